using HexBurst.Board;
using HexBurst.Engine;
using HexBurst.Language;
using HexBurst.Levels;
using HexBurst.Play;
using HexBurst.Screens;
using HexBurst.Screens.Common;
using HexBurst.Screens.Menu;
using HexBurst.Screens.Play;

namespace HexBurst.Replays;

// The level store is named as the namespace of its folder (the rules fix both names), which would hide it here.
using Levels = HexBurst.Levels.Levels;

/// <summary>
/// The play scene's recorder and player. Made with the scene, before its first frame: it fixes the level's
/// random seed and notes the colour history, then records the input of every tick until the level screen shows
/// the level's result, and keeps that as <see cref="Last"/> (saved through <see cref="Library"/>). A level left
/// before its result is not kept. When a replay is <see cref="Pending"/>, the scene plays it instead: the same
/// seed and colours, the recorded input in place of the player's, and the store held, so the replay writes
/// nothing; once its ticks are played the player has the result panel, and the store, as they were.
/// </summary>
public sealed class LevelTape : Component
{
    /// <summary>The level screen, whose result ends a recording.</summary>
    public LevelMANAGER Screen = null!;
    /// <summary>Shown while a replay plays, so the player knows the board is not theirs to touch.</summary>
    public SceneObject? Tag;

    /// <summary>The replay the next play scene plays (Watch replay, <c>--replay</c>).</summary>
    public static Replay? Pending { get => State.Pending; set => State.Pending = value; }

    /// <summary>The level recorded last in this run.</summary>
    public static Replay? Last { get => State.Last; set => State.Last = value; }

    /// <summary>How the replay played last came out.</summary>
    public static ReplayEnding? LastEnding { get => State.LastEnding; set => State.LastEnding = value; }

    /// <summary>Where finished recordings are saved; none keeps them in memory only (tests, the simulator).</summary>
    public static ReplayLibrary? Library { get => State.Library; set => State.Library = value; }

    /// <summary>
    /// Whether levels are recorded: in the window, but not in the demo, whose bot plays through the controller
    /// rather than through the input, nor in the simulator and the bot's games, which play thousands of levels.
    /// </summary>
    public static bool Recording { get => State.Recording; set => State.Recording = value; }

    private static RunState State => Runtime.Current.StateOf<RunState>();

    private InputTape? _tape;
    private Replay? _playing;
    private int _seed;
    private (Bubble.Type, Bubble.Type) _colours;
    private bool _audioPaused;

    /// <summary>True while this scene plays a replay.</summary>
    public bool Playing => _playing is not null;

    protected override void OnCreated()
    {
        if (Pending is { } replay)
        {
            Pending = null;
            Begin(replay);
        }
        else if (Recording)
        {
            // A run seeded and not drawn from yet keeps its seed, so "--seed S" plays the same first level as ever;
            // otherwise the level gets a seed of its own, drawn from the run's, and starts from it.
            // A daily puzzle plays the day's own game, from the colour history a fresh run has, as the bots' check played it.
            if (Daily.DailyPlay.Active) Bubble.ForgetColours();
            _seed = Daily.DailyPlay.Current is { } day ? day.Seed
                : Run.Random.Untouched ? Run.Random.Seed : Run.Random.Range(int.MinValue, int.MaxValue);
            Run.Random.Reseed(_seed);
            _colours = (Bubble._lastOne, Bubble._lastTwo);
            _tape = new InputTape();
            Run.RecordInput(_tape);
        }
    }

    protected override void OnSceneStart() => Tag?.Show(_playing is not null);

