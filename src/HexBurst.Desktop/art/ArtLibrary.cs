using System.Collections.Concurrent;
using System.Diagnostics;
using HexBurst.Desktop.Cache;
using HexBurst.Engine;
using Raylib_cs;

namespace HexBurst.Desktop.Art;

/// <summary>
/// The textures of the catalog's pictures, painted for the scale the window draws the world at. Nothing is
/// painted up front: a picture the frame asks for and does not have yet is painted there and then (the first frame
/// waits only for what it shows), and once the first frame is out the rest are painted in the background, on a
/// few cores so the frames keep their pace, and uploaded between frames as they come. When the window's scale
/// changes for good (a resize, fullscreen) everything is painted again for the new one, the old textures drawn
/// until their successors arrive. Only the textures are kept: each picture's pixels are dropped once uploaded.
/// A name the catalog does not know draws as a loud placeholder, logged once per name.
/// </summary>
public sealed class ArtLibrary : IDisposable
{
    /// <summary>How far the window's scale may drift from the one the art was painted for before it is painted again.</summary>
    public const float RepaintDrift = 0.1f;
    /// <summary>Real seconds a new scale must have held before the art is painted again (a drag changes it every frame).</summary>
    public const double RepaintSettleSeconds = 0.5;
    /// <summary>How many backdrops are held as textures at once: the one in view and those of the screens just left.</summary>
    public const int HeldBackdrops = 3;

    private readonly Dictionary<string, Uploaded> _textures = [];
    private readonly HashSet<string> _reportedMissing = [];
    private readonly ConcurrentQueue<Painted> _arrived = new();
    private readonly TaskScheduler _background;
    private readonly CancellationTokenSource _stop = new();
    private readonly DebugLog? _log;
    private readonly BuildCache? _cache;
    private readonly ShippedArt? _shipped;
    private readonly Texture2D _placeholder;
    private float _scale;
    private float? _previousScale;
    private float _wantedScale;
    private double _wantedSince;
    private int _generation;
    private long _frame;
    private Task<string> _painting = Task.FromResult("");
    private bool _paintingReported = true;

    private sealed class Uploaded(Texture2D texture, int generation)
    {
        public readonly Texture2D Texture = texture;
        public readonly int Generation = generation;
        /// <summary>The frame it was last drawn in.</summary>
        public long LastUsed;
    }
    private sealed record Painted(string Key, int Generation, Picture Picture);

