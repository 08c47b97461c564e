namespace HexBurst.Desktop.Text;

/// <summary>
/// The game's own font, shipped beside the executable (OFL.txt beside it is its licence): every machine shows
/// the same letters at the same widths, so what fits a panel here fits it everywhere.
/// </summary>
public static class FontFile
{
    public const string Name = "Comfortaa-Bold.ttf";

    /// <summary>The packaged file, in the folder the game was started from.</summary>
    public static string Path => System.IO.Path.Combine(AppContext.BaseDirectory, "fonts", Name);
}
