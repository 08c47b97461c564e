/*
 * Drives the daily screen and a daily game through a headless run of the scenes, with a fixed date
 * and a puzzle finder that answers at once. Tests open the screen from the menu, wait until play
 * is offered, then fire real shots or set the win or loss flag and read what the store and the
 * screen show. Results live in the run's store, so a test can record one before opening the screen
 * or read it after a game. The list of asked dates shows when the finder was called.
 */
using HexBurst.Bot;
using HexBurst.Daily;
using HexBurst.Engine;
using HexBurst.Play;
using HexBurst.Scenes;
using HexBurst.Screens.Common;
using HexBurst.Screens.Result;
using HexBurst.Tests.Screens;
using HexBurst.TestSupport;

namespace HexBurst.Tests.Daily;

/// <summary>
/// The menu's daily screen and a daily game, headless through the real scenes: the board and the shooters are the
/// day's, the first result stands, the streak and the calendar follow, and play leads back to the screen.
/// </summary>
public sealed class DailyScreenTests : IDisposable
{
    private static readonly DateOnly _today = new(2027, 3, 10);

    // Small enough for a short game, with colours enough that the shooters' draws decide it.
    private const string Board = "11223344\n1122334\n55662233\n556644-\n--------\n-------\n--------\n-------\n--------\n-------\n\n";

    /// <summary>
    /// The seed is used again by the bot in the scene and by its check game, which must agree shot
    /// for shot; the rating's 12 is the par the screen shows.
    /// </summary>
    private static readonly DailyPuzzle _puzzle = new(_today, 0, Board, 424242, new DailyRating(5, 8, 12));

    private readonly ScreenRun _s;
    private readonly List<DateOnly> _asked = [];

    public DailyScreenTests()
    {
        // The run comes first because the screen is looked up in its scenes; the date and the
        // finder are then in place before the three frames below.
        _s = new ScreenRun(ScreenRun.Menu);
        DailyPlay.FixToday(_today);
        Screen.Find = (date, _) =>
        {
            _asked.Add(date);
            // Whatever date is asked for gets the same board and seed under its own date, so a
            // past day plays like today.
            return Task.FromResult<DailyPuzzle?>(_puzzle with { Date = date });
        };
        _s.Run.Run(3);
    }

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Looked up on each use rather than kept, so it finds the screen of the scene loaded now;
    /// Single throws when there is none or more than one.
    /// </summary>
    private DailyScreen Screen => _s.Run.Scenes.FindAll<DailyScreen>().Single();

    private SceneObject Panel => Screen.Object;

    private void OpenDaily()
    {
        _s.Click(_s.Gui.Panels[0], "Daily");
        // The puzzle arrives through a task, so this waits for the button to become usable instead
        // of counting frames.
        Assert.True(OffThread.Settle(_s.Run, () => Screen.PlayButton.Interactable), "the day's puzzle never came");
    }

    /// <summary>
    /// Needs the screen open with its puzzle found, or the play button is not usable yet.
    /// </summary>
    private void PlayChosenDay()
    {
        _s.Click(Panel, "DailyPlay");
        _s.RunUntilScene(GameScenes.Levels);
        _s.Run.Run(2);
    }

    private static List<string> Rows() => BoardText.Rows(BubbleManager.Instance!.Object.Require<HexBurst.Board.BubbleGrid>());

    [Fact]
    public void The_screen_asks_once_for_today_and_offers_it_with_its_difficulty()
    {
        OpenDaily();
        Assert.Equal([_today], _asked);
        Assert.Equal("Medium  ·  par 12 shots", Screen.Difficulty.Text);
        Assert.Equal("Not played yet", Screen.Result.Text);
        Assert.Equal(_today, Screen.Chosen);
        Assert.False(Screen.ShareButton.Interactable);
    }

    [Fact]
    public void While_the_bots_check_the_board_play_waits_and_the_screen_says_so()
    {
        // The unfinished task stands for a check still going on. Answering it with null later
        // means the date has no puzzle, and play must stay disabled then too.
        var answer = new TaskCompletionSource<DailyPuzzle?>();
        Screen.Find = (_, _) => answer.Task;
        _s.Click(_s.Gui.Panels[0], "Daily");
        _s.Run.Run(5);
        Assert.Equal(DailyWords.Checking, Screen.Difficulty.Text);
        Assert.False(Screen.PlayButton.Interactable);

        answer.SetResult(null);
        Assert.True(OffThread.Settle(_s.Run, () => Screen.Difficulty.Text == DailyWords.NoPuzzle));
        Assert.False(Screen.PlayButton.Interactable);
    }

