using System.Diagnostics;
using HexBurst.WindowTests.Harness;

namespace HexBurst.WindowTests.Window;

/// <summary>The harness's own child processes: a program that leaves a child of its own holding its output.</summary>
public class ChildProcessTests
{
    [Fact]
    public void A_program_whose_child_keeps_its_output_open_is_waited_for_only_a_while_after_it_ends()
    {
        // As Wine leaves its server (and, after a crash, its debugger) behind with the game's output.
        using var child = new ChildProcess("sh", ["-c", "sleep 120 & echo said"]);
        var waited = Stopwatch.StartNew();

        Assert.True(child.WaitForExit(TimeSpan.FromSeconds(30)));

        Assert.True(waited.Elapsed < TimeSpan.FromSeconds(60), $"waited {waited.Elapsed.TotalSeconds:0} s for the output of a program that had ended");
        Assert.Equal("said", child.Stdout.Trim());
    }
}
