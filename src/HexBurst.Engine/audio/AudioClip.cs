namespace HexBurst.Engine;

/// <summary>A sound, named; the audio device makes or loads the samples behind the name.</summary>
public sealed record AudioClip(string Name);
