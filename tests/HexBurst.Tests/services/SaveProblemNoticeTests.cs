/*
 * Checks that a store that cannot be saved is reported in the window once per spell of failure,
 * while each failed attempt is still logged. A folder standing where the store writes its
 * temporary file makes saving fail, and deleting it lets saving work again. One run passes through
 * failing, failing again, saving and failing anew, so the steps depend on their order.
 */
using HexBurst.Engine;
using HexBurst.Launch;
using HexBurst.Services;
using HexBurst.StandIns;
using HexBurst.Tests.Screens;

namespace HexBurst.Tests.Services;

public sealed class SaveProblemNoticeTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("hexburst-savenotice-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string InTheWay => Path.Combine(_folder, KeyValueStore.FileName + AtomicFile.TemporarySuffix);

    [Fact]
    public void A_store_that_cannot_be_saved_is_said_once_in_the_window_the_game_goes_on_and_the_next_change_saves_once_it_can()
    {
        Directory.CreateDirectory(InTheWay); // a folder in the temporary file's place
        using var game = new ScreenRun(GameLaunch.Prepare(LaunchOptions.Parse([])), _folder);
        var run = game.Run;
        var overlay = (OverlayLayer)run.Outside.Notices;

        run.Store.SetInt("sound", 2);
        run.Tick();
        string shown = SaveProblemNotice.Text(run.Store.SaveProblem!);
        Assert.Equal(shown, overlay.NoticeText);
        Assert.Contains("Your progress cannot be saved", shown);
        // Waits for the first notice to go away, so that any notice seen later must be a new one.
        Assert.True(run.RunUntil(() => overlay.NoticeText is null, 60 * 30));

        // Still failing: tried again, logged, not shown again.
        run.Store.SetInt("sound", 3);
        run.Run(2);
        Assert.Null(overlay.NoticeText);
        // One error for each of the two changes made while the folder was in the way.
        Assert.Equal(2, run.Log.Entries.Count(e => e.Level == LogLevel.Error && e.Message.Contains("could not save the store")));

        Directory.Delete(InTheWay);
        run.Store.SetInt("Stage1", 4);
        // A second store reads the file back from disk. It finds sound at 3, set while saving
        // failed, because a save writes the whole store; no frame has passed, so SetInt itself
        // saved. The welcome key is left out, as this test does not set it.
        Assert.Equal(new Dictionary<string, int> { ["Stage1"] = 4, ["sound"] = 3 },
            new KeyValueStore(_folder, new DebugLog(console: false)).Snapshot().Where(kv => kv.Key != "welcome").ToDictionary());

        // Failing anew after it worked is said anew.
        Directory.CreateDirectory(InTheWay);
        run.Store.SetInt("Stage1", 5);
        run.Tick();
        Assert.Equal(shown, overlay.NoticeText);
    }
}
