namespace HexBurst.Engine;

public enum BannerSize
{
    /// <summary>The fixed standard banner.</summary>
    Standard,

    /// <summary>A banner that spans the width of the screen.</summary>
    Smart,
}
