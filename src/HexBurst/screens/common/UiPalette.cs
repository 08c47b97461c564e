using HexBurst.Engine;

namespace HexBurst.Screens.Common;

/// <summary>The colours of the scenes' panels, bars and text, so every screen speaks with one palette.</summary>
public static class UiPalette
{
    /// <summary>
    /// The bubble colours 1 to 8; index 0 is unused so the index is the colour number. They share one saturation
    /// and brightness so they read as a set, and sit far apart in hue so no two are confused at a glance.
    /// </summary>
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

    /// <summary>The colour of a bubble of <paramref name="type"/>; clear for none (and for 9, which names no colour).</summary>
    public static Rgba Bubble(Board.Bubble.Type type) => (int)type is >= 1 and <= 8 ? Bubbles[(int)type] : Bubbles[0];

    public static readonly Rgba Night = Rgba.Hex("#1b1f3b");
    public static readonly Rgba Board = Rgba.Hex("#ffffff14");
    public static readonly Rgba BoardEdge = Rgba.Hex("#ffffff30");
    public static readonly Rgba Plate = Rgba.Hex("#3a4170");
    public static readonly Rgba Text = Rgba.Hex("#fff6e0");
    public static readonly Rgba Accent = Rgba.Hex("#ffc94a");
    public static readonly Rgba Warning = Rgba.Hex("#ff6b6b");
    public static readonly Rgba Good = Rgba.Hex("#6ee7a8");
    public static readonly Rgba Pedestal = Rgba.Hex("#00000040");

    // The time bar: plenty left, half gone, nearly out.
    public static readonly Rgba TimeFull = Good;
    public static readonly Rgba TimeHalf = Rgba.Hex("#ffb43c");
    public static readonly Rgba TimeLow = Warning;

    // Screens: cards on the night sky, gold for the way forward, a calm blue for everything else.
    // Opaque: a card over another card or over play hides what is behind it; the dimming sheet under it sets the layers apart.
    public static readonly Rgba Card = Rgba.Hex("#262c5a");
    public static readonly Rgba CardEdge = Rgba.Hex("#ffffff40");
    public static readonly Rgba Dim = Rgba.Hex("#0b0d20b8");
    public static readonly Rgba Primary = Rgba.Hex("#ffc94a");
    public static readonly Rgba PrimaryText = Rgba.Hex("#2a1f3d");
    public static readonly Rgba Secondary = Rgba.Hex("#4a5599");
    public static readonly Rgba SecondaryEdge = Rgba.Hex("#8f9be0");
    public static readonly Rgba Danger = Rgba.Hex("#e25b5b");
    public static readonly Rgba Muted = Rgba.Hex("#fff6e0a0");
    public static readonly Rgba Glint = Rgba.Hex("#fff6e050");
    /// <summary>The ring round the button keys and the pad would press: warm white, clear on gold, blue and every stage colour.</summary>
    public static readonly Rgba Focus = Rgba.Hex("#fffbef");

    /// <summary>The colour of stage 1 to 9 (its buttons and the rim of its stage button); 10 is the arcade's.</summary>
    public static Rgba Stage(int k) => k switch
    {
        1 => Rgba.Hex("#5fb6ff"),
        2 => Rgba.Hex("#6ee7a8"),
        3 => Rgba.Hex("#ffc94a"),
        4 => Rgba.Hex("#ff9a5c"),
        5 => Rgba.Hex("#ff6b8b"),
        6 => Rgba.Hex("#c77dff"),
        7 => Rgba.Hex("#4fd1c5"),
        8 => Rgba.Hex("#a3e635"),
        9 => Rgba.Hex("#f472b6"),
        _ => Rgba.Hex("#9aa5ff"),
    };
}
