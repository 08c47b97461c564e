using HexBurst.Engine;
using Raylib_cs;

namespace HexBurst.Desktop.Input;

/// <summary>
/// The game's keys. Presses come from the window library's queue of pressed keys, which keeps a press even
/// when its release arrived in the same poll; releases come from the key state. A press that a page of the
/// overlay takes is not held for the game, so the game sees neither it nor its release. In a session that
/// browses (the gallery) Page Down and Page Up go to the session, never to the game; otherwise they page the
/// game's lists. F11 and Alt+Enter switch the window into or out of fullscreen, and F3 shows or hides the
/// performance figures.
/// </summary>
public sealed class KeyboardInput(OverlayRouter router, Action<string>? trace, Action<int>? browse = null, Action? fullscreen = null,
    Action<KeyboardKey>? window = null, RawKeys? raw = null)
{
    private readonly RawKeys _raw = raw ?? RawKeys.Window;

    private static readonly Dictionary<KeyboardKey, Key> _keys = Keys();

    private static Dictionary<KeyboardKey, Key> Keys()
    {
        var keys = new Dictionary<KeyboardKey, Key>
        {
            [KeyboardKey.Left] = Key.Left,
            [KeyboardKey.Right] = Key.Right,
            [KeyboardKey.Up] = Key.Up,
            [KeyboardKey.Down] = Key.Down,
            [KeyboardKey.Space] = Key.Space,
            [KeyboardKey.Enter] = Key.Enter,
            [KeyboardKey.KpEnter] = Key.Enter,
            [KeyboardKey.Escape] = Key.Escape,
            [KeyboardKey.Tab] = Key.Tab,
            [KeyboardKey.LeftShift] = Key.Shift,
            [KeyboardKey.RightShift] = Key.Shift,
            [KeyboardKey.LeftControl] = Key.Control,
            [KeyboardKey.RightControl] = Key.Control,
            [KeyboardKey.LeftAlt] = Key.Alt,
            [KeyboardKey.RightAlt] = Key.Alt,
            [KeyboardKey.PageUp] = Key.PageUp,
            [KeyboardKey.PageDown] = Key.PageDown,
            [KeyboardKey.Home] = Key.Home,
            [KeyboardKey.End] = Key.End,
            [KeyboardKey.Insert] = Key.Insert,
            [KeyboardKey.Delete] = Key.Delete,
        };
        // The window library numbers the letters and digits by their characters.
        for (char c = 'A'; c <= 'Z'; c++) keys[(KeyboardKey)c] = Enum.Parse<Key>(c.ToString());
        for (int d = 0; d <= 9; d++) keys[KeyboardKey.Zero + d] = Key.Digit0 + d;
        return keys;
    }

    private readonly HashSet<KeyboardKey> _held = [];
    private readonly List<KeyboardKey> _released = [];
    private bool _altWasDown;

    public void Feed(Keyboard keys)
    {
        int code;
        // An Alt pressed in the same poll as the Enter after it counts as held, and so does one that was down at
        // the end of the poll before: a quick chord is often let go in the poll that brings its Enter, and that
        // Enter is the window's, never also a press of the focused button.
        bool altPressed = _altWasDown;
        while ((code = _raw.NextPressed()) != 0)
        {
            var raw = (KeyboardKey)code;
            altPressed |= raw is KeyboardKey.LeftAlt or KeyboardKey.RightAlt;
            // Not the game's keys: they move between whole runs, so no page of the overlay may keep them.
            if (raw is KeyboardKey.PageDown or KeyboardKey.PageUp && browse is not null)
            {
                trace?.Invoke($"key {raw}: browse");
                browse(raw == KeyboardKey.PageDown ? 1 : -1);
                continue;
            }
            if (fullscreen is not null && (raw == KeyboardKey.F11 || (raw is KeyboardKey.Enter or KeyboardKey.KpEnter && (altPressed || AltHeld()))))
            {
                trace?.Invoke($"key {raw}: fullscreen");
                fullscreen();
                continue;
            }
            if (raw == KeyboardKey.F3 && window is not null)
            {
                window(raw);
                continue;
            }
            if (!_keys.TryGetValue(raw, out Key key)) continue;
            if (router.TakesKey(key))
            {
                trace?.Invoke($"key down {key} (kept from the game)");
                continue;
            }
            // A key let go and pressed again within one poll (a quick double tap on a slow frame) is still down at
            // its end, so its release was never seen: it is released here, or the game would take the second press
            // for the first still held and lose it.
            if (_held.Contains(raw)) Release(keys, raw);
            _held.Add(raw);
            keys.KeyDown(key);
            trace?.Invoke($"key down {key}");
        }
        // Into a list kept for it: a key held down is looked at every frame.
        _released.Clear();
        foreach (var raw in _held)
            if (!_raw.IsDown(raw)) _released.Add(raw);
        foreach (var raw in _released) Release(keys, raw);
        _altWasDown = AltHeld();
    }

    private bool AltHeld() => _raw.IsDown(KeyboardKey.LeftAlt) || _raw.IsDown(KeyboardKey.RightAlt);

    /// <summary>Lets go of every held key (the window lost focus and will not see their releases).</summary>
    public void ReleaseAll(Keyboard keys)
    {
        _altWasDown = false;
        _released.Clear();
        _released.AddRange(_held);
        foreach (var raw in _released) Release(keys, raw);
    }

    private void Release(Keyboard keys, KeyboardKey raw)
    {
        _held.Remove(raw);
        Key key = _keys[raw];
        // Enter on the main and the number pad share one game key: it is up when neither is held.
        foreach (var held in _held)
            if (_keys[held] == key) return;
        keys.KeyUp(key);
        trace?.Invoke($"key up {key}");
    }
}
