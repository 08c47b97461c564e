namespace HexBurst.Levels;

/// <summary>
/// What a read of the player's level file found: the levels that can be played, and when the file could not be
/// read whole, one short sentence for the player (the editor's message line, the menu's notice) and the details
/// for the log. A file not read whole is never saved over: the levels left out are still in it.
/// </summary>
public sealed class OwnLevelRead(IReadOnlyList<LevelData> levels, string? problem = null, IReadOnlyList<string>? details = null)
{
    public IReadOnlyList<LevelData> Levels { get; } = levels;

    /// <summary>What could not be read, in a sentence that fits the editor's panel; none when the file was read whole.</summary>
    public string? Problem { get; } = problem;

    /// <summary>Each problem with its line and a short escaped excerpt, for the log.</summary>
    public IReadOnlyList<string> Details { get; } = details ?? [];

    public bool Whole => Problem is null;
}
