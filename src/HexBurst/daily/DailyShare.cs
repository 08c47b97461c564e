using System.Globalization;
using System.Text;
using HexBurst.Engine;

namespace HexBurst.Daily;

/// <summary>
/// The share line of a day's result: the date, the stars, the shots and the time left, and the week up to that day
/// as a row of squares (won, lost, not played). Nothing of the board itself, so it spoils the puzzle for no one.
/// </summary>
public static class DailyShare
{
    public const string Title = "HexBurst Daily";
    public const int WeekDays = 7;

    public const string WonSquare = "\U0001F7E9", LostSquare = "\U0001F7E5", NotPlayedSquare = "\u2B1C";

    /// <summary>The line for the day's result; none before the day has one.</summary>
    public static string? Line(KeyValueStore store, DateOnly date)
    {
        if (DailyResults.Of(store, date) is not { } result) return null;
        var line = new StringBuilder();
        line.Append(CultureInfo.InvariantCulture, $"{Title} {date:yyyy-MM-dd} ");
        for (int i = 0; i < Progress.StarRule.Most; i++) line.Append(i < result.Stars ? '\u2605' : '\u2606');
        line.Append(' ').Append(result.Won
            ? Language.Words.Format("daily.share.won", result.Shots, result.SecondsLeft)
            : Language.Words.Format("daily.share.lost", result.Shots)).Append(' ');
        for (int back = WeekDays - 1; back >= 0; back--)
        {
            var day = date.AddDays(-back);
            line.Append(DailyResults.Of(store, day) switch
            {
                { Won: true } => WonSquare,
                { Won: false } => LostSquare,
                null => NotPlayedSquare,
            });
        }
        return line.ToString();
    }
}
