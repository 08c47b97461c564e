/*
 * Starts the game from command-line options, with autoplay and arcade on and a small level file in
 * a temporary folder, then runs frames until the demo has failed the level and moved on. The test
 * keeps the first screen's LevelMANAGER and waits until the scenes no longer hold that same
 * object.
 */
using HexBurst.Launch;
using HexBurst.Play;
using HexBurst.Screens.Play;
using HexBurst.Tests.Play;
using HexBurst.Tests.Screens;

namespace HexBurst.Tests.Campaign;

/// <summary>The demo mode's bot in the real game, through the player's own input path.</summary>
public sealed class AutoPlayerTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("hexburst-demo-").FullName;

    [Fact]
    public void An_arcade_level_out_of_shots_ends_the_demos_game_and_it_plays_on_without_firing_behind_the_panel()
    {
        // Eight colours in a row: the one shot left bursts nothing.
        string levels = Path.Combine(_folder, "levels.txt");
        File.WriteAllText(levels, PlayScene.Text(["01234567"], ["01234567"]));
        using var launch = GameLaunch.Prepare(LaunchOptions.Parse(["--autoplay", "--arcade", "--levels", levels, "--seed", "3"]));
        using var demo = new ScreenRun(launch, _folder);
        demo.Run.Tick();
        var screen = demo.Screen;
        // Set after the first tick, once the screen exists, so the demo's next shot is its last.
        BubbleManager.CountShooter = 1;

        Assert.True(demo.Run.RunUntil(() => screen.Levelfailarcade.ShownSelf, 600), "the last shot never ended the level");
        // An empty scene gives null, which also counts as having left the old screen.
        Assert.True(demo.Run.RunUntil(() => !ReferenceEquals(screen, demo.Run.Scenes.FindAll<LevelMANAGER>().SingleOrDefault()), 600),
            "the demo stayed on the failed panel");
        Assert.Equal(1, demo.Played("launch"));
    }

    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }
}
