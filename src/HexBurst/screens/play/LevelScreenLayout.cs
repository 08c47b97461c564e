using System.Numerics;
using HexBurst.Engine;
using HexBurst.Language;
using HexBurst.Scenes;
using HexBurst.Screens.Common;
using HexBurst.Screens.Controls;
using HexBurst.Screens.Result;
using HexBurst.Services;
using HexBurst.Settings;

namespace HexBurst.Screens.Play;

/// <summary>
/// The level screen's share of the play scene: the head-up bars around the board, the stage backgrounds, the
/// pause and result panels with their buttons, the sounds, and the level screen's fields.
/// </summary>
public static class LevelScreenLayout
{
    /// <summary>The widest a dialog's words are drawn: the card's width less a margin each side.</summary>
    public const float TextWidth = 340f;

    public const int HudOrder = LevelsScene.HudOrder;
    public const int PanelOrder = 300;
    public const int SettingsOrder = Layers.Dialogs;

    /// <summary>What the head-up bar keeps clear of the window's edges.</summary>
    public const float Margin = 12f;
    /// <summary>The row of the pause button and the sound toggle, just inside the top edge.</summary>
    public const float TopBarY = World.Height / 2 - Margin - IconHeight / 2;
    /// <summary>The time bar, under the line of the level and the total score.</summary>
    public const float TimerY = 401f;
    /// <summary>The line over the time bar: the level and what it earns on the left, the total score on the right.</summary>
    public const float InfoRowY = 420f;

    private const float IconWidth = 96f, IconHeight = 38f;
    private const float IconTextSize = 18f;

    /// <summary>The pause button, at the top right; the sound toggle mirrors it at the top left.</summary>
    public static Vector2 PauseAt => new(World.Width / 2 - Margin - IconWidth / 2, TopBarY);

    private static readonly Vector2 _wide = new(260, 72);
    private static readonly Vector2 _iconButton = new(IconWidth, IconHeight);

    /// <summary>
    /// The bar over the board (the screen's fields[0]): the time bar with the pause button beside it and the
    /// total score over it, all hidden together under a panel.
    /// </summary>
    public static (SceneObject Bar, Slider Timer) TopBar(Scene scene, LevelMANAGER screen)
    {
        var bar = Ui.Group(scene, "TopBar", null, new Vector2(0, TopBarY));
        var glow = Ui.Group(scene, "TimerGlow", bar, new Vector2(0, TimerY - TopBarY));
        glow.Add<PanelView>(p => { p.Size = new Vector2(2 * (PauseAt.X - IconWidth / 2 - Margin) + 8, 22); p.Corner = 11; p.Order = HudOrder - 1; });
        var timer = Ui.Group(scene, "Timer", bar, new Vector2(0, TimerY - TopBarY));
        var slider = timer.Add<Slider>(s =>
        {
            s.Min = 0;
            s.Max = 100;
            s.Size = new Vector2(2 * (PauseAt.X - IconWidth / 2 - Margin), 14);
            s.Fill = UiPalette.Good;
            s.Order = HudOrder;
        });
        timer.Add<TimeBarLook>(l => { l.Bar = slider; l.Glow = glow.Require<PanelView>(); });
        var pause = Ui.Secondary(scene, "Pause", bar, new Vector2(PauseAt.X, 0), _iconButton, Words.Key("play.pause"), HudOrder + 2, screen.pause, IconTextSize);
        NotInPlayFocus(pause);

        float info = InfoRowY - TopBarY;
        // The caption ends where the number starts, whatever its length in the player's language.
        Ui.Label(scene, "TotalCaption", bar, new Vector2(72, info), Words.Key("play.total"), 16, UiPalette.Muted, HudOrder, TextAlign.Right).Within(78, 9);
        screen.TotalScore = Ui.Label(scene, "TotalScore", bar, new Vector2(76, info), "0", 16, UiPalette.Accent, HudOrder, TextAlign.Left);
        return (bar, slider);
    }

    /// <summary>The shots left, beside the launcher (the screen's fields[1], which the levels mode hides).</summary>
    public static (SceneObject Group, TextLabel Count) Shots(Scene scene, Vector3 shooter)
    {
        var group = Ui.Group(scene, "Shots", null, new Vector2(shooter.X + 120, shooter.Y));
        var count = Ui.Label(scene, "ShootCount", group, new Vector2(0, -8), "", 34, UiPalette.Text, HudOrder);
        Ui.Label(scene, "ShotsCaption", group, new Vector2(0, 20), Words.Key("play.shots"), 18, UiPalette.Text.WithAlpha(180), HudOrder);
        return (group, count);
    }

