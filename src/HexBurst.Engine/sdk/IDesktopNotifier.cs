namespace HexBurst.Engine;

/// <summary>The desktop's own notification service, where the host has one.</summary>
public interface IDesktopNotifier
{
    /// <summary>Shows a notification; false when the desktop could not show it. <paramref name="opened"/> runs when the player opens it.</summary>
    bool Show(string title, string text, Action? opened);
}
