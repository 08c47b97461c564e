using HexBurst.Daily;
using HexBurst.Editor;
using HexBurst.Engine;
using HexBurst.Gallery;
using HexBurst.Language;
using HexBurst.Launch;
using HexBurst.Levels;
using HexBurst.Screens.Menu;
using HexBurst.Screens.Result;
using HexBurst.Services;
using HexBurst.Settings;
using HexBurst.Tests.Gallery;

namespace HexBurst.Tests.Language;

/// <summary>
/// Every word a player reads comes from the words of their language. In the pseudo-language each of them is
/// bracketed and accented, so a text with a letter outside the brackets was written into the code in English.
/// </summary>
public sealed class ShownWordsTests
{
    private static readonly StandInRunServices _services = new();

    /// <summary>The texts that read the same in every language, each with why.</summary>
    private static readonly Dictionary<string, string> _sameEverywhere = new(StringComparer.Ordinal)
    {
        ["HexBurst"] = "the game's name: the title, and who a house ad is from",
    };

    public static TheoryData<string> EveryState() => [.. GalleryStates.Each(_services).Select(s => s.Name)];

    [Theory]
    [MemberData(nameof(EveryState))]
    public void Every_text_a_state_shows_comes_from_the_words(string name)
    {
        using var session = new GallerySession(GalleryStates.Chosen(name, _services), _services, null, null, TextWriter.Null, logToConsole: false,
            language: Languages.Pseudo);
        var shown = new List<SceneObject>();
        session.Run.Scenes.CollectShown(shown);
        var english = shown.SelectMany(o => o.Components.OfType<TextLabel>())
            .Where(label => label.Enabled && Untranslated(label.Text))
            .Select(label => $"'{label.Object.Name}' \"{label.Text}\"")
            .ToList();
        Assert.True(english.Count == 0, $"{name} shows words that are not the player's language's:\n{string.Join('\n', english)}");
    }

    /// <summary>What the gallery's states do not reach: each message, name and notice as the game makes it.</summary>
    [Fact]
    public void The_messages_no_state_shows_come_from_the_words_too()
    {
        var run = TestRun.Start();
        LanguageState.Use(run, Languages.Pseudo);
        string folder = Path.Combine(Path.GetTempPath(), $"hexburst-words-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        try
        {
            var saving = Assert.Throws<LevelFileException>(() => OwnLevelFile.Save(folder, [new LevelData()]));
            string[] messages =
            [
                EditorScreen.CheckFailed, EditorScreen.WinnableIn(1), EditorScreen.WinnableIn(14), EditorScreen.FloatingWarning(3),
                saving.Message, ShareCode.NewerVersion(9),
                DailyWords.CheckFailed, DailyWords.NoPuzzle, DailyWords.Streak(0), DailyWords.Streak(1),
                DailyWords.Result(new DailyResult(true, 14, 62, 3, true)), DailyWords.Result(null), DailyWords.Caption(new DateOnly(2027, 5, 31)),
                DailyWords.ShotsAndTime(1, 9), DailyShare.Line(DailyStore(run), new DateOnly(2027, 1, 2))!.Replace(DailyShare.Title, "", StringComparison.Ordinal),
                ResultWords.HintUsed, GUIMANAGER.NoOwnLevels, SocialNetworks.Copied, SocialNetworks.NoClipboard,
                SaveProblemNotice.Text(WriteProblem.NoRight), SaveProblemNotice.Text(WriteProblem.DiskFull),
                SaveProblemNotice.Text(WriteProblem.DiskReadOnly), SaveProblemNotice.Text(WriteProblem.FolderInTheWay),
                .. Trophies.All.SelectMany(t => new[] { t.Name, t.HowTo }),
                .. Enum.GetValues<Key>().Select(ControlNames.Of), .. Enum.GetValues<PadButton>().Select(ControlNames.Of),
                .. Enum.GetValues<ControlAction>().Select(ControlNames.Of),
                .. Enumerable.Range(1, 12).Select(m => DailyWords.InFull(new DateOnly(2027, m, 1 + m))),
            ];
            var english = messages.Where(Untranslated).ToList();
            Assert.True(english.Count == 0, $"words that are not the player's language's:\n{string.Join('\n', english)}");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
            run.Dispose();
        }
    }

    private static KeyValueStore DailyStore(Runtime run)
    {
        DailyResults.Record(run.Store, new DateOnly(2027, 1, 2), new DailyResult(false, 20, 0, 0, true));
        return run.Store;
    }

    /// <summary>A letter outside every bracketed stretch of pseudo-words, in a text that is no name and no key's cap.</summary>
    public static bool Untranslated(string text)
    {
        // A letter alone is a key as its cap prints it, in every language.
        if (_sameEverywhere.ContainsKey(text.Trim()) || text.Length == 1) return false;
        int depth = 0;
        foreach (char c in text)
        {
            if (c == '[') depth++;
            else if (c == ']') depth = Math.Max(0, depth - 1);
            else if (depth == 0 && char.IsLetter(c)) return true;
        }
        return false;
    }
}
