namespace HexBurst.Daily;

/// <summary>
/// The day's puzzle: the designer's first draw of the date that the bots' check offers; a draw that comes out too
/// small or fails the check gives way to the next draw of the same date, always in the same order.
/// </summary>
public static class DailyPuzzles
{
    /// <summary>Draws tried before a date counts as having no puzzle (none of 365 dates in a row needs more than a few).</summary>
    public const int MaxDraws = 16;

    /// <summary>The date's puzzle; none when no draw of it passed the check.</summary>
    /// <exception cref="OperationCanceledException"><paramref name="cancel"/> was cancelled</exception>
    public static DailyPuzzle? For(DateOnly date, CancellationToken cancel = default)
    {
        int seed = DailyDraw.Seed(date);
        for (int draw = 0; draw < MaxDraws; draw++)
        {
            if (DailyDraw.Board(date, draw) is not { } board) continue;
            string text = board.Text() + "\n";
            var rating = DailyCheck.Rate(text, seed, cancel);
            if (rating.Offered) return new DailyPuzzle(date, draw, text, seed, rating);
        }
        return null;
    }
}
