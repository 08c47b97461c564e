namespace HexBurst.Engine;

/// <summary>Keys held and keys pressed this frame; presses are queued like touch edges so none is lost.</summary>
public sealed class Keyboard
{
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _queuedPresses = [];
    private readonly HashSet<Key> _pressedThisFrame = [];

    public bool IsHeld(Key key) => _held.Contains(key);

    public bool WasPressed(Key key) => _pressedThisFrame.Contains(key);

    public void KeyDown(Key key)
    {
        if (_held.Add(key)) _queuedPresses.Add(key);
    }

    public void KeyUp(Key key) => _held.Remove(key);

    /// <summary>Takes this frame's press of a key away from the game: the focus used it.</summary>
    internal void Claim(Key key) => _pressedThisFrame.Remove(key);

    internal void BeginFrame()
    {
        _pressedThisFrame.Clear();
        foreach (var key in _queuedPresses) _pressedThisFrame.Add(key); // not UnionWith: it boxes its enumerator
        _queuedPresses.Clear();
    }
}
