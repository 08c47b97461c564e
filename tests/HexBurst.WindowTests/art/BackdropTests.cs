using HexBurst.Desktop.Art;
using HexBurst.Engine;
using HexBurst.WindowTests.Harness;
using GameArt = HexBurst.Scenes.Art;

namespace HexBurst.WindowTests.Art;

/// <summary>The backdrops of the stages and the arcade, and the stage buttons' pictures of them, painted without a window.</summary>
public class BackdropTests
{
    // The board frame: a sheet of white at 0x14 over the backdrop, 432 x 720 world units round the centre.
    private const float FrameLight = 0x14 / 255f;

    private static readonly Sprite[] _playBackdrops = [.. Enumerable.Range(1, 9).Select(GameArt.StageBackdrop), GameArt.ArcadeBackdrop];

    public static TheoryData<string> PlayBackdropKeys => [.. _playBackdrops.Select(s => s.Key)];

    [Fact]
    public void Every_stage_and_the_arcade_has_a_backdrop_plainly_its_own_and_each_stage_button_shows_its_stage()
    {
        var backdrops = _playBackdrops.Select(s => (s.Key, Picture: ArtCatalog.Paint(s.Key, drawnScale: 0.5f))).ToList();
        var tiles = Enumerable.Range(1, 9).Select(k => (GameArt.StageTile(k).Key, Picture: ArtCatalog.Paint(GameArt.StageTile(k).Key, drawnScale: 2f))).ToList();

        // The same painter with another tint, or two themes in one colour scheme, stay well under this.
        var alike = new List<string>();
        foreach (var set in new[] { backdrops, tiles })
            for (int a = 0; a < set.Count; a++)
                for (int b = a + 1; b < set.Count; b++)
                {
                    double difference = MeanDifference(set[a].Picture, set[b].Picture);
                    if (difference < 40) alike.Add($"'{set[a].Key}' and '{set[b].Key}' differ by only {difference:0.0} on average");
                }
        Assert.Empty(alike);
    }

    [Theory]
    [MemberData(nameof(PlayBackdropKeys))]
    public void A_backdrop_is_soft_enough_behind_the_board_that_no_part_of_it_passes_for_a_bubble(string key)
    {
        var picture = ArtCatalog.Paint(key, drawnScale: 0.5f);
        int near = 0, samples = 0;
        float scale = picture.Width / 480f;
        for (float y = -360; y < 360; y += 4)
            for (float x = -216; x < 216; x += 4)
            {
                var c = picture.At((int)((x + 240) * scale), (int)((440 - y) * scale));
                var seen = new Rgba(Lift(c.R), Lift(c.G), Lift(c.B));
                samples++;
                if (Colours.NearestBubble(seen).Distance < 60) near++;
            }
        Assert.True(near < 0.04 * samples, $"{near} of {samples} points of the board on '{key}' are within 60 of a bubble colour");
    }

    [Fact]
    public void The_art_is_painted_for_the_size_it_is_drawn_and_the_blurred_surround_at_its_own_low_density()
    {
        var backdrop = ArtCatalog.Paint(GameArt.StageBackdrop(4).Key, drawnScale: 1.25f);
        Assert.Equal((600, 1100), (backdrop.Width, backdrop.Height));
        Assert.Equal((600, 1100), ArtCatalog.SizeOf(GameArt.StageBackdrop(4).Key, 1.25f));

        // A sprite keeps the same share of its world size in pixels at every scale (a star a little more: it pops).
        foreach (float scale in new[] { 0.5f, 1f, 3f })
        {
            Assert.Equal((int)MathF.Round(GameArt.Bubble(1).Width * scale), ArtCatalog.Paint(GameArt.Bubble(1).Key, scale).Width);
            Assert.True(ArtCatalog.Paint(GameArt.Star.Key, scale).Width >= GameArt.Star.Width * scale);
        }
        string surround = ArtCatalog.SurroundOf(GameArt.StageBackdrop(4).Key);
        Assert.Equal(ArtCatalog.SizeOf(surround, 1f), ArtCatalog.SizeOf(surround, 3f));
        // A window larger than any monitor is drawn from the art of the largest scale painted.
        Assert.Equal(ArtCatalog.SizeOf(GameArt.Star.Key, ArtCatalog.MaxScale), ArtCatalog.SizeOf(GameArt.Star.Key, 10f));
    }

    [Fact]
    public void The_surround_beside_the_view_is_the_same_scene_blurred_and_dimmed()
    {
        var key = GameArt.StageBackdrop(5).Key;
        var view = ArtCatalog.Paint(key, drawnScale: 0.5f);
        var surround = ArtCatalog.Paint(ArtCatalog.SurroundOf(key));
        // The surround covers four view widths and two view heights; the view lies in its middle.
        int Sx(float x) => (int)((x + 960) / 1920 * surround.Width);
        int Sy(float y) => (int)((880 - y) / 1760 * surround.Height);
        foreach (float y in new[] { -400f, 0f, 400f })
        {
            var inside = view.At(2, (int)((440 - y) / 880 * (view.Height - 1)));
            var beside = surround.At(Sx(-260), Sy(y));
            Assert.True(Light(beside) < Light(inside), $"beside the view at y {y} the surround ({Colours.Hex(beside)}) is not dimmer than the view ({Colours.Hex(inside)})");
            Assert.True(Light(beside) > 0.3 * Light(inside), $"beside the view at y {y} the surround ({Colours.Hex(beside)}) has lost the view's scene ({Colours.Hex(inside)})");
        }
    }

    private static byte Lift(byte v) => (byte)MathF.Round(v + (255 - v) * FrameLight);

    private static double Light(Rgba c) => 0.3 * c.R + 0.59 * c.G + 0.11 * c.B;

    private static double MeanDifference(Picture a, Picture b)
    {
        double sum = 0;
        int n = 0;
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
            {
                sum += Colours.Distance(a.At(x * a.Width / 64, y * a.Height / 64), b.At(x * b.Width / 64, y * b.Height / 64));
                n++;
            }
        return sum / n;
    }
}
