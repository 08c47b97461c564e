/*
 * Carries one arrived native ad to the handlers of INativeAdLoader.NativeAdLoaded.
 */
namespace HexBurst.Engine;

public sealed class NativeAdEventArgs(INativeAd ad) : EventArgs
{
    public INativeAd Ad { get; } = ad;
}
