using HexBurst.Engine;

namespace HexBurst.Services;

/// <summary>
/// The identifiers, user ids and push tokens a run's services know of, so that text that comes from an SDK (a
/// failure message, a reward type) can be cleaned of them before it is written to the log. The SDKs' threads use
/// it too, through the instance their handlers were given.
/// </summary>
public sealed class LogMask
{
    public const string Masked = "***";

    // Shorter values would mask ordinary words and numbers in the messages.
    private const int Shortest = 6;

    private readonly Lock _gate = new();
    private readonly List<string> _secrets = [];

    /// <summary>The mask of <paramref name="run"/>; ask for it on the run's own thread.</summary>
    public static LogMask For(Runtime run) => run.StateOf<LogMask>();

    public void Add(string? secret)
    {
        if (string.IsNullOrEmpty(secret) || secret.Length < Shortest) return;
        lock (_gate)
            if (!_secrets.Contains(secret)) _secrets.Add(secret);
    }

    public string Clean(string? text)
    {
        if (string.IsNullOrEmpty(text)) return text ?? "";
        lock (_gate)
            foreach (var secret in _secrets)
                text = text.Replace(secret, Masked, StringComparison.Ordinal);
        return text;
    }
}
