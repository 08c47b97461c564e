namespace HexBurst.Engine;

/// <summary>Why a file could not be written, in words a player can act on (the log keeps the system's own message).</summary>
public static class WriteProblem
{
    // errno values, the same on Linux and macOS for these; .NET gives them as the exception's HResult on Unix.
    private const int NoSpace = 28;
    private const int ReadOnlyFileSystem = 30;
    private const int IsADirectory = 21;

    public static string Describe(Exception e) => e switch
    {
        UnauthorizedAccessException => "the game may not write to its folder",
        IOException { HResult: NoSpace } => "the disk is full",
        IOException { HResult: ReadOnlyFileSystem } => "the disk is read-only",
        IOException { HResult: IsADirectory } => "a folder is in the way of the file",
        // The system's words may hold the whole path: shown from the home folder on, as ~.
        _ => FileExcerpt.Homed(e.Message),
    };
}
