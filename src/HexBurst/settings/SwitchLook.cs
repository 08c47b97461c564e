using HexBurst.Engine;
using HexBurst.Language;

namespace HexBurst.Settings;

/// <summary>An on/off switch's face: its word and a lamp that is lit while it is on.</summary>
public sealed class SwitchLook : Component
{
    public TextLabel Label = null!;
    public SceneObject Lamp = null!;

    public bool IsOn { get; private set; }

    public void Show(bool on)
    {
        // The same two strings every time: a label set to what it shows already allocates nothing.
        IsOn = on;
        Label.Text = Words.Get(on ? "settings.on" : "settings.off");
        Lamp.Show(on);
    }
}
