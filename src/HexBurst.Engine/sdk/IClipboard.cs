namespace HexBurst.Engine;

/// <summary>The desktop's clipboard, where the host offers one.</summary>
public interface IClipboard
{
    void SetText(string text);

    /// <summary>
    /// The text on the clipboard, none when it holds no text. Whoever holds the clipboard answers in its own time,
    /// so the read never holds up the frames: the task ends with a <see cref="TimeoutException"/> when no answer
    /// came in time, and an <see cref="IOException"/> when the clipboard cannot be reached at all. Its
    /// continuation may run on any thread.
    /// </summary>
    Task<string?> ReadText();
}
