using HexBurst.Engine;

namespace HexBurst.TestSupport;

/// <summary>
/// A clipboard that keeps every text set on it; what it gives back is the last one, or what a test put there.
/// <see cref="Answer"/> holds the reads back until a test ends them, as an owner that answers late, or never.
/// </summary>
public sealed class RecordingClipboard : IClipboard
{
    public List<string> Texts { get; } = [];

    /// <summary>When set, every read waits for it: a test sets its result, its exception, or leaves it.</summary>
    public TaskCompletionSource<string?>? Answer { get; set; }

    public int Reads { get; private set; }

    public void SetText(string text) => Texts.Add(text);

    public Task<string?> ReadText()
    {
        Reads++;
        return Answer?.Task ?? Task.FromResult(Texts.Count > 0 ? Texts[^1] : null);
    }
}
