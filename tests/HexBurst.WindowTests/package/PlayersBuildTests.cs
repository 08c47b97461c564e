using System.Numerics;
using HexBurst.Desktop.Art;
using HexBurst.Desktop.Text;
using HexBurst.Desktop.Window;
using HexBurst.WindowTests.Harness;

namespace HexBurst.WindowTests.Package;

/// <summary>
/// The player's build for Linux, unpacked from its archive and run as a player runs it: from the command its
/// desktop entry was installed with, over a home of its own, with no .NET of its own to lean on.
/// </summary>
public sealed class PlayersBuildTests(PlayersBuild build, SharedDisplay screen) : IClassFixture<PlayersBuild>, IClassFixture<SharedDisplay>
{
    // The arch of bubbles over the name on the title, colours 1 to 7 from the left, 46 units across, as the start-up
    // scene lays it out; each is sampled in its body, clear of its mark.
    private static readonly (Vector2 At, int Colour)[] _titleArch =
        [.. Enumerable.Range(0, 7).SelectMany(i => BoardCells.BodySamples.Select(sample =>
            (new Vector2((i - 3) * 50, 150 - Math.Abs(i - 3) * 12) + sample * (23f / BoardCells.Radius), i + 1)))];

    private static readonly string _funnel = Path.Combine(AppContext.BaseDirectory, "fixtures", "funnel.txt");

