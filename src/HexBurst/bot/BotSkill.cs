namespace HexBurst.Bot;

/// <summary>
/// How the bot plays: how long it thinks before a shot, how its aim wanders, and how far its plan looks.
/// <list type="bullet">
/// <item><see cref="ThinkSeconds"/>: the typical think time of a shot; each shot draws around it (a log-normal
/// spread of <see cref="ThinkSpread"/>, kept within 0.6 and 1.6 times it) and the first shot of a level takes
/// <see cref="FirstShotSeconds"/> more, as a person reads a new board. The flight comes on top.</item>
/// <item>Aim: a normal error of <see cref="AimNoise"/> degrees, <see cref="AimPerRebound"/> more for each wall
/// the path touches after the first (the dotted line shows one bank as plainly as a straight shot), and <see cref="AimPerHiddenHundred"/> more per hundred units of path the dotted line does
/// not show (it shows <see cref="ShownPath"/> units).</item>
/// <item>Plan: aims tried <see cref="AngleStep"/> degrees apart; a shot off a wall must beat the best straight
/// one by <see cref="BankMargin"/> points per wall to be chosen; <see cref="FollowUpWeight"/> weighs the best
/// shot the preview bubble has after each of the <see cref="LookAheadCandidates"/> best ones (0: no look).</item>
/// </list>
/// </summary>
public sealed record BotSkill(
    double ThinkSeconds, double ThinkSpread, double FirstShotSeconds,
    float AimNoise, float AimPerRebound, float AimPerHiddenHundred, float ShownPath,
    float AngleStep, float BankMargin, int LookAheadCandidates, float FollowUpWeight)
{
    /// <summary>The length of path the dotted aim line shows: 22 dots, 30 units apart.</summary>
    public const float DottedLine = 660f;

    /// <summary>Quick, perfect aim, fine aims, banks freely and looks ahead: what the campaign must be winnable by.</summary>
    public static readonly BotSkill Full = new(
        ThinkSeconds: 1 / 3.0, ThinkSpread: 0, FirstShotSeconds: 0,
        AimNoise: 0f, AimPerRebound: 0f, AimPerHiddenHundred: 0f, ShownPath: DottedLine,
        AngleStep: 0.25f, BankMargin: 0f, LookAheadCandidates: 3, FollowUpWeight: 0.6f);

    /// <summary>
    /// A person: about 2.5 s a shot (1.5 to 4 s) and 2.5 s more to read a new board; a steady hand along the
    /// dotted line that gets shakier off the walls and past the line's end; a look at this shot and the next
    /// bubble over a coarse fan of aims, and a straight shot unless a bank is clearly better.
    /// </summary>
    public static readonly BotSkill Human = new(
        ThinkSeconds: 2.5, ThinkSpread: 0.25, FirstShotSeconds: 2.5,
        AimNoise: 0.8f, AimPerRebound: 1.5f, AimPerHiddenHundred: 0.8f, ShownPath: DottedLine,
        AngleStep: 2f, BankMargin: 6f, LookAheadCandidates: 2, FollowUpWeight: 0.4f);

    /// <summary>The same person who never banks: a shot off a wall loses to any straight one, even a losing one.</summary>
    public static readonly BotSkill StraightOnly = Human with { BankMargin = 1_000_000f };

    /// <summary>The same player at another typical pace.</summary>
    public BotSkill AtPace(double seconds) => this with { ThinkSeconds = seconds };
}
