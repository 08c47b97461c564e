using HexBurst.Levels;

namespace HexBurst.Tests.Levels;

/// <summary>A level from its top rows as level text, for tests that draw a board inline.</summary>
public static class LevelRows
{
    public static LevelData Of(params string[] rows)
    {
        var level = new LevelData();
        for (int r = 0; r < rows.Length; r++)
            for (int c = 0; c < rows[r].Length; c++)
                level.data[r, c] = rows[r][c];
        return level;
    }
}