    [SkippableFact]
    public void Its_desktop_entry_starts_it_on_its_title_with_its_icon_and_it_ends_cleanly_when_its_window_is_closed()
    {
        Tools.Need([.. Tools.Window, "xprop", "desktop-file-validate"]);
        PlayersBuild.NeedLinker();
        Assert.Equal(["HexBurst", "hexburst.desktop", "hexburst.png", "install-desktop-entry", "libMono.Unix.so", "libraylib.so"],
            Directory.GetFiles(build.Folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        string font = Path.Combine(build.Folder, "fonts", FontFile.Name);
        Assert.Equal([FontFile.Name, "OFL.txt"], Directory.GetFiles(Path.GetDirectoryName(font)!).Select(Path.GetFileName).Order(StringComparer.Ordinal));

        string home = GameRun.NewHome();
        try
        {
            var data = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = Path.Combine(home, "data"), ["HOME"] = home };
            var (installed, _, installErrors) = ChildProcess.Run(Path.Combine(build.Folder, "install-desktop-entry"), [], data);
            Assert.True(installed == 0, installErrors);
            string[] entry = File.ReadAllLines(Path.Combine(home, "data", "applications", "hexburst.desktop"));
            // Quoted: the folder's name has spaces.
            string exec = Assert.Single(entry, line => line.StartsWith("Exec=", StringComparison.Ordinal));
            Assert.Equal($"Exec=\"{build.Game}\"", exec);
            var (valid, validation, _) = ChildProcess.Run("desktop-file-validate", [Path.Combine(home, "data", "applications", "hexburst.desktop")]);
            Assert.True(valid == 0 && validation.Length == 0, validation);
            Assert.True(File.Exists(Path.Combine(home, "data", "icons", "hicolor", "256x256", "apps", "hexburst.png")));

            var display = screen.Fresh();
            using var game = GameRun.Start(display.Name, [], home: home, executable: exec[6..^1]);
            string window = game.WaitForWindow(TimeSpan.FromSeconds(30));
            WindowProbe.Until(game, window, TitleProblems, "players-build-title", TimeSpan.FromSeconds(15));

            var (_, icon, _) = ChildProcess.Run("xprop", ["-display", display.Name, "-id", window, "_NET_WM_ICON"]);
            Assert.Contains($"Icon ({WindowIcon.WindowSize} x {WindowIcon.WindowSize})", icon);

            WindowClose.Ask(display.Name, window);
            Assert.True(game.Process.WaitForExit(TimeSpan.FromSeconds(30)), "the game did not end after its window was asked to close");
            Assert.True(game.Process.ExitCode == 0, $"exit code {game.Process.ExitCode}; stderr: {game.Process.Stderr}");
            Assert.Contains("window closed", game.Log);
            // Its own font, not the machine's.
            Assert.Contains($"font {font} at ", game.Log);
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
    }

    // A player's very first start, the cache empty: the first frame of the title, and of the level the demo opens on,
    // is drawn from the pictures the build ships, painted while it was made, and nothing is painted for it.
    [SkippableTheory]
    [InlineData("")]
    [InlineData("--autoplay")]
    public void Its_first_start_draws_its_first_frame_from_the_art_it_ships_and_paints_none_of_it(string mode)
    {
        Tools.Need(Tools.Window);
        PlayersBuild.NeedLinker();
        string shipped = Path.Combine(build.Folder, ShippedArt.FolderName);
        var missing = ShippedArt.Scales.SelectMany(scale => ShippedArt.Keys.Select(key => ArtCacheFiles.NameOf(key, scale)))
            .Where(name => !File.Exists(Path.Combine(shipped, name))).ToList();
        Assert.True(missing.Count == 0, $"not shipped: {string.Join(", ", missing)}");
        // The test display is one of the monitors the art is made for.
        Assert.Contains((VirtualDisplay.Width, VirtualDisplay.Height), ShippedArt.Monitors);

        var display = screen.Fresh();
        using var game = GameRun.Start(display.Name, mode.Length == 0 ? ["--frames", "1"] : [mode, "--frames", "1"], executable: build.Game);
        Assert.True(game.Process.WaitForExit(TimeSpan.FromSeconds(60)), "the game did not end after its first frame");
        Assert.True(game.Process.ExitCode == 0, $"exit code {game.Process.ExitCode}; stderr: {game.Process.Stderr}");
        Assert.Contains("window closed", game.Log);
        Assert.DoesNotContain("painted on demand", game.Log);
    }

    // What runs without a window, natively compiled: each leans on something a trimmed build could lose (the
    // command line's definitions, the packaged levels and texts, the JSON writers, the synthesiser).
    public static TheoryData<string[], string> Commands => new()
    {
        { ["--help"], "Usage:\n  HexBurst [command] [options]" },
        { ["--version"], PlayersBuild.Version },
        { ["--show", "list"], "level-complete " },
        { ["simulate", "--levels", _funnel, "--level", "1", "--seed", "5", "--shots", "90"], "\"fired\": true" },
        { ["solve", "--levels", _funnel, "--level", "1"], "{\"won\":true,\"shots\":1," },
        { ["sounds", "{folder}"], "music-" },
    };

    [SkippableTheory]
    [MemberData(nameof(Commands))]
    public void A_command_without_a_window_does_its_work(string[] args, string expected)
    {
        PlayersBuild.NeedLinker();
        string folder = GameRun.NewHome();
        try
        {
            var (code, stdout, stderr) = ChildProcess.Run(build.Game, args.Select(a => a.Replace("{folder}", folder, StringComparison.Ordinal)),
                timeout: TimeSpan.FromMinutes(2));

            Assert.True(code == 0, $"exit code {code}; stderr: {stderr}");
            Assert.Contains(expected, stdout.ReplaceLineEndings("\n"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The title's arch of bubbles, each in its colour.</summary>
    internal static List<string> TitleProblems(Screenshot shot)
    {
        var box = new Letterbox(shot.Width, shot.Height);
        return [.. _titleArch.Select(b => (b, Seen: shot.At(box.ToScreen(b.At))))
            .Where(s => Colours.NearestBubble(s.Seen) is var n && (n.Colour != s.b.Colour || n.Distance > 70))
            .Select(s => $"the title's bubble at ({s.b.At.X:0},{s.b.At.Y:0}) should be colour {s.b.Colour} but is {Colours.Hex(s.Seen)}")];
    }
}
