/*
 * Paints pictures through ArtCatalog and measures their pixels, so the art can be checked without
 * opening a window. The tests cover shape and resolution, how well bubbles can be told apart by
 * colour and by mark, the house ad posters, and the hidden colour of clear pixels. Limits on
 * colour are distances from Colours.Distance, and the failure messages carry the measured value.
 * MarkPixels and MeanDifference reduce pictures to something that can be compared in pairs.
 */
using System.Reflection;
using HexBurst.Desktop.Art;
using HexBurst.Desktop.Services;
using HexBurst.Engine;
using HexBurst.StandIns;
using HexBurst.WindowTests.Harness;
using GameArt = HexBurst.Scenes.Art;

namespace HexBurst.WindowTests.Art;

/// <summary>The procedural art, painted without a window.</summary>
public class ArtTests
{
    public static TheoryData<string> Names => [.. ArtCatalog.Names];

    /// <summary>
    /// Written out as literals, while the loops below run to ArtPalette.BubbleColours; a change in
    /// the number of colours has to be made here too.
    /// </summary>
    public static TheoryData<int> BubbleColours => [1, 2, 3, 4, 5, 6, 7, 8];

    /// <summary>Every picture of the house ads: the game's own, the placeholder shown before them, and the ad mark.</summary>
    private static IEnumerable<Sprite> HouseAdSprites()
    {
        var placeholder = new HouseAdCatalog().Next();
        return HouseAds.All.SelectMany(ad => new[] { ad.Picture, ad.Icon })
            .Concat([placeholder.Picture, placeholder.Icon, HouseAdCatalog.AdChoicesLogo]);
    }

    [Fact]
    public void Every_sprite_the_scenes_and_the_house_ads_use_is_painted_in_its_shape()
    {
        // Reflection picks up the public static Sprite fields, so a new one is covered without
        // touching the test. Sprites made by methods are not fields and have to be listed: bubbles
        // by colour, and backdrops and tiles for stages 1 to 9.
        var sprites = typeof(GameArt).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.FieldType == typeof(Sprite)).Select(f => (Sprite)f.GetValue(null)!)
            .Concat(Enumerable.Range(1, ArtPalette.BubbleColours).Select(GameArt.Bubble))
            .Concat(Enumerable.Range(1, 9).SelectMany(k => new[] { GameArt.StageBackdrop(k), GameArt.StageTile(k) }))
            .Concat(HouseAdSprites());

