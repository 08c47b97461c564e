using System.Numerics;
using HexBurst.Desktop.Drawing;
using HexBurst.Engine;
using HexBurst.TestSupport;

namespace HexBurst.WindowTests.Drawing;

/// <summary>What a frame hands the renderer, worked out without a window.</summary>
public sealed class DrawListTests : IDisposable
{
    private const int PerRow = 5;
    private const float RowGap = 90f;
    private readonly string _folder = Directory.CreateTempSubdirectory("hexburst-drawlist-").FullName;

    public void Dispose()
    {
        if (Runtime.HasCurrent) Runtime.Current.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>A scrolling page of level buttons, five to a row from near the top of the view down, each a tile with its number.</summary>
    private Runtime Page(int buttons) => Runtime.StartFresh(new RuntimeOptions
    {
        BuildList = [new("Page", scene =>
        {
            var list = scene.Create("list");
            for (int i = 0; i < buttons; i++)
            {
                var button = scene.Create($"level {i + 1}", list);
                button.Placement.Position = new Vector3(-180 + i % PerRow * 90, 300 - i / PerRow * RowGap, 0);
                button.Add<PanelView>(p => p.Size = new Vector2(76, 76));
                button.Add<TextLabel>(t => t.Text = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
        })],
        WorldSize = HexBurst.Scenes.World.Size,
        StoreFolder = Path.Combine(_folder, "store"),
        LogToConsole = false,
        Seed = 1,
    });

    private static int Handed(Runtime run)
    {
        run.Tick();
        var list = new DrawList();
        list.Collect(run);
        return list.Items.Count;
    }

    [Theory]
    [InlineData(100)]
    [InlineData(400)]
    public void A_long_page_hands_the_renderer_no_more_than_the_rows_that_reach_into_the_view(int buttons)
    {
        // Ten rows reach into the view (its lower edge is at y = -440): the nine wholly in it, and the tenth's
        // numbers; the tenth's tiles lie wholly below it.
        int reaching = Handed(Page(10 * PerRow));
        Assert.Equal(2 * 9 * PerRow + PerRow, reaching);
        Assert.Equal(reaching, Handed(Page(buttons)));
    }

    [Fact]
    public void Collecting_a_frame_again_allocates_nothing()
    {
        var run = Page(400);
        run.Tick();
        var list = new DrawList();
        list.Collect(run);
        Assert.Equal(0, Allocations.Of(() => list.Collect(run)));
    }
}
