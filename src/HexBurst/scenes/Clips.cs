using HexBurst.Engine;

namespace HexBurst.Scenes;

/// <summary>The sounds the scenes hand to their components; the audio device makes each one by name.</summary>
public static class Clips
{
    public static readonly AudioClip Launch = new("launch");
    public static readonly AudioClip Rebound = new("rebound");
    public static readonly AudioClip Stick = new("stick");
    public static readonly AudioClip DestroyGroup = new("destroy-group");
    public static readonly AudioClip NewRoot = new("new-root");
    public static readonly AudioClip Hurry = new("hurry");
    public static readonly AudioClip Win = new("win");
    public static readonly AudioClip Lose = new("lose");
    public static readonly AudioClip Noh = new("noh");
    public static readonly AudioClip Click = new("click");
    /// <summary>Each of the last ten seconds on the time bar.</summary>
    public static readonly AudioClip Tick = new("tick");
}
