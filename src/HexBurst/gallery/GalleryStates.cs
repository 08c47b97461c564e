/*
 * Builds the named screens that --show opens, pairing a name and a description with a routine that
 * plays the game to that point. Make assembles the list without running any of those routines;
 * Listing prints it and Chosen picks from it, so play starts only when a state's SetUp is called
 * with a stage. A typical routine fills the store or lays a board, presses the same buttons or
 * fires the same shots a player would, then ticks until the wanted thing is in view. Several throw
 * when the game ends up somewhere else, so a changed rule surfaces as an error rather than a wrong
 * picture.
 */
using System.Globalization;
using HexBurst.Board;
using HexBurst.Engine;
using HexBurst.Launch;
using HexBurst.Play;
using HexBurst.Screens.Common;
using HexBurst.Screens.Menu;
using HexBurst.Screens.Play;
using HexBurst.Screens.Result;
using HexBurst.Services;

namespace HexBurst.Gallery;

/// <summary>
/// Every state the gallery opens, by name, with the play that leads there. Each is reached the way a player
/// reaches it, through the real scenes, panels and services; nothing here draws anything itself.
/// </summary>
public static class GalleryStates
{
    /// <summary>
    /// These two words share the command line with the state names, so no state may be called by
    /// either. Chosen understands only All; List given to it ends in the UsageException for an
    /// unknown state, so it has to be handled before that call.
    /// </summary>
    public const string List = "list";
    public const string All = "all";

    /// <summary>Every state, in the order <c>--show all</c> shows them; one per house ad of <paramref name="services"/>.</summary>
    public static IReadOnlyList<GalleryState> Each(IRunServices services) => Make(services);

    /// <summary>The states <paramref name="choice"/> names: one, or all of them for <see cref="All"/>.</summary>
    /// <exception cref="UsageException">no state has that name</exception>
    public static IReadOnlyList<GalleryState> Chosen(string choice, IRunServices services)
    {
        // The match is exact, case included: "Pause" does not find "pause". Where two states share
        // a name the first in the list wins, so a new state needs a name of its own.
        var each = Each(services);
        return choice == All ? each : [each.FirstOrDefault(s => s.Name == choice) ?? throw new UsageException(Unknown(choice))];
    }

    /// <summary>The lines <c>--show list</c> prints: each name and what it shows.</summary>
    public static IEnumerable<string> Listing(IRunServices services)
    {
        // As an iterator this runs nothing until the result is enumerated. The width is the
        // longest state name, so the descriptions line up in one column two spaces after it.
        var each = Each(services);
        int width = each.Max(s => s.Name.Length);
        yield return $"{All.PadRight(width)}  each state in turn (Page Down, Page Up)";
        foreach (var state in each) yield return $"{state.Name.PadRight(width)}  {state.Shows}";
    }

    /// <summary>The state of the house ad with this headline.</summary>
    public static string AdState(string headline) => $"ad-{headline.ToLower(CultureInfo.InvariantCulture).Replace(' ', '-')}";

    /// <exception cref="UsageException">play options come with <c>--show</c></exception>
    public static void CheckOptions(LaunchOptions options)
    {
        // The nullable options count as given once they are not null, whatever their value, so a
        // seed of 0 is refused too.
        if (options.Level is not null || options.Arcade || options.Autoplay || options.LevelsFile is not null || options.Seed is not null)
            throw new UsageException("--show opens a fixed state: it takes no --level, --arcade, --autoplay, --levels or --seed");
    }

    /// <summary>The gallery's date for the daily screen: a Saturday, the day's board a stage 7 recipe.</summary>
    public static readonly DateOnly DailyToday = new(2027, 1, 2);

