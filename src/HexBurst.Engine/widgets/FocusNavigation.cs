using System.Numerics;

namespace HexBurst.Engine;

/// <summary>
/// Which button has the focus, for players on a keyboard or a gamepad, and how it moves: to the nearest button
/// in a direction, or through all of them in reading order. Only buttons a press could reach now take the focus
/// (shown, interactable, <see cref="Button.Focusable"/> and not covered by something on top, such as the sheet
/// behind a dialog), so no screen lists its buttons: the layout itself says where the focus can go.
/// When the focused button goes away (its panel closed), the focus goes back to the button it last left that can
/// take it again (the one that opened a closed dialog), else to the screen's <see cref="Button.FocusFirst"/>,
/// else to the button nearest to where it was. The ring is shown only once the player has moved or pressed
/// with a key or a pad, and goes when they take the pointer again.
/// </summary>
public sealed class FocusNavigation
{
    /// <summary>After buttons come up by themselves (a result panel, not a screen the player's own press opened), a
    /// press is not taken for this long (real seconds), so Space still being hammered for the last shot does not
    /// press the first button of the panel.</summary>
    public const float LandingGuardSeconds = 0.4f;
    private const float PressFlashSeconds = 0.1f;
    // A button more than this far off to the side for each unit ahead is not "in that direction".
    private const float ConeSlope = 2f;
    private const float SideWeight = 2f;
    private const float TieWeight = 0.01f;
    private const float OffBeam = 100_000f;
    private const int ReturnPoints = 16;

    private readonly ButtonInput _buttons;
    private readonly Clock _clock;
    // Sized up front: they are filled in frames of play (a pop-up shown changes the scene), which must not allocate.
    private readonly List<Component> _components = new(2048);
    private readonly List<Button> _candidates = new(128);
    private readonly List<Button> _returnTo = [];
    private Vector3? _lostAt;
    private double _landedAt = double.NegativeInfinity;
    private double _pressedAt = double.NegativeInfinity;
    private bool _justLanded;
    private Button? _flashed;
    private double _flashUntil;

    internal FocusNavigation(ButtonInput buttons, Clock clock, Func<int> scenesVersion)
    {
        _buttons = buttons;
        _clock = clock;
        _scenesVersion = scenesVersion;
    }

    private readonly Func<int> _scenesVersion;
    private int _seenVersion = -1;
    private int _seenButtons;

    /// <summary>The button Enter, Space or the pad's south button presses; none while no button can take it.</summary>
    public Button? Focused { get; private set; }

    /// <summary>The player is moving with keys or a pad: the focused button is drawn with its ring.</summary>
    public bool RingShown { get; private set; }

    /// <summary>The colour of the ring round the focused button; the game sets its own.</summary>
    public Rgba RingColor = new(255, 214, 90, 255);

    /// <summary>Gives the focus to a button (a screen that knows better, such as a page of levels turning).</summary>
    public void Focus(Button button)
    {
        if (Focused == button) return;
        Focused = button;
        _lostAt = null;
    }

    /// <summary>
    /// The player's own key has just changed what the screen offers (Escape or the pause key opened a panel, or
    /// went back one): the buttons that come up now are theirs to press at once, as after a press of a button.
    /// </summary>
    public void ChangedByPlayer() => _pressedAt = _clock.UnscaledTime;

    /// <summary>The pointer was used: the ring goes until the next key or pad move.</summary>
    public void HideRing() => RingShown = false;

    /// <summary>A click of the pointer: keys and the pad carry on from the button clicked.</summary>
    internal void Clicked(Button button)
    {
        RingShown = false;
        if (button.Focusable) Focus(button);
    }

    /// <summary>Whether any button can take the focus now: keys and the pad navigate only then, and are the game's otherwise.</summary>
    public bool Available()
    {
        Gather();
        return _candidates.Count > 0;
    }

