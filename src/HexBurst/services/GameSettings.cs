using System.Reflection;
using System.Text.Json;
using HexBurst.Engine;

namespace HexBurst.Services;

/// <summary>
/// The addresses of the outside pages: the game's store page, the privacy policy and nine other games. They come
/// from the settings file packaged with the game, and a settings file in the player's config folder (beside the
/// store) replaces any of them, key by key. Nothing here checks that an address is safe to open: the engine's
/// page opening refuses anything but absolute http and https addresses.
/// </summary>
public sealed class GameSettings
{
    public const string FileName = "settings.json";
    public const int OtherGameCount = 9;

    private readonly string?[] _otherGames = new string?[OtherGameCount];

    public string? StorePage { get; private set; }
    public string? PrivacyPolicy { get; private set; }

    /// <summary>The store page of other game <paramref name="index"/> (0 to 8); none outside that range or when unset.</summary>
    public string? OtherGame(int index) => index is >= 0 and < OtherGameCount ? _otherGames[index] : null;

    /// <summary>The run's settings, read on first use: the packaged file, then the one in the store's folder over it.</summary>
    public static GameSettings For(Runtime run)
    {
        if (run.Resources.Find(FileName) is GameSettings cached) return cached;
        var settings = Load(Path.Combine(run.Store.Folder, FileName), run.Log);
        run.Resources.Register(FileName, settings);
        return settings;
    }

    /// <summary>The packaged settings with the file at <paramref name="userFile"/>, when there is one, over them.</summary>
    public static GameSettings Load(string? userFile, DebugLog log)
    {
        var settings = new GameSettings();
        if (ReadPackaged() is { } packaged) settings.Apply(packaged, "the packaged settings", log);
        else log.Error("the packaged settings are missing");

        if (userFile is not null && File.Exists(userFile))
        {
            try
            {
                settings.Apply(BoundedFile.ReadAllText(userFile), userFile, log);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Warning($"cannot read the settings file {userFile}: {e.Message}");
            }
        }
        return settings;
    }

    /// <summary>
    /// Takes every known key the text sets; a malformed text changes nothing, a key that cannot be read or is of the
    /// wrong kind costs only itself, and what was left out is logged in one line.
    /// </summary>
    public void Apply(string json, string source, DebugLog log)
    {
        JsonEntries file;
        try
        {
            file = JsonEntries.Parse(json);
        }
        catch (JsonException e)
        {
            log.Warning($"{source} is not a JSON object of settings and is ignored: {e.Message}");
            return;
        }

        var dropped = new List<string>(file.Dropped);
        foreach (var (name, value) in file.Entries)
        {
            switch (name)
            {
                case "storePage":
                    if (Text(name, value, dropped) is { } store) StorePage = store;
                    break;
                case "privacyPolicy":
                    if (Text(name, value, dropped) is { } privacy) PrivacyPolicy = privacy;
                    break;
                case "otherGames":
                    ApplyOtherGames(value, dropped);
                    break;
                default:
                    log.Info($"{source}: unknown setting {FileExcerpt.Quote(name)} ignored");
                    break;
            }
        }
        if (dropped.Count > 0) log.Warning($"{source}: {string.Join("; ", dropped)}; ignored, the other settings are used");
    }

    private void ApplyOtherGames(JsonElement value, List<string> dropped)
    {
        if (value.ValueKind != JsonValueKind.Array)
        {
            dropped.Add("'otherGames' must be a list of addresses");
            return;
        }
        int i = 0;
        foreach (var item in value.EnumerateArray())
        {
            if (i >= OtherGameCount)
            {
                dropped.Add($"'otherGames' items past the {OtherGameCount}th");
                break;
            }
            // A null keeps the address before it, so a player's file can replace one game and leave the others.
            if (item.ValueKind == JsonValueKind.String) _otherGames[i] = item.GetString();
            else if (item.ValueKind != JsonValueKind.Null) dropped.Add($"'otherGames' item {i + 1} is not text");
            i++;
        }
    }

    private static string? Text(string name, JsonElement value, List<string> dropped)
    {
        if (value.ValueKind == JsonValueKind.String) return value.GetString();
        dropped.Add($"'{name}' must be an address in text");
        return null;
    }

    private static string? ReadPackaged()
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(FileName);
        if (stream is null) return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
