using System.Numerics;
using System.Runtime.InteropServices;
using HexBurst.Engine;
using Raylib_cs;

namespace HexBurst.Desktop.Input;

/// <summary>
/// The first gamepad the window library knows, read once per drawn frame, plugged in or out at any time: a pad
/// that appears is used from the next frame and logged, one that goes away lets go of everything. Edges come
/// from the button state between two reads. The east button is also Escape, the game's one key for going back.
/// While a page of the overlay is up the pad is kept from the game and given to the page as keys: east or Start closes it.
/// </summary>
public sealed class GamepadInput(OverlayRouter router, Action<string> log, Action<string>? trace)
{
    private const int Slots = 4;

    private static readonly (GamepadButton Raw, PadButton Button)[] _buttons =
    [
        (GamepadButton.RightFaceDown, PadButton.South),
        (GamepadButton.RightFaceRight, PadButton.East),
        (GamepadButton.RightFaceLeft, PadButton.West),
        (GamepadButton.RightFaceUp, PadButton.North),
        (GamepadButton.MiddleRight, PadButton.Start),
        (GamepadButton.MiddleLeft, PadButton.Select),
        (GamepadButton.LeftTrigger1, PadButton.LeftShoulder),
        (GamepadButton.RightTrigger1, PadButton.RightShoulder),
        (GamepadButton.LeftFaceUp, PadButton.DpadUp),
        (GamepadButton.LeftFaceDown, PadButton.DpadDown),
        (GamepadButton.LeftFaceLeft, PadButton.DpadLeft),
        (GamepadButton.LeftFaceRight, PadButton.DpadRight),
    ];

    private readonly bool[] _down = new bool[_buttons.Length];
    private int _slot = -1;

    public void Feed(Gamepad pad, Keyboard keys)
    {
        if (!Track(pad, keys)) return;
        for (int i = 0; i < _buttons.Length; i++)
        {
            bool down = Raylib.IsGamepadButtonDown(_slot, _buttons[i].Raw);
            if (down == _down[i]) continue;
            _down[i] = down;
            var button = _buttons[i].Button;
            if (down) Press(pad, keys, button);
            else Release(pad, keys, button);
        }
        var stick = new Vector2(Raylib.GetGamepadAxisMovement(_slot, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(_slot, GamepadAxis.LeftY));
        pad.StickMoved(router.PageIsUp ? Vector2.Zero : stick);
    }

    /// <summary>Lets go of every button (a page came up, or the window lost focus); they count again when pressed anew.</summary>
    public void ReleaseAll(Gamepad pad, Keyboard keys)
    {
        for (int i = 0; i < _buttons.Length; i++)
            if (_down[i]) Release(pad, keys, _buttons[i].Button);
        pad.StickMoved(Vector2.Zero);
    }

    private void Press(Gamepad pad, Keyboard keys, PadButton button)
    {
        if (router.PageIsUp)
        {
            // The page's own controls answer the pad as the game's screens do: the d-pad moves the focus, the
            // shoulders turn a listing's pages, south presses.
            Key? key = button switch
            {
                PadButton.East or PadButton.Start => Key.Escape,
                PadButton.South => Key.Enter,
                PadButton.LeftShoulder => Key.PageUp,
                PadButton.RightShoulder => Key.PageDown,
                PadButton.DpadUp => Key.Up,
                PadButton.DpadDown => Key.Down,
                PadButton.DpadLeft => Key.Left,
                PadButton.DpadRight => Key.Right,
                _ => null,
            };
            if (key is { } taken) router.TakesKey(taken);
            trace?.Invoke($"pad {button} (kept from the game)");
            return;
        }
        pad.ButtonDown(button);
        if (button == PadButton.East) keys.KeyDown(Key.Escape);
        trace?.Invoke($"pad down {button}");
    }

    private void Release(Gamepad pad, Keyboard keys, PadButton button)
    {
        pad.ButtonUp(button);
        if (button == PadButton.East) keys.KeyUp(Key.Escape);
        trace?.Invoke($"pad up {button}");
    }

    /// <summary>Follows pads coming and going; true while one is in use.</summary>
    private bool Track(Gamepad pad, Keyboard keys)
    {
        if (_slot >= 0 && Raylib.IsGamepadAvailable(_slot)) return true;
        if (_slot >= 0)
        {
            log($"gamepad {_slot} disconnected");
            Array.Clear(_down);
            pad.Disconnect();
            keys.KeyUp(Key.Escape);
            _slot = -1;
        }
        for (int slot = 0; slot < Slots; slot++)
            if (Raylib.IsGamepadAvailable(slot))
            {
                _slot = slot;
                string name = NameOf(slot);
                pad.Connect(name);
                log($"gamepad {slot} connected: {name}");
                return true;
            }
        return false;
    }

    private static unsafe string NameOf(int slot) => Marshal.PtrToStringUTF8((IntPtr)Raylib.GetGamepadName(slot)) ?? "";
}
