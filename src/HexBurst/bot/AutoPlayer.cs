using System.Numerics;
using HexBurst.Board;
using HexBurst.Engine;
using HexBurst.Play;
using HexBurst.Screens;

namespace HexBurst.Bot;

/// <summary>
/// The demo mode: the bot plays in the real window through the player's own input path. It presses above the
/// launcher, drags the aim round to the angle it chose (so the dotted line shows it thinking), and lets go.
/// When a level ends it waits a moment and plays on: the next level after a win, the same one after a loss.
/// It never stores progress. It lives on an object kept across scene loads.
/// </summary>
public sealed class AutoPlayer : Component
{
    private const float Reach = 320f;
    private const int PauseAfterOutcome = 150;

    public Bot Bot = new(BotSkill.Full, seed: 1);

    private enum State { Idle, Aiming, Flying, Over }

    private State _state;
    private int _frame;
    private float _from;
    private float _to;

    protected override void OnFrame()
    {
        if (BubbleManager.Instance is not { Alive: true } manager) return;
        switch (_state)
        {
            case State.Idle when manager.ShooterColour is not null && !manager.Fired && !BubbleManager.Halted && Run.Clock.TimeScale == 1f:
                _from = manager.ShootingAngle;
                _to = Bot.ChooseAngle(manager);
                _frame = 0;
                Run.Touch.PointerPressed(Point(manager, _from));
                _state = State.Aiming;
                break;
            case State.Aiming:
                _frame++;
                float t = Math.Min(1f, _frame / (float)Bot.Skill.ThinkFrames);
                var at = Point(manager, _from + (_to - _from) * t);
                if (t < 1f) Run.Touch.PointerMoved(at);
                else
                {
                    Run.Touch.PointerReleased(at);
                    _state = State.Flying;
                }
                break;
            case State.Flying when !manager.Fired:
                _state = Outcome() is null ? State.Idle : State.Over;
                _frame = 0;
                break;
            case State.Flying or State.Idle when Outcome() is not null:
                _state = State.Over;
                _frame = 0;
                break;
            case State.Over when ++_frame >= PauseAfterOutcome:
                PlayOn(Outcome() == true);
                break;
        }
    }

    /// <summary>True won, false lost, none while the level goes on.</summary>
    private static bool? Outcome()
    {
        if (BubbleManager.Lwin || BubbleManager.arcadewin) return true;
        // The arcade's shots running out is a loss the level screen decides, as it reads the count.
        if (BubbleManager.Llose || BubbleManager.arcadelose || (GUIMANAGER.Instance is { Arcade: true } && BubbleManager.CountShooter < 1))
            return false;
        return null;
    }

    private void PlayOn(bool won)
    {
        if (won && GUIMANAGER.Instance is { Levels: true } choice) choice.Number++;
        BubbleManager.Lwin = BubbleManager.Llose = BubbleManager.arcadewin = BubbleManager.arcadelose = false;
        BubbleManager.Pause = false;
        Run.Clock.TimeScale = 1f;
        Run.Scenes.Load(Scenes.GameScenes.Levels);
        _state = State.Idle;
    }

    /// <summary>The window point above the launcher along an aim.</summary>
    private Vector2 Point(BubbleManager manager, float degrees)
    {
        var world = manager.GetShooterPosition() + new Vector3(BoardGeometry.Direction(degrees) * Reach, 0);
        return Run.Camera.WorldToScreen(world);
    }
}
