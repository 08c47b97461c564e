/*
 * Holds a colour as four bytes, opaque unless an alpha is given, and parses one from hex text.
 */
namespace HexBurst.Engine;

/// <summary>A colour with alpha, 0 to 255 per channel.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba White = new(255, 255, 255);
    public static readonly Rgba Black = new(0, 0, 0);

    public Rgba WithAlpha(byte a) => this with { A = a };

    /// <summary>A colour from "#rrggbb" or "#rrggbbaa".</summary>
    public static Rgba Hex(string hex)
    {
        string s = hex.TrimStart('#');
        if (s.Length is not (6 or 8)) throw new FormatException($"'{hex}' is not #rrggbb or #rrggbbaa");
        // Pair i starts at character 2i: in "ff8000", Channel(1) reads "80" and gives 128; a
        // character that is not a hex digit throws FormatException.
        byte Channel(int i) => byte.Parse(s.AsSpan(i * 2, 2), System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture);
        return new Rgba(Channel(0), Channel(1), Channel(2), s.Length == 8 ? Channel(3) : (byte)255);
    }
}
