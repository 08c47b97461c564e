namespace HexBurst.Levels;

/// <summary>
/// The reset actions of every scene-singleton type in use. Each closed <see cref="Singleton{T}"/> has its own
/// statics, so a fresh run can only reach them through what they registered here.
/// </summary>
public static class SingletonRegistry
{
    private static readonly List<Action> _resets = [];
    private static readonly Lock _gate = new();

    internal static void Register(Action reset)
    {
        lock (_gate) _resets.Add(reset);
    }

    /// <summary>Every singleton type back to no instance and not quitting.</summary>
    public static void ResetAll()
    {
        Action[] resets;
        lock (_gate) resets = [.. _resets];
        foreach (var reset in resets) reset();
    }
}
