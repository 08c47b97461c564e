namespace HexBurst.Engine;

/// <summary>
/// The player's text size, read by every label as it is laid out: at more than 100 % a label grows, the small
/// print most (a hint at 16 grows by the whole step, a title at 48 by a third of it), and a label given a width
/// still keeps within it, shrinking no smaller than it would at 100 %. Panels, rows and buttons that need more
/// room for it follow it through <see cref="TextRoom"/>. The board and everything else that is not text never
/// read it.
/// </summary>
public sealed class TextSettings
{
    /// <summary>The sizes the player can choose, in percent, the plain one first.</summary>
    public static readonly IReadOnlyList<int> Sizes = [100, 125, 150];

    public const int Plain = 100;

    /// <summary>The largest of <see cref="Sizes"/>: what a layout gives room for at its most.</summary>
    public const int Largest = 150;

    // Up to this size a label grows by the whole step; from the second on by a third of it, and evenly between.
    private const float SmallPrint = 20f;
    private const float Display = 48f;
    private const float DisplayShare = 1f / 3f;

    private int _percent = Plain;

    /// <summary>The text size in percent: one of <see cref="Sizes"/>.</summary>
    public int Percent
    {
        get => _percent;
        set => _percent = IsSize(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "a text size is 100, 125 or 150");
    }

    /// <summary>How far the text size is from plain towards <see cref="Largest"/>: 0 at 100 %, 1 at 150 %.</summary>
    public float Growth => (float)(_percent - Plain) / (Largest - Plain);

    public static bool IsSize(int percent) => Sizes.Contains(percent);

    /// <summary>The size a label of <paramref name="size"/> is drawn at before it shrinks to fit.</summary>
    public float Grown(float size)
    {
        if (_percent == Plain || size <= 0) return size;
        float share = size <= SmallPrint ? 1f
            : size >= Display ? DisplayShare
            : 1f - (1f - DisplayShare) * (size - SmallPrint) / (Display - SmallPrint);
        return size * (1f + (_percent - Plain) / 100f * share);
    }
}