    protected override void OnFrame()
    {
        if (_playing is { } replay)
        {
            if (Run.Playback is not { Remaining: > 0 }) End(replay);
        }
        else if (_tape is { } tape && BubbleManager.ResultShown && Screen.Won is bool won)
        {
            Run.RecordInput(null);
            _tape = null;
            if (!Recording) return;
            var recorded = new Replay
            {
                Arcade = GUIMANAGER.Instance is { Arcade: true },
                Level = GUIMANAGER.Instance is { Arcade: true } ? 0 : PlayedLevel.Of(Run),
                Seed = _seed,
                Colours = _colours,
                LevelHash = HashOfRunLevels(GUIMANAGER.Instance is { Arcade: true }, PlayedLevel.Of(Run)),
                Outcome = won ? "won" : "lost",
                Board = BoardText.Rows(BubbleManager.Instance!.Object.Require<BubbleGrid>()),
                Tape = tape,
            };
            Last = recorded;
            // A player's own level is not in any level text a replay file can name, so it is watched here only.
            // Nor is a daily puzzle, which is drawn for its date.
            if (!Editor.OwnPlay.Active && !Daily.DailyPlay.Active) Library?.Save(recorded, Run.Log);
        }
    }

    protected override void OnDestroyed()
    {
        if (_tape is not null) Run.RecordInput(null);
        if (_playing is not null) Run.Store.Release();
    }

    /// <summary>
    /// Plays the level last recorded: the play scene reloads as "Try again" reloads it and plays it back; nothing
    /// when there is none or one is playing.
    /// </summary>
    public static void Watch(LevelMANAGER screen)
    {
        if (Last is not { } replay || Runtime.Current.Playback is not null) return;
        Pending = replay;
        screen.Restart();
    }

    /// <summary>The hash of the level the run lays out for a mode and number (<see cref="LevelHash"/>).</summary>
    public static string HashOfRunLevels(bool arcade, int level) =>
        Runtime.Current.Resources.Find(Levels.ResourceName) is TextResource text
            ? LevelHash.Of(Levels.Parse(text.Text), arcade, level)
            : "missing";

    // The recorder's statics in one run.
    private sealed class RunState
    {
        public Replay? Pending;
        public Replay? Last;
        public ReplayEnding? LastEnding;
        public ReplayLibrary? Library;
        public bool Recording = true;
    }

    private void Begin(Replay replay)
    {
        _playing = replay;
        var choice = GUIMANAGER.Instance ?? GUIMANAGER.ChooseFromCommandLine(replay.Arcade, replay.Arcade ? null : replay.Level);
        choice.Arcade = replay.Arcade;
        choice.Levels = !replay.Arcade;
        choice.Number = replay.Arcade ? 0 : replay.Level;
        Run.Random.Reseed(replay.Seed);
        (Bubble._lastOne, Bubble._lastTwo) = replay.Colours;
        Run.Clock.TimeScale = 1;
        // A sound switch pressed in the recording mutes the replay as it muted the game, and no longer than that.
        _audioPaused = Run.Audio.Paused;
        Run.Store.Hold();
        Run.PlayInput(replay.Tape);
        Run.Log.Info($"replaying {replay.Title} ({replay.Tape.Ticks} ticks, seed {replay.Seed})");
    }

    private void End(Replay replay)
    {
        _playing = null;
        Run.Store.Release();
        Run.Audio.Paused = _audioPaused;
        // The replay scored its win again on the held store: the panel shows the player's real total.
        Screen.totalscore = Run.Store.GetInt(StoreKeys.TotalScore, 0);
        if (Screen.TotalScore is { } total) total.Text = Words.Number(Screen.totalscore);
        Tag?.Show(false);
        string outcome = Screen.Won switch { true => "won", false => "lost", null => "unfinished" };
        var board = BoardText.Rows(BubbleManager.Instance!.Object.Require<BubbleGrid>());
        bool same = outcome == replay.Outcome && board.SequenceEqual(replay.Board);
        LastEnding = new ReplayEnding(outcome, board, same);
        if (same) Run.Log.Info($"replay ended as recorded: {outcome}");
        else Run.Log.Warning(ReplayDivergence.Message(replay, outcome, GameVersion.Current, Screen.LevelPause.ShownSelf));
    }
}
