namespace HexBurst.Engine;

/// <summary>
/// The services outside the game that a phone build would reach through their SDKs: the ad network, the video
/// network, push notifications, game services and the Android bridge, plus what a desktop offers (short notices
/// in the window, the clipboard, desktop notifications). The host that starts the run gives them; each one it
/// leaves out does nothing. Their events arrive on the services' own threads. Handlers of those events must not
/// touch scene objects; what has to reach the scene goes through <see cref="Runtime.MainThread"/>.
/// </summary>
public sealed class OutsideServices : IDisposable
{
    public IAdNetwork Ads { get; init; } = MissingServices.Ads;
    public IVideoNetwork VideoNetwork { get; init; } = MissingServices.VideoNetwork;
    public IPushService Push { get; init; } = MissingServices.Push;
    public IGameServices GameServices { get; init; } = MissingServices.GameServices;

    /// <summary>Short lines shown to the player in the window.</summary>
    public INoticeBoard Notices { get; init; } = MissingServices.Notices;

    /// <summary>The services' wall clock (push times, the game's "send after" times).</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>The Android bridge; none off Android.</summary>
    public IAndroidBridge? Android { get; init; }

    /// <summary>The desktop's clipboard, set by the host that has one.</summary>
    public IClipboard? Clipboard { get; set; }

    /// <summary>The desktop's notification service, set by the host that has one.</summary>
    public IDesktopNotifier? Notifier { get; set; }

    /// <summary>What the services hold that must end with the run (the thread their events arrive on).</summary>
    public IDisposable? Lifetime { get; init; }

    public void Dispose() => Lifetime?.Dispose();
}
