using System.Numerics;
using HexBurst.Desktop.Art;

namespace HexBurst.WindowTests.Harness;

/// <summary>
/// Where a world point appears in a window of a given size: the 480 x 880 view of the world (origin at its centre, y up)
/// scaled to fit and centred. Written out here again so the tests do not trust the code they check.
/// </summary>
public readonly record struct Letterbox(int Width, int Height)
{
    /// <summary>How far a pixel may be from the bars' colour and still count as a bar.</summary>
    public const double Tolerance = 14;

    public float Scale => MathF.Min(Width / 480f, Height / 880f);
    public float OffsetX => (Width - 480f * Scale) / 2f;
    public float OffsetY => (Height - 880f * Scale) / 2f;

    public Vector2 ToScreen(Vector2 world) => new(OffsetX + (world.X + 240f) * Scale, OffsetY + (440f - world.Y) * Scale);

    /// <summary>
    /// What is wrong with a screenshot of a window of this size: it is another size, or the world is not drawn
    /// centred between dark bars (just outside each edge of the world, where there is room: bars; just inside: the world).
    /// </summary>
    public IReadOnlyList<string> Problems(Screenshot shot)
    {
        if (shot.Width != Width || shot.Height != Height) return [$"window is {shot.Width}x{shot.Height}, not {Width}x{Height}"];
        var problems = new List<string>();
        float left = OffsetX, right = OffsetX + 480 * Scale;
        float top = OffsetY, bottom = OffsetY + 880 * Scale;
        float midX = Width / 2f, midY = Height / 2f;
        var outside = new List<(float X, float Y)>();
        var inside = new List<(float X, float Y)> { (left + 6, midY), (right - 6, midY), (midX, top + 6), (midX, bottom - 6) };
        if (left >= 8) outside.AddRange([(left - 6, midY), (right + 6, midY)]);
        if (top >= 8) outside.AddRange([(midX, top - 6), (midX, bottom + 6)]);
        foreach (var (x, y) in outside)
            if (Colours.Distance(shot.At(new(x, y)), Palette.Bars) > Tolerance)
                problems.Add($"({x:0},{y:0}) outside the world is {Colours.Hex(shot.At(new(x, y)))}, not the bars' {Colours.Hex(Palette.Bars)}");
        foreach (var (x, y) in inside)
            if (Colours.Distance(shot.At(new(x, y)), Palette.Bars) <= Tolerance)
                problems.Add($"({x:0},{y:0}) inside the world is bar-coloured {Colours.Hex(shot.At(new(x, y)))}");
        if (outside.Count == 0) problems.Add("the test size leaves no bars to check");
        return problems;
    }
}
