using System.Numerics;
using HexBurst.Engine;

namespace HexBurst.StandIns;

/// <summary>
/// The layer of the window above the game where the outside services draw: one full-screen page at a time
/// (later ones wait their turn), banner strips at the top or bottom edge of the view, and short notices. Its
/// looks are ordinary scene objects kept across loads (panels, labels, sprites), so the game's renderer draws
/// them; any thread may ask for a change, which is made on the frame loop's thread when it next runs the
/// posted work.
/// <para>While a page is open it takes the pointer and the keys: the host hands presses to <see cref="Press"/>
/// and key presses to <see cref="KeyPressed"/> first and gives the game only those they decline.</para>
/// </summary>
public sealed class OverlayLayer : INoticeBoard
{
    public const int BannerOrder = Layers.Banner;
    public const int NoticeOrder = 9500;
    public const int PageOrder = 10000;
    public const int MaxLines = 8;
    /// <summary>The rows on one page of a listing; a longer list turns through pages of this many.</summary>
    public const int MaxEntries = 7;
    private const float EntriesTop = 150;
    private const float EntryPitch = 58;
    public const float BannerHeight = 50;
    /// <summary>The gap between a banner and its edge of the view, so its rim is not cut off there.</summary>
    public const float BannerMargin = 4;
    public const float CloseRadius = 30;
    /// <summary>The room between a notice's words and the edge of its box, each side.</summary>
    public const float NoticePadding = 24;

    /// <summary>The notice's box: room for two lines, and tall enough to cover a whole line of the screen under it.</summary>
    public static readonly Vector2 NoticeSize = new(440, 84);

    /// <summary>The centre of a page's close control, in world units.</summary>
    public static readonly Vector3 CloseAt = new(176, 276, 0);

    /// <summary>The centres of a long listing's page controls, under its rows, with the page number between them.</summary>
    public static readonly Vector3 PreviousAt = new(-120, -270, 0);
    public static readonly Vector3 NextAt = new(120, -270, 0);
    public static readonly Vector2 TurnSize = new(84, 48);

    /// <summary>The centre and size of a house ad's call to action, in the lower half of its card; a press on it goes back to the game.</summary>
    public static readonly Vector3 ActionAt = new(0, -150, 0);
    public static readonly Vector2 ActionSize = new(240, 60);

    private static readonly Rgba _shade = new(10, 12, 28, 235);
    private static readonly Rgba _card = new(58, 65, 112);
    private static readonly Rgba _edge = new(255, 255, 255, 60);
    private static readonly Rgba _ink = new(255, 246, 224);
    private static readonly Rgba _gold = new(255, 201, 74);
    private static readonly Rgba _strip = new(20, 24, 48, 245);
    private static readonly Rgba _actionInk = new(30, 24, 48);
    private static readonly Rgba _locked = new(84, 88, 118);

    private readonly Runtime _run;
    private readonly Queue<FullScreenPage> _waiting = new();
    private FullScreenPage? _current;
    private SceneObject? _page;
    private TextLabel? _status;
    private SceneObject? _notice;
    private SceneObject? _rows;
    private TextLabel? _pageNumber;
    private Button? _previous;
    private Button? _next;
    private Button? _close;
    private int _entryPage;
    private volatile bool _open;

    public OverlayLayer(Runtime run, Func<StandInWords>? words = null)
    {
        _run = run;
        Words = words ?? (() => StandInWords.English);
    }

    /// <summary>The services' own words, in the player's language as it is now; any thread may ask.</summary>
    public Func<StandInWords> Words { get; }

    /// <summary>Width and height of the view the layer covers: the game's world.</summary>
    public Vector2 View => _run.Camera.WorldSize;

    /// <summary>A page is up (any thread may ask).</summary>
    public bool IsOpen => _open;

    /// <summary>The page that is up; read on the frame loop's thread.</summary>
    public FullScreenPage? Current => _current;

    /// <summary>The scene object that draws the current page.</summary>
    public SceneObject? PageObject => _page;

    /// <summary>Which page of the current listing's rows is shown, from 0.</summary>
    public int EntryPage => _entryPage;

    /// <summary>How many pages the current listing's rows take (1 for a short list or none).</summary>
    public int EntryPages => _current is { } page ? PagesFor(page.Entries.Count) : 1;

    /// <summary>The listing's page controls; none on a page whose rows fit on one.</summary>
    public Button? PreviousButton => _previous;
    public Button? NextButton => _next;

