namespace HexBurst.Engine;

/// <summary>A text widget drawn at its object's position.</summary>
public sealed class TextLabel : Component, IDrawable
{
    public string Text = "";
    public float Size = 32;
    public Rgba Color = Rgba.White;
    public TextAlign Align = TextAlign.Center;
    /// <summary>A soft shadow under the text; none when the alpha is 0.</summary>
    public Rgba Shadow = new(0, 0, 0, 110);
    public int Order = 100;

    public int SortingOrder => Order;

    protected internal override bool Idle => true;
}
