namespace HexBurst.Engine;

/// <summary>The push service's answer to a posted notification.</summary>
public delegate void PostResponseCallback(IReadOnlyDictionary<string, object?> response);
