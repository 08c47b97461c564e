using System.Numerics;

namespace HexBurst.Desktop.Art;

/// <summary>
/// The digits 1 to 9 as bold rounded strokes, for numbers painted into pictures (no font is loaded before the
/// window opens). Each is drawn in a box <see cref="Width"/> of its height wide.
/// </summary>
public static class Digits
{
    public const float Width = 0.62f;
    private const float Stroke = 0.18f;
    private const float Half = Stroke / 2f;

    /// <summary>The digit <paramref name="digit"/> with its box's top left at <paramref name="topLeft"/>, <paramref name="height"/> pixels tall.</summary>
    public static Shape For(int digit, Vector2 topLeft, float height)
    {
        Shape unit = Unit(digit);
        return p => unit((p - topLeft) / height) * height;
    }

    private static Shape Unit(int digit) => digit switch
    {
        1 => Sdf.Union(Line(0.36f, Half, 0.36f, 1 - Half), Line(0.36f, Half, 0.13f, 0.22f), Line(0.13f, 1 - Half, 0.55f, 1 - Half)),
        2 => Sdf.Union(
            Sdf.Arc(new Vector2(0.31f, 0.31f), 0.22f, Stroke, 190, 395),
            Line(0.31f + 0.22f * MathF.Cos(35 * MathF.PI / 180), 0.31f + 0.22f * MathF.Sin(35 * MathF.PI / 180), Half, 1 - Half),
            Line(Half, 1 - Half, 0.56f, 1 - Half)),
        3 => Sdf.Union(
            Sdf.Arc(new Vector2(0.29f, 0.275f), 0.185f, Stroke, 200, 450),
            Sdf.Arc(new Vector2(0.29f, 0.70f), 0.215f, Stroke, 270, 520),
            Line(0.20f, 0.46f, 0.29f, 0.46f)),
        4 => Sdf.Union(Line(0.44f, Half, 0.44f, 1 - Half), Line(0.44f, Half, Half, 0.68f), Line(Half, 0.68f, 0.60f, 0.68f)),
        5 => Sdf.Union(
            Line(0.54f, Half, 0.15f, Half), Line(0.15f, Half, 0.125f, 0.50f),
            Sdf.Arc(new Vector2(0.30f, 0.675f), 0.235f, Stroke, 225, 500)),
        6 => _six,
        7 => Sdf.Union(Line(Half, Half, 0.56f, Half), Line(0.56f, Half, 0.22f, 1 - Half)),
        8 => Sdf.Union(Sdf.Ring(new Vector2(0.31f, 0.26f), 0.175f, Stroke), Sdf.Ring(new Vector2(0.31f, 0.715f), 0.205f, Stroke)),
        // A nine is a six turned half a turn about the middle of its box.
        9 => p => _six(new Vector2(Width - p.X, 1 - p.Y)),
        _ => throw new ArgumentOutOfRangeException(nameof(digit), digit, "digits 1 to 9 are painted"),
    };

    private static readonly Shape _six = Sdf.Union(
        Sdf.Ring(new Vector2(0.31f, 0.70f), 0.21f, Stroke),
        Sdf.Arc(new Vector2(0.64f, 0.70f), 0.54f, Stroke, 180, 242));

    private static Shape Line(float x0, float y0, float x1, float y1) => Sdf.Capsule(new Vector2(x0, y0), new Vector2(x1, y1), Half);
}
