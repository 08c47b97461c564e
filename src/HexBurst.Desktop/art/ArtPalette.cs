using HexBurst.Engine;
using HexBurst.Screens.Common;

namespace HexBurst.Desktop.Art;

/// <summary>
/// Every colour the desktop paints with, in one place; the bubble colours are the game's. The backdrops' themes
/// are the exception: each keeps its colour scheme in its own file under <c>art/backdrops/</c>, since the scheme
/// is what the theme is.
/// </summary>
public static class ArtPalette
{
    /// <summary>The bubble colours 1 to 8, the game's own (its trails and sparks are drawn in them too).</summary>
    public static IReadOnlyList<Rgba> Bubbles => UiPalette.Bubbles;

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

    /// <summary>
    /// The ground of each stage's house ad, 1 to 9 (index 0 unused), top then bottom: deep enough that the
    /// bubbles and the number glow on it, and each far in hue from the bubbles its poster shows.
    /// </summary>
    public static readonly IReadOnlyList<(Rgba Top, Rgba Bottom)> StagePosters =
    [
        // Each stage's poster in the colours of its backdrop and its buttons, so an ad looks like the stage it offers.
        (new(0, 0, 0, 0), new(0, 0, 0, 0)),
        (Rgba.Hex("#2a86d8"), Rgba.Hex("#0c235a")), // 1 ocean
        (Rgba.Hex("#2f9e5a"), Rgba.Hex("#0b3320")), // 2 forest
        (Rgba.Hex("#d99a3a"), Rgba.Hex("#5a3410")), // 3 dunes
        (Rgba.Hex("#e0643a"), Rgba.Hex("#4a1208")), // 4 volcano
        (Rgba.Hex("#e0609a"), Rgba.Hex("#4a1038")), // 5 candy
        (Rgba.Hex("#8a46d8"), Rgba.Hex("#230f4a")), // 6 crystal cave
        (Rgba.Hex("#21a3a0"), Rgba.Hex("#0b3446")), // 7 ice
        (Rgba.Hex("#3a3f96"), Rgba.Hex("#0c0f2a")), // 8 night city
        (Rgba.Hex("#b2418f"), Rgba.Hex("#1c0f3c")), // 9 space
    ];

    /// <summary>The big number on a poster: warm white at its top, gold at its foot.</summary>
    public static readonly Rgba PosterNumberTop = Rgba.Hex("#fffaf0");
    public static readonly Rgba PosterNumberFoot = Rgba.Hex("#ffc93d");

    /// <summary>The arcade ad: a night sky over a neon floor, and a gold bolt.</summary>
    public static readonly Rgba ArcadeSkyTop = Rgba.Hex("#2b1060");
    public static readonly Rgba ArcadeSkyBottom = Rgba.Hex("#0a0720");
    public static readonly Rgba ArcadeNeon = Rgba.Hex("#ff4fd8");
    public static readonly Rgba ArcadeGlow = Rgba.Hex("#44e8ff");
    public static readonly Rgba ArcadeBolt = Rgba.Hex("#ffd93d");
    public static readonly Rgba ArcadeBoltEdge = Rgba.Hex("#5a1a00");

    /// <summary>The neutral ad shown before the game has given its own: slate, with no bubble colour in it.</summary>
    public static readonly Rgba NeutralAdTop = Rgba.Hex("#4b5572");
    public static readonly Rgba NeutralAdBottom = Rgba.Hex("#242a3e");
    public static readonly Rgba NeutralAdMark = Rgba.Hex("#aab4c8");

    /// <summary>The small mark that tells the player a native ad is an ad.</summary>
    public static readonly Rgba AdChoices = Rgba.Hex("#2f8fe0");

    /// <summary>Stars: a warm gold body over a deeper rim, a pale face, and a brown line that holds on any plate.</summary>
    public static readonly Rgba StarFace = Rgba.Hex("#fff3a6");
    public static readonly Rgba StarBody = Rgba.Hex("#ffc21a");
    public static readonly Rgba StarRim = Rgba.Hex("#f08a00");
    public static readonly Rgba StarLine = Rgba.Hex("#6b3200");

    /// <summary>A relaxed win's star: the same star in a calm sky blue on a deep blue line.</summary>
    public static readonly Rgba RelaxedStarFace = Rgba.Hex("#e4f6ff");
    public static readonly Rgba RelaxedStarBody = Rgba.Hex("#6cc8ff");
    public static readonly Rgba RelaxedStarRim = Rgba.Hex("#2f86e0");
    public static readonly Rgba RelaxedStarLine = Rgba.Hex("#0d2f66");

    /// <summary>The won badge: a fresh green with a white rim.</summary>
    public static readonly Rgba TickTop = Rgba.Hex("#5ef08f");
    public static readonly Rgba TickBottom = Rgba.Hex("#15a34a");
    public static readonly Rgba TickLine = Rgba.Hex("#0b4d25");

    /// <summary>The padlock: a brass body on a steel shackle.</summary>
    public static readonly Rgba BrassLight = Rgba.Hex("#ffe28a");
    public static readonly Rgba BrassDark = Rgba.Hex("#c98a12");
    public static readonly Rgba LockLine = Rgba.Hex("#3b2a10");

    /// <summary>The glow round the next level to play.</summary>
    public static readonly Rgba HighlightGlow = Rgba.Hex("#ffd84a");
    public static readonly Rgba HighlightEdge = Rgba.Hex("#fff7d1");

    /// <summary>Drawn for a picture name the art does not know, loud on purpose.</summary>
    public static readonly Rgba Placeholder = Rgba.Hex("#ff00ff");
}
