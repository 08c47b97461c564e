using HexBurst.Board;
using HexBurst.Play;

namespace HexBurst.Bot;

/// <summary>
/// The aims of a fan worth previewing, and what finding them works in: the flights of every aim and the runs
/// of neighbouring aims by the cell they park in. Both are kept and refilled for the next choice, so finding
/// the aims allocates nothing.
/// </summary>
internal sealed class AimFan(float step)
{
    private readonly ShotFlight[] _flights = new ShotFlight[(int)MathF.Round((180f - 2 * G.shootingMinAngle) / step) + 1];
    private readonly Dictionary<Index, (int Start, int Length)> _widest = new(AimPicker.MostOptions);

    /// <summary>The flights of the last <see cref="Fill"/> worth previewing, in the order they were found.</summary>
    public readonly List<ShotFlight> Picks = new(AimPicker.MostOptions);

    /// <summary>
    /// One flight per cell the fan of aims can park in (and one for the losing aims): the middle aim of the
    /// widest run of neighbouring aims that park there, the one a small aiming error is least likely to spoil.
    /// </summary>
    public void Fill(BoardSnapshot board, float epsilon)
    {
        var flights = _flights;
        int count = flights.Length - 1;
        for (int i = 0; i <= count; i++) flights[i] = ShotRules.Flight(board, G.shootingMinAngle + i * step, epsilon);

        var widest = _widest;
        widest.Clear();
        (int Start, int Length) losing = (0, 0);
        int runStart = 0;
        for (int i = 1; i <= count + 1; i++)
        {
            if (i <= count && flights[i].Cell == flights[runStart].Cell) continue;
            int length = i - runStart;
            if (flights[runStart].Cell is { } cell)
            {
                if (!widest.TryGetValue(cell, out var best) || length > best.Length) widest[cell] = (runStart, length);
            }
            else if (length > losing.Length) losing = (runStart, length);
            runStart = i;
        }

        Picks.Clear();
        foreach (var (start, length) in widest.Values) Picks.Add(flights[start + (length - 1) / 2]);
        if (Picks.Count == 0) Picks.Add(flights[losing.Start]);
    }
}
