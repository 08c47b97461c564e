namespace HexBurst;

/// <summary>A level file that was read but holds no playable level text; the message is one sentence for the player.</summary>
public sealed class LevelFileException(string message) : Exception(message);
