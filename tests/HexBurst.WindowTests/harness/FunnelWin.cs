using System.Numerics;

namespace HexBurst.WindowTests.Harness;

/// <summary>
/// Level 1 of fixtures/funnel.txt in the real window: an all-red funnel that one shot straight up clears, the way
/// the window tests win a level. Started with the funnel on screen; <see cref="Shoot"/> fires the winning shot.
/// The display is the test's: disposing ends the game only.
/// </summary>
public sealed class FunnelWin : IDisposable
{
    private FunnelWin(VirtualDisplay display, GameRun game, string window, XPointer pointer)
    {
        Display = display;
        Game = game;
        Window = window;
        XPointer = pointer;
    }

    public VirtualDisplay Display { get; }
    public GameRun Game { get; }
    public string Window { get; }
    public XPointer XPointer { get; }

    /// <summary>Starts the game on the funnel and waits until it is drawn (kept as <paramref name="artifact"/>.png).</summary>
    public static FunnelWin Start(VirtualDisplay display, string artifact)
    {
        string fixture = Path.Combine(AppContext.BaseDirectory, "fixtures", "funnel.txt");
        GameRun? game = null;
        try
        {
            game = GameRun.Start(display.Name, ["--levels", fixture, "--level", "1", "--seed", "5"]);
            string window = game.WaitForWindow(TimeSpan.FromSeconds(30));
            var first = WindowProbe.Until(game, window, shot =>
                Colours.NearestBubble(shot.At(new Letterbox(shot.Width, shot.Height).ToScreen(BoardCells.Centre(0, 3) + BoardCells.BodySamples[0]))).Colour == 1
                    ? [] : ["the funnel is not drawn yet"], artifact, TimeSpan.FromSeconds(15));
            return new FunnelWin(display, game, window, new XPointer(display.Name, window, new Letterbox(first.Width, first.Height)));
        }
        catch
        {
            game?.Dispose();
            throw;
        }
    }

    /// <summary>A shot straight up, let go once the aim line shows it: it joins the funnel's tip and the whole funnel bursts.</summary>
    public void Shoot(string artifact) =>
        XPointer.Drag(new Vector2(0, -100), new Vector2(0, -20), () => AimDots.UntilStraightUp(Game, Window, artifact));

    public void Dispose() => Game.Dispose();
}
