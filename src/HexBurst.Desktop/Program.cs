using HexBurst.Desktop.Services;
using HexBurst.Desktop.Window;
using HexBurst.Engine;
using HexBurst.Simulate;

namespace HexBurst.Desktop;

public static class Program
{
    public const string AlreadyRunning =
        "HexBurst is already running for this user; close that copy first, as two copies would save over each other's progress.";

    public static int Main(string[] args)
    {
        // Commands that need no window come first: they run on machines without a display.
        if (args.Length > 0 && args[0] == SimulateCommand.Name)
            return SimulateCommand.Main(args[1..], Console.Out, Console.Error);

        GameLaunch launch;
        var services = new DesktopRunServices();
        try
        {
            var options = LaunchOptions.Parse(args);
            if (options.Help)
            {
                Console.Out.WriteLine(LaunchOptions.Usage);
                return 0;
            }
            launch = GameLaunch.Prepare(options);
            if (options.Show == Gallery.GalleryStates.List)
            {
                foreach (string line in Gallery.GalleryStates.Listing(services)) Console.Out.WriteLine(line);
                return 0;
            }
            if (options.Show is { } show) Gallery.GalleryStates.Chosen(show, services);
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine($"HexBurst: {e.Message}");
            Console.Error.WriteLine();
            Console.Error.WriteLine(LaunchOptions.Usage);
            return 2;
        }

        // Two copies on one store would each save their own values over the other's; the gallery keeps its own.
        InstanceLock? instance = null;
        string? lockProblem = null;
        if (launch.Options.Show is null && !InstanceLock.TryTake(AppFolders.Config(), out instance, out lockProblem))
        {
            Console.Error.WriteLine(AlreadyRunning);
            return 1;
        }
        using (instance)
        {
            if (lockProblem is not null) Console.Error.WriteLine($"HexBurst: {lockProblem}");
            if (DisplayCheck.Problem() is { } problem)
            {
                Console.Error.WriteLine(problem);
                return 1;
            }
            return DesktopHost.Run(launch, services);
        }
    }
}