    /// <summary>
    /// The menu's daily screen on <see cref="DailyToday"/>: the results given kept for the days before it (the
    /// last of them yesterday, every fourth day before those missed), and today's puzzle already checked, a fixed
    /// board standing for the bots' answer.
    /// </summary>
    private static Daily.DailyScreen Daily(GalleryStage g, Func<DateOnly, Daily.DailyResult[]> results)
    {
        // Results go into the store inside the Title callback, and today's date and the puzzles
        // are set before the Daily button is pressed, so the screen finds them all in place when
        // it opens.
        g.Title(store =>
        {
            // The results are listed newest first, the first one belonging to yesterday.
            var played = results(DailyToday);
            var day = DailyToday.AddDays(-1);
            foreach (var result in played)
            {
                // A day whose number divides by 4 is left without a result. Going back from the
                // 1st, the 31st, 30th and 29th are filled, the 28th is skipped and the next result
                // lands on the 27th. One step back is enough, as two neighbouring days are never
                // both multiples of 4.
                if (day.Day % 4 == 0) day = day.AddDays(-1);
                HexBurst.Daily.DailyResults.Record(store, day, result);
                day = day.AddDays(-1);
            }
        });
        HexBurst.Daily.DailyPlay.FixToday(DailyToday);
        var rating = new Daily.DailyRating(5, 8, 18);
        // Both ends are included, so exactly CalendarDays puzzles are kept: starting at today plus
        // 1 minus that number makes today the last of them. They differ only in their date.
        for (var d = DailyToday.AddDays(1 - HexBurst.Daily.DailyResults.CalendarDays); d <= DailyToday; d = d.AddDays(1))
            HexBurst.Daily.DailyPlay.Keep(d, new Daily.DailyPuzzle(d, 0, GalleryBoards.Text(GalleryBoards.Full), 1, rating));
        g.Menu.Buttons("Daily");
        g.Run.Tick();
        // Single throws unless exactly one daily screen is present, which catches a button press
        // that did not open it.
        return g.Run.Scenes.FindAll<Daily.DailyScreen>().Single();
    }

    private static string Unknown(string choice) => $"--show knows no state '{choice}' (--show list names them)";

