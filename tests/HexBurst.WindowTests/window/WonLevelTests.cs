using System.Numerics;
using System.Text.Json;
using HexBurst.Screens.Common;
using HexBurst.WindowTests.Harness;

namespace HexBurst.WindowTests.Window;

/// <summary>A level won in the real window is kept by the real store, even when the window goes away right after.</summary>
public class WonLevelTests(SharedDisplay screen) : IClassFixture<SharedDisplay>
{
    // A card is told from the board frame behind it (a few steps lighter) only up close.
    private const double CardTolerance = 10;

    [SkippableFact]
    public void A_level_won_and_left_by_closing_the_window_keeps_its_progress_and_score()
    {
        Tools.Need(Tools.Window);
        using var win = FunnelWin.Start(screen.Fresh(), "won-1-level");
        var (game, window) = (win.Game, win.Window);
        win.Shoot("won-1-aiming");
        WindowProbe.Until(game, window, shot =>
        {
            var problems = new List<string>();
            if (Colours.Distance(At(shot, new(-170, 0)), UiPalette.Card) > CardTolerance) problems.Add("no result card at (-170, 0)");
            if (StoredInt(game, "Stage1") != 1) problems.Add($"the store holds Stage1 = {StoredInt(game, "Stage1")}, not 1");
            return problems;
        }, "won-2-complete", TimeSpan.FromSeconds(15));

        // The window goes away without Next: its connection to the X server is cut.
        Xdo.Run(win.Display.Name, "windowkill", window);
        Assert.True(game.Process.WaitForExit(TimeSpan.FromSeconds(20)), "the game outlived its window");
        Assert.Equal((1, 50), (StoredInt(game, "Stage1"), StoredInt(game, "TotalScore")));
    }

    private static Engine.Rgba At(Screenshot shot, Vector2 world) => shot.At(new Letterbox(shot.Width, shot.Height).ToScreen(world));

    /// <summary>A value of the store file as the game last saved it; none while there is no file or no such key.</summary>
    private static int? StoredInt(GameRun game, string key)
    {
        if (!File.Exists(game.StorePath)) return null;
        using var file = JsonDocument.Parse(File.ReadAllText(game.StorePath));
        return file.RootElement.TryGetProperty(key, out var value) ? value.GetInt32() : null;
    }
}
