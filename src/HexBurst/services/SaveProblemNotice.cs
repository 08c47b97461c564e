using HexBurst.Engine;

namespace HexBurst.Services;

/// <summary>
/// Tells the player, in the window, when their progress cannot be saved and why: once for each run of failed
/// saves, through the run's notices. The store itself keeps the values and tries again on the next change.
/// </summary>
public static class SaveProblemNotice
{
    public static string Text(string reason) => $"Your progress cannot be saved:\n{reason}";

    public static void AttachTo(Runtime run)
    {
        run.Store.SavingFailed += reason => run.Outside.Notices.Show(Text(reason));
        // A save made while the first scene was laid out failed before anyone listened.
        if (run.Store.SaveProblem is { } already) run.Outside.Notices.Show(Text(already));
    }
}
