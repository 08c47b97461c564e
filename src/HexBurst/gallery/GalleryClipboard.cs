using HexBurst.Engine;

namespace HexBurst.Gallery;

/// <summary>
/// A clipboard of the gallery's own: the editor's states copy and paste through it, never the player's. A read
/// answers with the text it holds, or as the state gives it (an answer that never comes, a failure).
/// </summary>
public sealed class GalleryClipboard : IClipboard
{
    private readonly Task<string?>? _answer;

    public GalleryClipboard(string? text = null) => Text = text;

    public GalleryClipboard(Task<string?> answer) => _answer = answer;

    public string? Text { get; private set; }

    public void SetText(string text) => Text = text;

    public Task<string?> ReadText() => _answer ?? Task.FromResult(Text);
}
