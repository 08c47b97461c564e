using System.Diagnostics;
using HexBurst.Desktop.Art;
using HexBurst.Desktop.Audio;
using HexBurst.Desktop.Cache;
using HexBurst.Desktop.Diagnostics;
using HexBurst.Desktop.Drawing;
using HexBurst.Desktop.Input;
using HexBurst.Desktop.Services;
using HexBurst.Desktop.Text;
using HexBurst.Engine;
using HexBurst.Launch;
using Raylib_cs;

namespace HexBurst.Desktop.Window;

/// <summary>
/// Runs the game in a window: the art, the window, the run, then the frame loop, then everything closed in
/// reverse order. Real time between drawn frames becomes 60 Hz game ticks; drawing runs at the display's rate.
/// </summary>
public static class DesktopHost
{
    public const string LogFileName = "hexburst.log";
    /// <summary>The log of the game's runs, in the player's state folder.</summary>
    public static string LogPath() => Path.Combine(AppFolders.State(), LogFileName);

    public const string NoSound = "no sound device could be opened: HexBurst plays without sound";

    /// <param name="services">The outside services every run of the launch is given (the stand-ins).</param>
    /// <param name="marks">The start-up so far; the host marks its own steps, up to the first drawn frame.</param>
    /// <param name="display">Why no window can be opened here, or null when it can (<see cref="DisplayCheck"/>), found meanwhile.</param>
    public static int Run(GameLaunch launch, DesktopRunServices services, StartupMarks marks, Task<string?> display)
    {
        // What the game makes from its own code at start-up is kept between runs of one build.
        var cache = BuildCache.For(Path.Combine(AppFolders.Cache(), "build"), typeof(ArtCatalog), typeof(MusicRenders), typeof(HexBurst.Scenes.Art));
        // The music takes longest to make: it starts first, on other threads.
        var music = MusicRenders.Start(cache);
        // The sound effects are synthesised meanwhile, and loaded into the audio device once made.
        var clips = RaylibAudioDevice.SynthesiseClips();
        // The font is rasterised meanwhile at the size most monitors want; a larger monitor has it made again.
        var font = FontAtlas.Start(FontLoader.MinLoadSize);
        // The sound device and the game's session need no window: they open while the display is still being checked.
        using var audio = new RaylibAudioDevice(music, clips);
        using var session = launch.Open(audio, LogPath(), new DesktopPageOpener(), services);
        if (!audio.Ready) session.Run.Log.Warning(NoSound);
        marks.Mark("game opened");
        if (display.GetAwaiter().GetResult() is { } displayProblem)
        {
            Console.Error.WriteLine(displayProblem);
            return GameCommand.Failure;
        }
        marks.Mark("display checked");
        // The gallery shows its states in a window of the size it is given, and leaves the player's placement alone.
        using var window = GameWindow.TryOpen(out string? problem, launch.Options.Show is null ? AppFolders.Config() : null);
        DisplayCheck.LetGo();
        marks.Mark("window open");
        if (window is null)
        {
            Console.Error.WriteLine(problem);
            return 1;
        }
        // Nothing is painted yet: the first frame paints (or reads, from the cache or the art the player's build
        // ships) what it shows, the rest follows in the background.
        using var art = new ArtLibrary(GameWindow.DrawnScale, session.Run.Log, cache, ShippedArt.Beside());
        using var text = FontLoader.Load(session.Run.Log, FontLoader.LoadSizeFor(GameWindow.MonitorSizes(), HexBurst.Scenes.World.Size), font);
        marks.Mark("font loaded");
        using var renderer = new Renderer(art, text);
        var stats = new FrameStats();
        using var resident = new ResidentMemory();
        var overlay = new StatsOverlay(stats, text, resident);

        var keeper = window.Keeper;
        if (keeper?.StartProblem is { } placementProblem) session.Run.Log.Warning(placementProblem);

        // The gallery shows its states for looking at and measuring frame by frame: it never rests.
        var rest = launch.Options.Show is null ? new FrameRest() : null;
        Loop(session, services, window, art, renderer, audio, keeper, stats, overlay, launch.Options.Frames, marks, rest);
        keeper?.Save(session.Run.Log);
        session.Run.Log.Info("window closed");
        return WriteStats(stats, marks, launch.Options.StatsFile, session.Run.Log) ? 0 : 1;
    }

