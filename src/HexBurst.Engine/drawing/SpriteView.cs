namespace HexBurst.Engine;

/// <summary>Draws a sprite at its object's placement.</summary>
public sealed class SpriteView : Component, IDrawable
{
    public Sprite? Sprite;
    public Rgba Tint = Rgba.White;
    public int Order;

    public int SortingOrder => Order;

    protected internal override bool Idle => true;
}
