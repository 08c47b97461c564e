using Raylib_cs;

namespace HexBurst.Desktop.Text;

/// <summary>The loaded text font; the native default font when no TrueType font could be loaded.</summary>
public sealed class GameFont(Font font, bool isDefault, string? path) : IDisposable
{
    public Font Font { get; } = font;
    public bool IsDefault { get; } = isDefault;
    public string? Path { get; } = path;

    /// <summary>Letter spacing in pixels for text drawn <paramref name="size"/> pixels high.</summary>
    public float Spacing(float size) => IsDefault ? size / 10f : size * HexBurst.Engine.TextLabel.LetterSpacing;

    public void Dispose()
    {
        if (!IsDefault) Raylib.UnloadFont(Font);
    }
}
