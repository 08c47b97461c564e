using HexBurst.Board;

namespace HexBurst.Play;

public static partial class ShotRules
{
    /// <summary>
    /// A shot of a colour at an aim, played on a copy of <paramref name="board"/> as a fired one plays: launched
    /// from the launcher, stepped until it stops, parked, its group burst and the cut-off bubbles dropped.
    /// </summary>
    public static ShotPreview Preview(BoardSnapshot board, float degrees, Bubble.Type colour, float epsilon) =>
        Resolve(board, Flight(board, degrees, epsilon), colour);

    /// <summary>The rest of a previewed shot: its <see cref="Resolution(IBoardView, Index?, Bubble.Type, bool[,], ShotBuffers)"/> played on a copy of the board.</summary>
    public static ShotPreview Resolve(BoardSnapshot board, ShotFlight flight, Bubble.Type colour)
    {
        if (flight.Cell is null) return new ShotPreview(flight.Angle, null, 0, 0, flight.Steps, board);
        var after = board.Copy();
        var shot = Resolve(after, flight, colour, after, new ShotBuffers());
        return new ShotPreview(shot.Angle, shot.Parked, shot.Group, shot.Unlinked, shot.Steps, after);
    }

    /// <summary>
    /// <see cref="Resolve(BoardSnapshot, ShotFlight, Bubble.Type)"/> onto <paramref name="after"/>, which becomes
    /// the board after the shot (after a loss, the board as it was; <paramref name="board"/> itself is played on
    /// in place), its fills working in <paramref name="buffers"/>.
    /// </summary>
    public static ShotOutcome Resolve(BoardSnapshot board, ShotFlight flight, Bubble.Type colour, BoardSnapshot after, ShotBuffers buffers)
    {
        if (after != board) board.CopyTo(after);
        if (flight.Cell is not { } cell) return new ShotOutcome(flight.Angle, null, 0, 0, flight.Steps);

        var shot = Resolution(after, cell, colour, after.Visited, buffers);
        after.Park(cell, colour);
        foreach (var b in shot.Burst) after.Remove(b);
        foreach (var d in shot.Dropped) after.Remove(d);
        return new ShotOutcome(flight.Angle, cell, shot.Burst.Count, shot.Dropped.Count, flight.Steps);
    }
}
