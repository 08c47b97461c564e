using System.Diagnostics;
using HexBurst.Desktop.Art;
using HexBurst.Desktop.Audio;
using HexBurst.Desktop.Drawing;
using HexBurst.Desktop.Input;
using HexBurst.Desktop.Services;
using HexBurst.Desktop.Text;
using HexBurst.Engine;
using Raylib_cs;

namespace HexBurst.Desktop.Window;

/// <summary>
/// Runs the game in a window: the art, the window, the run, then the frame loop, then everything closed in
/// reverse order. Real time between drawn frames becomes 60 Hz game ticks; drawing runs at the display's rate.
/// </summary>
public static class DesktopHost
{
    public const string LogFileName = "hexburst.log";
    public const string NoSound = "no sound device could be opened: HexBurst plays without sound";

    /// <param name="services">The outside services every run of the launch is given (the stand-ins).</param>
    public static int Run(GameLaunch launch, DesktopRunServices services)
    {
        // Painting needs no window, so the window opens with the art ready to upload.
        var pictures = ArtCatalog.PaintAll();

        using var window = GameWindow.TryOpen(out string? problem);
        if (window is null)
        {
            Console.Error.WriteLine(problem);
            return 1;
        }
        using var audio = new RaylibAudioDevice();
        using var session = launch.Open(audio, Path.Combine(AppFolders.State(), LogFileName), new DesktopPageOpener(), services);
        if (!audio.Ready) session.Run.Log.Warning(NoSound);
        using var art = new ArtLibrary(pictures, session.Run.Log);
        using var font = FontLoader.Load(session.Run.Log, FontLoader.LoadSizeFor(GameWindow.MonitorSizes(), HexBurst.Scenes.World.Size));
        var renderer = new Renderer(art, font);

        // The gallery shows its states in a window of the size it is given, and leaves the player's placement alone.
        var keeper = launch.Options.Show is null ? WindowKeeper.Restore(AppFolders.Config(), GameWindow.MinWidth, GameWindow.MinHeight) : null;
        if (keeper?.StartProblem is { } placementProblem) session.Run.Log.Warning(placementProblem);

        Loop(session, services, window, renderer, keeper);
        keeper?.Save(session.Run.Log);
        session.Run.Log.Info("window closed");
        return 0;
    }

    private static void Loop(IGameSession session, DesktopRunServices services, GameWindow window, Renderer renderer, WindowKeeper? keeper)
    {
        var stepper = new FixedStepper();
        var clock = Stopwatch.StartNew();
        TimeSpan last = clock.Elapsed;
        Runtime? fed = null;
        DesktopInput? input = null;
        while (!GameWindow.CloseRequested && !session.Run.QuitRequested)
        {
            TimeSpan now = clock.Elapsed;
            int ticks = stepper.TicksFor((now - last).TotalSeconds);
            last = now;

            // The gallery starts a new run for each state it shows: the window's services and input go to it.
            if (session.Run != fed)
            {
                fed = session.Run;
                HostServices.AttachTo(fed);
                input = new DesktopInput(fed, services.Of(fed).Overlay, window.PointerEdges, window.PointerEdgesProblem, session.Browse,
                    GameWindow.ToggleFullscreen);
            }
            fed.Camera.SetWindow(GameWindow.Width, GameWindow.Height);
            input!.Feed();
            session.NextFrame();
            var run = session.Run;
            // A fullscreen switch in the game's settings, asked for in the last frame's ticks.
            if (run.Window.TakeAsked() is bool wanted && wanted != GameWindow.IsFullscreen) GameWindow.ToggleFullscreen();
            run.Window.Report(GameWindow.IsFullscreen);
            keeper?.Follow(now.TotalSeconds, run.Log);
            run.Camera.SetWindow(GameWindow.Width, GameWindow.Height);
            for (int i = 0; i < ticks && !run.QuitRequested; i++) run.Tick();

            Raylib.BeginDrawing();
            renderer.Draw(run);
            // Ends the frame and polls the window's events: the input the next frame hands to the run.
            Raylib.EndDrawing();
        }
    }
}
