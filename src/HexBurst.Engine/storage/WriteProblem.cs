namespace HexBurst.Engine;

/// <summary>Why a file could not be written, in words a player can act on (the log keeps the system's own message).</summary>
public static class WriteProblem
{
    // errno values, the same on Linux and macOS for these; .NET gives them as the exception's HResult on Unix.
    private const int NoSpace = 28;
    private const int ReadOnlyFileSystem = 30;
    private const int IsADirectory = 21;

    // The reasons the game knows; it says them in the player's language.
    public const string NoRight = "the game may not write to its folder";
    public const string DiskFull = "the disk is full";
    public const string DiskReadOnly = "the disk is read-only";
    public const string FolderInTheWay = "a folder is in the way of the file";

    public static string Describe(Exception e) => e switch
    {
        UnauthorizedAccessException => NoRight,
        IOException { HResult: NoSpace } => DiskFull,
        IOException { HResult: ReadOnlyFileSystem } => DiskReadOnly,
        IOException { HResult: IsADirectory } => FolderInTheWay,
        // The system's words may hold the whole path: shown from the home folder on, as ~.
        _ => FileExcerpt.Homed(e.Message),
    };
}
