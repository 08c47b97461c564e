using HexBurst.Engine;
using HexBurst.Levels;
using HexBurst.Play;
using HexBurst.Screens.Menu;

namespace HexBurst.Screens.Play;

// The level store is named as the namespace of its folder (the rules fix both names), which would hide it here.
using Levels = HexBurst.Levels.Levels;

/// <summary>
/// A level the menu offers but the level text lacks (a short level file given with <c>--levels</c>): the play scene
/// says so and offers the way home, instead of an empty board whose time bar runs out on nothing.
/// </summary>
public sealed class MissingLevel : Component
{
    public SceneObject Panel = null!;
    public TextLabel? Line;
    /// <summary>The head-up bar and buttons: with nothing to play there is nothing to pause or time.</summary>
    public SceneObject[] Hide = [];

    protected override void OnSceneStart()
    {
        // A player's own level is laid out from their file, not looked up in the level text.
        if (Editor.OwnPlay.Active || Daily.DailyPlay.Active) return;
        if (GUIMANAGER.Instance is not { Levels: true, Arcade: false } || Has(PlayedLevel.Of(Run))) return;
        if (Line is not null) Line.Text = Language.Words.Format("play.missing.line", PlayedLevel.Of(Run));
        Panel.Show(true);
        foreach (var o in Hide) o.Show(false);
        BubbleManager.Pause = true;
        Run.Clock.TimeScale = 0;
        Run.Log.Warning($"level {PlayedLevel.Of(Run)} is not in the level text ({Levels.Instance?.Count ?? 0} levels)");
    }

    private static bool Has(int number)
    {
        try
        {
            return Levels.Instance?.GetLevel(number) is not null;
        }
        catch (ArgumentOutOfRangeException)
        {
            // A text that does not parse is reported by the gameplay's own set-up; it is not a missing level.
            return true;
        }
    }
}
