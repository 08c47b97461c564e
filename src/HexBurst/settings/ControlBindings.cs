using HexBurst.Engine;
using HexBurst.Screens.Common;

namespace HexBurst.Settings;

/// <summary>
/// The player's keys and pad buttons for play, kept in the store (<see cref="StoreKeys.KeyBinding"/>,
/// <see cref="StoreKeys.PadBinding"/>) and read where they are used, every frame, without allocating. Each action
/// has one key and one button, and no two actions share one: binding a key that is taken swaps the two. Escape
/// and the pad's east button are the way back everywhere (in play they pause, whatever pause is bound to) and
/// cancel choosing a key, and H and the pad's north button ask for the hint, so none of them is ever bound. A device whose stored set is unusable (a value edited by hand
/// out of range, two actions on one key) plays with its defaults.
/// </summary>
public static class ControlBindings
{
    public static readonly ControlAction[] Actions = Enum.GetValues<ControlAction>();

    private static readonly Key[] _defaultKeys = [Key.Left, Key.Right, Key.Shift, Key.Space, Key.P];
    private static readonly PadButton[] _defaultPad = [PadButton.DpadLeft, PadButton.DpadRight, PadButton.LeftShoulder, PadButton.South, PadButton.Start];
    private static readonly string[] _keyNames = [.. Actions.Select(StoreKeys.KeyBinding)];
    private static readonly string[] _padNames = [.. Actions.Select(StoreKeys.PadBinding)];

    public static Key DefaultKey(ControlAction action) => _defaultKeys[(int)action];

    public static PadButton DefaultPad(ControlAction action) => _defaultPad[(int)action];

    public static Key KeyFor(KeyValueStore store, ControlAction action) =>
        KeysUsable(store) ? (Key)store.GetInt(_keyNames[(int)action], (int)DefaultKey(action)) : DefaultKey(action);

    public static PadButton PadFor(KeyValueStore store, ControlAction action) =>
        PadUsable(store) ? (PadButton)store.GetInt(_padNames[(int)action], (int)DefaultPad(action)) : DefaultPad(action);

    public static bool KeyAllowed(Key key) => Enum.IsDefined(key) && key is not (Key.Escape or Key.H);

    public static bool PadAllowed(PadButton button) => Enum.IsDefined(button) && button is not (PadButton.East or PadButton.North);

    /// <summary>Binds <paramref name="key"/> to <paramref name="action"/>; returns the action that had it and now has the action's old key, if any.</summary>
    public static ControlAction? BindKey(KeyValueStore store, ControlAction action, Key key)
    {
        if (!KeyAllowed(key)) throw new ArgumentException($"{key} is never bound", nameof(key));
        Key[] keys = [.. Actions.Select(a => KeyFor(store, a))];
        ControlAction? other = Swap(keys, action, key);
        Write(store, _keyNames, [.. keys.Select(k => (int)k)]);
        return other;
    }

    /// <summary>Binds <paramref name="button"/> to <paramref name="action"/>; returns the action that had it and now has the action's old button, if any.</summary>
    public static ControlAction? BindPad(KeyValueStore store, ControlAction action, PadButton button)
    {
        if (!PadAllowed(button)) throw new ArgumentException($"{button} is never bound", nameof(button));
        PadButton[] buttons = [.. Actions.Select(a => PadFor(store, a))];
        ControlAction? other = Swap(buttons, action, button);
        Write(store, _padNames, [.. buttons.Select(b => (int)b)]);
        return other;
    }

    /// <summary>Every key and button back to its default: the stored choices are removed, in one save.</summary>
    public static void Reset(KeyValueStore store)
    {
        using var batch = store.Batch();
        foreach (string name in _keyNames.Concat(_padNames)) store.DeleteKey(name);
    }

    private static ControlAction? Swap<T>(T[] bound, ControlAction action, T value) where T : struct, Enum
    {
        int holder = Array.IndexOf(bound, value);
        if (holder == (int)action) return null;
        if (holder >= 0) bound[holder] = bound[(int)action];
        bound[(int)action] = value;
        return holder >= 0 ? (ControlAction)holder : null;
    }

    private static void Write(KeyValueStore store, string[] names, int[] values)
    {
        using var batch = store.Batch();
        for (int i = 0; i < names.Length; i++) store.SetInt(names[i], values[i]);
    }

    private static bool KeysUsable(KeyValueStore store)
    {
        Span<int> seen = stackalloc int[_keyNames.Length];
        for (int i = 0; i < seen.Length; i++)
        {
            int value = store.GetInt(_keyNames[i], (int)_defaultKeys[i]);
            if (!KeyAllowed((Key)value) || seen[..i].Contains(value)) return false;
            seen[i] = value;
        }
        return true;
    }

    private static bool PadUsable(KeyValueStore store)
    {
        Span<int> seen = stackalloc int[_padNames.Length];
        for (int i = 0; i < seen.Length; i++)
        {
            int value = store.GetInt(_padNames[i], (int)_defaultPad[i]);
            if (!PadAllowed((PadButton)value) || seen[..i].Contains(value)) return false;
            seen[i] = value;
        }
        return true;
    }
}
