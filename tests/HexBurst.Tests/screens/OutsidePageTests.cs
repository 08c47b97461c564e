/*
 * Clicks the menu's buttons that lead to web pages and checks which addresses reach the page
 * opener. A fake opener collects the addresses, and an optional settings file is written into the
 * run's folder before the menu is built. The expected values come from loading the settings
 * without a user folder, so the tests hold no copy of the packaged addresses. Each test calls
 * Cleanup in a finally block, since the helper creates a new temporary folder each time.
 */
using HexBurst.Engine;
using HexBurst.Services;

namespace HexBurst.Tests.Screens;

public sealed class OutsidePageTests
{
    /// <summary>
    /// Stands in for the opener that the menu is given, so clicks leave a list in order and no
    /// browser starts.
    /// </summary>
    private sealed class FakeOpener : IPageOpener
    {
        public readonly List<string> Opened = [];

        public bool Open(Uri address)
        {
            Opened.Add(address.AbsoluteUri);
            return true;
        }
    }

    /// <summary>
    /// The order matters: tests take the first few names and compare the addresses in the same
    /// order. Button "1" belongs to OtherGame(0) and button "9" to OtherGame(8).
    /// </summary>
    private static readonly string[] _pageButtons = ["Rateus", "privacy", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    private static (ScreenRun Menu, FakeOpener Opener) Menu(string? userSettings = null)
    {
        var opener = new FakeOpener();
        string folder = Directory.CreateTempSubdirectory("hexburst-pages-").FullName;
        // Written before the run is constructed, so the file is there whenever the run reads its
        // settings.
        if (userSettings is not null) File.WriteAllText(Path.Combine(folder, GameSettings.FileName), userSettings);
        var menu = new ScreenRun(ScreenRun.Menu, folder, pages: opener);
        menu.Run.Tick();
        return (menu, opener);
    }

    private static void Cleanup(ScreenRun menu)
    {
        // The run is disposed first, so it is finished with the folder before the folder is
        // deleted.
        menu.Dispose();
        Directory.Delete(menu.Folder, recursive: true);
    }

    [Fact]
    public void The_page_buttons_open_the_packaged_https_addresses_without_a_click()
    {
        var (menu, opener) = Menu();
        try
        {
            foreach (var name in _pageButtons) menu.Click(menu.Gui.Panels[0], name);

            var settings = GameSettings.Load(null, new DebugLog(console: false));
            string?[] expected = [settings.StorePage, settings.PrivacyPolicy, .. Enumerable.Range(0, 9).Select(settings.OtherGame)];
            Assert.Equal(expected, opener.Opened);
            Assert.All(opener.Opened, a => Assert.StartsWith("https://", a));
            // Two buttons with the same address could be swapped without the list comparison
            // noticing, so all 11 must differ.
            Assert.Equal(11, opener.Opened.Distinct().Count());
            Assert.Equal(0, menu.Played("click"));
            Assert.Equal("10000", string.Concat(menu.Gui.Panels.Select(p => p.ShownSelf ? '1' : '0')));
        }
        finally
        {
            Cleanup(menu);
        }
    }

    [Fact]
    public void A_settings_file_in_the_config_folder_replaces_addresses_key_by_key_and_a_bad_one_is_refused()
    {
        var (menu, opener) = Menu("""
            {
              // a player's own settings
              "storePage": "javascript:alert(1)",
              "otherGames": [null, "https://games.example.net/two", "file:///etc/passwd"],
            }
            """);
        try
        {
            var packaged = GameSettings.Load(null, new DebugLog(console: false));
            // Five clicks give three pages. The store page and the third game have refused
            // addresses and open nothing, the privacy page is not in the file and the first game
            // is null, so both keep the packaged address, and the second game is replaced. The
            // comment and the trailing commas in the file are accepted.
            foreach (var name in _pageButtons.Take(5)) menu.Click(menu.Gui.Panels[0], name);

            Assert.Equal([packaged.PrivacyPolicy!, packaged.OtherGame(0)!, "https://games.example.net/two"], opener.Opened);
            Assert.Equal(2, menu.Run.Log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.Contains("refused")));
        }
        finally
        {
            Cleanup(menu);
        }
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[\"https://example.org\"]")]
    [InlineData("{ \"storePage\": 7, \"otherGames\": \"https://example.org\" }")]
    public void A_broken_settings_file_is_logged_and_the_packaged_addresses_stand(string text)
    {
        var (menu, opener) = Menu(text);
        try
        {
            // One single address and one from the list, so both kinds are seen to fall back when
            // the file has bad syntax, an array at the top or values of the wrong type.
            menu.Click(menu.Gui.Panels[0], "Rateus");
            menu.Click(menu.Gui.Panels[0], "9");
            var packaged = GameSettings.Load(null, new DebugLog(console: false));
            Assert.Equal([packaged.StorePage!, packaged.OtherGame(8)!], opener.Opened);
            Assert.Contains(menu.Run.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains(GameSettings.FileName));
        }
        finally
        {
            Cleanup(menu);
        }
    }

    public static TheoryData<string> SettingsWithAnUnreadableEntry => new()
    {
        """{ "storePage": "https://example.org/\ud800", "otherGames": [null, "https://games.example.net/two"] }""",
        """{ "\udfff": "https://example.org", "otherGames": [null, "https://games.example.net/two"] }""",
        """{ "storePage": [""" + new string('[', 64) + new string(']', 64) + """], "otherGames": [null, "https://games.example.net/two"] }""",
    };

    [Theory]
    [MemberData(nameof(SettingsWithAnUnreadableEntry))]
    public void A_settings_entry_that_cannot_be_read_costs_only_itself_and_is_said_in_one_line(string text)
    {
        var (menu, opener) = Menu(text);
        try
        {
            foreach (var name in _pageButtons.Take(4)) menu.Click(menu.Gui.Panels[0], name);

            var packaged = GameSettings.Load(null, new DebugLog(console: false));
            Assert.Equal([packaged.StorePage!, packaged.PrivacyPolicy!, packaged.OtherGame(0)!, "https://games.example.net/two"], opener.Opened);
            // Exactly one warning may name the file, and its text must not contain a line break.
            Assert.Single(menu.Run.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains(GameSettings.FileName) && !e.Message.Contains('\n'));
            Assert.DoesNotContain(menu.Run.Log.Entries, e => e.Level == LogLevel.Error);
        }
        finally
        {
            Cleanup(menu);
        }
    }
}
