using System.Diagnostics;
using System.Text.RegularExpressions;
using HexBurst.Desktop.Cache;
using HexBurst.Engine;
using HexBurst.WindowTests.Harness;
using Mono.Unix.Native;

namespace HexBurst.WindowTests.Storage;

/// <summary>
/// What a save asks of the system, read off strace attached to this test process: the new file is flushed before
/// it is renamed into place, and the rename is followed by an fsync of the folder, without which a power cut can
/// bring the old file back. The store and the build cache both write so.
/// </summary>
public sealed class DurableSaveTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("hexburst-durable-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SkippableTheory]
    [InlineData("store")]
    [InlineData("cache")]
    public void A_save_flushes_the_new_file_before_renaming_it_into_place_and_the_folder_after(string what)
    {
        Tools.Need("strace");
        string trace = Path.Combine(_folder, "save.trace");
        string marker = Path.Combine(_folder, "attached-marker");
        using var log = new DebugLog(console: false);
        var store = new KeyValueStore(Path.Combine(_folder, "config"), log);
        var cache = new BuildCache(Path.Combine(_folder, "cache"), "0123456789abcdef");
        var (folder, file, save) = what == "store"
            ? (store.Folder, "store.json", (Func<bool>)store.Save)
            : (Path.Combine(cache.Root, cache.Build), "a@1x1.rgba", () => cache.Write("a@1x1.rgba", [1, 2, 3, 4]));

        var start = new ProcessStartInfo("strace") { UseShellExecute = false, RedirectStandardError = true };
        foreach (string arg in (string[])["-f", "-qq", "-e", "trace=openat,open,rename,renameat,renameat2,fsync", "-o", trace, "-p", Environment.ProcessId.ToString()])
            start.ArgumentList.Add(arg);
        using (var strace = Process.Start(start)!)
        {
            // strace says nothing when it has attached; this process opening a marker until the trace shows it does.
            var watch = Stopwatch.StartNew();
            while (!(File.Exists(trace) && Shared(trace).Contains(marker)))
            {
                Assert.True(watch.Elapsed < TimeSpan.FromSeconds(20) && !strace.HasExited, "strace did not attach");
                try { File.OpenRead(marker).Dispose(); } catch (FileNotFoundException) { }
                Thread.Sleep(50);
            }

            Assert.True(save());
            // An interrupt makes strace let go of this process cleanly; a kill would take the process down with it.
            Syscall.kill(strace.Id, Signum.SIGINT);
            Assert.True(strace.WaitForExit(10_000), "strace did not detach");
        }

        string[] lines = Shared(trace).Split('\n');
        File.WriteAllLines(Artifacts.PathFor($"durable-{what}.trace"), lines.Where(l => l.Contains(folder) || l.Contains("fsync")));
        string at = Regex.Escape(folder), name = Regex.Escape(file);
        int rename = Array.FindIndex(lines, l => Regex.IsMatch(l, $@"rename\w*\(.*""{at}/{name}\.tmp"".*""{at}/{name}""\) = 0"));
        Assert.True(rename >= 0, "no rename of the temporary file into place was traced");
        var written = lines.Take(rename).Select(l => Regex.Match(l, $@"open\w*\((?:AT_FDCWD, )?""{at}/{name}\.tmp"", O_WRONLY[^)]*\) = (\d+)")).LastOrDefault(m => m.Success);
        Assert.True(written is not null, "the temporary file was not opened for writing before the rename");
        Assert.Contains(lines.Take(rename).SkipWhile(l => !l.Contains(written.Value)), l => Regex.IsMatch(l, $@"fsync\({written.Groups[1].Value}\)\s+= 0"));
        var opened = lines.Skip(rename).Select(l => Regex.Match(l, $@"open\w*\((?:AT_FDCWD, )?""{at}"", O_RDONLY[^)]*\) = (\d+)")).FirstOrDefault(m => m.Success);
        Assert.True(opened is not null, "the folder was not opened after the rename");
        string fd = opened.Groups[1].Value;
        Assert.Contains(lines.SkipWhile(l => !l.Contains(opened.Value)), l => Regex.IsMatch(l, $@"fsync\({fd}\)\s+= 0"));
    }

    private static string Shared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(stream).ReadToEnd();
    }
}
