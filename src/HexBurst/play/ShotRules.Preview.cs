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

    /// <summary>The rest of a previewed shot: parked on a copy of the board, its group burst, the cut-off dropped.</summary>
    public static ShotPreview Resolve(BoardSnapshot board, ShotFlight flight, Bubble.Type colour)
    {
        if (flight.Cell is not { } cell) return new ShotPreview(flight.Angle, null, 0, 0, flight.Steps, board);

        var after = board.Copy();
        after.Park(cell, colour);
        var group = Chain(after, after.Visited, cell, colour);
        if (group.Count < 3) group.Clear();
        foreach (var g in group) after.Remove(g);
        var unlinked = Unlinked(after, after.Visited);
        foreach (var u in unlinked) after.Remove(u);
        return new ShotPreview(flight.Angle, cell, group.Count, unlinked.Count, flight.Steps, after);
    }
}