    /// <summary>Everything else of the level screen, laid out and handed to its fields.</summary>
    public static void Build(Scene scene, LevelMANAGER screen, SceneObject topBar, Slider timer, SceneObject shots, SceneObject hurry)
    {
        timer.Object.Require<TimeBarLook>().Warning = hurry;
        screen.LevelsSprite = Backgrounds(scene);
        screen.fields = [topBar, shots];
        screen.slider_gameplay = timer.Object;
        screen.SoundBtn = SoundButtons(scene, screen);
        screen.Scoreearn = ScoreEarn(scene);
        screen.shashkay = Glints(scene);

        // Clearing the progress mid-level leaves the level: the menu it comes back to is built from the emptied store.
        screen.Settings = SettingsLayout.AddTo(scene, SettingsOrder, inPlay: true, afterReset: screen.Home);
        screen.LevelPause = Dialog(scene, "LevelPause", Words.Key("play.paused"), Words.Key("play.breath"), UiPalette.Text, footnote: false,
            ("Resume", "play.resume", screen.resume), ("Settings", "menu.settings", screen.Settings.Open), ("Restart", "play.restart", screen.Restart),
            ("Home", "play.home", screen.Home));
        screen.LevelPause.Add<Motion.ShowFade>();
        // Under the pause card, clear of its edge as "Watch replay" is under a result card, so the card's own
        // buttons keep their places.
        screen.ControlsPage = ControlsLayout.Build(scene, "ControlsPage");
        ControlsLayout.Opener(scene, screen.LevelPause, new Vector2(0, CardBottom(screen.LevelPause) - UnderCardGap - 26), new Vector2(180, 52),
            screen.ControlsPage, PanelOrder + 2);
        // Leaving a result panel is the one moment a full-screen ad may come (every few results); a failed
        // level also offers a rewarded video.
        screen.LevelComplete = Dialog(scene, "LevelComplete", Words.Key("play.complete"), Words.Key("play.points", LevelMANAGER.LevelPoints), UiPalette.Accent, footnote: true,
            ("Next", "play.next", Leaving(screen.Next)), ("Replay", "play.replay", Leaving(screen.Restart)), ("Home", "play.home", Leaving(screen.Home)));
        Result(screen.LevelComplete, EntranceStyle.Pop);
        screen.Stars = WinStarsOn(scene, screen.LevelComplete);
        screen.LevelFail = Dialog(scene, "LevelFail", Words.Key("play.failed"), Words.Key("result.lost"), UiPalette.Warning, footnote: true,
            ("Try again", "play.tryagain", Leaving(screen.Restart)), ("Watch a video", "play.video", WatchVideo), ("Home", "play.home", Leaving(screen.Home)));
        Result(screen.LevelFail, EntranceStyle.Slam);
        screen.LevelCompleteArcade = Dialog(scene, "LevelCompleteArcade", Words.Key("play.cleared"), Words.Key("play.points", LevelMANAGER.ArcadePoints), UiPalette.Accent,
            footnote: false, ("Play again", "play.again", Leaving(screen.Continue)), ("Home", "play.home", Leaving(screen.Home)));
        Result(screen.LevelCompleteArcade, EntranceStyle.Pop);
        screen.Levelfailarcade = Dialog(scene, "Levelfailarcade", Words.Key("play.gameover"), Words.Key("result.lost"), UiPalette.Warning, footnote: true,
            ("Try again", "play.tryagain", Leaving(screen.Continue)), ("Watch a video", "play.video", WatchVideo), ("Home", "play.home", Leaving(screen.Home)));
        Result(screen.Levelfailarcade, EntranceStyle.Slam);
        screen.Party = Confetti(scene);

        foreach (var result in new[] { screen.LevelComplete, screen.LevelFail, screen.LevelCompleteArcade, screen.Levelfailarcade })
            WatchReplayUnder(scene, result, screen);
        // Once each card has its final size: the room at a larger text size is taken from it.
        foreach (var result in new[] { screen.LevelComplete, screen.LevelFail, screen.LevelCompleteArcade, screen.Levelfailarcade, screen.LevelPause })
            RoomForLargeText(result);

        var missing = Dialog(scene, "LevelMissing", Words.Key("play.missing"), "", UiPalette.Warning, footnote: false, ("Home", "play.home", screen.Home));
        missing.Add<Motion.ShowFade>();
        scene.Create("MissingLevel").Add<MissingLevel>(m =>
        {
            m.Panel = missing;
            m.Line = missing.FindChild("Line")?.Get<TextLabel>();
            m.Hide = [topBar, .. screen.SoundBtn, .. screen.Scoreearn];
        });

        screen.btnSound = scene.Create("ClickSound").Add<SoundSource>();
        screen.soundclip = Clips.Click;
        screen.soundwin = scene.Create("WinSound").Add<SoundSource>();
        screen.soundclipwin = Clips.Win;
        screen.soundlose = scene.Create("LoseSound").Add<SoundSource>();
        screen.soundcliplose = Clips.Lose;
    }

