namespace HexBurst.Engine;

/// <summary>
/// The push-notification service. Its callbacks arrive on the services' thread. A posted notification is a map
/// of string keys to strings, string maps or string lists; the service delivers it to the listed users at the
/// time it names.
/// </summary>
public interface IPushService
{
    IPushSetup BeginSetup(string appId, string? senderId);

    /// <summary>Asks for the device's ids; <paramref name="callback"/> is called once.</summary>
    void RequestIds(IdsAvailableCallback callback);

    void Post(IReadOnlyDictionary<string, object> notification, PostResponseCallback onSuccess, PostResponseCallback onFailure);
}