    [Fact]
    public void The_day_plays_the_very_game_the_bots_checked_board_and_shooters()
    {
        OpenDaily();
        PlayChosenDay();
        var manager = BubbleManager.Instance!;
        // Rows at odd indexes have seven cells and are read back padded to eight with '-', so the
        // board's "1122334" becomes "1122334-".
        Assert.Equal(["11223344", "1122334-", "55662233", "556644--", "--------"], Rows()[..5]);

        // The full-skill bot fires through the scene the player plays in; its game must be the check's, shot for shot.
        var bot = new AimPicker(BotSkill.Full, _puzzle.Seed);
        int shots = 0;
        // The caps of 60 shots and 600 frames a shot make a game that never ends fail the test
        // instead of hanging it.
        while (!BubbleManager.ResultShown && shots < 60)
        {
            _s.Run.RunUntil(() => BubbleManager.ResultShown, bot.ThinkFrames(firstShot: shots == 0));
            // The game can end while the bot is thinking, so the flag is read again before a shot
            // is aimed and counted.
            if (BubbleManager.ResultShown) break;
            manager.AimAt(bot.ChooseAngle(manager));
            manager.StartFire();
            shots++;
            _s.Run.RunUntil(() => !manager.Fired || BubbleManager.ResultShown, 600);
        }
        var check = BotGame.Play(Board, 0, BotSkill.Full, _puzzle.Seed);
        Assert.True(check.Won);
        Assert.Equal((true, check.Shots), (_s.Screen.Won == true, shots));
    }

    [Fact]
    public void A_win_is_kept_for_the_day_and_next_leads_back_to_the_screen_with_the_day_marked_won()
    {
        OpenDaily();
        PlayChosenDay();
        // Setting the flag ends the game as won without a shot; the frames after it let the result
        // be stored and the panel filled.
        BubbleManager.Lwin = true;
        _s.Run.Run(3);
        var kept = DailyResults.Of(_s.Run.Store, _today);
        Assert.NotNull(kept);
        Assert.True(kept.Won && kept.OnTheDay);
        Assert.Equal(DailyWords.Complete, _s.Screen.LevelComplete.Get<ResultPanel>()!.Title.Text);
        // A daily win must not count as campaign progress. Null is the passing value, and the
        // string is there to name the trouble when the key exists.
        Assert.Null(_s.Run.Store.HasKey(StoreKeys.Stage(1)) ? "a stage's progress" : null);

        _s.Screen.Next();
        _s.RunUntilScene(GameScenes.MainMenu);
        _s.Run.Run(3);
        Assert.True(Panel.ShownSelf);
        Assert.False(_s.Gui.Panels[0].ShownSelf);
        Assert.StartsWith("Won ", Screen.Result.Text);
        Assert.Equal("Streak: 1 day", Screen.Streak.Text);
        Assert.True(Screen.ShareButton.Interactable);
        // The bots' answer is kept in the run: the screen did not ask again.
        Assert.Equal([_today], _asked);
    }

    [Fact]
    public void A_replay_of_a_day_keeps_its_first_result()
    {
        OpenDaily();
        PlayChosenDay();
        // The loss has to be stored before the restart, so that the win set afterwards is a second
        // result for the same day.
        BubbleManager.Llose = true;
        _s.Run.Run(3);
        _s.Screen.Restart();
        _s.RunUntilScene(GameScenes.Levels);
        _s.Run.Run(2);
        BubbleManager.Lwin = true;
        _s.Run.Run(3);

        Assert.False(DailyResults.Of(_s.Run.Store, _today)!.Won);
        Assert.Equal(DailyWords.AlreadyPlayed, _s.Screen.LevelComplete.Get<ResultPanel>()!.Footnote!.Text);
    }

    [Fact]
    public void A_past_day_chosen_on_the_calendar_is_played_and_kept_as_played_late()
    {
        OpenDaily();
        var day = _today.AddDays(-3);
        // The calendar runs from the oldest day to today, so CalendarDays - 1 is today and
        // CalendarDays - 4 is three days before.
        _s.Click(Screen.Days[DailyResults.CalendarDays - 4]);
        Assert.Equal(day, Screen.Chosen);
        Assert.True(OffThread.Settle(_s.Run, () => Screen.PlayButton.Interactable));
        PlayChosenDay();
        BubbleManager.Lwin = true;
        _s.Run.Run(3);

        Assert.Equal(new[] { _today, day }, _asked);
        // A missing result fails here as well, because the conditional access then gives null,
        // which is not equal to false.
        Assert.Equal(false, DailyResults.Of(_s.Run.Store, day)?.OnTheDay);
        Assert.Null(DailyResults.Of(_s.Run.Store, _today));
    }

    [Fact]
    public void Share_copies_the_days_line_and_escape_goes_back_to_the_main_panel()
    {
        var clipboard = new RecordingClipboard();
        _s.Run.Outside.Clipboard = clipboard;
        // Stored before the screen opens, since share is not offered for a day without a result.
        DailyResults.Record(_s.Run.Store, _today, new DailyResult(true, 9, 61, 3, true));
        OpenDaily();
        _s.Click(Panel, "DailyShare");
        Assert.Equal([DailyShare.Line(_s.Run.Store, _today)!], clipboard.Texts);

        _s.PressKey(Key.Escape);
        Assert.False(Panel.ShownSelf);
        Assert.True(_s.Gui.Panels[0].ShownSelf);
    }
}