    /// <summary>Nine stage looks and the arcade's: each its own backdrop, behind the board until a panel opens.</summary>
    private static SceneObject[] Backgrounds(Scene scene)
    {
        var backgrounds = new SceneObject[10];
        for (int i = 0; i < backgrounds.Length; i++)
        {
            int k = i + 1;
            var bg = scene.Create(k <= 9 ? $"StageBackground{k}" : "ArcadeBackground");
            bg.Add<SpriteView>(v => { v.Sprite = k <= 9 ? Art.StageBackdrop(k) : Art.ArcadeBackdrop; v.Order = LevelMANAGER.BackOrder; });
            bg.Show(false);
            backgrounds[i] = bg;
        }
        return backgrounds;
    }

    /// <summary>
    /// The sound toggle left of the time bar. Until the first resume the level screen leaves it as the scene gives
    /// it, so the scene gives it the audio pause the menu left in force.
    /// </summary>
    private static SceneObject[] SoundButtons(Scene scene, LevelMANAGER screen)
    {
        var at = new Vector2(-PauseAt.X, TopBarY);
        var on = Ui.Secondary(scene, "SoundOn", null, at, _iconButton, Ui.SoundOnText, HudOrder + 2, () => screen.sound("Soundon"), IconTextSize);
        var off = Ui.Button(scene, "SoundOff", null, at, _iconButton, Ui.SoundOffText, UiPalette.Plate, UiPalette.Muted, HudOrder + 2,
            () => screen.sound("Soundoff"), IconTextSize);
        NotInPlayFocus(on);
        NotInPlayFocus(off);
        bool muted = Runtime.HasCurrent && Runtime.Current.Audio.Paused;
        on.Show(!muted);
        off.Show(muted);
        return [on, off];
    }

    /// <summary>
    /// A button beside the board that the focus never takes: in play the arrows and Space aim and fire, and
    /// pausing has keys and a pad button of its own.
    /// </summary>
    private static void NotInPlayFocus(SceneObject button) => button.Require<Button>().Focusable = false;

    // From the left end of the time bar to short of the total's caption.
    private const float EarnWidth = 112f;
    private const float EarnHeight = 2 * (World.Height / 2 - InfoRowY) - 2;

    private static SceneObject[] ScoreEarn(Scene scene)
    {
        float left = -(PauseAt.X - IconWidth / 2 - Margin);
        var levels = Ui.Label(scene, "LevelEarn", null, new Vector2(left, InfoRowY), "", 16, UiPalette.Text, HudOrder, TextAlign.Left).Within(EarnWidth, 8, 2);
        // Between the time bar and the top of the view: two lines never reach past the edge, however large the text.
        levels.Height = EarnHeight;
        levels.Object.Add<LevelCaption>(c => { c.Label = levels; c.Points = LevelMANAGER.LevelPoints; });
        var arcade = Ui.Label(scene, "ArcadeEarn", null, new Vector2(left, InfoRowY), Words.Key("play.earn", Words.Get("menu.arcade"), LevelMANAGER.ArcadePoints), 16,
            UiPalette.Text, HudOrder, TextAlign.Left).Within(EarnWidth, 8, 2);
        arcade.Height = EarnHeight;
        levels.Object.Show(false);
        arcade.Object.Show(false);
        return [levels.Object, arcade.Object];
    }

    /// <summary>Twelve small glints in the margins and beside the launcher: decoration that leaves once a panel has opened.</summary>
    private static SceneObject[] Glints(Scene scene)
    {
        (float X, float Y, float D)[] at =
        [
            (-228, 250, 8), (-228, 40, 6), (-228, -170, 8), (228, 250, 6), (228, 40, 8), (228, -170, 6),
            (-226, -416, 8), (-202, -430, 6), (-178, -418, 5), (178, -418, 5), (202, -430, 6), (226, -416, 8),
        ];
        var glints = new SceneObject[at.Length];
        for (int i = 0; i < at.Length; i++)
        {
            var (x, y, d) = at[i];
            glints[i] = Ui.Group(scene, $"shashkay{i}", null, new Vector2(x, y));
            glints[i].Add<PanelView>(p => { p.Size = new Vector2(d, d); p.Corner = d / 2; p.Color = UiPalette.Glint; p.Order = HudOrder - 1; });
        }
        return glints;
    }

