using static HexBurst.WindowTests.Harness.Xlib;

namespace HexBurst.WindowTests.Harness;

/// <summary>
/// A program that takes the X clipboard and then never reads its connection again, so a request for the text
/// is never answered: a copying program that hangs, or one that was stopped.
/// </summary>
public sealed class SilentClipboardOwner : IDisposable
{
    private readonly IntPtr _connection;

    public SilentClipboardOwner(string display)
    {
        _connection = XServer.Open(display);
        long window = SimpleWindow(_connection, 1, 1);
        long clipboard = XInternAtom(_connection, "CLIPBOARD", 0);
        XSetSelectionOwner(_connection, clipboard, window, 0);
        if (XGetSelectionOwner(_connection, clipboard) != window) throw new InvalidOperationException("the clipboard was not taken");
    }

    public void Dispose() => XCloseDisplay(_connection);
}
