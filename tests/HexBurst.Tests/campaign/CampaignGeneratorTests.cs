/*
 * Holds the shipped campaign to its generator and to the rules of a valid level text. One group of
 * tests runs CampaignGenerator with the shipped or made-up settings and compares whole texts, or
 * the draws it settled on; the other reads the shipped levels as arrays of ten rows and measures
 * colours, depth, outlines and hanging. A level's index in the list is its number. Level 0 is the
 * arcade's and is left out where a rule covers only the campaign, whose stage s runs from (s - 1)
 * * 100 + 1 to s * 100.
 */
using HexBurst.Board;
using HexBurst.LevelTool;
using HexBurst.Simulate;

namespace HexBurst.Tests.Campaign;

/// <summary>The generator makes the shipped campaign, byte for byte, and only valid, distinct, hanging levels.</summary>
public class CampaignGeneratorTests
{
    private static readonly List<string[]> _levels = ShippedCampaign.Levels;

    [Fact]
    public void The_shipped_text_is_exactly_what_the_committed_settings_make()
    {
        Assert.Equal(ShippedCampaign.Text, new CampaignGenerator(ShippedCampaign.Settings).Generate());
    }

    [Fact]
    public void The_committed_settings_name_the_draw_each_level_is_made_from()
    {
        // A draw pushed on by its neighbour is a level no tuning pass rated; the settings must not hide one.
        var generator = new CampaignGenerator(ShippedCampaign.Settings);
        generator.Generate();
        // Draws is read after Generate, which settles the draw used for each level; AttemptOf
        // gives the draw the settings ask for.
        var moved = Enumerable.Range(0, CampaignGenerator.LevelCount).Where(n => generator.Draws[n] != ShippedCampaign.Settings.AttemptOf(n));
        Assert.Empty(moved);
    }

    [Fact]
    public void A_draw_that_reads_as_the_level_before_is_pushed_on_to_a_later_draw_and_the_generator_says_which()
    {
        var settings = new CampaignSettings { Seed = 5 };
        var generator = new CampaignGenerator(settings);
        var levels = ShippedCampaign.Split(generator.Generate());
        // These settings hold no rerolls, so every level starts at draw 0 and a higher number
        // means it was pushed on. Level 0 has no level before it and is left out.
        var pushed = Enumerable.Range(1, CampaignGenerator.LevelCount - 1).Where(n => generator.Draws[n] > 0).ToList();
        Assert.NotEmpty(pushed);
        foreach (int n in pushed.Take(5))
        {
            var first = generator.Level(n, 0, 0);
            // A first draw may be refused for three reasons: it gave no level, its outline is too
            // like the level before, or its rows repeat an earlier level.
            bool refused = first is null || OutlineMeasure.TooAlike(Cells(levels[n - 1]), first.Filled().ToHashSet())
                || levels.Take(n).Any(l => l.SequenceEqual(Rows(first)));
            Assert.True(refused, $"level {n} left its first draw for no reason");
            // Making the level again from the reported draw must give the generated rows, or the
            // report would name the wrong draw.
            Assert.Equal(levels[n], Rows(generator.Level(n, generator.Draws[n], 0)!));
        }
    }

    /// <summary>
    /// Keeps the ten rows and drops what follows the last one, so the result compares directly with
    /// a level from Split.
    /// </summary>
    private static string[] Rows(LevelCells level) => level.Text().Split('\n')[..10];

    /// <summary>
    /// Turns the rows into the set of filled cells, whatever their colour, which is the form the
    /// outline measure compares.
    /// </summary>
    private static HashSet<Index> Cells(string[] rows) =>
        rows.SelectMany((row, r) => row.Select((c, col) => (c, col)).Where(x => x.c != '-').Select(x => new Index(r, x.col))).ToHashSet();

    [Fact]
    public void The_same_settings_give_the_same_bytes_and_another_seed_other_levels()
    {
        var settings = new CampaignSettings { Seed = 99 };
        string once = new CampaignGenerator(settings).Generate();
        // A second settings object with the same seed is used, so equality rests on the seed's
        // value and not on a shared instance.
        Assert.Equal(once, new CampaignGenerator(new CampaignSettings { Seed = 99 }).Generate());
        Assert.NotEqual(once, new CampaignGenerator(new CampaignSettings { Seed = 100 }).Generate());
    }

    [Fact]
    public void A_reroll_changes_that_level_alone()
    {
        var plain = ShippedCampaign.Split(new CampaignGenerator(new CampaignSettings { Seed = 5 }).Generate());
        var settings = new CampaignSettings { Seed = 5 };
        settings.Rerolls[321] = 4;
        var rerolled = ShippedCampaign.Split(new CampaignGenerator(settings).Generate());

        var changed = Enumerable.Range(0, plain.Count).Where(i => !plain[i].SequenceEqual(rerolled[i])).ToList();
        // Had the new level 321 pushed its neighbour on to another draw, 322 would appear here
        // too.
        Assert.Equal([321], changed);
    }

