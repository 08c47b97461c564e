using System.Globalization;
using HexBurst.Engine;

namespace HexBurst.StandIns;

/// <summary>
/// Game services as the desktop has them: a local profile that signs in after
/// <see cref="StandInSwitches.SignInTime"/> unless <see cref="StandInSwitches.SignInFails"/>, keeps the run's
/// achievement progress and scores in memory, and draws its achievements screen as a full-screen page. Every
/// call is recorded in <see cref="Calls"/>, in words.
/// </summary>
public sealed class DesktopGameServices : IGameServices
{
    private readonly IEventDelivery _events;
    private readonly OverlayLayer _layer;
    private readonly StandInSwitches _switches;
    private readonly Lock _gate = new();
    private readonly List<string> _calls = [];
    /// <summary>
    /// Sorted by ordinal id, so the achievements page lists ids in the same order however they were
    /// reported.
    /// </summary>
    private readonly SortedDictionary<string, double> _progress = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, int> _steps = new(StringComparer.Ordinal);
    private readonly Dictionary<string, long> _best = new(StringComparer.Ordinal);
    private bool _initialised;
    private bool _active;
    private volatile bool _authenticated;
    private int _gravity;

    private readonly Func<IReadOnlyList<AchievementInfo>> _catalogue;

    /// <param name="catalogue">
    /// The achievements the console defines, in the player's language as the screen opens: the screen lists each,
    /// earned or greyed with its progress.
    /// </param>
    public DesktopGameServices(IEventDelivery events, OverlayLayer layer, StandInSwitches switches, Func<IReadOnlyList<AchievementInfo>>? catalogue = null)
    {
        _events = events;
        _layer = layer;
        _switches = switches;
        _catalogue = catalogue ?? (() => []);
    }

    public IReadOnlyList<string> Calls
    {
        get { lock (_gate) return [.. _calls]; }
    }

    public bool IsAuthenticated => _authenticated;

    public int PopupGravity
    {
        get { lock (_gate) return _gravity; }
        set
        {
            lock (_gate)
            {
                _gravity = value;
                _calls.Add($"gravity {value}");
            }
        }
    }

    public GameServicesConfiguration DefaultConfiguration() => GameServicesConfiguration.Default;

    public void Initialize(GameServicesConfiguration configuration)
    {
        lock (_gate)
        {
            _initialised = true;
            _calls.Add("initialize");
        }
    }

    public void Activate()
    {
        lock (_gate)
        {
            _active = true;
            _calls.Add("activate");
        }
    }

    public void Authenticate(Action<bool> callback)
    {
        Record("authenticate");
        _events.Schedule(_switches.SignInTime, () =>
        {
            bool ready;
            // Read when the delay ends, not at the call, so setup finished during the wait still
            // counts. A failed attempt also signs out a player who was signed in.
            lock (_gate) ready = _initialised && _active;
            bool success = ready && !_switches.SignInFails;
            _authenticated = success;
            callback(success);
        });
    }

    public void ShowAchievements()
    {
        Record("show achievements");
        if (!_authenticated) return;
        string[] lines;
        PageEntry[] entries;
        var words = _layer.Words();
        var catalogue = _catalogue();
        lock (_gate)
        {
            entries = [.. catalogue.Select(a => Entry(a, words))];
            var listed = catalogue.Select(a => a.Id).ToHashSet(StringComparer.Ordinal);
            lines = [.. _progress.Where(p => !listed.Contains(p.Key))
                .Select(p => p.Value >= 100 ? words.LineUnlocked(p.Key) : $"{p.Key}: {p.Value.ToString("0.#", words.Culture)}%")
                .Concat(_steps.Where(s => !_progress.ContainsKey(s.Key) && !listed.Contains(s.Key)).Select(s => words.LineSteps(s.Key, s.Value)))];
        }
        int earned = entries.Count(e => e.Earned);
        _layer.Open(new FullScreenPage
        {
            Title = words.Achievements,
            Body = entries.Length > 0 ? words.Unlocked(earned, entries.Length) : lines.Length == 0 ? words.NothingUnlocked : words.LocalPlayer,
            Lines = lines,
            Entries = entries,
            Source = "achievements",
        });
    }

    /// <summary>An achievement's row: earned at 100%, else how to get it and, for a count, how far along it is.</summary>
    private PageEntry Entry(AchievementInfo a, StandInWords words)
    {
        double percent = _progress.GetValueOrDefault(a.Id);
        if (percent >= 100) return new PageEntry(a.Name, a.HowTo, true);
        if (a.Goal <= 1) return new PageEntry(a.Name, a.HowTo, false);
        // A hair over, so a percentage that stands for a whole count (70% of 10) is never read as one less.
        int count = (int)Math.Floor(percent * a.Goal / 100 + 1e-6);
        return new PageEntry(a.Name, $"{a.HowTo} \u2014 {words.Number(count)}/{words.Number(a.Goal)}", false);
    }

    public void IncrementAchievement(string id, int steps, Action<bool> callback)
    {
        Record($"increment {id} {steps}");
        // Steps add up: 2 and then 3 leave 5.
        Answer(callback, () => _steps[id] = _steps.GetValueOrDefault(id) + steps);
    }

    public void ReportProgress(string id, double percent, Action<bool> callback)
    {
        Record($"progress {id} {percent.ToString("R", CultureInfo.InvariantCulture)}");
        // Progress never falls: 60 followed by 40 stays 60. An unknown id starts from 0.
        Answer(callback, () => _progress[id] = Math.Max(_progress.GetValueOrDefault(id), percent));
    }

    public void ReportScore(long score, string leaderboardId, Action<bool> callback)
    {
        Record($"score {leaderboardId} {score}");
        // Starting from the lowest long lets a first score of -5 be kept; a default of 0 would
        // beat it.
        Answer(callback, () => _best[leaderboardId] = Math.Max(_best.GetValueOrDefault(leaderboardId, long.MinValue), score));
    }

    /// <summary>A signed-in player's call is kept; any call is answered, from the services' thread.</summary>
    private void Answer(Action<bool> callback, Action keep)
    {
        // Read once, so the stored data and the answer agree even if sign-in completes in between.
        bool success = _authenticated;
        if (success)
            lock (_gate) keep();
        _events.Schedule(TimeSpan.Zero, () => callback(success));
    }

    private void Record(string call)
    {
        lock (_gate) _calls.Add(call);
    }
}
