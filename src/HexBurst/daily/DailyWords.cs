using System.Globalization;

namespace HexBurst.Daily;

/// <summary>The daily puzzle's words on the play screen and its panels.</summary>
public static class DailyWords
{
    public const string Complete = "Daily puzzle solved!";
    public const string NextUp = "A new board comes tomorrow.";
    public const string AlreadyPlayed = "Replay: your first result stands.";

    /// <summary>The caption in play: "Daily 2 Jan".</summary>
    public static string Caption(DateOnly date) => "Daily " + Day(date);

    /// <summary>A date as the screens write it: "2 Jan".</summary>
    public static string Day(DateOnly date) => date.ToString("d MMM", CultureInfo.InvariantCulture);

    /// <summary>A date in full: "Saturday 2 January 2027".</summary>
    public static string InFull(DateOnly date) => date.ToString("dddd d MMMM yyyy", CultureInfo.InvariantCulture);
}
