using HexBurst.Bot;
using HexBurst.Editor;
using HexBurst.Engine;
using HexBurst.Launch;
using HexBurst.Levels;
using HexBurst.Scenes;
using HexBurst.TestSupport;

namespace HexBurst.Tests.Editor;

/// <summary>
/// The editor scene headless over a level file in a temporary folder, with a clipboard and a win check the
/// test answers (the real one is a child process of the game's own binary, which a test host is not).
/// </summary>
public sealed class EditorRun : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("hexburst-editor-").FullName;

    public EditorRun(string? fileText = null)
    {
        FilePath = Path.Combine(_folder, "data", OwnLevelFile.FileName);
        if (fileText is not null)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            File.WriteAllText(FilePath, fileText);
        }
        Run = Start();
    }

    public string FilePath { get; }

    public Runtime Run { get; private set; }

    public RecordingClipboard Clipboard { get; } = new();

    /// <summary>The boards the win check was asked about, as level text.</summary>
    public List<string> Checked { get; } = [];

    /// <summary>What the win check answers; it waits for <see cref="Release"/> when that is set.</summary>
    public SolveAnswer? Answer = new(true, 4, 1, "");

    public TaskCompletionSource? Release;

    public EditorScreen Screen => Run.Scenes.FindAll<EditorScreen>().Single();

    /// <summary>A new run of the game on the editor, as a player who comes back another day.</summary>
    public Runtime Start()
    {
        Run?.Dispose();
        Run = StartGame(GameScenes.Editor, Path.Combine(_folder, "config"), FilePath);
        Run.Outside.Clipboard = Clipboard;
        Prepare(Screen);
        Run.Tick();
        return Run;
    }

    /// <summary>A fresh run of the whole game on <paramref name="scene"/>, its own levels in <paramref name="levelFile"/>; no frame has run.</summary>
    public static Runtime StartGame(string scene, string storeFolder, string levelFile, INoticeBoard? notices = null)
    {
        var run = Runtime.StartFresh(new RuntimeOptions
        {
            BuildList = GameScenes.BuildList,
            WorldSize = World.Size,
            FirstScene = GameScenes.IndexOf(scene),
            StoreFolder = storeFolder,
            LogToConsole = false,
            Seed = 3,
            Outside = notices is null ? null : _ => new OutsideServices { Notices = notices },
        });
        EditorSession.FilePath = levelFile;
        return run;
    }

    /// <summary>Runs frames until the scene is <paramref name="scene"/> and its screen has started.</summary>
    public void TickUntilScene(string scene)
    {
        Assert.True(Run.RunUntil(() => Run.Scenes.Active.Name == scene, 10), $"no scene {scene}");
        if (scene == GameScenes.Editor) Prepare(Screen);
        Run.Tick();
    }

    /// <summary>Lets the check's delay pass and its answer come back through the main-thread queue.</summary>
    public void SettleChecks()
    {
        Run.Run((int)(Screen.CheckDelay * 60) + 2);
        var until = DateTime.UtcNow.AddSeconds(10);
        while (Screen.Verdict == EditorScreen.Checking && DateTime.UtcNow < until)
        {
            Thread.Sleep(5);
            Run.Tick();
        }
    }

    public System.Numerics.Vector2 ScreenPoint(int row, int col)
    {
        var at = EditorBoard.CellCentre(row, col);
        return Run.Camera.WorldToScreen(new System.Numerics.Vector3(at.X, at.Y, 0));
    }

    public static string Row(int row) => LevelCell.Rows(EditorSession.Board).ElementAt(row);

    private void Prepare(EditorScreen screen)
    {
        screen.WinCheck = async (level, cancel) =>
        {
            lock (Checked) Checked.Add(OwnLevelFile.ToText([level]));
            if (Release is { } release) await release.Task.WaitAsync(cancel);
            return Answer;
        };
    }

    public void Dispose()
    {
        Run.Dispose();
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }
}
