using HexBurst.Engine;
using Raylib_cs;

namespace HexBurst.Desktop.Window;

/// <summary>
/// The system clipboard through the window. The window library may only be called on the window's thread, so
/// text set from any other thread is put there with the run's next frame. On X11 the window itself serves the
/// text to whoever pastes it, so it is there only while the game runs; and the text is read on a connection and a
/// thread of its own, since the program holding it may never answer.
/// </summary>
public sealed class WindowClipboard : IClipboard
{
    /// <summary>How long the program holding the clipboard has to answer.</summary>
    public static readonly TimeSpan AnswerLimit = TimeSpan.FromSeconds(2);

    private readonly Runtime _run;
    private readonly int _windowThread = Environment.CurrentManagedThreadId;

    /// <summary>Made on the window's thread, once the window is open.</summary>
    public WindowClipboard(Runtime run) => _run = run;

    public void SetText(string text)
    {
        if (Environment.CurrentManagedThreadId == _windowThread) Raylib.SetClipboardText(text);
        else _run.MainThread.Post(() => Raylib.SetClipboardText(text));
    }

    /// <summary>Off X11 (never tried there) the window library is asked, on the window's thread.</summary>
    public Task<string?> ReadText()
    {
        if (OperatingSystem.IsLinux()) return Task.Run(() => X11Selection.Read(AnswerLimit));
        if (Environment.CurrentManagedThreadId != _windowThread) throw new InvalidOperationException("the clipboard is read on the window's thread");
        return Task.FromResult<string?>(Raylib.GetClipboardText_());
    }
}
