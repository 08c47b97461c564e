namespace HexBurst.Levels.Design;

/// <summary>
/// The design rules of the campaign, from gentle to hard. Stage 1 teaches one idea at a time: a straight shot,
/// a group of three, a drop, a bank shot into a pocket, the ceiling's descent, then a mix of them. Each later
/// stage has a family of outlines and an idea of its own, and brings more rows and colours. How hard a level is
/// within its stage follows its place on the difficulty curve, and the tuner's shift moves it from there.
/// </summary>
public static class CampaignDesign
{
    public const int Stages = 9;
    public const int LevelsPerStage = 100;

    /// <summary>How much one step of the tuner's shift moves a level's difficulty dial.</summary>
    public const double ShiftStep = 0.2;

    /// <summary>A stage's outlines, colourings, rows and colours (at the easy and the hard end of its dial).</summary>
    public sealed record Stage(string Idea, Shape[] Shapes, Colouring[] Colourings, (int Easy, int Hard) Rows, (int Easy, int Hard) Colours);

    public static readonly Stage[] StageDesigns =
    [
        new("the basics, one at a time", [Shape.Block], [Colouring.Columns], (1, 3), (2, 3)),
        new("stripes: a row bursts at once", [Shape.Pyramid, Shape.Diamond, Shape.Block], [Colouring.Stripes, Colouring.Columns], (5, 8), (4, 5)),
        new("two halves alike", [Shape.Mirror, Shape.Diamond], [Colouring.Mirrored], (5, 8), (4, 5)),
        new("cut the stem, the rest drops", [Shape.Chandelier, Shape.Spire], [Colouring.Stems], (6, 9), (5, 6)),
        new("rings round a core", [Shape.Ring, Shape.Diamond], [Colouring.Rings], (6, 9), (5, 6)),
        new("piers hold the span", [Shape.Bridge, Shape.Pyramid], [Colouring.Columns, Colouring.Clusters], (7, 10), (5, 7)),
        new("all from one tip", [Shape.Spire, Shape.Chandelier, Shape.Diamond], [Colouring.Stems, Colouring.Clusters], (7, 10), (6, 7)),
        new("icicles under a falling ceiling", [Shape.Icicles, Shape.Block], [Colouring.Columns, Colouring.Stripes], (8, 10), (6, 7)),
        new("everything at once", [Shape.Mirror, Shape.Ring, Shape.Bridge, Shape.Spire, Shape.Chandelier, Shape.Icicles, Shape.Pyramid],
            [Colouring.Clusters, Colouring.Rings, Colouring.Columns, Colouring.Stripes], (9, 10), (6, 7)),
    ];

    public static int StageOf(int number) => number < 1 ? 0 : (number - 1) / LevelsPerStage + 1;

    /// <summary>The idea a level of stage 1 teaches, by its place in the stage (0 to 99).</summary>
    public static string Lesson(int t) => t switch
    {
        < 10 => "straight shot",
        < 20 => "group of three",
        < 35 => "drop",
        < 55 => "bank shot",
        < 70 => "ceiling",
        _ => "mixed",
    };

    /// <summary>Whether a level is one of stage 1's bank-shot lessons, which a player who never banks must not win.</summary>
    public static bool IsBankLesson(int number) => StageOf(number) == 1 && Lesson(number - 1) == "bank shot";

    /// <summary>The recipe of level <paramref name="number"/> (1 to 900; 0 is the arcade's own opening level).</summary>
    public static LevelPlan Plan(int number, int shift, Random random)
    {
        if (number == 0)
            return new LevelPlan(Shape.Mirror, Colouring.Clusters, 5, 3, 3, 0, 0.1, RandomCells: 0.1);

        int stage = StageOf(Math.Min(number, Stages * LevelsPerStage));
        int t = (number - 1) % LevelsPerStage;
        double dial = Dial(number) + ShiftStep * shift;
        return stage == 1 ? Teaching(t, dial, random) : Later(StageDesigns[stage - 1], dial, random);
    }

