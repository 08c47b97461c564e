using System.Globalization;
using System.Reflection;

namespace HexBurst.Progress;

/// <summary>
/// The par of each level in whole shots, read from the campaign's packaged rating: its <c>par</c> column where the
/// rating has one, else the rating bot's mean shots rounded up. A level the rating does not list has no par.
/// </summary>
public sealed class LevelPar
{
    public const string ResourceName = "rating";

    private static readonly Lazy<LevelPar> _packaged = new(() => Parse(ReadPackaged()));

    private readonly Dictionary<int, int> _par;

    private LevelPar(Dictionary<int, int> par) => _par = par;

    /// <summary>The par of the campaign packaged with the game, read once per process (it never changes).</summary>
    public static LevelPar Packaged => _packaged.Value;

    /// <summary>The par of <paramref name="level"/>; none when the rating does not list it.</summary>
    public int? Of(int level) => _par.TryGetValue(level, out int par) ? par : null;

    /// <summary>Reads a rating table: a header naming its columns, then one line per level.</summary>
    /// <exception cref="FormatException">no <c>level</c> column, neither <c>par</c> nor <c>mean_shots</c>, or a line that does not fit</exception>
    public static LevelPar Parse(string csv)
    {
        var lines = csv.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (lines.Length == 0) throw new FormatException("the rating is empty");
        var header = lines[0].Split(',');
        int level = Array.IndexOf(header, "level");
        int par = Array.IndexOf(header, "par");
        int mean = Array.IndexOf(header, "mean_shots");
        if (level < 0 || (par < 0 && mean < 0))
            throw new FormatException($"the rating's header '{lines[0]}' names no level column, or neither par nor mean_shots");

        var byLevel = new Dictionary<int, int>();
        for (int i = 1; i < lines.Length; i++)
        {
            var fields = lines[i].Split(',');
            if (fields.Length != header.Length) throw new FormatException($"rating line {i + 1} has {fields.Length} fields, not {header.Length}");
            byLevel[int.Parse(fields[level], CultureInfo.InvariantCulture)] = par >= 0
                ? int.Parse(fields[par], CultureInfo.InvariantCulture)
                : (int)Math.Ceiling(double.Parse(fields[mean], CultureInfo.InvariantCulture));
        }
        return new LevelPar(byLevel);
    }

    private static string ReadPackaged()
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"the game is built without its '{ResourceName}' resource");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
