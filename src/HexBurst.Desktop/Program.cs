using HexBurst.Desktop.Window;

namespace HexBurst.Desktop;

public static class Program
{
    // The command line is read, and any level file checked, before the display is looked at: commands that need no
    // window (help, simulate) run on machines without one, and a bad command line is reported as such.
    public static int Main(string[] args) => GameCommand.Run(args, Play, Console.Out, Console.Error);

    private static int Play(GameLaunch launch)
    {
        using (launch)
        {
            if (DisplayCheck.Problem() is { } problem)
            {
                Console.Error.WriteLine(problem);
                return GameCommand.Failure;
            }
            return DesktopHost.Run(launch);
        }
    }
}
