using HexBurst.Board;
using static HexBurst.Board.Bubble.Type;

namespace HexBurst.Tests.Board;

public sealed class BubbleTests : IDisposable
{
    public BubbleTests() => TestRun.Start(seed: 7);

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
    public void LevelCharacters(char ch, Bubble.Type expected)
    {
        Assert.Equal(expected, Bubble.CharToType(ch));
    }

    [Fact]
    public void RandomColoursAreColour1To7AndAllOfThemCome()
    {
        var drawn = Enumerable.Range(0, 2000).Select(_ => Bubble.GetRandomColor()).ToHashSet();

        Assert.Equal([Color1, Color2, Color3, Color4, Color5, Color6, Color7], drawn.Order());
    }

    [Fact]
    public void RandomColourOtherThanNeverGivesTheExcludedOne()
    {
        var drawn = Enumerable.Range(0, 1000).Select(_ => Bubble.GetRandomColorOtherThan(Color3)).ToHashSet();

        Assert.Equal([Color1, Color2, Color4, Color5, Color6, Color7], drawn.Order());
    }

    [Fact]
    public void ListsOfNoneOrOneColourLeaveTheHistoryAlone()
    {
        SetHistory(lastTwo: Color2, lastOne: Color5);

        Assert.Equal(None, Bubble.GetRandomColorFromList([]));
        Assert.Equal(Color4, Bubble.GetRandomColorFromList([Color4]));
        Assert.Equal((Color2, Color5), (Bubble._lastTwo, Bubble._lastOne));
    }

    [Fact]
    public void AColourHandedOutTwiceInARowIsRefusedTheThirdTime()
    {
        for (int i = 0; i < 200; i++)
        {
            SetHistory(lastTwo: Color1, lastOne: Color1);
            Assert.Equal(Color2, Bubble.GetRandomColorFromList([Color1, Color2]));
            Assert.Equal((Color1, Color2), (Bubble._lastTwo, Bubble._lastOne));
        }
    }

    [Fact]
    public void AColourHandedOutOnceMayComeAgain()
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
    public void AFreshRunStartsWithTheClassValues()
    {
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