    /// <summary>
    /// A new list is made on each call, and its order is the order of --show all. The lambdas only
    /// capture what they need here; apart from reading the house ads and the editor's states, no
    /// work is done until a SetUp runs.
    /// </summary>
    private static List<GalleryState> Make(IRunServices services)
    {
        var states = new List<GalleryState>
        {
            new("level-complete", "the level-complete panel after a winning shot", g =>
            {
                g.Play(GalleryBoards.Pair);
                g.Fire(90);
                g.TickUntil(() => g.Screen.LevelComplete.Shown, "the level-complete panel");
                // The earned stars pop in one after another, in real time: shown once they have landed.
                float popped = WinStars.FirstPopAt + 2 * WinStars.PopGap + WinStars.PopSeconds;
                // The third star starts two gaps after the first, so popped is the moment it has
                // landed. Rounding up and adding a tick keeps the run from stopping just short:
                // 1.25 s at 0.1 s a tick would give 13 + 1 = 14 ticks.
                g.Run.Run((int)MathF.Ceiling(popped / Clock.TickSeconds) + 1);
            }),
            new("level-failed-time", "the level-failed panel when the time bar has run out", g =>
            {
                g.Play(GalleryBoards.Full);
                // No shot is fired, so the time bar is left to drain until the level is lost.
                g.TickUntil(() => g.Screen.LevelFail.Shown, "the level-failed panel");
            }),
            new("level-failed-full", "the level-failed panel when the bubbles have reached the launcher", g =>
            {
                g.Play(GalleryBoards.Full);
                StackToTheLauncher(g, () => g.Screen.LevelFail.Shown);
            }),
            new("arcade-won", "the arcade's board-cleared panel", g =>
            {
                g.Play(GalleryBoards.Pair, arcade: true);
                g.Fire(90);
                g.TickUntil(() => g.Screen.LevelCompleteArcade.Shown, "the board-cleared panel");
            }),
            new("game-over", "the arcade's game-over panel when the bubbles have reached the launcher", g =>
            {
                g.Play(GalleryBoards.Full, arcade: true);
                StackToTheLauncher(g, () => g.Screen.Levelfailarcade.Shown);
            }),
            new("pause", "the pause panel over a full board", g =>
            {
                g.Play(GalleryBoards.Full);
                g.Screen.pause();
                g.Run.Tick();
            }),
            new("settings-play", "the settings panel over the pause panel, colour marks off and reduced motion on", g =>
            {
                g.Play(GalleryBoards.Full);
                g.Screen.pause();
                g.Screen.Settings!.Open();
                // These calls toggle, so the marks end up off and reduced motion on only if the
                // run starts with marks on and reduced motion off.
                g.Screen.Settings.ToggleMarks();
                g.Screen.Settings.ToggleMotion();
                g.Run.Tick();
            }),
            new("first-shot-hint", "a new player's first level: the hand drags the aim round over how to aim and fire", g =>
            {
                g.FirstPlay();
                // Held in the middle of the hand's drag, where its dots of aim show.
                g.Run.Run((int)(FirstShotHint.DragMiddle / Clock.TickSeconds));
                if (!g.Hint.Object.Shown) throw new InvalidOperationException("the first-play hint is not up");
            }),
            new("time-green", "the time bar full and green as a level starts", g => g.Play(GalleryBoards.Full)),
            new("time-amber", "the time bar part drained, in amber", g =>
            {
                g.Play(GalleryBoards.Full);
                // Waiting for the first tick under 40 stops well before the value of 10 below
                // which the hurry state looks for its warning.
                g.TickUntil(() => g.Manager.Timer.Value < 40, "the time bar in amber");
            }),
            new("hurry", "the hurry warning as the time bar runs low, the bar red and pulsing", g =>
            {
                // Three things must hold in the same tick: the warning shown, the timer under 10
                // and the warning nearly opaque. A missing Pose fails the pattern as well, so the
                // wait simply goes on.
                g.Play(GalleryBoards.Full);
                // The warning comes back every few seconds while time runs low; the state is one of its moments in view.
                g.TickUntil(() => g.Manager.Pushys[0].Shown && g.Manager.Timer.Value < 10 && g.Manager.Pushys[0].Get<Pose>() is { Alpha: > 0.95f },
                    "the hurry warning");
            }),
            new("burst", "a group bursting into sparks, the bubbles it held falling and turning, praise, the time bonus and the drop's count", g =>
            {
                g.Play(GalleryBoards.Cascade);
                g.Fire(90);
                // The group of 3 is the board's pair plus the bubble just fired. The pattern also
                // fails when LastShot is null, so a shot that never parked is reported too.
                if (g.Manager.LastShot is not { Group.Count: 3, Unlinked.Count: 9 })
                    throw new InvalidOperationException("the shot did not burst the pair and drop the nine");
                // A short run of ticks lets the sparks and falling bubbles get under way; a much
                // longer one would risk finding them gone.
                g.Run.Run(14);
            }),
            new("hint", "a hint in play: the bot's aim as a ghost line in gold and a ghost bubble in the cell it parks in", g =>
            {
                g.Play(GalleryBoards.Full);
                var hint = g.Run.Scenes.FindAll<ShotHint>().Single();
                hint.Ask();
                g.WaitFor(() => hint.Showing, "the hint");
            }),
            new("aim-20", "the aim line at 20 degrees, off the right wall", g =>
            {
                g.Play(GalleryBoards.Full);
                g.HoldAim(20);
            }),
            new("aim-160", "the aim line at 160 degrees, off the left wall", g =>
            {
                g.Play(GalleryBoards.Full);
                g.HoldAim(160);
            }),
        };

        states.Add(new("ceiling-down", "the compressor come down three rows in stage 5, the press above it in the stage's colours", g =>
        {
            g.Play(["01234501", "2345012"], MainMenuScene.LevelOf(5, 0));
            const int parks = 12; // a descent every fourth park
            // Two alternating colours that the board does not hold keep queued shots from bursting
            // groups, so the bubbles stay where they park. The queue takes effect after the
            // shooter and preview bubbles drawn at set-up.
            g.Manager.shooterColours = new Queue<Bubble.Type>(Enumerable.Range(0, parks).Select(i => GalleryBoards.Strangers[i % 2]));
            // One angle per park, so the array must keep as many entries as parks. The aims swing
            // to either side of 90, straight up, which spreads the bubbles instead of piling them
            // into one column.
            float[] aims = [62, 118, 76, 104, 90, 68, 112, 82, 98, 72, 108, 86];
            foreach (float aim in aims) g.Fire(aim);
            // Twelve parks with a descent on every fourth give 12 / 4 = 3 rows. Changing the
            // number of shots means changing this figure and the state's description with it.
            if (g.Manager.CompressorLevel != 3) throw new InvalidOperationException($"the compressor came down {g.Manager.CompressorLevel} rows, not 3");
            // The ceiling's slide into place has ended.
            g.Run.Run(30);
        }));

        for (int stage = 1; stage <= GUIMANAGER.StageCount; stage++)
        {
            // Declared inside the loop so that each lambda captures its own level. Moved outside,
            // the variable would be shared and all the stage states would open the last stage's
            // level.
            int level = MainMenuScene.LevelOf(stage, 0);
            states.Add(new($"stage{stage}", $"stage {stage}'s backdrop behind a full board (level {level})", g => g.Play(GalleryBoards.Full, level)));
        }

        states.Add(new("levels", "stage 1's level buttons with the first twelve levels done", g =>
        {
            g.Title(store =>
            {
                store.SetInt(StoreKeys.Stage(1), 12);
                store.SetInt(StoreKeys.TotalScore, 600);
            });
            g.Menu.Buttons("Play");
            g.Menu.Buttons("Levels");
            // Stages count from 0 here but from 1 in the store keys: LevelsMode(0) shows the stage
            // whose progress was written under Stage(1).
            g.Menu.LevelsMode(0);
            g.Run.Tick();
        }));
        states.AddRange(GalleryEditor.States());
        states.Add(new("daily", "the daily screen: today's puzzle checked and ready, a five-day streak, the calendar of thirty days", g =>
        {
            Daily(g, today => new Daily.DailyResult[]
            {
                new(true, 14, 62, 3, true), new(true, 19, 40, 2, true), new(false, 23, 0, 0, true), new(true, 12, 71, 3, true),
                new(true, 16, 55, 3, true), new(true, 21, 33, 2, true), new(true, 17, 48, 2, true),
            });
            g.Run.Tick();
        }));
        states.Add(new("daily-calendar", "the daily calendar with a past day chosen: its result, stars and the share button", g =>
        {
            var screen = Daily(g, today => new Daily.DailyResult[] { new(true, 15, 52, 3, true), new(false, 20, 0, 0, true), new(true, 18, 44, 2, false) });
            screen.Choose(screen.FirstDay.AddDays(27));
            g.Run.Tick();
        }));
        states.Add(new("levels-relaxed", "stage 1's level buttons: levels 1 to 3 won timed (gold stars), 4 and 5 won relaxed (blue stars)", g =>
        {
            g.Title(store =>
            {
                store.SetInt(StoreKeys.Stage(1), 5);
                // Levels 1 to 3 are recorded as timed and 4 and 5 as relaxed, with a third
                // argument rising from 12 to 28. The upper bound matches the 5 stored as the
                // stage's progress just above.
                for (int level = 1; level <= 5; level++)
                    Progress.BestResults.Record(store, level, 8 + 4 * level, 40, relaxed: level > 3);
                store.SetInt(StoreKeys.Relaxed, 1);
            });
            g.Menu.Buttons("Play");
            g.Menu.Buttons("Levels");
            g.Menu.LevelsMode(0);
            g.Run.Tick();
        }));
        states.Add(new("settings", "the settings panel, opened from the menu", g =>
        {
            g.Title(store => store.SetInt(StoreKeys.MusicVolume, 60));
            g.Menu.Settings!.Open();
            g.Run.Tick();
        }));
        states.Add(new("controls", "the controls page, fire bound to F and a swap just made", g =>
        {
            // The binding is written to the store in the Title callback, before the controls page
            // is shown.
            g.Title(store => Settings.ControlBindings.BindKey(store, Settings.ControlAction.Fire, Engine.Key.F));
            g.Menu.ControlsPage!.Show(true);
            g.Run.Run(30); // the page fades in
            var chooser = g.Menu.ControlsPage.Require<Screens.Controls.BindingChooser>();
            chooser.Choose(Settings.ControlAction.Pause, pad: false);
            g.Run.Tick();
            // The key goes down and up with a tick after each, so the waiting chooser sees the
            // press before the release. Giving Pause this key is what produces the swap the
            // description promises.
            g.Run.Keys.KeyDown(Engine.Key.Left);
            g.Run.Tick();
            g.Run.Keys.KeyUp(Engine.Key.Left);
            g.Run.Tick();
        }));
        states.Add(new("controls-choose", "the controls page waiting for a new key for fire", g =>
        {
            g.Title();
            g.Menu.ControlsPage!.Show(true);
            g.Run.Run(30); // the page fades in
            // No key follows, which leaves the chooser waiting for one.
            g.Menu.ControlsPage.Require<Screens.Controls.BindingChooser>().Choose(Settings.ControlAction.Fire, pad: false);
            g.Run.Tick();
        }));
        states.Add(new("settings-reset", "the question before the progress is reset", g =>
        {
            g.Title();
            g.Menu.Settings!.Open();
            // The set-up stops at the question; nothing here answers it.
            g.Menu.Settings.AskReset();
            g.Run.Tick();
        }));
        states.Add(new("exit", "the question before leaving the game", g =>
        {
            g.Title();
            g.Menu.Buttons("Exit");
            g.Run.Tick();
        }));

        // The name comes from the headline in lower case with spaces turned to hyphens, so "Play
        // Now" becomes "ad-play-now". Other punctuation stays and has to be typed on the command
        // line.
        foreach (string ad in services.HouseAds)
            states.Add(new(AdState(ad), $"the full-screen house ad \"{ad}\"", g => ShowAd(g, ad)));

        states.Add(new("trophies", "the achievements page, as the menu's Trophies button opens it, with the first twelve levels done", Trophies));
        states.Add(new("trophies-page-2", "the achievements page turned to its second page, as its next control turns it", g =>
        {
            Trophies(g);
            // Trophies returns only once the page is up, so there is a listing to turn.
            g.Services.TurnPage(g.Run, 1);
            g.Run.Tick();
        }));
        return states;
    }

