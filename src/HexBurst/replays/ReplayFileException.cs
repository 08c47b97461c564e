namespace HexBurst.Replays;

/// <summary>A replay file that cannot be played here: not a replay, damaged, or made over another level text.</summary>
public sealed class ReplayFileException(string message) : Exception(message);
