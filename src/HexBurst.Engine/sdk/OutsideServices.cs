namespace HexBurst.Engine;

/// <summary>
/// The services outside the game that a phone build would reach through their SDKs: the ad network, the video
/// network, push notifications, game services and the Android bridge, with the overlay layer they draw on. On
/// the desktop they are stand-ins that behave like the real ones from the game's side, their events arriving
/// on the services' own thread. Handlers of those events must not touch scene objects; what has to reach the
/// scene goes through <see cref="Runtime.MainThread"/>.
/// </summary>
public sealed class OutsideServices : IDisposable
{
    public required IAdNetwork Ads { get; init; }
    public required IVideoNetwork VideoNetwork { get; init; }
    public required IPushService Push { get; init; }
    public required IGameServices GameServices { get; init; }
    public required OverlayLayer Overlay { get; init; }
    public required IEventDelivery Events { get; init; }

    /// <summary>The game's own ads, shown by the desktop stand-ins in place of a network's.</summary>
    public required HouseAdCatalog HouseAds { get; init; }

    /// <summary>The Android bridge; none off Android.</summary>
    public IAndroidBridge? Android { get; init; }

    /// <summary>The desktop's clipboard, set by the host that has one.</summary>
    public IClipboard? Clipboard { get; set; }

    /// <summary>The desktop's notification service, set by the host that has one.</summary>
    public IDesktopNotifier? Notifier { get; set; }

    /// <summary>The services' wall clock.</summary>
    public TimeProvider Time => Events.Time;

    /// <summary>
    /// The desktop stand-ins for <paramref name="run"/>, delivering on a background thread unless
    /// <paramref name="events"/> says otherwise, behaving as <paramref name="switches"/> say.
    /// </summary>
    public static OutsideServices Desktop(Runtime run, IEventDelivery? events = null, StandInSwitches? switches = null, IAndroidBridge? android = null)
    {
        events ??= new BackgroundDelivery(e => run.Log.Error($"an outside service failed on its own thread: {e}"));
        switches ??= new StandInSwitches();
        var overlay = new OverlayLayer(run);
        var houseAds = new HouseAdCatalog();
        OutsideServices? services = null;
        services = new OutsideServices
        {
            Ads = new DesktopAdNetwork(events, overlay, houseAds, switches),
            VideoNetwork = new DesktopVideoNetwork(events, overlay, houseAds, switches),
            Push = new DesktopPushService(events, overlay, switches, () => services?.Notifier),
            GameServices = new DesktopGameServices(events, overlay, switches),
            Overlay = overlay,
            Events = events,
            HouseAds = houseAds,
            Android = android,
        };
        return services;
    }

    public void Dispose() => Events.Dispose();
}
