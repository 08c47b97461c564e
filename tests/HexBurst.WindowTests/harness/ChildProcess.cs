using System.Diagnostics;
using System.Text;
using Mono.Unix.Native;

namespace HexBurst.WindowTests.Harness;

/// <summary>A program run by a test, its output collected, killed with its children when disposed.</summary>
public sealed class ChildProcess : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _stdout = new();
    private readonly StringBuilder _stderr = new();
    private readonly Lock _gate = new();
    // Set when each stream has reached its end: a program can leave a child of its own holding them open.
    private readonly ManualResetEventSlim _stdoutEnded = new(), _stderrEnded = new();

    public ChildProcess(string program, IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        foreach (string arg in args) start.ArgumentList.Add(arg);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        _process = new Process { StartInfo = start };
        _process.OutputDataReceived += (_, e) => Received(_stdout, _stdoutEnded, e.Data);
        _process.ErrorDataReceived += (_, e) => Received(_stderr, _stderrEnded, e.Data);
        _process.Start();
        _process.StandardInput.Close();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public bool HasExited => _process.HasExited;

    public int ExitCode => _process.ExitCode;

    public string Stdout
    {
        get { lock (_gate) return _stdout.ToString(); }
    }

    public string Stderr
    {
        get { lock (_gate) return _stderr.ToString(); }
    }

    /// <summary>How long the output is read on after the program itself has ended.</summary>
    private static readonly TimeSpan _outputDrain = TimeSpan.FromSeconds(10);

    /// <summary>Waits for the exit; false when it is still running after <paramref name="timeout"/>.</summary>
    public bool WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout)) return false;
        // The rest of its output, for a while: what it started may outlive it with the same output (Wine's server,
        // or its debugger after a crash, which never ends by itself), and waiting for their end hung a whole run.
        var drained = Stopwatch.StartNew();
        _stdoutEnded.Wait(_outputDrain);
        var left = _outputDrain - drained.Elapsed;
        _stderrEnded.Wait(left > TimeSpan.Zero ? left : TimeSpan.Zero);
        return true;
    }

    /// <summary>
    /// Asks the program to end (SIGTERM), as a server wants to be ended so that it cleans up after itself, and
    /// waits for it; false when it is still running after <paramref name="grace"/> (Dispose then kills it).
    /// </summary>
    public bool Terminate(TimeSpan grace)
    {
        if (_process.HasExited) return true;
        if (Syscall.kill(_process.Id, Signum.SIGTERM) != 0 && !_process.HasExited)
            throw new InvalidOperationException($"SIGTERM to {_process.Id} failed: {Stdlib.GetLastError()}");
        return WaitForExit(grace);
    }

    /// <summary>Runs a program to its end and returns its exit code and output.</summary>
    public static (int ExitCode, string Stdout, string Stderr) Run(string program, IEnumerable<string> args,
        IReadOnlyDictionary<string, string?>? environment = null, TimeSpan? timeout = null)
    {
        using var child = new ChildProcess(program, args, environment);
        // On a timeout the exception leaves through the using, which kills the program; the
        // message has read its stderr by then.
        if (!child.WaitForExit(timeout ?? TimeSpan.FromSeconds(30)))
            throw new TimeoutException($"{program} {string.Join(' ', args)} did not finish in time; stderr: {child.Stderr}");
        return (child.ExitCode, child.Stdout, child.Stderr);
    }

    public void Dispose()
    {
        try
        {
            if (!_process.HasExited)
            {
                _process.Kill(entireProcessTree: true);
                _process.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException)
        {
            // It ended by itself in the meantime.
        }
        _process.Dispose();
    }

    private void Received(StringBuilder sink, ManualResetEventSlim ended, string? line)
    {
        if (line is null)
        {
            ended.Set();
            return;
        }
        lock (_gate) sink.AppendLine(line);
    }
}
