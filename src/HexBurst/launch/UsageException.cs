namespace HexBurst.Launch;

/// <summary>A command line the game cannot act on; the message says why, and the usage follows it.</summary>
public sealed class UsageException(string message) : Exception(message);
