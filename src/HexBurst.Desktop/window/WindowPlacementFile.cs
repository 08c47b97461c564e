using System.Text.Json;
using HexBurst.Engine;

namespace HexBurst.Desktop.Window;

/// <summary>
/// The window's placement between runs, in <c>window.json</c> beside the store: the game's own file, so the
/// player's progress never depends on it. A missing or unreadable file means the window opens as it would the
/// first time; a save that fails is logged and the game goes on. The window opens before the run's log does,
/// so both say what went wrong and leave the logging to the caller.
/// </summary>
public static class WindowPlacementFile
{
    public const string FileName = "window.json";

    public static string PathIn(string folder) => Path.Combine(folder, FileName);

    public static WindowPlacement? Load(string path, out string? problem)
    {
        problem = null;
        if (!File.Exists(path)) return null;
        try
        {
            var entries = JsonEntries.Parse(BoundedFile.ReadAllText(path, maxBytes: 64 * 1024));
            // The last of a key given twice counts; an entry that cannot be read matters only when it is one of these.
            var root = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
            foreach (var (name, value) in entries.Entries) root[name] = value;
            var windowed = new ScreenRect(Int(root, "x"), Int(root, "y"), Int(root, "width"), Int(root, "height"));
            bool fullscreen = root.TryGetValue("fullscreen", out var f) && f.ValueKind == JsonValueKind.True;
            if (windowed.Width <= 0 || windowed.Height <= 0) throw new FormatException("the size is not positive");
            return new WindowPlacement(windowed, fullscreen);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException)
        {
            problem = $"the window's last placement ({FileName}) is not used: {e.Message}";
            return null;
        }
    }

    /// <returns>why the placement could not be saved; null once it is on disk</returns>
    public static string? Save(string path, WindowPlacement placement)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.Replace(path, stream =>
            {
                using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
                writer.WriteStartObject();
                writer.WriteNumber("x", placement.Windowed.X);
                writer.WriteNumber("y", placement.Windowed.Y);
                writer.WriteNumber("width", placement.Windowed.Width);
                writer.WriteNumber("height", placement.Windowed.Height);
                writer.WriteBoolean("fullscreen", placement.Fullscreen);
                writer.WriteEndObject();
            });
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"the window's placement could not be saved ({FileName}): {e.Message}";
        }
    }

    private static int Int(Dictionary<string, JsonElement> root, string name) =>
        root.TryGetValue(name, out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int n)
            ? n
            : throw new FormatException($"\"{name}\" is not a whole number");
}
