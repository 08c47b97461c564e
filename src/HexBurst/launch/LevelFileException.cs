namespace HexBurst.Launch;

/// <summary>
/// A level file that was read but holds no playable level text, or one that could not be saved; the message is
/// one sentence for the player, the detail (the full path and the system's reason) is for the log.
/// </summary>
public sealed class LevelFileException(string message, string? detail = null) : Exception(message)
{
    public string Detail => detail ?? Message;
}
