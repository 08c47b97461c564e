using HexBurst.Desktop.Services;
using HexBurst.Engine;
using HexBurst.StandIns;
using GameArt = HexBurst.Scenes.Art;

namespace HexBurst.Desktop.Art;

/// <summary>
/// The pictures the desktop knows how to paint, by the names the scenes use. Each is painted larger than its
/// world size so it stays sharp when the window is large; the renderer filters it down.
/// </summary>
public static class ArtCatalog
{
    private sealed record Entry(Sprite Sprite, float Oversample, Action<Pixmap> Paint);

    private static readonly Dictionary<string, Entry> _entries = Build();

    public static IReadOnlyCollection<string> Names => _entries.Keys;

    public static bool Knows(string key) => _entries.ContainsKey(key);

    /// <summary>Paints the picture for <paramref name="key"/>; pure CPU work, no window needed.</summary>
    public static Picture Paint(string key)
    {
        if (!_entries.TryGetValue(key, out var entry)) throw new KeyNotFoundException($"no art named '{key}'");
        var canvas = new Pixmap(
            Math.Max(1, (int)MathF.Round(entry.Sprite.Width * entry.Oversample)),
            Math.Max(1, (int)MathF.Round(entry.Sprite.Height * entry.Oversample)));
        entry.Paint(canvas);
        return canvas.Finish();
    }

    /// <summary>Every picture, painted on all cores (they are independent).</summary>
    public static IReadOnlyDictionary<string, Picture> PaintAll() =>
        Names.AsParallel().Select(name => (name, picture: Paint(name))).ToDictionary(p => p.name, p => p.picture);

    private static Dictionary<string, Entry> Build()
    {
        var entries = new Dictionary<string, Entry>();
        void Add(Sprite sprite, float oversample, Action<Pixmap> paint) => entries.Add(sprite.Key, new Entry(sprite, oversample, paint));

        for (int colour = 1; colour <= Palette.BubbleColours; colour++)
        {
            int c = colour;
            Add(GameArt.Bubble(c), 3f, canvas => BubblePainter.Paint(canvas, c));
            Add(GameArt.Bubble(c, marked: false), 3f, canvas => BubblePainter.Paint(canvas, c, marked: false));
        }
        Add(GameArt.Background, 2f, BackgroundPainter.Paint);
        Add(GameArt.Launcher, 3f, LauncherPainter.Paint);
        Add(GameArt.LauncherBase, 3f, LauncherBasePainter.Paint);
        Add(GameArt.Compressor, 3f, CompressorPainter.Paint);
        Add(GameArt.AimDot, 4f, AimDotPainter.Paint);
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
