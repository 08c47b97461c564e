using HexBurst.Editor;
using HexBurst.Engine;
using HexBurst.Language;

namespace HexBurst.Screens.Play;

/// <summary>Writes the chosen level into a label when the play scene starts ("Level 12  +100"), in the player's language.</summary>
public sealed class LevelCaption : Component
{
    public TextLabel Label = null!;
    /// <summary>The points a win of the level earns, shown after its name; none when 0.</summary>
    public int Points;

    // A player's own level has no number among the campaign's: its name stands where the number's words would.
    protected override void OnSceneStart()
    {
        int level = PlayedLevel.Of(Run);
        bool own = OwnPlay.Active;
        var daily = Daily.DailyPlay.Current;
        Label.Says(() =>
        {
            string caption = daily is not null ? Daily.DailyWords.Caption(daily.Date) : own ? OwnLevelWords.Caption() : Words.Format("play.caption", level);
            return Points > 0 ? Words.Format("play.earn", caption, Words.Number(Points)) : caption;
        });
    }
}
