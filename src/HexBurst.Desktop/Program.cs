using HexBurst.Desktop.Window;
using HexBurst.Engine;

namespace HexBurst.Desktop;

public static class Program
{
    public const string AlreadyRunning =
        "HexBurst is already running for this user; close that copy first, as two copies would save over each other's progress.";

    // The command line is read, and any level file checked, before the display is looked at: commands that need no
    // window (help, simulate) run on machines without one, and a bad command line is reported as such.
    public static int Main(string[] args) => GameCommand.Run(args, Play, Console.Out, Console.Error);

    private static int Play(GameLaunch launch)
    {
        using (launch)
        {
            // Two copies on one store would each save their own values over the other's.
            if (!InstanceLock.TryTake(AppFolders.Config(), out var instance, out string? lockProblem))
            {
                Console.Error.WriteLine(AlreadyRunning);
                return GameCommand.Failure;
            }
            using (instance)
            {
                if (lockProblem is not null) Console.Error.WriteLine($"HexBurst: {lockProblem}");
                if (DisplayCheck.Problem() is { } problem)
                {
                    Console.Error.WriteLine(problem);
                    return GameCommand.Failure;
                }
                return DesktopHost.Run(launch);
            }
        }
    }
}
