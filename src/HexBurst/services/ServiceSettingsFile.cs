using System.Text.Json.Serialization;

namespace HexBurst.Services;

/// <summary>The services' settings as a file holds them; a key the file leaves out keeps the value beneath it.</summary>
internal sealed class ServiceSettingsFile
{
    [JsonPropertyName("adsOff")] public bool? AdsOff { get; set; }
    [JsonPropertyName("testMode")] public bool? TestMode { get; set; }
    [JsonPropertyName("BannerId")] public string? BannerId { get; set; }
    [JsonPropertyName("InterstitialId")] public string? InterstitialId { get; set; }
    [JsonPropertyName("InterstitialVideoId")] public string? InterstitialVideoId { get; set; }
    [JsonPropertyName("admobRewardedVideo")] public string? AdmobRewardedVideo { get; set; }
    [JsonPropertyName("NativeAdvance")] public string? NativeAdvance { get; set; }
    [JsonPropertyName("admobappid")] public string? AdmobAppId { get; set; }
    [JsonPropertyName("reelid")] public string? ReelId { get; set; }
    [JsonPropertyName("onesignalid")] public string? OnesignalId { get; set; }
}