    private static bool WriteStats(FrameStats stats, StartupMarks marks, string? file, DebugLog log)
    {
        if (file is null) return true;
        try
        {
            stats.Report(marks.Marks).Write(file);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"HexBurst: the figures could not be written to '{file}': {e.Message}");
            log.Error($"--stats: {e.Message}");
            return false;
        }
    }

    // How often a resting window reads its input: about a display frame, so play resumes on the first press.
    private const int RestPollMilliseconds = 15;

    private static void Loop(IGameSession session, DesktopRunServices services, GameWindow window, ArtLibrary art, Renderer renderer, RaylibAudioDevice audio,
        WindowKeeper? keeper, FrameStats stats, StatsOverlay overlay, int? frames, StartupMarks marks, FrameRest? rest)
    {
        var stepper = new FixedStepper();
        var clock = Stopwatch.StartNew();
        TimeSpan last = clock.Elapsed;
        Runtime? fed = null;
        DesktopInput? input = null;
        // Frames that start a run (the window's first, each state of the gallery) or load a scene and start it
        // are not steady: the one it happens in and the next; nor are those while the art is still painted.
        Runtime? measured = null;
        int unsteady = 0;
        int made = 0;
        var seen = new SeenState();
        while (!GameWindow.CloseRequested && !session.Run.QuitRequested && (frames is not int n || stats.Frames < n))
        {
            TimeSpan now = clock.Elapsed;
            int ticks = stepper.TicksFor((now - last).TotalSeconds);
            last = now;

            // The gallery starts a new run for each state it shows: the window's services and input go to it.
            if (session.Run != fed)
            {
                fed = session.Run;
                HostServices.AttachTo(fed);
                fed.TextMeasure = renderer.Measure;
                audio.AttachLog(fed.Log);
                input = new DesktopInput(fed, services.Of(fed).Overlay, window.PointerEdges, window.PointerEdgesProblem, session.Browse,
                    GameWindow.ToggleFullscreen, _ => overlay.Shown = !overlay.Shown);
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
            int loads = run.Scenes.Loads;
            bool started = run.Clock.Frame > 0;
            long ticking = Stopwatch.GetTimestamp();
            for (int i = 0; i < ticks && !run.QuitRequested; i++) run.Tick();
            stats.Ticked(ticks, Stopwatch.GetTimestamp() - ticking);
            audio.Update();

            bool changed = seen.Changed(run, overlay.Shown || art.Painting || run != measured || run.Scenes.Loads != loads || !started);
            // Still: a level paused as its window lost the focus. Game time stands still on a result panel too, but
            // its celebration runs on, so a stopped clock alone does not make a still screen.
            bool still = run.Clock.TimeScale == 0 && !run.Focus.Focused;
            if (rest?.ShouldDraw(now.TotalSeconds, still, Raylib.IsWindowMinimized(), changed) == false)
            {
                // A pass that draws nothing still answers the window and reads its input, a display frame apart;
                // a sleep, as the frame pacing's own wait would spin the last part of it.
                Raylib.PollInputEvents();
                Thread.Sleep(RestPollMilliseconds);
                continue;
            }
            art.Update(GameWindow.DrawnScale, now.TotalSeconds);
            long drawing = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            renderer.Draw(run);
            overlay.Draw();
            // The batch is sent now, as the end of the frame would send it first, so the draw cost counts the rasteriser.
            Rlgl.DrawRenderBatchActive();
            long drawn = Stopwatch.GetTimestamp() - drawing;
            // Ends the frame and polls the window's events: the input the next frame hands to the run.
            Raylib.EndDrawing();
            if (run != measured || run.Scenes.Loads != loads || !started)
            {
                measured = run;
                unsteady = 2;
            }
            // Pictures still coming in from the painting in the background are start-up too, and so are the two
            // frames after the last (the art reports its painting done in the next); so are the sound effects, loaded
            // in the pass that finds them made.
            if (art.Painting || audio.LoadingClips) unsteady = 3;
            // So is a frame that made a texture there and then (a picture the background had not brought yet, a
            // panel's corners at a size not drawn before): a first showing, not what every frame costs.
            int madeNow = art.MadeOnDemand + renderer.TexturesMade;
            if (madeNow != made)
            {
                made = madeNow;
                unsteady = Math.Max(unsteady, 1);
            }
            stats.Drawn(drawn, steady: unsteady == 0);
            if (unsteady > 0) unsteady--;
            if (stats.Frames == 1)
            {
                marks.Mark("first frame");
                art.PaintInBackground();
            }
        }
    }
}