    /// <summary>The close control, which keys and the pad can reach as well as the pointer.</summary>
    public Button? CloseButton => _close;

    /// <summary>Pages opened so far in the run.</summary>
    public int PagesOpened { get; private set; }

    /// <summary>The text of the notice on screen; none when there is none.</summary>
    public string? NoticeText => _notice is { IsDestroyed: false } n ? n.Get<TextLabel>()?.Text : null;

    public void Open(FullScreenPage page) => Post(() =>
    {
        _waiting.Enqueue(page);
        if (_current is null) OpenNext();
    });

    public void SetStatus(FullScreenPage page, string status) => Post(() =>
    {
        page.Status = status;
        if (page == _current && _status is not null) _status.Text = status;
    });

    /// <summary>A short line near the bottom of the view that goes away by itself after <paramref name="seconds"/>.</summary>
    public void Notice(string text, float seconds = 2.5f) => Post(() =>
    {
        if (_notice is { IsDestroyed: false } old) old.Destroy();
        var notice = Root("(outside) notice", new Vector3(0, -300, 0));
        // Nearly opaque: a notice comes up over whatever the screen has there, and its words must read clearly.
        notice.Add<PanelView>(p => { p.Size = NoticeSize; p.Corner = 30; p.Color = new Rgba(12, 14, 30, 240); p.Outline = _edge; p.Order = NoticeOrder; });
        // A notice is a sentence or two from anywhere in the game: two lines inside the box, smaller when it needs to be.
        notice.Add<TextLabel>(t =>
        {
            t.FollowsTextSize = false;
            t.Text = text;
            t.Size = 21;
            t.Color = _ink;
            t.Order = NoticeOrder + 1;
            t.Width = NoticeSize.X - 2 * NoticePadding;
            t.Lines = 2;
            t.MinSize = 14;
        });
        notice.Add<NoticeTimer>(n => n.Seconds = seconds);
        _notice = notice;
    });

    void INoticeBoard.Show(string text) => Notice(text);

    /// <summary>
    /// A press at a window point (pixels): while a page is up it is taken, and closes the page when it lands on
    /// the close control. False when no page is up, so the host passes the press on to the game.
    /// </summary>
    public bool Press(Vector2 screen)
    {
        if (_current is null) return false;
        var world = _run.Camera.ScreenToWorld(new Vector3(screen, 0));
        var at = new Vector2(world.X, world.Y);
        if (Vector2.Distance(at, new Vector2(CloseAt.X, CloseAt.Y)) <= CloseRadius) Close();
        else if (_previous is { TakesTouches: true } previous && previous.Contains(world)) TurnPage(-1);
        else if (_next is { TakesTouches: true } next && next.Contains(world)) TurnPage(1);
        else if (_current.Ad is not null && MathF.Abs(at.X - ActionAt.X) <= ActionSize.X / 2 && MathF.Abs(at.Y - ActionAt.Y) <= ActionSize.Y / 2) Close();
        return true;
    }

    /// <summary>
    /// A key press: Escape closes the page; on a listing Page Up and Page Down turn its pages, and the arrows,
    /// Tab, Enter and Space move the focus over its controls and press them, as on the game's own screens.
    /// Every key is taken while a page is up.
    /// </summary>
    public bool KeyPressed(Key key)
    {
        if (_current is null) return false;
        if (key == Key.Escape) Close();
        else if (_close is not null) Browse(key);
        return true;
    }

    private void Browse(Key key)
    {
        var focus = _run.Navigation;
        switch (key)
        {
            case Key.PageUp: TurnPage(-1); break;
            case Key.PageDown: TurnPage(1); break;
            case Key.Up: focus.Move(NavDirection.Up); break;
            case Key.Down: focus.Move(NavDirection.Down); break;
            case Key.Left: focus.Move(NavDirection.Left); break;
            case Key.Right: focus.Move(NavDirection.Right); break;
            case Key.Tab: focus.Step(1); break;
            case Key.Enter or Key.Space: focus.Press()?.OnClick?.Invoke(); break;
        }
    }

    /// <summary>Shows the listing's next (+1) or previous (−1) page of rows; false at either end, where it stays.</summary>
    public bool TurnPage(int step)
    {
        if (_current is not { } page || _page is null) return false;
        int to = _entryPage + step;
        if (to < 0 || to >= PagesFor(page.Entries.Count)) return false;
        _entryPage = to;
        ShowRows(page);
        return true;
    }

