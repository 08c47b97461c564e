using HexBurst.Engine;

namespace HexBurst.Tests.Screens;

/// <summary>What draws over what on the title and the menu: the rising bubbles stay behind every button and text, and away from the tile grids.</summary>
public class LayeringTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_rising_bubbles_pass_behind_every_button_and_text_of_the_screen(int scene)
    {
        using var screens = new ScreenRun(scene);
        var objects = screens.Run.Scenes.AllObjects().ToList();
        var drifts = objects.Where(o => o.Get<HexBurst.Screens.Common.DriftLoop>() is not null).ToList();
        Assert.NotEmpty(drifts);
        int highestDrift = drifts.Max(o => o.Require<PanelView>().Order);
        var over = objects.Where(o => o.Get<Button>() is not null || o.Get<TextLabel>() is not null)
            .SelectMany(o => o.Components.OfType<IDrawable>().Select(d => (o.Name, d.SortingOrder)))
            .Where(d => d.SortingOrder <= highestDrift).ToList();
        Assert.Empty(over);
    }

    [Theory]
    [InlineData(-1)] // the stage tiles
    [InlineData(0)]  // stage 1's level page
    [InlineData(8)]
    public void The_rising_bubbles_fade_out_while_a_grid_of_tiles_is_up_and_come_back_when_it_closes(int stage)
    {
        using var menu = new ScreenRun(ScreenRun.Menu);
        var drifts = menu.Run.Scenes.FindAll<HexBurst.Screens.Common.DriftLoop>().Select(d => d.Object.Require<Pose>()).ToList();
        Assert.NotEmpty(drifts);
        int fade = (int)MathF.Ceiling(HexBurst.Screens.Common.DriftLoop.FadeSeconds / Clock.TickSeconds) + 1;
        menu.Run.Run(fade);
        Assert.All(drifts, p => Assert.Equal(1f, p.Alpha)); // the main panel keeps them

        menu.Gui.Buttons("Play");
        menu.Gui.Buttons("Levels");
        if (stage >= 0) menu.Gui.LevelsMode(stage);
        menu.Run.Tick();
        Assert.All(drifts, p => Assert.InRange(p.Alpha, 0.5f, 1f)); // a fade, not a jump
        menu.Run.Run(fade);
        Assert.All(drifts, p => Assert.Equal(0f, p.Alpha));

        menu.Gui.Back();
        if (stage >= 0) menu.Gui.Back();
        menu.Run.Run(fade);
        Assert.All(drifts, p => Assert.Equal(1f, p.Alpha));
    }
}
