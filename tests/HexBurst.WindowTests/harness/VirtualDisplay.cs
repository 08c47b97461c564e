namespace HexBurst.WindowTests.Harness;

/// <summary>
/// A private Xvfb server. It picks a free display number itself and writes it once it accepts connections
/// (-displayfd), so there is no guessing and no race with other servers on the machine.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly ChildProcess _server;

    private VirtualDisplay(ChildProcess server, string name)
    {
        _server = server;
        Name = name;
    }

    /// <summary>The DISPLAY value, such as ":3".</summary>
    public string Name { get; }

    public static VirtualDisplay Start(params string[] extraArgs) => Sized("1280x1024", extraArgs);

    /// <summary>A server whose screen is <paramref name="size"/> ("WIDTHxHEIGHT"), for windows larger than the usual screen.</summary>
    public static VirtualDisplay Sized(string size, params string[] extraArgs)
    {
        var server = new ChildProcess("Xvfb", ["-displayfd", "1", "-screen", "0", $"{size}x24", "-nolisten", "tcp", .. extraArgs]);
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(20);
        while (DateTime.UtcNow < deadline)
        {
            string first = server.Stdout.Split('\n')[0].Trim();
            if (int.TryParse(first, out int number)) return new VirtualDisplay(server, $":{number}");
            if (server.HasExited) break;
            Thread.Sleep(50);
        }
        string log = server.Stderr;
        server.Dispose();
        throw new InvalidOperationException($"Xvfb did not start: {log}");
    }

    public void Dispose() => _server.Dispose();
}
