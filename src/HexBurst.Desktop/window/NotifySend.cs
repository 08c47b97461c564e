using System.Diagnostics;
using HexBurst.Engine;

namespace HexBurst.Desktop.Window;

/// <summary>
/// Desktop notifications through the desktop's notification service, by running notify-send with an argument
/// list (no shell ever reads the texts). Where notify-send knows actions, the notification offers to open and
/// notify-send waits, printing the action the player chose; older ones just show it.
/// </summary>
public sealed class NotifySend : IDesktopNotifier
{
    public const string Program = "notify-send";
    public const string OpenAction = "default";

    // Long enough for the notification service to answer a refusal, short enough not to hold up the services' thread.
    private static readonly TimeSpan _answerTime = TimeSpan.FromMilliseconds(300);

    private readonly string _path;
    private readonly Lazy<bool> _knowsActions;

    private NotifySend(string path)
    {
        _path = path;
        _knowsActions = new Lazy<bool>(KnowsActions);
    }

    /// <summary>
    /// A notifier where notify-send is on <paramref name="searchPath"/> and a session bus is set; none otherwise,
    /// and <paramref name="why"/> says what is missing.
    /// </summary>
    public static NotifySend? TryCreate(string? searchPath, string? sessionBus, out string? why)
    {
        why = null;
        if (string.IsNullOrEmpty(sessionBus))
        {
            why = "no session bus (DBUS_SESSION_BUS_ADDRESS)";
            return null;
        }
        foreach (string folder in (searchPath ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            string candidate = Path.Combine(folder, Program);
            if (File.Exists(candidate) && IsExecutable(candidate)) return new NotifySend(candidate);
        }
        why = $"no {Program} on the PATH";
        return null;
    }

    /// <summary>The notifier for this session's environment; none, and why, when there is no way to notify.</summary>
    public static NotifySend? ForThisSession(out string? why) =>
        TryCreate(Environment.GetEnvironmentVariable("PATH"), Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS"), out why);

    public bool Show(string title, string text, Action? opened)
    {
        bool withAction = opened is not null && _knowsActions.Value;
        var start = Start("--app-name=HexBurst");
        if (withAction) start.ArgumentList.Add($"--action={OpenAction}=Open");
        // Texts that begin with a dash are texts, not options.
        start.ArgumentList.Add("--");
        start.ArgumentList.Add(title);
        start.ArgumentList.Add(text);

        Process process;
        try
        {
            process = Process.Start(start) ?? throw new InvalidOperationException($"{Program} did not start");
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return false;
        }

        var output = process.StandardOutput.ReadToEndAsync();
        _ = process.StandardError.ReadToEndAsync();
        if (process.WaitForExit(_answerTime) && process.ExitCode != 0)
        {
            process.Dispose();
            return false;
        }
        _ = AwaitChoice(process, output, withAction ? opened : null);
        return true;
    }

    private static async Task AwaitChoice(Process process, Task<string> output, Action? opened)
    {
        using (process)
        {
            string chosen = await output.ConfigureAwait(false);
            await process.WaitForExitAsync().ConfigureAwait(false);
            if (opened is not null && process.ExitCode == 0 && chosen.Trim() == OpenAction) opened();
        }
    }

    private bool KnowsActions()
    {
        try
        {
            using var process = Process.Start(Start("--help"));
            if (process is null) return false;
            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(TimeSpan.FromSeconds(2)))
            {
                process.Kill();
                return false;
            }
            return output.Result.Contains("--action", StringComparison.Ordinal);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    private ProcessStartInfo Start(string firstArgument)
    {
        var start = new ProcessStartInfo(_path)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(firstArgument);
        return start;
    }

    private static bool IsExecutable(string path) =>
        OperatingSystem.IsWindows() || (File.GetUnixFileMode(path) & (UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute)) != 0;
}
