using HexBurst.Engine;

namespace HexBurst.Desktop.Drawing;

/// <summary>
/// What one frame draws, in drawing order: every enabled drawable of every shown object by sorting order (scene
/// order among equals), each with its look, and the focus ring over the button keys and the pad would press.
/// Whatever lies wholly outside the world's view is left out: the window shows the world only, so a long list of
/// buttons costs what its visible part does. Its lists are reused and made large enough at the start, so
/// collecting a frame allocates nothing. It needs no window.
/// </summary>
public sealed class DrawList
{
    public readonly record struct Item(Component Component, Look Look);

    private const int Room = 1024;
    private readonly List<(int Order, int Sequence, Component Component)> _queue = new(Room);
    private readonly List<SceneObject> _shown = new(Room);

    /// <summary>The frame's drawables, after <see cref="Collect"/>.</summary>
    public List<Item> Items { get; } = new(Room);

    public void Collect(Runtime run)
    {
        int sequence = 0;
        _shown.Clear();
        _queue.Clear();
        Items.Clear();
        run.Scenes.CollectShown(_shown);
        foreach (var obj in _shown)
        {
            var components = obj.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is IDrawable drawable && components[i].Enabled)
                    _queue.Add((drawable.SortingOrder, sequence++, components[i]));
        }
        _shown.Clear();
        // The focus ring draws just over its button's label (a button's label is one order above its panel).
        if (run.Navigation is { RingShown: true, Focused: { TakesTouches: true } focused })
            _queue.Add((focused.SortingOrder + 2, sequence++, focused));
        _queue.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence.CompareTo(b.Sequence));

        var half = run.Camera.WorldSize / 2f;
        foreach (var (_, _, component) in _queue)
        {
            var look = Look.Of(component.Object);
            if (look.Alpha <= 0f || Outside(component, look, half)) continue;
            Items.Add(new Item(component, look));
        }
        _queue.Clear();
    }

    /// <summary>
    /// Whether the drawable lies wholly outside the view, measured by a circle that holds it however it is turned.
    /// Trails, sparks and the focus ring reach past their object's place and are always drawn.
    /// </summary>
    private static bool Outside(Component component, Look look, System.Numerics.Vector2 half)
    {
        var scale = component.Placement.Scale * look.Scale;
        float reach = component switch
        {
            SpriteView { Sprite: { } sprite } => Radius(sprite.Width * scale.X, sprite.Height * scale.Y) + AnimationPose.BobHeight,
            PanelView panel => Radius(panel.Size.X * scale.X, panel.Size.Y * scale.Y),
            Slider slider => Radius(slider.Size.X * scale.X, slider.Size.Y * scale.Y),
            // No font here to measure it by: a glyph is never wider than the text is high.
            TextLabel label => label.Size * MathF.Abs(scale.Y) * (label.Text.Length + 1),
            _ => float.PositiveInfinity,
        };
        return MathF.Abs(look.Position.X) - reach > half.X || MathF.Abs(look.Position.Y) - reach > half.Y;
    }

    private static float Radius(float width, float height) => 0.5f * MathF.Sqrt(width * width + height * height);
}
