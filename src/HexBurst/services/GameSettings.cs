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
                settings.Apply(File.ReadAllText(userFile), userFile, log);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Warning($"cannot read the settings file {userFile}: {e.Message}");
            }
        }
        return settings;
    }

    /// <summary>Takes every known key the text sets; a malformed text or a key of the wrong kind changes nothing and is logged.</summary>
    public void Apply(string json, string source, DebugLog log)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            log.Warning($"{source} is not valid JSON and is ignored: {e.Message}");
            return;
        }

        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                log.Warning($"{source} does not hold a JSON object and is ignored");
                return;
            }
            foreach (var entry in doc.RootElement.EnumerateObject())
            {
                switch (entry.Name)
                {
                    case "storePage":
                        if (Text(entry, source, log) is { } store) StorePage = store;
                        break;
                    case "privacyPolicy":
                        if (Text(entry, source, log) is { } privacy) PrivacyPolicy = privacy;
                        break;
                    case "otherGames":
                        ApplyOtherGames(entry, source, log);
                        break;
                    default:
                        log.Info($"{source}: unknown setting '{entry.Name}' ignored");
                        break;
                }
            }
        }
    }

    private void ApplyOtherGames(JsonProperty entry, string source, DebugLog log)
    {
        if (entry.Value.ValueKind != JsonValueKind.Array)
        {
            log.Warning($"{source}: 'otherGames' must be a list of addresses; ignored");
            return;
        }
        int i = 0;
        foreach (var item in entry.Value.EnumerateArray())
        {
            if (i >= OtherGameCount)
            {
                log.Warning($"{source}: 'otherGames' holds more than {OtherGameCount} addresses; the rest are ignored");
                break;
            }
            // A null keeps the address before it, so a player's file can replace one game and leave the others.
            if (item.ValueKind == JsonValueKind.String) _otherGames[i] = item.GetString();
            else if (item.ValueKind != JsonValueKind.Null) log.Warning($"{source}: 'otherGames' item {i + 1} is not text; ignored");
            i++;
        }
    }

    private static string? Text(JsonProperty entry, string source, DebugLog log)
    {
        if (entry.Value.ValueKind == JsonValueKind.String) return entry.Value.GetString();
        log.Warning($"{source}: '{entry.Name}' must be an address in text; ignored");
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
