using System.Numerics;
using HexBurst.Board;
using HexBurst.Engine;
using HexBurst.Levels;
using HexBurst.Play;
using HexBurst.Screens.Menu;
using HexBurst.Screens.Play;

namespace HexBurst.Bot;

// The level store is named as the namespace of its folder (the rules fix both names), which would hide it here.
using Levels = HexBurst.Levels.Levels;

/// <summary>
/// The demo mode: the bot plays in the real window through the player's own input path. It presses above the
/// launcher, drags the aim round to the angle it chose (so the dotted line shows it thinking), and lets go.
/// When a level ends it leaves the result up a moment and plays on: in the levels mode the next level after a win
/// and the same one after a loss, in the arcade a new board after any outcome. The run's store is a throwaway copy
/// (see <see cref="GameLaunch"/>). It lives on an object kept across scene loads.
/// </summary>
public sealed class AutoPlayer : Component
{
    private const float Reach = 320f;
    public const int PauseAfterOutcome = 150;

    public AimPicker Bot = new(BotSkill.Full, seed: 1);

    private enum State { Idle, Aiming, Flying, Over }

    private State _state;
    private int _frame;
    private float _from;
    private float _to;
    private Vector2 _at;
    private int _think = 1;
    private bool _won;
    private LevelMANAGER? _screen;

    protected override void OnFrame()
    {
        if (BubbleManager.Instance is not { Alive: true } manager) return;
        if (_state != State.Over && Outcome() is bool won)
        {
            // A press still held would otherwise carry into the next level.
            if (_state == State.Aiming) Run.Touch.PointerReleased(_at);
            _won = won;
            _state = State.Over;
            _frame = 0;
            return;
        }
        switch (_state)
        {
            case State.Idle when manager.ShooterColour is not null && !manager.Fired && !BubbleManager.Halted && Run.Clock.TimeScale == 1f:
                _from = manager.ShootingAngle;
                _to = Bot.ChooseAngle(manager);
                _frame = 0;
                _think = Bot.ThinkFrames(firstShot: false);
                _at = Point(manager, _from);
                Run.Touch.PointerPressed(_at);
                _state = State.Aiming;
                break;
            // The drag ends on the chosen aim one frame before the release: a release fires along the aim the last
            // move set, and does not aim itself.
            case State.Aiming when _frame < _think:
                _frame++;
                float t = _frame / (float)_think;
                _at = Point(manager, _from + (_to - _from) * t);
                Run.Touch.PointerMoved(_at);
                break;
            case State.Aiming:
                Run.Touch.PointerReleased(_at);
                _state = State.Flying;
                break;
            case State.Flying when !manager.Fired:
                _state = State.Idle;
                break;
            case State.Over when ++_frame >= PauseAfterOutcome:
                PlayOn(_won);
                break;
        }
    }

    /// <summary>
    /// True won, false lost, none while the level goes on. The result panels say it: they stay up, where the
    /// gameplay's flags are cleared by the level screen in the frame it reports them (and, in the arcade, running
    /// out of shots sets no flag at all).
    /// </summary>
    private bool? Outcome()
    {
        if (_screen is not { Alive: true }) _screen = Run.Scenes.FindAll<LevelMANAGER>().FirstOrDefault();
        if (_screen is { } s)
        {
            if (s.LevelComplete.ShownSelf || s.LevelCompleteArcade.ShownSelf) return true;
            if (s.LevelFail.ShownSelf || s.Levelfailarcade.ShownSelf) return false;
        }
        if (BubbleManager.Lwin || BubbleManager.arcadewin) return true;
        // The arcade's shots running out is a loss the level screen decides, as it reads the count.
        if (BubbleManager.Llose || BubbleManager.arcadelose || (GUIMANAGER.Instance is { Arcade: true } && BubbleManager.CountShooter < 1))
            return false;
        return null;
    }

    private void PlayOn(bool won)
    {
        if (won && GUIMANAGER.Instance is { Levels: true } choice) choice.Number = NextLevel(choice.Number);
        BubbleManager.Lwin = BubbleManager.Llose = BubbleManager.arcadewin = BubbleManager.arcadelose = false;
        BubbleManager.Pause = false;
        Run.Clock.TimeScale = 1f;
        Run.Scenes.Load(Scenes.GameScenes.Levels);
        _state = State.Idle;
    }

    /// <summary>The level after <paramref name="number"/>; after the last one there is, level 1 again.</summary>
    private static int NextLevel(int number)
    {
        int count = Levels.Instance?.Count ?? 0;
        int next = number + 1;
        return next > LevelMANAGER.LastStagedLevel || next >= count ? 1 : next;
    }

    /// <summary>The window point above the launcher along an aim.</summary>
    private Vector2 Point(BubbleManager manager, float degrees)
    {
        var world = manager.GetShooterPosition() + new Vector3(BoardGeometry.Direction(degrees) * Reach, 0);
        return Run.Camera.WorldToScreen(world);
    }
}