    [Fact]
    public void The_settings_file_reads_back_what_it_writes()
    {
        var settings = new CampaignSettings { Seed = -12 };
        settings.Rerolls[7] = 2;
        settings.Rerolls[880] = 11;
        // Level 7 has both a reroll and a shift, so the two kinds of entry must not overwrite each
        // other; the negative seed and shift check that signs survive.
        settings.Shifts[7] = -3;
        settings.Shifts[12] = 2;
        var back = CampaignSettings.Parse(settings.Text());
        Assert.Equal(-12, back.Seed);
        Assert.Equal(settings.Rerolls, back.Rerolls);
        Assert.Equal(settings.Shifts, back.Shifts);
        // The first text has no seed line, and the second has a word the format does not know;
        // both must be refused rather than skipped.
        Assert.Throws<FormatException>(() => CampaignSettings.Parse("reroll 1 2\n"));
        Assert.Throws<FormatException>(() => CampaignSettings.Parse("seed 1\nshuffle 3\n"));
    }

    [Fact]
    public void The_text_has_nine_hundred_and_one_levels_of_ten_rows_each_with_an_empty_separator()
    {
        Assert.DoesNotContain('\r', ShippedCampaign.Text);
        Assert.True(_levels.Count >= 901, $"{_levels.Count} levels");
        var lines = ShippedCampaign.Text.Split('\n');
        // Ten rows and a separator make 11 lines a level, and splitting after the final newline
        // adds one empty piece: 901 levels give 9912. The separators therefore sit at indexes 10,
        // 21, 32 and so on.
        Assert.Equal(_levels.Count * 11 + 1, lines.Length);
        for (int i = 10; i < lines.Length - 1; i += 11) Assert.Equal("", lines[i]);
        foreach (var level in _levels)
            for (int r = 0; r < 10; r++)
                Assert.Equal(r % 2 == 0 ? 8 : 7, level[r].Length);
    }

    [Fact]
    public void Every_campaign_bubble_has_its_colour_in_the_text_and_only_the_arcade_level_leaves_some_to_the_game()
    {
        Assert.All(_levels.Skip(1), level => Assert.All(string.Concat(level), c => Assert.Contains(c, "-0123456")));
        Assert.Contains('x', string.Concat(_levels[0]));
        // A cell the game colours takes a colour already placed, so the arcade's level begins with a colour.
        Assert.InRange(string.Concat(_levels[0]).First(c => c != '-'), '0', '6');
    }

    [Fact]
    public void A_late_level_is_the_same_on_every_try()
    {
        var boards = Enumerable.Range(1, 2).Select(seed =>
        {
            using var simulation = new Simulation(ShippedCampaign.LevelText(893), 0, arcade: false, seed);
            return simulation.BoardRows();
        }).ToList();
        Assert.Equal(boards[0], boards[1]);
        // Trailing dashes are trimmed on both sides, so rows that differ only in padding compare
        // equal.
        Assert.Equal(_levels[893].Select(r => r.TrimEnd('-')), boards[0].Take(10).Select(r => r.TrimEnd('-')));
    }

    [Fact]
    public void No_two_neighbouring_levels_share_an_outline()
    {
        static string Outline(string[] level) => string.Concat(level.Select(row => new string(row.Select(c => c == '-' ? '-' : 'o').ToArray())));
        // Starts at 2 because each level is compared with the one before: the first pair is 1 and
        // 2, and the arcade's level takes no part.
        var clashes = Enumerable.Range(2, _levels.Count - 2).Where(n => Outline(_levels[n]) == Outline(_levels[n - 1])).ToList();
        Assert.Empty(clashes);
    }

    [Fact]
    public void In_every_stage_colours_are_designed_plainly_more_than_dealt_at_random()
    {
        // The bank-shot lessons' lattices are woven so that no two neighbours match (that is what makes a
        // straight shot useless there); the measure is about patterns, so they sit it out.
        foreach (int stage in Enumerable.Range(1, CampaignDesign.Stages))
        {
            var levels = Enumerable.Range((stage - 1) * 100 + 1, 100).Where(n => !CampaignDesign.IsBankLesson(n)).ToList();
            double designed = levels.Average(n => ColourMeasure.SameNeighbourShare(_levels[n]));
            double random = levels.Average(n => ColourMeasure.RandomShare(_levels[n], n));
            Assert.True(designed >= random + 0.1, $"stage {stage}: {designed:P0} designed against {random:P0} at random");
        }
    }

