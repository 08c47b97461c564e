namespace HexBurst.Engine;

/// <summary>What an ad load asks the ad network for; a new one asks for nothing in particular.</summary>
public sealed class AdRequest
{
    public List<string> Keywords { get; } = [];
    public List<string> TestDevices { get; } = [];
    public Dictionary<string, string> Extras { get; } = [];

    public bool IsEmpty => Keywords.Count == 0 && TestDevices.Count == 0 && Extras.Count == 0;
}
