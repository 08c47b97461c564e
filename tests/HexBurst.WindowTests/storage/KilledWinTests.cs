using System.Collections.Concurrent;
using System.Text.Json;
using HexBurst.Engine;
using HexBurst.Screens.Common;
using HexBurst.WindowTests.Harness;
using Mono.Unix.Native;

namespace HexBurst.WindowTests.Storage;

/// <summary>
/// The real game killed outright the moment its win first reaches the disk: what it leaves is the whole win or
/// none of it. The score saved apart from the stage's progress once let a kill keep the points, and the next win of
/// the level paid them again.
/// </summary>
public sealed class KilledWinTests(SharedDisplay screen) : IClassFixture<SharedDisplay>
{
    [SkippableFact]
    public void A_game_killed_as_its_win_is_saved_leaves_the_score_the_best_and_the_stage_progress_together()
    {
        Tools.Need(Tools.Window);
        using var win = FunnelWin.Start(screen.Fresh(), "killed-win-1-level");
        var (xdoCode, pidText, _) = Xdo.Run(win.Display.Name, "getwindowpid", win.Window);
        Assert.Equal(0, xdoCode);
        int pid = int.Parse(pidText.Trim(), System.Globalization.CultureInfo.InvariantCulture);
        string folder = Path.GetDirectoryName(win.Game.StorePath)!;

        // Every version of the store that lands, read as it lands; the first that holds a score ends the game.
        var landed = new ConcurrentQueue<Dictionary<string, int>>();
        using var watcher = new FileSystemWatcher(folder) { NotifyFilter = NotifyFilters.FileName };
        watcher.Renamed += (_, e) =>
        {
            if (e.Name != KeyValueStore.FileName) return;
            var values = Read(win.Game.StorePath);
            if (values.ContainsKey(StoreKeys.TotalScore)) Syscall.kill(pid, Signum.SIGKILL);
            landed.Enqueue(values);
        };
        watcher.EnableRaisingEvents = true;

        win.Shoot("killed-win-1-aiming");
        Assert.True(win.Game.Process.WaitForExit(TimeSpan.FromSeconds(60)), "the game was not killed: no win reached its store");

        var scored = landed.Where(v => v.ContainsKey(StoreKeys.TotalScore)).ToList();
        Assert.NotEmpty(scored);
        Assert.All(scored.Append(Read(win.Game.StorePath)), values =>
        {
            Assert.Equal(50, values[StoreKeys.TotalScore]);
            Assert.Equal(1, values.GetValueOrDefault(StoreKeys.Stage(1)));
            Assert.True(values.ContainsKey(StoreKeys.BestShots(1)), "the best result was not saved with the score");
        });
    }

    private static Dictionary<string, int> Read(string path)
    {
        using var file = JsonDocument.Parse(File.ReadAllText(path));
        return file.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetInt32());
    }
}
