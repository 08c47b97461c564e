namespace HexBurst.Levels;

/// <summary>
/// What a read of the player's level file found: the levels that can be played, and when the file could not be
/// read whole, what the player is told (on the editor's message line, or as the menu's notice) and the details
/// for the log. A file not read whole is never saved over: the levels left out are still in it.
/// </summary>
public sealed class OwnLevelRead
{
    private readonly string? _what;
    private readonly string? _done;

    /// <summary>A file read whole.</summary>
    public OwnLevelRead(IReadOnlyList<LevelData> levels) => Levels = levels;

    /// <param name="what">what could not be read ("Level 4 of my-levels.txt")</param>
    /// <param name="done">what became of it ("cannot be read and is skipped.")</param>
    /// <param name="details">each problem with its line and a short escaped excerpt</param>
    public OwnLevelRead(IReadOnlyList<LevelData> levels, string what, string done, IReadOnlyList<string> details)
    {
        Levels = levels;
        _what = what;
        _done = done;
        Details = details;
    }

    public IReadOnlyList<LevelData> Levels { get; }

    /// <summary>The problem in one line that fits the editor's panel; none when the file was read whole.</summary>
    public string? Problem => _what is null ? null : $"{_what} {_done}";

    /// <summary>The problem in two lines, as the menu's notice (in larger letters) has room for.</summary>
    public string? Notice => _what is null ? null : $"{_what}\n{_done}";

    public IReadOnlyList<string> Details { get; } = [];

    public bool Whole => _what is null;
}
