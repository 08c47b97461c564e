using System.Text;

namespace HexBurst.Levels.Design;

/// <summary>
/// Writes the level text from the campaign settings: level 0 opens the arcade, levels 1 to 900 are the nine
/// stages. Each level is drawn from its own random stream (the seed, its number and its draw) at its shift,
/// so a re-roll changes that level alone, and the same settings always give the same bytes.
/// </summary>
public sealed class CampaignGenerator(CampaignSettings settings)
{
    public const int LevelCount = CampaignDesign.Stages * CampaignDesign.LevelsPerStage + 1;

    private readonly List<int> _draws = [];

    /// <summary>
    /// The draw each level came from in the last <see cref="Generate"/>: the settings' draw, or a later one where
    /// that one read as the level before it. A level's text depends on its neighbour only through this.
    /// </summary>
    public IReadOnlyList<int> Draws => _draws;

    /// <summary>The level text: ten rows and an empty separator line per level, line feeds only.</summary>
    public string Generate()
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var text = new StringBuilder();
        var previous = new HashSet<Index>();
        _draws.Clear();
        for (int n = 0; n < LevelCount; n++)
        {
            // A draw that repeats an earlier level, comes out too small, or reads as the level before it (its
            // outline, its mirror image or most of its cells) moves on to the next draw.
            LevelCells? level;
            int attempt = settings.AttemptOf(n);
            while (true)
            {
                level = Level(n, attempt, settings.ShiftOf(n));
                if (level is not null && !OutlineMeasure.TooAlike(previous, level.Filled().ToHashSet()) && seen.Add(level.Text())) break;
                attempt++;
            }
            _draws.Add(attempt);
            previous = level.Filled().ToHashSet();
            text.Append(level.Text()).Append('\n');
        }
        return text.ToString();
    }

    /// <summary>Draw <paramref name="attempt"/> of level <paramref name="number"/> at a shift; none when it came out too small.</summary>
    public LevelCells? Level(int number, int attempt, int shift)
    {
        var random = new Random(StreamSeed(settings.Seed, number, attempt));
        return LevelMaker.Make(CampaignDesign.Plan(number, shift, random), random);
    }

    private static int StreamSeed(int seed, int number, int attempt)
    {
        unchecked
        {
            uint h = (uint)seed * 2654435761u;
            h ^= (uint)number * 2246822519u + 0x9E3779B9u;
            h = (h ^ (h >> 15)) * 2246822519u;
            h ^= (uint)attempt * 3266489917u;
            h ^= h >> 13;
            return (int)(h & 0x7FFFFFFF);
        }
    }
}
