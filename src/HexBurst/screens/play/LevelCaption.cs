using System.Globalization;
using HexBurst.Editor;
using HexBurst.Engine;

namespace HexBurst.Screens.Play;

/// <summary>Writes the chosen level's number into a label when the play scene starts ("Level 12").</summary>
public sealed class LevelCaption : Component
{
    public TextLabel Label = null!;
    /// <summary>The text, with {0} where the level number goes.</summary>
    public string Format = "Level {0}";

    // A player's own level has no number among the campaign's: its name stands where the number's words would.
    protected override void OnSceneStart() =>
        Label.Text = Daily.DailyPlay.Current is { } daily ? Format.Replace("Level {0}", Daily.DailyWords.Caption(daily.Date), StringComparison.Ordinal) : string.Format(CultureInfo.InvariantCulture,
            OwnPlay.Active ? Format.Replace("Level {0}", OwnLevelWords.Caption(), StringComparison.Ordinal) : Format, PlayedLevel.Of(Run));
}
