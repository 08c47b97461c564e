/*
 * Feeds an OverlayRouter presses, releases and keys on a headless run and checks two things: what
 * each call answers at once, and which touch phases the game reads on the ticks that follow. A
 * true answer from Press or Release means the game gets that edge, while a true answer from
 * TakesKey means the page took the key. xUnit builds a new instance for each test, so the
 * RouterRun and the count of closed pages start fresh every time.
 */
using System.Numerics;
using HexBurst.Desktop.Input;
using HexBurst.Engine;
using HexBurst.Scenes;
using HexBurst.StandIns;
using HexBurst.TestSupport;

namespace HexBurst.WindowTests.Input;

/// <summary>
/// Presses and keys while a page of the overlay is up, on a headless run: what reaches the page, and what the
/// game's touch and keys read in the frames after.
/// </summary>
public sealed class OverlayRouterTests : IDisposable
{
    /// <summary>
    /// Already a screen point, handed to the router as it is; it has to lie off the close control,
    /// or the tests that click here would close the page.
    /// </summary>
    private static readonly Vector2 _elsewhere = new(240, 600);

    private readonly RouterRun _r = new();
    private readonly Runtime _run;
    private readonly OverlayLayer _overlay;
    private readonly OverlayRouter _router;
    private int _closed;

    public OverlayRouterTests()
    {
        (_run, _overlay, _router) = (_r.Run, _r.Overlay, _r.Router);
    }

    /// <summary>
    /// The router takes screen points and CloseAt is a world point, so it goes through the run's
    /// camera at each use.
    /// </summary>
    private Vector2 CloseControl => _run.Camera.WorldToScreen(OverlayLayer.CloseAt);

    private void OpenPage()
    {
        _overlay.Open(new FullScreenPage { Title = "Test page", OnClosed = () => _closed++ });
        _run.Tick();
        Assert.True(_overlay.IsOpen);
    }

    /// <summary>The phases of the game's touch over the next few frames, none where it read no touch.</summary>
    private List<string> NextPhases(int frames = 3)
    {
        var phases = new List<string>();
        for (int i = 0; i < frames; i++)
        {
            // The tick comes before the read, so an edge given to the router before this call
            // shows up in the first entry.
            _run.Tick();
            phases.Add(_run.Touch.First?.Phase.ToString() ?? "none");
        }
        return phases;
    }

    [Fact]
    public void A_click_on_the_close_control_closes_the_page_and_neither_edge_reaches_the_game()
    {
        OpenPage();

        Assert.False(_router.Press(CloseControl));
        Assert.False(_router.Release(CloseControl));

        Assert.False(_overlay.IsOpen);
        Assert.Equal(1, _closed);
        Assert.Equal(["none", "none", "none"], NextPhases());
    }

    [Fact]
    public void A_click_elsewhere_stays_on_the_page_and_the_game_has_the_next_click_after_it_closes()
    {
        OpenPage();
        Assert.False(_router.Press(_elsewhere));
        Assert.False(_router.Release(_elsewhere));
        Assert.True(_overlay.IsOpen);
        Assert.Equal(["none", "none"], NextPhases(2));

        _router.Press(CloseControl);
        _router.Release(CloseControl);
        Assert.True(_router.Press(_elsewhere));
        Assert.True(_router.Release(_elsewhere));

        // Press and release both came before any tick, yet the game reads them in two separate
        // frames.
        Assert.Equal(["Began", "Ended", "none"], NextPhases());
    }

    [Fact]
    public void A_page_that_comes_up_during_a_touch_cancels_it_and_keeps_its_release_from_the_game()
    {
        Assert.False(_router.PageCameUp());
        Assert.True(_router.Press(_elsewhere));
        Assert.Equal(["Began"], NextPhases(1));

        OpenPage();
        // True once for a page that has come up, then false while the same page stays.
        Assert.True(_router.PageCameUp());
        Assert.False(_router.PageCameUp());
        _router.CancelGameTouch();

        Assert.False(_router.Release(_elsewhere));
        // The release of the cancelled touch stays swallowed after the page has closed.
        _overlay.Close();
        // The cancelled touch ends as Canceled, and the swallowed release adds no Ended after it.
        Assert.Equal(["Canceled", "none"], NextPhases(2));
    }

    [Fact]
    public void A_release_whose_press_was_never_seen_reaches_the_game_only_while_no_page_is_up()
    {
        OpenPage();
        Assert.False(_router.Release(_elsewhere));
        _overlay.Close();
        Assert.True(_router.Release(_elsewhere));
    }

    [Theory]
    [InlineData(Key.Escape, false)]
    [InlineData(Key.Space, true)]
    [InlineData(Key.Left, true)]
    public void While_a_page_is_up_it_takes_every_key_and_Escape_closes_it(Key key, bool stillUp)
    {
        Assert.False(_router.TakesKey(key));

        OpenPage();
        Assert.True(_router.TakesKey(key));

        // No tick has run since the key, so TakesKey itself closes the page on Escape.
        Assert.Equal(stillUp, _overlay.IsOpen);
        Assert.Equal(stillUp ? 0 : 1, _closed);
    }

    public void Dispose() => _r.Dispose();
}