    private static int PagesFor(int entries) => Math.Max(1, (entries + MaxEntries - 1) / MaxEntries);

    /// <summary>Closes the page that is up (the player's close control); the next waiting page opens.</summary>
    public void Close()
    {
        if (_current is not { } page) return;
        // Hidden at once: it goes at the end of the next frame, and a press in that frame is the game's again.
        _page?.Show(false);
        _page?.Destroy();
        _page = null;
        _status = null;
        _rows = null;
        _pageNumber = null;
        _previous = null;
        _next = null;
        _close = null;
        _current = null;
        _open = false;
        page.OnClosed?.Invoke();
        OpenNext();
        if (_current is null && _stoppedTime)
        {
            _stoppedTime = false;
            // Only if nothing else has set the time scale while the page was up.
            if (_run.Clock.TimeScale == 0f) _run.Clock.TimeScale = 1f;
        }
    }

    private bool _stoppedTime;

    internal void Post(Action action) => _run.MainThread.Post(action);

    /// <summary>A strip across the top or bottom edge of the view, hidden until shown.</summary>
    internal SceneObject BannerStrip(string name, float width, bool top, string text)
    {
        float y = ((View.Y - BannerHeight) / 2 - BannerMargin) * (top ? 1 : -1);
        var strip = Root(name, new Vector3(0, y, 0));
        strip.Add<PanelView>(p => { p.Size = new Vector2(width, BannerHeight); p.Corner = 6; p.Color = _strip; p.Outline = _gold.WithAlpha(200); p.Order = BannerOrder; });
        // The line keeps clear of the badge's corner, smaller when it must.
        strip.Add<TextLabel>(t => { t.FollowsTextSize = false; t.Text = text; t.Size = 18; t.Color = _ink; t.Order = BannerOrder + 1; t.Width = width - 2 * 36; t.MinSize = 12; });
        var badge = _run.Scenes.Active.Create("Badge", strip);
        badge.Placement.LocalPosition = new Vector3(-width / 2 + 8, 16, 0); // in the corner, clear of the line, however long its word
        string badgeWords = Words().Ad;
        badge.Add<TextLabel>(t => { t.FollowsTextSize = false; t.Text = badgeWords; t.Align = TextAlign.Left; t.Size = 14; t.Color = _gold; t.Order = BannerOrder + 1; });
        strip.Show(false);
        return strip;
    }

    private void OpenNext()
    {
        if (!_waiting.TryDequeue(out var page)) return;
        // A full-screen page stops game time while it is up, as a phone does when an ad takes the screen: the
        // time bar must not drain behind it. Time stopped by the game itself is left to the game.
        if (_current is null && _run.Clock.TimeScale == 1f)
        {
            _run.Clock.TimeScale = 0f;
            _stoppedTime = true;
        }
        _current = page;
        _entryPage = 0;
        _page = Build(page);
        _open = true;
        PagesOpened++;
        page.OnOpened?.Invoke();
    }

