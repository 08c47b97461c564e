using HexBurst.Desktop.Art;
using HexBurst.Desktop.Text;
using HexBurst.Engine;
using Raylib_cs;

namespace HexBurst.Desktop.Drawing;

/// <summary>
/// Draws one frame of a run: the bars beside the letterboxed world, the world, and what the frame's
/// <see cref="DrawList"/> holds (every drawable of every shown object that reaches into the view, in sorting
/// order, and the focus ring), each where its poses put it. It only reads the run, and allocates nothing.
/// </summary>
public sealed class Renderer(ArtLibrary art, GameFont font) : IDisposable
{
    private readonly SpriteDrawer _sprites = new(art);
    private readonly TextDrawer _text = new(font);
    private readonly TrailDrawer _trails = new();
    private readonly RoundedRects _shapes = new();
    private readonly ParticleDrawer _particles = new(art);
    private readonly Bars _bars = new(art);
    private readonly DrawList _list = new();

    /// <summary>Seconds of real time a newly loaded scene takes to fade in from the world's ground.</summary>
    public const float SceneFadeSeconds = 0.3f;

    /// <summary>The font's measure the labels are laid out by when drawn.</summary>
    public ITextMeasure Measure => _text.Measure;

    private Scene? _scene;
    private double _sceneSince;

    public void Draw(Runtime run)
    {
        var world = new WorldView(run.Camera);
        _list.Collect(run);
        Raylib.ClearBackground(ArtPalette.Bars.ToColor());
        _bars.Draw(TopBackdrop(), world);
        Raylib.DrawRectangleRec(world.Area, ArtPalette.Backdrop.ToColor());

        world.Clip();
        foreach (var (component, look) in _list.Items)
        {
            WorldRect? clip = component is Particles { Clip: { } own } ? own : look.Clip;
            if (clip is { } c) world.Clip(world.ToScreen(c));
            switch (component)
            {
                case SpriteView sprite: _sprites.Draw(sprite, look, world); break;
                case PanelView panel when clip is null && Bars.Covers(panel, world): Bars.Dim(panel, look, world); break;
                case PanelView panel: PanelDrawer.Draw(panel, look, world, _shapes); break;
                case TextLabel label: _text.Draw(label, look, world); break;
                case Slider slider: PanelDrawer.Draw(slider, look, world, _shapes); break;
                case Trail trail: _trails.Draw(trail, look, world, run.Clock.Time); break;
                case Particles particles: _particles.Draw(particles, look, world); break;
                case Button focused: FocusRingDrawer.Draw(focused, run.Navigation.RingColor, look, world, run.Clock.UnscaledTime, run.Motion.Reduced, _shapes); break;
            }
            if (clip is not null) world.Clip();
        }
        SceneFade(run, world);
        Raylib.EndScissorMode();
    }

    /// <summary>How many textures the drawing itself has made so far (a panel's corners, the first time at a size).</summary>
    public int TexturesMade => _shapes.Painted;

    /// <summary>Lets go of the panels' and the ring's textures; before the window closes.</summary>
    public void Dispose() => _shapes.Dispose();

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
        foreach (var (component, _) in _list.Items)
            if (component is SpriteView { Sprite: { } sprite } view && ArtCatalog.IsBackdrop(sprite.Key)) top = view;
        return top;
    }
}
