using System.Numerics;

namespace HexBurst.Engine;

/// <summary>
/// The room one object gives its text at the player's text size: where it sits, how big its panel and button
/// are, how wide and in how many lines its label may run, at 100 % and at <see cref="TextSettings.Largest"/>,
/// and evenly between for the sizes between. A layout adds one where a larger text needs a larger card, a
/// taller row or a wider button; a change of text size (<see cref="FitAll"/>) moves every one at once.
/// </summary>
public sealed class TextRoom : Component
{
    public Vector3 At, LargeAt;
    /// <summary>The size of the panel and the button on the object; zero when it has neither.</summary>
    public Vector2 Size, LargeSize;
    /// <summary>The label's width; zero when the object has no label with a width.</summary>
    public float Width, LargeWidth;
    public int Lines = 1, LargeLines = 1;

    protected internal override bool Idle => true;

    /// <summary>
    /// Gives <paramref name="obj"/> room for large text: what it has now is its room at 100 %, what is given here
    /// its room at the largest size; what is not given stays as it is.
    /// </summary>
    public static TextRoom Give(SceneObject obj, Vector2? at = null, Vector2? size = null, float? width = null, int? lines = null)
    {
        var label = obj.Get<TextLabel>();
        var here = obj.Placement.LocalPosition;
        var plainSize = obj.Get<PanelView>()?.Size ?? obj.Get<Button>()?.Size ?? Vector2.Zero;
        float plainWidth = label?.Width ?? 0;
        int plainLines = label?.Lines ?? 1;
        return obj.Add<TextRoom>(r =>
        {
            (r.At, r.LargeAt) = (here, at is { } a ? new Vector3(a, here.Z) : here);
            (r.Size, r.LargeSize) = (plainSize, size ?? plainSize);
            (r.Width, r.LargeWidth) = (plainWidth, width ?? plainWidth);
            (r.Lines, r.LargeLines) = (plainLines, lines ?? plainLines);
        });
    }

    /// <summary>Every object of the run with room of its own takes the room of the text size now in force.</summary>
    public static void FitAll(Runtime run)
    {
        foreach (var o in run.Scenes.AllObjects())
            foreach (var component in o.Components)
                if (component is TextRoom room) room.Fit();
    }

    protected internal override void OnCreated() => Fit();

    public void Fit()
    {
        float t = Run.Text.Growth;
        Placement.LocalPosition = Vector3.Lerp(At, LargeAt, t);
        var size = Vector2.Lerp(Size, LargeSize, t);
        foreach (var component in Object.Components)
            switch (component)
            {
                case PanelView panel when Size != Vector2.Zero: panel.Size = size; break;
                case Button button when Size != Vector2.Zero: button.Size = size; break;
                case TextLabel label:
                    if (Width > 0) label.Width = Width + (LargeWidth - Width) * t;
                    // A line more is room the text takes once it is larger at all.
                    label.Lines = t > 0 ? LargeLines : Lines;
                    break;
            }
    }
}
