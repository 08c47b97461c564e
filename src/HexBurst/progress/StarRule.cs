namespace HexBurst.Progress;

/// <summary>
/// How many stars a win earns: three at par or better, two within a margin over par, one for any other win. The
/// margin grows with the par, so a long level forgives a few more shots than a short one.
/// </summary>
public static class StarRule
{
    public const int Most = 3;

    /// <summary>Shots over par that still earn two stars: a third of the par, rounded up, and at least 2.</summary>
    public static int Margin(int par) => Math.Max(2, (par + 2) / 3);

    /// <summary>The stars of a win in <paramref name="shots"/>; a level with no par earns one star for its win.</summary>
    public static int For(int shots, int? par) =>
        par is not int p ? 1
        : shots <= p ? 3
        : shots <= p + Margin(p) ? 2
        : 1;
}
