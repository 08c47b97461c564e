using System.Globalization;
using System.Numerics;

namespace HexBurst.Engine;

/// <summary>
/// Whether every text on screen is laid out cleanly: each shown label's drawn text (as <see cref="TextLayout"/>
/// lays it out by a measure of the font) lies within the view, within every panel and button it belongs to (on
/// its own object or an ancestor), and within the panel it sits on (the last solid panel drawn before it under
/// its place, a card beside it in the scene as much as its parent's); and no two labels overlap unless an opaque
/// panel drawn between them hides the lower one there. A label wholly outside the view is not drawn and not checked.
/// </summary>
public static class LayoutCheck
{
    /// <summary>How far a text may reach past an edge before it counts: a rounding of the font's own advances.</summary>
    public const float Tolerance = 0.5f;

    /// <summary>A panel at least this opaque hides what is drawn under it.</summary>
    public const byte OpaqueAlpha = 200;

    /// <summary>A panel at least this opaque is one a text can sit on (a translucent bubble drifting behind is not).</summary>
    public const byte SolidAlpha = 128;

    private sealed record Text(TextLabel Label, WorldRect Box, Vector2 At, int Order, int Sequence);

    private sealed record Cover(PanelView Panel, WorldRect Box, float Alpha, int Order, int Sequence);

    /// <summary>One line for each fault, naming the label by its path in the scene and its text; none when all is clean.</summary>
    public static IReadOnlyList<string> Faults(Runtime run, ITextMeasure measure)
    {
        var faults = new List<string>();
        var view = View(run.Camera.WorldSize);
        var (texts, panels) = Collect(run, measure);
        foreach (var text in texts)
        {
            if (Outside(text.Box, view) is { } edge) faults.Add($"{Name(text.Label)} reaches past the {edge} of the view by {Past(text.Box, view, edge)}");
            var frames = new List<(WorldRect Box, string What, SceneObject Of)>();
            for (var o = text.Label.Object; o is not null; o = o.Parent)
                foreach (var (box, what) in Frames(o)) frames.Add((box, what, o));
            if (SitsOn(text, panels, view) is { } under && frames.All(f => f.Of != under.Panel.Object)) frames.Add((under.Box, "panel", under.Panel.Object));
            // A button's panel and its touch area are one frame: said once.
            foreach (var (box, what, of) in frames.Where(f => Outside(text.Box, f.Box) is not null).DistinctBy(f => f.Of))
            {
                string side = Outside(text.Box, box)!;
                faults.Add($"{Name(text.Label)} reaches past the {side} of its {what} '{Path(of)}' by {Past(text.Box, box, side)}");
            }
        }
        var covers = panels.Where(p => p.Panel.Color.A >= OpaqueAlpha && p.Alpha >= 1f).ToList();
        for (int a = 0; a < texts.Count; a++)
            for (int b = a + 1; b < texts.Count; b++)
            {
                var (lower, upper) = Before(texts[a], texts[b]) ? (texts[a], texts[b]) : (texts[b], texts[a]);
                if (Overlap(lower.Box, upper.Box) is not { } shared) continue;
                if (covers.Any(c => After(c.Order, c.Sequence, lower) && !After(c.Order, c.Sequence, upper) && Within(shared, c.Box))) continue;
                faults.Add($"{Name(lower.Label)} and {Name(upper.Label)} overlap");
            }
        return faults;
    }

    /// <summary>Where the label's text is drawn, in world units.</summary>
    public static WorldRect Box(TextLabel label, ITextMeasure measure)
    {
        var layout = label.Layout(measure);
        var look = Look.Of(label.Object);
        var scale = label.Placement.Scale * look.Scale;
        float width = layout.Width * MathF.Abs(scale.X), height = layout.Height * MathF.Abs(scale.Y);
        float left = label.Align switch
        {
            TextAlign.Left => look.Position.X,
            TextAlign.Right => look.Position.X - width,
            _ => look.Position.X - width / 2,
        };
        return new WorldRect(left, look.Position.Y - height / 2, left + width, look.Position.Y + height / 2);
    }

