using HexBurst.Engine;

namespace HexBurst.StandIns;

/// <summary>
/// The desktop's stand-ins for the outside services of one run, which act like the real SDKs from the game's
/// side, and the overlay layer they draw on. The host makes them as the run starts (from
/// <see cref="RuntimeOptions.Outside"/>) and hands the run <see cref="Services"/>; it keeps this object for
/// what only the desktop has, such as the overlay's first claim on the pointer. Events are delivered on a
/// background thread unless <c>events</c> says otherwise; the stand-ins behave as <c>switches</c> say and show
/// <c>houseAds</c> in turn, a neutral placeholder without them (or the ads the host sets later in the
/// <see cref="HouseAds"/>); the achievements screen lists <c>achievements</c>. Their own pages speak <c>words</c>,
/// asked as each is shown, so they follow the player's language; English without them.
/// </summary>
public sealed class DesktopStandIns
{
    public DesktopStandIns(Runtime run, IEventDelivery? events = null, StandInSwitches? switches = null, IAndroidBridge? android = null,
        IEnumerable<HouseAd>? houseAds = null, Func<IReadOnlyList<AchievementInfo>>? achievements = null, Func<StandInWords>? words = null)
    {
        Events = events ?? new BackgroundDelivery(e => run.Log.Error($"an outside service failed on its own thread: {e}"));
        Switches = switches ?? new StandInSwitches();
        Overlay = new OverlayLayer(run, words);
        HouseAds = new HouseAdCatalog();
        if (houseAds is not null) HouseAds.Set(houseAds);
        Ads = new DesktopAdNetwork(Events, Overlay, HouseAds, Switches);
        VideoNetwork = new DesktopVideoNetwork(Events, Overlay, HouseAds, Switches);
        // The host sets the desktop's notifier after the run has started; the push service asks for it as it delivers.
        OutsideServices? services = null;
        Push = new DesktopPushService(Events, Overlay, Switches, () => services?.Notifier);
        GameServices = new DesktopGameServices(Events, Overlay, Switches, achievements);
        Services = services = new OutsideServices
        {
            Ads = Ads,
            VideoNetwork = VideoNetwork,
            Push = Push,
            GameServices = GameServices,
            Notices = Overlay,
            Time = Events.Time,
            Android = android,
            Lifetime = Events,
        };
    }

    /// <summary>What the run is given; it ends the delivery thread when it is disposed.</summary>
    public OutsideServices Services { get; }

    public DesktopAdNetwork Ads { get; }
    public DesktopVideoNetwork VideoNetwork { get; }
    public DesktopPushService Push { get; }
    public DesktopGameServices GameServices { get; }
    public OverlayLayer Overlay { get; }
    public HouseAdCatalog HouseAds { get; }
    public IEventDelivery Events { get; }
    public StandInSwitches Switches { get; }
}
