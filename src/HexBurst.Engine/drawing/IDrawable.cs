namespace HexBurst.Engine;

/// <summary>A component that the renderer draws; lower sorting orders are drawn first.</summary>
public interface IDrawable
{
    int SortingOrder { get; }
}
