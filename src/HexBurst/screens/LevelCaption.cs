using System.Globalization;
using HexBurst.Editor;
using HexBurst.Engine;

namespace HexBurst.Screens;

/// <summary>Writes the chosen level's number into a label when the play scene starts ("Level 12").</summary>
public sealed class LevelCaption : Component
{
    public TextLabel Label = null!;
    /// <summary>The text, with {0} where the level number goes.</summary>
    public string Format = "Level {0}";

    protected override void OnSceneStart() =>
        Label.Text = OwnPlay.Active ? OwnLevelWords.Caption() : string.Format(CultureInfo.InvariantCulture, Format, GUIMANAGER.Instance?.Number ?? 0);
}
