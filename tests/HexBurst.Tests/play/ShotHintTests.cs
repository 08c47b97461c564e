/*
 * Asks for hints on a live level and follows them from the question, through an answer worked out
 * on another thread, to the ghost and dots on screen. Since the answer comes back at no fixed
 * frame, the tests run frames until it settles rather than counting them. One test replaces the
 * bot with answers it releases itself, to control what happens in between. The others set the
 * static win and loss flags to see what a hint costs and when it is offered, a count that
 * HintOffer keeps across restarts.
 */
using HexBurst.Bot;
using HexBurst.Engine;
using HexBurst.Play;
using HexBurst.Screens.Common;
using HexBurst.Screens.Result;
using HexBurst.Tests.Screens;

namespace HexBurst.Tests.Play;

/// <summary>
/// The hint in play, headless through the real play scene: the full-skill bot's aim for the board as it stands,
/// worked out off the frame, shown for two seconds without moving the launcher; what it costs a win; and its offer
/// after the third loss of a level in a row.
/// </summary>
public sealed class ShotHintTests : IDisposable
{
    private const string Board = "11223344\n1122334\n55662233\n556644-\n--------\n-------\n--------\n-------\n--------\n-------\n\n";

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test starts from its own
    /// level and its own empty list of questions.
    /// </summary>
    private readonly ScreenRun _s = ScreenRun.Level(Board + Board, arcade: false, level: 1);
    private readonly List<TaskCompletionSource<float>> _asked = [];

    /// <summary>
    /// Two frames bring the level up before a test touches the hint or the manager.
    /// </summary>
    public ShotHintTests() => _s.Run.Run(2);

    public void Dispose() => _s.Dispose();

    private ShotHint Hint => _s.Screen.Hint!;

    private static BubbleManager Manager => BubbleManager.Instance!;

    /// <summary>The bot's choice held until the test lets it answer.</summary>
    private void HoldAnswers() => Hint.Choose = (_, _) =>
    {
        // Continuations are kept from running inside SetResult, so the hint's follow-up does not
        // run on the test's own call.
        var answer = new TaskCompletionSource<float>(TaskCreationOptions.RunContinuationsAsynchronously);
        _asked.Add(answer);
        return answer.Task;
    };

    private int DotsShown() => Hint.Line.Dots.Count(d => d.ShownSelf);

    [Fact]
    public void H_shows_the_full_skill_bots_aim_as_a_ghost_for_two_seconds_and_the_launcher_stays_put()
    {
        // Worked out before the key press from the same board; the hint must match it exactly, so
        // a change to the skill or the way of choosing shows up here.
        var bot = new AimPicker(BotSkill.Full, 1).ChooseAngle(Manager);
        float before = Manager.ShootingAngle;

        _s.PressKey(Key.H);
        Assert.True(OffThread.Settle(_s.Run, () => Hint.Showing), "the hint never came");
        Assert.Equal(bot, Hint.Angle);
        Assert.Equal(before, Manager.ShootingAngle);
        Assert.True(Hint.Line.Ghost!.Object.ShownSelf);
        Assert.True(DotsShown() > 3);

        // The showing time in frames at 60 a second, with two spare for rounding: two seconds make
        // 122.
        _s.Run.Run((int)(ShotHint.ShowSeconds * 60) + 2);
        Assert.False(Hint.Showing);
        Assert.False(Hint.Line.Ghost!.Object.ShownSelf);
        Assert.Equal(0, DotsShown());
    }

    [Fact]
    public void The_frame_never_waits_for_the_bot_and_an_answer_for_a_board_fired_at_since_is_dropped()
    {
        HoldAnswers();
        Hint.Ask();
        _s.Run.Run(30);
        // The question has reached the bot, and thirty frames have passed without an answer, so
        // the frame is not blocked on it.
        Assert.Single(_asked);
        Assert.False(Hint.Showing);

        Manager.AimAt(90);
        Manager.StartFire();
        Assert.True(_s.Run.RunUntil(() => Manager.Ready, 300));
        // Answered only after the shot has parked, so the aim belongs to a board that is gone: the
        // asking ends but nothing is shown.
        _asked[0].SetResult(60f);
        Assert.True(OffThread.Settle(_s.Run, () => !Hint.Asking), "the answer never came back");
        Assert.False(Hint.Showing);
        Assert.False(Hint.Line.Ghost!.Object.ShownSelf);
    }

    [Fact]
    public void A_win_with_a_hint_earns_two_stars_at_most_and_says_a_hint_was_used()
    {
        Hint.Ask();
        Assert.True(OffThread.Settle(_s.Run, () => Hint.Showing));
        BubbleManager.Lwin = true;
        _s.Run.Run(3);

        Assert.Equal(ShotHint.MostStars, _s.Screen.Stars!.Earned);
        Assert.Equal(ResultWords.HintUsed, _s.Screen.LevelComplete.Get<ResultPanel>()!.Footnote!.Text);
        // Its shots still count as the level's best.
        Assert.True(_s.Run.Store.HasKey(StoreKeys.BestShots(1)));
    }

    [Fact]
    public void A_win_without_a_hint_keeps_all_its_stars()
    {
        BubbleManager.Lwin = true;
        _s.Run.Run(3);
        Assert.False(Hint.Used);
        Assert.Equal(3, _s.Screen.Stars!.Earned);
    }

    [Fact]
    public void The_third_loss_of_a_level_in_a_row_offers_the_hint_and_taking_it_shows_it_at_once()
    {
        for (int loss = 1; loss <= HintOffer.LossesBeforeOffer; loss++)
        {
            // The first loss uses the level from the constructor; later ones restart it, which
            // loads the scene anew while the count of losses goes on.
            if (loss > 1)
            {
                _s.Screen.Restart();
                _s.RunUntilScene(Scenes.GameScenes.Levels);
                _s.Run.Run(2);
            }
            BubbleManager.Llose = true;
            _s.Run.Run(3);
            Assert.Equal(loss == HintOffer.LossesBeforeOffer, _s.Screen.HintOfferButton!.ShownSelf);
            // The offer takes the place of the video button, so exactly one of the two is shown
            // after each loss.
            Assert.Equal(loss != HintOffer.LossesBeforeOffer, _s.Screen.VideoButton!.ShownSelf);
        }

        _s.Click(_s.Screen.HintOfferButton!);
        _s.RunUntilScene(Scenes.GameScenes.Levels);
        // The screen is read again on each try, as the reloaded level may not have its hint yet.
        Assert.True(OffThread.Settle(_s.Run, () => _s.Screen.Hint?.Showing == true), "the offered hint never showed");
    }

    [Fact]
    public void A_win_between_losses_starts_the_count_again()
    {
        Assert.False(HintOffer.Lost(1));
        Assert.False(HintOffer.Lost(1));
        HintOffer.Won();
        // The win put the count back, so this is a first loss again. Moving to level 2 also starts
        // afresh, and only its third loss in a row returns true.
        Assert.False(HintOffer.Lost(1));
        Assert.False(HintOffer.Lost(2));
        Assert.False(HintOffer.Lost(2));
        Assert.True(HintOffer.Lost(2));
    }
}
