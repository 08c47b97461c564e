using System.Numerics;

namespace HexBurst.Engine;

/// <summary>A filled rectangle with rounded corners, centred on its object (backgrounds, bars, panels).</summary>
public sealed class PanelView : Component, IDrawable
{
    public Vector2 Size = new(100, 100);
    public Rgba Color = Rgba.White;
    /// <summary>Corner radius in world units.</summary>
    public float Corner = 12;
    /// <summary>Outline colour; none when the alpha is 0.</summary>
    public Rgba Outline = new(0, 0, 0, 0);
    public int Order;

    public int SortingOrder => Order;

    protected internal override bool Idle => true;
}
