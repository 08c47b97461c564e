using System.Text;
using HexBurst.Engine;
using HexBurst.Launch;

namespace HexBurst.Levels;

/// <summary>
/// The player's own levels: one level text in the data folder (on Linux $XDG_DATA_HOME/hexburst), the same
/// ten rows and a separator line per level as the game's own levels, so the file also plays with <c>--levels</c>.
/// Saving replaces the file whole, so a crash mid-save never loses the levels saved before.
/// </summary>
public static class OwnLevelFile
{
    public const string FileName = "my-levels.txt";

    /// <summary>The separator after each level: ignored by the reader, a guide for a player who opens the file.</summary>
    public const string Separator = "";

    public static string DefaultPath() => Path.Combine(AppFolders.Data(), FileName);

    /// <summary>The levels saved so far; none when the file is not there yet.</summary>
    /// <exception cref="LevelFileException">the file is there but cannot be read or is no level text; the message says which</exception>
    public static List<LevelData> Open(string path)
    {
        if (!File.Exists(path)) return [];
        string text;
        try
        {
            text = BoundedFile.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LevelFileException($"Your levels in {path} cannot be read: {e.Message}");
        }
        try
        {
            return [.. Levels.Parse(text).Select(LevelCell.Clean)];
        }
        catch (ArgumentOutOfRangeException e)
        {
            throw new LevelFileException($"Your levels in {path} are not a level text ({e.Message}); the file is left as it is.");
        }
    }

    /// <exception cref="LevelFileException">the file could not be written; the one before is left whole</exception>
    public static void Save(string path, IReadOnlyList<LevelData> levels)
    {
        string text = ToText(levels);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".");
            AtomicFile.Replace(path, stream => stream.Write(Encoding.UTF8.GetBytes(text)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new LevelFileException($"Your levels could not be saved to {path}: {e.Message}");
        }
    }

    public static string ToText(IReadOnlyList<LevelData> levels)
    {
        var text = new StringBuilder();
        foreach (var level in levels)
        {
            foreach (string row in LevelCell.Rows(level)) text.Append(row).Append('\n');
            text.Append(Separator).Append('\n');
        }
        return text.ToString();
    }
}
