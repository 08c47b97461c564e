using System.Globalization;
using HexBurst.Language;

namespace HexBurst.Daily;

/// <summary>The daily puzzle's words on the play screen and its panels.</summary>
public static class DailyWords
{
    public static string Complete => Words.Get("daily.complete");
    public static string NextUp => Words.Get("daily.nextup");
    public static string AlreadyPlayed => Words.Get("daily.played");

    /// <summary>The caption in play: "Daily 2 Jan".</summary>
    public static string Caption(DateOnly date) => Words.Format("daily.caption", Day(date));

    /// <summary>A date as the screens write it: "2 Jan".</summary>
    public static string Day(DateOnly date) => date.ToString("d MMM", CultureInfo.InvariantCulture);

    /// <summary>A date in full: "Saturday 2 January 2027".</summary>
    public static string InFull(DateOnly date) => date.ToString("dddd d MMMM yyyy", CultureInfo.InvariantCulture);
}
