using System.Globalization;
using HexBurst.Engine;
using HexBurst.Screens.Common;
using HexBurst.Screens.Menu;

namespace HexBurst.Daily;

/// <summary>
/// The menu's daily screen: the chosen day's puzzle (today's at first) with its expected difficulty and the
/// player's result on it, the streak, and the calendar of the last thirty days, each day's square marked won,
/// lost or missed; a press on a square chooses that day, and Play plays the chosen day's puzzle. A day's puzzle is
/// found by the bots off the frame's thread: until it is there the screen says so and Play waits.
/// </summary>
public sealed class DailyScreen : Component
{
    public GUIMANAGER Menu = null!;
    public TextLabel DateLine = null!;
    public TextLabel Difficulty = null!;
    public TextLabel Result = null!;
    public TextLabel Streak = null!;
    /// <summary>The calendar's squares, oldest first, today the last; each a button with its day's number as its label.</summary>
    public SceneObject[] Days = [];
    /// <summary>The ring round each square that marks the chosen day.</summary>
    public SceneObject[] Rings = [];
    public Button PlayButton = null!;
    public TextLabel PlayLabel = null!;
    public Button ShareButton = null!;

    /// <summary>How a date's puzzle is found; tests give one that answers at once.</summary>
    public Func<DateOnly, CancellationToken, Task<DailyPuzzle?>> Find = DailySupply.Find;

    private DateOnly _today;
    private bool _waiting;

    /// <summary>The day the screen shows and Play plays.</summary>
    public DateOnly Chosen { get; private set; }

    /// <summary>The calendar's first day.</summary>
    public DateOnly FirstDay => _today.AddDays(1 - DailyResults.CalendarDays);

    protected override void OnSceneStart()
    {
        _today = DailyPlay.Today;
        var days = DailyResults.Calendar(_today).ToList();
        for (int i = 0; i < Days.Length && i < days.Count; i++)
        {
            var day = days[i];
            var mark = DailyResults.Mark(Run.Store, day, _today);
            // Set before the square's first frame, so its look takes these as its own colours.
            if (Days[i].Get<PanelView>() is { } panel) panel.Color = Colour(mark);
            if (Days[i].FindChild("Label")?.Get<TextLabel>() is { } label)
            {
                label.Text = day.Day.ToString(CultureInfo.InvariantCulture);
                label.Color = mark == DayMark.Missed ? UiPaletteMuted : UiPaletteInk;
            }
            Days[i].Require<Button>().OnClick = () => Choose(day);
        }
        Streak.Text = DailyWords.Streak(DailyResults.Streak(Run.Store, _today));
        Choose(DailyPlay.Chosen is { } kept && kept >= FirstDay && kept <= _today ? kept : _today);
    }

    // The bots answer on the main-thread queue; the screen shows the answer in the frame after it came.
    protected override void OnFrame()
    {
        if (_waiting && DailyPlay.Answered(Chosen)) ShowPuzzle();
    }

    /// <summary>Shows a day of the calendar and gets its puzzle ready to play.</summary>
    public void Choose(DateOnly date)
    {
        if (date < FirstDay || date > _today) throw new ArgumentOutOfRangeException(nameof(date), date, "the calendar shows the last thirty days");
        Chosen = date;
        DailyPlay.Chosen = date;
        for (int i = 0; i < Rings.Length; i++) Rings[i].Show(FirstDay.AddDays(i) == date);
        DateLine.Text = DailyWords.DateLine(date, _today);
        Result.Text = DailyWords.Result(DailyResults.Of(Run.Store, date));
        ShareButton.Interactable = DailyResults.Of(Run.Store, date) is not null;
        DailyPlay.Ask(Run, date, Find);
        ShowPuzzle();
    }

    /// <summary>Plays the chosen day's puzzle once the bots have passed it.</summary>
    public void Play()
    {
        if (!DailyPlay.TryChecked(Chosen, out var puzzle) || puzzle is null) return;
        DailyPlay.Start(puzzle);
        Menu.PlayDaily();
    }

    /// <summary>The chosen day's result as one line for the share action.</summary>
    public void Share()
    {
        if (DailyShare.Line(Run.Store, Chosen) is { } line) Services.SocialNetworks.Share(line);
    }

    private void ShowPuzzle()
    {
        bool ready = DailyPlay.TryChecked(Chosen, out var puzzle) && puzzle is not null;
        _waiting = !DailyPlay.Answered(Chosen);
        Difficulty.Text = DailyPlay.Failed(Chosen) ? DailyWords.CheckFailed
            : _waiting ? DailyWords.Checking
            : puzzle is null ? DailyWords.NoPuzzle
            : DailyWords.Rating(puzzle.Rating);
        PlayButton.Interactable = ready;
        PlayLabel.Text = Language.Words.Get(DailyResults.Of(Run.Store, Chosen) is null ? "menu.play" : "play.again");
    }

    private static Rgba Colour(DayMark mark) => mark switch
    {
        DayMark.Won => UiPalette.Good.WithAlpha(230),
        DayMark.Lost => UiPalette.Danger,
        DayMark.Open => UiPalette.Primary,
        _ => UiPalette.Plate,
    };

    private static Rgba UiPaletteInk => UiPalette.PrimaryText;
    private static Rgba UiPaletteMuted => UiPalette.Muted;
}
