namespace HexBurst.Engine;

/// <summary>The desktop's clipboard, where the host offers one.</summary>
public interface IClipboard
{
    void SetText(string text);
}
