using HexBurst.Levels;

namespace HexBurst.Daily;

/// <summary>A day's checked board: its date, which of the designer's draws it is, its level text, the game's seed and its rating.</summary>
public sealed record DailyPuzzle(DateOnly Date, int Draw, string LevelText, int Seed, DailyRating Rating)
{
    /// <summary>The board as the play scene lays it out.</summary>
    public LevelData Level() => Levels.Levels.Parse(LevelText)[0];
}
