using System.Numerics;
using System.Text.Json;
using HexBurst.Engine;
using HexBurst.Screens.Common;
using HexBurst.WindowTests.Harness;

namespace HexBurst.WindowTests.Window;

/// <summary>
/// A level won in one shot earns its three stars in the real window: they land on the level-complete panel, the
/// store keeps the best, and back in the stage the level's button shows them with its tick, the next level glows
/// and the one after it is locked.
/// </summary>
public class StarsTests(SharedDisplay screen) : IClassFixture<SharedDisplay>
{
    private const double Tolerance = 60;

    // The level-complete panel's stars and its way forward, in world units (origin at the centre, y up).
    private static readonly Vector2[] _panelStars = [new(-78, 281), new(0, 293), new(78, 281)];
    private static readonly Vector2 _nextButton = new(0, 11);
    // Stage 1's first three level buttons (72 x 72 on an 88 pitch), on the first page.
    private static readonly Vector2 _level1 = new(-176, 216);
    private static readonly Vector2 _level2 = new(-88, 216);
    private static readonly Vector2 _level3 = new(0, 216);
    private static readonly Vector2 _rest = new(-236, -40);

    // The gold of an earned star's face, the green of the won badge and the brass of a padlock, as painted.
    private static readonly Rgba _starGold = Rgba.Hex("#ffd23a");
    private static readonly Rgba _tickGreen = Rgba.Hex("#3fcf74");
    private static readonly Rgba _glowGold = Rgba.Hex("#ffd84a");

    [SkippableFact]
    public void A_level_won_in_one_shot_shows_three_stars_on_the_panel_and_then_on_its_button()
    {
        Tools.Need(Tools.Window);
        string fixture = Path.Combine(AppContext.BaseDirectory, "fixtures", "funnel.txt");
        var display = screen.Fresh();
        using var game = GameRun.Start(display.Name, ["--levels", fixture, "--level", "1", "--seed", "5"]);
        string window = game.WaitForWindow(TimeSpan.FromSeconds(30));

        var level = WindowProbe.Until(game, window, shot => Problems(shot,
            Near(HexBurst.Screens.Play.LevelScreenLayout.PauseAt + new Vector2(0, -12), UiPalette.Secondary, "the Pause button")), "stars-1-level", TimeSpan.FromSeconds(20));
        var pointer = new XPointer(display.Name, window, new Letterbox(level.Width, level.Height));

        // A shot straight up joins the funnel's tip: the whole funnel bursts and the level is won in one shot.
        pointer.Drag(new(0, -100), new(0, -20), () => AimDots.UntilStraightUp(game, window, "stars-1-aiming"));
        WindowProbe.Until(game, window, shot => Problems(shot,
        [
            Near(_nextButton + new Vector2(-110, 0), UiPalette.Primary, "the Next button"),
            .. _panelStars.Select((at, i) => Near(at, _starGold, $"star {i + 1} of the panel", spread: 10)),
        ]), "stars-2-complete", TimeSpan.FromSeconds(15));

        using (var store = JsonDocument.Parse(File.ReadAllText(game.StorePath)))
        {
            Assert.Equal(1, store.RootElement.GetProperty("Best1Shots").GetInt32());
            Assert.True(store.RootElement.GetProperty("Best1Time").GetInt32() > 0);
        }

        // Next goes back to stage 1's levels: level 1 with its tick and three stars, level 2 in its glow, level 3 locked.
        pointer.Click(_nextButton, _rest);
        WindowProbe.Until(game, window, shot => Problems(shot,
            Near(_level1 + new Vector2(-19, -21), _starGold, "the first star on level 1", spread: 3),
            Near(_level1 + new Vector2(0, -18), _starGold, "the middle star on level 1", spread: 3),
            Near(_level1 + new Vector2(19, -21), _starGold, "the last star on level 1", spread: 3),
            Near(_level1 + new Vector2(27, 27), _tickGreen, "the tick on level 1", spread: 5),
            Near(_level2 + new Vector2(0, 39), _glowGold, "the glow round level 2", spread: 4),
            Near(_level2 + new Vector2(-26, 0), UiPalette.Stage(1), "the open level 2 button"),
            Near(_level3 + new Vector2(0, -5), Rgba.Hex("#a38a4a"), "the padlock on level 3", spread: 4),
            Not(_level3 + new Vector2(-26, 0), UiPalette.Stage(1), "the level 3 button, locked"),
            Not(_level3 + new Vector2(0, 39), _glowGold, "a glow round level 3")), "stars-3-level-buttons", TimeSpan.FromSeconds(15));
    }

    /// <summary>Some pixel within <paramref name="spread"/> world units of <paramref name="world"/> is near the colour.</summary>
    private static Func<Screenshot, string?> Near(Vector2 world, Rgba expected, string what, float spread = 0) => shot =>
    {
        var box = new Letterbox(shot.Width, shot.Height);
        double best = double.MaxValue;
        Rgba seen = default;
        for (float dx = -spread; dx <= spread; dx += 1)
            for (float dy = -spread; dy <= spread; dy += 1)
            {
                var c = shot.At(box.ToScreen(world + new Vector2(dx, dy)));
                double d = Colours.Distance(c, expected);
                if (d < best) (best, seen) = (d, c);
            }
        return best <= Tolerance ? null
            : $"{what} at ({world.X:0},{world.Y:0}) should show {Colours.Hex(expected)} but the nearest is {Colours.Hex(seen)}";
    };

    private static Func<Screenshot, string?> Not(Vector2 world, Rgba unexpected, string what) => shot =>
    {
        var seen = shot.At(new Letterbox(shot.Width, shot.Height).ToScreen(world));
        return Colours.Distance(seen, unexpected) > Tolerance ? null
            : $"{what} at ({world.X:0},{world.Y:0}) shows {Colours.Hex(unexpected)} ({Colours.Hex(seen)})";
    };

    private static List<string> Problems(Screenshot shot, params Func<Screenshot, string?>[] checks) =>
        checks.Select(c => c(shot)).OfType<string>().ToList();
}
