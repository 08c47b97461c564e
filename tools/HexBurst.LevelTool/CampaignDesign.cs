namespace HexBurst.LevelTool;

/// <summary>
/// The design rules of the campaign, from gentle to hard. Stage 1 teaches with three colours and a few rows:
/// straight shots up coloured columns, then pockets by the walls behind a curtain that bank shots reach, then
/// clusters hanging from thin stems that drop when a stem bursts. Each later stage brings more rows, more
/// colours and more shapes, up to all ten rows and six or seven colours in stage 9. Within a stage the
/// patterns break up more from level to level.
/// </summary>
public static class CampaignDesign
{
    public const int Stages = 9;
    public const int LevelsPerStage = 100;

    // Per stage (index 0 is stage 1): the rows at its first and last level, and its colours in its two halves.
    private static readonly (int From, int To)[] _rowRange = [(2, 7), (6, 8), (7, 8), (7, 9), (8, 9), (8, 10), (9, 10), (9, 10), (10, 10)];
    private static readonly (int First, int Second)[] _colourCount = [(3, 3), (4, 4), (4, 5), (5, 5), (5, 6), (6, 6), (6, 6), (6, 7), (6, 7)];

    private static readonly Shape[][] _shapesOf =
    [
        [Shape.Block],
        [Shape.Block, Shape.Pyramid, Shape.Diamond, Shape.Curtain, Shape.Chandelier, Shape.Mirror],
        [Shape.Pyramid, Shape.Diamond, Shape.Spire, Shape.Curtain, Shape.Chandelier, Shape.Bridge, Shape.Mirror],
        [Shape.Block, Shape.Pyramid, Shape.Diamond, Shape.Spire, Shape.Bridge, Shape.Ring, Shape.Mirror],
        [Shape.Block, Shape.Pyramid, Shape.Diamond, Shape.Spire, Shape.Curtain, Shape.Chandelier, Shape.Bridge, Shape.Ring, Shape.Mirror],
    ];

    private static readonly Colouring[][] _colouringsOf =
    [
        [Colouring.Columns],
        [Colouring.Columns, Colouring.Stripes, Colouring.Clumps],
        [Colouring.Columns, Colouring.Stripes, Colouring.Clumps, Colouring.Rings, Colouring.Checkers],
        [Colouring.Stripes, Colouring.Clumps, Colouring.Rings, Colouring.Checkers],
        [Colouring.Stripes, Colouring.Clumps, Colouring.Rings, Colouring.Checkers, Colouring.Columns],
    ];

    public static int StageOf(int number) => number < 1 ? 0 : (number - 1) / LevelsPerStage + 1;

    /// <summary>The recipe of level <paramref name="number"/> (1 to 900; 0 is the arcade's own opening level).</summary>
    public static LevelPlan Plan(int number, Random random)
    {
        if (number == 0)
            return new LevelPlan(Shape.Mirror, Colouring.Clumps, 5, 3, 0.1, 0, 0);

        int stage = StageOf(Math.Min(number, Stages * LevelsPerStage));
        int t = (number - 1) % LevelsPerStage;
        return stage == 1 ? Teaching(t, random) : Later(stage, t, random);
    }

    private static LevelPlan Teaching(int t, Random random)
    {
        double noise = 0.02 + 0.18 * t / 99.0;
        if (t < 12) return new LevelPlan(Shape.Block, Colouring.Columns, t < 6 ? 2 : 3, 3, 0, 0, 0);
        if (t < 34)
        {
            var shape = random.Next(3) == 0 ? Shape.Pyramid : Shape.Block;
            var colouring = random.Next(2) == 0 ? Colouring.Columns : Colouring.Stripes;
            return new LevelPlan(shape, colouring, 3 + (t - 12) / 8, 3, noise, 0, 0.05);
        }
        if (t < 67) return new LevelPlan(Shape.Curtain, Colouring.Clumps, 4 + (t - 34) / 12, 3, noise, 0, 0);
        return new LevelPlan(Shape.Chandelier, Colouring.Stems, 5 + (t - 67) / 12, 3, noise, 0, 0);
    }

    private static LevelPlan Later(int stage, int t, Random random)
    {
        var shapes = _shapesOf[Math.Min(stage - 1, _shapesOf.Length - 1)];
        var colourings = _colouringsOf[Math.Min(stage - 1, _colouringsOf.Length - 1)];
        var shape = shapes[random.Next(shapes.Length)];
        var colouring = shape == Shape.Chandelier ? Colouring.Stems : colourings[random.Next(colourings.Length)];

        var (from, to) = _rowRange[stage - 1];
        int rows = from + (t * (to - from + 1)) / LevelsPerStage;
        var (first, second) = _colourCount[stage - 1];
        int colours = t < LevelsPerStage / 2 ? first : second;
        double noise = 0.15 + 0.02 * stage + 0.2 * t / 99.0;
        double randomCells = stage < 3 ? 0 : 0.015 * stage;
        double trim = 0.04 + 0.1 * random.NextDouble();
        return new LevelPlan(shape, colouring, rows, colours, noise, randomCells, trim);
    }
}
