namespace HexBurst.Services;

/// <summary>
/// The identifiers, user ids and push tokens the services know of, so that text that comes from an SDK (a
/// failure message, a reward type) can be cleaned of them before it is written to the log.
/// </summary>
public static class LogMask
{
    public const string Masked = "***";

    // Shorter values would mask ordinary words and numbers in the messages.
    private const int Shortest = 6;

    private static readonly Lock _gate = new();
    private static readonly List<string> _secrets = [];

    public static void Add(string? secret)
    {
        if (string.IsNullOrEmpty(secret) || secret.Length < Shortest) return;
        lock (_gate)
            if (!_secrets.Contains(secret)) _secrets.Add(secret);
    }

    public static string Clean(string? text)
    {
        if (string.IsNullOrEmpty(text)) return text ?? "";
        lock (_gate)
            foreach (var secret in _secrets)
                text = text.Replace(secret, Masked, StringComparison.Ordinal);
        return text;
    }

    internal static void ResetStatics()
    {
        lock (_gate) _secrets.Clear();
    }
}
