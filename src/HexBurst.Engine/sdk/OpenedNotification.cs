namespace HexBurst.Engine;

/// <summary>A notification the player opened: its text and the data it was posted with.</summary>
public sealed record OpenedNotification(string Text, IReadOnlyDictionary<string, object> Data);
