using HexBurst.Desktop.Art;
using HexBurst.Desktop.Text;
using HexBurst.Engine;
using Raylib_cs;

namespace HexBurst.Desktop.Drawing;

/// <summary>
/// Draws one frame of a run: the bars beside the letterboxed world, the world, and every drawable component of
/// every shown object in sorting order (scene order among equals), each where its poses put it, and the focus ring
/// over the button keys and the pad would press. It only reads the run.
/// </summary>
public sealed class Renderer(ArtLibrary art, GameFont font)
{
    private readonly SpriteDrawer _sprites = new(art);
    private readonly TextDrawer _text = new(font);
    private readonly TrailDrawer _trails = new();
    private readonly ParticleDrawer _particles = new(art);
    private readonly Bars _bars = new(art);
    // Both reused every frame, and made large enough for any screen at the start: drawing a frame allocates
    // nothing, the first frames of a busy screen included.
    private readonly List<(int Order, int Sequence, Component Component)> _queue = new(QueueRoom);
    private readonly List<SceneObject> _shown = new(QueueRoom);
    private const int QueueRoom = 4096;

    /// <summary>Seconds of real time a newly loaded scene takes to fade in from the world's ground.</summary>
    public const float SceneFadeSeconds = 0.3f;

    private Scene? _scene;
    private double _sceneSince;

    public void Draw(Runtime run)
    {
        var world = new WorldView(run.Camera);
        Collect(run);
        Raylib.ClearBackground(ArtPalette.Bars.ToColor());
        _bars.Draw(TopBackdrop(), world);
        Raylib.DrawRectangleRec(world.Area, ArtPalette.Backdrop.ToColor());

        world.Clip();
        foreach (var (_, _, component) in _queue)
        {
            var look = Look.Of(component.Object);
            if (look.Alpha <= 0f) continue;
            WorldRect? clip = component is Particles { Clip: { } own } ? own : look.Clip;
            if (clip is { } c) world.Clip(world.ToScreen(c));
            switch (component)
            {
                case SpriteView sprite: _sprites.Draw(sprite, look, world); break;
                case PanelView panel when clip is null && Bars.Covers(panel, world): Bars.Dim(panel, look, world); break;
                case PanelView panel: PanelDrawer.Draw(panel, look, world); break;
                case TextLabel label: _text.Draw(label, look, world); break;
                case Slider slider: PanelDrawer.Draw(slider, look, world); break;
                case Trail trail: _trails.Draw(trail, look, world, run.Clock.Time); break;
                case Particles particles: _particles.Draw(particles, look, world); break;
                case Button focused: FocusRingDrawer.Draw(focused, run.Navigation.RingColor, look, world, run.Clock.UnscaledTime, run.Motion.Reduced); break;
            }
            if (clip is not null) world.Clip();
        }
        SceneFade(run, world);
        Raylib.EndScissorMode();
        _queue.Clear();
    }

    // Screens change with a short fade: a newly loaded scene comes up out of the world's ground.
    private void SceneFade(Runtime run, WorldView world)
    {
        double now = run.Clock.UnscaledTime;
        if (run.Scenes.Active != _scene)
        {
            _scene = run.Scenes.Active;
            _sceneSince = now;
        }
        float t = (float)(now - _sceneSince) / SceneFadeSeconds;
        if (t >= 1f) return;
        Raylib.DrawRectangleRec(world.Area, ArtPalette.Backdrop.Faded(1f - t * (2f - t)));
    }

    /// <summary>The backdrop in front: the scene the bars beside the world continue.</summary>
    private SpriteView? TopBackdrop()
    {
        SpriteView? top = null;
        foreach (var (_, _, component) in _queue)
            if (component is SpriteView { Sprite: { } sprite } view && ArtCatalog.IsBackdrop(sprite.Key)) top = view;
        return top;
    }

    private void Collect(Runtime run)
    {
        int sequence = 0;
        _shown.Clear();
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
    }
}
