using HexBurst.Board;
using HexBurst.Bot;
using HexBurst.Engine;

namespace HexBurst.Play;

/// <summary>
/// The hint: the full-skill bot's choice for the board as it stands, shown for <see cref="ShowSeconds"/> as a
/// ghost aim line and a ghost bubble in the cell it would park in; the player still aims and fires. Asked with
/// the Hint button, H or the pad's north button. The choice is made off the frame's thread on a copy of the
/// board taken in the frame of the press, and comes back through the run's main-thread queue; an answer for a
/// board the player has fired at since is dropped. A level played with a hint says so and earns two stars at most.
/// </summary>
public sealed class ShotHint : Component
{
    public const float ShowSeconds = 2f;
    /// <summary>The most stars a win with a hint earns.</summary>
    public const int MostStars = 2;

    public BubbleManager Manager = null!;
    /// <summary>The ghost aim line with its ghost bubble, traced as the controller traces its own.</summary>
    public AimLine Line = null!;

    /// <summary>How the bot's choice is made: off the frame's thread; tests give one that answers at once.</summary>
    public Func<BoardSnapshot, AimSituation, Task<float>> Choose = OffThread;

    private BoardSnapshot? _board;
    private float _angle;
    private float _left;
    private Sprite? _bubble;
    private bool _asking;
    private int _forShot = -1;

    /// <summary>A hint was asked for in this level (a replay of it asks again, through the same press).</summary>
    public bool Used { get; private set; }

    /// <summary>A hint has been asked for and its answer is not back yet.</summary>
    public bool Asking => _asking;

    /// <summary>The hinted aim is up.</summary>
    public bool Showing => _left > 0;

    public float Angle => _angle;

    /// <summary>Asks for a hint, once the shot it is for could be fired; nothing while one is on its way.</summary>
    public void Ask()
    {
        if (!Manager.Ready || _asking || Manager.ShooterColour is not { } colour) return;
        Used = true;
        var board = Manager.Snapshot();
        var situation = AimSituation.Of(Manager, colour);
        int shot = Manager.ShotsFired;
        _asking = true;
        var run = Run;
        _ = Choose(board, situation).ContinueWith(done => run.MainThread.Post(() => Answered(shot, board, done)), TaskScheduler.Default);
    }

    protected override void OnFrame()
    {
        // The failed panel's offer taken: the hint comes with the level's first shot.
        if (HintOffer.AtStart && Manager.Ready)
        {
            HintOffer.AtStart = false;
            Ask();
        }
        if (Run.Keys.WasPressed(Key.H) || Run.Pad.WasPressed(PadButton.North)) Ask();
        if (_left <= 0) return;
        // Two seconds of play: a pause or a result takes it down, a shot fired moves past it.
        _left -= Run.Clock.DeltaTime;
        if (_left <= 0 || BubbleManager.Pause || BubbleManager.ResultShown || Manager.ShotsFired != _forShot) Hide();
        else Line.Trace(_board!, _angle, Manager.collisionEpsilon, _bubble);
    }

    private void Answered(int shot, BoardSnapshot board, Task<float> done)
    {
        _asking = false;
        if (!done.IsCompletedSuccessfully)
        {
            Run.Log.Error($"the hint could not be worked out: {done.Exception?.InnerException?.Message}");
            return;
        }
        // The player fired while the bot thought: the hint was for a board that is gone.
        if (Manager.ShotsFired != shot || !Manager.Ready) return;
        _board = board;
        _angle = done.Result;
        _forShot = shot;
        _left = ShowSeconds;
        _bubble = Manager.getBubbleSprite(Manager.ShooterColour ?? Bubble.Type.None);
        Line.Trace(board, _angle, Manager.collisionEpsilon, _bubble);
    }

    private void Hide()
    {
        _left = 0;
        Line.Hide();
    }

    // A thread of its own rather than one queued on the pool: a pool kept busy elsewhere (the art painted in the
    // background, a suite of games at once) would leave the player waiting for a hint it could give at once.
    private static Task<float> OffThread(BoardSnapshot board, AimSituation situation) =>
        Task.Factory.StartNew(() => new AimPicker(BotSkill.Full, seed: 1).ChooseAngle(board, situation), CancellationToken.None,
            TaskCreationOptions.LongRunning, TaskScheduler.Default);
}
