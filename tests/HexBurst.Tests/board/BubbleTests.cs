/*
 * Tests how bubble colours are read from level characters and drawn at random. The draws depend on
 * static fields, the last two colours handed out, so tests that care about them set both through
 * SetHistory first. Every test starts a run with seed 7, which resets those statics and makes the
 * draws repeatable.
 */
using HexBurst.Board;
using static HexBurst.Board.Bubble.Type;

namespace HexBurst.Tests.Board;

public sealed class BubbleTests : IDisposable
{
    public BubbleTests() => TestRun.Start(seed: 7);

    /// <summary>
    /// Disposes whichever run is current, because one test starts a second run of its own.
    /// </summary>
    public void Dispose() => HexBurst.Engine.Runtime.Current.Dispose();

    [Theory]
    [InlineData('0', Color1)]
    [InlineData('3', Color4)]
    [InlineData('7', Color8)]
    [InlineData('8', (Bubble.Type)9)]
    [InlineData('9', None)]
    [InlineData('/', None)]
    [InlineData('-', None)]
    [InlineData('a', None)]
    [InlineData(' ', None)] // far below "0": only an unsigned compare refuses it
    public void Level_characters(char ch, Bubble.Type expected)
    {
        Assert.Equal(expected, Bubble.CharToType(ch));
    }

    [Fact]
    public void Random_colours_are_colour_1_to_7_and_all_of_them_come()
    {
        // With seven colours, 2000 draws make a missing one practically impossible, so the set
        // shows both the range and its coverage.
        var drawn = Enumerable.Range(0, 2000).Select(_ => Bubble.GetRandomColor()).ToHashSet();

        Assert.Equal([Color1, Color2, Color3, Color4, Color5, Color6, Color7], drawn.Order());
    }

    [Fact]
    public void Random_colour_other_than_never_gives_the_excluded_one()
    {
        var drawn = Enumerable.Range(0, 1000).Select(_ => Bubble.GetRandomColorOtherThan(Color3)).ToHashSet();

        Assert.Equal([Color1, Color2, Color4, Color5, Color6, Color7], drawn.Order());
    }

    [Fact]
    public void Lists_of_none_or_one_colour_leave_the_history_alone()
    {
        SetHistory(lastTwo: Color2, lastOne: Color5);

        Assert.Equal(None, Bubble.GetRandomColorFromList([]));
        Assert.Equal(Color4, Bubble.GetRandomColorFromList([Color4]));
        // An empty list or a forced choice must not count as a draw, or it would skew the next
        // real one.
        Assert.Equal((Color2, Color5), (Bubble._lastTwo, Bubble._lastOne));
    }

    [Fact]
    public void A_colour_handed_out_twice_in_a_row_is_refused_the_third_time()
    {
        for (int i = 0; i < 200; i++)
        {
            // The history is set again in each round because every draw shifts it: Color1, Color1
            // becomes Color1, Color2. An unrestricted pick would give Color1 about half the time,
            // so 200 rounds would expose it.
            SetHistory(lastTwo: Color1, lastOne: Color1);
            Assert.Equal(Color2, Bubble.GetRandomColorFromList([Color1, Color2]));
            Assert.Equal((Color1, Color2), (Bubble._lastTwo, Bubble._lastOne));
        }
    }

    [Fact]
    public void A_colour_handed_out_once_may_come_again()
    {
        var drawn = new HashSet<Bubble.Type>();
        for (int i = 0; i < 200; i++)
        {
            SetHistory(lastTwo: Color2, lastOne: Color1);
            drawn.Add(Bubble.GetRandomColorFromList([Color1, Color2]));
        }

        Assert.Equal([Color1, Color2], drawn.Order());
    }

    [Fact]
    public void A_fresh_run_starts_with_the_class_values()
    {
        // Spoils the statics first, so the defaults seen below can only come from the new run's
        // reset.
        SetHistory(lastTwo: Color3, lastOne: Color4);
        Bubble.maxNormalColorType = 3;

        TestRun.Start();

        Assert.Equal((None, None, 8), (Bubble._lastTwo, Bubble._lastOne, Bubble.maxNormalColorType));
    }

    private static void SetHistory(Bubble.Type lastTwo, Bubble.Type lastOne)
    {
        Bubble._lastTwo = lastTwo;
        Bubble._lastOne = lastOne;
    }
}
