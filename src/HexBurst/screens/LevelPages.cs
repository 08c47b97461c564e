using System.Globalization;
using HexBurst.Engine;

namespace HexBurst.Screens;

/// <summary>
/// Shows a stage's level buttons a page at a time: the children of <see cref="Contents"/> stay the stage's
/// buttons in order, and a page shows <see cref="PerPage"/> of them. A stage opens on the page of the next level
/// to play (the first that can be pressed and is not won), else on that of its last enabled button, so a player
/// coming back from a level sees the one that was just unlocked.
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
        ShowPage(OpeningChild() / PerPage);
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

    public void ShowPage(int page)
    {
        Page = Math.Clamp(page, 0, PageCount - 1);
        var children = Contents.Children;
        for (int i = 0; i < children.Count; i++) children[i].Show(i / PerPage == Page);
        if (PageLabel is not null)
            PageLabel.Text = string.Create(CultureInfo.InvariantCulture, $"{Page + 1} / {PageCount}");
        if (PreviousButton is not null) PreviousButton.Interactable = Page > 0;
        if (NextButton is not null) NextButton.Interactable = Page < PageCount - 1;
    }

    public void NextPage() => ShowPage(Page + 1);

    public void PreviousPage() => ShowPage(Page - 1);
}
