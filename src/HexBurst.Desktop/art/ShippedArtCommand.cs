namespace HexBurst.Desktop.Art;

/// <summary>
/// `art FOLDER`: paints the pictures of the first screens for the common monitors into FOLDER, for the player's
/// build to ship beside its executable (<see cref="ShippedArt"/>). Needs no window.
/// </summary>
public static class ShippedArtCommand
{
    public const string Name = "art";

    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        if (args.Length != 1)
        {
            errors.WriteLine($"Usage: HexBurst.Desktop {Name} FOLDER");
            return 2;
        }
        string folder = Path.GetFullPath(args[0]);
        try
        {
            int written = new ShippedArt(folder).Write();
            output.WriteLine($"{written} pictures written to {folder}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"HexBurst: the art could not be written to '{folder}': {e.Message}");
            return 1;
        }
    }
}
