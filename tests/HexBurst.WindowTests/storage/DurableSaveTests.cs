using System.Diagnostics;
using System.Text.RegularExpressions;
using HexBurst.Engine;
using HexBurst.WindowTests.Harness;
using Mono.Unix.Native;

namespace HexBurst.WindowTests.Storage;

/// <summary>
/// What a save asks of the system, read off strace attached to this test process: the rename is followed by an
/// fsync of the folder, without which a power cut can bring the old file back.
/// </summary>
public sealed class DurableSaveTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("hexburst-durable-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SkippableFact]
    public void A_save_flushes_the_folder_after_renaming_the_new_file_into_place()
    {
        Tools.Need("strace");
        string trace = Path.Combine(_folder, "save.trace");
        string marker = Path.Combine(_folder, "attached-marker");
        using var log = new DebugLog(console: false);
        var store = new KeyValueStore(Path.Combine(_folder, "config"), log);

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

            Assert.True(store.Save());
            // An interrupt makes strace let go of this process cleanly; a kill would take the process down with it.
            Syscall.kill(strace.Id, Signum.SIGINT);
            Assert.True(strace.WaitForExit(10_000), "strace did not detach");
        }

        string[] lines = Shared(trace).Split('\n');
        File.WriteAllLines(Artifacts.PathFor("durable-save.trace"), lines.Where(l => l.Contains(store.Folder) || l.Contains("fsync")));
        string folder = Regex.Escape(store.Folder);
        int rename = Array.FindIndex(lines, l => Regex.IsMatch(l, $@"rename\w*\(.*""{folder}/store\.json\.tmp"".*""{folder}/store\.json""\) = 0"));
        Assert.True(rename >= 0, "no rename of the temporary file into place was traced");
        var opened = lines.Skip(rename).Select(l => Regex.Match(l, $@"open\w*\((?:AT_FDCWD, )?""{folder}"", O_RDONLY[^)]*\) = (\d+)")).FirstOrDefault(m => m.Success);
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
