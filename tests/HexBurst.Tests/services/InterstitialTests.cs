/*
 * Follows full-screen ads from request to closing, and what their page does to presses and game
 * time. Loading takes AdLoadTime, which passes only when a test advances it, so a test calls
 * Settle first when it needs the ads loaded and leaves it out to catch a show that comes too
 * early. The manager opens the page, the overlay takes presses and closes it, and the closing
 * event then leads to a new load.
 */
using HexBurst.Engine;
using HexBurst.StandIns;

namespace HexBurst.Tests.Services;

public sealed class InterstitialTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_show_before_the_load_waits_for_it_unless_cancelled_in_between(bool cancel)
    {
        using var s = new ServicesRun();

        s.Manager.ShowInterstitail();
        s.Run.Tick();
        Assert.Null(s.Overlay.Current);
        // A show with nothing loaded is remembered in this flag, and the load's completion acts on
        // it.
        Assert.True(s.Manager.showAdmobInsterstitial);
        Assert.Equal(2, s.Plain.LoadCalls);

        // The cancel must fall between the request and the end of the load; it clears the
        // remembered show, so the load completes with nobody waiting.
        if (cancel) s.Manager.HideAdmobInterstitial();
        s.Advance(s.Switches.AdLoadTime);
        s.Run.Tick();

        Assert.False(s.Manager.showAdmobInsterstitial);
        Assert.Equal(cancel ? 0 : 1, s.Plain.Shows);
        Assert.Equal(cancel ? null : "interstitial", s.Overlay.Current?.Source);
        // Showing uses the ad up, so it still counts as loaded only when the show was cancelled.
        Assert.True(s.Plain.IsLoaded() == cancel, "a cancelled show leaves the ad loaded for the next one");
    }

    [Fact]
    public void A_cancel_leaves_the_video_interstitials_pending_show_alone()
    {
        using var s = new ServicesRun();

        s.Manager.ShowInterstitailVideo();
        // The cancel covers only the plain interstitial's pending show; the video one keeps its
        // own and still appears once loaded.
        s.Manager.HideAdmobInterstitial();
        s.Advance(s.Switches.AdLoadTime);
        s.Run.Tick();

        Assert.Equal(1, s.VideoInterstitial.Shows);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Closing_an_interstitial_logs_once_and_reloads_that_one_only(bool video)
    {
        using var s = new ServicesRun();
        s.Settle();
        var shown = video ? s.VideoInterstitial : s.Plain;
        var other = video ? s.Plain : s.VideoInterstitial;
        if (video) s.Manager.ShowInterstitailVideo();
        else s.Manager.ShowInterstitail();
        s.Run.Tick();
        // Counts are taken after the show and before the close, so the increase by one below
        // belongs to the close alone.
        int shownLoads = shown.LoadCalls, otherLoads = other.LoadCalls;

        s.Overlay.Close();
        // The closing event waits in the queue until released; the log line and the reload are
        // checked only after that.
        s.Events.Release();

        Assert.Equal(1, s.Count("interstitial closed."));
        Assert.Equal(shownLoads + 1, shown.LoadCalls);
        Assert.Equal(otherLoads, other.LoadCalls);
        s.Advance(s.Switches.AdLoadTime);
        Assert.True(shown.IsLoaded());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the house ad's call to action goes back to the game too
    public void The_close_control_closes_the_page_and_a_press_elsewhere_is_taken_but_does_nothing(bool callToAction)
    {
        using var s = new ServicesRun();
        s.Settle();
        s.Manager.ShowInterstitail();
        s.Run.Tick();
        var camera = s.Run.Camera;
        var closing = callToAction ? OverlayLayer.ActionAt : OverlayLayer.CloseAt;

        // The middle of the card, and just beside the call to action.
        Assert.True(s.Overlay.Press(camera.WorldToScreen(System.Numerics.Vector3.Zero)));
        // Press takes screen points while the layout is in world units, hence the conversion. Half
        // the button's width plus 4 lies 4 units beyond its right edge: for a width of 100, that
        // is 54 from its centre.
        Assert.True(s.Overlay.Press(camera.WorldToScreen(OverlayLayer.ActionAt + new System.Numerics.Vector3(OverlayLayer.ActionSize.X / 2 + 4, 0, 0))));
        Assert.NotNull(s.Overlay.Current);
        Assert.NotNull(s.Overlay.PageObject!.FindChild("Action"));
        Assert.True(s.Overlay.Press(camera.WorldToScreen(closing)));
        Assert.Null(s.Overlay.Current);
        Assert.False(s.Overlay.Press(camera.WorldToScreen(OverlayLayer.CloseAt)), "with no page up the press goes to the game");
    }
}

/// <summary>
/// The page must put back the time scale it found and not simply set 1, which the case starting
/// from 0 would expose.
/// </summary>
public sealed class FullScreenPageTimeTests
{
    [Theory]
    [InlineData(1f, 0f, 1f)]  // running game time stops behind the page and runs again after it
    [InlineData(0f, 0f, 0f)]  // time the game had stopped itself (a result panel) stays stopped
    public void A_page_stops_running_game_time_while_it_is_up(float before, float during, float after)
    {
        using var s = new ServicesRun();
        s.Settle();
        s.Run.Clock.TimeScale = before;

        s.Manager.ShowInterstitail();
        s.Run.Tick();
        Assert.NotNull(s.Overlay.Current);
        Assert.Equal(during, s.Run.Clock.TimeScale);

        s.Overlay.Close();
        // Checked straight after Close, with no frame or event release between, so the restoring
        // has to happen within the close itself.
        Assert.Equal(after, s.Run.Clock.TimeScale);
    }
}
