using HexBurst.Engine;

namespace HexBurst.TestSupport;

/// <summary>A clipboard that keeps every text set on it; what it gives back is the last one, or what a test put there.</summary>
public sealed class RecordingClipboard : IClipboard
{
    public List<string> Texts { get; } = [];

    public void SetText(string text) => Texts.Add(text);

    public string? GetText() => Texts.Count > 0 ? Texts[^1] : null;
}
