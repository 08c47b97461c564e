using System.Numerics;

namespace HexBurst.WindowTests.Harness;

/// <summary>
/// Level 1 of fixtures/funnel.txt in the real window: an all-red funnel that one shot straight up clears, the way
/// the window tests win a level. Started with the funnel on screen; <see cref="Shoot"/> fires the winning shot.
/// </summary>
public sealed class FunnelWin : IDisposable
{
    private FunnelWin(VirtualDisplay display, GameRun game, string window, Pointer pointer)
    {
        Display = display;
        Game = game;
        Window = window;
        Pointer = pointer;
    }

    public VirtualDisplay Display { get; }
    public GameRun Game { get; }
    public string Window { get; }
    public Pointer Pointer { get; }

    /// <summary>Starts the game on the funnel and waits until it is drawn (kept as <paramref name="artifact"/>.png).</summary>
    public static FunnelWin Start(string artifact)
    {
        string fixture = Path.Combine(AppContext.BaseDirectory, "fixtures", "funnel.txt");
        var display = VirtualDisplay.Start();
        GameRun? game = null;
        try
        {
            game = GameRun.Start(display.Name, ["--levels", fixture, "--level", "1", "--seed", "5"]);
            string window = game.WaitForWindow(TimeSpan.FromSeconds(30));
            var first = WindowProbe.Until(game, window, shot =>
                Colours.NearestBubble(shot.At(new Letterbox(shot.Width, shot.Height).ToScreen(BoardCells.Centre(0, 3) + BoardCells.BodySamples[0]))).Colour == 1
                    ? [] : ["the funnel is not drawn yet"], artifact, TimeSpan.FromSeconds(15));
            return new FunnelWin(display, game, window, new Pointer(display.Name, window, new Letterbox(first.Width, first.Height)));
        }
        catch
        {
            game?.Dispose();
            display.Dispose();
            throw;
        }
    }

    /// <summary>A shot straight up: it joins the funnel's tip and the whole funnel bursts.</summary>
    public void Shoot() => Pointer.Drag(new Vector2(0, -100), new Vector2(0, -20), () => Thread.Sleep(300));

    public void Dispose()
    {
        Game.Dispose();
        Display.Dispose();
    }
}
