/*
 * Checks toasts and sharing with and without Android. Given a RecordingAndroidBridge, a run
 * records its Java calls as text, and the tests compare their order and arguments; without one, a
 * toast does nothing and sharing falls back to the clipboard and a short notice. Work meant for
 * Android's UI thread waits in the bridge until RunUiThread, which lets a test look at the state
 * before and after it.
 */
using HexBurst.Engine;
using HexBurst.Scenes;
using HexBurst.Services;
using HexBurst.TestSupport;

namespace HexBurst.Tests.Services;

public sealed class ToastAndShareTests
{
    [Fact]
    public void A_toast_off_Android_does_nothing_and_logs_nothing()
    {
        using var s = new ServicesRun(startup: scene => ServicesLayout.AddMenuServicesTo(scene));
        // Counted after start-up, so only lines added by the toast itself would make a difference.
        int lines = s.Run.Log.Entries.Count;

        s.Run.Scenes.FindAll<NativeToolkitExample>().Single().Toast("hello");
        s.Run.Tick();

        Assert.Equal(lines, s.Run.Log.Entries.Count);
        Assert.Null(ShowToast.toastString);
        Assert.Null(s.Overlay.NoticeText);
    }

    [Fact]
    public void On_Android_the_toast_is_made_on_the_ui_thread_from_the_latest_message()
    {
        var android = new RecordingAndroidBridge();
        using var s = new ServicesRun(startup: scene => ServicesLayout.AddMenuServicesTo(scene), android: android);
        var toolkit = s.Run.Scenes.FindAll<NativeToolkitExample>().Single();

        toolkit.Toast("first");
        // Both toasts are queued before either runs, and the text is read when the runnable runs,
        // so even the first one shows "second".
        toolkit.Toast("second");

        Assert.Equal(["player.currentActivity", "player.currentActivity.runOnUiThread(runnable)"], android.Calls.Take(2).Select(c => c.ToString()));
        // Nothing has reached the UI thread yet; up to here each toast has only fetched the
        // activity and queued its runnable.
        Assert.Equal(0, s.Count(ShowToast.RunningOnUiThread));
        // Marks the end of the queueing calls, so that the list below starts with the first
        // runnable.
        int made = android.Calls.Count;

        Assert.Equal(2, android.RunUiThread());

        // The runnables ran on a thread other than the test's, so they can't rely on being on the
        // game's own thread.
        Assert.NotEqual(Environment.CurrentManagedThreadId, android.UiThreadId);
        Assert.Equal(2, s.Count(ShowToast.RunningOnUiThread));
        // These six calls are the first runnable's alone. The 0 passed to makeText is what the
        // recorded LENGTH_SHORT read gave.
        Assert.Equal(
            [
                "player.currentActivity.getApplicationContext()",
                "java.lang.String.new(\"second\")",
                "bridge.FindClass(\"android.widget.Toast\")",
                "android.widget.Toast.LENGTH_SHORT",
                "android.widget.Toast.makeText(player.currentActivity.getApplicationContext(), new java.lang.String, 0)",
                "android.widget.Toast.makeText().show()",
            ],
            android.Calls.Skip(made).Take(6).Select(c => c.ToString()));
    }

    /// <summary>
    /// The line feed is added even when the title is empty, so "" and "b" give "\nb".
    /// </summary>
    [Theory]
    [InlineData("a", "b", "a\nb")]
    [InlineData("", "b", "\nb")]
    [InlineData("TestShare", "This Is A Test Share", "TestShare\nThis Is A Test Share")]
    public void On_Android_the_share_plugin_gets_the_title_a_line_feed_and_the_url_as_one_string(string title, string url, string text)
    {
        var android = new RecordingAndroidBridge();
        using var s = new ServicesRun(android: android);
        int before = android.Calls.Count;

        SocialNetworks.ShareURL(title, url);

        var calls = android.Calls.Skip(before).ToList();
        // Three steps in a fixed order: find the plugin's class, get its instance, and call
        // ShareOnClick on that instance with the joined text.
        Assert.Equal(
            [("bridge", "FindClass"), (SocialNetworks.PluginClass, "instance"), (SocialNetworks.PluginClass + ".instance()", "ShareOnClick")],
            calls.Select(c => (c.Target, c.Member)));
        Assert.Equal([SocialNetworks.PluginClass], calls[0].Args);
        Assert.Equal([text], calls[2].Args);
    }

    [Theory]
    [InlineData(true, "Copied to the clipboard")]
    [InlineData(false, "Sharing is not available here")]
    public void On_the_desktop_sharing_copies_the_text_and_says_so_briefly_even_with_time_stopped(bool clipboard, string notice)
    {
        using var s = new ServicesRun();
        var copied = new RecordingClipboard();
        // The clipboard is set after the run has started, so sharing has to look it up at the time
        // of the call.
        if (clipboard) s.Run.Outside.Clipboard = copied;

        s.Startup.Share();
        s.Run.Tick();

        Assert.Equal(clipboard ? ["TestShare\nThis Is A Test Share"] : [], copied.Texts);
        Assert.Equal(notice, s.Overlay.NoticeText);
        // With the time scale at 0, game time stands still for these 160 frames, so the notice has
        // to expire by time that isn't scaled.
        s.Run.Clock.TimeScale = 0;
        s.Run.Run(160);
        Assert.Null(s.Overlay.NoticeText);
    }
}