    /// <summary>0 for the easiest level a stage holds to 1 for its hardest, from the level's target.</summary>
    public static double Dial(int number)
    {
        int stage = StageOf(number);
        double first = DifficultyCurve.Base((stage - 1) * LevelsPerStage + 1) + DifficultyCurve.RestLift;
        double last = DifficultyCurve.Base(stage * LevelsPerStage) - DifficultyCurve.BossDrop;
        return (first - DifficultyCurve.Target(number)) / (first - last);
    }

    private static LevelPlan Teaching(int t, double dial, Random random)
    {
        double d = Math.Clamp(dial, 0, 1.6);
        double trim = 0.04 * random.NextDouble();
        switch (Lesson(t))
        {
            case "straight shot":
                return new LevelPlan(Shape.Block, Colouring.Columns, 1 + random.Next(2), 2, 6 - 2 * d, 0, 0);
            case "group of three":
                return new LevelPlan(random.Next(2) == 0 ? Shape.Block : Shape.Pyramid, Colouring.Clusters, 2 + random.Next(2), 3, 2, 0, trim);
            case "drop":
                return new LevelPlan(Shape.Chandelier, Colouring.Stems, 4 + random.Next(3), 3, 5 - 2 * d, 0, 0);
            case "bank shot":
                // The rows reach the drape by the far wall: the harder the lesson, the more there is besides the pocket.
                return new LevelPlan(Shape.Pocket, Colouring.Pocket, (int)Math.Round(1 + 3 * d), 4, 4 - 2 * d, 0, 0);
            case "ceiling":
                // The icicles are as deep as the lesson allows by the end of the dial; a fourth colour is what
                // takes a block's closer further, where a deeper board still left it too easy.
                return new LevelPlan(Shape.Icicles, Colouring.Columns, 6 + (int)Math.Round(2 * d) + random.Next(2), dial >= 2 ? 4 : 3, dial >= 2 ? 2 : 4, 0, 0);
            default:
                var shape = new[] { Shape.Block, Shape.Pyramid, Shape.Chandelier, Shape.Icicles, Shape.Diamond }[random.Next(5)];
                var colouring = shape == Shape.Chandelier ? Colouring.Stems : new[] { Colouring.Columns, Colouring.Stripes, Colouring.Clusters }[random.Next(3)];
                return new LevelPlan(shape, colouring, 3 + (int)Math.Round(3 * d) + random.Next(2), 3 + (d > 0.8 ? 1 : 0), 5 - 2.5 * d, 0, trim);
        }
    }

    private static LevelPlan Later(Stage stage, double dial, Random random)
    {
        var shape = stage.Shapes[random.Next(stage.Shapes.Length)];
        var colouring = shape is Shape.Chandelier or Shape.Spire && stage.Colourings.Contains(Colouring.Stems)
            ? Colouring.Stems
            : stage.Colourings[random.Next(stage.Colourings.Length)];
        // The later stages' figures are big enough that their clusters drop a lot at once: the dial starts further
        // along the harder the stage (measured with the human model before tuning).
        double d = Math.Clamp(dial + 0.3 + 0.08 * Array.IndexOf(StageDesigns, stage), -0.5, 2.5);
        double inside = Math.Clamp(d, 0, 1);
        int rows = Math.Clamp((int)Math.Round(Lerp(stage.Rows.Easy, stage.Rows.Hard, inside) + random.NextDouble() - 0.5), 2, LevelCells.Rows);
        int colours = Math.Clamp((int)Math.Round(Lerp(stage.Colours.Easy, stage.Colours.Hard, inside) + (d > 1.2 ? 1 : 0)), 2, 7);
        // Past either end of the dial the patches carry on growing or shrinking, and accents appear.
        double patch = Math.Clamp(Lerp(5, 2, d), 2, 8);
        double accents = Math.Clamp(0.25 * (d - 0.4), 0, 0.4);
        double trim = (0.03 + 0.08 * random.NextDouble()) * Math.Clamp(1.5 - d, 0, 1);
        return new LevelPlan(shape, colouring, rows, colours, patch, accents, trim);
    }

    private static double Lerp(double a, double b, double t) => a + (b - a) * t;
}
