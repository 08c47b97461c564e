namespace HexBurst.Engine;

/// <summary>Where a banner sits: centred at the top or the bottom of the screen.</summary>
public enum BannerPosition { Top, Bottom }