    private SceneObject Build(FullScreenPage page)
    {
        var root = Root("(outside) page", Vector3.Zero);
        root.Add<PanelView>(p => { p.Size = View; p.Corner = 0; p.Color = _shade; p.Order = PageOrder; });
        // Over the game's screen, so the focus of keys and the pad stays on the page's own controls.
        root.Add<TouchBlocker>(b => b.Size = View);
        var ad = page.Ad;
        Part(root, "Card", Vector3.Zero).Add<PanelView>(p =>
        {
            p.Size = new Vector2(420, 620);
            p.Corner = 22;
            p.Color = ad?.Card ?? _card;
            p.Outline = ad?.Accent?.WithAlpha(150) ?? _edge;
            p.Order = PageOrder + 1;
        });
        if (ad is not null) AdFoot(root, ad);
        if (page.Picture is { } picture)
            Part(root, "Picture", new Vector3(0, 140, 0)).Add<SpriteView>(v => { v.Sprite = picture; v.Order = PageOrder + 2; });

        bool listing = page.Lines.Count > 0 || page.Entries.Count > 0;
        // The page's words come from the service: each keeps inside the card, in one line (the body in two), smaller if it must.
        Label(root, "Title", new Vector3(0, listing ? 240 : -10, 0), page.Title, 38, _ink).Within(PageTextWidth, 26);
        Label(root, "Body", new Vector3(0, listing ? 198 : -60, 0), page.Body, 22, listing ? _gold : _ink).Within(PageTextWidth, 15, listing ? 1 : 2);
        int entries = Math.Min(page.Entries.Count, MaxEntries);
        _rows = Part(root, "Entries", Vector3.Zero);
        if (page.Entries.Count > MaxEntries) Pager(root);
        ShowRows(page);
        float linesTop = entries > 0 ? EntriesTop - entries * EntryPitch : 120;
        for (int i = 0; i < Math.Min(page.Lines.Count, MaxLines); i++)
            Label(root, $"Line{i}", new Vector3(0, linesTop - i * 40, 0), page.Lines[i], 22, _ink).Within(PageTextWidth, 15);
        _status = Label(root, "Status", new Vector3(0, -200, 0), page.Status, 22, _gold).Within(PageTextWidth, 15);
        // From the card's corner inwards, however long the badge's word is in the player's language.
        Label(root, "Badge", new Vector3(-194, 276, 0), page.Badge, 18, _gold).Align = TextAlign.Left;

        var close = Part(root, "Close", CloseAt);
        close.Add<PanelView>(p => { p.Size = new Vector2(48, 48); p.Corner = 24; p.Color = new Rgba(0, 0, 0, 160); p.Outline = _ink; p.Order = PageOrder + 4; });
        close.Add<TextLabel>(t => { t.FollowsTextSize = false; t.Text = "\u00d7"; t.Size = 30; t.Color = _ink; t.Order = PageOrder + 5; });
        // A listing is for browsing with keys or a pad too, so its close control takes the focus; an ad's page
        // closes only by the pointer or Escape, so a key held from play cannot dismiss it.
        if (page.Entries.Count > 0) _close = close.Add<Button>(b => { b.Size = new Vector2(48, 48); b.OnClick = Close; });
        return root;
    }

    /// <summary>A long listing's foot: the previous and next controls with the page number between them.</summary>
    private void Pager(SceneObject root)
    {
        _previous = TurnButton(root, "Previous", PreviousAt, "<", () => TurnPage(-1));
        _next = TurnButton(root, "Next", NextAt, ">", () => TurnPage(1));
        // The player who came to see the list goes on through it.
        _next.FocusFirst = true;
        _pageNumber = Label(root, "PageNumber", new Vector3(0, PreviousAt.Y, 0), "", 24, _ink);
    }

    private Button TurnButton(SceneObject root, string name, Vector3 at, string arrow, Action turn)
    {
        var obj = Part(root, name, at);
        obj.Add<PanelView>(p => { p.Size = TurnSize; p.Corner = TurnSize.Y / 2; p.Color = _strip; p.Outline = _gold.WithAlpha(200); p.Order = PageOrder + 4; });
        obj.Add<TextLabel>(t => { t.FollowsTextSize = false; t.Text = arrow; t.Size = 30; t.Color = _gold; t.Order = PageOrder + 5; });
        return obj.Add<Button>(b => { b.Size = TurnSize; b.OnClick = turn; });
    }

    /// <summary>The rows of the page shown, in the list's own order, and the foot's state: a control at its end of the list is greyed and takes no press.</summary>
    private void ShowRows(FullScreenPage page)
    {
        foreach (var row in _rows!.Children.ToArray()) row.Destroy();
        int first = _entryPage * MaxEntries;
        int count = Math.Min(MaxEntries, page.Entries.Count - first);
        for (int i = 0; i < count; i++) Entry(_rows, i, first + i, page.Entries[first + i]);
        if (_pageNumber is null) return;
        int pages = PagesFor(page.Entries.Count);
        _pageNumber.Text = $"{_entryPage + 1} / {pages}";
        Ends(_previous!, _entryPage > 0);
        Ends(_next!, _entryPage < pages - 1);
    }

    private static void Ends(Button button, bool open)
    {
        // The button greys its own colours while it takes no press; its rim goes quiet with them.
        button.Interactable = open;
        button.Object.Get<PanelView>()!.Outline = open ? _gold.WithAlpha(200) : _ink.WithAlpha(50);
    }

