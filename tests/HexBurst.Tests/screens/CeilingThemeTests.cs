/*
 * Checks that the press above the compressor shows the sprite of the theme that the level number
 * or the arcade calls for.
 */
using HexBurst.Engine;
using HexBurst.Scenes;
using HexBurst.Tests.Play;

namespace HexBurst.Tests.Screens;

public class CeilingThemeTests
{
    /// <summary>
    /// Levels 1, 450 and 900 are expected to take themes 1, 5 and 9; the arcade ignores its level 0
    /// and has a theme of its own.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 1)]
    [InlineData(false, 450, 5)]
    [InlineData(false, 900, 9)]
    [InlineData(true, 0, Art.ArcadeCeiling)]
    public void The_press_above_the_compressor_takes_the_colours_of_the_stage_being_played(bool arcade, int level, int theme)
    {
        using var play = ScreenRun.Level(PlayScene.Text(["---00---"]), arcade, level);
        var body = play.Run.Scenes.FindAll<HexBurst.Screens.Play.CeilingTheme>().Single().Body;
        Assert.Equal(Art.CompressorBody(theme), body.Sprite);
        // It hangs from the bar, so it comes down with it.
        Assert.Equal("compressor", body.Object.Parent!.Name);
    }
}
