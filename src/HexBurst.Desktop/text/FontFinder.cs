/*
 * Turns two searches into one answer: a font path, or null when neither finds one. Find asks
 * fontconfig's fc-match first and scans the font folders only if that gives null. Both routes pass
 * their candidates through Usable, so a returned path named an existing .ttf or .otf file when
 * checked. Nothing is cached, so each call searches again.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace HexBurst.Desktop.Text;

/// <summary>
/// Finds a bold sans-serif TrueType font on this machine: the one fontconfig picks, or a well-known file
/// in the usual font folders.
/// </summary>
public static class FontFinder
{
    private static readonly string[] _preferred =
    [
        "DejaVuSans-Bold.ttf", "LiberationSans-Bold.ttf", "NotoSans-Bold.ttf", "OpenSans-Bold.ttf",
        "FreeSansBold.ttf", "Ubuntu-B.ttf", "arialbd.ttf", "Arial Bold.ttf", "segoeuib.ttf",
    ];

    public static string? Find() => FromFontconfig() ?? FromFolders();

    public static string? FromFontconfig()
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (string arg in new[] { "-f", "%{file}", "sans-serif:bold" }) start.ArgumentList.Add(arg);
            using var process = Process.Start(start);
            if (process is null) return null;
            string output = process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(3000) || process.ExitCode != 0) return null;
            // fc-match answers with its nearest match, which can be another format such as a .ttc
            // collection; that is refused here and the folder scan takes over.
            return Usable(output.Trim()) ? output.Trim() : null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            // A machine without fc-match ends up here, as Process.Start throws Win32Exception.
            return null;
        }
    }

    public static string? FromFolders()
    {
        var files = Folders().SelectMany(Files).ToList();
        // Name rank beats folder order: LiberationSans-Bold.ttf in ~/.fonts wins over Ubuntu-B.ttf
        // in /usr/share/fonts. Folder order only decides between copies of one name.
        foreach (string name in _preferred)
            if (files.FirstOrDefault(f => string.Equals(Path.GetFileName(f), name, StringComparison.OrdinalIgnoreCase)) is { } match)
                return match;
        return files.FirstOrDefault(f => Path.GetFileName(f).Contains("Bold", StringComparison.OrdinalIgnoreCase))
            ?? files.FirstOrDefault();
    }

    private static bool Usable(string path) =>
        path.Length > 0 && File.Exists(path) &&
        (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase));

    private static IEnumerable<string> Folders()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        yield return "/usr/share/fonts";
        yield return "/usr/local/share/fonts";
        yield return Path.Combine(home, ".local", "share", "fonts");
        yield return Path.Combine(home, ".fonts");
        yield return "/Library/Fonts";
        yield return "/System/Library/Fonts";
        yield return Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
    }

    private static IEnumerable<string> Files(string folder)
    {
        // GetFolderPath gives an empty string where the system has no such folder.
        if (string.IsNullOrEmpty(folder) || !Directory.Exists(folder)) return [];
        try
        {
            var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true };
            // Enumeration order is not guaranteed, so sorting keeps the pick repeatable. ToList
            // runs the lazy query inside the try, where its exceptions are caught.
            return Directory.EnumerateFiles(folder, "*", options).Where(Usable).Order(StringComparer.Ordinal).ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }
}
