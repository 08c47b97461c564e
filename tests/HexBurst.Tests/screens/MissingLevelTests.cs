/*
 * Starts the play scene on a level file that holds just levels 0 and 1, then chooses one level
 * that exists and one that does not. The missing level must bring up its own panel, never turn
 * into a loss and leave a way back to the title.
 */
using HexBurst.Engine;
using HexBurst.Scenes;
using HexBurst.Screens.Menu;
using HexBurst.Tests.Play;

namespace HexBurst.Tests.Screens;

public sealed class MissingLevelTests
{
    // Levels 0 and 1 only: the menu still offers the levels the player's progress opened.
    private static readonly string _short = PlayScene.Text(["0"], ["---00---"]);

    [Theory]
    [InlineData(5, true)]
    [InlineData(1, false)]
    public void A_level_the_file_lacks_is_said_on_screen_and_nothing_is_played_or_lost(int level, bool missing)
    {
        using var game = new ScreenRun(GameScenes.IndexOf(GameScenes.Levels), levelText: _short);
        // The choice has to be in place before the first tick, which starts the scene and looks
        // the level up.
        GUIMANAGER.ChooseFromCommandLine(arcade: false, level);
        game.Run.Tick();
        var panel = game.Run.Scenes.FindByName("LevelMissing")!;

        Assert.Equal(missing, panel.ShownSelf);
        Assert.Equal(!missing, game.Run.Scenes.FindByName("Pause")!.Shown);
        if (!missing) return;
        Assert.Equal("The level file has no level 5.", panel.FindChild("Line")!.Require<TextLabel>().Text);

        game.Run.Run(60 * 60); // well past the time bar of a level
        Assert.False(game.Screen.LevelFail.ShownSelf);

        game.Click(panel, "Home");
        Assert.Equal(GameScenes.Startup, game.Scene);
        // The title must get game time running at normal speed.
        Assert.Equal(1f, game.Run.Clock.TimeScale);
    }
}