    /// <summary>Moves the focus to the nearest button in <paramref name="direction"/>; true when there was a focus to show or move.</summary>
    public bool Move(NavDirection direction)
    {
        bool wasShown = RingShown;
        if (!Settle(reveal: true)) return false;
        // The first key after the pointer only shows where the focus is: the player has not seen it yet.
        if (!wasShown || _justLanded) return true;
        var from = Focused!;
        var ahead = direction switch
        {
            NavDirection.Up => Vector2.UnitY,
            NavDirection.Down => -Vector2.UnitY,
            NavDirection.Left => -Vector2.UnitX,
            _ => Vector2.UnitX,
        };
        Button? best = null;
        float bestScore = float.PositiveInfinity;
        foreach (var c in _candidates)
        {
            if (c == from || Score(from, c, ahead) is not { } score) continue;
            if (score < bestScore)
            {
                best = c;
                bestScore = score;
            }
        }
        if (best is not null) Focus(best);
        return true;
    }

    /// <summary>
    /// How far <paramref name="to"/> lies from <paramref name="from"/> going <paramref name="ahead"/>: the gap between
    /// their facing edges, plus how far it is off to the side (none while the two overlap across the way, so a
    /// row of buttons under a wide one are all straight below it), with the offset of the centres settling ties.
    /// Null when it is not ahead, or lies further to the side than ahead.
    /// </summary>
    private static float? Score(Button from, Button to, Vector2 ahead)
    {
        var side = new Vector2(ahead.Y, -ahead.X);
        var a = Flat(from.Placement.Position);
        var b = Flat(to.Placement.Position);
        var delta = b - a;
        float centreAlong = Vector2.Dot(delta, ahead);
        float centreSide = MathF.Abs(Vector2.Dot(delta, side));
        if (centreAlong < 1f || centreSide > centreAlong * ConeSlope) return null;

        var sizeA = Extent(from);
        var sizeB = Extent(to);
        float halfAlongA = MathF.Abs(Vector2.Dot(sizeA, ahead)) / 2f, halfAlongB = MathF.Abs(Vector2.Dot(sizeB, ahead)) / 2f;
        float halfSideA = MathF.Abs(Vector2.Dot(sizeA, side)) / 2f, halfSideB = MathF.Abs(Vector2.Dot(sizeB, side)) / 2f;
        float gap = MathF.Max(0f, centreAlong - halfAlongA - halfAlongB);
        float sideGap = MathF.Max(0f, centreSide - halfSideA - halfSideB);
        // Buttons straight that way (overlapping across it) come before any off to the side, however near:
        // over a gap in a grid the focus keeps to its row.
        float offBeam = sideGap > 0f ? OffBeam : 0f;
        return offBeam + gap + sideGap * SideWeight + centreSide * TieWeight;
    }

    /// <summary>The button's width and height in the world, its object's scale included.</summary>
    private static Vector2 Extent(Button b)
    {
        var scale = b.Placement.Scale;
        return new Vector2(MathF.Abs(b.Size.X * scale.X), MathF.Abs(b.Size.Y * scale.Y));
    }

    /// <summary>The next (+1) or previous (−1) button in reading order, round from the last to the first.</summary>
    public bool Step(int step)
    {
        bool wasShown = RingShown;
        if (!Settle(reveal: true)) return false;
        if (!wasShown || _justLanded) return true;
        _candidates.Sort(ReadingOrder);
        int at = _candidates.IndexOf(Focused!);
        int count = _candidates.Count;
        Focus(_candidates[((at + step) % count + count) % count]);
        return true;
    }

    /// <summary>
    /// The focused button, pressed (it dips as under a finger); the caller runs its click. None when no button can
    /// take the focus, or while the focus has only just landed on a new screen.
    /// </summary>
    public Button? Press()
    {
        if (!Settle(reveal: true)) return null;
        if (_clock.UnscaledTime - _landedAt < LandingGuardSeconds) return null;
        var button = Focused!;
        _pressedAt = _clock.UnscaledTime;
        Flash(button);
        return button;
    }

    /// <summary>Once a frame: the dip of a pressed button ends, and a focus that went away is moved on while the ring shows.</summary>
    internal void Refresh()
    {
        NoticeNewButtons();
        if (_flashed is not null && _clock.UnscaledTime >= _flashUntil)
        {
            if (_buttons.Pressed != _flashed) _flashed.IsPressed = false;
            _flashed = null;
        }
        if (RingShown) Settle(reveal: false);
    }

