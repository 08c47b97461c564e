namespace HexBurst.Engine;

/// <summary>The push service's set-up in progress; after <see cref="EndSetup"/> the service runs by itself.</summary>
public interface IPushSetup
{
    IPushSetup WhenNotificationOpened(NotificationOpenedHandler handler);
    void EndSetup();
}
