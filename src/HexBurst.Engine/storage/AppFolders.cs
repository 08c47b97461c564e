namespace HexBurst.Engine;

/// <summary>Where the game keeps its files: XDG folders on Linux, the platform's usual places elsewhere.</summary>
public static class AppFolders
{
    public const string AppName = "hexburst";

    /// <summary>Settings and progress (the key-value store).</summary>
    public static string Config() => Path.Combine(
        OperatingSystem.IsLinux() ? Xdg("XDG_CONFIG_HOME", ".config") : Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData),
        AppName);

    /// <summary>Logs and other state that may be thrown away.</summary>
    public static string State() => Path.Combine(
        OperatingSystem.IsLinux() ? Xdg("XDG_STATE_HOME", Path.Combine(".local", "state")) : Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData),
        AppName);

    /// <summary>Data the game makes and keeps for the player (recordings of levels played, the player's own levels).</summary>
    public static string Data() => Path.Combine(
        OperatingSystem.IsLinux() ? Xdg("XDG_DATA_HOME", Path.Combine(".local", "share")) : Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData),
        AppName);

    /// <summary>Files the game can make again from its own code, kept only to save the time of making them.</summary>
    public static string Cache() => Path.Combine(
        OperatingSystem.IsLinux() ? Xdg("XDG_CACHE_HOME", ".cache") : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "cache"),
        AppName);

    private static string Xdg(string variable, string fallbackUnderHome)
    {
        string? value = Environment.GetEnvironmentVariable(variable);
        // The XDG rules say a relative path in these variables is invalid and must be ignored.
        if (!string.IsNullOrEmpty(value) && Path.IsPathRooted(value)) return value;
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), fallbackUnderHome);
    }
}
