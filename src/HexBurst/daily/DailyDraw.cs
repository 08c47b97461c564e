using HexBurst.Levels.Design;

namespace HexBurst.Daily;

/// <summary>
/// A day's board as the campaign's designer draws it: the date (UTC) gives the designer's seed and the level of
/// the campaign whose recipe the day follows (Monday's from stage 2, gentle, up to Sunday's from stage 8), and
/// each further draw of the same date is the designer's next attempt at it. Nothing else goes in, so every
/// player has the same board on the same date.
/// </summary>
public static class DailyDraw
{
    /// <summary>The seed of the day's designer and of its game (the shooters' colours).</summary>
    public static int Seed(DateOnly date)
    {
        unchecked
        {
            uint h = (uint)date.DayNumber * 2654435761u + 0x6A09E667u;
            h = (h ^ (h >> 16)) * 2246822519u;
            h = (h ^ (h >> 13)) * 3266489917u;
            h ^= h >> 16;
            return (int)(h & 0x7FFFFFFF);
        }
    }

    /// <summary>The campaign level whose recipe the day's board follows: its stage by the weekday, its place in the stage by the date.</summary>
    public static int RecipeLevel(DateOnly date)
    {
        int stage = 2 + ((int)date.DayOfWeek + 6) % 7;
        // The first nine blocks of the stage: its boss is a stage's own ending, not a day's.
        int place = Seed(date) % (CampaignDesign.LevelsPerStage - 10);
        return (stage - 1) * CampaignDesign.LevelsPerStage + 1 + place;
    }

    /// <summary>Draw <paramref name="draw"/> of the date's board; none when the designer's draw came out too small.</summary>
    public static LevelCells? Board(DateOnly date, int draw) =>
        new CampaignGenerator(new CampaignSettings { Seed = Seed(date) }).Level(RecipeLevel(date), draw, shift: 0);
}
