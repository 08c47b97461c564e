using HexBurst.WindowTests.Harness;

namespace HexBurst.WindowTests.Window;

/// <summary>What the game does before any window: bad command lines, and machines it cannot open one on.</summary>
public class StartupTests
{
    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData(":987", "cannot be opened")]
    public void Without_a_usable_display_it_says_so_and_exits_1(string? display, string reason)
    {
        var (code, _, stderr) = GameRun.RunToEnd(display);

        Assert.Equal(1, code);
        Assert.Contains("HexBurst needs a graphical display: ", stderr);
        Assert.Contains(reason, stderr);
    }

    [SkippableFact]
    public void On_a_display_without_OpenGL_it_says_so_instead_of_crashing()
    {
        Tools.Need("Xvfb");
        using var display = VirtualDisplay.Start("-extension", "GLX");

        var (code, _, stderr) = GameRun.RunToEnd(display.Name);

        Assert.Equal(1, code);
        Assert.Contains("HexBurst needs a graphical display: ", stderr);
        Assert.Contains("no OpenGL (GLX)", stderr);
    }

    // No display is given: a command-line error must be reported before the display is even looked at.
    [Theory]
    [InlineData("Unrecognized command or argument '--bogus'", "--bogus")]
    [InlineData("Required argument missing for option: '--level'", "--level")]
    [InlineData("--level needs 1 to 900, not 901", "--level", "901")]
    [InlineData("cannot read the level file", "--levels", "/nonexistent/hexburst-levels.txt")]
    public void A_bad_command_line_prints_the_reason_and_the_usage_and_exits_2(string reason, params string[] args)
    {
        var (code, stdout, stderr) = GameRun.RunToEnd(null, args);

        Assert.Equal(2, code);
        Assert.Contains($"HexBurst: {reason}", stderr);
        Assert.Contains("Usage:\n  HexBurst.Desktop [command] [options]", stderr.ReplaceLineEndings("\n"));
        Assert.DoesNotContain("Usage:", stdout);
    }

    // Level 1's third row holds nine cells. On a working display, so that only the check can keep the window shut:
    // the game once opened on an empty board that was lost 50 seconds later.
    [SkippableFact]
    public void A_level_file_that_cannot_be_played_is_refused_in_one_sentence_before_the_window_opens()
    {
        Tools.Need("Xvfb");
        string fixture = Path.Combine(AppContext.BaseDirectory, "fixtures", "row-too-long.txt");
        using var display = VirtualDisplay.Start();

        var (code, stdout, stderr) = GameRun.RunToEnd(display.Name, "--levels", fixture, "--level", "1");

        Assert.Equal((1, ""), (code, stdout));
        string line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal($"HexBurst: the level file '{fixture}' cannot be played: level text line 14: a row holds at most 8 cells: '012301230'.", line);
    }

    [Fact]
    public void Help_prints_the_usage_and_exits_0()
    {
        var (code, stdout, stderr) = GameRun.RunToEnd(null, "--help");

        Assert.Equal(0, code);
        Assert.Contains("Usage:\n  HexBurst.Desktop [command] [options]", stdout.ReplaceLineEndings("\n"));
        Assert.Contains("simulate", stdout);
        Assert.DoesNotContain("graphical display", stderr);
    }
}
