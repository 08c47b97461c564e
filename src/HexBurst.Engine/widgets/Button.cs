using System.Numerics;

namespace HexBurst.Engine;

/// <summary>
/// A button: a rectangle of <see cref="Size"/> centred on its object that calls <see cref="OnClick"/> when a touch
/// that began on it is released over it. The run's <see cref="ButtonInput"/> step does the hit-testing; the button
/// itself only shows its state, by adjusting the panel, labels and sprite already on its object and children:
/// a press shrinks it a little, hover brightens it, and while not interactable it is greyed out.
/// </summary>
public sealed class Button : Component
{
    public const float PressedScale = 0.94f;
    private const float HoverLift = 0.14f;
    private const float PressedDarken = 0.1f;
    // A spring, so a press dips and a release springs back a little past its size before it settles; in real time,
    // because menus run at time scale 0. Under-damped on purpose: the overshoot is what makes it feel pressed.
    private const float Stiffness = 900f;
    private const float Damping = 26f;
    private const float SpringStep = 1f / 120f;

    /// <summary>Size in world units, before the object's scale.</summary>
    public Vector2 Size = new(200, 64);

    /// <summary>A button that is not interactable takes no press and is drawn greyed out.</summary>
    public bool Interactable = true;

    /// <summary>
    /// Greyed without fading while not interactable: for a button that draws its own locked look (a padlock) and
    /// should stay a solid tile rather than a ghost of itself.
    /// </summary>
    public bool Opaque;

    /// <summary>
    /// Keys and the pad can move the focus onto it. Off for a button that has a key of its own and sits beside
    /// play (the pause button), where the arrows and Space aim and fire.
    /// </summary>
    public bool Focusable = true;

    /// <summary>Where the focus lands when its screen comes up: the way forward (Play, Resume, Next, "No").</summary>
    public bool FocusFirst;

    /// <summary>Called once per click, on release over the button.</summary>
    public Action? OnClick;

    private float _factor = 1f;
    private float _velocity;
    private List<(object Part, Rgba Color)>? _baseColors;

    /// <summary>The pointer is over it and no touch of the game's is in progress.</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>A touch that began on it is held over it.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>The sorting order it is hit-tested by: the highest of the drawables on its own object.</summary>
    public int SortingOrder => OrderOf(Object);

    /// <summary>The highest sorting order of the drawables on an object; 0 when it draws nothing.</summary>
    internal static int OrderOf(SceneObject obj)
    {
        int order = int.MinValue;
        // By index: a foreach over the interface would allocate, and the focus asks this in frames of play.
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IDrawable d) order = Math.Max(order, d.SortingOrder);
        return order == int.MinValue ? 0 : order;
    }

    /// <summary>True when the world point lies inside the button's rectangle at rest (a pressed button's shrink does not count).</summary>
    public bool Contains(Vector3 world)
    {
        var local = Placement.InverseTransformPoint(world);
        float factor = _factor <= 0 ? 1f : _factor;
        return MathF.Abs(local.X * factor) <= Size.X / 2f && MathF.Abs(local.Y * factor) <= Size.Y / 2f;
    }

    /// <summary>Whether a press can start on it now: live, shown, enabled and interactable.</summary>
    public bool TakesTouches => Interactable && Enabled && Object is { IsDestroyed: false, Runtime: not null, Shown: true };

    protected internal override void OnCreated()
    {
        // A copy must capture its own parts' colours, not share the template's list.
        _baseColors = null;
        _factor = 1f;
        _velocity = 0f;
    }

    protected internal override void OnFrame() => ApplyLook(Run.Clock.UnscaledDeltaTime);

    /// <summary>Sets the look for the current state at once (the scene's start, tests).</summary>
    public void SnapLook() => ApplyLook(float.PositiveInfinity);

    private void ApplyLook(float seconds)
    {
        _baseColors ??= CaptureColors();

        float target = IsPressed && Interactable ? PressedScale : 1f;
        // A button at rest in the look it already shows has nothing to do this frame.
        var state = (IsPressed, IsHovered, Interactable);
        if (_factor == target && _velocity == 0f && state == _shownState) return;
        _shownState = state;
        SetFactor(Spring(_factor, target, seconds));

        foreach (var (part, color) in _baseColors)
        {
            bool label = part is TextLabel;
            Rgba look = !Interactable ? Greyed(color, label, Opaque)
                : IsPressed ? Mix(color, Rgba.Black, label ? 0 : PressedDarken)
                : IsHovered ? Mix(color, Rgba.White, label ? 0 : HoverLift)
                : color;
            switch (part)
            {
                case PanelView p: p.Color = look; break;
                case TextLabel t: t.Color = look; break;
                case SpriteView s: s.Tint = look; break;
            }
        }
    }

    private (bool Pressed, bool Hovered, bool Interactable)? _shownState;

    /// <summary>The scale after <paramref name="seconds"/> of the spring towards <paramref name="target"/>; infinite seconds land on it.</summary>
    private float Spring(float factor, float target, float seconds)
    {
        if (float.IsPositiveInfinity(seconds))
        {
            _velocity = 0f;
            return target;
        }
        // Fixed sub-steps keep the spring the same at any frame time.
        for (float left = seconds; left > 0f; left -= SpringStep)
        {
            float dt = MathF.Min(SpringStep, left);
            _velocity += (Stiffness * (target - factor) - Damping * _velocity) * dt;
            factor += _velocity * dt;
        }
        if (MathF.Abs(factor - target) < 0.0015f && MathF.Abs(_velocity) < 0.02f)
        {
            _velocity = 0f;
            return target;
        }
        return factor;
    }

    private void SetFactor(float factor)
    {
        if (factor == _factor) return;
        var s = Placement.LocalScale;
        float ratio = factor / _factor;
        Placement.LocalScale = new Vector3(s.X * ratio, s.Y * ratio, s.Z);
        _factor = factor;
    }

    private List<(object, Rgba)> CaptureColors()
    {
        var parts = new List<(object, Rgba)>();
        foreach (var o in Object.SelfAndDescendants())
        {
            // A nested button keeps its own look.
            if (o != Object && o.Get<Button>() is not null) continue;
            foreach (var c in o.Components)
                switch (c)
                {
                    case PanelView p: parts.Add((p, p.Color)); break;
                    case TextLabel t: parts.Add((t, t.Color)); break;
                    case SpriteView v: parts.Add((v, v.Tint)); break;
                }
        }
        return parts;
    }

    private static Rgba Mix(Rgba a, Rgba b, float t) => new(
        (byte)MathF.Round(a.R + (b.R - a.R) * t),
        (byte)MathF.Round(a.G + (b.G - a.G) * t),
        (byte)MathF.Round(a.B + (b.B - a.B) * t),
        a.A);

    /// <summary>Grey of the same lightness, darker and fainter: clearly not for pressing, still legible.</summary>
    private static Rgba Greyed(Rgba c, bool label, bool opaque)
    {
        byte grey = (byte)MathF.Round(0.3f * c.R + 0.59f * c.G + 0.11f * c.B);
        var g = new Rgba(grey, grey, grey, c.A);
        if (opaque) return label ? g : Mix(g, Rgba.Black, 0.35f);
        return label ? g.WithAlpha((byte)(c.A * 0.55f)) : Mix(g, Rgba.Black, 0.35f).WithAlpha((byte)(c.A * 0.7f));
    }
}
