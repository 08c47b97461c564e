/*
 * Starts the game on a two-level file with a prepared store that already opens level 3, then
 * clicks from the title to that level and expects a notice instead of play. Each click is followed
 * by a wait on colours at known world points, so the next click lands only once its screen is up.
 * Home must then bring the Play button back. The pixel helpers return null for a match and a
 * message otherwise, and an empty list of messages is what ends a wait.
 */
using System.Numerics;
using HexBurst.Engine;
using HexBurst.Screens.Common;
using HexBurst.WindowTests.Harness;

namespace HexBurst.WindowTests.Window;

/// <summary>A level the menu opens that a short level file lacks, chosen with real clicks: said on screen, and left by Home.</summary>
public class MissingLevelTests(SharedDisplay screen) : IClassFixture<SharedDisplay>
{
    private const double FillTolerance = 45;
    /// <summary>
    /// Much tighter than the fill tolerance, since the card's colour is close to what lies behind
    /// it.
    /// </summary>
    private const double CardTolerance = 10;

    private static readonly Vector2 _playButton = new(0, 120);
    private static readonly Vector2 _levelsButton = new(0, -112);
    private static readonly Vector2 _stage1Button = new(-145, 180);
    /// <summary>
    /// Level buttons stand 88 units apart from x -176, so the third is at -176 + 2 * 88 = 0.
    /// </summary>
    private static readonly Vector2 _level3Button = new(0, 216);
    // The notice is a card with one button, Home, under its line.
    private static readonly Vector2 _homeButton = new(0, -56);
    /// <summary>
    /// The pointer is parked here after each click, away from the buttons, so a hover colour can't
    /// spoil the next check.
    /// </summary>
    private static readonly Vector2 _rest = new(-236, -40);

    [SkippableFact]
    public void Level_3_of_a_two_level_file_is_said_to_be_missing_and_Home_leads_back_to_the_menu()
    {
        Tools.Need(Tools.Window);
        string fixture = Path.Combine(AppContext.BaseDirectory, "fixtures", "funnel.txt"); // levels 0 and 1
        string config = Directory.CreateTempSubdirectory("hexburst-missing-").FullName;
        try
        {
            // Stage 1 won up to level 2 in an earlier run with the built-in levels: levels 1 to 3 are open.
            Directory.CreateDirectory(Path.Combine(config, "hexburst"));
            // Must be written before the game starts, in the folder that XDG_CONFIG_HOME points it
            // to below.
            File.WriteAllText(Path.Combine(config, "hexburst", KeyValueStore.FileName), """{ "Stage1": 2 }""");
            var display = screen.Fresh();
            using var game = GameRun.Start(display.Name, ["--levels", fixture, "--seed", "5"],
                new Dictionary<string, string?> { ["XDG_CONFIG_HOME"] = config });
            string window = game.WaitForWindow(TimeSpan.FromSeconds(30));

            var menu = WindowProbe.Until(game, window, shot => Problems(shot, Fill(_playButton + new Vector2(-110, -20), UiPalette.Primary, "the Play button")),
                "missing-1-menu", TimeSpan.FromSeconds(15));
            // Clicks are mapped through the menu screenshot's size, so the window must keep that
            // size for the rest of the test.
            var pointer = new XPointer(display.Name, window, new Letterbox(menu.Width, menu.Height));
            void Click(Vector2 button) => pointer.Click(button, _rest);

            Click(_playButton);
            WindowProbe.Until(game, window, shot => Problems(shot, Fill(_levelsButton + new Vector2(-110, 0), UiPalette.Primary, "the Levels button")), "missing-2-mode");
            Click(_levelsButton);
            // The picture fills the middle of the button, so the sample is taken at x -207.5, on
            // its coloured left rim.
            WindowProbe.Until(game, window, shot => Problems(shot, Fill(_stage1Button + new Vector2(-62.5f, 0), UiPalette.Stage(1), "the rim of the Stage 1 button")), "missing-3-stages");
            Click(_stage1Button);
            WindowProbe.Until(game, window, shot => Problems(shot, Fill(_level3Button + new Vector2(-26, 0), UiPalette.Stage(1), "the open level 3 button")),
                "missing-4-level-buttons");

            Click(_level3Button);
            WindowProbe.Until(game, window, shot => Problems(shot,
                Fill(new(-170, 0), UiPalette.Card, "the notice's card", CardTolerance),
                Fill(_homeButton + new Vector2(-110, 0), UiPalette.Primary, "the Home button"),
                WarningTitle), "missing-5-notice", TimeSpan.FromSeconds(15));
            // Read once, without waiting: the notice seen above shows that the game has already
            // handled the missing level.
            Assert.Contains("level 3 is not in the level text", game.Log);

            Click(_homeButton);
            WindowProbe.Until(game, window, shot => Problems(shot, Fill(_playButton + new Vector2(-110, -20), UiPalette.Primary, "the Play button")),
                "missing-6-menu-again", TimeSpan.FromSeconds(15));
        }
        finally
        {
            // The game is disposed at the end of the try block, before its config folder is
            // deleted here.
            Directory.Delete(config, recursive: true);
        }
    }

    /// <summary>The card's title in the warning colour ("Level missing").</summary>
    private static string? WarningTitle(Screenshot shot)
    {
        var box = new Letterbox(shot.Width, shot.Height);
        // Counts matching points on a one-unit grid of 361 by 37 across the title line; 300 are
        // enough, as letters cover only part of it.
        int warm = 0;
        for (float x = -180; x <= 180; x += 1)
            for (float y = 50; y <= 86; y += 1)
                if (Colours.Distance(shot.At(box.ToScreen(new(x, y))), UiPalette.Warning) <= FillTolerance) warm++;
        return warm >= 300 ? null : $"the card's title should be in the warning colour (\"Level missing\") but has {warm} such points";
    }

    private static Func<Screenshot, string?> Fill(Vector2 world, Rgba expected, string what, double tolerance = FillTolerance) => shot =>
    {
        var seen = shot.At(new Letterbox(shot.Width, shot.Height).ToScreen(world));
        return Colours.Distance(seen, expected) <= tolerance ? null
            : $"{what} at ({world.X:0},{world.Y:0}) should be {Colours.Hex(expected)} but is {Colours.Hex(seen)}";
    };

    private static List<string> Problems(Screenshot shot, params Func<Screenshot, string?>[] checks) =>
        checks.Select(c => c(shot)).OfType<string>().ToList();
}
