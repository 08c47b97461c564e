/*
 * Gallery states are opened through GallerySession and checked against the live scene.
 * Expectations maps each state's name to a predicate over the run, and the theory evaluates that
 * predicate right after setup and again after 600 frames. Other tests cover the session's
 * temporary store, browsing between states, the listing and the refusal of bad options. The
 * predicates read singletons such as BubbleManager.Instance and GUIMANAGER.Instance, so they only
 * make sense while the run that set up the state is the current one. A new gallery state needs an
 * entry in Expectations, or Every_state_has_a_check_here fails.
 */
using HexBurst.Board;
using HexBurst.Engine;
using HexBurst.Gallery;
using HexBurst.Launch;
using HexBurst.Play;
using HexBurst.Scenes;
using HexBurst.Screens.Common;
using HexBurst.Screens.Menu;
using HexBurst.Screens.Play;
using HexBurst.Screens.Stages;

namespace HexBurst.Tests.Gallery;

/// <summary>Each gallery state reached through the real game, held still, and kept away from the player's store.</summary>
public sealed class GalleryTests
{
    private static readonly StandInRunServices _services = new();

    // The menu states wait for the outside services in real time: the window test shows every one of them,
    // these few stand for the rest here.
    private static readonly string[] _serviceStates = ["levels", "ad-stage-2", "trophies"];

    private static IReadOnlyList<GalleryState> Each => GalleryStates.Each(_services);

    /// <summary>What each state must show, read from the scene.</summary>
    private static readonly Dictionary<string, Func<Runtime, bool>> _shows = Expectations();

    /// <summary>
    /// Names for the theory below and for the layout tests, which pair each of them with every
    /// language.
    /// </summary>
    public static TheoryData<string> States()
    {
        var data = new TheoryData<string>();
        // The && binds before the ||, so a name passes either by being no service state or by
        // standing in _serviceStates. "exit" is left out, "trophies" is let back in by the second
        // half, and "trophies-page-2" passes the first half because the pattern compares whole
        // names.
        foreach (var state in Each)
            if (!state.Name.StartsWith("ad-", StringComparison.Ordinal) && state.Name is not ("exit" or "trophies" or "levels") || _serviceStates.Contains(state.Name))
                data.Add(state.Name);
        return data;
    }

