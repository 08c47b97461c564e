using HexBurst.Engine;
using HexBurst.Language;
using HexBurst.Play;

namespace HexBurst.Screens.Result;

/// <summary>
/// The words and motion of one result panel, given as it opens: a win's title, its points counting up and what
/// comes next; a loss's reason and a tip. The panel comes in through its <see cref="PanelEntrance"/>.
/// </summary>
public sealed class ResultPanel : Component
{
    public TextLabel Title = null!;
    public TextLabel Line = null!;
    /// <summary>A loss's tip, or a win's next step.</summary>
    public TextLabel? Footnote;
    /// <summary>A win's points, counted up on <see cref="Line"/>.</summary>
    public CountUp? Points;
    public PanelEntrance? Entrance;

    /// <summary>Opens as a win of <paramref name="points"/>, under <paramref name="title"/> when given, with what comes next.</summary>
    public void Won(int points, string? title = null, string? next = null)
    {
        if (title is not null) Title.Text = title;
        if (Points is not null) Points.Play(0, points);
        else Line.Text = Words.Format("play.points", Words.Number(points));
        if (Footnote is not null && next is not null) Footnote.Text = next;
        Entrance?.Play();
    }

    /// <summary>Opens as a win that scores nothing, saying why on the line where the points would count up.</summary>
    public void WonUnscored(string why, string? title = null, string? next = null)
    {
        if (title is not null) Title.Text = title;
        Line.Text = why;
        if (Footnote is not null && next is not null) Footnote.Text = next;
        Entrance?.Play();
    }

    /// <summary>Opens as a loss, saying why.</summary>
    public void Lost(LossCause cause)
    {
        Line.Text = ResultWords.Why(cause);
        if (Footnote is not null) Footnote.Text = ResultWords.Tip(cause);
        Entrance?.Play();
    }
}
