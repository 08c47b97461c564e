using HexBurst.Desktop.Art;
using HexBurst.Desktop.Text;
using HexBurst.Engine;
using Raylib_cs;

namespace HexBurst.Desktop.Drawing;

/// <summary>
/// Draws one frame of a run: the bars beside the letterboxed world, the world, and every drawable component of
/// every shown object in sorting order (scene order among equals). It only reads the run.
/// </summary>
public sealed class Renderer(ArtLibrary art, GameFont font)
{
    private readonly SpriteDrawer _sprites = new(art);
    private readonly TextDrawer _text = new(font);
    private readonly TrailDrawer _trails = new();
    private readonly Bars _bars = new(art);
    private readonly List<(int Order, int Sequence, Component Component)> _queue = [];

    public void Draw(Runtime run)
    {
        var world = new WorldView(run.Camera);
        Collect(run);
        Raylib.ClearBackground(Palette.Bars.ToColor());
        _bars.Draw(TopBackdrop(), world);
        Raylib.DrawRectangleRec(world.Area, Palette.Backdrop.ToColor());

        world.Clip();
        foreach (var (_, _, component) in _queue)
        {
            switch (component)
            {
                case SpriteView sprite: _sprites.Draw(sprite, world); break;
                case PanelView panel when Bars.Covers(panel, world): _bars.Dim(panel, world); break;
                case PanelView panel: PanelDrawer.Draw(panel, world); break;
                case TextLabel label: _text.Draw(label, world); break;
                case Slider slider: PanelDrawer.Draw(slider, world); break;
                case Trail trail: _trails.Draw(trail, world, run.Clock.Time); break;
            }
        }
        Raylib.EndScissorMode();
        _queue.Clear();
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
        foreach (var obj in run.Scenes.AllObjects())
        {
            if (obj.IsDestroyed || !obj.Shown) continue;
            foreach (var component in obj.Components)
                if (component is IDrawable drawable && component.Enabled)
                    _queue.Add((drawable.SortingOrder, sequence++, component));
        }
        _queue.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence.CompareTo(b.Sequence));
    }
}