    private static void Trophies(GalleryStage g)
    {
        g.Title(store =>
        {
            store.SetInt(StoreKeys.Stage(1), 12);
            store.SetInt(StoreKeys.TotalScore, 600);
        });
        // Sign-in takes some ticks after the title opens, so it is waited for before the
        // achievements are asked for.
        g.WaitFor(() => g.Run.Outside.GameServices.IsAuthenticated, "the game services' sign-in");
        g.Run.Scenes.FindAll<playServicesScript>().Single().showAchievement();
        g.WaitFor(() => g.Services.PageUp(g.Run), "the achievements page");
    }

    /// <summary>Shots straight up in colours of no bubble on the board: each sticks under the last, until the field reaches the launcher.</summary>
    private static void StackToTheLauncher(GalleryStage g, Func<bool> panelShown)
    {
        // The bound ends the loop even if the field never fills; the wait after the loop then
        // decides whether the panel still comes.
        const int maxShots = 30;
        g.Manager.shooterColours = new Queue<Bubble.Type>(Enumerable.Range(0, maxShots).Select(i => GalleryBoards.Strangers[i % 2]));
        // The shooter and the preview were drawn at set-up; the queue starts with the shot after them.
        for (int shot = 0; shot < maxShots && !panelShown(); shot++)
        {
            // The panel's condition is passed along because the shot that fills the field ends the
            // level, so there may be no next shot to wait for.
            g.Fire(90, panelShown);
            g.Run.Tick();
        }
        g.TickUntil(panelShown, "the panel for a full field");
    }

    /// <summary>The menu, then the interstitial the game shows between results, with only this house ad to show.</summary>
    private static void ShowAd(GalleryStage g, string headline)
    {
        g.Title();
        // The choice of ad must come before the interstitial is requested, since the services
        // otherwise show their house ads in turn.
        g.Services.ShowOnly(g.Run, headline);
        (AdsManager.Instance ?? throw new InvalidOperationException("no ad layer")).ShowInterstitail();
        g.WaitFor(() => g.Services.PageUp(g.Run), $"the house ad \"{headline}\"");
    }
}
