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

    /// <summary>
    /// The levels saved so far; none when the file is not there yet. A file that cannot be read at all gives no
    /// levels, a level in it that cannot be read is left out, and either way the result says so.
    /// </summary>
    public static OwnLevelRead Open(string path)
    {
        if (!Path.Exists(path) && !IsLink(path)) return new OwnLevelRead([]);
        string name = FileExcerpt.Escape(Path.GetFileName(path));
        string text;
        try
        {
            text = BoundedFile.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new OwnLevelRead([], Language.Words.Format("own.unreadable", name), Language.Words.Get("own.unreadable.done"),
                [FileExcerpt.Escape($"your levels in {path} cannot be read: {e.Message}")]);
        }
        var levels = Levels.ParseSkipping(text, out var skipped);
        if (skipped.Count == 0) return new OwnLevelRead([.. levels.Select(LevelCell.Clean)]);
        string where = FileExcerpt.Escape(path);
        return new OwnLevelRead([.. levels.Select(LevelCell.Clean)],
            skipped.Count == 1 ? Language.Words.Format("own.skipped.one", skipped[0].Number, name) : Language.Words.Format("own.skipped", skipped.Count, name),
            Language.Words.Get(skipped.Count == 1 ? "own.skipped.one.done" : "own.skipped.done"),
            [.. skipped.Select(s => $"level {s.Number} of {where}, from line {s.Line}, is skipped: {s.Reason}")]);
    }

    /// <summary>
    /// The first free name beside <paramref name="path"/> (my-levels-2.txt, my-levels-3.txt, ...) to save into
    /// when the file there could not be read whole; none when every one of them is taken.
    /// </summary>
    public static string? FreeNameBeside(string path)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".";
        string stem = Path.GetFileNameWithoutExtension(path);
        string extension = Path.GetExtension(path);
        for (int n = 2; n <= MaxNumberedName; n++)
        {
            string candidate = Path.Combine(folder, string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{stem}-{n}{extension}"));
            if (!Path.Exists(candidate) && !IsLink(candidate)) return candidate;
        }
        return null;
    }

    public const int MaxNumberedName = 99;

    // A link whose target is gone is no free name: saving through it would write wherever it points.
    private static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;

    /// <exception cref="LevelFileException">the file could not be written (the message names the file, the detail says why); the one before is left whole</exception>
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
            throw new LevelFileException(Language.Words.Format("editor.notsaved", FileExcerpt.Escape(Path.GetFileName(path))),
                FileExcerpt.Escape($"your levels could not be saved to {path}: {e.Message}"));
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
