using System.Text;

namespace HexBurst.LevelTool;

/// <summary>
/// Writes the level text from the campaign settings: level 0 opens the arcade, levels 1 to 900 are the nine
/// stages. Each level is drawn from its own random stream (the seed, its number and its draw), so a re-roll
/// changes that level alone, and the same settings always give the same bytes.
/// </summary>
public sealed class CampaignGenerator(CampaignSettings settings)
{
    public const int LevelCount = CampaignDesign.Stages * CampaignDesign.LevelsPerStage + 1;

    /// <summary>The level text: ten rows and an empty separator line per level, line feeds only.</summary>
    public string Generate()
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var text = new StringBuilder();
        for (int n = 0; n < LevelCount; n++)
        {
            // A draw that repeats an earlier level, or comes out too small, moves on to the next draw.
            string level;
            int attempt = settings.AttemptOf(n);
            while (true)
            {
                level = Level(n, attempt)?.Text() ?? "";
                if (level.Length > 0 && seen.Add(level)) break;
                attempt++;
            }
            text.Append(level).Append('\n');
        }
        return text.ToString();
    }

    /// <summary>Draw <paramref name="attempt"/> of level <paramref name="number"/>; none when it came out too small.</summary>
    public LevelCells? Level(int number, int attempt)
    {
        var random = new Random(StreamSeed(settings.Seed, number, attempt));
        return LevelMaker.Make(CampaignDesign.Plan(number, random), random);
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
