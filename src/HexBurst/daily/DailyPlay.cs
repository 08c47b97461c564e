namespace HexBurst.Daily;

/// <summary>
/// The daily puzzle in play: while one is on, the play scene lays out its board with the day's seed instead of a
/// campaign level, and its result goes to the day's keys rather than to a stage. It also holds the puzzles the
/// bots have checked in this run, so a day is checked once, and the date the menu counts as today.
/// </summary>
public static class DailyPlay
{
    private static State _state = new();

    /// <summary>The puzzle in play; none outside a daily game.</summary>
    public static DailyPuzzle? Current => _state.Current;

    public static bool Active => _state.Current is not null;

    /// <summary>Today as the daily puzzle counts days: the date in UTC, unless a gallery state or a test fixed it.</summary>
    public static DateOnly Today => _state.Today ?? DateOnly.FromDateTime(DateTime.UtcNow);

    /// <summary>Fixes the date the menu counts as today (a gallery state, a test); none goes back to the clock.</summary>
    public static void FixToday(DateOnly? today) => _state.Today = today;

    /// <summary>The date the daily screen shows, kept while the player goes into play and back.</summary>
    public static DateOnly? Chosen { get => _state.Chosen; set => _state.Chosen = value; }

    /// <summary>Set when play goes back to the menu from a daily puzzle: the menu opens on the daily screen.</summary>
    public static bool ReturnToScreen { get => _state.ReturnToScreen; set => _state.ReturnToScreen = value; }

    public static void Start(DailyPuzzle puzzle) => _state.Current = puzzle;

    public static void Stop() => _state.Current = null;

    /// <summary>A puzzle the bots have already checked in this run; none while its date is not checked yet.</summary>
    public static bool TryChecked(DateOnly date, out DailyPuzzle? puzzle) => _state.Checked.TryGetValue(date, out puzzle);

    public static void Keep(DateOnly date, DailyPuzzle? puzzle) => _state.Checked[date] = puzzle;

    internal static void ResetStatics() => _state = new State();

    private sealed class State
    {
        public DailyPuzzle? Current;
        public DateOnly? Today;
        public DateOnly? Chosen;
        public bool ReturnToScreen;
        public readonly Dictionary<DateOnly, DailyPuzzle?> Checked = [];
    }
}
