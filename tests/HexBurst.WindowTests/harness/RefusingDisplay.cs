using System.Globalization;
using System.Net.Sockets;

namespace HexBurst.WindowTests.Harness;

/// <summary>
/// A display of its own number in front of a real one: the first connections it is told to let through are passed
/// on to the real server byte for byte, every later one is closed unanswered, as a server that has no client slot
/// left refuses it. So a program's first look at the display succeeds and the window library's own connection,
/// a moment later, fails, every time.
/// </summary>
public sealed class RefusingDisplay : IDisposable
{
    private const string SocketFolder = "/tmp/.X11-unix";

    private readonly Socket _listener;
    private readonly string _socketPath;
    private readonly string _lockPath;
    private readonly string _realPath;
    private readonly List<Socket> _open = [];
    private int _letThrough;

    private RefusingDisplay(Socket listener, int number, string realPath, int letThrough)
    {
        _listener = listener;
        _socketPath = SocketPath(number);
        _lockPath = LockPath(number);
        _realPath = realPath;
        _letThrough = letThrough;
        Name = $":{number}";
        new Thread(Accept) { IsBackground = true, Name = "refusing display" }.Start();
    }

    /// <summary>The DISPLAY value.</summary>
    public string Name { get; }

    /// <summary>How many connections were closed unanswered.</summary>
    public int Refused { get; private set; }

    /// <param name="real">The display behind it, such as ":3".</param>
    public static RefusingDisplay InFrontOf(string real, int letThrough)
    {
        string realPath = SocketPath(int.Parse(real.TrimStart(':'), CultureInfo.InvariantCulture));
        // A number no server uses, claimed with the lock file X servers look for, so none starts on it meanwhile.
        for (int number = 700; number < 800; number++)
        {
            if (File.Exists(SocketPath(number))) continue;
            try
            {
                using (var claim = new FileStream(LockPath(number), FileMode.CreateNew, FileAccess.Write))
                using (var writer = new StreamWriter(claim))
                    writer.Write(string.Create(CultureInfo.InvariantCulture, $"{Environment.ProcessId,10}\n"));
            }
            catch (IOException)
            {
                continue;
            }
            var listener = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            listener.Bind(new UnixDomainSocketEndPoint(SocketPath(number)));
            listener.Listen(16);
            return new RefusingDisplay(listener, number, realPath, letThrough);
        }
        throw new InvalidOperationException("no free display number from 700 to 799");
    }

    private static string SocketPath(int number) => Path.Combine(SocketFolder, string.Create(CultureInfo.InvariantCulture, $"X{number}"));

    private static string LockPath(int number) => string.Create(CultureInfo.InvariantCulture, $"/tmp/.X{number}-lock");

    private void Accept()
    {
        while (true)
        {
            Socket client;
            try
            {
                client = _listener.Accept();
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
                return;
            }
            if (_letThrough-- <= 0)
            {
                Refused++;
                client.Dispose();
                continue;
            }
            var server = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            server.Connect(new UnixDomainSocketEndPoint(_realPath));
            lock (_open) _open.AddRange([client, server]);
            Pipe(client, server);
            Pipe(server, client);
        }
    }

    private static void Pipe(Socket from, Socket to) => new Thread(() =>
    {
        var buffer = new byte[65536];
        try
        {
            int read;
            while ((read = from.Receive(buffer)) > 0) to.Send(buffer.AsSpan(0, read));
            to.Shutdown(SocketShutdown.Send);
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            // Either side gone: the other sees its end.
        }
    })
    { IsBackground = true }.Start();

    public void Dispose()
    {
        _listener.Dispose();
        lock (_open) foreach (var s in _open) s.Dispose();
        File.Delete(_socketPath);
        File.Delete(_lockPath);
    }
}
