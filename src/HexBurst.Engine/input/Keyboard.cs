namespace HexBurst.Engine;

/// <summary>Keys held and keys pressed this frame; presses are queued like touch edges so none is lost.</summary>
public sealed class Keyboard
{
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _queuedPresses = [];
    private readonly HashSet<Key> _pressedThisFrame = [];

    public bool IsHeld(Key key) => _held.Contains(key);

    public bool WasPressed(Key key) => _pressedThisFrame.Contains(key);

    /// <summary>Some key went down this frame (a screen that any key moves on from).</summary>
    public bool AnyPressed => _pressedThisFrame.Count > 0;

    public void KeyDown(Key key)
    {
        if (_held.Add(key)) _queuedPresses.Add(key);
    }

    public void KeyUp(Key key) => _held.Remove(key);

    /// <summary>Takes this frame's press of a key away from the game: the focus used it.</summary>
    internal void Claim(Key key) => _pressedThisFrame.Remove(key);

    /// <summary>The keys held, as bits (bit n is the key of value n).</summary>
    internal ulong HeldMask => Mask(_held);

    /// <summary>The keys pressed this frame, as bits.</summary>
    internal ulong PressedMask => Mask(_pressedThisFrame);

    /// <summary>Plays a recorded frame's keys instead of the window's; presses made meanwhile are dropped.</summary>
    internal void Replay(ulong held, ulong pressed)
    {
        _queuedPresses.Clear();
        Unmask(held, _held);
        Unmask(pressed, _pressedThisFrame);
    }

    /// <summary>After a replay: no key counts as held until it is pressed again.</summary>
    internal void ReleaseAll()
    {
        _held.Clear();
        _queuedPresses.Clear();
        _pressedThisFrame.Clear();
    }

    private static ulong Mask(HashSet<Key> keys)
    {
        ulong mask = 0;
        foreach (var key in keys) mask |= 1UL << (int)key;
        return mask;
    }

    private static void Unmask(ulong mask, HashSet<Key> into)
    {
        into.Clear();
        for (int bit = 0; mask != 0; bit++, mask >>= 1)
            if ((mask & 1) != 0) into.Add((Key)bit);
    }

    internal void BeginFrame()
    {
        _pressedThisFrame.Clear();
        foreach (var key in _queuedPresses) _pressedThisFrame.Add(key); // not UnionWith: it boxes its enumerator
        _queuedPresses.Clear();
    }
}
