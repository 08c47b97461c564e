using System.Globalization;
using HexBurst.Engine;
using HexBurst.Language;

namespace HexBurst.Screens.Stages;

/// <summary>
/// Shows a stage's level buttons a page at a time: the children of <see cref="Contents"/> stay the stage's
/// buttons in order, and a page shows <see cref="PerPage"/> of them. A stage opens on the page of the next level
/// to play (the first that can be pressed and is not won), else on that of its last enabled button, so a player
/// coming back from a level sees the one that was just unlocked. Page Up and Page Down (the pad's shoulder
/// buttons) turn the pages too, and a focused level button hands the focus to the one in its place on the new page.
/// </summary>
public sealed class LevelPages : Component
{
    public SceneObject Contents = null!;
    public int PerPage = 25;
    public TextLabel? PageLabel;
    public Button? PreviousButton;
    public Button? NextButton;

    public int Page { get; private set; }

    public int PageCount => Math.Max(1, (Contents.Children.Count + PerPage - 1) / PerPage);

    protected override void OnSceneStart()
    {
        int opening = OpeningChild();
        ShowPage(opening / PerPage);
        // The level buttons mark the one to play only as their page starts, after the focus may have landed on
        // the panel (a stage reopened as the menu comes up): the panel gives it the focus itself, so a key press
        // plays the level that glows.
        if (opening < Contents.Children.Count && Contents.Children[opening].Get<Button>() is { Interactable: true } button) Run.Navigation.Focus(button);
    }

    private int OpeningChild()
    {
        int last = 0;
        var children = Contents.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].Get<LevelButton>() is { ToPlay: true }) return i;
            if (children[i].Get<Button>() is { Interactable: true }) last = i;
        }
        return last;
    }

    protected override void OnFrame()
    {
        var keys = Run.Keys;
        var pad = Run.Pad;
        if (keys.WasPressed(Key.PageDown) || pad.WasPressed(PadButton.RightShoulder)) NextPage();
        else if (keys.WasPressed(Key.PageUp) || pad.WasPressed(PadButton.LeftShoulder)) PreviousPage();
    }

    public void ShowPage(int page)
    {
        int focusedSlot = FocusedSlot();
        Page = Math.Clamp(page, 0, PageCount - 1);
        var children = Contents.Children;
        for (int i = 0; i < children.Count; i++) children[i].Show(i / PerPage == Page);
        if (PageLabel is not null)
            PageLabel.Text = Words.Format("play.page", Page + 1, PageCount);
        if (PreviousButton is not null) PreviousButton.Interactable = Page > 0;
        if (NextButton is not null) NextButton.Interactable = Page < PageCount - 1;
        if (focusedSlot >= 0)
        {
            int child = Math.Min(Page * PerPage + focusedSlot, children.Count - 1);
            if (children[child].Get<Button>() is { } button) Run.Navigation.Focus(button);
        }
    }

    /// <summary>The place on its page of the level button that has the focus; −1 when the focus is elsewhere.</summary>
    private int FocusedSlot()
    {
        if (Run.Navigation.Focused is not { } focused) return -1;
        var children = Contents.Children;
        for (int i = Page * PerPage; i < Math.Min(children.Count, (Page + 1) * PerPage); i++)
            if (children[i] == focused.Object) return i - Page * PerPage;
        return -1;
    }

    public void NextPage() => ShowPage(Page + 1);

    public void PreviousPage() => ShowPage(Page - 1);
}
