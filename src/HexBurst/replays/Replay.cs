using HexBurst.Board;
using HexBurst.Engine;

namespace HexBurst.Replays;

/// <summary>
/// One level as it was played: where it starts (the mode, the level, the random seed and colour history at its
/// set-up, a hash of the level text it was laid out from) and the input of every tick until its result showed,
/// with the result and the board it ended on, so a replay can say whether it came out the same.
/// </summary>
public sealed record Replay
{
    public required bool Arcade { get; init; }
    /// <summary>The level's number in the level text (0 in the arcade, which draws its board with the seed).</summary>
    public required int Level { get; init; }
    public required int Seed { get; init; }
    /// <summary>The last two colours drawn before the level's set-up, which the next draw avoids repeating.</summary>
    public required (Bubble.Type LastOne, Bubble.Type LastTwo) Colours { get; init; }
    public required string LevelHash { get; init; }
    /// <summary>"won" or "lost".</summary>
    public required string Outcome { get; init; }
    /// <summary>The board after the last tick, as level-text rows.</summary>
    public required IReadOnlyList<string> Board { get; init; }
    public required InputTape Tape { get; init; }
    /// <summary>The build of the game that recorded it.</summary>
    public string Game { get; init; } = GameVersion.Current;
    public DateTimeOffset Recorded { get; init; } = DateTimeOffset.UtcNow;

    public string Mode => Arcade ? "arcade" : "levels";

    /// <summary>How a player would name it: "level 37, lost" or "arcade, won".</summary>
    public string Title => Arcade ? $"arcade, {Outcome}" : $"level {Level}, {Outcome}";
}
