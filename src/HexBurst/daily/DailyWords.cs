using HexBurst.Language;

namespace HexBurst.Daily;

/// <summary>The daily puzzle's words: on its screen, on the play screen and its panels, and in its share line.</summary>
public static class DailyWords
{
    public static string Complete => Words.Get("daily.complete");
    public static string NextUp => Words.Get("daily.nextup");
    public static string AlreadyPlayed => Words.Get("daily.played");

    public static string Checking => Words.Get("daily.checking");
    public static string NoPuzzle => Words.Get("daily.nopuzzle");
    public static string CheckFailed => Words.Get("daily.checkfailed");

    /// <summary>The caption in play: "Daily 2 Jan".</summary>
    public static string Caption(DateOnly date) => Words.Format("daily.caption", Day(date));

    /// <summary>A date as the screens write it, short: "2 Jan", "2. Jan.".</summary>
    public static string Day(DateOnly date) => date.ToString("M", Words.Culture);

    /// <summary>A date in full: "Saturday 2 January 2027", "Samstag, 2. Januar 2027".</summary>
    public static string InFull(DateOnly date) => date.ToString("D", Words.Culture);

    /// <summary>The chosen day's line at the head of the screen.</summary>
    public static string DateLine(DateOnly date, DateOnly today) => date == today ? Words.Format("daily.today", InFull(date)) : InFull(date);

    /// <summary>"1 shot", "14 shots".</summary>
    public static string Shots(int shots) => Words.Format(shots == 1 ? "result.shot" : "result.shots", shots);

    /// <summary>The expected difficulty and the par: "Medium  ·  par 18 shots".</summary>
    public static string Rating(DailyRating rating) => Words.Format("daily.rating", Words.Get(rating.Difficulty), rating.Par ?? 0);

    /// <summary>The day's result: "Won ★★☆  ·  14 shots  ·  62 s left".</summary>
    public static string Result(DailyResult? result) => result switch
    {
        null => Words.Get("daily.notplayed"),
        { Won: true } r => Words.Format("daily.won",
            new string('\u2605', r.Stars) + new string('\u2606', Progress.StarRule.Most - r.Stars), Shots(r.Shots), r.SecondsLeft),
        { } r => Words.Format("daily.lost", Shots(r.Shots)),
    };

    public static string Streak(int days) => days switch
    {
        0 => Words.Get("daily.streak.none"),
        1 => Words.Get("daily.streak.one"),
        _ => Words.Format("daily.streak", days),
    };

    /// <summary>A won day's line under the stars: "14 shots  ·  62 s left".</summary>
    public static string ShotsAndTime(int shots, int secondsLeft) => Words.Format("daily.left", Shots(shots), secondsLeft);
}
