using System.Numerics;
using HexBurst.Screens.Common;
using HexBurst.WindowTests.Harness;

namespace HexBurst.WindowTests.Window;

/// <summary>A win in the real window throws confetti in the level's colours over the screen, and it is gone a few seconds later.</summary>
public class CelebrationTests(SharedDisplay screen) : IClassFixture<SharedDisplay>
{
    private const double CardTolerance = 10;
    // Enough red to be a burst of pieces, not a stray pixel of an edge.
    private const int Burst = 40;

    [SkippableFact]
    public void A_won_level_throws_confetti_in_its_colours_that_then_clears()
    {
        Tools.Need(Tools.Window);
        // Level 1 of fixtures/funnel.txt is all red, and one shot clears it.
        using var win = FunnelWin.Start(screen.Fresh(), "confetti-1-level");
        var (game, window) = (win.Game, win.Window);
        win.Shoot("confetti-1-aiming");

        // With the card up the board is behind the stage's backdrop, so red above the middle can only be confetti.
        WindowProbe.Until(game, window, shot =>
        {
            var problems = new List<string>();
            if (Colours.Distance(At(shot, new(-170, 0)), UiPalette.Card) > CardTolerance) problems.Add("no result card at (-170, 0)");
            int red = RedAbove(shot);
            if (red < Burst) problems.Add($"{red} red pixels over the upper half, fewer than a burst of confetti");
            return problems;
        }, "confetti-2-burst", TimeSpan.FromSeconds(15));

        WindowProbe.Until(game, window, shot => RedAbove(shot) is var red and > 0 ? [$"{red} red pixels over the upper half: the confetti stays"] : [],
            "confetti-3-cleared", TimeSpan.FromSeconds(10));
    }

    /// <summary>Pixels of the upper half of the view, every second one each way, that show bubble colour 1.</summary>
    private static int RedAbove(Screenshot shot)
    {
        var box = new Letterbox(shot.Width, shot.Height);
        var topLeft = box.ToScreen(new Vector2(-240, 440));
        var middle = box.ToScreen(new Vector2(240, 0));
        int red = 0;
        for (int y = (int)topLeft.Y + 1; y < (int)middle.Y; y += 2)
            for (int x = (int)topLeft.X + 1; x < (int)middle.X; x += 2)
                if (Colours.NearestBubble(shot.At(x, y)) is (1, < 50)) red++;
        return red;
    }

    private static Engine.Rgba At(Screenshot shot, Vector2 world) => shot.At(new Letterbox(shot.Width, shot.Height).ToScreen(world));
}
