using System.Numerics;
using HexBurst.Daily;
using HexBurst.Engine;
using HexBurst.Language;
using HexBurst.Screens.Common;
using HexBurst.Screens.Menu;

namespace HexBurst.Daily;

/// <summary>
/// The menu's daily screen: the day's heading and date, a card with the puzzle's difficulty, the player's result
/// and the streak, the calendar of the last thirty days as squares (six a row, today last), a legend of its
/// colours, and Play, Share and Back.
/// </summary>
public static class DailyLayout
{
    public const int Columns = 6;
    public const float Square = 54f;
    public const float Pitch = 62f;

    public static SceneObject AddTo(Scene scene, GUIMANAGER gui, int order)
    {
        var panel = Ui.Group(scene, "DailyPanel", null, Vector2.Zero, shown: false);
        Ui.Label(scene, "Heading", panel, new Vector2(0, 340), Words.Key("daily.title"), 44, UiPalette.Text, order).Within(TextWidth + 20, 28);
        var date = Ui.Label(scene, "Date", panel, new Vector2(0, 296), "", 21, UiPalette.Muted, order).Within(TextWidth + 20, 13);

        Ui.Card(scene, "Card", panel, new Vector2(0, 200), new Vector2(420, 132), order);
        var difficulty = Ui.Label(scene, "Difficulty", panel, new Vector2(0, 240), Words.Key("daily.checking"), 24, UiPalette.Accent, order + 2).Within(TextWidth, 14);
        var result = Ui.Label(scene, "Result", panel, new Vector2(0, 202), "", 22, UiPalette.Text, order + 2).Within(TextWidth, 13);
        var streak = Ui.Label(scene, "Streak", panel, new Vector2(0, 164), "", 20, UiPalette.Good, order + 2).Within(TextWidth, 12);

        Ui.Label(scene, "CalendarCaption", panel, new Vector2(0, 114), Words.Key("daily.calendar"), 18, UiPalette.Muted, order).Within(TextWidth, 12);
        var calendar = Ui.Group(scene, "Calendar", panel, new Vector2(0, 66));
        var days = new SceneObject[DailyResults.CalendarDays];
        var rings = new SceneObject[DailyResults.CalendarDays];
        for (int i = 0; i < days.Length; i++)
        {
            var at = new Vector2((i % Columns - (Columns - 1) / 2f) * Pitch, -(i / Columns) * Pitch);
            days[i] = Ui.Button(scene, $"Day{i}", calendar, at, new Vector2(Square, Square), "", UiPalette.Plate, UiPalette.PrimaryText, order, () => { }, 22);
            rings[i] = Ui.Group(scene, "Ring", days[i], Vector2.Zero, shown: false);
            rings[i].Add<PanelView>(p =>
            {
                p.Size = new Vector2(Square + 8, Square + 8);
                p.Color = Rgba.White.WithAlpha(0);
                p.Outline = UiPalette.Focus;
                p.Corner = (Square + 8) * 0.32f;
                p.Order = order + 2;
            });
        }
        Legend(scene, panel, order);

        var play = Ui.Primary(scene, "DailyPlay", panel, new Vector2(-84, -290), new Vector2(200, 64), Words.Key("menu.play"), order, () => { }, 28);
        var share = Ui.Secondary(scene, "DailyShare", panel, new Vector2(112, -290), new Vector2(160, 64), Words.Key("menu.share"), order, () => { }, 24);
        Ui.Secondary(scene, "DailyBack", panel, new Vector2(0, -356), new Vector2(200, 52), Words.Key("menu.back"), order, () => gui.Buttons("DailyBack"), 24);

        var screen = panel.Add<DailyScreen>(s =>
        {
            s.Menu = gui;
            s.DateLine = date;
            s.Difficulty = difficulty;
            s.Result = result;
            s.Streak = streak;
            s.Days = days;
            s.Rings = rings;
            s.PlayButton = play.Require<Button>();
            s.PlayLabel = play.FindChild("Label")!.Require<TextLabel>();
            s.ShareButton = share.Require<Button>();
        });
        play.Require<Button>().OnClick = screen.Play;
        share.Require<Button>().OnClick = screen.Share;
        return panel;
    }

    /// <summary>From one entry of the legend to the next: its swatch, and its word up to the next swatch.</summary>
    private const float LegendPitch = 104;
    private const float LargeLegendPitch = 108;

    /// <summary>The widest a line on the card may be: the card's width less its margins.</summary>
    private const float TextWidth = 420 - 2 * 16;

    private static void Legend(Scene scene, SceneObject panel, int order)
    {
        (string Key, Rgba Colour)[] keys = [("daily.key.won", UiPalette.Good), ("daily.key.lost", UiPalette.Danger), ("daily.key.missed", UiPalette.Plate), ("daily.key.today", UiPalette.Primary)];
        for (int i = 0; i < keys.Length; i++)
        {
            var (key, colour) = keys[i];
            float x = -190 + i * LegendPitch;
            var swatch = Ui.Group(scene, $"Key{i}", panel, new Vector2(x, -232));
            swatch.Add<PanelView>(p => { p.Size = new Vector2(18, 18); p.Color = colour; p.Corner = 5; p.Order = order; });
            var label = Ui.Label(scene, $"KeyWords{i}", panel, new Vector2(x + 16, -232), Words.Key(key), 18, UiPalette.Muted, order, TextAlign.Left)
                .Within(LegendPitch - 30, 11);
            // At a larger text size the four spread to the view's margins, each word still clear of the next swatch.
            float largeX = -188 + i * LargeLegendPitch;
            TextRoom.Give(swatch, new Vector2(largeX, -232), new Vector2(22, 22));
            TextRoom.Give(label.Object, new Vector2(largeX + 18, -232), width: LargeLegendPitch - 30);
        }
    }
}
