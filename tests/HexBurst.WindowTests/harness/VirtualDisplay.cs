using System.Globalization;
using System.Net.Sockets;

namespace HexBurst.WindowTests.Harness;

/// <summary>
/// A private Xvfb server. It picks a free display number itself and writes it out (-displayfd), so there is no
/// guessing and no race with other servers on the machine; a game is started on it only once it has answered a
/// connection. It never resets: an X server by default starts itself over when its last client leaves, and drops
/// whoever connects meanwhile, so a game starting just after a probe (xdotool, the check here) or another game
/// ended was refused its display. It is ended with SIGTERM, as a server expects, so it removes its socket behind it.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    public const int Width = 1280, Height = 1024;

    private static readonly TimeSpan _startTime = TimeSpan.FromSeconds(30);
    private const int Attempts = 3;

    private readonly ChildProcess _server;

    private VirtualDisplay(ChildProcess server, int number)
    {
        _server = server;
        Number = number;
    }

    /// <summary>The DISPLAY value, such as ":3".</summary>
    public string Name => $":{Number}";

    public int Number { get; }

    public bool HasExited => _server.HasExited;

    /// <summary>What the server has said (its warnings and errors), for a failure's message.</summary>
    public string Said => _server.Stderr;

    /// <summary>Starts a server of the usual screen and waits until it answers.</summary>
    public static VirtualDisplay Start(params string[] extraArgs) => Sized($"{Width}x{Height}", extraArgs);

    /// <summary>
    /// A server whose screen is <paramref name="size"/> ("WIDTHxHEIGHT"), for windows larger than the usual screen,
    /// once it answers; one that never does is ended and another started.
    /// </summary>
    public static VirtualDisplay Sized(string size, params string[] extraArgs)
    {
        var problems = new List<string>();
        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            var server = new ChildProcess("Xvfb", ["-displayfd", "1", "-screen", "0", $"{size}x24", "-nolisten", "tcp", "-noreset", .. extraArgs]);
            int? number = null;
            bool answered = Wait.Until(() =>
            {
                number ??= int.TryParse(server.Stdout.Split('\n')[0].Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : null;
                return server.HasExited || (number is int given && Answers(given));
            }, _startTime, TimeSpan.FromMilliseconds(50));
            if (answered && !server.HasExited) return new VirtualDisplay(server, number!.Value);
            problems.Add(server.HasExited
                ? $"Xvfb exited with {server.ExitCode}: {server.Stderr.Trim()}"
                : $"Xvfb on :{number?.ToString(CultureInfo.InvariantCulture) ?? "?"} took no connection within {_startTime.TotalSeconds} s");
            Stop(server);
        }
        throw new InvalidOperationException($"no Xvfb could be started: {string.Join("; ", problems)}");
    }

    /// <summary>Whether the server takes a connection now: its X protocol greeting answered with a success.</summary>
    public bool Answers() => !_server.HasExited && Answers(Number);

    /// <summary>
    /// The first step of every X client: open the server's local socket and send the connection set-up; the
    /// first byte of the reply is 1 when the server accepts the client.
    /// </summary>
    private static bool Answers(int number)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified) { ReceiveTimeout = 5000, SendTimeout = 5000 };
            socket.Connect(new UnixDomainSocketEndPoint($"/tmp/.X11-unix/X{number.ToString(CultureInfo.InvariantCulture)}"));
            // Byte order 'l', protocol 11.0, no authorisation.
            socket.Send([(byte)'l', 0, 11, 0, 0, 0, 0, 0, 0, 0, 0, 0]);
            var reply = new byte[1];
            return socket.Receive(reply) == 1 && reply[0] == 1;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    public void Dispose() => Stop(_server);

    private static void Stop(ChildProcess server)
    {
        server.Terminate(TimeSpan.FromSeconds(10));
        server.Dispose();
    }
}
