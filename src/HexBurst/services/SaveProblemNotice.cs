using HexBurst.Engine;
using HexBurst.Language;

namespace HexBurst.Services;

/// <summary>
/// Tells the player, in the window, when their progress cannot be saved and why: once for each run of failed
/// saves, through the run's notices. The store itself keeps the values and tries again on the next change.
/// </summary>
public static class SaveProblemNotice
{
    /// <summary>The notice for <paramref name="reason"/>: a reason the game knows in the player's words, the system's own as it is.</summary>
    public static string Text(string reason) => Words.Format("save.problem", reason switch
    {
        WriteProblem.NoRight => Words.Get("save.denied"),
        WriteProblem.DiskFull => Words.Get("save.full"),
        WriteProblem.DiskReadOnly => Words.Get("save.readonly"),
        WriteProblem.FolderInTheWay => Words.Get("save.folder"),
        _ => reason,
    });

    public static void AttachTo(Runtime run)
    {
        run.Store.SavingFailed += reason => run.Outside.Notices.Show(Text(reason));
        // A save made while the first scene was laid out failed before anyone listened.
        if (run.Store.SaveProblem is { } already) run.Outside.Notices.Show(Text(already));
    }
}
