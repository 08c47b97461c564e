using HexBurst.Engine;

namespace HexBurst.StandIns;

/// <summary>The set-up of the desktop push service: remembers the opened handler and starts the service at the end.</summary>
public sealed class DesktopPushSetup : IPushSetup
{
    private readonly DesktopPushService _service;
    private NotificationOpenedHandler? _opened;

    internal DesktopPushSetup(DesktopPushService service) => _service = service;

    public IPushSetup WhenNotificationOpened(NotificationOpenedHandler handler)
    {
        _opened = handler;
        return this;
    }

    public void EndSetup() => _service.Start(_opened);
}
