using System.Numerics;

namespace HexBurst.Engine;

/// <summary>
/// The first gamepad, fed by the backend (or by tests): whether one is connected, its buttons held and pressed
/// this frame, and its left stick. Presses are queued like key presses, so a quick tap between two frames still
/// counts. A pad that goes away lets go of everything at once, so nothing stays held after it is unplugged.
/// </summary>
public sealed class Gamepad
{
    /// <summary>Stick travel under this reads as the stick at rest: worn sticks never sit exactly at zero.</summary>
    public const float DeadZone = 0.2f;

    private readonly HashSet<PadButton> _held = [];
    private readonly HashSet<PadButton> _queuedPresses = [];
    private readonly HashSet<PadButton> _pressedThisFrame = [];
    private Vector2 _stick;

    public bool Connected { get; private set; }

    /// <summary>What the pad calls itself, as the system reports it; empty while none is connected.</summary>
    public string Name { get; private set; } = "";

    /// <summary>
    /// The left stick, each axis −1 to 1, x to the right and y up, with the dead zone taken out (a stick inside it
    /// reads zero, and the rest of its travel is spread over the whole range).
    /// </summary>
    public Vector2 Stick => _stick;

    public bool IsHeld(PadButton button) => _held.Contains(button);

    public bool WasPressed(PadButton button) => _pressedThisFrame.Contains(button);

    public void Connect(string name)
    {
        Connected = true;
        Name = name;
    }

    /// <summary>The pad went away: every button is let go and the stick rests.</summary>
    public void Disconnect()
    {
        Connected = false;
        Name = "";
        _held.Clear();
        _queuedPresses.Clear();
        _stick = Vector2.Zero;
    }

    public void ButtonDown(PadButton button)
    {
        if (_held.Add(button)) _queuedPresses.Add(button);
    }

    public void ButtonUp(PadButton button) => _held.Remove(button);

    /// <summary>The raw stick, each axis −1 to 1, y up.</summary>
    public void StickMoved(Vector2 raw) => _stick = new Vector2(Shape(raw.X), Shape(raw.Y));

    private static float Shape(float axis)
    {
        if (!float.IsFinite(axis)) return 0f;
        float size = MathF.Abs(axis);
        if (size <= DeadZone) return 0f;
        return MathF.CopySign(MathF.Min(1f, (size - DeadZone) / (1f - DeadZone)), axis);
    }

    /// <summary>Takes this frame's press of a button away from the game: the focus used it.</summary>
    internal void Claim(PadButton button) => _pressedThisFrame.Remove(button);

    internal void BeginFrame()
    {
        _pressedThisFrame.Clear();
        foreach (var button in _queuedPresses) _pressedThisFrame.Add(button);
        _queuedPresses.Clear();
    }
}
