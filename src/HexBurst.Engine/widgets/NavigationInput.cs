using System.Numerics;

namespace HexBurst.Engine;

/// <summary>
/// The keys' and the pad's share of the menus, one step of the frame right after the buttons: the arrows, the
/// d-pad and the left stick move the focus, Tab and Shift+Tab step through the buttons, and Enter, Space and
/// the pad's south button press the focused one. A held direction repeats, as a held key does in a text field.
/// While no button can take the focus (play, with no panel up) all of these are the game's; a press the focus
/// uses is taken from the game, so Space on the pause panel resumes and does not also fire.
/// </summary>
internal sealed class NavigationInput
{
    /// <summary>Real seconds a direction is held before it repeats, then between repeats.</summary>
    public const float RepeatDelay = 0.4f, RepeatEvery = 0.11f;
    // The stick counts as pushed past this much travel, and as let go again under the lower mark.
    private const float StickPush = 0.5f, StickRelease = 0.3f;

    private static readonly (Key Key, PadButton Pad, NavDirection Direction)[] _directions =
    [
        (Key.Up, PadButton.DpadUp, NavDirection.Up),
        (Key.Down, PadButton.DpadDown, NavDirection.Down),
        (Key.Left, PadButton.DpadLeft, NavDirection.Left),
        (Key.Right, PadButton.DpadRight, NavDirection.Right),
    ];

    private readonly FocusNavigation _focus;
    private readonly Keyboard _keys;
    private readonly Gamepad _pad;
    private readonly TouchInput _touch;
    private readonly Clock _clock;
    private Vector2 _lastPointer = new(float.NaN);
    private NavDirection? _stickDirection;
    private NavDirection? _held;
    private double _repeatAt;

    public NavigationInput(FocusNavigation focus, Keyboard keys, Gamepad pad, TouchInput touch, Clock clock)
    {
        _focus = focus;
        _keys = keys;
        _pad = pad;
        _touch = touch;
        _clock = clock;
    }

    /// <summary>Reads this frame's keys and pad; returns the button pressed, if any, for the run to click.</summary>
    public Button? Step()
    {
        if (_touch.First is not null || (_touch.Pointer != _lastPointer && !float.IsNaN(_lastPointer.X))) _focus.HideRing();
        _lastPointer = _touch.Pointer;
        _focus.Refresh();

        bool stickPressed = ReadStick();
        NavDirection? pressed = null;
        foreach (var (key, pad, direction) in _directions)
            if (_keys.WasPressed(key) || _pad.WasPressed(pad) || (stickPressed && _stickDirection == direction))
                pressed = direction;
        bool tab = _keys.WasPressed(Key.Tab);
        bool confirm = _keys.WasPressed(Key.Enter) || _keys.WasPressed(Key.Space) || _pad.WasPressed(PadButton.South);

        if (pressed is { } fresh)
        {
            _held = fresh;
            _repeatAt = _clock.UnscaledTime + RepeatDelay;
        }
        else if (_held is { } held)
        {
            if (!IsHeld(held)) _held = null;
            else if (_clock.UnscaledTime >= _repeatAt)
            {
                pressed = held;
                _repeatAt = _clock.UnscaledTime + RepeatEvery;
            }
        }

        if (pressed is null && !tab && !confirm) return null;
        if (!_focus.Available())
        {
            _held = null;
            return null;
        }

        ClaimAll();
        if (pressed is { } move) _focus.Move(move);
        if (tab) _focus.Step(_keys.IsHeld(Key.Shift) ? -1 : 1);
        return confirm ? _focus.Press() : null;
    }

    private bool IsHeld(NavDirection direction)
    {
        foreach (var (key, pad, d) in _directions)
            if (d == direction && (_keys.IsHeld(key) || _pad.IsHeld(pad))) return true;
        return _stickDirection == direction;
    }

    /// <summary>The stick as four buttons: true in the frame it is pushed into a direction.</summary>
    private bool ReadStick()
    {
        var stick = _pad.Stick;
        float travel = MathF.Max(MathF.Abs(stick.X), MathF.Abs(stick.Y));
        if (_stickDirection is not null)
        {
            if (travel < StickRelease) _stickDirection = null;
            return false;
        }
        if (travel < StickPush) return false;
        _stickDirection = MathF.Abs(stick.X) >= MathF.Abs(stick.Y)
            ? stick.X > 0 ? NavDirection.Right : NavDirection.Left
            : stick.Y > 0 ? NavDirection.Up : NavDirection.Down;
        return true;
    }

    private void ClaimAll()
    {
        foreach (var (key, pad, _) in _directions)
        {
            _keys.Claim(key);
            _pad.Claim(pad);
        }
        _keys.Claim(Key.Tab);
        _keys.Claim(Key.Enter);
        _keys.Claim(Key.Space);
        _pad.Claim(PadButton.South);
    }
}
