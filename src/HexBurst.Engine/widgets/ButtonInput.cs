using System.Numerics;

namespace HexBurst.Engine;

/// <summary>
/// The buttons' share of the touch path, one step of the frame right after input. A touch that begins on a
/// shown, interactable button belongs to the buttons until it ends, and the game's <see cref="TouchInput.First"/>
/// does not see any of it (pressing the pause button never aims or fires). Its release over the button it began
/// on is a click. A <see cref="TouchBlocker"/> on top takes the touch the same way and clicks nothing. The pointer,
/// touching or not, hovers the topmost button under it.
/// </summary>
public sealed class ButtonInput
{
    private readonly TouchInput _touch;
    private readonly Camera _camera;
    private readonly Action<List<Component>> _collect;
    // Reused for every hit test: the hover test runs every frame and must not allocate.
    private readonly List<Component> _components = [];
    private const int HoverRetestFrames = 6;
    private Vector2 _lastPointer = new(float.NaN);
    private int _framesSinceHoverTest;
    private bool _owned;
    private bool _gameTouch;

    internal ButtonInput(TouchInput touch, Camera camera, Action<List<Component>> collect)
    {
        _touch = touch;
        _camera = camera;
        _collect = collect;
    }

    /// <summary>The button the touch in progress began on; none when the touch (if any) is the game's.</summary>
    public Button? Pressed { get; private set; }

    /// <summary>The topmost interactable button under the pointer.</summary>
    public Button? Hovered { get; private set; }

    /// <summary>
    /// The topmost shown, interactable button at a window point (pixels, y down), ties going to the later one; none
    /// when nothing is there or a touch blocker lies over it.
    /// </summary>
    public Button? TopmostAt(Vector2 screen) => HitAt(World(screen)) as Button;

    private Vector2 World(Vector2 screen)
    {
        var w = _camera.ScreenToWorld(new Vector3(screen, 0));
        return new Vector2(w.X, w.Y);
    }

    /// <summary>The topmost button or touch blocker at a world point.</summary>
    private Component? HitAt(Vector2 at)
    {
        _components.Clear();
        _collect(_components);
        return TopmostIn(_components, new Vector3(at, 0));
    }

    /// <summary>Appends every component of the shown objects that a hit test looks at (the focus walks the same set).</summary>
    internal void Collect(List<Component> into) => _collect(into);

    /// <summary>
    /// The topmost shown, interactable button or touch blocker among <paramref name="components"/> at a world
    /// point, ties going to the later one: what a press there would land on.
    /// </summary>
    internal static Component? TopmostIn(List<Component> components, Vector3 world)
    {
        Component? best = null;
        int bestOrder = int.MinValue;
        foreach (var c in components)
        {
            if (!c.Object.Shown) continue;
            int order;
            if (c is Button { TakesTouches: true } b && b.Contains(world)) order = b.SortingOrder;
            else if (c is TouchBlocker { TakesTouches: true } t && t.Contains(world)) order = t.SortingOrder;
            else continue;
            if (best is null || order >= bestOrder)
            {
                best = c;
                bestOrder = order;
            }
        }
        return best;
    }

    /// <summary>Routes this frame's touch; returns the button clicked in it, if any, for the run to call.</summary>
    internal Button? Step()
    {
        Button? clicked = null;
        var touch = _touch.First;

        if (touch is { Phase: TouchPhase.Began })
        {
            SetPressed(null);
            var hit = HitAt(_touch.FirstWorld);
            _owned = hit is not null;
            _gameTouch = hit is null;
            Pressed = hit as Button;
        }

        if (_owned)
        {
            bool over = touch is not null && Pressed is { TakesTouches: true } p && p.Contains(new Vector3(_touch.FirstWorld, 0));
            bool ends = touch is null or { Phase: TouchPhase.Ended or TouchPhase.Canceled };
            if (touch is { Phase: TouchPhase.Ended } && over) clicked = Pressed;
            _touch.Claim();
            if (ends)
            {
                _owned = false;
                SetPressed(null);
            }
            else if (Pressed is not null) Pressed.IsPressed = over;
        }
        else if (touch is null or { Phase: TouchPhase.Ended or TouchPhase.Canceled })
        {
            _gameTouch = false;
        }

        // The hover test walks every component, so a still pointer is tested again only now and then (to notice
        // a panel opening under it), not in every frame.
        var pointer = _touch.PointerWorld;
        if (touch is not null || pointer != _lastPointer || ++_framesSinceHoverTest >= HoverRetestFrames)
        {
            _lastPointer = pointer;
            _framesSinceHoverTest = 0;
            SetHovered(_gameTouch ? null : HitAt(pointer) as Button);
        }
        return clicked;
    }

    private void SetPressed(Button? button)
    {
        if (Pressed is not null) Pressed.IsPressed = false;
        Pressed = button;
    }

    private void SetHovered(Button? button)
    {
        if (Hovered == button) return;
        if (Hovered is not null) Hovered.IsHovered = false;
        Hovered = button;
        if (button is not null) button.IsHovered = true;
    }
}
