namespace HexBurst.Engine;

/// <summary>A piece of music that repeats without a seam, named; the audio device makes or loads it by name.</summary>
public sealed record MusicLoop(string Name);
