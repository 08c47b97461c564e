using System.Globalization;
using HexBurst.Engine;
using HexBurst.Services;

namespace HexBurst.Tests.Services;

public sealed class PushTests
{
    /// <summary>
    /// The stored value is 2 after a post that succeeded and 0 after one that failed. A missing
    /// token also stores 0 but posts nothing, so the number of posts is what tells those two apart.
    /// </summary>
    [Theory]
    [InlineData(false, false, 2, 1)]
    [InlineData(false, true, 0, 1)]
    [InlineData(true, false, 0, 0)]
    public void The_push_test_posts_the_three_keys_for_this_device_and_records_how_it_went(bool noToken, bool postFails, int welcome, int posts)
    {
        using var s = new ServicesRun(switches: w =>
        {
            w.PushTokenMissing = noToken;
            w.PushPostFails = postFails;
        });
        var at = s.Run.Outside.Time.GetUtcNow();

        s.Startup.OnesignalTest();
        s.Advance(s.Switches.PushResponseTime);

        Assert.False(s.Run.Store.HasKey(adInitialize.WelcomeKey), "the store is written on the frame loop's thread, not the push service's");
        s.Run.Tick();
        Assert.Equal(welcome, s.Run.Store.GetInt(adInitialize.WelcomeKey, -1));
        Assert.Equal(posts, s.Push.Posts.Count);
        if (posts == 0) return;

        var map = s.Push.Posts[0].Notification;
        // Sorted first, because the order of a dictionary's keys is not part of what is promised.
        Assert.Equal(["contents", "include_player_ids", "send_after"], map.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(new Dictionary<string, string> { ["en"] = "Welcome_Message" }, map["contents"]);
        Assert.Equal([s.Push.UserId], (IEnumerable<string>)map["include_player_ids"]);
        // The "U" format writes the UTC time to whole seconds, so a request at 12:00:00 must carry
        // 12:00:10. The invariant culture keeps the text the same on every machine.
        Assert.Equal(at.UtcDateTime.AddSeconds(10).ToString("U", CultureInfo.InvariantCulture), map["send_after"]);
    }

    [Fact]
    public void Every_push_test_hands_over_the_same_three_callbacks()
    {
        using var s = new ServicesRun();

        for (int i = 0; i < 2; i++)
        {
            s.Startup.OnesignalTest();
            s.Events.Release();
        }

        // Compared by reference: delegates made anew for each request would fail here even if they
        // called the same methods.
        Assert.Same(s.Push.IdRequests[0], s.Push.IdRequests[1]);
        Assert.Same(s.Push.Posts[0].OnSuccess, s.Push.Posts[1].OnSuccess);
        Assert.Same(s.Push.Posts[0].OnFailure, s.Push.Posts[1].OnFailure);
        Assert.NotSame(s.Push.Posts[0].OnSuccess, s.Push.Posts[0].OnFailure);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_notification_arrives_ten_seconds_later_on_the_desktop_or_else_as_a_notice_in_the_window(bool desktopNotifies)
    {
        using var s = new ServicesRun();
        var desktop = new RecordingNotifier();
        if (desktopNotifies) s.Run.Outside.Notifier = desktop;

        s.Startup.OnesignalTest();
        // The two steps of 9.9 and 0.1 seconds stand on either side of the tenth second, so both
        // an early and a late delivery are caught.
        s.Advance(TimeSpan.FromSeconds(9.9));
        Assert.Empty(s.Push.Delivered);
        s.Advance(TimeSpan.FromSeconds(0.1));
        s.Run.Tick();

        Assert.Equal(["Welcome_Message"], s.Push.Delivered);
        Assert.Equal(desktopNotifies ? ["Welcome_Message"] : [], desktop.Shown);
        Assert.Equal(desktopNotifies ? null : "Welcome_Message", s.Overlay.NoticeText);
    }

    [Fact]
    public void No_identifier_user_id_or_push_token_reaches_the_log()
    {
        // With no fill the ad loads fail, and failure messages are the ones that would name an ad
        // unit.
        using var s = new ServicesRun(switches: w => w.AdFillRate = 0);
        s.Settle();
        s.Startup.OnesignalTest();
        s.Manager.ShowRewardBasedVideo();
        s.Settle();
        var settings = ServiceSettings.Load(s.Run.Store.Folder, s.Run.Log);
        string[] secrets = [.. settings.Identifiers, s.Push.UserId, s.Push.PushToken];

        // Makes sure that something was masked at all; without it the search below could pass on a
        // log that never came near an identifier.
        Assert.Contains(s.Messages, m => m.Contains(LogMask.Masked, StringComparison.Ordinal));
        foreach (var message in s.Messages)
            Assert.DoesNotContain(secrets, secret => message.Contains(secret, StringComparison.Ordinal));
    }

    private sealed class RecordingNotifier : IDesktopNotifier
    {
        public List<string> Shown { get; } = [];

        public bool Show(string title, string text, Action? opened)
        {
            Shown.Add(text);
            // True tells the caller that the desktop took the notification, so no notice appears
            // in the window.
            return true;
        }
    }
}