    /// <summary>
    /// The level-complete panel's crown: its card grows upwards for a row of three stars over their empty slots
    /// (the middle one larger and higher) and the line of this win's shots against the best, above the title.
    /// </summary>
    private static WinStars WinStarsOn(Scene scene, SceneObject panel)
    {
        const float crown = 136f;
        var card = panel.FindChild("Card")!;
        var view = card.Require<PanelView>();
        view.Size += new Vector2(0, crown);
        card.Placement.LocalPosition += new Vector3(0, crown / 2, 0);
        float top = view.Size.Y / 2 + crown / 2;

        (float X, float Y, float Size)[] places = [(-78, top - 86, 62), (0, top - 74, 78), (78, top - 86, 62)];
        var stars = new SceneObject[places.Length];
        var slots = new SceneObject[places.Length];
        for (int i = 0; i < places.Length; i++)
        {
            var (x, y, size) = places[i];
            var slot = slots[i] = Ui.Group(scene, $"StarSlot{i + 1}", panel, new Vector2(x, y));
            slot.Add<SpriteView>(v => { v.Sprite = Art.StarSlot with { Width = size, Height = size }; v.Order = PanelOrder + 2; });
            stars[i] = Ui.Group(scene, $"Star{i + 1}", panel, new Vector2(x, y), shown: false);
            stars[i].Add<SpriteView>(v => { v.Sprite = Art.Star with { Width = size, Height = size }; v.Order = PanelOrder + 3; });
        }
        var result = Ui.Label(scene, "Result", panel, new Vector2(0, top - 146), "", 22, UiPalette.Text, PanelOrder + 2).Within(TextWidth, 17);
        return panel.Add<WinStars>(w => { w.Stars = stars; w.Slots = slots; w.Result = result; w.Card = view; w.Crown = crown; });
    }

    private static Action Leaving(Action leave) => () =>
    {
        leave();
        AdBreaks.LeavingResult();
    };

    /// <summary>
    /// "Watch replay" just under a result panel's card, apart from the column of ways on: watching stays on the
    /// level (no ad break), and the panel is back once the replay has played.
    /// </summary>
    private static void WatchReplayUnder(Scene scene, SceneObject panel, LevelMANAGER screen) =>
        Ui.Secondary(scene, "Watch replay", panel, new Vector2(0, CardBottom(panel) - UnderCardGap - 28), new Vector2(220, 56), Words.Key("play.watch"), PanelOrder + 2,
            () => Replays.LevelTape.Watch(screen), 22);

    /// <summary>
    /// How much wider a dialog's card and words are at the largest text size: its words stay inside the view even
    /// while a loss's panel drops in from 1.22 times its size.
    /// </summary>
    private const float LargeWiden = 50f;

    /// <summary>How much taller a card with a footnote is at the largest text size: room for the footnote's second line.</summary>
    private const float LargeFootnoteRoom = 30f;

    /// <summary>How much taller a button set apart under a card is at the largest text size.</summary>
    private const float SetApartGrowth = 8f;

    /// <summary>
    /// A dialog at a larger text size: its card wider, its words with it, and where it has a footnote (the small
    /// print, which gains most) the card longer at the bottom so the footnote may take two lines, and everything
    /// under it lower by as much. The top, the title and the stars stay where they are.
    /// </summary>
    private static void RoomForLargeText(SceneObject panel)
    {
        bool footnote = panel.FindChild("Footnote") is not null;
        float extra = footnote ? LargeFootnoteRoom : 0;
        var card = panel.FindChild("Card")!;
        var cardAt = card.Placement.LocalPosition;
        TextRoom.Give(card, new Vector2(cardAt.X, cardAt.Y - extra / 2), card.Require<PanelView>().Size + new Vector2(LargeWiden, extra));
        float largeWidth = TextWidth + LargeWiden;
        foreach (string words in (ReadOnlySpan<string>)["Title", "Line"])
            if (panel.FindChild(words) is { } label) TextRoom.Give(label, width: largeWidth);
        if (panel.FindChild("Footnote") is { } note)
        {
            var at = note.Placement.LocalPosition;
            TextRoom.Give(note, new Vector2(at.X, at.Y - extra / 2), width: largeWidth, lines: 2);
        }
        foreach (var child in panel.Children)
            if (child.Get<Button>() is { } button)
            {
                var at = new Vector2(child.Placement.LocalPosition.X, child.Placement.LocalPosition.Y - extra);
                // The card's own buttons have room for larger words; the small one set apart under it grows
                // (downwards, keeping its gap from the card).
                if (child.Name is "Watch replay" or "Controls")
                    Ui.Grows(child, at - new Vector2(0, SetApartGrowth / 2), button.Size + new Vector2(70, SetApartGrowth));
                else Ui.Grows(child, at, button.Size + new Vector2(LargeWiden * 2 / 3, 0));
            }
    }

