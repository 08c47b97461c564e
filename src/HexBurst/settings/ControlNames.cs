using HexBurst.Engine;
using HexBurst.Language;

namespace HexBurst.Settings;

/// <summary>What the controls page and the first-play hint call a key or a pad button, in the player's language.</summary>
public static class ControlNames
{
    // Letters, digits and arrows read the same on every keyboard; the named keys as each language's keyboards print them.
    public static string Of(Key key) => key switch
    {
        Key.Left => "\u2190",
        Key.Right => "\u2192",
        Key.Up => "\u2191",
        Key.Down => "\u2193",
        >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
        Key.Space or Key.Enter or Key.Escape or Key.Tab or Key.Shift or Key.PageUp or Key.PageDown or Key.Control or Key.Alt
            or Key.Home or Key.End or Key.Insert or Key.Delete => Words.Get("key." + key.ToString().ToLowerInvariant()),
        _ => key.ToString(),
    };

    // Named as most pads print them, the position beside it for the pads that print shapes.
    public static string Of(PadButton button) => Words.Get("pad." + button.ToString().ToLowerInvariant());

    /// <summary>What an action is called on the page and in a warning.</summary>
    public static string Of(ControlAction action) => Words.Get(action switch
    {
        ControlAction.AimLeft => "controls.aimleft",
        ControlAction.AimRight => "controls.aimright",
        ControlAction.FineAim => "controls.fineaim",
        ControlAction.Fire => "controls.fire",
        _ => "controls.pause",
    });
}
