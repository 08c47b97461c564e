using HexBurst.Engine;
using HexBurst.Play;
using HexBurst.Replays;
using HexBurst.Screens.Play;

namespace HexBurst.Simulate;

/// <summary>
/// Plays a recorded level without a window through the real play scene and its level screen, tick for tick, and
/// notes each shot as it parks, as the simulator notes the shots it fires.
/// </summary>
public sealed class ReplaySimulation : IDisposable
{
    private readonly string _storeFolder = Directory.CreateTempSubdirectory("hexburst-replay-").FullName;
    private readonly Replay _replay;

    /// <exception cref="ReplayFileException">the level text does not hold the level the replay was recorded on</exception>
    public ReplaySimulation(Replay replay, string levelText, string textName)
    {
        ReplayCheck.Against(replay, levelText, textName);
        _replay = replay;
        Run = HeadlessPlay.Start(levelText, replay.Seed, _storeFolder, replay);
    }

    public Runtime Run { get; }

    public List<SimulatedShot> Shots { get; } = [];

    /// <summary>Plays every recorded tick; the ending says whether the replay came out as recorded.</summary>
    public ReplayEnding Play()
    {
        ShotRecord? last = null;
        // One tick more than the tape: the scene's first frame plays the tape's first tick.
        for (int tick = 0; tick <= _replay.Tape.Ticks + 1 && LevelTape.LastEnding is null; tick++)
        {
            Run.Tick();
            if (BubbleManager.Instance is { LastShot: { } shot } manager && !ReferenceEquals(shot, last))
            {
                last = shot;
                Shots.Add(new SimulatedShot(shot.Angle, true, shot.Parked, shot.Group, shot.Unlinked, manager.CompressorLevel,
                    BubbleManager.CountShooter, Math.Round(manager.Timer.Value, 3), Outcome()));
            }
        }
        return LevelTape.LastEnding ?? throw new InvalidOperationException("the replay did not end after its last tick");
    }

    // As the level screen will show it: the flags of this frame, or the result it has shown.
    private static string Outcome()
    {
        var screen = Runtime.Current.Scenes.FindAll<LevelMANAGER>().FirstOrDefault();
        if (BubbleManager.Lwin || BubbleManager.arcadewin || screen?.Won == true) return "won";
        if (BubbleManager.Llose || BubbleManager.arcadelose || screen?.Won == false) return "lost";
        return "playing";
    }

    public void Dispose()
    {
        Run.Dispose();
        try { Directory.Delete(_storeFolder, recursive: true); }
        catch (IOException) { }
    }
}
