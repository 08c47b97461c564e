using HexBurst.Engine;
using Raylib_cs;

namespace HexBurst.Desktop.Art;

/// <summary>
/// The textures of every picture in the catalog, made once the window (and so the GL context) exists.
/// A name the catalog does not know draws as a loud placeholder, logged once per name.
/// </summary>
public sealed class ArtLibrary : IDisposable
{
    private readonly Dictionary<string, Texture2D> _textures = [];
    private readonly HashSet<string> _reportedMissing = [];
    private readonly DebugLog? _log;
    private readonly Texture2D _placeholder;

    /// <summary>Uploads <paramref name="pictures"/>; on the window's (GL) thread, after the window opened.</summary>
    public ArtLibrary(IReadOnlyDictionary<string, Picture> pictures, DebugLog? log)
    {
        _log = log;
        foreach (var (name, picture) in pictures) _textures[name] = Upload(picture);
        _placeholder = Upload(Placeholder());
    }

    public Texture2D Get(string key)
    {
        if (_textures.TryGetValue(key, out var texture)) return texture;
        if (_reportedMissing.Add(key)) _log?.Warning($"no art for sprite '{key}': drawing a placeholder");
        return _placeholder;
    }

    /// <summary>The texture of <paramref name="key"/> when the catalog painted one; no placeholder, nothing logged.</summary>
    public bool TryGet(string key, out Texture2D texture) => _textures.TryGetValue(key, out texture);

    public void Dispose()
    {
        foreach (var texture in _textures.Values) Raylib.UnloadTexture(texture);
        _textures.Clear();
        Raylib.UnloadTexture(_placeholder);
    }

    private static Texture2D Upload(Picture picture)
    {
        var image = Raylib.GenImageColor(picture.Width, picture.Height, Color.Blank);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.UpdateTexture(texture, picture.Rgba);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    /// <summary>Magenta and black squares: unmistakably not finished art.</summary>
    private static Picture Placeholder()
    {
        const int size = 32;
        var rgba = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                bool magenta = (x / 8 + y / 8) % 2 == 0;
                int i = (y * size + x) * 4;
                rgba[i] = magenta ? Palette.Placeholder.R : (byte)0;
                rgba[i + 1] = magenta ? Palette.Placeholder.G : (byte)0;
                rgba[i + 2] = magenta ? Palette.Placeholder.B : (byte)0;
                rgba[i + 3] = 255;
            }
        return new Picture(size, size, rgba);
    }
}