    [Fact]
    public void The_measure_tells_patterns_from_confetti()
    {
        string[] stripes = ["00000000", "1111111", "22222222"];
        string[] woven = ["01201201", "2012012", "01201201"];
        // Each stripe differs from the rows next to it yet scores 1, so the share counts bubbles
        // with at least one like neighbour, not the like pairs among all pairs.
        Assert.Equal(1.0, ColourMeasure.SameNeighbourShare(stripes));
        Assert.Equal(0.0, ColourMeasure.SameNeighbourShare(woven));
        Assert.InRange(ColourMeasure.RandomShare(stripes, 1), 0.5, 0.95);
    }

    [Fact]
    public void Stage_one_teaches_one_idea_at_a_time_in_order()
    {
        string[] lessons = ["straight shot", "group of three", "drop", "bank shot", "ceiling", "mixed"];
        // Distinct yields each lesson where it first appears, so the comparison checks the order
        // in which the lessons begin.
        var order = Enumerable.Range(0, 100).Select(CampaignDesign.Lesson).Distinct().ToList();
        Assert.Equal(lessons, order);
        // The range is a start and a count: levels 36 to 55. Level 136 holds the same place in
        // stage 2 and must not be a lesson.
        Assert.All(Enumerable.Range(36, 20), n => Assert.True(CampaignDesign.IsBankLesson(n), $"level {n}"));
        Assert.False(CampaignDesign.IsBankLesson(136));
        // The first lessons are small: one or two rows of two colours.
        Assert.All(_levels.Skip(1).Take(10), l => Assert.InRange(Depth(l), 1, 2));
        Assert.All(_levels.Skip(1).Take(10), l => Assert.Equal(2, Colours(l)));
    }

    [Fact]
    public void No_two_levels_are_the_same()
    {
        // Row lengths are fixed, so joining the rows cannot make two different levels read alike.
        Assert.Equal(_levels.Count, _levels.Select(l => string.Concat(l)).Distinct().Count());
    }

    [Fact]
    public void Every_bubble_hangs_from_the_top_row()
    {
        foreach (var level in _levels)
        {
            var bubbles = new HashSet<Index>();
            for (int r = 0; r < 10; r++)
                for (int c = 0; c < level[r].Length; c++)
                    if (level[r][c] != '-') bubbles.Add(new Index(r, c));
            // Floods outwards from the top row. The set also marks visited cells: Add returns
            // false for a cell already reached, so each is queued once and the loop ends. Only
            // bubbles are added, so equal counts at the end mean that none was left hanging on
            // nothing.
            var hung = bubbles.Where(b => b.row == 0).ToHashSet();
            var open = new Queue<Index>(hung);
            while (open.TryDequeue(out var cell))
                foreach (var n in Misc.GetNeighbours(cell))
                    if (bubbles.Contains(n) && hung.Add(n)) open.Enqueue(n);
            Assert.Equal(bubbles.Count, hung.Count);
        }
    }

    /// <summary>
    /// The upper figures bind every level of the range, the lower ones need only one level to reach
    /// them. In stage 2 no level may pass 6 colours or 8 rows, while some level must have 5 colours
    /// and some level 7 rows.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 10, 2, 2, 1, 2)]
    [InlineData(1, 36, 55, 4, 4, 7, 7)]
    [InlineData(2, 101, 200, 5, 6, 7, 8)]
    [InlineData(5, 401, 500, 6, 7, 8, 9)]
    [InlineData(9, 801, 900, 7, 7, 10, 10)]
    public void Stages_grow_in_colours_and_rows(int stage, int first, int last, int fewestColours, int mostColours, int fewestRows, int mostRows)
    {
        Assert.Equal(stage, CampaignDesign.StageOf(first));
        var levels = _levels.Skip(first).Take(last - first + 1).ToList();
        Assert.All(levels, l => Assert.InRange(Colours(l), 1, mostColours));
        Assert.Contains(levels, l => Colours(l) >= fewestColours);
        Assert.All(levels, l => Assert.InRange(Depth(l), 1, mostRows));
        Assert.Contains(levels, l => Depth(l) >= fewestRows);
    }

    private static int Colours(string[] level) => string.Concat(level).Where(c => c is >= '0' and <= '7').Distinct().Count();

    /// <summary>
    /// The last row with a bubble sets the depth, so empty rows above it count; a level with no
    /// bubbles gives -1 + 1 = 0.
    /// </summary>
    private static int Depth(string[] level) => Array.FindLastIndex(level, row => row.Any(c => c != '-')) + 1;
}
