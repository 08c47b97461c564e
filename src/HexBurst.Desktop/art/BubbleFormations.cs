using System.Numerics;

namespace HexBurst.Desktop.Art;

/// <summary>
/// The arrangement of bubbles on each stage's poster, growing with the stage: a pyramid, a triangle, a flower,
/// a diamond, a heart, a ring, a star, a honeycomb and a tall pyramid. Written as rows of a hexagonal packing:
/// each character is half a bubble across, a digit is a bubble of that colour, rows sit a packed row apart.
/// </summary>
public static class BubbleFormations
{
    private const float RowStep = 0.8660254f;

    private static readonly string[][] _patterns =
    [
        [],
        [" 3 ", "1 6"],
        ["  7  ", " 1 3 ", "6 2 4"],
        [" 8 3 ", "1 6 4", " 2 5 "],
        ["  3  ", " 1 6 ", "2 8 2", " 5 7 ", "  3  "],
        [" 1   1 ", "1 8 8 1", " 1 8 1 ", "  1 1  ", "   1   "],
        ["  5 6 5  ", " 6     6 ", "5   3   5", " 6     6 ", "  5 6 5  "],
        ["   7   ", "7 3 3 7", " 3 4 3 ", "7 3 3 7", "   7   "],
        ["  6 5 6  ", " 5 2 2 5 ", "6 2 8 2 6", " 5 2 2 5 ", "  6 5 6  "],
        ["    3    ", "   2 2   ", "  1 8 1  ", " 7 6 6 7 ", "5 4 5 4 5"],
    ];

    /// <summary>
    /// The bubbles of <paramref name="stage"/>'s poster fitted into the box at <paramref name="centre"/> of
    /// <paramref name="size"/> pixels, each no larger than <paramref name="maxRadius"/>; their centres, radius and colours.
    /// </summary>
    public static (List<(Vector2 At, int Colour)> Bubbles, float Radius) Fit(int stage, Vector2 centre, Vector2 size, float maxRadius)
    {
        if (stage < 1 || stage >= _patterns.Length) throw new ArgumentOutOfRangeException(nameof(stage), stage, "stages are 1 to 9");
        var cells = new List<(Vector2 At, int Colour)>();
        string[] rows = _patterns[stage];
        for (int row = 0; row < rows.Length; row++)
            for (int i = 0; i < rows[row].Length; i++)
                if (char.IsAsciiDigit(rows[row][i])) cells.Add((new Vector2(i * 0.5f, row * RowStep), rows[row][i] - '0'));

        Vector2 low = new(cells.Min(c => c.At.X), cells.Min(c => c.At.Y));
        Vector2 high = new(cells.Max(c => c.At.X), cells.Max(c => c.At.Y));
        Vector2 span = high - low + Vector2.One;
        float diameter = MathF.Min(2f * maxRadius, MathF.Min(size.X / span.X, size.Y / span.Y));
        Vector2 middle = (low + high) / 2f;
        var placed = cells.Select(c => (centre + (c.At - middle) * diameter, c.Colour)).ToList();
        // A hair apart, so neighbours touch without their rims merging.
        return (placed, diameter * 0.485f);
    }
}