    /// <summary>
    /// The lower half of a house ad's card, as an app's ad fills it: the call to action in the ad's colour, and
    /// who the ad is from, with their icon.
    /// </summary>
    private void AdFoot(SceneObject root, HouseAd ad)
    {
        var action = Part(root, "Action", ActionAt);
        action.Add<PanelView>(p => { p.Size = ActionSize; p.Corner = ActionSize.Y / 2; p.Color = ad.Accent ?? _gold; p.Outline = _ink.WithAlpha(90); p.Order = PageOrder + 2; });
        action.Add<TextLabel>(t => { t.FollowsTextSize = false; t.Text = ad.CallToAction; t.Size = 28; t.Color = _actionInk; t.Order = PageOrder + 3; });
        Part(root, "Icon", new Vector3(-62, -250, 0)).Add<SpriteView>(v => { v.Sprite = ad.Icon with { Width = 44, Height = 44 }; v.Order = PageOrder + 2; });
        Part(root, "Advertiser", new Vector3(-30, -238, 0)).Add<TextLabel>(t =>
        {
            t.FollowsTextSize = false;
            t.Text = ad.Advertiser;
            t.Size = 22;
            t.Color = _ink;
            t.Align = TextAlign.Left;
            t.Order = PageOrder + 3;
        });
        string sponsored = Words().FreeToPlay;
        Part(root, "Sponsored", new Vector3(-30, -264, 0)).Add<TextLabel>(t =>
        {
            t.FollowsTextSize = false;
            t.Text = sponsored;
            t.Size = 16;
            t.Color = _ink.WithAlpha(170);
            t.Align = TextAlign.Left;
            t.Order = PageOrder + 3;
        });
    }

    /// <summary>
    /// One achievement's row: a medal, gold once earned and grey before, its name, and how to get it with the
    /// progress towards it; a row not earned yet is drawn greyed. It is named for its place in the whole list
    /// and drawn in its <paramref name="slot"/> on the page.
    /// </summary>
    private void Entry(SceneObject rows, int slot, int index, PageEntry entry)
    {
        float y = EntriesTop - slot * EntryPitch;
        var row = Part(rows, $"Entry{index}", new Vector3(0, y, 0));
        var medal = Part(row, "Medal", new Vector3(-168, 0, 0));
        medal.Add<PanelView>(p =>
        {
            p.Size = new Vector2(40, 40);
            p.Corner = 20;
            p.Color = entry.Earned ? _gold : _locked;
            p.Outline = entry.Earned ? _ink : _ink.WithAlpha(60);
            p.Order = PageOrder + 2;
        });
        medal.Add<TextLabel>(t => { t.FollowsTextSize = false; t.Text = entry.Earned ? "\u2605" : "?"; t.Size = 22; t.Color = entry.Earned ? _actionInk : _ink.WithAlpha(110); t.Order = PageOrder + 3; });
        Rgba ink = entry.Earned ? _ink : _ink.WithAlpha(120);
        // The name at the top of the row; under it how to get it, on a second line when the words are long.
        Part(row, "Name", new Vector3(-136, 16, 0)).Add<TextLabel>(t => { t.FollowsTextSize = false; t.Text = entry.Name; t.Size = 20; t.Color = ink; t.Align = TextAlign.Left; t.Order = PageOrder + 3; }).Within(RowTextWidth, 15);
        Part(row, "Detail", new Vector3(-136, -12, 0)).Add<TextLabel>(t =>
        {
            t.FollowsTextSize = false;
            t.Text = entry.Detail;
            t.Size = 15;
            t.Color = entry.Earned ? _ink.WithAlpha(190) : _ink.WithAlpha(100);
            t.Align = TextAlign.Left;
            t.Order = PageOrder + 3;
        }).Within(RowTextWidth, 11, lines: 2);
    }

    private SceneObject Root(string name, Vector3 at)
    {
        var obj = _run.Scenes.Active.Create(name);
        obj.Placement.LocalPosition = at;
        obj.KeepAcrossLoads();
        return obj;
    }

    private SceneObject Part(SceneObject parent, string name, Vector3 at)
    {
        var obj = _run.Scenes.Active.Create(name, parent);
        obj.Placement.LocalPosition = at;
        return obj;
    }

    private TextLabel Label(SceneObject parent, string name, Vector3 at, string text, float size, Rgba color) =>
        Part(parent, name, at).Add<TextLabel>(t => { t.FollowsTextSize = false; t.Text = text; t.Size = size; t.Color = color; t.Order = PageOrder + 3; });

    /// <summary>The widest a row's words are drawn: from beside its medal to a margin short of the card's right edge.</summary>
    private const float RowTextWidth = 330;

    /// <summary>The widest a page's words are drawn: its card less a margin each side.</summary>
    private const float PageTextWidth = 380;
}
