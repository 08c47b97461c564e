using HexBurst.Engine;

namespace HexBurst.Scenes;

/// <summary>
/// The pictures the scenes use, by name and world size. The desktop backend paints each of these names
/// procedurally at start-up; a name it does not know is drawn as a placeholder.
/// </summary>
public static class Art
{
    public const float BubbleSize = 54f;

    private static readonly Sprite[] _marked = Bubbles("bubble{0}");
    private static readonly Sprite[] _plain = Bubbles("bubble{0}-plain");

    /// <summary>The bubble of colour 1 to 8, with the mark that tells its colour by shape.</summary>
    public static Sprite Bubble(int colour) => _marked[colour - 1];

    /// <summary>The bubble of colour 1 to 8 with or without its mark (the board follows the player's setting).</summary>
    public static Sprite Bubble(int colour, bool marked) => (marked ? _marked : _plain)[colour - 1];

    /// <summary>The colour (1 to 8) of a board bubble's picture, marked or plain; 0 for any other picture.</summary>
    public static int ColourOf(Sprite? sprite)
    {
        int i = Array.IndexOf(_marked, sprite);
        if (i < 0) i = Array.IndexOf(_plain, sprite);
        return i + 1;
    }

    private static Sprite[] Bubbles(string format) =>
        [.. Enumerable.Range(1, 8).Select(c => new Sprite(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, c), BubbleSize, BubbleSize))];

    /// <summary>The menu's backdrop (and the play scene's ground under a stage's own).</summary>
    public static readonly Sprite Background = new("background", World.Width, World.Height);

    /// <summary>The backdrop of stage 1 to 9: each stage has a look of its own.</summary>
    public static Sprite StageBackdrop(int k) => new($"backdrop{k}", World.Width, World.Height);

    public static readonly Sprite ArcadeBackdrop = new("backdrop-arcade", World.Width, World.Height);

    /// <summary>Stage 1 to 9's look framed on its stage button, inset in the button's coloured rim.</summary>
    public static Sprite StageTile(int k) => new($"stage-tile{k}", 120, 116);

    /// <summary>The corner radius of a stage tile, in world units: the button's own corner less its rim.</summary>
    public const float StageTileCorner = 34f;
    public static readonly Sprite Launcher = new("launcher", 80, 120);
    public static readonly Sprite LauncherBase = new("launcher-base", 150, 70);
    public static readonly Sprite Compressor = new("compressor", 432, 40);

    /// <summary>The theme of the arcade's compressor body; the stages' are 1 to 9.</summary>
    public const int ArcadeCeiling = 10;

    /// <summary>The machine above the compressor's bar, in the colours of stage 1 to 9 or of the arcade (<see cref="ArcadeCeiling"/>).</summary>
    public static Sprite CompressorBody(int theme) => new($"compressor-body-{theme}", 460, 560);
    public static readonly Sprite AimDot = new("aim-dot", 10, 10);
    /// <summary>One spark of a burst, tinted in the burst bubble's colour.</summary>
    public static readonly Sprite Spark = new("spark", 16, 16);
    /// <summary>The pointing hand of the first-play hint's gesture.</summary>
    public static readonly Sprite Hand = new("hand", 56, 56);
    /// <summary>The launcher's operator: a fist on the firing lever beside the launcher's base (the object tagged "hand").</summary>
    public static readonly Sprite OperatorHand = new("operator-hand", 44, 44);

    /// <summary>An earned star, and the empty slot of one not earned yet (level buttons, stage buttons, the win panel).</summary>
    public static readonly Sprite Star = new("star", 64, 64);
    public static readonly Sprite StarSlot = new("star-slot", 64, 64);
    /// <summary>A relaxed win's star on the level buttons, blue where timed play's are gold.</summary>
    public static readonly Sprite RelaxedStar = new("star-relaxed", 64, 64);
    /// <summary>The badge on a won level's button.</summary>
    public static readonly Sprite Tick = new("tick", 28, 28);
    /// <summary>The lock on a level that cannot be played yet.</summary>
    public static readonly Sprite Padlock = new("padlock", 32, 32);
    /// <summary>The glow around the next level to play: a level button's size with room for the glow around it.</summary>
    public static readonly Sprite Highlight = new("highlight", 104, 104);

    /// <summary>A strip of confetti in bubble colour 1 to 8, for a win's celebration.</summary>
    public static Sprite Confetti(int colour) => new($"confetti{colour}", 12, 22);

    /// <summary>The burst of kind 1 to 7, drawn where a removed bubble was.</summary>
    public static Sprite Burst(int kind) => new($"burst{kind}", 80, 80);
}