    private static (List<Text> Texts, List<Cover> Covers) Collect(Runtime run, ITextMeasure measure)
    {
        var shown = new List<SceneObject>();
        run.Scenes.CollectShown(shown);
        var texts = new List<Text>();
        var covers = new List<Cover>();
        var view = View(run.Camera.WorldSize);
        int sequence = 0;
        foreach (var obj in shown)
            foreach (var component in obj.Components)
            {
                sequence++;
                if (!component.Enabled) continue;
                float alpha = Look.Of(obj).Alpha;
                if (component is TextLabel label && label.Text.Trim().Length > 0 && alpha > 0 && label.Color.A > 0)
                {
                    var box = Box(label, measure);
                    var at = Look.Of(obj).Position;
                    if (Overlap(box, view) is not null) texts.Add(new Text(label, box, new Vector2(at.X, at.Y), label.Order, sequence));
                }
                else if (component is PanelView panel && alpha > 0)
                    covers.Add(new Cover(panel, Rect(obj, panel.Size), alpha, panel.Order, sequence));
            }
        return (texts, covers);
    }

    /// <summary>The last solid panel drawn before the text under its place; none over the plain view.</summary>
    private static Cover? SitsOn(Text text, List<Cover> panels, WorldRect view)
    {
        Cover? under = null;
        foreach (var p in panels)
        {
            bool wholeView = p.Box.Left <= view.Left && p.Box.Right >= view.Right && p.Box.Bottom <= view.Bottom && p.Box.Top >= view.Top;
            if (wholeView || p.Panel.Color.A < SolidAlpha || p.Alpha < 0.5f || !After(text.Order, text.Sequence, p) || !p.Box.Contains(text.At)) continue;
            if (under is null || After(p.Order, p.Sequence, under)) under = p;
        }
        return under;
    }

    private static bool After(int order, int sequence, Cover cover) => order != cover.Order ? order > cover.Order : sequence > cover.Sequence;

    /// <summary>The panels and the button on one object, each with its rectangle.</summary>
    private static IEnumerable<(WorldRect Box, string What)> Frames(SceneObject obj)
    {
        foreach (var component in obj.Components)
        {
            if (!component.Enabled) continue;
            if (component is PanelView panel) yield return (Rect(obj, panel.Size), "panel");
            else if (component is Button button) yield return (Rect(obj, button.Size), "button");
        }
    }

    private static WorldRect Rect(SceneObject obj, Vector2 size)
    {
        var look = Look.Of(obj);
        var scale = obj.Placement.Scale * look.Scale;
        float w = size.X * MathF.Abs(scale.X) / 2, h = size.Y * MathF.Abs(scale.Y) / 2;
        return new WorldRect(look.Position.X - w, look.Position.Y - h, look.Position.X + w, look.Position.Y + h);
    }

    private static WorldRect View(Vector2 size) => new(-size.X / 2, -size.Y / 2, size.X / 2, size.Y / 2);

    private static string? Outside(WorldRect inner, WorldRect outer) =>
        inner.Left < outer.Left - Tolerance ? "left"
        : inner.Right > outer.Right + Tolerance ? "right"
        : inner.Top > outer.Top + Tolerance ? "top"
        : inner.Bottom < outer.Bottom - Tolerance ? "bottom"
        : null;

    private static string Past(WorldRect inner, WorldRect outer, string side) => (side switch
    {
        "left" => outer.Left - inner.Left,
        "right" => inner.Right - outer.Right,
        "top" => inner.Top - outer.Top,
        _ => outer.Bottom - inner.Bottom,
    }).ToString("0.#", CultureInfo.InvariantCulture);

    private static WorldRect? Overlap(WorldRect a, WorldRect b)
    {
        var shared = new WorldRect(MathF.Max(a.Left, b.Left), MathF.Max(a.Bottom, b.Bottom), MathF.Min(a.Right, b.Right), MathF.Min(a.Top, b.Top));
        return shared.Right - shared.Left > Tolerance && shared.Top - shared.Bottom > Tolerance ? shared : null;
    }

    private static bool Within(WorldRect inner, WorldRect outer) =>
        inner.Left >= outer.Left && inner.Right <= outer.Right && inner.Bottom >= outer.Bottom && inner.Top <= outer.Top;

    private static bool Before(Text a, Text b) => a.Order != b.Order ? a.Order < b.Order : a.Sequence < b.Sequence;

    private static bool After(int order, int sequence, Text text) => order != text.Order ? order > text.Order : sequence > text.Sequence;

    private static string Name(TextLabel label) => $"'{Path(label.Object)}' \"{label.Text.Replace("\n", " / ", StringComparison.Ordinal)}\"";

    private static string Path(SceneObject obj) => obj.Parent is { } parent ? $"{Path(parent)}/{obj.Name}" : obj.Name;
}
