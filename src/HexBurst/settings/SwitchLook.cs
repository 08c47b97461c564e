using HexBurst.Engine;

namespace HexBurst.Settings;

/// <summary>An on/off switch's face: its word and a lamp that is lit while it is on.</summary>
public sealed class SwitchLook : Component
{
    public TextLabel Label = null!;
    public SceneObject Lamp = null!;

    public bool IsOn => Label.Text == SettingsPanel.On;

    public void Show(bool on)
    {
        // The same two strings every time: a label set to what it shows already allocates nothing.
        Label.Text = on ? SettingsPanel.On : SettingsPanel.Off;
        Lamp.Show(on);
    }
}
