using System.Globalization;

namespace HexBurst.LevelTool;

/// <summary>
/// Which levels of a level text a rating plays: all of them, a range ("101-200", both ends in) or a list
/// ("810" or "677,747,798"), so one stage or one level is checked without rating the rest.
/// </summary>
public static class LevelSelection
{
    /// <summary>The levels chosen out of <paramref name="count"/>, in order, each once.</summary>
    /// <exception cref="FormatException">a range or list that is no such thing, or names a level the text does not hold</exception>
    public static List<int> Of(string? range, string? only, int count)
    {
        if (range is not null && only is not null) throw new FormatException("--range and --only cannot be given together");
        List<int> levels;
        if (range is not null)
        {
            var ends = range.Split('-');
            if (ends.Length != 2) throw new FormatException($"--range '{range}' is not two level numbers joined by '-'");
            int first = Number(ends[0], "--range"), last = Number(ends[1], "--range");
            if (last < first) throw new FormatException($"--range '{range}' ends before it starts");
            levels = Enumerable.Range(first, last - first + 1).ToList();
        }
        else if (only is not null)
            levels = only.Split(',').Select(n => Number(n, "--only")).Distinct().Order().ToList();
        else
            return Enumerable.Range(0, count).ToList();

        if (levels.FirstOrDefault(n => n >= count, -1) is var missing and >= 0)
            throw new FormatException($"level {missing} is not in the level text, which holds levels 0 to {count - 1}");
        return levels;
    }

    private static int Number(string text, string option) =>
        int.TryParse(text.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out int n)
            ? n
            : throw new FormatException($"{option}: '{text}' is not a level number");
}