    [Fact]
    public void Every_state_has_a_check_here()
    {
        // Both sides are sorted, so only the names count: a state without a predicate fails here,
        // and so does a predicate whose state is gone.
        Assert.Equal(Each.Select(s => s.Name).Order(), _shows.Keys.Order());
        Assert.Equal(Each.Count, Each.Select(s => s.Name).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(States))]
    public void A_state_shows_what_it_names_and_stays_so_with_game_time_stopped(string name)
    {
        var output = new StringWriter();
        // The writer catches what the session prints, which is compared as a whole at the end.
        using var session = new GallerySession(GalleryStates.Chosen(name, _services), _services, null, null, output, logToConsole: false);
        var run = session.Run;

        Assert.True(_shows[name](run), $"{name} does not show what it names");
        // The aim line shows only while a shot could be fired: those states hold the time bar instead of time.
        bool aiming = name.StartsWith("aim-", StringComparison.Ordinal);
        Assert.Equal(aiming ? 1f : 0f, run.Clock.TimeScale);
        // Menu states may have no BubbleManager, and then 0 stands on both sides of the later
        // comparison. The value matters most for the aim states, whose clock runs at 1 while the
        // bar must not move.
        float bar = BubbleManager.Instance?.Timer.Value ?? 0;
        for (int frame = 0; frame < 600; frame++)
        {
            // The session takes its step before the run's frame, so whatever it holds still is set
            // again before game time could move it.
            session.NextFrame();
            run.Tick();
        }
        // The same predicate as before the frames: a state that drifts, for instance by a panel
        // opening late, passes the first check and fails this one.
        Assert.True(_shows[name](run), $"{name} changed on its own");
        Assert.Equal(bar, BubbleManager.Instance?.Timer.Value ?? 0, 1);
        // Compared whole after trimming, so a second line printed during the 600 frames would fail
        // as well.
        Assert.Equal($"showing {name}", output.ToString().Trim());
        Assert.DoesNotContain(run.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void A_session_keeps_its_store_in_a_folder_of_its_own_and_deletes_it()
    {
        // Disposed by hand further down, not by a using, because the deletion of the folder is
        // itself under test.
        var session = new GallerySession(GalleryStates.Chosen("level-complete", _services), _services, null, null, TextWriter.Null, logToConsole: false);
        string root = session.StoreRoot;
        var store = session.Run.Store;
        // The won level wrote the total score: into the session's folder, never the player's.
        Assert.Equal(LevelMANAGER.LevelPoints, store.GetInt("TotalScore"));
        Assert.StartsWith(root, store.FilePath);
        // The file has to exist while the session lives; otherwise the missing folder after
        // Dispose would prove nothing.
        Assert.True(File.Exists(store.FilePath));
        Assert.False(store.FilePath.StartsWith(AppFolders.Config(), StringComparison.Ordinal));

        session.Dispose();
        Assert.False(Directory.Exists(root));
    }

    [Fact]
    public void Browsing_sets_each_state_up_afresh_in_a_new_run_and_wraps_around()
    {
        var output = new StringWriter();
        using var session = new GallerySession(GalleryStates.Chosen(GalleryStates.All, _services), _services, null, null, output, logToConsole: false);
        // Kept from before browsing, since session.Run names another run afterwards and the old
        // one must be seen disposed.
        var first = session.Run;
        Assert.Equal(Each[0].Name, session.Current.Name);

        // One step back from the first state lands on the last. The two steps forward then go over
        // the end to the first again and on to the second, Each[1].
        session.Browse(-1);
        Assert.Equal(Each[^1].Name, session.Current.Name);
        Assert.True(first.IsDisposed);
        session.Browse(1);
        session.Browse(1);
        Assert.Equal(Each[1].Name, session.Current.Name);
        // Shows that a state reached by browsing is really set up in the new run, not just named
        // as current.
        Assert.True(_shows[session.Current.Name](session.Run));
        Assert.Single(session.Run.Scenes.FindAll<LevelMANAGER>());
    }

    /// <summary>
    /// The first two values are the label for a failure and the expected part of the message; the
    /// rest become the command line. The second row puts --seed before --show, so the refusal must
    /// not depend on the order of the options.
    /// </summary>
    [Theory]
    [InlineData("with a level", "takes no --level", "--show", "pause", "--level", "3")]
    [InlineData("with a seed", "takes no --level, --arcade, --autoplay, --levels or --seed", "--seed", "4", "--show", "pause")]
    public void A_show_with_play_options_is_a_usage_error(string why, string message, params string[] args)
    {
        // Parsing stays outside the Throws: the options must parse, and the refusal has to come
        // from Prepare.
        var options = LaunchOptions.Parse(args);
        var e = Assert.Throws<UsageException>(() => GameLaunch.Prepare(options));
        Assert.True(e.Message.Contains(message, StringComparison.Ordinal), $"{why}: {e.Message}");
    }

    [Fact]
    public void A_state_the_gallery_does_not_have_is_a_usage_error()
    {
        var e = Assert.Throws<UsageException>(() => GalleryStates.Chosen("unknown", _services));
        Assert.Contains("knows no state 'unknown'", e.Message);
    }

    [Fact]
    public void The_listing_names_every_state_and_all()
    {
        var lines = GalleryStates.Listing(_services).ToList();
        // One line more than there are states, for "all", which must come first.
        Assert.Equal(Each.Count + 1, lines.Count);
        Assert.StartsWith("all ", lines[0]);
        // The space after the name keeps a longer name from standing in for a shorter one: the
        // line of "levels-relaxed" does not count for "levels".
        Assert.All(Each, s => Assert.Contains(lines, l => l.StartsWith(s.Name + " ", StringComparison.Ordinal)));
        Assert.Equal("list", LaunchOptions.Parse(["--show", "list"]).Show);
        // Has no assertion of its own: it passes when Prepare accepts the listing request without
        // throwing.
        GameLaunch.Prepare(LaunchOptions.Parse(["--show", "list"]));
    }

    /// <summary>
    /// Builds the predicates once, when the class is initialised, before any run exists. The
    /// lambdas therefore look up scenes, singletons and services when they are called, not here.
    /// </summary>
    private static Dictionary<string, Func<Runtime, bool>> Expectations()
    {
        // Single throws when the scene holds none or several, so a state in the wrong scene ends
        // in an exception instead of a plain false.
        static LevelMANAGER Screen(Runtime run) => run.Scenes.FindAll<LevelMANAGER>().Single();
        static BubbleManager Manager() => BubbleManager.Instance!;
        static TimeBarLook Look(Runtime run) => run.Scenes.FindAll<TimeBarLook>().Single();
        static FirstShotHint Hint(Runtime run) => run.Scenes.FindAll<FirstShotHint>().Single();
        // The losing shot stops in the row past the last one and is never parked there.
        static bool FieldAtLauncher() => Manager().Object.Require<BubbleGrid>().MaxRow + Manager().CompressorLevel >= G.rows - 1;
        // True when the chosen panel is shown and the other four are not. A selector that returns
        // null asks for none of the five to be up, which is how the states in the middle of play
        // are checked.
        static bool OnlyPanel(Runtime run, Func<LevelMANAGER, SceneObject?> panel)
        {
            var s = Screen(run);
            var shown = new[] { s.LevelComplete, s.LevelFail, s.LevelCompleteArcade, s.Levelfailarcade, s.LevelPause }.Where(p => p.ShownSelf).ToList();
            return panel(s) is { } expected ? shown.SequenceEqual([expected]) : shown.Count == 0;
        }
        static bool AimLine(float degrees, Func<float, bool> wallSide)
        {
            var dots = BubbleManager.Instance!.aimLine!.Dots.Where(d => d.ShownSelf).ToList();
            // The line reaches that wall first (a bubble's radius inside the board's edge) and turns back from it.
            var firstAtAWall = dots.FirstOrDefault(d => MathF.Abs(d.Placement.Position.X) > 170);
            // Needs the angle within half a degree, at least 12 dots shown and a first dot beyond
            // 170 on the expected side. For 20 degrees that dot lies at a positive x, for 160 at a
            // negative one; with no dot that far out the result is false.
            return MathF.Abs(Manager().ShootingAngle - degrees) < 0.5f && dots.Count >= 12
                && firstAtAWall is not null && wallSide(firstAtAWall.Placement.Position.X);
        }

        // States that share a screen are told apart by a second condition. Both level-failed
        // states show LevelFail, and only the full one has the field at the launcher; the two
        // trophies pages differ in EntryPage; "hurry" looks at Pushys[0], while "burst" looks at 1
        // to 5, since the range 1..6 leaves out its end. "levels" wants the first 13 buttons
        // interactable and the one at index 13 not, so the border between open and locked is
        // checked from both sides.
        var shows = new Dictionary<string, Func<Runtime, bool>>
        {
            ["level-complete"] = run => OnlyPanel(run, s => s.LevelComplete) && Manager().Object.Require<BubbleGrid>().Count == 0,
            ["level-failed-time"] = run => OnlyPanel(run, s => s.LevelFail) && !FieldAtLauncher(),
            ["level-failed-full"] = run => OnlyPanel(run, s => s.LevelFail) && FieldAtLauncher(),
            ["arcade-won"] = run => OnlyPanel(run, s => s.LevelCompleteArcade),
            ["game-over"] = run => OnlyPanel(run, s => s.Levelfailarcade) && FieldAtLauncher(),
            ["pause"] = run => OnlyPanel(run, s => s.LevelPause) && BubbleManager.Pause,
            ["hurry"] = run => OnlyPanel(run, _ => null) && Manager().Pushys[0].ShownSelf && Look(run).Glow.Object.Shown,
            ["first-shot-hint"] = run => OnlyPanel(run, _ => null) && Manager().ShotsFired == 0 && Hint(run) is { } hint
                && hint.Object.Shown && hint.Hand.Object.Shown && hint.Dots.All(d => d.Shown) && !run.Scenes.FindByTag("hand")!.Shown,
            ["time-green"] = run => OnlyPanel(run, _ => null) && Look(run).Bar.Fill == UiPalette.TimeFull && !Hint(run).Object.Shown,
            ["time-amber"] = run => OnlyPanel(run, _ => null) && Look(run).Bar.Fill == UiPalette.TimeHalf,
            ["burst"] = run => OnlyPanel(run, _ => null) && Manager().sparks!.LiveCount > 0 && Manager().dropCount!.Object.ShownSelf
                && Manager().Pushys[1..6].Any(p => p.ShownSelf),
            ["ceiling-down"] = run => OnlyPanel(run, _ => null) && Manager().CompressorLevel == 3
                && run.Scenes.FindAll<CeilingTheme>().Single().Body.Sprite == Scenes.Art.CompressorBody(5),
            ["aim-20"] = _ => AimLine(20, x => x > 170),
            ["aim-160"] = _ => AimLine(160, x => x < -170),
            ["levels"] = run => GUIMANAGER.Instance!.Level_Slection[0].ShownSelf
                && Enumerable.Range(0, 13).All(i => Interactable(GUIMANAGER.Instance.Contents[0].Children[i]))
                && !Interactable(GUIMANAGER.Instance.Contents[0].Children[13]),
            ["editor"] = run => run.Scenes.Active.Name == Scenes.GameScenes.Editor
                && run.Scenes.FindAll<global::HexBurst.Editor.EditorScreen>().Single().Floating.SequenceEqual([(7, 3)])
                && global::HexBurst.Editor.EditorSession.Board.data[0, 0] == '1'
                // The gallery never opens the player's own level file.
                && global::HexBurst.Editor.EditorSession.Path != global::HexBurst.Levels.OwnLevelFile.DefaultPath(),
            ["exit"] = _ => GUIMANAGER.Instance!.Panels[4].ShownSelf,
            ["settings"] = run => GUIMANAGER.Instance!.Settings is { IsOpen: true, Confirm.ShownSelf: false } && run.Store.GetInt("musicVolume") == 60,
            ["settings-reset"] = _ => GUIMANAGER.Instance!.Settings is { IsOpen: true, Confirm.ShownSelf: true },
            ["controls"] = run => GUIMANAGER.Instance!.ControlsPage!.Get<global::HexBurst.Screens.Controls.BindingChooser>() is { Choosing: null } chooser
                && chooser.Notice.Text.Length > 0 && global::HexBurst.Settings.ControlBindings.KeyFor(run.Store, global::HexBurst.Settings.ControlAction.Fire) == Key.F
                && global::HexBurst.Settings.ControlBindings.KeyFor(run.Store, global::HexBurst.Settings.ControlAction.Pause) == Key.Left,
            ["controls-choose"] = _ => GUIMANAGER.Instance!.ControlsPage!.Get<global::HexBurst.Screens.Controls.BindingChooser>() is { Choosing: global::HexBurst.Settings.ControlAction.Fire } chooser
                && chooser.Prompt.ShownSelf,
            ["settings-play"] = run => OnlyPanel(run, s => s.LevelPause) && run.Scenes.FindAll<LevelMANAGER>().Single().Settings is { IsOpen: true }
                && run.Store.GetInt("colourMarks") == 0 && run.Store.GetInt("reducedMotion") == 1,
            ["trophies"] = run => _services.Of(run).Overlay is { Current.Source: "achievements", EntryPage: 0 },
            ["trophies-page-2"] = run => _services.Of(run).Overlay is { Current.Source: "achievements", EntryPage: 1 },
            ["daily"] = run => Daily(run) is { Object.ShownSelf: true } d && d.Chosen == GalleryStates.DailyToday && d.PlayButton.Interactable
                && d.Streak.Text == "Streak: 4 days in a row" && !GUIMANAGER.Instance!.Panels[0].ShownSelf,
            ["daily-calendar"] = run => Daily(run) is { Object.ShownSelf: true } d && d.Chosen == GalleryStates.DailyToday.AddDays(-2)
                && d.Rings[27].ShownSelf && d.ShareButton.Interactable && d.Result.Text.StartsWith("Not cleared", StringComparison.Ordinal),
            ["hint"] = run => OnlyPanel(run, _ => null) && run.Scenes.FindAll<ShotHint>().Single() is { Showing: true, Line.Ghost.Object.ShownSelf: true }
                && !BubbleManager.Instance!.aimLine!.IsUp,
            ["levels-relaxed"] = run => GUIMANAGER.Instance!.Level_Slection[0].ShownSelf
                && GUIMANAGER.Instance.Contents[0].Children.Take(5).Select(c => c.Require<LevelButton>().RelaxedWin).SequenceEqual([false, false, false, true, true]),
        };
        for (int k = 1; k <= GUIMANAGER.StageCount; k++)
        {
            // The lambda needs a copy of its own: a for loop has a single k, and the predicates
            // run after the loop, when k is already StageCount + 1.
            int stage = k;
            // Stages count from 1 and LevelsSprite from 0, so stage 3 wants the entry at index 2
            // shown and the others hidden.
            shows[$"stage{k}"] = run => OnlyPanel(run, _ => null) && Manager().Object.Require<BubbleGrid>().Count > 60
                && Screen(run).LevelsSprite.Select((b, i) => b.ShownSelf == (i == stage - 1)).All(x => x);
        }
        static global::HexBurst.Daily.DailyScreen Daily(Runtime run) => run.Scenes.FindAll<global::HexBurst.Daily.DailyScreen>().Single();
        static global::HexBurst.Editor.EditorScreen Editor(Runtime run) => run.Scenes.FindAll<global::HexBurst.Editor.EditorScreen>().Single();
        // Each editor message state shows its own sentence, over a file of the state's own.
        var messages = new Dictionary<string, string>
        {
            ["saved"] = global::HexBurst.Editor.EditorScreen.Saved(1, "my-levels.txt"),
            ["cleared"] = "The board is cleared.",
            ["empty-test-play"] = "Paint some bubbles first: an empty board is won before it starts.",
            ["new-level"] = "A new level: paint it and save it.",
            ["unsaved"] = global::HexBurst.Editor.EditorScreen.UnsavedChanges,
            ["copied"] = "The level's code is on the clipboard: paste it to a friend.",
            ["no-clipboard"] = global::HexBurst.Editor.EditorScreen.NoClipboard,
            ["pasted"] = "The pasted level is on the board: save it to keep it.",
            ["paste-empty"] = global::HexBurst.Levels.ShareCode.EmptyCode,
            ["paste-not-a-code"] = global::HexBurst.Levels.ShareCode.NotACode,
            ["paste-newer"] = global::HexBurst.Levels.ShareCode.NewerVersion(7),
            ["paste-bad-characters"] = global::HexBurst.Levels.ShareCode.BadCharacters,
            ["paste-cut-short"] = global::HexBurst.Levels.ShareCode.CutShort,
            ["paste-too-long"] = global::HexBurst.Levels.ShareCode.TooLong,
            ["paste-damaged"] = global::HexBurst.Levels.ShareCode.Damaged,
            ["paste-reading"] = global::HexBurst.Editor.EditorScreen.ReadingClipboard,
            ["paste-silent"] = global::HexBurst.Editor.EditorScreen.ClipboardSilent,
            ["paste-unreadable"] = global::HexBurst.Editor.EditorScreen.ClipboardUnreadable,
            ["file-skipped"] = "Level 2 of my-levels.txt cannot be read and is skipped.",
            ["saved-beside"] = global::HexBurst.Editor.EditorScreen.SavedBeside(1, "my-levels-2.txt", "my-levels.txt"),
            ["file-unreadable"] = "my-levels.txt cannot be read; it is left as it is.",
        };
        // The loop variables are new in each round of a foreach, so they can be captured without a
        // copy. The key "saved" becomes the state "editor-saved"; besides the sentence, the level
        // file must lie under the temporary folder.
        foreach (var (name, message) in messages)
            shows[$"editor-{name}"] = run => Editor(run).Status!.Text == message
                && global::HexBurst.Editor.EditorSession.Path.StartsWith(Path.GetTempPath(), StringComparison.Ordinal);
        // The warning only has to contain the sentence, as its text may hold more, and exactly one
        // bubble must be floating.
        shows["editor-unwinnable"] = run => Editor(run).Warning!.Text.Contains(global::HexBurst.Editor.EditorScreen.Unwinnable, StringComparison.Ordinal)
            && Editor(run).Floating.Count == 1;
        // An own level's win keeps no stars, so it shows no empty slots either.
        static bool OwnWin(Runtime run, string title) => OnlyPanel(run, s => s.LevelComplete) && Screen(run).Stars is { Earned: 0 } stars
            && stars.Slots.All(s => !s.ShownSelf) && Screen(run).LevelComplete.FindChild("Title")!.Require<TextLabel>().Text == title;
        // This state and the next differ only in the title; panel, stars and slots must be the
        // same.
        shows["own-test-play-won"] = run => OwnWin(run, "Your level is winnable!");
        shows["own-level-won"] = run => OwnWin(run, "Your level 1 complete!");
        shows["own-levels-none"] = run => _services.Of(run).Overlay.NoticeText == GUIMANAGER.NoOwnLevels;
        // State names and expected titles both come from the English word table, so these
        // predicates hold only for a run that speaks English. With no page open, Current is null
        // and the predicate is false.
        foreach (var ad in StandInRunServices.Ads(HexBurst.Language.WordTable.For(HexBurst.Language.Languages.English)))
            shows[GalleryStates.AdState(ad.Headline)] = run => _services.Of(run).Overlay.Current?.Title == ad.Headline;
        return shows;
    }

    private static bool Interactable(SceneObject button) => button.Require<Button>().Interactable;
}
