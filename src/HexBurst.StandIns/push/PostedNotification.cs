using HexBurst.Engine;

namespace HexBurst.StandIns;

/// <summary>One post to the push service as it was handed over: the map and the two callbacks.</summary>
public sealed record PostedNotification(
    IReadOnlyDictionary<string, object> Notification,
    PostResponseCallback OnSuccess,
    PostResponseCallback OnFailure);
