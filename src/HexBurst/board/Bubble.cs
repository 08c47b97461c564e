using HexBurst.Engine;

namespace HexBurst.Board;

/// <summary>
/// The colour of a bubble of the field, the one ready to fire or the next one. Its picture lives in another
/// component of the same object.
/// </summary>
public sealed class Bubble : Component
{
    /// <summary>A bubble's colour. The value 9 names no colour but can come from the level character "8".</summary>
    public enum Type
    {
        None = 0,
        Color1 = 1,
        Color2 = 2,
        Color3 = 3,
        Color4 = 4,
        Color5 = 5,
        Color6 = 6,
        Color7 = 7,
        Color8 = 8,
    }

    /// <summary>Exclusive upper bound of <see cref="GetRandomColor"/>, so Color8 is never drawn.</summary>
    public static int maxNormalColorType { get => History.maxNormalColorType; set => History.maxNormalColorType = value; }

    // The colour history of GetRandomColorFromList; it carries over from one level to the next of the run.
    internal static Type _lastOne { get => History._lastOne; set => History._lastOne = value; }
    internal static Type _lastTwo { get => History._lastTwo; set => History._lastTwo = value; }

    private static ColourHistory History => Runtime.Current.StateOf<ColourHistory>();

    public Type type { get; set; }

    protected override bool Idle => true;

    /// <summary>The colour of a level character: "0" to "7" are Color1 to Color8, "8" is 9, anything else none.</summary>
    public static Type CharToType(char ch)
    {
        int n = ch - '0';
        return (ushort)n < 9 ? (Type)(n + 1) : Type.None;
    }

    /// <summary>Color1 to Color7.</summary>
    public static Type GetRandomColor() => (Type)Runtime.Current.Random.Range(1, maxNormalColorType);

    public static Type GetRandomColorOtherThan(Type exclude)
    {
        Type color;
        do color = GetRandomColor();
        while (color == exclude);
        return color;
    }

    /// <summary>
    /// An entry of <paramref name="all"/>, refusing only a colour handed out the last two times, so no colour
    /// comes three times in a row. Callers pass distinct colours, so with two or more at most one is refused.
    /// </summary>
    public static Type GetRandomColorFromList(IReadOnlyList<Type> all)
    {
        if (all.Count == 0) return Type.None;
        if (all.Count == 1) return all[0];

        int i;
        do i = Runtime.Current.Random.Range(0, all.Count);
        while (all[i] == _lastTwo && all[i] == _lastOne);

        _lastTwo = _lastOne;
        _lastOne = all[i];
        return all[i];
    }

    /// <summary>Forgets the colours drawn so far, as at the start of a run, so the next draws follow from the seed alone.</summary>
    public static void ForgetColours()
    {
        _lastOne = Type.None;
        _lastTwo = Type.None;
    }
}
