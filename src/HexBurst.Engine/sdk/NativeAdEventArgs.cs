namespace HexBurst.Engine;

public sealed class NativeAdArgs(INativeAd ad) : EventArgs
{
    public INativeAd Ad { get; } = ad;
}
