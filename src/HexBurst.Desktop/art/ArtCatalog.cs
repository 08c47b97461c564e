using HexBurst.Desktop.Art.Backdrops;
using HexBurst.Desktop.Services;
using HexBurst.Engine;
using HexBurst.StandIns;
using GameArt = HexBurst.Scenes.Art;

namespace HexBurst.Desktop.Art;

/// <summary>
/// The pictures the desktop knows how to paint, by the names the scenes use. Each is painted for the scale the
/// window draws the world at, so a texture holds the pixels it shows and no more: a sprite that grows in its
/// animations or is only a few pixels across has some detail to spare; the blurred surround beside a backdrop
/// has a fixed, low density whatever the window, since it is only ever drawn enlarged.
/// </summary>
public static class ArtCatalog
{
    /// <summary>
    /// A picture by its sprite: painted at <paramref name="Detail"/> times the drawn scale, or, with
    /// <paramref name="FixedDensity"/>, at that many pixels per world unit whatever the window.
    /// </summary>
    private sealed record Entry(Sprite Sprite, float Detail, Action<Pixmap> Paint, bool Backdrop = false, bool FixedDensity = false);

    /// <summary>The scales the art is painted for: a window smaller or larger than this is drawn from these.</summary>
    public const float MinScale = 0.25f, MaxScale = 4f;

    private const string SurroundSuffix = ".surround";

    private static readonly Dictionary<string, Entry> _entries = Build();

    public static IReadOnlyCollection<string> Names => _entries.Keys;

    public static bool Knows(string key) => _entries.ContainsKey(key);

    /// <summary>Whether <paramref name="key"/> is a backdrop, the scene behind a whole view.</summary>
    public static bool IsBackdrop(string key) => _entries.TryGetValue(key, out var entry) && entry.Backdrop;

    /// <summary>Whether <paramref name="key"/> is the blurred surround of a backdrop.</summary>
    public static bool IsSurround(string key) => key.EndsWith(SurroundSuffix, StringComparison.Ordinal) && _entries.ContainsKey(key);

    /// <summary>Whether the picture for <paramref name="key"/> is painted anew for each scale, rather than at a fixed density.</summary>
    public static bool FollowsScale(string key) => _entries.TryGetValue(key, out var entry) ? !entry.FixedDensity : throw new KeyNotFoundException($"no art named '{key}'");

    /// <summary>The name of the blurred scene that fills the bars beside the backdrop <paramref name="key"/>.</summary>
    public static string SurroundOf(string key) => key + SurroundSuffix;

    /// <summary>
    /// Paints the picture for <paramref name="key"/> for a window that draws the world at
    /// <paramref name="drawnScale"/> pixels per world unit; pure CPU work, no window needed, safe on any thread.
    /// </summary>
    public static Picture Paint(string key, float drawnScale = 1f)
    {
        if (!_entries.TryGetValue(key, out var entry)) throw new KeyNotFoundException($"no art named '{key}'");
        var (width, height) = SizeOf(entry, drawnScale);
        var canvas = new Pixmap(width, height);
        entry.Paint(canvas);
        return canvas.Finish();
    }

    /// <summary>The size in pixels <see cref="Paint"/> gives the picture for <paramref name="key"/> at <paramref name="drawnScale"/>.</summary>
    public static (int Width, int Height) SizeOf(string key, float drawnScale) =>
        _entries.TryGetValue(key, out var entry) ? SizeOf(entry, drawnScale) : throw new KeyNotFoundException($"no art named '{key}'");

    private static (int Width, int Height) SizeOf(Entry entry, float drawnScale)
    {
        float scale = entry.FixedDensity ? entry.Detail : entry.Detail * Math.Clamp(drawnScale, MinScale, MaxScale);
        return (Math.Max(1, (int)MathF.Round(entry.Sprite.Width * scale)), Math.Max(1, (int)MathF.Round(entry.Sprite.Height * scale)));
    }

