namespace HexBurst.WindowTests.Harness;

/// <summary>
/// The programs the window tests drive. Where one is missing the tests skip and say which, unless
/// HEXBURST_REQUIRE_WINDOW=1 (as on CI), where a missing program is a failure.
/// </summary>
public static class Tools
{
    public const string RequireVariable = "HEXBURST_REQUIRE_WINDOW";

    public static readonly string[] Window = ["Xvfb", "xdotool", "xwd"];

    public static bool Required => Environment.GetEnvironmentVariable(RequireVariable) == "1";

    public static void Need(params string[] programs)
    {
        var missing = programs.Where(p => Find(p) is null).ToList();
        if (missing.Count == 0) return;
        string reason = $"needs {string.Join(", ", missing)} on PATH (Debian packages xvfb, xdotool, x11-apps)";
        if (Required) Assert.Fail($"{reason}, and {RequireVariable}=1 says the window tests must run");
        Skip.If(true, reason);
    }

    public static string? Find(string program)
    {
        foreach (string dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length == 0) continue;
            string path = Path.Combine(dir, program);
            if (File.Exists(path)) return path;
        }
        return null;
    }
}