    /// <summary>
    /// A change of the buttons that can take the focus (a panel came up) that the player's own press did not
    /// cause starts the guard against stray presses. Looked at only in frames after something was shown or hidden.
    /// </summary>
    private void NoticeNewButtons()
    {
        int version = _scenesVersion();
        if (version == _seenVersion) return;
        _seenVersion = version;
        Gather();
        int buttons = _candidates.Count;
        foreach (var c in _candidates) buttons = unchecked(buttons * 31 + System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(c));
        if (buttons == _seenButtons) return;
        _seenButtons = buttons;
        if (_candidates.Count > 0 && _clock.UnscaledTime - _pressedAt > LandingGuardSeconds) _landedAt = _clock.UnscaledTime;
    }

    /// <summary>Makes sure the focus is on a button that can take it; false when there is none.</summary>
    private bool Settle(bool reveal)
    {
        if (reveal) RingShown = true;
        _justLanded = false;
        Gather();
        if (Focused is not null && _candidates.Contains(Focused)) return true;
        var lost = Focused;
        if (lost is not null)
        {
            if (lost.Alive)
            {
                _lostAt = lost.Placement.Position;
                Remember(lost);
            }
            Focused = null;
            // A screen that has just come up has its scene start in this frame (a list of levels marks the one
            // to play then), so the focus lands on it in the next one unless a key asks now.
            if (!reveal) return false;
        }
        if (_candidates.Count == 0) return false;
        Focused = Landing();
        _justLanded = true;
        return true;
    }

    private Button Landing()
    {
        for (int i = _returnTo.Count - 1; i >= 0; i--)
            if (_candidates.Contains(_returnTo[i]))
            {
                var back = _returnTo[i];
                _returnTo.RemoveAt(i);
                return back;
            }
        Button? first = null;
        foreach (var c in _candidates)
            if (c.FocusFirst && (first is null || c.SortingOrder > first.SortingOrder || (c.SortingOrder == first.SortingOrder && Closer(c, first))))
                first = c;
        if (first is not null) return first;
        if (_lostAt is not null)
        {
            Button nearest = _candidates[0];
            foreach (var c in _candidates)
                if (Closer(c, nearest)) nearest = c;
            return nearest;
        }
        _candidates.Sort(ReadingOrder);
        return _candidates[0];
    }

    /// <summary>Nearer than <paramref name="other"/> to where the focus was lost; with no such place, earlier in reading order.</summary>
    private bool Closer(Button a, Button other)
    {
        if (_lostAt is not { } at) return ReadingOrder(a, other) < 0;
        return Vector2.DistanceSquared(Flat(a.Placement.Position), Flat(at)) < Vector2.DistanceSquared(Flat(other.Placement.Position), Flat(at));
    }

    private void Remember(Button button)
    {
        _returnTo.RemoveAll(b => b == button || !b.Alive);
        if (_returnTo.Count == ReturnPoints) _returnTo.RemoveAt(0);
        _returnTo.Add(button);
    }

    private void Flash(Button button)
    {
        if (_flashed is not null && _flashed != button && _buttons.Pressed != _flashed) _flashed.IsPressed = false;
        button.IsPressed = true;
        _flashed = button;
        _flashUntil = _clock.UnscaledTime + PressFlashSeconds;
    }

    /// <summary>The buttons that can take the focus now: those a press at their own centre would land on.</summary>
    private void Gather()
    {
        _candidates.Clear();
        _components.Clear();
        _buttons.Collect(_components);
        foreach (var c in _components)
            if (c is Button { TakesTouches: true, Focusable: true } b && b.Object.Shown && ButtonInput.TopmostIn(_components, b.Placement.Position) == b)
                _candidates.Add(b);
    }

    // Rows a little apart in height still read as one row: layouts place a row's buttons by hand.
    private const float RowTolerance = 16f;

    private static int ReadingOrder(Button a, Button b)
    {
        var pa = a.Placement.Position;
        var pb = b.Placement.Position;
        int rows = MathF.Round(-pa.Y / RowTolerance).CompareTo(MathF.Round(-pb.Y / RowTolerance));
        return rows != 0 ? rows : pa.X.CompareTo(pb.X);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
