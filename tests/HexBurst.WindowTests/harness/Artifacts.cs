namespace HexBurst.WindowTests.Harness;

/// <summary>Where the window tests leave their screenshots and logs: HEXBURST_ARTIFACTS, or beside the tests.</summary>
public static class Artifacts
{
    public static string Folder
    {
        get
        {
            string folder = Environment.GetEnvironmentVariable("HEXBURST_ARTIFACTS") is { Length: > 0 } set
                ? set
                : Path.Combine(AppContext.BaseDirectory, "artifacts");
            Directory.CreateDirectory(folder);
            return folder;
        }
    }

    public static string PathFor(string name) => Path.Combine(Folder, name);
}
