using HexBurst.Engine;
using HexBurst.Screens.Common;

namespace HexBurst.Daily;

/// <summary>
/// The daily results in the store, a day's under keys of its own (<see cref="StoreKeys.Daily"/>): the first
/// result of a day is the one kept, however often the day is played again. From them come the streak and the
/// calendar.
/// </summary>
public static class DailyResults
{
    /// <summary>The days the calendar shows, today the last of them.</summary>
    public const int CalendarDays = 30;

    public static DailyResult? Of(KeyValueStore store, DateOnly date)
    {
        int outcome = store.GetInt(StoreKeys.Daily(date), 0);
        if (outcome is not (StoreKeys.DailyLost or StoreKeys.DailyWon)) return null;
        return new DailyResult(outcome == StoreKeys.DailyWon, store.GetInt(StoreKeys.DailyShots(date), 0), store.GetInt(StoreKeys.DailyTime(date), 0),
            store.GetInt(StoreKeys.DailyStars(date), 0), store.GetInt(StoreKeys.DailyLate(date), 0) == 0);
    }

    /// <summary>Keeps the day's result unless it already has one; true when this one was kept.</summary>
    public static bool Record(KeyValueStore store, DateOnly date, DailyResult result)
    {
        if (Of(store, date) is not null) return false;
        using var together = store.Batch();
        store.SetInt(StoreKeys.DailyShots(date), result.Shots);
        store.SetInt(StoreKeys.DailyTime(date), result.SecondsLeft);
        store.SetInt(StoreKeys.DailyStars(date), result.Stars);
        if (!result.OnTheDay) store.SetInt(StoreKeys.DailyLate(date), 1);
        store.SetInt(StoreKeys.Daily(date), result.Won ? StoreKeys.DailyWon : StoreKeys.DailyLost);
        return true;
    }

    /// <summary>
    /// Days played on their own day in a row, up to today; a today not played yet does not break it, since the
    /// day is not over. A past day played later fills its square in the calendar but not the streak.
    /// </summary>
    public static int Streak(KeyValueStore store, DateOnly today)
    {
        var day = Of(store, today) is { OnTheDay: true } ? today : today.AddDays(-1);
        int streak = 0;
        while (Of(store, day) is { OnTheDay: true })
        {
            streak++;
            day = day.AddDays(-1);
        }
        return streak;
    }

    /// <summary>The days with a result, on their day or later.</summary>
    public static int DaysPlayed(KeyValueStore store) => Played(store).Count();

    /// <summary>The longest run of days played on their own day the store holds, ever.</summary>
    public static int LongestStreak(KeyValueStore store)
    {
        int longest = 0, run = 0;
        DateOnly? last = null;
        foreach (var (day, result) in Played(store).OrderBy(p => p.Date))
        {
            if (!result.OnTheDay) continue;
            run = last is { } before && before.AddDays(1) == day ? run + 1 : 1;
            longest = Math.Max(longest, run);
            last = day;
        }
        return longest;
    }

    private static IEnumerable<(DateOnly Date, DailyResult Result)> Played(KeyValueStore store)
    {
        foreach (string key in store.Snapshot().Keys)
        {
            // Only a day's outcome key: "Daily" and the date, no part name after it.
            if (key.Length != 13 || !key.StartsWith("Daily", StringComparison.Ordinal)) continue;
            if (!DateOnly.TryParseExact(key.AsSpan(5), "yyyyMMdd", System.Globalization.CultureInfo.InvariantCulture,
                    System.Globalization.DateTimeStyles.None, out var date)) continue;
            if (Of(store, date) is { } result) yield return (date, result);
        }
    }

    public static DayMark Mark(KeyValueStore store, DateOnly date, DateOnly today) => Of(store, date) switch
    {
        { Won: true } => DayMark.Won,
        { Won: false } => DayMark.Lost,
        null => date >= today ? DayMark.Open : DayMark.Missed,
    };

    /// <summary>The calendar's days, oldest first, ending today.</summary>
    public static IEnumerable<DateOnly> Calendar(DateOnly today) =>
        Enumerable.Range(0, CalendarDays).Select(i => today.AddDays(i - (CalendarDays - 1)));
}