    /// <summary>The space between a panel's card and a button set apart under it.</summary>
    private const float UnderCardGap = 18;

    private static float CardBottom(SceneObject panel)
    {
        var card = panel.FindChild("Card")!;
        return card.Placement.LocalPosition.Y - card.Require<PanelView>().Size.Y / 2;
    }

    private static void WatchVideo() => AdsManager.Instance?.Reel_AdmobRewardedVideoAd();

    /// <summary>
    /// A result panel's words and motion: it comes in with <paramref name="style"/>, and a win's points count up on
    /// its line.
    /// </summary>
    private static void Result(SceneObject panel, EntranceStyle style)
    {
        var entrance = panel.Add<PanelEntrance>(e => e.Style = style);
        var line = panel.FindChild("Line")!.Require<TextLabel>();
        CountUp? points = style == EntranceStyle.Pop ? panel.Add<CountUp>(c => { c.Label = line; c.FormatKey = "play.points"; }) : null;
        panel.Add<ResultPanel>(r =>
        {
            r.Title = panel.FindChild("Title")!.Require<TextLabel>();
            r.Line = line;
            r.Footnote = panel.FindChild("Footnote")?.Get<TextLabel>();
            r.Points = points;
            r.Entrance = entrance;
        });
    }

    /// <summary>The win's confetti: a pool of pieces, every other one in front of the panels' cards and the rest behind them.</summary>
    private static Celebration Confetti(Scene scene)
    {
        const int pieces = 72;
        var root = Ui.Group(scene, "Celebration", null, Vector2.Zero);
        var views = new SpriteView[pieces];
        for (int i = 0; i < pieces; i++)
        {
            int order = i % 2 == 0 ? PanelOrder + 20 : PanelOrder - 1;
            views[i] = Ui.Group(scene, $"Piece{i}", root, Vector2.Zero).Add<SpriteView>(v => { v.Sprite = Art.Confetti(1); v.Order = order; });
        }
        return root.Add<Celebration>(c =>
        {
            c.Pieces = views;
            c.Cannon = new Vector2(-World.Width / 2 + 10, -World.Height / 2 + 60);
        });
    }

    /// <summary>
    /// A result or pause panel: a card with a title, a line under it, a smaller footnote when asked for, and a column
    /// of buttons, the first the way forward. The caller gives it its entrance.
    /// </summary>
    private static SceneObject Dialog(Scene scene, string name, Say title, Say line, Rgba titleColor, bool footnote,
        params (string Name, string Key, Action Click)[] buttons)
    {
        const float footnoteHeight = 34;
        var panel = Ui.Group(scene, name, null, Vector2.Zero, shown: false);
        float height = 176 + buttons.Length * 84 + (footnote ? footnoteHeight : 0);
        float top = height / 2;
        Ui.Card(scene, "Card", panel, Vector2.Zero, new Vector2(380, height), PanelOrder);
        // The words change with the level and the player's own levels: each keeps inside the card, a long title smaller.
        Ui.Label(scene, "Title", panel, new Vector2(0, top - 62), title, 36, titleColor, PanelOrder + 2).Within(TextWidth, 26);
        Ui.Label(scene, "Line", panel, new Vector2(0, top - 108), line, 22, UiPalette.Text, PanelOrder + 2).Within(TextWidth, 11);
        if (footnote) Ui.Label(scene, "Footnote", panel, new Vector2(0, top - 142), "", 19, UiPalette.Muted, PanelOrder + 2).Within(TextWidth, 10);
        float first = top - 186 - (footnote ? footnoteHeight : 0);
        for (int i = 0; i < buttons.Length; i++)
        {
            var (button, key, click) = buttons[i];
            var at = new Vector2(0, first - i * 84);
            if (i == 0) Ui.Primary(scene, button, panel, at, _wide, Words.Key(key), PanelOrder + 2, click);
            else Ui.Secondary(scene, button, panel, at, _wide, Words.Key(key), PanelOrder + 2, click);
        }
        return panel;
    }
}
