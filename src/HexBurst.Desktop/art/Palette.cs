using HexBurst.Engine;

namespace HexBurst.Desktop.Art;

/// <summary>
/// Every colour the desktop paints with, in one place. The eight bubble colours share one saturation and
/// brightness so they read as a set, and sit far apart in hue so no two are confused at a glance.
/// </summary>
public static class Palette
{
    /// <summary>The bubble colours 1 to 8; index 0 is unused so the index is the colour number.</summary>
    public static readonly IReadOnlyList<Rgba> Bubbles =
    [
        new(0, 0, 0, 0),
        Rgba.Hex("#ef4b5c"), // 1 red
        Rgba.Hex("#ff8a1f"), // 2 orange
        Rgba.Hex("#ffd93d"), // 3 yellow
        Rgba.Hex("#5bd35b"), // 4 green
        Rgba.Hex("#29cfc4"), // 5 teal
        Rgba.Hex("#3d7bf0"), // 6 blue
        Rgba.Hex("#9d5cf0"), // 7 purple
        Rgba.Hex("#f06bc0"), // 8 pink
    ];

    public const int BubbleColours = 8;

    public static Rgba Bubble(int colour) => Bubbles[colour];

    /// <summary>Outside the letterboxed world.</summary>
    public static readonly Rgba Bars = Rgba.Hex("#07090f");

    /// <summary>The world's own ground, seen wherever the scene draws nothing.</summary>
    public static readonly Rgba Backdrop = Rgba.Hex("#141c33");

    public static readonly Rgba SkyTop = Rgba.Hex("#243b6e");
    public static readonly Rgba SkyBottom = Rgba.Hex("#111a30");
    public static readonly Rgba HexPattern = Rgba.Hex("#8fb4ff");

    public static readonly Rgba SteelLight = Rgba.Hex("#dfe6ee");
    public static readonly Rgba SteelMid = Rgba.Hex("#98a5b5");
    public static readonly Rgba SteelDark = Rgba.Hex("#4a5566");
    public static readonly Rgba SteelEdge = Rgba.Hex("#252c38");

    public static readonly Rgba LauncherBody = Rgba.Hex("#3e4f73");
    public static readonly Rgba LauncherTrim = Rgba.Hex("#ffd93d");

    public static readonly Rgba MarkFill = Rgba.Hex("#fffdf5");
    public static readonly Rgba HandFill = Rgba.Hex("#fff4e6");
    public static readonly Rgba HandLine = Rgba.Hex("#3a2a22");

    /// <summary>Drawn for a picture name the art does not know, loud on purpose.</summary>
    public static readonly Rgba Placeholder = Rgba.Hex("#ff00ff");
}
