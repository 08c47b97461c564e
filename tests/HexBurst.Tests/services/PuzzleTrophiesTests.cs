/*
 * Fills a store with daily results or campaign progress and asks the trophies for their Count and
 * Percent. The test framework makes a new instance for each case, so each has its own folder and
 * store, and no streak or star carries over into the next.
 */
using HexBurst.Daily;
using HexBurst.Engine;
using HexBurst.Progress;
using HexBurst.Screens.Common;
using HexBurst.Screens.Menu;
using HexBurst.Services;

namespace HexBurst.Tests.Services;

/// <summary>The trophies of the daily puzzle and of the campaign's stages: what earns them and how far the store is.</summary>
public sealed class PuzzleTrophiesTests : IDisposable
{
    private static readonly DateOnly _first = new(2027, 2, 1);
    private readonly string _folder = Directory.CreateTempSubdirectory("hexburst-trophies-").FullName;
    private readonly KeyValueStore _store;

    /// <summary>
    /// Field initialisers run before the constructor body, so the folder already exists when the
    /// store opens on it.
    /// </summary>
    public PuzzleTrophiesTests() => _store = new KeyValueStore(_folder, new DebugLog(console: false));

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Looks a trophy up by id; Single throws on an unknown or repeated id.
    /// </summary>
    private static Trophy Named(string id) => Trophies.All.Single(t => t.Id == id);

    /// <summary>Days from <see cref="_first"/> on: 'P' played on the day, 'l' played later, '.' not played.</summary>
    private void Days(string days)
    {
        // The position in the string is the number of days after the first. "PPP.PPPPP" records
        // nothing for index 3, leaving runs of three and five, so the longest streak is 5. The
        // alternating first argument mixes both kinds of result into a streak, which must not
        // break it.
        for (int i = 0; i < days.Length; i++)
            if (days[i] != '.') DailyResults.Record(_store, _first.AddDays(i), new DailyResult(i % 2 == 0, 10, 20, 1, OnTheDay: days[i] == 'P'));
    }

    /// <summary>
    /// A single late day earns the first-puzzle trophy but gives a streak of 0, and "PPPlPPPP"
    /// splits into runs of 3 and 4.
    /// </summary>
    [Theory]
    [InlineData("", 0, 0)]
    [InlineData("l", 100, 0)]
    [InlineData("PPP.PPPPP", 100, 5)]
    [InlineData("PPPlPPPP", 100, 4)] // a day played late breaks the streak
    [InlineData("PPPPPPP", 100, 7)]
    [InlineData("PPPPPPPPPP", 100, 10)]
    public void The_daily_trophies_count_a_first_puzzle_and_the_longest_streak_ever(string days, double first, int streak)
    {
        Days(days);
        Assert.Equal(first, Named("daily-first").Percent(_store));
        Assert.Equal(streak, Named("daily-streak-7").Count(_store));
        // The count goes on past the goal but the percentage stops at 100: a streak of 5 gives
        // about 71.43, and 10 gives 100 where the plain ratio would be about 142.86.
        Assert.Equal(Math.Min(100, 100.0 * streak / 7), Named("daily-streak-7").Percent(_store), 6);
    }

    [Fact]
    public void Every_stage_has_a_trophy_for_clearing_it_and_one_for_three_stars_on_every_level()
    {
        var ids = Trophies.All.Select(t => t.Id).ToList();
        Assert.Equal(ids.Count, ids.Distinct().Count());
        // Stage 1's id has no "-cleared" ending, which is why the loop for that ending starts at 2
        // while the one for stars starts at 1.
        Assert.Contains("stage-1", ids);
        for (int k = 2; k <= GUIMANAGER.StageCount; k++) Assert.Contains($"stage-{k}-cleared", ids);
        for (int k = 1; k <= GUIMANAGER.StageCount; k++) Assert.Contains($"stage-{k}-stars", ids);
    }

    [Fact]
    public void A_stages_trophies_count_its_levels_cleared_and_those_with_three_timed_stars()
    {
        int first = MainMenuScene.LevelOf(3, 0);
        // The stored value is the number of the last level cleared, not a count: first to first +
        // 9 inclusive makes the 10 expected below.
        _store.SetInt(StoreKeys.Stage(3), first + 9);
        for (int level = first; level < first + 4; level++)
            BestResults.Record(_store, level, 1, 30);
        // A relaxed win at par is no timed three-star win.
        BestResults.Record(_store, first + 4, 1, 30, relaxed: true);

        Assert.Equal(10, Named("stage-3-cleared").Count(_store));
        Assert.Equal(4, Named("stage-3-stars").Count(_store));
        // Stage 2 has no stored value, so progress in stage 3 must not count towards it.
        Assert.Equal(0, Named("stage-2-cleared").Count(_store));
    }
}
