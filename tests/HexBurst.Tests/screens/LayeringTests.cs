using HexBurst.Engine;
using HexBurst.Scenes;

namespace HexBurst.Tests.Screens;

/// <summary>What draws over what on the title and the menu: the rising bubbles stay behind every button and text.</summary>
public class LayeringTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_rising_bubbles_pass_behind_every_button_and_text_of_the_screen(int scene)
    {
        using var screens = new ScreenRun(scene);
        var objects = screens.Run.Scenes.AllObjects().ToList();
        var drifts = objects.Where(o => o.Get<HexBurst.Screens.DriftLoop>() is not null).ToList();
        Assert.NotEmpty(drifts);
        int highestDrift = drifts.Max(o => o.Require<PanelView>().Order);
        var over = objects.Where(o => o.Get<Button>() is not null || o.Get<TextLabel>() is not null)
            .SelectMany(o => o.Components.OfType<IDrawable>().Select(d => (o.Name, d.SortingOrder)))
            .Where(d => d.SortingOrder <= highestDrift).ToList();
        Assert.Empty(over);
    }
}
