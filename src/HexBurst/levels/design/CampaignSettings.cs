using System.Globalization;
using System.Text;

namespace HexBurst.Levels.Design;

/// <summary>
/// What the campaign is generated from: a seed, the levels that rating sent back for another draw (level
/// number and the draw to use), and the levels whose difficulty dial the tuner moved (level number and steps,
/// up for harder). Kept as a small text file beside the level text.
/// </summary>
public sealed class CampaignSettings
{
    public const string FileName = "campaign.txt";

    public int Seed { get; init; }

    public SortedDictionary<int, int> Rerolls { get; } = [];

    public SortedDictionary<int, int> Shifts { get; } = [];

    public int AttemptOf(int number) => Rerolls.GetValueOrDefault(number);

    public int ShiftOf(int number) => Shifts.GetValueOrDefault(number);

    /// <exception cref="FormatException">a line that is neither a comment, "seed S", "reroll N A" nor "shift N S"</exception>
    public static CampaignSettings Parse(string text)
    {
        int? seed = null;
        var rerolls = new List<(int, int)>();
        var shifts = new List<(int, int)>();
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts is ["seed", var s]) seed = Int(s, line);
            else if (parts is ["reroll", var n, var a]) rerolls.Add((Int(n, line), Int(a, line)));
            else if (parts is ["shift", var m, var d]) shifts.Add((Int(m, line), Int(d, line)));
            else throw new FormatException($"cannot read the campaign line '{line}'");
        }
        var settings = new CampaignSettings { Seed = seed ?? throw new FormatException("the campaign file has no seed line") };
        foreach (var (n, a) in rerolls) settings.Rerolls[n] = a;
        foreach (var (n, d) in shifts) settings.Shifts[n] = d;
        return settings;
    }

    public string Text()
    {
        var text = new StringBuilder();
        text.Append("# The campaign: the generator's seed, each level that rating sent back and the draw it uses, and each level\n");
        text.Append("# whose difficulty the tuner shifted (up for harder) and by how many steps.\n");
        text.Append(CultureInfo.InvariantCulture, $"seed {Seed}\n");
        foreach (var (n, a) in Rerolls) text.Append(CultureInfo.InvariantCulture, $"reroll {n} {a}\n");
        foreach (var (n, d) in Shifts) text.Append(CultureInfo.InvariantCulture, $"shift {n} {d}\n");
        return text.ToString();
    }

    private static int Int(string s, string line) =>
        int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v)
            ? v
            : throw new FormatException($"'{s}' is not a number in the campaign line '{line}'");
}
