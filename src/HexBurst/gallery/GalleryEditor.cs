using HexBurst.Bot;
using HexBurst.Editor;
using HexBurst.Engine;
using HexBurst.Levels;
using HexBurst.Play;
using HexBurst.Scenes;
using HexBurst.Screens.Menu;

namespace HexBurst.Gallery;

/// <summary>
/// The gallery's states of the level editor and of a player's own levels: the painted board, each of the editor's
/// messages as a press of its buttons brings it, the win of an own level, and the menu's word when there are none.
/// Every one works on a level file in the state's own folder, never the player's.
/// </summary>
public static class GalleryEditor
{
    /// <summary>The painted board of the editor's state: one bubble (7, 3) floats free of the top row.</summary>
    public static readonly string[] Painted = ["1122334", "112233", "55667700", "5566770", "xx4444xx", "-------", "--------", "---6---"];

    /// <summary>A whole code of a board whose 21st character is changed: its checksum no longer holds.</summary>
    public static string DamagedCode()
    {
        string code = ShareCode.Encode(Board(Painted));
        char changed = code[20] == 'A' ? 'B' : 'A';
        return code[..20] + changed + code[21..];
    }

    public static IEnumerable<GalleryState> States()
    {
        yield return new("editor", "the level editor over a painted board, one bubble floating free of the top row", g => Open(g));
        foreach (var (name, shows, file, press) in Messages())
            yield return new($"editor-{name}", $"the level editor's message {shows}", g => press(Open(g, file: file), g));
        yield return new("editor-unwinnable", "the level editor's warning line with a floating bubble and a board the bot cannot win", g =>
        {
            var editor = Open(g, rows: []);
            // The bot's answer as the solve command gives it, without a child process.
            editor.WinCheck = (_, _) => Task.FromResult<SolveAnswer?>(new SolveAnswer(false, 0, 1, "the bubbles reached the bottom"));
            Paint(g, editor, Painted);
            // The answer comes back through a pool thread: waited for in real time, as a busy machine may be slow to run it.
            g.WaitFor(() => editor.Verdict == EditorScreen.Unwinnable, "the bot's answer", TimeSpan.FromSeconds(60));
        });
        yield return new("own-test-play-won", "the level-complete panel after a test play from the editor, with no stars", g =>
        {
            var editor = Open(g, GalleryBoards.Pair);
            editor.TestPlay();
            WinOwnLevel(g);
        });
        yield return new("own-level-won", "the level-complete panel of the first of the player's own levels, with no stars", g =>
        {
            g.Title();
            OwnLevelFile.Save(UseFile(g), [Board(GalleryBoards.Pair)]);
            g.Menu.Buttons("MyLevels");
            WinOwnLevel(g);
        });
        yield return new("own-levels-none", "the menu's word when the player has no levels of their own yet", g =>
        {
            g.Title();
            UseFile(g);
            g.Menu.Buttons("MyLevels");
            g.WaitFor(() => g.Services.NoticeUp(g.Run), "the notice");
            // A notice goes by itself after a moment: the state shows it again before it goes, for as long as it is up.
            double shown = g.Run.Clock.UnscaledTime;
            g.Hold = run =>
            {
                if (run.Clock.UnscaledTime - shown < 2) return;
                shown = run.Clock.UnscaledTime;
                run.Outside.Notices.Show(GUIMANAGER.NoOwnLevels);
            };
        });
    }

