using HexBurst.Desktop.Cache;
using HexBurst.Desktop.Window;
using GameArt = HexBurst.Scenes.Art;

namespace HexBurst.Desktop.Art;

/// <summary>
/// The pictures of the first screens, painted while the player's build is made (<see cref="ShippedArtCommand"/>)
/// for the window the game opens on the common monitors, and shipped in a folder beside the executable, each file
/// named and sealed as the build cache keeps it. A player's very first start reads them instead of painting, so it
/// shows its first frame as soon as later starts do; a picture missing here, damaged or of another scale is painted
/// as it would be without them. Read only: the game never writes or removes anything in its own folder.
/// </summary>
public sealed class ShippedArt(string folder)
{
    public const string FolderName = "art";

    /// <summary>The shipped art beside the running executable (none there, as in a developer's build, reads nothing).</summary>
    public static ShippedArt Beside() => new(Path.Combine(AppContext.BaseDirectory, FolderName));

    /// <summary>
    /// What the first frame shows: the title (the menu's backdrop and the arch of bubbles), and a first level, which
    /// the demo opens on too (stage 1's backdrop and press, the launcher, the hands that show how to aim, and the
    /// sparks and bursts of its first shots, which would otherwise be painted in the frames they first appear in).
    /// </summary>
    public static IReadOnlyList<string> Keys { get; } =
    [
        GameArt.Background.Key,
        .. Enumerable.Range(1, ArtPalette.BubbleColours).SelectMany(c => new[] { GameArt.Bubble(c, marked: true).Key, GameArt.Bubble(c, marked: false).Key }),
        GameArt.StageBackdrop(1).Key,
        GameArt.CompressorBody(1).Key,
        GameArt.Compressor.Key,
        GameArt.Launcher.Key,
        GameArt.LauncherBase.Key,
        GameArt.AimDot.Key,
        GameArt.Hand.Key,
        GameArt.OperatorHand.Key,
        GameArt.Spark.Key,
        .. Enumerable.Range(1, 7).Select(kind => GameArt.Burst(kind).Key),
    ];

    /// <summary>The monitors most players have, by size in pixels: the game's window opens at a share of each.</summary>
    public static IReadOnlyList<(int Width, int Height)> Monitors { get; } =
        [(1366, 768), (1440, 900), (1280, 1024), (1920, 1080), (1920, 1200), (2560, 1440), (3840, 2160)];

    /// <summary>The scales the art is shipped for: the window's on each of <see cref="Monitors"/>.</summary>
    public static IEnumerable<float> Scales =>
        Monitors.Select(m => GameWindow.SizeFor(m.Width, m.Height)).Select(size => GameWindow.ScaleFor(size.Width, size.Height)).Distinct();

    public string Folder { get; } = folder;

    /// <summary>Fills <paramref name="into"/> from the shipped file <paramref name="name"/> if it is there, whole and of that size.</summary>
    public bool TryRead(string name, Span<byte> into)
    {
        try
        {
            return CacheSeal.TryRead(Path.Combine(Folder, name), name, into);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Whether the shipped file <paramref name="name"/> holds <paramref name="length"/> bytes (its seal is checked when it is read).</summary>
    public bool Holds(string name, long length)
    {
        var file = new FileInfo(Path.Combine(Folder, name));
        return file.Exists && file.LinkTarget is null && file.Length == length + CacheSeal.Size;
    }

    /// <summary>Paints <see cref="Keys"/> at every one of <see cref="Scales"/> into <see cref="Folder"/>; how many files it wrote.</summary>
    public int Write()
    {
        Directory.CreateDirectory(Folder);
        var names = Scales.SelectMany(scale => Keys.Select(key => (Key: key, Scale: scale, Name: ArtCacheFiles.NameOf(key, scale))))
            .DistinctBy(p => p.Name).ToList();
        foreach (var (key, scale, name) in names)
        {
            var picture = ArtCatalog.Paint(key, scale);
            byte[] seal = CacheSeal.Of(name, picture.Rgba);
            Engine.AtomicFile.Replace(Path.Combine(Folder, name), stream =>
            {
                stream.Write(picture.Rgba);
                stream.Write(seal);
            });
            picture.Return();
        }
        return names.Count;
    }
}
