using HexBurst.Desktop.Audio;
using HexBurst.Desktop.Diagnostics;
using HexBurst.Desktop.Services;
using HexBurst.Desktop.Window;
using HexBurst.Engine;
using HexBurst.Launch;

namespace HexBurst.Desktop;

public static class Program
{
    public const string AlreadyRunning =
        "HexBurst is already running for this user; close that copy first, as two copies would save over each other's progress.";

    // The command line is read, and any level file checked, before the display is looked at: commands that need no
    // window (help, simulate, --show list) run on machines without one, and a bad command line is reported as such.
    // Rendering the sounds, the icon or the first screens' art to files is a tool of the desktop's own synthesiser and
    // painter, so it is answered here, first.
    public static int Main(string[] args)
    {
        var marks = new StartupMarks();
        marks.Mark("main");
        return args.FirstOrDefault() switch
        {
            SoundsCommand.Name => SoundsCommand.Run(args[1..], Console.Out, Console.Error),
            IconCommand.Name => IconCommand.Run(args[1..], Console.Out, Console.Error),
            Art.ShippedArtCommand.Name => Art.ShippedArtCommand.Run(args[1..], Console.Out, Console.Error),
            _ => GameCommand.Run(args, launch => Play(launch, marks), Console.Out, Console.Error, ShownName()),
        };
    }

    /// <summary>
    /// The program's name in its usage: the executable's own (the player's build is started as "HexBurst"), the
    /// project's when the dotnet host runs it.
    /// </summary>
    private static string ShownName() =>
        Path.GetFileNameWithoutExtension(Environment.ProcessPath) is { Length: > 0 } name && name != "dotnet" ? name : GameCommand.ProgramName;

    public static string CannotLock(string problem) =>
        $"HexBurst does not start, as it cannot tell whether another copy is running: {problem}; remove that file and start again.";

    private static void LogRefusal(string refusal)
    {
        using var log = new DebugLog(DesktopHost.LogPath(), console: false);
        log.Error(refusal);
    }

    /// <exception cref="UsageException"><c>--show</c> names no state (reported with the usage)</exception>
    private static int Play(GameLaunch launch, StartupMarks marks)
    {
        marks.Mark("command line read");
        using (launch)
        {
            var services = new DesktopRunServices();
            if (launch.Options.Show == Gallery.GalleryStates.List)
            {
                foreach (string line in Gallery.GalleryStates.Listing(services)) Console.Out.WriteLine(line);
                return 0;
            }
            if (launch.Options.Show is { } show) Gallery.GalleryStates.Chosen(show, services);

            // Two copies on one store would each save their own values over the other's; the gallery keeps its own.
            // A lock that cannot be taken at all tells nothing of other copies, so the game does not start: a copy
            // run blind once undid another's win, and a mode that saved nothing would throw away a session the
            // player believed kept. The sentence names the file, and removing it is all it takes.
            InstanceLock? instance = null;
            if (launch.Options.Show is null && !InstanceLock.TryTake(AppFolders.Config(), out instance, out string? lockProblem))
            {
                string refusal = lockProblem is null ? AlreadyRunning : CannotLock(lockProblem);
                Console.Error.WriteLine(refusal);
                LogRefusal(refusal);
                return GameCommand.Failure;
            }
            using (instance)
            {
                // The copy that holds the lock starts the log anew; a refused copy only adds its line.
                if (instance is not null && LogFiles.StartRun(DesktopHost.LogPath()) is { } logProblem) Console.Error.WriteLine($"HexBurst: {logProblem}");
                // The display is checked on a worker while the game opens its sound and its session, which need no window.
                var display = Task.Run(DisplayCheck.Problem);
                return DesktopHost.Run(launch, services, marks, display);
            }
        }
    }
}
