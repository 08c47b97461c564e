/*
 * Each load counts itself at once, then waits for the network's answer, which arrives on the
 * services' thread and raises the event with the next house ad in turn; overlapping loads are
 * independent.
 */
using HexBurst.Engine;

namespace HexBurst.StandIns;

/// <summary>Hands out house ads as native ads, one per filled load, after the load time.</summary>
public sealed class DesktopNativeAdLoader : INativeAdLoader
{
    private readonly DesktopAdNetwork _network;
    private readonly string _adUnitId;
    private int _loadCalls;

    internal DesktopNativeAdLoader(DesktopAdNetwork network, string adUnitId, NativeAdKinds kinds)
    {
        _network = network;
        _adUnitId = adUnitId;
        Kinds = kinds;
    }

    public event EventHandler<NativeAdArgs>? NativeAdLoaded;

    public NativeAdKinds Kinds { get; }

    public int LoadCalls => Volatile.Read(ref _loadCalls);

    public void Load(AdRequest request)
    {
        Interlocked.Increment(ref _loadCalls);
        _network.LoadLater(_adUnitId, failure =>
        {
            // A failed load, or a loader whose kinds lack Unified, ends without an event and
            // without using up a house ad's turn.
            if (failure is not null || !Kinds.HasFlag(NativeAdKinds.Unified)) return;
            NativeAdLoaded?.Invoke(this, new NativeAdArgs(new HouseNativeAd(_network.HouseAds.Next())));
        });
    }
}