    private static Dictionary<string, Entry> Build()
    {
        var entries = new Dictionary<string, Entry>();
        void Add(Sprite sprite, float detail, Action<Pixmap> paint) => entries.Add(sprite.Key, new Entry(sprite, detail, paint));

        for (int colour = 1; colour <= ArtPalette.BubbleColours; colour++)
        {
            int c = colour;
            Add(GameArt.Bubble(c), 1f, canvas => BubblePainter.Paint(canvas, c));
            Add(GameArt.Bubble(c, marked: false), 1f, canvas => BubblePainter.Paint(canvas, c, marked: false));
            Add(GameArt.Confetti(c), 2f, canvas => ConfettiPainter.Paint(canvas, c));
        }
        void Backdrop(Sprite sprite, Theme theme)
        {
            entries.Add(sprite.Key, new Entry(sprite, 1f, canvas => BackdropPainter.PaintView(canvas, theme), Backdrop: true));
            var surround = new Sprite(SurroundOf(sprite.Key), BackdropPainter.SurroundSize.X, BackdropPainter.SurroundSize.Y);
            entries.Add(surround.Key, new Entry(surround, BackdropPainter.SurroundDensity, canvas => BackdropPainter.PaintSurround(canvas, theme), FixedDensity: true));
        }
        Backdrop(GameArt.Background, Themes.Menu);
        for (int stage = 1; stage <= Themes.Stages; stage++)
        {
            var theme = Themes.Stage(stage);
            Backdrop(GameArt.StageBackdrop(stage), theme);
            var tile = GameArt.StageTile(stage);
            Add(tile, 1f, canvas => BackdropPainter.PaintTile(canvas, theme, GameArt.StageTileCorner / tile.Width * canvas.Width));
        }
        Backdrop(GameArt.ArcadeBackdrop, Themes.Arcade);
        Add(GameArt.Launcher, 1f, LauncherPainter.Paint);
        Add(GameArt.LauncherBase, 1f, LauncherBasePainter.Paint);
        Add(GameArt.Compressor, 1f, CompressorPainter.Paint);
        for (int theme = 1; theme <= GameArt.ArcadeCeiling; theme++)
        {
            var (light, deep) = theme == GameArt.ArcadeCeiling
                ? (HexBurst.Screens.Common.UiPalette.Stage(theme), ArtPalette.ArcadeSkyTop)
                : (HexBurst.Screens.Common.UiPalette.Stage(theme), ArtPalette.StagePosters[theme].Bottom);
            Add(GameArt.CompressorBody(theme), 1f, canvas => CompressorBodyPainter.Paint(canvas, Tone.Of(light), Tone.Of(deep)));
        }
        Add(GameArt.AimDot, 2f, AimDotPainter.Paint);
        Add(GameArt.Spark, 2f, SparkPainter.Paint);
        Add(GameArt.Hand, 1f, HandPainter.Paint);
        Add(GameArt.OperatorHand, 1f, OperatorHandPainter.Paint);
        Add(GameArt.Star, 1.5f, StarPainter.Earned);
        Add(GameArt.StarSlot, 1.5f, StarPainter.Slot);
        Add(GameArt.RelaxedStar, 1.5f, StarPainter.Relaxed);
        Add(GameArt.Tick, 1.5f, TickPainter.Paint);
        Add(GameArt.Padlock, 1.5f, PadlockPainter.Paint);
        Add(GameArt.Highlight, 1f, HighlightPainter.Paint);
        for (int kind = 1; kind <= 7; kind++)
        {
            int k = kind;
            Add(GameArt.Burst(k), 1.5f, canvas => BurstPainter.Paint(canvas, k));
        }

        for (int stage = 1; stage <= 9; stage++)
        {
            int s = stage;
            Add(HouseAds.Picture($"stage{s}"), 1f, canvas => StagePosterPainter.Paint(canvas, s));
            Add(HouseAds.Icon($"stage{s}"), 1.5f, canvas => HouseIconPainter.Stage(canvas, s));
        }
        Add(HouseAds.Picture("arcade"), 1f, ArcadePosterPainter.Paint);
        Add(HouseAds.Icon("arcade"), 1.5f, HouseIconPainter.Arcade);
        // The placeholder the ad catalog hands out before the game has given its ads.
        var placeholder = new HouseAdCatalog().Next();
        Add(placeholder.Picture, 1f, NeutralAdPainter.Poster);
        Add(placeholder.Icon, 1.5f, NeutralAdPainter.Icon);
        Add(HouseAdCatalog.AdChoicesLogo, 2f, AdChoicesPainter.Paint);
        return entries;
    }
}
