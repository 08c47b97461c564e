using System.Numerics;
using HexBurst.Board;

namespace HexBurst.Play;

/// <summary>
/// What a flight step, the choice of a parking cell and the two flood fills read of a board. The controller
/// answers for the live grid; a <see cref="BoardSnapshot"/> answers for a copy that a preview plays on, so a
/// predicted shot goes through the same code as a fired one.
/// </summary>
public interface IBoardView
{
    /// <summary>The board rectangle; its top edge comes down with the compressor.</summary>
    LBRect Rect { get; }

    /// <summary>Rows the compressor has come down.</summary>
    int CompressorLevel { get; }

    /// <summary>Whether a cell of the grid (its spare row included) holds a bubble.</summary>
    bool Taken(Index cell);

    /// <summary>The colour of the bubble in a taken cell.</summary>
    Bubble.Type TypeAt(Index cell);

    /// <summary>Whether a bubble centred at the position would touch any bubble of the board.</summary>
    bool Touches(Vector3 position, float epsilon);
}
