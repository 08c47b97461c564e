using System.ComponentModel;
using System.Diagnostics;
using HexBurst.Engine;

namespace HexBurst.Desktop.Services;

/// <summary>
/// Opens a page with the desktop's own opener (xdg-open on Linux and the BSDs, open on macOS, explorer on
/// Windows). The address goes in as one argument of the argument list and never through a shell, so nothing in it
/// is ever read as a command.
/// </summary>
public sealed class DesktopPageOpener : IPageOpener
{
    public bool Open(Uri address)
    {
        var start = new ProcessStartInfo(Opener())
        {
            UseShellExecute = false,
            CreateNoWindow = true,
            RedirectStandardOutput = false,
            RedirectStandardError = false,
        };
        start.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            return false;
        }
    }

    private static string Opener() =>
        OperatingSystem.IsWindows() ? "explorer.exe"
        : OperatingSystem.IsMacOS() ? "open"
        : "xdg-open";
}
