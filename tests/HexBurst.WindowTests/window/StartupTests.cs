using HexBurst.WindowTests.Harness;

namespace HexBurst.WindowTests.Window;

/// <summary>What the game does before any window: bad command lines, and machines it cannot open one on.</summary>
public class StartupTests(SharedDisplay screen) : IClassFixture<SharedDisplay>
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

    // The X server answers and offers GLX, but its OpenGL cannot make the 3.3 context the renderer needs; the
    // window library crashes inside its window set-up on that.
    [SkippableTheory]
    [InlineData("LIBGL_ALWAYS_INDIRECT", "1")]
    [InlineData("MESA_GL_VERSION_OVERRIDE", "3.0")]
    public void On_a_display_whose_OpenGL_is_too_old_it_says_so_and_exits_1_instead_of_crashing(string variable, string value)
    {
        Tools.Need("Xvfb");
        var display = screen.Fresh();

        var (code, stdout, stderr) = GameRun.RunToEndWith(new Dictionary<string, string?> { [variable] = value }, display.Name);

        Assert.Equal(1, code);
        Assert.Contains("HexBurst needs a graphical display: ", stderr);
        Assert.Contains("cannot make an OpenGL 3.3 context", stderr);
        Assert.Equal(1, stderr.Split('\n').Count(l => l.StartsWith("HexBurst", StringComparison.Ordinal)));
        Assert.DoesNotContain("HexBurst", stdout);
    }

    // The display check's connection gets through and the window library's own, a moment later, is refused, as on
    // a server whose last client slot another program took in between: the library goes on into its first GL call.
    [SkippableFact]
    public void A_display_that_refuses_the_window_library_after_the_check_passed_is_said_in_one_sentence_and_exits_1()
    {
        Tools.Need("Xvfb");
        var real = screen.Fresh();
        using var display = RefusingDisplay.InFrontOf(real.Name, letThrough: 1);

        var (code, stdout, stderr) = GameRun.RunToEnd(display.Name, "--level", "1");

        Assert.True(code == 1, $"exit {code}: {stderr}");
        Assert.True(display.Refused > 0, "the window library never asked for its connection");
        string line = Assert.Single(stderr.Split('\n'), l => l.StartsWith("HexBurst", StringComparison.Ordinal));
        Assert.Equal($"HexBurst could not open its window: the window library could not connect to the display (X11: Failed to open display {display.Name}).", line);
        Assert.DoesNotContain("GLFW", stdout);
    }

    [Theory]
    [InlineData("GLFW: Failed to initialize GLFW", "GLFW: Error: 65550 Description: X11: Failed to open display :7",
        "the window library could not connect to the display (X11: Failed to open display :7).")]
    [InlineData("GLFW: Failed to initialize Window", "GLFW: Error: 65543 Description: GLX: Failed to create context: GLXBadFBConfig",
        "the display refused the window or its OpenGL context (GLX: Failed to create context: GLXBadFBConfig).")]
    [InlineData("GLFW: Failed to initialize Window", null, "the display refused the window or its OpenGL context (GLFW: Failed to initialize Window).")]
    public void The_window_library_giving_up_is_said_with_its_own_reason(string gaveUp, string? lastError, string said) =>
        Assert.Equal(HexBurst.Desktop.Window.GlContext.Prefix + said, HexBurst.Desktop.Window.WindowLibraryWatch.Sentence(gaveUp, lastError));

    [Theory]
    [InlineData("4.5 (Core Profile) Mesa 22.3.6", null)]
    [InlineData("3.3", null)]
    [InlineData("3.1 Mesa 22.3.6", "needs OpenGL 3.3 or newer, and the driver offers 3.1")]
    [InlineData("2.1 Mesa", "needs OpenGL 3.3 or newer, and the driver offers 2.1")]
    [InlineData("OpenGL ES 3.2", "cannot be read")]
    [InlineData("", "does not say its version")]
    public void The_window_is_drawn_in_only_with_an_OpenGL_of_3_3_or_newer(string version, string? problem)
    {
        string? found = HexBurst.Desktop.Window.GlContext.VersionProblem(version);
        if (problem is null) Assert.Null(found);
        else Assert.Contains(problem, found);
    }

    [SkippableFact]
    public void Without_a_sound_device_it_says_once_that_it_plays_silent_and_the_sound_library_says_nothing()
    {
        Tools.Need(Tools.Window);
        var display = screen.Fresh();
        // No sound server, and a card that does not exist: no machine finds a device this way.
        using var game = GameRun.Start(display.Name, ["--level", "1"], new Dictionary<string, string?>
        {
            ["PULSE_SERVER"] = "unix:/nonexistent/hexburst-pulse",
            ["ALSA_CARD"] = "hexburst-no-such-card",
        });
        string window = game.WaitForWindow(TimeSpan.FromSeconds(30));
        string said = HexBurst.Desktop.Window.DesktopHost.NoSound;
        Assert.True(Wait.Until(() => game.Process.Stderr.Contains(said, StringComparison.Ordinal), TimeSpan.FromSeconds(30)),
            $"the game never said it plays silent; stderr: {game.Process.Stderr}");
        // The frames that follow, in which it might say it again: the first-play hint's hand drawn on through a stretch of them.
        WindowProbe.DrawsOn(game, window, 8, "no-sound");

        string stderr = game.Process.Stderr;
        Assert.Equal(1, stderr.Split('\n').Count(l => l.Contains(said, StringComparison.Ordinal)));
        Assert.DoesNotContain("ALSA lib", stderr);
        Assert.DoesNotContain("AUDIO:", stderr);
    }

    // No display is given: a command-line error must be reported before the display is even looked at.
    [Theory]
    [InlineData("Unrecognized command or argument '--bogus'", "--bogus")]
    [InlineData("Required argument missing for option: '--level'", "--level")]
    [InlineData("--level needs 1 to 900, not 901", "--level", "901")]
    [InlineData("cannot read the level file", "--levels", "/nonexistent/hexburst-levels.txt")]
    [InlineData("--show knows no state 'nope' (--show list names them)", "--show", "nope")]
    [InlineData("--show opens a fixed state", "--show", "pause", "--arcade")]
    public void A_bad_command_line_prints_the_reason_and_the_usage_and_exits_2(string reason, params string[] args)
    {
        var (code, stdout, stderr) = GameRun.RunToEnd(null, args);

        Assert.Equal(2, code);
        Assert.Contains($"HexBurst: {reason}", stderr);
        Assert.Contains($"Usage:\n  {GameRun.ProgramName} [command] [options]", stderr.ReplaceLineEndings("\n"));
        Assert.DoesNotContain("Usage:", stdout);
    }

    // Level 1's third row holds nine cells. On a working display, so that only the check can keep the window shut:
    // the game once opened on an empty board that was lost 50 seconds later.
    [SkippableFact]
    public void A_level_file_that_cannot_be_played_is_refused_in_one_sentence_before_the_window_opens()
    {
        Tools.Need("Xvfb");
        string fixture = Path.Combine(AppContext.BaseDirectory, "fixtures", "row-too-long.txt");
        var display = screen.Fresh();

        var (code, stdout, stderr) = GameRun.RunToEnd(display.Name, "--levels", fixture, "--level", "1");

        Assert.Equal((1, ""), (code, stdout));
        string line = Assert.Single(stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal($"HexBurst: the level file '{fixture}' cannot be played: level text line 14: a row holds at most 8 cells: '012301230'.", line);
    }

    [Fact]
    public void Show_list_names_every_state_of_the_gallery_and_needs_no_display()
    {
        var (code, stdout, stderr) = GameRun.RunToEnd(null, "--show", "list");

        Assert.Equal(0, code);
        var names = stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.Split(' ')[0]).ToList();
        Assert.Equal(["all", .. HexBurst.Gallery.GalleryStates.Each(new HexBurst.Desktop.Services.DesktopRunServices()).Select(s => s.Name)], names);
        Assert.DoesNotContain("graphical display", stderr);
    }

    [Fact]
    public void Help_prints_the_usage_and_exits_0()
    {
        var (code, stdout, stderr) = GameRun.RunToEnd(null, "--help");

        Assert.Equal(0, code);
        Assert.Contains($"Usage:\n  {GameRun.ProgramName} [command] [options]", stdout.ReplaceLineEndings("\n"));
        Assert.Contains("simulate", stdout);
        Assert.DoesNotContain("graphical display", stderr);
    }
}
