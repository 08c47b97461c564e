using HexBurst.Desktop.Art;
using HexBurst.Desktop.Text;
using HexBurst.Engine;
using Raylib_cs;

namespace HexBurst.Desktop.Drawing;

/// <summary>
/// Draws one frame of a run: dark bars, the letterboxed world, and every drawable component of every shown
/// object in sorting order (scene order among equals), faded by its object's opacity. It only reads the run.
/// </summary>
public sealed class Renderer(ArtLibrary art, GameFont font)
{
    private readonly SpriteDrawer _sprites = new(art);
    private readonly TextDrawer _text = new(font);
    private readonly TrailDrawer _trails = new();
    private readonly List<(int Order, int Sequence, Component Component)> _queue = [];

    public void Draw(Runtime run)
    {
        var world = new WorldView(run.Camera);
        Raylib.ClearBackground(Palette.Bars.ToColor());
        Raylib.DrawRectangleRec(world.Area, Palette.Backdrop.ToColor());

        Collect(run);
        world.Clip();
        foreach (var (_, _, component) in _queue)
        {
            float opacity = component.Object.Opacity;
            if (opacity <= 0f) continue;
            switch (component)
            {
                case SpriteView sprite: _sprites.Draw(sprite, world, opacity); break;
                case PanelView panel: PanelDrawer.Draw(panel, world, opacity); break;
                case TextLabel label: _text.Draw(label, world, opacity); break;
                case Slider slider: PanelDrawer.Draw(slider, world, opacity); break;
                case Trail trail: _trails.Draw(trail, world, run.Clock.Time, opacity); break;
            }
        }
        Raylib.EndScissorMode();
        _queue.Clear();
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
