namespace HexBurst.Engine;

/// <summary>
/// A run's own objects of types the game defines (its flags, choices and histories), one of each type, made on
/// first use. Each type has a fixed slot, so a lookup in a frame is an array read and allocates nothing.
/// </summary>
internal sealed class RunStates
{
    private static int _types;

    private object?[] _slots = new object?[32];

    public T Of<T>() where T : class, new()
    {
        int slot = Slot<T>.Index;
        if (slot >= _slots.Length) Array.Resize(ref _slots, Math.Max(slot + 1, _slots.Length * 2));
        return (T)(_slots[slot] ??= new T());
    }

    // The numbering of the types is the process's; what each slot holds is the run's.
    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref _types) - 1;
    }
}
