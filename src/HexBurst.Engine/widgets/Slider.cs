using System.Numerics;

namespace HexBurst.Engine;

/// <summary>A horizontal bar widget whose value is kept within its own range.</summary>
public sealed class Slider : Component, IDrawable
{
    public float Min;
    public float Max = 100;
    public Vector2 Size = new(300, 24);
    public Rgba Fill = new(120, 220, 140);
    public Rgba Back = new(0, 0, 0, 90);
    public int Order = 100;

    private float _value;

    public float Value
    {
        get => _value;
        set => _value = Math.Clamp(value, Min, Max);
    }

    /// <summary>How full the bar is, 0 to 1.</summary>
    public float Fraction => Max > Min ? (_value - Min) / (Max - Min) : 0;

    public int SortingOrder => Order;

    protected internal override bool Idle => true;
}
