using HexBurst.Board;

namespace HexBurst.Levels;

/// <summary>One level: a character per cell of the board, [row, column], "-" for an empty cell.</summary>
public sealed class LevelData
{
    public const char Empty = '-';

    public char[,] data = new char[G.rows, G.cols];

    public LevelData()
    {
        for (int r = 0; r < G.rows; r++)
            for (int c = 0; c < G.cols; c++)
                data[r, c] = Empty;
    }
}
