using Raylib_cs;

namespace HexBurst.Desktop.Window;

/// <summary>
/// `icon FILE`: writes the game's icon as a PNG, for the player's build to carry beside its desktop entry. Needs
/// no window.
/// </summary>
public static class IconCommand
{
    public const string Name = "icon";

    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        if (args.Length != 1 || !args[0].EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            errors.WriteLine($"Usage: HexBurst.Desktop {Name} FILE.png");
            return 2;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        string file = Path.GetFullPath(args[0]);
        if (Path.GetDirectoryName(file) is { } folder) Directory.CreateDirectory(folder);
        if (!WindowIcon.Export(file))
        {
            errors.WriteLine($"HexBurst: the icon could not be written to '{file}'");
            return 1;
        }
        output.WriteLine($"{WindowIcon.FileSize}x{WindowIcon.FileSize} icon written to {file}");
        return 0;
    }
}
