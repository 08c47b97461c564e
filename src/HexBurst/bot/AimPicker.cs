using HexBurst.Board;
using HexBurst.Play;

namespace HexBurst.Bot;

/// <summary>
/// Picks the next aim for the loaded shooter. It previews a fan of aims through the game's own shot rules (flight,
/// parking and flood fills), groups neighbouring aims that park in the same cell, scores the middle aim of
/// each group by what it removes and what it leaves, holds a shot off a wall to a margin over the straight
/// ones, adds the best follow-up with the preview bubble, and aims at the best one with its skill's noise,
/// wider for paths off more than one wall and past the dotted line. It also draws its think time before each shot.
/// </summary>
public sealed class AimPicker(BotSkill skill, int seed)
{
    private const float FollowUpStep = 3f;
    private const double FramesPerSecond = 60;

    private readonly Random _aim = new(seed);
    private readonly Random _pace = new(unchecked(seed * 31 + 7));
    // The boards, fans, options and fill lists of a choice, all made here at their largest and kept for the next:
    // a choice allocates nothing.
    private readonly BoardSnapshot _board = new(BoardGeometry.NewBoardRect(), 0);
    private readonly BoardSnapshot _followUpBoard = new(BoardGeometry.NewBoardRect(), 0);
    private readonly BoardSnapshot _followUpAfter = new(BoardGeometry.NewBoardRect(), 0);
    private readonly AimFan _fan = new(skill.AngleStep);
    private readonly AimFan _followUps = new(FollowUpStep);
    private readonly Option[] _pool = Enumerable.Range(0, MostOptions).Select(_ => new Option()).ToArray();
    private readonly List<Option> _options = new(MostOptions);
    private readonly ShotBuffers _buffers = new(MostOptions);

    /// <summary>A fan has at most one option per cell of the grid, its spare row included (a loss is one only when nothing parks).</summary>
    internal static readonly int MostOptions = (G.rows + 1) * G.cols;

    public BotSkill Skill => skill;

    /// <summary>The frames to wait before a shot, the first one of a level taking longer.</summary>
    public int ThinkFrames(bool firstShot)
    {
        double seconds = skill.ThinkSeconds;
        if (skill.ThinkSpread > 0)
            seconds = Math.Clamp(seconds * Math.Exp(skill.ThinkSpread * Gaussian(_pace)), 0.6 * seconds, 1.6 * seconds);
        if (firstShot) seconds += skill.FirstShotSeconds;
        return Math.Max(1, (int)Math.Round(seconds * FramesPerSecond));
    }

    /// <summary>The aim to fire at next, in degrees; the current aim when nothing is loaded.</summary>
    public float ChooseAngle(BubbleManager manager)
    {
        if (manager.ShooterColour is not { } colour) return manager.ShootingAngle;
        manager.SnapshotInto(_board);
        return ChooseAngle(_board, AimSituation.Of(manager, colour));
    }

    /// <summary>
    /// The aim to fire at next on a copy of the board the caller made (the hint's, made on the frame's thread and
    /// read here on another); <paramref name="board"/> is only read.
    /// </summary>
    public float ChooseAngle(BoardSnapshot board, AimSituation situation)
    {
        var (colour, nextColour, parkedSinceDescent, timeBeforeNewRoot, epsilon) = situation;
        bool descends = parkedSinceDescent + 1 > timeBeforeNewRoot;
        bool nextDescends = parkedSinceDescent + 2 > timeBeforeNewRoot && !descends;

        _fan.Fill(board, epsilon);
        var options = _options;
        options.Clear();
        foreach (var flight in _fan.Picks)
        {
            var o = _pool[options.Count];
            o.Shot = ShotRules.Resolve(board, flight, colour, o.After, _buffers);
            (o.Rebounds, o.Length) = ShotPath.Of(board, o.Shot.Angle, o.Shot.Steps);
            o.Score = Score(o.Shot, o.After, descends) - skill.BankMargin * o.Rebounds;
            options.Add(o);
        }

        if (skill.FollowUpWeight > 0 && nextColour is { } next)
        {
            options.Sort(static (a, b) => b.Score.CompareTo(a.Score));
            for (int i = 0; i < Math.Min(skill.LookAheadCandidates, options.Count); i++)
            {
                var o = options[i];
                if (o.Shot.Loses || o.After.Count == 0) continue;
                var after = _followUpBoard;
                o.After.CopyTo(after);
                if (descends) after.Descend();
                _followUps.Fill(after, epsilon);
                float best = float.MinValue;
                foreach (var flight in _followUps.Picks)
                {
                    var shot = ShotRules.Resolve(after, flight, next, _followUpAfter, _buffers);
                    best = MathF.Max(best, Score(shot, _followUpAfter, nextDescends));
                }
                o.Score += skill.FollowUpWeight * best;
            }
        }

        var choice = options[0];
        foreach (var o in options)
            if (o.Score > choice.Score) choice = o;
        float hidden = MathF.Max(0, choice.Length - skill.ShownPath) / 100f;
        float spread = skill.AimNoise + skill.AimPerRebound * Math.Max(0, choice.Rebounds - 1) + skill.AimPerHiddenHundred * hidden;
        return choice.Shot.Angle + spread * (float)Gaussian(_aim);
    }

    /// <summary>A previewed shot with its own board after it, the choices between it and the others made on it.</summary>
    private sealed class Option
    {
        public ShotOutcome Shot;
        public readonly BoardSnapshot After = new(BoardGeometry.NewBoardRect(), 0);
        public float Score;
        public int Rebounds;
        public float Length;
    }

    /// <summary>What a shot is worth: removals most, then how safe and how promising the board it leaves is.</summary>
    private static float Score(ShotOutcome shot, BoardSnapshot after, bool descends)
    {
        if (shot.Loses) return -100_000f;
        if (after.Count == 0) return 10_000f;

        float score = 10f * shot.Group + 14f * shot.Unlinked;
        var cell = shot.Parked!.Value;
        if (shot.Group == 0)
        {
            // A bubble that parks beside its own colour builds towards a group; beside others it buries them.
            var colour = after.TypeAt(cell);
            foreach (var n in Misc.Neighbours(cell))
                if (BoardGeometry.IsCell(n) && after.Taken(n)) score += after.TypeAt(n) == colour ? 3f : -0.6f;
            score -= 0.4f * cell.row;
        }

        int lowest = after.MaxRow + after.CompressorLevel + (descends ? 1 : 0);
        if (lowest >= G.rows - 1) score -= 2_000f;
        else if (lowest >= G.rows - 3) score -= 60f * (lowest - (G.rows - 4));
        score -= 2f * after.ColourCount();
        return score;
    }

    private static double Gaussian(Random random)
    {
        double u1 = 1.0 - random.NextDouble(), u2 = random.NextDouble();
        return Math.Sqrt(-2.0 * Math.Log(u1)) * Math.Cos(2 * Math.PI * u2);
    }
}
