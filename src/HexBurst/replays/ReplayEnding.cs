namespace HexBurst.Replays;

/// <summary>How a replay came out: its result ("won", "lost", or "unfinished"), its board, and whether both are the recording's.</summary>
public sealed record ReplayEnding(string Outcome, IReadOnlyList<string> Board, bool AsRecorded);
