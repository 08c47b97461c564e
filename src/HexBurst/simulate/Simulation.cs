using HexBurst.Board;
using HexBurst.Engine;
using HexBurst.Play;
using HexBurst.Screens.Menu;

namespace HexBurst.Simulate;

/// <summary>
/// Plays a level without a window through the real play scene: each shot is aimed and fired through the
/// controller's own operations, and the frames run until the bubble has parked or the level is over.
/// </summary>
public sealed class Simulation : IDisposable
{
    /// <summary>Frames a single shot may take before it counts as stuck (a flight is well under a hundred).</summary>
    public const int MaxFramesPerShot = 600;

    private readonly string _storeFolder = Directory.CreateTempSubdirectory("hexburst-sim-").FullName;

    public Simulation(string levelText, int level, bool arcade, int seed, IEnumerable<Bubble.Type>? queue = null)
    {
        Run = HeadlessPlay.Start(levelText, seed, _storeFolder);
        Arcade = arcade;
        GUIMANAGER.ChooseFromCommandLine(arcade, arcade ? null : level);
        Manager = BubbleManager.Instance ?? throw new InvalidOperationException("the play scene has no gameplay controller");
        if (queue is not null) Manager.shooterColours = new Queue<Bubble.Type>(queue);
        Run.Tick(); // the scene starts and lays the level out
    }

    public Runtime Run { get; }
    public BubbleManager Manager { get; }
    public bool Arcade { get; }

    public BubbleGrid Grid => Manager.Object.Require<BubbleGrid>();

    /// <summary>"won", "lost" or "playing", as the level screen would read the flags.</summary>
    public string Outcome =>
        BubbleManager.Lwin || BubbleManager.arcadewin ? "won"
        : BubbleManager.Llose || BubbleManager.arcadelose || (Arcade && BubbleManager.CountShooter < 1) ? "lost"
        : "playing";

    /// <summary>Aims, fires, and runs frames until the bubble parks or the level ends; false when nothing was fired.</summary>
    public bool Shoot(float angle)
    {
        Manager.AimAt(angle);
        Manager.StartFire();
        if (!Manager.Fired) return false;
        Run.RunUntil(() => !Manager.Fired || Outcome != "playing", MaxFramesPerShot);
        return true;
    }

    /// <summary>The board as level-text rows (<see cref="BoardText.Rows"/>).</summary>
    public List<string> BoardRows() => BoardText.Rows(Grid);

    public void Dispose()
    {
        Run.Dispose();
        try { Directory.Delete(_storeFolder, recursive: true); }
        catch (IOException) { }
    }
}
