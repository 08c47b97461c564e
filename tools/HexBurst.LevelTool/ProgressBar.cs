using Spectre.Console;

namespace HexBurst.LevelTool;

/// <summary>
/// The progress of a long run on the terminal's error stream, so the summary on standard output stays clean:
/// done of total, the elapsed time and an estimate of what is left. Workers on other threads advance it.
/// </summary>
public static class ProgressBar
{
    public static readonly IAnsiConsole Terminal = AnsiConsole.Create(new AnsiConsoleSettings { Out = new AnsiConsoleOutput(Console.Error) });

    /// <summary>Standard output for the tables; a file or pipe gets them at full width.</summary>
    public static IAnsiConsole Output()
    {
        var console = AnsiConsole.Console;
        if (Console.IsOutputRedirected) console.Profile.Width = 160;
        return console;
    }

    public static T Run<T>(string what, int total, Func<Action, T> work) =>
        Terminal.Progress()
            .AutoClear(false)
            .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(), new ElapsedTimeColumn(), new RemainingTimeColumn())
            .Start(context =>
            {
                var task = context.AddTask(what, maxValue: Math.Max(1, total));
                return work(() =>
                {
                    lock (task) task.Increment(1);
                });
            });
}
