/*
 * Checks what the play scene holds once a level is set up: grid, shooter and preview, time bar,
 * shot count, log and compressor. Level text goes to PlayScene, whose constructor runs one frame;
 * the level is laid out in that frame, so the assertions can read the scene at once. The level
 * comes from a given number or, in arcade mode, from a seeded draw. The last two tests call
 * LoadNextLevel on a running scene to see what a second set-up resets.
 */
using System.Numerics;
using HexBurst.Board;
using HexBurst.Engine;
using HexBurst.Play;

namespace HexBurst.Tests.Play;

public class LevelSetupTests
{
    /// <summary>
    /// The three levels differ in their first row, so that row alone tells which one was loaded.
    /// Cells left out of a short row stay empty.
    /// </summary>
    private static readonly string[] _level0 = ["0000", "111"];
    private static readonly string[] _level1 = ["2-2-2", "-3", "44"];
    private static readonly string[] _level2 = ["5"];

    [Fact]
    public void A_level_is_laid_out_from_its_number_with_the_first_shooter_and_a_smaller_preview()
    {
        using var play = new PlayScene(PlayScene.Text(_level0, _level1, _level2), level: 1);

        Assert.Equal(["2-2-2---", "-3-----", "44------"], play.Rows(3));
        Assert.Equal(1, play.Manager.number);
        Assert.Equal(50, BubbleManager.CountShooter);
        Assert.Equal("50", play.Manager.ShootCount.Text);
        Assert.Equal(100f - 2f / 60f, play.Manager.Timer.Value, 4); // set to 100, then the first frame's drain

        var loose = play.Loose();
        Assert.Equal(2, loose.Count);
        // Loose sorts by height, lowest first, and the preview sits 13.5 lower than the shooter,
        // so it comes first.
        var (preview, shooter) = (loose[0], loose[1]);
        Assert.Equal(play.Manager.GetShooterPosition(), shooter.Placement.Position);
        Assert.Equal(Vector3.One, shooter.Placement.LocalScale);
        Assert.Equal(play.Manager.GetNextPosition(), preview.Placement.Position);
        Assert.Equal(new Vector3(0.8f, 0.8f, 1f), preview.Placement.LocalScale);
        // Level digits count from 0 and colours from 1, so the board's 2, 3 and 4 are Color3 to
        // Color5: the shooter must take a colour that is on the board.
        Assert.Contains(shooter.type, new[] { Bubble.Type.Color3, Bubble.Type.Color4, Bubble.Type.Color5 });
    }

    [Fact]
    public void Bubbles_sit_at_their_cell_centres_with_the_picture_of_their_colour()
    {
        using var play = new PlayScene(PlayScene.Text(_level0, _level1), level: 1);
        var bubble = play.Grid.Get(1, 1)!;

        // Odd rows are shifted right by one radius of 27: from the left edge at -216, column 1
        // lies at -216 + 27 + 27 + 54 = -108. Row 0 is a radius below the top edge, and the next
        // row 46.76537 (27 times the root of 3) lower.
        Assert.Equal(new Vector3(-108f, 354.3576f - 27f - 46.76537f, -1f).X, bubble.Placement.Position.X, 3);
        Assert.Equal(354.3576f - 27f - 46.76537f, bubble.Placement.Position.Y, 3);
        Assert.Equal(Bubble.Type.Color4, bubble.type);
        Assert.Equal("bubble4", bubble.Object.Require<SpriteView>().Sprite!.Key);
    }

    [Fact]
    public void The_board_rectangle_puts_the_launcher_a_bubble_below_it()
    {
        using var play = new PlayScene(PlayScene.Text(_level0), level: 0);

        Assert.Equal(new Vector3(0, -386.3576f, -1), play.Manager.GetShooterPosition());
        Assert.Equal(-105.3f, play.Manager.GetNextPosition().X, 4);
        Assert.Equal(-399.8576f, play.Manager.GetNextPosition().Y, 4);
        Assert.Equal(354.3576f, play.Manager.compressor.Placement.Position.Y, 3);
    }

    [Theory]
    [InlineData(2, 0)] // the last level is never drawn, so two levels always give the first
    [InlineData(1, 0)]
    public void The_arcade_draws_from_all_but_the_last_level(int levels, int expected)
    {
        string[][] all = [_level0, _level1, _level2];
        for (int seed = 1; seed <= 5; seed++)
        {
            using var play = new PlayScene(PlayScene.Text(all[..levels]), arcade: true, seed: seed);
            // Rows prints empty cells as '-', so the text's first line is padded to eight: "0000"
            // becomes "0000----".
            Assert.Equal(PlayScene.Text(all[expected]).Split('\n')[0].PadRight(8, '-'), play.Rows(1)[0]);
        }
    }

    [Fact]
    public void The_arcade_varies_its_level_over_seeds()
    {
        // A set drops repeats, so the twelve seeds must turn up all of the expected rows and no
        // other.
        var firstRows = new HashSet<string>();
        for (int seed = 1; seed <= 12; seed++)
        {
            using var play = new PlayScene(PlayScene.Text(_level0, _level1, _level2, _level0), arcade: true, seed: seed);
            firstRows.Add(play.Rows(1)[0]);
        }
        // Four levels: the first three are drawn, each with its own first row; the fourth never is.
        Assert.Equal(["0000----", "2-2-2---", "5-------"], firstRows.Order());
    }

