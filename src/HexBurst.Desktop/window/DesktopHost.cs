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
        // The music takes longest to make: it starts first, on other threads, while the art is painted.
        var music = MusicRenders.Start();
        // Painting needs no window, so the window opens with the art ready to upload.
        var pictures = ArtCatalog.PaintAll();

        using var window = GameWindow.Open();
        using var audio = new RaylibAudioDevice(music);
        // The run makes its outside services as it starts: the desktop's stand-ins, showing the game's house ads.
        DesktopStandIns? standIns = null;
        using var run = launch.Start(audio, logFile: Path.Combine(AppFolders.State(), LogFileName), pages: new DesktopPageOpener(),
            outside: r => (standIns = new DesktopStandIns(r, houseAds: HouseAds.All)).Services);
        HostServices.AttachTo(run);
        audio.AttachLog(run.Log);
        using var art = new ArtLibrary(pictures, run.Log);
        using var font = FontLoader.Load(run.Log);
        var input = new DesktopInput(run, standIns!.Overlay, window.PointerEdges, window.PointerEdgesProblem);
        var renderer = new Renderer(art, font);

        Loop(run, input, renderer, audio);
        run.Log.Info("window closed");
        return 0;
    }

    private static void Loop(Runtime run, DesktopInput input, Renderer renderer, RaylibAudioDevice audio)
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
            audio.Update();

            Raylib.BeginDrawing();
            renderer.Draw(run);
            // Ends the frame and polls the window's events: the input the next frame hands to the run.
            Raylib.EndDrawing();
        }
    }
}
