using HexBurst.Engine;

namespace HexBurst.Desktop.Window;

/// <summary>What the desktop offers the outside services of a run: the clipboard, and notifications where it has them.</summary>
public static class HostServices
{
    /// <summary>Hands them to <paramref name="run"/>; on the window's thread, after the window opened and the run started.</summary>
    public static void AttachTo(Runtime run)
    {
        run.Outside.Clipboard = new WindowClipboard(run);
        run.Outside.Notifier = NotifySend.ForThisSession(out string? why);
        run.Log.Info(run.Outside.Notifier is null
            ? $"no desktop notifications ({why}): notifications show in the window"
            : "desktop notifications through notify-send");
    }
}
