using HexBurst.Daily;
using HexBurst.Engine;
using HexBurst.Screens.Common;

namespace HexBurst.Tests.Daily;

/// <summary>The daily results in the store: the first result of a day stands, and the streak, the calendar and the share line read them.</summary>
public sealed class DailyResultsTests : IDisposable
{
    private static readonly DateOnly _today = new(2027, 1, 10);
    private readonly string _folder = Directory.CreateTempSubdirectory("hexburst-daily-").FullName;
    private readonly KeyValueStore _store;

    public DailyResultsTests() => _store = new KeyValueStore(_folder, new DebugLog(console: false));

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>Results by days before today: 'W' won on the day, 'L' lost on the day, 'w' won later, '.' not played; the last character is today.</summary>
    private void Played(string days)
    {
        for (int i = 0; i < days.Length; i++)
        {
            var date = _today.AddDays(i - (days.Length - 1));
            if (days[i] == '.') continue;
            DailyResults.Record(_store, date, new DailyResult(days[i] != 'L', 20, 30, days[i] == 'L' ? 0 : 2, OnTheDay: days[i] != 'w'));
        }
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("WWW", 3)]
    [InlineData("WWL", 3)] // a loss is a day played
    [InlineData("WW.", 2)] // today is not over: not yet playing it keeps yesterday's streak
    [InlineData("W..", 0)]
    [InlineData("W.WW", 2)]
    [InlineData("WwW", 1)] // a past day played later fills the calendar, not the streak
    [InlineData("LLLLLLLL.", 8)]
    public void The_streak_counts_days_played_on_their_day_in_a_row_up_to_today(string days, int streak)
    {
        Played(days);
        Assert.Equal(streak, DailyResults.Streak(_store, _today));
    }

    [Fact]
    public void The_first_result_of_a_day_stands_and_survives_a_restart()
    {
        Assert.True(DailyResults.Record(_store, _today, new DailyResult(false, 31, 0, 0, true)));
        Assert.False(DailyResults.Record(_store, _today, new DailyResult(true, 12, 50, 3, true)));

        var reopened = new KeyValueStore(_folder, new DebugLog(console: false));
        Assert.Equal(new DailyResult(false, 31, 0, 0, true), DailyResults.Of(reopened, _today));
        Assert.Null(DailyResults.Of(reopened, _today.AddDays(-1)));
    }

    [Fact]
    public void The_calendar_marks_thirty_days_ending_today_won_lost_missed_and_today_open()
    {
        Played("WL.");
        var days = DailyResults.Calendar(_today).ToList();
        Assert.Equal(30, days.Count);
        Assert.Equal((_today.AddDays(-29), _today), (days[0], days[^1]));
        Assert.Equal(
            [DayMark.Missed, DayMark.Won, DayMark.Lost, DayMark.Open],
            days[^4..].Select(d => DailyResults.Mark(_store, d, _today)));
    }

    [Fact]
    public void The_share_line_gives_date_stars_shots_time_and_the_week_without_the_board()
    {
        Played("W.L...");
        DailyResults.Record(_store, _today, new DailyResult(true, 17, 42, 2, true));

        string line = DailyShare.Line(_store, _today)!;
        const string w = DailyShare.WonSquare, l = DailyShare.LostSquare, o = DailyShare.NotPlayedSquare;
        Assert.Equal($"HexBurst Daily 2027-01-10 ★★☆ 17 shots, 42 s left {o}{w}{o}{l}{o}{o}{w}", line);
        Assert.DoesNotContain('\n', line);
        Assert.Null(DailyShare.Line(_store, _today.AddDays(-1)));
    }

    [Fact]
    public void A_lost_day_shares_no_stars_and_no_time()
    {
        DailyResults.Record(_store, _today, new DailyResult(false, 25, 0, 0, true));
        Assert.StartsWith("HexBurst Daily 2027-01-10 ☆☆☆ not cleared in 25 shots ", DailyShare.Line(_store, _today));
    }

    [Theory]
    [InlineData("Daily20270110", true)]
    [InlineData("Daily20270110Shots", true)]
    [InlineData("Daily20270110Late", true)]
    [InlineData("Daily20271310", false)]
    [InlineData("Daily2027011", false)]
    [InlineData("Daily20270110Colour", false)]
    [InlineData("DailyReminder", false)]
    public void Reset_progress_clears_the_daily_results_and_nothing_named_like_them(string key, bool progress)
    {
        Assert.Equal(progress, StoreKeys.IsProgress(key));
    }
}
