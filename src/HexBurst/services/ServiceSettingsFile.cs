using System.Text.Json;
using HexBurst.Engine;

namespace HexBurst.Services;

/// <summary>The services' settings as a file holds them; a key the file leaves out, or sets to null, keeps the value beneath it.</summary>
internal sealed class ServiceSettingsFile
{
    public bool? AdsOff { get; private set; }
    public bool? TestMode { get; private set; }
    public string? BannerId { get; private set; }
    public string? InterstitialId { get; private set; }
    public string? InterstitialVideoId { get; private set; }
    public string? AdmobRewardedVideo { get; private set; }
    public string? NativeAdvance { get; private set; }
    public string? AdmobAppId { get; private set; }
    public string? ReelId { get; private set; }
    public string? OnesignalId { get; private set; }

    /// <summary>Takes one entry of the file; keys are matched in any case, and unknown ones are passed over.</summary>
    /// <returns>why the entry was not taken, naming the key but never its value; none when it was</returns>
    public string? Set(string key, JsonElement value)
    {
        switch (key.ToLowerInvariant())
        {
            case "adsoff": return Switch(key, value, v => AdsOff = v);
            case "testmode": return Switch(key, value, v => TestMode = v);
            case "bannerid": return Identifier(key, value, v => BannerId = v);
            case "interstitialid": return Identifier(key, value, v => InterstitialId = v);
            case "interstitialvideoid": return Identifier(key, value, v => InterstitialVideoId = v);
            case "admobrewardedvideo": return Identifier(key, value, v => AdmobRewardedVideo = v);
            case "nativeadvance": return Identifier(key, value, v => NativeAdvance = v);
            case "admobappid": return Identifier(key, value, v => AdmobAppId = v);
            case "reelid": return Identifier(key, value, v => ReelId = v);
            case "onesignalid": return Identifier(key, value, v => OnesignalId = v);
            default: return null;
        }
    }

    private static string? Switch(string key, JsonElement value, Action<bool> set)
    {
        switch (value.ValueKind)
        {
            case JsonValueKind.True or JsonValueKind.False: set(value.GetBoolean()); return null;
            case JsonValueKind.Null: return null;
            default: return $"{FileExcerpt.Quote(key)} is not true or false";
        }
    }

    private static string? Identifier(string key, JsonElement value, Action<string> set)
    {
        switch (value.ValueKind)
        {
            case JsonValueKind.String: set(value.GetString()!); return null;
            case JsonValueKind.Null: return null;
            default: return $"{FileExcerpt.Quote(key)} is not text";
        }
    }
}
