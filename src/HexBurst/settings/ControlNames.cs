using HexBurst.Engine;

namespace HexBurst.Settings;

/// <summary>What the controls page and the first-play hint call a key or a pad button.</summary>
public static class ControlNames
{
    public static string Of(Key key) => key switch
    {
        Key.Left => "\u2190",
        Key.Right => "\u2192",
        Key.Up => "\u2191",
        Key.Down => "\u2193",
        Key.PageUp => "Page Up",
        Key.PageDown => "Page Down",
        Key.Control => "Ctrl",
        >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
        _ => key.ToString(),
    };

    // Named as most pads print them, the position beside it for the pads that print shapes.
    public static string Of(PadButton button) => button switch
    {
        PadButton.South => "A (south)",
        PadButton.East => "B (east)",
        PadButton.West => "X (west)",
        PadButton.North => "Y (north)",
        PadButton.Select => "Select",
        PadButton.LeftShoulder => "left shoulder",
        PadButton.RightShoulder => "right shoulder",
        PadButton.DpadUp => "d-pad up",
        PadButton.DpadDown => "d-pad down",
        PadButton.DpadLeft => "d-pad left",
        PadButton.DpadRight => "d-pad right",
        _ => button.ToString(),
    };

    /// <summary>What an action is called on the page and in a warning.</summary>
    public static string Of(ControlAction action) => action switch
    {
        ControlAction.AimLeft => "Aim left",
        ControlAction.AimRight => "Aim right",
        ControlAction.FineAim => "Finer aim",
        ControlAction.Fire => "Fire",
        _ => "Pause",
    };
}
