using System.Reflection;
using System.Text.Json;
using HexBurst.Engine;

namespace HexBurst.Services;

/// <summary>
/// What the start-up scene sets on the services: the eight identifiers of the ad networks and the push
/// service, the video network's test mode and whether ads are off. The packaged services.json gives the
/// values; a services.json in the user's config folder overrides any of its keys. The values themselves are
/// never written to the log.
/// </summary>
public sealed class ServiceSettings
{
    public const string FileName = "services.json";
    public const string ResourceName = "services";

    public bool AdsOff { get; init; }
    public bool TestMode { get; init; } = true;
    public string BannerId { get; init; } = "";
    public string InterstitialId { get; init; } = "";
    public string InterstitialVideoId { get; init; } = "";
    public string AdmobRewardedVideo { get; init; } = "";
    public string NativeAdvance { get; init; } = "";
    public string AdmobAppId { get; init; } = "";
    public string ReelId { get; init; } = "";
    public string OnesignalId { get; init; } = "";

    /// <summary>The eight identifiers, for keeping them out of the log.</summary>
    public IEnumerable<string> Identifiers =>
        [BannerId, InterstitialId, InterstitialVideoId, AdmobRewardedVideo, NativeAdvance, AdmobAppId, ReelId, OnesignalId];

    /// <summary>The packaged settings, overridden by those in <paramref name="configFolder"/>; a file that cannot be read is logged and skipped.</summary>
    public static ServiceSettings Load(string configFolder, DebugLog log)
    {
        var settings = new ServiceSettings();
        using (var packaged = Assembly.GetExecutingAssembly().GetManifestResourceStream(ResourceName))
        {
            if (packaged is null) log.Warning($"the packaged {FileName} is missing; the services have no identifiers");
            else settings = settings.With(Read(ReadPackaged(packaged), "the packaged " + FileName, log));
        }

        string path = Path.Combine(configFolder, FileName);
        if (!File.Exists(path)) return settings;
        try
        {
            return settings.With(Read(BoundedFile.ReadAllText(path), path, log));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"the services settings {path} could not be opened ({e.Message}); the packaged ones are used");
            return settings;
        }
    }

    private static string ReadPackaged(Stream packaged)
    {
        using var reader = new StreamReader(packaged);
        return reader.ReadToEnd();
    }

    // A key that cannot be read or holds the wrong kind costs only itself; what was left out is said in one line
    // by its key alone, as the text around it may be an identifier.
    private static ServiceSettingsFile? Read(string text, string what, DebugLog log)
    {
        JsonEntries entries;
        try
        {
            entries = JsonEntries.Parse(text);
        }
        catch (JsonException e)
        {
            // The parser's message can quote the text around the fault, and that text may be an identifier.
            log.Warning($"the services settings {what} are not a JSON object{(e.LineNumber is long line ? $" (line {line + 1})" : "")}; they are not used");
            return null;
        }
        var file = new ServiceSettingsFile();
        var dropped = entries.Dropped.ToList();
        foreach (var (name, value) in entries.Entries)
            if (file.Set(name, value) is { } wrong) dropped.Add(wrong);
        if (dropped.Count > 0) log.Warning($"the services settings {what}: {string.Join("; ", dropped)}; the other keys are used");
        return file;
    }

    private ServiceSettings With(ServiceSettingsFile? file) => file is null ? this : new ServiceSettings
    {
        AdsOff = file.AdsOff ?? AdsOff,
        TestMode = file.TestMode ?? TestMode,
        BannerId = file.BannerId ?? BannerId,
        InterstitialId = file.InterstitialId ?? InterstitialId,
        InterstitialVideoId = file.InterstitialVideoId ?? InterstitialVideoId,
        AdmobRewardedVideo = file.AdmobRewardedVideo ?? AdmobRewardedVideo,
        NativeAdvance = file.NativeAdvance ?? NativeAdvance,
        AdmobAppId = file.AdmobAppId ?? AdmobAppId,
        ReelId = file.ReelId ?? ReelId,
        OnesignalId = file.OnesignalId ?? OnesignalId,
    };
}
