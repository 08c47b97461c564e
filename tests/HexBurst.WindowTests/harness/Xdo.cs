namespace HexBurst.WindowTests.Harness;

/// <summary>xdotool on a given display: finding windows, moving the pointer, clicking and typing.</summary>
public static class Xdo
{
    public static (int ExitCode, string Stdout, string Stderr) Run(string display, params string[] args) =>
        ChildProcess.Run("xdotool", args, new Dictionary<string, string?> { ["DISPLAY"] = display }, TimeSpan.FromSeconds(20));

    public static void Do(string display, params string[] args)
    {
        var (code, _, stderr) = Run(display, args);
        if (code != 0) Assert.Fail($"xdotool {string.Join(' ', args)} failed ({code}): {stderr}");
    }
}