    /// <summary>
    /// Each message by the press that brings it on the painted board, with what the state's level file holds
    /// before the editor opens (none: no file yet).
    /// </summary>
    private static IEnumerable<(string Name, string Shows, Action<string>? File, Action<EditorScreen, GalleryStage> Press)> Messages()
    {
        static void Paste(EditorScreen editor, GalleryStage g, string code) => Read(editor, g, new GalleryClipboard(code));
        static void Read(EditorScreen editor, GalleryStage g, GalleryClipboard clipboard)
        {
            g.Run.Outside.Clipboard = clipboard;
            editor.PasteCode();
            g.Run.Tick();
        }
        static void Then(GalleryStage g, Action press)
        {
            press();
            g.Run.Tick();
        }
        // One good level, then one with a row too long: the file is not read whole.
        static void PartlyBad(string file) =>
            AtomicFile.Replace(file, s => s.Write(System.Text.Encoding.UTF8.GetBytes(OwnLevelFile.ToText([Board(GalleryBoards.Pair)]) + "000000000000\n\n")));
        string good = ShareCode.Encode(Board(GalleryBoards.Pair));
        return
        [
            ("saved", "after a save", null, (e, g) => Then(g, e.Save)),
            ("cleared", "after the board is cleared", null, (e, g) => Then(g, e.Clear)),
            ("empty-test-play", "when an empty board is test-played", null, (e, g) => Then(g, () => { e.Clear(); e.TestPlay(); })),
            ("new-level", "for a new level after a save", null, (e, g) => Then(g, () => { e.Save(); e.NewLevel(); })),
            ("unsaved", "when a changed board would be left for another", null, (e, g) => Then(g, e.NewLevel)),
            ("copied", "after the code is copied", null, (e, g) => Then(g, () => { g.Run.Outside.Clipboard = new GalleryClipboard(); e.CopyCode(); })),
            ("no-clipboard", "when there is no clipboard", null, (e, g) => Then(g, () => { g.Run.Outside.Clipboard = null; e.CopyCode(); })),
            ("pasted", "after a good code is pasted", null, (e, g) => Paste(e, g, good)),
            ("paste-empty", "when the clipboard is empty", null, (e, g) => Paste(e, g, "")),
            ("paste-not-a-code", "when the clipboard holds no level code", null, (e, g) => Paste(e, g, "a shopping list")),
            ("paste-newer", "for a code of a newer game", null, (e, g) => Paste(e, g, "HB7-" + good[4..])),
            ("paste-bad-characters", "for a code with characters no code has", null, (e, g) => Paste(e, g, good[..30] + "!?" + good[32..])),
            ("paste-cut-short", "for a code cut short", null, (e, g) => Paste(e, g, good[..40])),
            ("paste-too-long", "for a code with more after it", null, (e, g) => Paste(e, g, good + "AAAA")),
            ("paste-damaged", "for a code changed on the way", null, (e, g) => Paste(e, g, DamagedCode())),
            ("paste-reading", "while the clipboard is still to answer", null, (e, g) => Read(e, g, new GalleryClipboard(new TaskCompletionSource<string?>().Task))),
            ("paste-silent", "when the clipboard never answered", null,
                (e, g) => Read(e, g, new GalleryClipboard(Task.FromException<string?>(new TimeoutException("no answer from the clipboard"))))),
            ("paste-unreadable", "when the clipboard cannot be reached", null,
                (e, g) => Read(e, g, new GalleryClipboard(Task.FromException<string?>(new IOException("no clipboard owner"))))),
            ("file-skipped", "when a level of the file cannot be read", PartlyBad, (_, _) => { }),
            ("saved-beside", "after a save beside a file not read whole", PartlyBad, (e, g) => Then(g, e.Save)),
            ("file-unreadable", "when the level file cannot be read at all", f => Directory.CreateDirectory(f), (_, _) => { }),
        ];
    }

    /// <summary>
    /// The editor opened from the menu over the level file <paramref name="file"/> makes (none by default) and
    /// painted with <paramref name="rows"/>.
    /// </summary>
    private static EditorScreen Open(GalleryStage g, string[]? rows = null, Action<string>? file = null)
    {
        g.Title();
        string own = UseFile(g);
        file?.Invoke(own);
        g.Menu.Buttons("Editor");
        g.TickUntil(() => g.Run.Scenes.Active.Name == Scenes.GameScenes.Editor, "the editor");
        g.Run.Tick();
        var editor = g.Run.Scenes.FindAll<EditorScreen>().Single();
        Paint(g, editor, rows ?? Painted);
        return editor;
    }

    /// <summary>The state's own level file, which the editor and the menu's My levels use from now on; not made yet.</summary>
    private static string UseFile(GalleryStage g)
    {
        Directory.CreateDirectory(g.StoreFolder);
        string path = Path.Combine(g.StoreFolder, OwnLevelFile.FileName);
        EditorSession.FilePath = path;
        return path;
    }

    private static void Paint(GalleryStage g, EditorScreen editor, string[] rows)
    {
        for (int r = 0; r < rows.Length; r++)
            for (int c = 0; c < rows[r].Length; c++)
                if (rows[r][c] != '-' && LevelCell.IsEditable(r, c))
                {
                    editor.ChooseBrush(LevelCell.All.ToList().IndexOf(rows[r][c]));
                    editor.Paint(r, c);
                }
        editor.ChooseBrush(2);
        g.Run.Tick();
    }

    private static LevelData Board(string[] rows)
    {
        var level = new LevelData();
        for (int r = 0; r < rows.Length; r++)
            for (int c = 0; c < rows[r].Length; c++)
                if (LevelCell.IsEditable(r, c)) level.data[r, c] = LevelCell.Normalise(rows[r][c]);
        return level;
    }

    /// <summary>One shot straight up wins the pair: the level-complete panel, once its entrance has played.</summary>
    private static void WinOwnLevel(GalleryStage g)
    {
        g.TickUntil(() => g.Run.Scenes.Active.Name == Scenes.GameScenes.Levels && BubbleManager.Instance?.Object.Runtime == g.Run, "the play scene");
        g.Run.Tick();
        g.Fire(90);
        g.TickUntil(() => g.Screen.LevelComplete.Shown, "the level-complete panel");
        g.Run.Run((int)MathF.Ceiling(0.5f / Clock.TickSeconds));
    }
}
