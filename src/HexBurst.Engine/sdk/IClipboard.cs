namespace HexBurst.Engine;

/// <summary>The desktop's clipboard, where the host offers one.</summary>
public interface IClipboard
{
    void SetText(string text);

    /// <summary>The text on the clipboard; none when it holds no text. Called on the frame loop's thread.</summary>
    string? GetText();
}
