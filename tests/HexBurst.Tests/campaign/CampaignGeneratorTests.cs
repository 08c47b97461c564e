using HexBurst.Board;
using HexBurst.LevelTool;
using Index = HexBurst.Board.Index;

namespace HexBurst.Tests.Campaign;

/// <summary>The generator makes the shipped campaign, byte for byte, and only valid, distinct, hanging levels.</summary>
public class CampaignGeneratorTests
{
    private static readonly List<string[]> _levels = ShippedCampaign.Levels;

    [Fact]
    public void TheShippedTextIsExactlyWhatTheCommittedSettingsMake()
    {
        Assert.Equal(ShippedCampaign.Text, new CampaignGenerator(ShippedCampaign.Settings).Generate());
    }

    [Fact]
    public void TheSameSettingsGiveTheSameBytesAndAnotherSeedOtherLevels()
    {
        var settings = new CampaignSettings { Seed = 99 };
        string once = new CampaignGenerator(settings).Generate();
        Assert.Equal(once, new CampaignGenerator(new CampaignSettings { Seed = 99 }).Generate());
        Assert.NotEqual(once, new CampaignGenerator(new CampaignSettings { Seed = 100 }).Generate());
    }

    [Fact]
    public void ARerollChangesThatLevelAlone()
    {
        var plain = ShippedCampaign.Split(new CampaignGenerator(new CampaignSettings { Seed = 5 }).Generate());
        var settings = new CampaignSettings { Seed = 5 };
        settings.Rerolls[321] = 4;
        var rerolled = ShippedCampaign.Split(new CampaignGenerator(settings).Generate());

        var changed = Enumerable.Range(0, plain.Count).Where(i => !plain[i].SequenceEqual(rerolled[i])).ToList();
        Assert.Equal([321], changed);
    }

    [Fact]
    public void TheSettingsFileReadsBackWhatItWrites()
    {
        var settings = new CampaignSettings { Seed = -12 };
        settings.Rerolls[7] = 2;
        settings.Rerolls[880] = 11;
        var back = CampaignSettings.Parse(settings.Text());
        Assert.Equal(-12, back.Seed);
        Assert.Equal(settings.Rerolls, back.Rerolls);
        Assert.Throws<FormatException>(() => CampaignSettings.Parse("reroll 1 2\n"));
        Assert.Throws<FormatException>(() => CampaignSettings.Parse("seed 1\nshuffle 3\n"));
    }

    [Fact]
    public void TheTextHasNineHundredAndOneLevelsOfTenRowsEachWithAnEmptySeparator()
    {
        Assert.DoesNotContain('\r', ShippedCampaign.Text);
        Assert.True(_levels.Count >= 901, $"{_levels.Count} levels");
        var lines = ShippedCampaign.Text.Split('\n');
        Assert.Equal(_levels.Count * 11 + 1, lines.Length);
        for (int i = 10; i < lines.Length - 1; i += 11) Assert.Equal("", lines[i]);
        foreach (var level in _levels)
            for (int r = 0; r < 10; r++)
                Assert.Equal(r % 2 == 0 ? 8 : 7, level[r].Length);
    }

    [Fact]
    public void CellsAreEmptyColoursZeroToSixOrLeftToTheGameNeverTheColourWithoutAPicture()
    {
        var chars = ShippedCampaign.Text.Replace("\n", "").ToHashSet();
        Assert.Subset("-0123456x".ToHashSet(), chars);
        Assert.DoesNotContain('8', chars);
        Assert.Contains('x', chars);
        // A cell the game colours takes a colour already placed, so no level may begin with one.
        Assert.All(_levels, level => Assert.InRange(string.Concat(level).First(c => c != '-'), '0', '6'));
    }

    [Fact]
    public void NoTwoLevelsAreTheSame()
    {
        Assert.Equal(_levels.Count, _levels.Select(l => string.Concat(l)).Distinct().Count());
    }

    [Fact]
    public void EveryBubbleHangsFromTheTopRow()
    {
        foreach (var level in _levels)
        {
            var bubbles = new HashSet<Index>();
            for (int r = 0; r < 10; r++)
                for (int c = 0; c < level[r].Length; c++)
                    if (level[r][c] != '-') bubbles.Add(new Index(r, c));
            var hung = bubbles.Where(b => b.row == 0).ToHashSet();
            var open = new Queue<Index>(hung);
            while (open.TryDequeue(out var cell))
                foreach (var n in Misc.GetNeighbours(cell))
                    if (bubbles.Contains(n) && hung.Add(n)) open.Enqueue(n);
            Assert.Equal(bubbles.Count, hung.Count);
        }
    }

    [Theory]
    [InlineData(1, 1, 10, 3, 3, 2, 3)]
    [InlineData(1, 91, 100, 3, 3, 5, 7)]
    [InlineData(5, 401, 500, 5, 6, 7, 9)]
    [InlineData(9, 801, 900, 6, 7, 10, 10)]
    public void StagesGrowInColoursAndRows(int stage, int first, int last, int fewestColours, int mostColours, int fewestRows, int mostRows)
    {
        Assert.Equal(stage, CampaignDesign.StageOf(first));
        var levels = _levels.Skip(first).Take(last - first + 1).ToList();
        Assert.All(levels, l => Assert.InRange(Colours(l), 1, mostColours));
        Assert.Contains(levels, l => Colours(l) >= fewestColours);
        Assert.All(levels, l => Assert.InRange(Depth(l), 1, mostRows));
        Assert.Contains(levels, l => Depth(l) >= fewestRows);
    }

    private static int Colours(string[] level) => string.Concat(level).Where(c => c is >= '0' and <= '7').Distinct().Count();

    private static int Depth(string[] level) => Array.FindLastIndex(level, row => row.Any(c => c != '-')) + 1;
}
