namespace HexBurst.Replays;

/// <summary>
/// Why a replay did not end as its recording did. A build is blamed only when it is not the one that recorded it:
/// the same build plays its own recordings the same, so then the cause lay outside the recording.
/// </summary>
public static class ReplayDivergence
{
    /// <param name="pausedAtEnd">The level's pause panel was open when the recording ran out.</param>
    public static string Message(Replay replay, string outcome, string build, bool pausedAtEnd)
    {
        string what = $"replay ended {outcome} on another board than its recording, which ended {replay.Outcome}: ";
        if (replay.Game != build) return what + $"the game no longer plays this recording the same ({replay.Game} recorded it, this is {build})";
        return what + (pausedAtEnd
            ? "this build recorded it too; the level paused while it played, so the recorded touches went into the pause panel"
            : "this build recorded it too, so something the recording does not hold led it elsewhere (the game's settings or a hint shown once)");
    }
}
