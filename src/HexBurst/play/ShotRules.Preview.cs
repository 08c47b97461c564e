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
        if (flight.Cell is null) return new ShotPreview(flight.Angle, null, 0, 0, flight.Steps, board);
        var after = board.Copy();
        var shot = Resolve(after, flight, colour, after, new PreviewBuffers());
        return new ShotPreview(shot.Angle, shot.Parked, shot.Group, shot.Unlinked, shot.Steps, after);
    }

    /// <summary>
    /// <see cref="Resolve(BoardSnapshot, ShotFlight, Bubble.Type)"/> onto <paramref name="after"/>, which becomes
    /// the board after the shot (after a loss, the board as it was; <paramref name="board"/> itself is played on
    /// in place), its fills working in <paramref name="buffers"/>.
    /// </summary>
    public static ShotOutcome Resolve(BoardSnapshot board, ShotFlight flight, Bubble.Type colour, BoardSnapshot after, PreviewBuffers buffers)
    {
        if (after != board) board.CopyTo(after);
        if (flight.Cell is not { } cell) return new ShotOutcome(flight.Angle, null, 0, 0, flight.Steps);

        after.Park(cell, colour);
        var group = buffers.Group;
        Chain(after, after.Visited, cell, colour, group, buffers.Queue);
        if (group.Count < 3) group.Clear();
        foreach (var g in group) after.Remove(g);
        var unlinked = buffers.Unlinked;
        Unlinked(after, after.Visited, unlinked, buffers.Queue);
        foreach (var u in unlinked) after.Remove(u);
        return new ShotOutcome(flight.Angle, cell, group.Count, unlinked.Count, flight.Steps);
    }
}
