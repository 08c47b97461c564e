using HexBurst.Levels;

namespace HexBurst.Launch;

// The level store is named as the namespace of its folder (the rules fix both names), which would hide it here.
using Levels = HexBurst.Levels.Levels;

/// <summary>
/// A level text checked before anything plays it: the file can be read, every row fits the board and at least
/// one whole level is there. Play itself would only find out with an empty board.
/// </summary>
public sealed class LevelFile
{
    private LevelFile(string text, int count)
    {
        Text = text;
        Count = count;
    }

    public string Text { get; }

    /// <summary>Levels in the text, numbered from 0; the first is the arcade's, the levels mode counts from 1.</summary>
    public int Count { get; }

    /// <exception cref="UsageException">the file cannot be read (the command line names a wrong file)</exception>
    /// <exception cref="LevelFileException">the file is read but is not a level text</exception>
    public static LevelFile Read(string path)
    {
        string text;
        try
        {
            text = Engine.BoundedFile.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new UsageException(Engine.FileExcerpt.Escape($"cannot read the level file '{path}': {e.Message}"));
        }
        return Check(text, $"the level file '{Engine.FileExcerpt.Escape(path)}'");
    }

    /// <param name="source">how the message names the text, already escaped</param>
    /// <exception cref="LevelFileException">the text is not a level text; the message quotes at most a short escaped excerpt of it</exception>
    public static LevelFile Check(string text, string source)
    {
        List<LevelData> levels;
        try
        {
            levels = Levels.Parse(text);
        }
        catch (ArgumentOutOfRangeException e)
        {
            throw new LevelFileException($"{source} cannot be played: {e.Message}.");
        }
        if (levels.Count == 0)
            throw new LevelFileException($"{source} holds no whole level: each level is ten rows and a separator line.");
        return new LevelFile(text, levels.Count);
    }
}