    /// <summary>
    /// On the window's (GL) thread, after the window opened; the art is painted for <paramref name="drawnScale"/>
    /// pixels per world unit, and kept in <paramref name="cache"/> for the next run. What <paramref name="shipped"/>
    /// holds for the scale is read from there instead of painted.
    /// </summary>
    public ArtLibrary(float drawnScale, DebugLog? log, BuildCache? cache = null, ShippedArt? shipped = null)
    {
        _log = log;
        _cache = cache;
        _shipped = shipped;
        _scale = _wantedScale = drawnScale;
        // Painting in the background leaves most of the cores to the frames (the rasteriser has threads too);
        // the painters' own parallel loops run on the scheduler of the task that calls them, so they keep to it.
        _background = new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, Math.Max(1, Environment.ProcessorCount / 4)).ConcurrentScheduler;
        var placeholder = Placeholder();
        _placeholder = TextureUpload.Upload(placeholder);
        placeholder.Return();
    }

    /// <summary>How many pictures a frame has needed before they were there, and had painted or read there and then.</summary>
    public int MadeOnDemand { get; private set; }

    /// <summary>Whether a background painting is still under way.</summary>
    public bool Painting => !_painting.IsCompleted || !_arrived.IsEmpty;

    /// <summary>The texture of <paramref name="key"/>, painted now if it has not been yet.</summary>
    public Texture2D Get(string key)
    {
        if (TryGet(key, out var texture)) return texture;
        if (_reportedMissing.Add(key)) _log?.Warning($"no art for sprite '{key}': drawing a placeholder");
        return _placeholder;
    }

    /// <summary>The texture of <paramref name="key"/> when the catalog has a picture of that name (painted now if needed); no placeholder, nothing logged.</summary>
    public bool TryGet(string key, out Texture2D texture)
    {
        if (_textures.TryGetValue(key, out var uploaded))
        {
            uploaded.LastUsed = _frame;
            texture = uploaded.Texture;
            return true;
        }
        if (!ArtCatalog.Knows(key))
        {
            texture = default;
            return false;
        }
        long started = Stopwatch.GetTimestamp();
        MadeOnDemand++;
        var picture = Make(key, _scale, out bool painted, writeLater: true);
        texture = Keep(new Painted(key, _generation, picture));
        if (painted) _log?.Info($"art '{key}' painted on demand in {Stopwatch.GetElapsedTime(started).TotalMilliseconds:0} ms");
        return true;
    }

    /// <summary>
    /// Once per frame before drawing, at <paramref name="now"/> real seconds: takes in what the background has
    /// painted, and starts painting everything again when the window's scale has moved for good.
    /// </summary>
    public void Update(float drawnScale, double now)
    {
        _frame++;
        while (_arrived.TryDequeue(out var painted)) Keep(painted);
        if (_cache?.TakeProblem() is { } problem) _log?.Warning(problem);
        if (!_paintingReported && _painting.IsCompletedSuccessfully)
        {
            _paintingReported = true;
            _log?.Info(_painting.Result);
        }

        if (MathF.Abs(drawnScale - _wantedScale) > 1e-4f)
        {
            _wantedScale = drawnScale;
            _wantedSince = now;
        }
        bool drifted = MathF.Abs(_wantedScale / _scale - 1f) > RepaintDrift;
        if (drifted && now - _wantedSince >= RepaintSettleSeconds)
        {
            _previousScale = _scale;
            _scale = _wantedScale;
            _generation++;
            PaintInBackground();
        }
    }

    /// <summary>Paints every picture not painted yet (or painted for an older scale) in the background.</summary>
    public void PaintInBackground()
    {
        int generation = _generation;
        float scale = _scale;
        float? previous = _previousScale;
        // The small pictures first, the effects and pieces a frame may ask for at any moment; the large
        // backdrops, each wanted only on its own screens, last.
        var wanted = ArtCatalog.Names.Where(name => !_textures.TryGetValue(name, out var t) || t.Generation != generation)
            .OrderBy(name => ArtCatalog.IsBackdrop(name) ? 2 : ArtCatalog.IsSurround(name) ? 1 : 0).ToList();
        // A backdrop not in use is only made ready in the cache, to be read when its screen comes; without a
        // cache it is painted when wanted.
        var held = wanted.Where(name => !ArtCatalog.IsBackdrop(name) || _textures.ContainsKey(name)).ToHashSet();
        if (_cache is null) wanted.RemoveAll(name => !held.Contains(name));
        var token = _stop.Token;
        // An older painting still under way stops at its next picture: its generation has passed.
        _paintingReported = false;
        _painting = Task.Factory.StartNew(() =>
        {
            long started = Stopwatch.GetTimestamp();
            int done = 0;
            // The art of a scale that is neither this one nor the last is never read again.
            if (_cache is { } cache) ArtCacheFiles.Prune(cache, scale, previous);
            foreach (string name in wanted)
            {
                if (token.IsCancellationRequested || generation != Volatile.Read(ref _generation)) break;
                bool painted;
                if (held.Contains(name))
                {
                    var picture = Make(name, scale, out painted, writeLater: false);
                    picture.MakeSmallerCopies();
                    _arrived.Enqueue(new Painted(name, generation, picture));
                }
                else painted = MakeReady(name, scale);
                if (painted) done++;
            }
            return $"art for {scale:0.00} px per unit made in the background in {Stopwatch.GetElapsedTime(started).TotalMilliseconds:0} ms: {wanted.Count} pictures, {done} of them painted, the rest read from the cache";
        }, token, TaskCreationOptions.None, _background);
    }

    public void Dispose()
    {
        _stop.Cancel();
        // The painters hold no native resources: what is still painting finishes on its own and is dropped.
        foreach (var uploaded in _textures.Values) Raylib.UnloadTexture(uploaded.Texture);
        _textures.Clear();
        Raylib.UnloadTexture(_placeholder);
    }

    /// <summary>
    /// The picture of <paramref name="key"/> at <paramref name="scale"/>: from the cache when an earlier run kept
    /// it or from the shipped art, else painted and kept (by another thread when <paramref name="writeLater"/>, so a frame does not wait on the disk).
    /// </summary>
    private Picture Make(string key, float scale, out bool painted, bool writeLater)
    {
        var (width, height) = ArtCatalog.SizeOf(key, scale);
        string name = ArtCacheFiles.NameOf(key, scale);
        if (_cache is not null || _shipped is not null)
        {
            var kept = Picture.Rent(width, height);
            if (_cache?.TryRead(name, kept.Rgba) == true || _shipped?.TryRead(name, kept.Rgba) == true)
            {
                painted = false;
                return kept;
            }
            kept.Return();
        }
        var picture = ArtCatalog.Paint(key, scale);
        painted = true;
        if (_cache is { } keep)
        {
            // Kept from a copy: the picture itself goes back to the pool once uploaded.
            if (writeLater)
            {
                var copy = picture.Rgba.ToArray();
                Task.Run(() => keep.Write(name, copy));
            }
            else keep.Write(name, picture.Rgba);
        }
        return picture;
    }

    /// <summary>Paints <paramref name="key"/> into the cache unless it is there already or shipped; whether it was painted.</summary>
    private bool MakeReady(string key, float scale)
    {
        var (width, height) = ArtCatalog.SizeOf(key, scale);
        string name = ArtCacheFiles.NameOf(key, scale);
        if (_cache is not { } cache || cache.Holds(name, width * height * 4) || _shipped?.Holds(name, width * height * 4) == true) return false;
        var picture = ArtCatalog.Paint(key, scale);
        cache.Write(name, picture.Rgba);
        picture.Return();
        return true;
    }

    /// <summary>Uploads a painted picture unless a newer one of that name is in; its pixels are not kept.</summary>
    private Texture2D Keep(Painted painted)
    {
        if (_textures.TryGetValue(painted.Key, out var old))
        {
            if (old.Generation >= painted.Generation)
            {
                painted.Picture.Return();
                return old.Texture;
            }
            Raylib.UnloadTexture(old.Texture);
        }
        var texture = TextureUpload.Upload(painted.Picture);
        painted.Picture.Return();
        _textures[painted.Key] = new Uploaded(texture, painted.Generation) { LastUsed = _frame };
        if (ArtCatalog.IsBackdrop(painted.Key)) LetGoOfOldBackdrops();
        return texture;
    }

    /// <summary>A screen shows one backdrop: only the few seen last are held, the others read again when wanted.</summary>
    private void LetGoOfOldBackdrops()
    {
        while (true)
        {
            string? oldest = null;
            int held = 0;
            foreach (var (key, uploaded) in _textures)
            {
                if (!ArtCatalog.IsBackdrop(key)) continue;
                held++;
                if (oldest is null || uploaded.LastUsed < _textures[oldest].LastUsed) oldest = key;
            }
            if (held <= HeldBackdrops || oldest is null) return;
            Raylib.UnloadTexture(_textures[oldest].Texture);
            _textures.Remove(oldest);
        }
    }

    /// <summary>Magenta and black squares: unmistakably not finished art.</summary>
    private static Picture Placeholder()
    {
        const int size = 32;
        var picture = Picture.Rent(size, size);
        var rgba = picture.Rgba;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                bool magenta = (x / 8 + y / 8) % 2 == 0;
                int i = (y * size + x) * 4;
                rgba[i] = magenta ? ArtPalette.Placeholder.R : (byte)0;
                rgba[i + 1] = magenta ? ArtPalette.Placeholder.G : (byte)0;
                rgba[i + 2] = magenta ? ArtPalette.Placeholder.B : (byte)0;
                rgba[i + 3] = 255;
            }
        return picture;
    }
}
