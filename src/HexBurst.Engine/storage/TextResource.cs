namespace HexBurst.Engine;

/// <summary>A packaged text (the level text, for one).</summary>
public sealed record TextResource(string Name, string Text);