    [Fact]
    public void Random_colour_cells_take_colours_already_on_the_board()
    {
        using var play = new PlayScene(PlayScene.Text(["01x", "x?"]), level: 0);
        var types = play.Rows(2);
        Assert.All(new[] { types[0][2], types[1][0], types[1][1] }, c => Assert.Contains(c, "01"));
    }

    [Fact]
    public void A_random_colour_cell_before_any_colour_has_no_colour_and_no_picture()
    {
        // Cells are filled from left to right, so the 0 in column 1 comes too late to give the x a
        // colour. The bubble still takes up its cell.
        using var play = new PlayScene(PlayScene.Text(["x0"]), level: 0);
        var first = play.Grid.Get(0, 0)!;
        Assert.Equal(Bubble.Type.None, first.type);
        Assert.Null(first.Object.Require<SpriteView>().Sprite);
    }

    [Fact]
    public void The_trail_of_the_template_is_set_after_the_first_copy()
    {
        using var play = new PlayScene(PlayScene.Text(["00"]), level: 0);
        var first = play.Grid.Get(0, 0)!.Object.Require<Trail>();
        var second = play.Grid.Get(0, 1)!.Object.Require<Trail>();
        // This pins the order of the steps: setting the template's trail before the first copy
        // would give (0, 0) the 0.5 as well.
        Assert.NotEqual(0.5f, first.Duration);
        Assert.Equal((0.5f, 10f), (second.Duration, second.StartWidth));
    }

    [Theory]
    [InlineData(5)]   // past the end of the store
    [InlineData(-1)]  // no level for a negative number
    public void A_level_number_without_a_level_leaves_the_board_empty_and_loads_no_shooter(int number)
    {
        using var play = new PlayScene(PlayScene.Text(_level0), level: number);
        Assert.Equal(0, play.Grid.Count);
        Assert.Empty(play.Loose());
        Assert.Equal(50, BubbleManager.CountShooter);
    }

    [Fact]
    public void A_missing_level_text_leaves_the_board_empty_without_errors()
    {
        using var play = new PlayScene(levelText: null, level: 1);
        Assert.Equal(0, play.Grid.Count);
        Assert.Empty(play.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_row_too_long_logs_one_error_naming_its_line_and_the_game_goes_on(bool arcade)
    {
        string text = PlayScene.Text(_level0, ["0", "012345670"]);
        using var play = new PlayScene(text, arcade: arcade, level: 0);
        // An error logged anew in each frame would break the single entry expected below.
        play.Run.Run(3);

        var error = Assert.Single(play.Errors);
        Assert.Contains("line 13", error.Message);
        Assert.Equal(0, play.Grid.Count);
    }

    [Fact]
    public void An_eighth_cell_in_an_odd_row_is_left_empty_with_a_warning_naming_the_level_and_the_row()
    {
        // Eight cells pass as a row of text, but odd rows have room for seven, so the 2 and the 4
        // that end rows 1 and 3 are dropped.
        using var play = new PlayScene(PlayScene.Text(_level0, ["00000000", "11111112", "2", "33333334"]), level: 1);

        Assert.Equal(7, Enumerable.Range(0, G.cols).Count(c => play.Grid.Get(1, c) is not null));
        Assert.Null(play.Grid.Get(1, 7));
        Assert.Null(play.Grid.Get(3, 7));
        Assert.Equal(8 + 7 + 1 + 7, play.Grid.Count);
        var warnings = play.Run.Log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToList();
        Assert.Equal(2, warnings.Count);
        Assert.Contains("level 1: row 1 ", warnings[0]);
        Assert.Contains("level 1: row 3 ", warnings[1]);
        // Column 7 of an odd row would lie at x = 216, on the board's right edge; centres must
        // stay a radius inside, at 189 or less.
        Assert.All(play.Run.Scenes.FindAll<Bubble>(), b => Assert.InRange(b.Placement.Position.X, play.Manager.BoardRect.left + G.radius, play.Manager.BoardRect.right - G.radius));
    }

    [Fact]
    public void A_new_set_up_brings_the_compressor_back_to_the_top_with_no_tween_running()
    {
        using var play = new PlayScene(PlayScene.Text(_level0), level: 0);
        var compressor = play.Manager.compressor;
        // A looping shake does not end by itself, so a count of zero afterwards shows that the
        // set-up stopped it.
        play.Run.Tweens.ShakePosition(compressor, new Vector2(5, 5), 1, loop: true);
        compressor.Placement.Position += new Vector3(0, -100, 0);

        play.Manager.LoadNextLevel();

        Assert.Equal(0, play.Run.Tweens.CountOn(compressor));
        Assert.Equal(new Vector3(0, 354.3576f, -1), compressor.Placement.Position);
    }

    [Fact]
    public void A_new_set_up_replaces_the_shooter_and_preview_and_counts_the_store()
    {
        using var play = new PlayScene(PlayScene.Text(_level0, _level1), arcade: true);
        var before = play.Loose();
        // The scene's start has already run one set-up, so the count is compared with its value
        // before the second.
        int current = HexBurst.Levels.Levels.Instance!.current;

        play.Manager.LoadNextLevel();
        play.Run.Tick();

        Assert.All(before, b => Assert.False(b.Exists()));
        Assert.Equal(2, play.Loose().Count);
        Assert.Equal(current + 1, HexBurst.Levels.Levels.Instance!.current);
    }
}
