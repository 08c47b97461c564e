using HexBurst.Desktop.Audio;
using HexBurst.Desktop.Window;
using HexBurst.Simulate;

namespace HexBurst.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // Commands that need no window come first: they run on machines without a display.
        if (args.Length > 0 && args[0] == SimulateCommand.Name)
            return SimulateCommand.Main(args[1..], Console.Out, Console.Error);
        if (args.Length > 0 && args[0] == SoundsCommand.Name)
            return SoundsCommand.Run(args[1..], Console.Out, Console.Error);

        GameLaunch launch;
        try
        {
            var options = LaunchOptions.Parse(args);
            if (options.Help)
            {
                Console.Out.WriteLine(LaunchOptions.Usage);
                return 0;
            }
            launch = GameLaunch.Prepare(options);
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine($"HexBurst: {e.Message}");
            Console.Error.WriteLine();
            Console.Error.WriteLine(LaunchOptions.Usage);
            return 2;
        }

        if (DisplayCheck.Problem() is { } problem)
        {
            Console.Error.WriteLine(problem);
            return 1;
        }
        return DesktopHost.Run(launch);
    }
}
