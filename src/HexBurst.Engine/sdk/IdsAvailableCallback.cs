namespace HexBurst.Engine;

/// <summary>The device's ids from the push service: a user id, and a push token (none without push registration).</summary>
public delegate void IdsAvailableCallback(string userId, string? pushToken);
