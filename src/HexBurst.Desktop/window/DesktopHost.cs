using System.Diagnostics;
using HexBurst.Desktop.Art;
using HexBurst.Desktop.Audio;
using HexBurst.Desktop.Drawing;
using HexBurst.Desktop.Input;
using HexBurst.Desktop.Services;
using HexBurst.Desktop.Text;
using HexBurst.Engine;
using HexBurst.StandIns;
using Raylib_cs;

namespace HexBurst.Desktop.Window;

/// <summary>
/// Runs the game in a window: the art, the window, the run, then the frame loop, then everything closed in
/// reverse order. Real time between drawn frames becomes 60 Hz game ticks; drawing runs at the display's rate.
/// </summary>
public static class DesktopHost
{
    public const string LogFileName = "hexburst.log";

    public static int Run(GameLaunch launch)
    {
        // Painting needs no window: the fixed-size art is painted while the window opens, the backdrops once the
        // window's size, and so the size they are drawn at, is known.
        var fixedArt = Task.Run(() => ArtCatalog.PaintAll(name => !ArtCatalog.IsBackdrop(name), drawnScale: 1f));
        using var window = GameWindow.Open();
        var pictures = ArtCatalog.PaintAll(ArtCatalog.IsBackdrop, GameWindow.DrawnScale).Concat(fixedArt.Result).ToDictionary();
        using var audio = new RaylibAudioDevice();
        // The run makes its outside services as it starts: the desktop's stand-ins, showing the game's house ads.
        DesktopStandIns? standIns = null;
        using var run = launch.Start(audio, logFile: Path.Combine(AppFolders.State(), LogFileName), pages: new DesktopPageOpener(),
            outside: r => (standIns = new DesktopStandIns(r, houseAds: HouseAds.All)).Services);
        HostServices.AttachTo(run);
        using var art = new ArtLibrary(pictures, run.Log);
        using var font = FontLoader.Load(run.Log);
        var input = new DesktopInput(run, standIns!.Overlay, window.PointerEdges, window.PointerEdgesProblem);
        var renderer = new Renderer(art, font);

        Loop(run, input, renderer);
        run.Log.Info("window closed");
        return 0;
    }

    private static void Loop(Runtime run, DesktopInput input, Renderer renderer)
    {
        var stepper = new FixedStepper();
        var clock = Stopwatch.StartNew();
        TimeSpan last = clock.Elapsed;
        while (!GameWindow.CloseRequested && !run.QuitRequested)
        {
            TimeSpan now = clock.Elapsed;
            int ticks = stepper.TicksFor((now - last).TotalSeconds);
            last = now;

            run.Camera.SetWindow(GameWindow.Width, GameWindow.Height);
            input.Feed();
            for (int i = 0; i < ticks && !run.QuitRequested; i++) run.Tick();

            Raylib.BeginDrawing();
            renderer.Draw(run);
            // Ends the frame and polls the window's events: the input the next frame hands to the run.
            Raylib.EndDrawing();
        }
    }
}
