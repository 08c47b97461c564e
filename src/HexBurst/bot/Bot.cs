using HexBurst.Board;
using HexBurst.Play;
using Index = HexBurst.Board.Index;

namespace HexBurst.Bot;

/// <summary>
/// Picks the next aim for the loaded shooter. It previews a fan of aims through the game's own shot rules (flight,
/// parking and flood fills), groups neighbouring aims that park in the same cell, scores the middle aim of
/// each group by what it removes and what it leaves, holds a shot off a wall to a margin over the straight
/// ones, adds the best follow-up with the preview bubble, and aims at the best one with its skill's noise,
/// wider for paths off more than one wall and past the dotted line. It also draws its think time before each shot.
/// </summary>
public sealed class Bot(BotSkill skill, int seed)
{
    private const float FollowUpStep = 3f;
    private const double FramesPerSecond = 60;

    private readonly Random _aim = new(seed);
    private readonly Random _pace = new(unchecked(seed * 31 + 7));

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
        var board = manager.Snapshot();
        bool descends = manager.ParkedSinceDescent + 1 > manager.timeBeforeNewRoot;
        bool nextDescends = manager.ParkedSinceDescent + 2 > manager.timeBeforeNewRoot && !descends;

        var options = Options(board, colour, manager.collisionEpsilon, skill.AngleStep);
        foreach (var o in options)
        {
            (o.Rebounds, o.Length) = ShotPath.Of(board, o.Shot.Angle, o.Shot.Steps);
            o.Score = Score(o.Shot, descends) - skill.BankMargin * o.Rebounds;
        }

        if (skill.FollowUpWeight > 0 && manager.NextColour is { } next)
        {
            options.Sort((a, b) => b.Score.CompareTo(a.Score));
            for (int i = 0; i < Math.Min(skill.LookAheadCandidates, options.Count); i++)
            {
                var o = options[i];
                if (o.Shot.Loses || o.Shot.After.Count == 0) continue;
                var after = o.Shot.After.Copy();
                if (descends) after.Descend();
                float best = float.MinValue;
                foreach (var f in Options(after, next, manager.collisionEpsilon, FollowUpStep))
                    best = MathF.Max(best, Score(f.Shot, nextDescends));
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

    private sealed class Option(ShotPreview shot)
    {
        public ShotPreview Shot = shot;
        public float Score;
        public int Rebounds;
        public float Length;
    }

    /// <summary>
    /// One preview per cell the fan of aims can park in (and one for the losing aims): the middle aim of the
    /// widest run of neighbouring aims that park there, the one a small aiming error is least likely to spoil.
    /// </summary>
    private static List<Option> Options(BoardSnapshot board, Bubble.Type colour, float epsilon, float step)
    {
        int count = (int)MathF.Round((180f - 2 * G.shootingMinAngle) / step);
        var flights = new ShotFlight[count + 1];
        for (int i = 0; i <= count; i++) flights[i] = ShotRules.Flight(board, G.shootingMinAngle + i * step, epsilon);

        var widest = new Dictionary<Index, (int Start, int Length)>();
        (int Start, int Length) losing = (0, 0);
        int runStart = 0;
        for (int i = 1; i <= count + 1; i++)
        {
            if (i <= count && flights[i].Cell == flights[runStart].Cell) continue;
            int length = i - runStart;
            if (flights[runStart].Cell is { } cell)
            {
                if (!widest.TryGetValue(cell, out var best) || length > best.Length) widest[cell] = (runStart, length);
            }
            else if (length > losing.Length) losing = (runStart, length);
            runStart = i;
        }

        var options = new List<Option>(widest.Count + 1);
        foreach (var (start, length) in widest.Values)
            options.Add(new Option(ShotRules.Resolve(board, flights[start + (length - 1) / 2], colour)));
        if (options.Count == 0) options.Add(new Option(ShotRules.Resolve(board, flights[losing.Start], colour)));
        return options;
    }

    /// <summary>What a shot is worth: removals most, then how safe and how promising the board it leaves is.</summary>
    private static float Score(ShotPreview shot, bool descends)
    {
        if (shot.Loses) return -100_000f;
        var after = shot.After;
        if (after.Count == 0) return 10_000f;

        float score = 10f * shot.Group + 14f * shot.Unlinked;
        var cell = shot.Parked!.Value;
        if (shot.Group == 0)
        {
            // A bubble that parks beside its own colour builds towards a group; beside others it buries them.
            var colour = after.TypeAt(cell);
            foreach (var n in Misc.GetNeighbours(cell))
                if (BoardGeometry.IsCell(n) && after.Taken(n)) score += after.TypeAt(n) == colour ? 3f : -0.6f;
            score -= 0.4f * cell.row;
        }

        int lowest = after.MaxRow + after.CompressorLevel + (descends ? 1 : 0);
        if (lowest >= G.rows - 1) score -= 2_000f;
        else if (lowest >= G.rows - 3) score -= 60f * (lowest - (G.rows - 4));
        score -= 2f * after.Colours().Count;
        return score;
    }

    private static double Gaussian(Random random)
    {
        double u1 = 1.0 - random.NextDouble(), u2 = random.NextDouble();
        return Math.Sqrt(-2.0 * Math.Log(u1)) * Math.Cos(2 * Math.PI * u2);
    }
}
