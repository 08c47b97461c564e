using HexBurst.Desktop.Art.Backdrops;
using HexBurst.Desktop.Services;
using HexBurst.Engine;
using HexBurst.StandIns;
using GameArt = HexBurst.Scenes.Art;

namespace HexBurst.Desktop.Art;

/// <summary>
/// The pictures the desktop knows how to paint, by the names the scenes use. Each is painted larger than its
/// world size so it stays sharp when the window is large; the renderer filters it down. The backdrops, which
/// cover the whole view, are the exception: painted once at the size they are drawn in the window, since a
/// larger one would cost start-up time and show nothing more.
/// </summary>
public static class ArtCatalog
{
    /// <summary>A picture by its sprite; <paramref name="Oversample"/> is null for a backdrop, painted at its drawn size.</summary>
    private sealed record Entry(Sprite Sprite, float? Oversample, Action<Pixmap> Paint);

    private const string SurroundSuffix = ".surround";

    private static readonly Dictionary<string, Entry> _entries = Build();

    public static IReadOnlyCollection<string> Names => _entries.Keys;

    public static bool Knows(string key) => _entries.ContainsKey(key);

    /// <summary>Whether <paramref name="key"/> is a backdrop, painted at the window's scale rather than oversampled.</summary>
    public static bool IsBackdrop(string key) => _entries.TryGetValue(key, out var entry) && entry.Oversample is null;

    /// <summary>The name of the blurred scene that fills the bars beside the backdrop <paramref name="key"/>.</summary>
    public static string SurroundOf(string key) => key + SurroundSuffix;

    /// <summary>
    /// Paints the picture for <paramref name="key"/>; pure CPU work, no window needed. A backdrop is painted at
    /// <paramref name="drawnScale"/> pixels per world unit, the scale the window draws the world at.
    /// </summary>
    public static Picture Paint(string key, float drawnScale = 1f)
    {
        if (!_entries.TryGetValue(key, out var entry)) throw new KeyNotFoundException($"no art named '{key}'");
        float scale = entry.Oversample ?? Math.Clamp(drawnScale, 0.25f, 4f);
        var canvas = new Pixmap(
            Math.Max(1, (int)MathF.Round(entry.Sprite.Width * scale)),
            Math.Max(1, (int)MathF.Round(entry.Sprite.Height * scale)));
        entry.Paint(canvas);
        return canvas.Finish();
    }

    /// <summary>The pictures <paramref name="which"/> picks, painted on all cores (they are independent), the backdrops at <paramref name="drawnScale"/>.</summary>
    public static IReadOnlyDictionary<string, Picture> PaintAll(Func<string, bool> which, float drawnScale) =>
        Names.Where(which).AsParallel().Select(name => (name, picture: Paint(name, drawnScale))).ToDictionary(p => p.name, p => p.picture);

    private static Dictionary<string, Entry> Build()
    {
        var entries = new Dictionary<string, Entry>();
        void Add(Sprite sprite, float oversample, Action<Pixmap> paint) => entries.Add(sprite.Key, new Entry(sprite, oversample, paint));

        for (int colour = 1; colour <= Palette.BubbleColours; colour++)
        {
            int c = colour;
            Add(GameArt.Bubble(c), 3f, canvas => BubblePainter.Paint(canvas, c));
            Add(GameArt.Bubble(c, marked: false), 3f, canvas => BubblePainter.Paint(canvas, c, marked: false));
            Add(GameArt.Confetti(c), 4f, canvas => ConfettiPainter.Paint(canvas, c));
        }
        void Backdrop(Sprite sprite, Theme theme)
        {
            entries.Add(sprite.Key, new Entry(sprite, null, canvas => BackdropPainter.PaintView(canvas, theme)));
            Add(new Sprite(SurroundOf(sprite.Key), BackdropPainter.SurroundSize.X, BackdropPainter.SurroundSize.Y), BackdropPainter.SurroundDensity,
                canvas => BackdropPainter.PaintSurround(canvas, theme));
        }
        Backdrop(GameArt.Background, Themes.Menu);
        for (int stage = 1; stage <= Themes.Stages; stage++)
        {
            var theme = Themes.Stage(stage);
            Backdrop(GameArt.StageBackdrop(stage), theme);
            var tile = GameArt.StageTile(stage);
            Add(tile, 2f, canvas => BackdropPainter.PaintTile(canvas, theme, GameArt.StageTileCorner / tile.Width * canvas.Width));
        }
        Backdrop(GameArt.ArcadeBackdrop, Themes.Arcade);
        Add(GameArt.Launcher, 3f, LauncherPainter.Paint);
        Add(GameArt.LauncherBase, 3f, LauncherBasePainter.Paint);
        Add(GameArt.Compressor, 3f, CompressorPainter.Paint);
        Add(GameArt.AimDot, 4f, AimDotPainter.Paint);
        Add(GameArt.Spark, 4f, SparkPainter.Paint);
        Add(GameArt.Hand, 3f, HandPainter.Paint);
        Add(GameArt.Star, 2f, StarPainter.Earned);
        Add(GameArt.StarSlot, 2f, StarPainter.Slot);
        Add(GameArt.Tick, 3f, TickPainter.Paint);
        Add(GameArt.Padlock, 3f, PadlockPainter.Paint);
        Add(GameArt.Highlight, 2f, HighlightPainter.Paint);
        for (int kind = 1; kind <= 7; kind++)
        {
            int k = kind;
            Add(GameArt.Burst(k), 2f, canvas => BurstPainter.Paint(canvas, k));
        }

        for (int stage = 1; stage <= 9; stage++)
        {
            int s = stage;
            Add(HouseAds.Picture($"stage{s}"), 2f, canvas => StagePosterPainter.Paint(canvas, s));
            Add(HouseAds.Icon($"stage{s}"), 3f, canvas => HouseIconPainter.Stage(canvas, s));
        }
        Add(HouseAds.Picture("arcade"), 2f, ArcadePosterPainter.Paint);
        Add(HouseAds.Icon("arcade"), 3f, HouseIconPainter.Arcade);
        // The placeholder the ad catalog hands out before the game has given its ads.
        var placeholder = new HouseAdCatalog().Next();
        Add(placeholder.Picture, 2f, NeutralAdPainter.Poster);
        Add(placeholder.Icon, 3f, NeutralAdPainter.Icon);
        Add(HouseAdCatalog.AdChoicesLogo, 4f, AdChoicesPainter.Paint);
        return entries;
    }
}
