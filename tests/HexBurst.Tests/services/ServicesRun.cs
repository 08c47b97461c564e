using HexBurst.Engine;
using HexBurst.Language;
using HexBurst.Launch;
using HexBurst.Scenes;
using HexBurst.Services;
using HexBurst.StandIns;
using HexBurst.TestSupport;

namespace HexBurst.Tests.Services;

/// <summary>
/// A run of the services over the desktop stand-ins, whose events wait until the test releases them from a
/// thread of their own. Scene 0 holds the start-up services unless the test lays it out itself; scene 1 is
/// what <c>menu</c> lays out. A services.json or store.json written by <c>files</c> is in the config folder
/// before the run starts.
/// </summary>
public sealed class ServicesRun : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("hexburst-services-").FullName;

    public ServicesRun(Action<Scene>? startup = null, Action<Scene>? menu = null, Action<StandInSwitches>? switches = null,
        IAndroidBridge? android = null, Action<string>? files = null, IReadOnlyList<AchievementInfo>? achievements = null)
    {
        switches?.Invoke(Switches);
        files?.Invoke(_folder);
        DesktopStandIns? standIns = null;
        Run = Runtime.StartFresh(new RuntimeOptions
        {
            BuildList =
            [
                new(GameScenes.Startup, startup ?? ServicesLayout.AddTo),
                new(GameScenes.MainMenu, menu ?? (_ => { })),
                new(GameScenes.Levels, _ => { }),
            ],
            WorldSize = World.Size,
            StoreFolder = _folder,
            LogToConsole = false,
            Seed = 3,
            Outside = run =>
            {
                // The run's language, as the desktop's host gives it to its stand-ins.
                var language = run.StateOf<LanguageState>();
                standIns = new DesktopStandIns(run, Events, Switches, android, achievements: achievements is null ? null : () => achievements,
                    words: () => new StandInWords(language.Table.Get, language.Table.Culture));
                return standIns.Services;
            },
        });
        StandIns = standIns!;
    }

    public Runtime Run { get; }
    public DesktopStandIns StandIns { get; }
    public ManualDelivery Events { get; } = new();
    public StandInSwitches Switches { get; } = new();

    public DesktopAdNetwork Ads => StandIns.Ads;
    public DesktopVideoNetwork VideoNetwork => StandIns.VideoNetwork;
    public DesktopPushService Push => StandIns.Push;
    public DesktopGameServices Games => StandIns.GameServices;
    public OverlayLayer Overlay => StandIns.Overlay;

    public AdsManager Manager => AdsManager.Instance.Of(Run, "no AdsManager");
    public DesktopInterstitial Plain => (DesktopInterstitial)Manager.interstitial!;
    public DesktopInterstitial VideoInterstitial => (DesktopInterstitial)Manager.interstitialVideo!;
    public adInitialize Startup => Run.Scenes.FindAll<adInitialize>().Single();

    /// <summary>Lets every load of the set-up finish, then runs a frame so the scene sees the results.</summary>
    public void Settle()
    {
        Events.Advance(Switches.VideoNetworkLoadTime + Switches.AdLoadTime);
        Run.Tick();
    }

    public void Advance(TimeSpan by) => Events.Advance(by);

    public int Count(string message) => Run.Log.Entries.Count(e => e.Message == message);

    public List<string> Messages => Run.Log.Entries.Select(e => e.Message).ToList();

    public void Dispose()
    {
        Run.Dispose();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // Left to the system's temp cleaning.
        }
    }
}
