using HexBurst.Engine;
using HexBurst.Scenes;
using HexBurst.Services;
using HexBurst.StandIns;

namespace HexBurst.Tests.Services;

/// <summary>The achievements page turns through its rows a page at a time, by pointer, keys and the focus.</summary>
public sealed class AchievementPagesTests
{
    private static readonly IReadOnlyList<AchievementInfo> _console = [.. Trophies.All.Select(t => new AchievementInfo(t.Id, t.Name, t.HowTo, t.Goal))];

    /// <summary>The achievements page, open over a screen whose own button would otherwise take the focus.</summary>
    private static ServicesRun Opened(int achievements = int.MaxValue)
    {
        var s = new ServicesRun(startup: scene =>
        {
            ServicesLayout.AddMenuServicesTo(scene);
            var play = scene.Create("Play");
            play.Add<PanelView>(p => p.Size = new(200, 64));
            play.Add<Button>(b => b.FocusFirst = true);
        }, achievements: [.. _console.Take(achievements)]);
        s.Run.Tick();
        s.Advance(s.Switches.SignInTime);
        s.Run.Scenes.FindAll<playServicesScript>().Single().showAchievement();
        s.Run.Tick();
        Assert.Equal("achievements", s.Overlay.Current?.Source);
        return s;
    }

    /// <summary>The names on the rows the page shows now, top to bottom.</summary>
    private static List<string> Shown(ServicesRun s) =>
        [.. s.Overlay.PageObject!.FindChild("Entries")!.Children.Select(r => r.FindChild("Name")!.Require<TextLabel>().Text)];

    [Theory]
    [InlineData(1, 1)]
    [InlineData(7, 1)]
    [InlineData(8, 2)]
    [InlineData(14, 2)]
    [InlineData(26, 4)]
    public void Every_achievement_is_on_exactly_one_page_in_the_list_s_order(int count, int pages)
    {
        using var s = Opened(count);
        Assert.Equal(pages, s.Overlay.EntryPages);
        var seen = new List<string>();
        for (int page = 0; page < pages; page++)
        {
            if (page > 0)
            {
                Assert.True(s.Overlay.TurnPage(1));
                s.Run.Tick();
            }
            var rows = Shown(s);
            Assert.InRange(rows.Count, 1, OverlayLayer.MaxEntries);
            seen.AddRange(rows);
            if (pages > 1) Assert.Equal($"{page + 1} / {pages}", s.Overlay.PageObject!.FindChild("PageNumber")!.Require<TextLabel>().Text);
        }
        Assert.False(s.Overlay.TurnPage(1));
        Assert.Equal(pages - 1, s.Overlay.EntryPage);
        Assert.Equal(_console.Take(count).Select(a => a.Name), seen);
        // A list that fits on one page has no controls to turn it.
        Assert.Equal(pages > 1, s.Overlay.NextButton is not null);
        Assert.Equal(pages > 1, s.Overlay.PageObject!.FindChild("PageNumber") is not null);
    }

    public static TheoryData<string> Means => ["pointer", "keys"];

    [Theory]
    [MemberData(nameof(Means))]
    public void The_controls_turn_the_pages_and_stop_at_either_end(string means)
    {
        using var s = Opened();
        void Turn(int step)
        {
            if (means == "keys") Assert.True(s.Overlay.KeyPressed(step > 0 ? Key.PageDown : Key.PageUp));
            else
            {
                var at = step > 0 ? OverlayLayer.NextAt : OverlayLayer.PreviousAt;
                Assert.True(s.Overlay.Press(s.Run.Camera.WorldToScreen(at)));
            }
            s.Run.Tick();
        }

        int[] steps = [-1, 1, 1, 1, 1, 1, -1, -1];
        int[] pages = [0, 1, 2, 3, 3, 3, 2, 1];
        for (int i = 0; i < steps.Length; i++)
        {
            Turn(steps[i]);
            Assert.Equal(pages[i], s.Overlay.EntryPage);
            Assert.Equal(pages[i] > 0, s.Overlay.PreviousButton!.Interactable);
            Assert.Equal(pages[i] < 3, s.Overlay.NextButton!.Interactable);
        }
        Assert.Equal(_console[7].Name, Shown(s)[0]);
        Assert.NotNull(s.Overlay.Current); // turning never closes the page
    }

    [Fact]
    public void The_focus_keeps_to_the_page_s_controls_and_presses_them()
    {
        using var s = Opened();
        var nav = s.Run.Navigation;
        void Press(Key key)
        {
            Assert.True(s.Overlay.KeyPressed(key));
            s.Run.Tick();
        }
        // Past the guard against a press meant for the screen under the page.
        for (int i = 0; i < 30; i++) s.Run.Tick();

        Press(Key.Down); // the first key only shows where the focus is: on the next control, not the screen's button
        Assert.True(nav.RingShown);
        Assert.Same(s.Overlay.NextButton, nav.Focused);
        Press(Key.Enter);
        Assert.Equal(1, s.Overlay.EntryPage);

        Press(Key.Left);
        Assert.Same(s.Overlay.PreviousButton, nav.Focused);
        Press(Key.Enter);
        Assert.Equal(0, s.Overlay.EntryPage);
        // Greyed at the first page, the previous control gives the focus up to its neighbour.
        s.Run.Tick();
        Assert.Same(s.Overlay.NextButton, nav.Focused);

        // Up goes past the screen's button under the card, straight to the close control.
        Press(Key.Up);
        Assert.Same(s.Overlay.CloseButton, nav.Focused);
        Press(Key.Down);
        Assert.Same(s.Overlay.NextButton, nav.Focused);
        Press(Key.Tab);
        Assert.Same(s.Overlay.CloseButton, nav.Focused);
        Press(Key.Enter);
        Assert.Null(s.Overlay.Current);
    }
}
