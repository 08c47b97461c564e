using HexBurst.Board;
using HexBurst.Engine;
using HexBurst.Play;
using HexBurst.Screens.Menu;
using HexBurst.Screens.Play;
using HexBurst.Simulate;

namespace HexBurst.Tests.Play;

/// <summary>
/// A run of the real play scene over a level text given in code, with the mode chosen up front. The level screen
/// is switched off unless asked for, so gameplay tests read the outcome flags before anything clears them.
/// </summary>
public sealed class PlayScene : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("hexburst-play-").FullName;

    public PlayScene(string? levelText, bool arcade = false, int level = 0, int seed = 7, string? queue = null, bool screen = false)
    {
        Run = HeadlessPlay.Start(levelText, seed, _folder, record: true);
        GUIMANAGER.ChooseFromCommandLine(arcade, arcade ? null : level);
        foreach (var levelScreen in Run.Scenes.FindAll<LevelMANAGER>()) levelScreen.Enabled = screen;
        if (queue is not null) Manager.shooterColours = new Queue<Bubble.Type>(queue.Select(Bubble.CharToType));
        Run.Tick(); // the scene starts: the level is laid out
    }

    public Runtime Run { get; }

    public BubbleManager Manager => BubbleManager.Instance.Of(Run, "no controller");

    public BubbleGrid Grid => Manager.Object.Require<BubbleGrid>();

    /// <summary>The bubbles in the scene that are not in the grid (the shooter and the preview), lowest first.</summary>
    public List<Bubble> Loose() => Run.Scenes.FindAll<Bubble>()
        .Where(b => !InGrid(b))
        .OrderBy(b => b.Placement.Position.Y)
        .ToList();

    /// <summary>Aims and fires through the controller's operations, then runs frames until the bubble parks.</summary>
    public int Fire(float angle, int maxFrames = 300)
    {
        Manager.AimAt(angle);
        Manager.StartFire();
        Assert.True(Manager.Fired, "the shot was not fired");
        int frames = 0;
        while (Manager.Fired && frames < maxFrames)
        {
            Run.Tick();
            frames++;
        }
        return frames;
    }

    /// <summary>Parks the loaded shooter straight into a cell, as a flight ending there would.</summary>
    public void ParkAt(int row, int col) =>
        Manager.ParkBubble(Misc.IndexToPosition(Manager.BoardRect, new HexBurst.Board.Index(row, col), 0));

    /// <summary>Puts a bubble of a colour character into a cell, made by the controller like any other.</summary>
    public Bubble Place(int row, int col, char colour)
    {
        var b = Manager.GetOneBubbleAtPosition(Misc.IndexToPosition(Manager.BoardRect, new HexBurst.Board.Index(row, col), -1), Bubble.CharToType(colour));
        Grid.Set(row, col, b);
        return b;
    }

    /// <summary>The window point (pixels, y down) over a world point, through the camera.</summary>
    public System.Numerics.Vector2 Screen(float x, float y) => Run.Camera.WorldToScreen(new System.Numerics.Vector3(x, y, 0));

    public int Played(string clip) => Run.Audio.Played.Count(c => c == clip);

    public IEnumerable<LogEntry> Errors => Run.Log.Entries.Where(e => e.Level == LogLevel.Error);

    /// <summary>The grid as level-text rows, "-" for empty, the colour digit otherwise.</summary>
    public string[] Rows(int count)
    {
        var rows = new string[count];
        for (int r = 0; r < count; r++)
        {
            var chars = new char[r % 2 == 0 ? G.cols : G.cols - 1];
            for (int c = 0; c < chars.Length; c++)
                chars[c] = Grid.Get(r, c) is { } b && b.Exists() ? (char)('0' + (int)b.type - 1) : '-';
            rows[r] = new string(chars);
        }
        return rows;
    }

    public void Dispose()
    {
        Run.Dispose();
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }

    private bool InGrid(Bubble b)
    {
        for (int r = 0; r < G.rows; r++)
            for (int c = 0; c < G.cols; c++)
                if (ReferenceEquals(Grid.Get(r, c), b)) return true;
        return false;
    }

    /// <summary>Level text: each level is ten rows (missing rows empty) and a separator line.</summary>
    public static string Text(params string[][] levels)
    {
        var lines = new List<string>();
        foreach (var level in levels)
        {
            for (int i = 0; i < G.rowsInData; i++) lines.Add(i < level.Length ? level[i] : "");
            lines.Add("");
        }
        return string.Join("\n", lines) + "\n";
    }
}
