using HexBurst.Engine;
using Raylib_cs;

namespace HexBurst.Desktop.Window;

/// <summary>
/// The system clipboard through the window. The window library may only be called on the window's thread, so
/// text set from any other thread is put there with the run's next frame. On X11 the window itself serves the
/// text to whoever pastes it, so it is there only while the game runs.
/// </summary>
public sealed class WindowClipboard : IClipboard
{
    private readonly Runtime _run;
    private readonly int _windowThread = Environment.CurrentManagedThreadId;

    /// <summary>Made on the window's thread, once the window is open.</summary>
    public WindowClipboard(Runtime run) => _run = run;

    public void SetText(string text)
    {
        if (Environment.CurrentManagedThreadId == _windowThread) Raylib.SetClipboardText(text);
        else _run.MainThread.Post(() => Raylib.SetClipboardText(text));
    }

    /// <summary>The game asks from its frames, which run on the window's thread.</summary>
    public string? GetText() => Environment.CurrentManagedThreadId == _windowThread
        ? Raylib.GetClipboardText_()
        : throw new InvalidOperationException("the clipboard is read on the window's thread");
}
