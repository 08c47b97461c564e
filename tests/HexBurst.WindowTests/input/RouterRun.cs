using HexBurst.Desktop.Input;
using HexBurst.Engine;
using HexBurst.Scenes;
using HexBurst.StandIns;
using HexBurst.TestSupport;

namespace HexBurst.WindowTests.Input;

/// <summary>A headless run of an empty scene with the desktop's stand-ins, and the router the window would give its input to.</summary>
public sealed class RouterRun : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("hexburst-router-").FullName;

    public RouterRun()
    {
        // Kept from inside the Outside callback, which returns only the services; reading Overlay
        // below relies on StartFresh having called it before returning.
        DesktopStandIns? standIns = null;
        Run = Runtime.StartFresh(new RuntimeOptions
        {
            BuildList = [new("Empty", _ => { })],
            WorldSize = World.Size,
            StoreFolder = _folder,
            LogToConsole = false,
            Seed = 1,
            Outside = run => (standIns = new DesktopStandIns(run, new ManualDelivery())).Services,
        });
        Overlay = standIns!.Overlay;
        Router = new OverlayRouter(Run, Overlay);
    }

    public Runtime Run { get; }

    public OverlayLayer Overlay { get; }

    public OverlayRouter Router { get; }

    public void Dispose()
    {
        Run.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
