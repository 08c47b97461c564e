using System.Globalization;
using HexBurst.Desktop.Cache;

namespace HexBurst.Desktop.Art;

/// <summary>
/// The names the art is kept under in the build cache, and which of them stay. A picture that follows the window's
/// scale is named with its size and the scale it was painted for, in thousandths ("bubble1@78x78@1215.rgba"); one
/// of fixed density with its size alone ("backdrop1.surround@240x220.rgba"), shared by every scale. The art of the
/// window's current scale and of the one before it stays (a window switched between its own size and fullscreen
/// reads both); the art of any other scale is removed, so resizing never piles up sets of pictures.
/// </summary>
public static class ArtCacheFiles
{
    private const string Kind = ".rgba";

    /// <summary>The file the picture <paramref name="key"/> painted at <paramref name="scale"/> is kept as.</summary>
    public static string NameOf(string key, float scale)
    {
        var (width, height) = ArtCatalog.SizeOf(key, scale);
        return ArtCatalog.FollowsScale(key) ? $"{key}@{width}x{height}@{ScaleTag(scale)}{Kind}" : $"{key}@{width}x{height}{Kind}";
    }

    /// <summary>The scale a kept picture was painted for, in thousandths; none for one of fixed density or a file that is not art.</summary>
    public static int? ScaleOf(string name)
    {
        if (!name.EndsWith(Kind, StringComparison.Ordinal)) return null;
        string stem = name[..^Kind.Length];
        int at = stem.LastIndexOf('@');
        return at >= 0 && int.TryParse(stem.AsSpan(at + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int tag) ? tag : null;
    }

    /// <summary>The scale as the art is painted for it (within the catalog's range), in thousandths.</summary>
    public static int ScaleTag(float scale) => (int)MathF.Round(Math.Clamp(scale, ArtCatalog.MinScale, ArtCatalog.MaxScale) * 1000);

    /// <summary>
    /// Removes the art of every scale but <paramref name="current"/> and <paramref name="previous"/>; without a
    /// previous one (a run's first painting), the scale whose art was written last stays beside the current.
    /// </summary>
    public static void Prune(BuildCache cache, float current, float? previous)
    {
        var kept = cache.Files().Select(f => (f.Name, f.Written, Scale: ScaleOf(f.Name))).Where(f => f.Scale is not null).ToList();
        int now = ScaleTag(current);
        int? before = previous is { } scale
            ? ScaleTag(scale)
            : kept.Where(f => f.Scale != now).OrderByDescending(f => f.Written).Select(f => f.Scale).FirstOrDefault();
        foreach (var file in kept)
            if (file.Scale != now && file.Scale != before)
                cache.Remove(file.Name);
    }
}
