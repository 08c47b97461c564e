namespace HexBurst.Engine;

/// <summary>A picture by name and its size in world units; the backend draws or makes the pixels for the name.</summary>
public sealed record Sprite(string Key, float Width, float Height);
