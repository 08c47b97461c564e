namespace HexBurst.Daily;

/// <summary>
/// The daily puzzle in play: while one is on, the play scene lays out its board with the day's seed instead of a
/// campaign level, and its result goes to the day's keys rather than to a stage. It also holds the puzzles the
/// bots have checked in this run, so a day is checked once, and the date the menu counts as today.
/// </summary>
public static class DailyPlay
{
    // The state of the run current on the calling thread.
    private static State RunState => Engine.Runtime.Current.StateOf<State>();

    /// <summary>The puzzle in play; none outside a daily game.</summary>
    public static DailyPuzzle? Current => RunState.Current;

    public static bool Active => RunState.Current is not null;

    /// <summary>Today as the daily puzzle counts days: the date in UTC, unless a gallery state or a test fixed it.</summary>
    public static DateOnly Today => RunState.Today ?? DateOnly.FromDateTime(DateTime.UtcNow);

    /// <summary>Fixes the date the menu counts as today (a gallery state, a test); none goes back to the clock.</summary>
    public static void FixToday(DateOnly? today) => RunState.Today = today;

    /// <summary>The date the daily screen shows, kept while the player goes into play and back.</summary>
    public static DateOnly? Chosen { get => RunState.Chosen; set => RunState.Chosen = value; }

    /// <summary>Set when play goes back to the menu from a daily puzzle: the menu opens on the daily screen.</summary>
    public static bool ReturnToScreen { get => RunState.ReturnToScreen; set => RunState.ReturnToScreen = value; }

    public static void Start(DailyPuzzle puzzle) => RunState.Current = puzzle;

    public static void Stop() => RunState.Current = null;

    /// <summary>A puzzle the bots have already checked in this run; none while its date is not checked yet.</summary>
    public static bool TryChecked(DateOnly date, out DailyPuzzle? puzzle) => RunState.Checked.TryGetValue(date, out puzzle);

    /// <summary>Keeps a date's checked puzzle (or none) as the bots' answer for it.</summary>
    public static void Keep(DateOnly date, DailyPuzzle? puzzle) => RunState.Checked[date] = puzzle;

    /// <summary>Whether the bots' answer for a date is in: a puzzle, none, or a failed check.</summary>
    public static bool Answered(DateOnly date) => RunState.Checked.ContainsKey(date) || RunState.Failed.Contains(date);

    public static bool Failed(DateOnly date) => RunState.Failed.Contains(date);

    /// <summary>
    /// Asks <paramref name="find"/> for a date's puzzle unless it is checked or being checked; the answer is kept
    /// when it comes back through the run's main-thread queue, whether or not the screen that asked is still there.
    /// A check that failed is logged and asked again the next time.
    /// </summary>
    public static void Ask(Engine.Runtime run, DateOnly date, Func<DateOnly, CancellationToken, Task<DailyPuzzle?>> find)
    {
        var state = RunState;
        if (state.Checked.ContainsKey(date) || !state.Asked.Add(date)) return;
        state.Failed.Remove(date);
        _ = find(date, CancellationToken.None).ContinueWith(done => run.MainThread.Post(() =>
        {
            state.Asked.Remove(date);
            if (done.IsCompletedSuccessfully) state.Checked[date] = done.Result;
            else
            {
                state.Failed.Add(date);
                run.Log.Error($"the daily check of {date:yyyy-MM-dd} failed: {done.Exception?.InnerException?.Message ?? "cancelled"}");
            }
        }), TaskScheduler.Default);
    }

    private sealed class State
    {
        public DailyPuzzle? Current;
        public DateOnly? Today;
        public DateOnly? Chosen;
        public bool ReturnToScreen;
        public readonly Dictionary<DateOnly, DailyPuzzle?> Checked = [];
        public readonly HashSet<DateOnly> Asked = [];
        public readonly HashSet<DateOnly> Failed = [];
    }
}
