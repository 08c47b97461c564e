using System.Diagnostics;
using HexBurst.Bot;
using HexBurst.Daily;
using Xunit.Abstractions;

namespace HexBurst.Tests.Daily;

/// <summary>The day's board: the same for everyone on a date, another on every other date, and always winnable.</summary>
public sealed class DailyPuzzleTests(ITestOutputHelper output)
{
    private static readonly DateOnly _first = new(2027, 1, 2);

    [Fact]
    public void The_same_date_gives_the_same_puzzle_on_every_run()
    {
        var once = DailyPuzzles.For(_first);
        var again = DailyPuzzles.For(_first);
        Assert.NotNull(once);
        Assert.Equal(once, again);
        Assert.Equal(DailyDraw.Seed(_first), once.Seed);
    }

    [Fact]
    public void A_year_of_dates_gives_a_different_winnable_board_every_day()
    {
        var clock = Stopwatch.StartNew();
        var dates = Enumerable.Range(0, 365).Select(_first.AddDays).ToList();
        // Each thread plays its bot games in runs of its own, so the dates are checked side by side.
        var boards = dates.AsParallel().AsOrdered().Select(d => (Date: d, Board: DailyPuzzles.Board(d))).ToList();
        output.WriteLine($"365 dates checked in {clock.Elapsed.TotalSeconds:F1} s; draws past the first: {boards.Sum(b => b.Board?.Draw ?? 0)}");

        Assert.Empty(boards.Where(b => b.Board is null).Select(b => b.Date));
        Assert.Equal(365, boards.Select(b => b.Board!.Value.LevelText).Distinct(StringComparer.Ordinal).Count());
    }

    [Fact]
    public void The_weekday_sets_the_stage_of_the_recipe_from_gentle_on_monday_to_hard_on_sunday()
    {
        var monday = new DateOnly(2027, 1, 4);
        var stages = Enumerable.Range(0, 7).Select(i => CampaignDesign.StageOf(DailyDraw.RecipeLevel(monday.AddDays(i)))).ToList();
        Assert.Equal([2, 3, 4, 5, 6, 7, 8], stages);
    }

    [Fact]
    public void A_draw_the_bot_cannot_win_gives_way_to_the_next_draw_of_the_same_date()
    {
        // Find a date whose first draw fails the check: its puzzle must be a later draw, and the one the check passes.
        var date = Enumerable.Range(0, 60).Select(_first.AddDays).First(d => DailyDraw.Board(d, 0) is not { } b || !DailyCheck.Winnable(b.Text() + "\n", DailyDraw.Seed(d)));
        var board = DailyPuzzles.Board(date);
        Assert.NotNull(board);
        Assert.True(board.Value.Draw > 0);
        Assert.Equal(DailyDraw.Board(date, board.Value.Draw)!.Text() + "\n", board.Value.LevelText);
        Assert.True(BotGame.Play(board.Value.LevelText, 0, BotSkill.Full, DailyDraw.Seed(date)).Won);
    }
}
