namespace HexBurst.Daily;

/// <summary>
/// The day's puzzle: the designer's first draw of the date that the full-skill bot wins on every seed of the
/// check; a draw that comes out too small or is lost gives way to the next draw of the same date, always in the
/// same order. The human model then rates the board that passed.
/// </summary>
public static class DailyPuzzles
{
    /// <summary>Draws tried before a date counts as having no puzzle (none of 365 dates in a row needs more than a few).</summary>
    public const int MaxDraws = 16;

    /// <summary>The draw the date offers and its level text; none when no draw passed.</summary>
    /// <exception cref="OperationCanceledException"><paramref name="cancel"/> was cancelled</exception>
    public static (int Draw, string LevelText)? Board(DateOnly date, CancellationToken cancel = default)
    {
        int seed = DailyDraw.Seed(date);
        for (int draw = 0; draw < MaxDraws; draw++)
        {
            if (DailyDraw.Board(date, draw) is not { } board) continue;
            string text = board.Text() + "\n";
            if (DailyCheck.Winnable(text, seed, cancel)) return (draw, text);
        }
        return null;
    }

    /// <summary>The date's puzzle, checked and rated; none when no draw of it passed the check.</summary>
    /// <exception cref="OperationCanceledException"><paramref name="cancel"/> was cancelled</exception>
    public static DailyPuzzle? For(DateOnly date, CancellationToken cancel = default)
    {
        if (Board(date, cancel) is not var (draw, text)) return null;
        int seed = DailyDraw.Seed(date);
        return new DailyPuzzle(date, draw, text, seed, DailyCheck.Rate(text, seed, cancel));
    }
}
