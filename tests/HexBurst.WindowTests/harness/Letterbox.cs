using System.Numerics;
using HexBurst.Desktop.Art;
using HexBurst.Engine;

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
    /// centred with its backdrop carried on, dimmer, into the bars beside it (just outside each edge of the world,
    /// where there is room for a bar, against just inside it).
    /// </summary>
    public IReadOnlyList<string> Problems(Screenshot shot) => Check(shot, backdropInBars: true);

    /// <summary>
    /// The same without asking what the bars show: the window's size, and the world where it belongs, brighter
    /// than what lies beside it (a screen whose backdrop fades to near black at its edge still passes).
    /// </summary>
    public IReadOnlyList<string> Placed(Screenshot shot) => Check(shot, backdropInBars: false);

    private List<string> Check(Screenshot shot, bool backdropInBars)
    {
        if (shot.Width != Width || shot.Height != Height) return [$"window is {shot.Width}x{shot.Height}, not {Width}x{Height}"];
        var problems = new List<string>();
        float left = OffsetX, right = OffsetX + 480 * Scale;
        float top = OffsetY, bottom = OffsetY + 880 * Scale;
        float midY = Height / 2f;
        // Above and below, clear of the buttons along the top edge and the launcher at the foot.
        float topX = ToScreen(new(120, 0)).X, bottomX = ToScreen(new(-215, 0)).X;
        var pairs = new List<((float X, float Y) Outside, (float X, float Y) Inside)>();
        if (left >= 8) pairs.AddRange([((left - 6, midY), (left + 6, midY)), ((right + 6, midY), (right - 6, midY))]);
        if (top >= 8) pairs.AddRange([((topX, top - 6), (topX, top + 6)), ((bottomX, bottom + 6), (bottomX, bottom - 6))]);
        foreach (var ((ox, oy), (ix, iy)) in pairs)
        {
            Rgba outside = shot.At(new(ox, oy)), inside = shot.At(new(ix, iy));
            if (backdropInBars && Colours.Distance(outside, ArtPalette.Bars) <= Tolerance)
                problems.Add($"({ox:0},{oy:0}) beside the world is flat {Colours.Hex(outside)}, not the backdrop carried on");
            if (Light(outside) >= Light(inside))
                problems.Add($"({ox:0},{oy:0}) beside the world ({Colours.Hex(outside)}) is not dimmer than the world inside it ({Colours.Hex(inside)})");
            if (Colours.Distance(inside, ArtPalette.Bars) <= Tolerance)
                problems.Add($"({ix:0},{iy:0}) inside the world is bar-coloured {Colours.Hex(inside)}");
        }
        if (pairs.Count == 0) problems.Add("the test size leaves no bars to check");
        if (backdropInBars) problems.AddRange(Steps(shot, left, right, top, bottom));
        return problems;
    }

    /// <summary>
    /// Hard steps of tone along the middle of each bar, short of the soft shadow at the world's edge: a blurred
    /// scene changes a little from pixel to pixel, and the edge of a picture that stops short of the window's
    /// edge jumps.
    /// </summary>
    private IEnumerable<string> Steps(Screenshot shot, float left, float right, float top, float bottom)
    {
        const int shadow = 32;
        const double step = 8;
        int midX = Width / 2, midY = Height / 2;
        var runs = new List<(int X, int Y, int Dx, int Dy, int Length)>();
        if (left >= shadow + 2)
        {
            runs.Add((0, midY, 1, 0, (int)left - shadow));
            runs.Add((Width - 1, midY, -1, 0, Width - (int)right - shadow));
        }
        if (top >= shadow + 2)
        {
            runs.Add((midX, 0, 0, 1, (int)top - shadow));
            runs.Add((midX, Height - 1, 0, -1, Height - (int)bottom - shadow));
        }
        foreach (var (x, y, dx, dy, length) in runs)
            for (int i = 1; i < length; i++)
            {
                Rgba before = shot.At(x + dx * (i - 1), y + dy * (i - 1)), here = shot.At(x + dx * i, y + dy * i);
                if (Colours.Distance(before, here) > step)
                {
                    yield return $"the bar steps from {Colours.Hex(before)} to {Colours.Hex(here)} at ({x + dx * i},{y + dy * i})";
                    break;
                }
            }
    }

    private static double Light(Rgba c) => 0.3 * c.R + 0.59 * c.G + 0.11 * c.B;
}

