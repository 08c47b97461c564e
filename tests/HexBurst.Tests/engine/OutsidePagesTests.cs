using HexBurst.Engine;
using HexBurst.Scenes;

namespace HexBurst.Tests.Engine;

public sealed class OutsidePagesTests
{
    private sealed class FakeOpener(bool succeeds = true) : IPageOpener
    {
        public readonly List<Uri> Opened = [];

        public bool Open(Uri address)
        {
            Opened.Add(address);
            return succeeds;
        }
    }

    private static (Runtime Run, FakeOpener Opener, EngineFixture Fixture) Start(bool succeeds = true, bool withOpener = true)
    {
        var f = new EngineFixture();
        var opener = new FakeOpener(succeeds);
        var run = Runtime.StartFresh(new RuntimeOptions
        {
            BuildList = [new("One", _ => { })],
            WorldSize = World.Size,
            StoreFolder = f.StoreFolder,
            LogToConsole = false,
            PageOpener = withOpener ? opener : null,
        });
        return (run, opener, f);
    }

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/etc/passwd")]
    [InlineData("games/page.html")]
    [InlineData("ftp://example.org/game")]
    [InlineData("https:///no-host")]
    [InlineData("   ")]
    [InlineData(null)]
    public void Anything_but_an_absolute_http_or_https_address_is_refused_and_logged(string? address)
    {
        var (run, opener, f) = Start();
        using (f)
        using (run)
        {
            Assert.False(run.Pages.Open(address));
            Assert.Empty(opener.Opened);
            Assert.Contains(run.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("refused"));
        }
    }

    [Theory]
    [InlineData("https://example.org/store?id=7", "https://example.org/store?id=7")]
    [InlineData("http://example.org", "http://example.org/")]
    [InlineData("  HTTPS://Example.org/a b  ", "https://example.org/a%20b")]
    public void An_http_or_https_address_is_handed_to_the_opener(string address, string expected)
    {
        var (run, opener, f) = Start();
        using (f)
        using (run)
        {
            Assert.True(run.Pages.Open(address));
            Assert.Equal(expected, Assert.Single(opener.Opened).AbsoluteUri);
        }
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_missing_or_failing_opener_is_logged_and_reports_false(bool withOpener, bool succeeds)
    {
        var (run, _, f) = Start(succeeds, withOpener);
        using (f)
        using (run)
        {
            Assert.False(run.Pages.Open("https://example.org/"));
            Assert.Contains(run.Log.Entries, e => e.Message.Contains("https://example.org/") && e.Message.Contains("not"));
        }
    }

    [Theory]
    [InlineData("https://player:hunter22@example.org/store", true, true)]
    [InlineData("https://player:hunter22@example.org/store", true, false)]
    [InlineData("https://hunter22@example.org/", false, true)]
    [InlineData("ftp://player:hunter22@example.org/game", true, true)]
    [InlineData("https://player:hunter22@", true, true)]
    [InlineData("http://player:hun@ter22@example.org/?next=a@b", true, true)]
    public void A_user_name_or_password_in_an_address_never_reaches_the_log(string address, bool withOpener, bool succeeds)
    {
        var (run, _, f) = Start(succeeds, withOpener);
        using (f)
        using (run)
        {
            run.Pages.Open(address);

            Assert.NotEmpty(run.Log.Entries);
            Assert.All(run.Log.Entries, e => Assert.DoesNotContain("hunter22", e.Message));
            Assert.All(run.Log.Entries, e => Assert.DoesNotContain("player", e.Message));
            Assert.Contains(run.Log.Entries, e => e.Message.Contains(LoggedAddress.Masked + "@"));
        }
    }
}
