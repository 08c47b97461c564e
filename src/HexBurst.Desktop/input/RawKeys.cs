using Raylib_cs;

namespace HexBurst.Desktop.Input;

/// <summary>
/// The keys as the window library hands them over in a poll: its queue of fresh presses (a held key's repeats are
/// not in it), and whether a key is down at the end of the poll.
/// </summary>
public sealed class RawKeys(Func<int> nextPressed, Func<KeyboardKey, bool> isDown)
{
    public static readonly RawKeys Window = new(Raylib.GetKeyPressed, key => Raylib.IsKeyDown(key));

    /// <summary>The next key pressed in this poll, 0 when there is none left.</summary>
    public int NextPressed() => nextPressed();

    public bool IsDown(KeyboardKey key) => isDown(key);
}
