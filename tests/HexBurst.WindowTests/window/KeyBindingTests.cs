using System.Numerics;
using System.Text.Json;
using HexBurst.Board;
using HexBurst.Engine;
using HexBurst.Scenes;
using HexBurst.Screens.Common;
using HexBurst.WindowTests.Harness;
using static HexBurst.WindowTests.Harness.PixelChecks;

namespace HexBurst.WindowTests.Window;

/// <summary>
/// A player gives fire a key of their own on the controls page under the pause panel, with real key presses in
/// the real window, and then plays with it: Space no longer fires, the new key does.
/// </summary>
public class KeyBindingTests(SharedDisplay screen) : IClassFixture<SharedDisplay>
{
    // As the scenes lay them out, in world units: the pause button, the pause panel's Controls button (under its
    // card of four buttons, 512 high), the page's key button for fire and its Back button.
    private static readonly Vector2 _pauseButton = new(194, 398);
    private static readonly Vector2 _controlsButton = new(0, -256 - 18 - 26);
    private static readonly Vector2 _fireKey = new(14, 24);
    private static readonly Vector2 _pageBack = new(0, -336);

    [SkippableFact]
    public void Fire_bound_to_F_on_the_controls_page_fires_with_F_and_no_longer_with_Space()
    {
        Tools.Need(Tools.Window);
        // Level 1 of the funnel: a shot straight up clears the board.
        string fixture = Path.Combine(AppContext.BaseDirectory, "fixtures", "funnel.txt");
        var display = screen.Fresh();
        using var game = GameRun.Start(display.Name, ["--levels", fixture, "--level", "1", "--seed", "5"],
            new Dictionary<string, string?> { ["HEXBURST_TRACE_INPUT"] = "1" });
        string window = game.WaitForWindow(TimeSpan.FromSeconds(30));
        var first = WindowProbe.Until(game, window, shot => Problems(shot, Fill(_pauseButton, UiPalette.Secondary, "the Pause button"), Loaded),
            "bind-1-play", TimeSpan.FromSeconds(15));
        Xdo.Do(display.Name, "windowfocus", "--sync", window);
        void Key(string key) => Xdo.Do(display.Name, "key", "--delay", "60", key);
        var pointer = new XPointer(display.Name, window, new Letterbox(first.Width, first.Height));

        Key("p"); // pause's own key
        WindowProbe.Until(game, window, shot => Problems(shot, Fill(_controlsButton + new Vector2(-70, 0), UiPalette.Secondary, "the Controls button")),
            "bind-2-paused");
        pointer.Click(_controlsButton, rest: new Vector2(0, -200));
        WindowProbe.Until(game, window, shot => Problems(shot, Fill(_pageBack + new Vector2(-80, 0), UiPalette.Primary, "the page's Back button")),
            "bind-3-page");
        pointer.Click(_fireKey, rest: _fireKey);
        // The prompt's card covers the key's button while it waits.
        WindowProbe.Until(game, window, shot => Problems(shot, Not(_fireKey + new Vector2(-50, 0), UiPalette.Secondary, "fire's key button", 60)),
            "bind-4-prompt");
        Key("f");
        Assert.True(SpinWait.SpinUntil(() => Stored(game, "keyFire") == (int)Engine.Key.F, TimeSpan.FromSeconds(5)),
            $"the store should hold F for fire; it holds {Stored(game, "keyFire")}");
        WindowProbe.Until(game, window, shot => Problems(shot, Fill(_fireKey + new Vector2(-50, 0), UiPalette.Secondary, "fire's key button", 60)),
            "bind-5-bound");

        pointer.Click(_pageBack, rest: new Vector2(0, -200));
        Key("Escape");
        WindowProbe.Until(game, window, shot => Problems(shot, Not(_controlsButton + new Vector2(-70, 0), UiPalette.Secondary, "the Controls button", 20), Loaded),
            "bind-6-resumed");

        int before = game.Log.Length;
        Key("space");
        Assert.True(SpinWait.SpinUntil(() => game.Log[Math.Min(before, game.Log.Length)..].Contains("input: key up Space", StringComparison.Ordinal),
            TimeSpan.FromSeconds(5)), "the game never saw Space");
        // One look, taken at once: a shot fired by it would have left the launcher by the time its key came back up
        // (and a later look could find the next bubble loaded).
        WindowProbe.Until(game, window, shot => Problems(shot, Loaded), "bind-7-space-does-not-fire", TimeSpan.Zero);

        Key("f");
        WindowProbe.Until(game, window, _ => Stored(game, "Stage1") == 1 ? [] : ["the level was not won with F"], "bind-8-won", TimeSpan.FromSeconds(15));
    }

    /// <summary>The loaded bubble sits in the launcher.</summary>
    private static string? Loaded(Screenshot shot)
    {
        var box = new Letterbox(shot.Width, shot.Height);
        var at = new Vector2(BoardGeometry.ShooterPoint.X, BoardGeometry.ShooterPoint.Y);
        int seen = BoardCells.BodySamples.Count(s => Colours.NearestBubble(shot.At(box.ToScreen(at + s * 0.6f))).Distance <= 70);
        return seen >= BoardCells.BodySamples.Length - 1 ? null : $"the launcher should hold its bubble, but only {seen} of its points show one";
    }

    private static int Stored(GameRun game, string key)
    {
        try
        {
            using var json = JsonDocument.Parse(File.ReadAllText(game.StorePath));
            return json.RootElement.TryGetProperty(key, out var value) ? value.GetInt32() : 0;
        }
        catch (Exception e) when (e is IOException or JsonException)
        {
            return -1;
        }
    }

    private static List<string> Problems(Screenshot shot, params Func<Screenshot, string?>[] checks) =>
        checks.Select(c => c(shot)).OfType<string>().ToList();
}
