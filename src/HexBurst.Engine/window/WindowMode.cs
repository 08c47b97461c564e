namespace HexBurst.Engine;

/// <summary>
/// Fullscreen or windowed, between the game and its host. The game asks (a settings switch); the host, which
/// owns the window and also toggles it from the keyboard, carries the wish out and reports what the window is.
/// A run without a window keeps what was asked and never changes.
/// </summary>
public sealed class WindowMode
{
    private bool? _asked;

    /// <summary>The window fills its monitor, as the host last reported.</summary>
    public bool Fullscreen { get; private set; }

    /// <summary>The game's wish, carried out by the host before its next frame.</summary>
    public void Ask(bool fullscreen) => _asked = fullscreen;

    /// <summary>The wish not yet carried out, taken by the host; null when there is none.</summary>
    public bool? TakeAsked()
    {
        bool? asked = _asked;
        _asked = null;
        return asked;
    }

    public void Report(bool fullscreen) => Fullscreen = fullscreen;
}
