using HexBurst.Engine;

namespace HexBurst.Gallery;

/// <summary>A clipboard of the gallery's own, holding one text: the editor's states copy and paste through it, never the player's.</summary>
public sealed class GalleryClipboard(string? text = null) : IClipboard
{
    public string? Text { get; private set; } = text;

    public void SetText(string text) => Text = text;

    public string? GetText() => Text;
}