        Assert.All(sprites, sprite =>
        {
            Assert.True(ArtCatalog.Knows(sprite.Key), $"no art for '{sprite.Key}'");
            // A backdrop is painted at the scale the window draws it at: here as a window twice the world's size would.
            var picture = ArtCatalog.Paint(sprite.Key, drawnScale: 2f);
            Assert.Equal(sprite.Width / sprite.Height, picture.Width / (float)picture.Height, 0.02f);
            // At a drawn scale of 2, a sprite 100 units wide needs at least 200 pixels, or the
            // window would have to stretch it.
            Assert.True(picture.Width >= sprite.Width * 2, $"'{sprite.Key}' is painted at {picture.Width} px for {sprite.Width} world units");
        });
    }

    [Fact]
    public void The_bubble_colours_are_far_apart_from_each_other()
    {
        var close = new List<string>();
        // Starting b after a visits a pair once and never compares a colour with itself. Close
        // pairs are collected first, so a failure names them all.
        for (int a = 1; a <= ArtPalette.BubbleColours; a++)
            for (int b = a + 1; b <= ArtPalette.BubbleColours; b++)
                if (Colours.Distance(ArtPalette.Bubble(a), ArtPalette.Bubble(b)) < 80)
                    close.Add($"{a} {Colours.Hex(ArtPalette.Bubble(a))} and {b} {Colours.Hex(ArtPalette.Bubble(b))}");
        Assert.Empty(close);
    }

    [Theory]
    [MemberData(nameof(BubbleColours))]
    public void A_bubble_shows_its_palette_colour_in_its_body_and_is_clear_at_the_corners(int colour)
    {
        var picture = ArtCatalog.Paint($"bubble{colour}");
        float r = picture.Width / 2f;

        foreach (var (x, y) in new[] { (0, 0), (picture.Width - 1, 0), (0, picture.Height - 1), (picture.Width - 1, picture.Height - 1) })
            Assert.Equal(0, picture.At(x, y).A);

        foreach (var sample in BoardCells.BodySamples)
        {
            // World samples are y up; picture rows run down.
            var seen = picture.At((int)(r + sample.X / BoardCells.Radius * r), (int)(r - sample.Y / BoardCells.Radius * r));
            Assert.Equal(255, seen.A);
            var (nearest, distance) = Colours.NearestBubble(seen);
            // Both conditions matter. Palette colours may be as little as 80 apart, so a pixel 45
            // from its own colour could still be nearer to another.
            Assert.True(nearest == colour && distance < 45, $"body point {sample} of bubble {colour} is {Colours.Hex(seen)}, nearest to colour {nearest} at {distance:0}");
        }
    }

    [Fact]
    public void Each_bubble_colour_has_a_mark_of_its_own()
    {
        var marks = Enumerable.Range(1, ArtPalette.BubbleColours).Select(c => MarkPixels(ArtCatalog.Paint($"bubble{c}"))).ToList();
        Assert.All(marks, m => Assert.True(m.Count > 50, "a bubble without a visible mark"));
        for (int a = 0; a < marks.Count; a++)
            for (int b = a + 1; b < marks.Count; b++)
            {
                // Shared pixels over all pixels of either mark. Two marks of 100 pixels sharing 80
                // give 80 / 120 = 0.67 and pass; sharing 90 gives 90 / 110 = 0.82 and fails.
                // Positions are compared as they are, so the bubbles need pictures of the same
                // size.
                double overlap = marks[a].Intersect(marks[b]).Count() / (double)marks[a].Union(marks[b]).Count();
                Assert.True(overlap < 0.75, $"the marks of colours {a + 1} and {b + 1} overlap {overlap:P0}: they look alike");
            }
    }

    [Fact]
    public void Each_house_ad_is_a_poster_of_its_own_filled_to_its_rounded_corners()
    {
        var posters = HouseAds.All.Select(ad => ad.Picture).Append(new HouseAdCatalog().Next().Picture)
            .Select(sprite => (sprite.Key, Picture: ArtCatalog.Paint(sprite.Key, drawnScale: 2f))).ToList();

        Assert.All(posters, poster =>
        {
            var (key, picture) = poster;
            Assert.True(picture.At(0, 0).A == 0 && picture.At(picture.Width - 1, picture.Height - 1).A == 0, $"'{key}' has square corners");
            int opaque = 0;
            for (int y = 0; y < picture.Height; y += 4)
                for (int x = 0; x < picture.Width; x += 4)
                    if (picture.At(x, y).A == 255) opaque++;
            // Samples one pixel in four each way. A 400 by 200 poster gives 100 * 50 = 5000
            // samples, of which 4850 must be opaque; the remaining 3% leaves room for the rounded
            // corners.
            Assert.True(opaque >= 0.97 * (picture.Width / 4) * (picture.Height / 4), $"'{key}' has holes: only {opaque} samples are opaque");
        });

        // Two posters that look alike (one painter drawn for two stages, a stage's number or bubbles missing) differ little.
        for (int a = 0; a < posters.Count; a++)
            for (int b = a + 1; b < posters.Count; b++)
            {
                double difference = MeanDifference(posters[a].Picture, posters[b].Picture);
                Assert.True(difference > 25, $"'{posters[a].Key}' and '{posters[b].Key}' differ by only {difference:0.0} on average");
            }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    public void A_stage_poster_shows_its_number_big_and_bright_left_of_its_bubbles(int stage)
    {
        var picture = ArtCatalog.Paint(HouseAds.Picture($"stage{stage}").Key);
        // The number stands in the left third, warm white at its top (its gold foot is too like a yellow bubble to count).
        int Bright(int fromX, int toX)
        {
            int n = 0;
            for (int y = 0; y < picture.Height; y++)
                for (int x = fromX; x < toX; x++)
                    if (Colours.Distance(picture.At(x, y), ArtPalette.PosterNumberTop) < 30) n++;
            return n;
        }
        int third = picture.Width / 3;
        int left = Bright(0, third), rest = Bright(third, picture.Width);
        // In a 300 by 200 picture the third is 100 wide, so the number needs more than 600 pixels.
        // With 800 found there, fewer than 200 may lie in the rest, which catches a number that is
        // misplaced or too wide.
        Assert.True(left > 0.03 * third * picture.Height, $"the number shows only {left} warm white pixels");
        Assert.True(rest < left / 4, $"{rest} number-coloured pixels outside the number's third, against {left} in it");
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Clear_pixels_next_to_visible_ones_carry_their_colour_so_filtering_leaves_no_dark_fringe(string name)
    {
        var picture = ArtCatalog.Paint(name);
        int fringes = 0;
        // The outermost pixels are skipped so that the four neighbours always exist.
        for (int y = 1; y < picture.Height - 1; y++)
            for (int x = 1; x < picture.Width - 1; x++)
            {
                var clear = picture.At(x, y);
                // A fully clear pixel still has a colour, and smooth scaling blends it into its
                // neighbours. If that colour is far from a visible neighbour's, it shows up as an
                // edge around the shape.
                if (clear.A != 0) continue;
                foreach (var (dx, dy) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
                {
                    var next = picture.At(x + dx, y + dy);
                    // Neighbours below half opacity are ignored. A clear pixel is counted once for
                    // each neighbour it clashes with, so the total can exceed the number of
                    // pixels.
                    if (next.A >= 128 && Colours.Distance(clear, next) > 80) fringes++;
                }
            }
        Assert.Equal(0, fringes);
    }

    private static double MeanDifference(Picture a, Picture b)
    {
        double sum = 0;
        int n = 0;
        // Every third pixel each way is enough for an average. The loop follows the size of a and
        // reads b at the same points, so the pictures should be equally large.
        for (int y = 0; y < a.Height; y += 3)
            for (int x = 0; x < a.Width; x += 3)
            {
                sum += Colours.Distance(a.At(x, y), b.At(x, y));
                n++;
            }
        return sum / n;
    }

    /// <summary>The near-white pixels in the middle of a bubble: its mark.</summary>
    private static HashSet<(int, int)> MarkPixels(Picture bubble)
    {
        var mark = new HashSet<(int, int)>();
        // Only the central square is searched, which keeps light pixels near the rim out of the
        // mark. For a width of 128 it runs from 32 to 96 both ways.
        int c = bubble.Width / 2, reach = bubble.Width / 4;
        for (int y = c - reach; y <= c + reach; y++)
            for (int x = c - reach; x <= c + reach; x++)
                if (Colours.Distance(bubble.At(x, y), ArtPalette.MarkFill) < 40) mark.Add((x, y));
        return mark;
    }
}
