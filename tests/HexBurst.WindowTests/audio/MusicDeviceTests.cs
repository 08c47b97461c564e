using HexBurst.WindowTests.Harness;

namespace HexBurst.WindowTests.Audio;

/// <summary>The music on a real audio device: ALSA's null output, which takes the sound and plays it nowhere.</summary>
public sealed class MusicDeviceTests(SharedDisplay screen) : IClassFixture<SharedDisplay>
{
    [SkippableFact]
    public void Both_loops_are_made_and_streamed_on_an_audio_device_and_the_game_plays_on()
    {
        Tools.Need(Tools.Window);
        var display = screen.Fresh();
        string home = GameRun.NewHome();
        try
        {
            // libasound reads the home's .asoundrc: a null card, so the device opens on any machine.
            File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type null }\n");
            using var game = GameRun.Start(display.Name, ["--level", "1"], new Dictionary<string, string?> { ["HOME"] = home }, home);
            string window = game.WaitForWindow(TimeSpan.FromSeconds(30));

            game.WaitForLog("music 'menu' ready", TimeSpan.FromSeconds(120));
            game.WaitForLog("music 'play' ready", TimeSpan.FromSeconds(120));
            Assert.Contains("music 'menu' ready: 48.0 s", game.Log);
            Assert.Contains("music 'play' ready: 40.0 s", game.Log);

            // A stretch of play with the stream fed from the host loop: the first-play hint's hand drawn on through it.
            WindowProbe.DrawsOn(game, window, 20, "music-streamed");
            Assert.False(game.Process.HasExited, $"the game ended: {game.Process.Stderr}\n{game.Log}");
            Assert.DoesNotContain("[error]", game.Log);
            Assert.DoesNotContain(HexBurst.Desktop.Window.DesktopHost.NoSound, game.Log);
        }
        finally
        {
            try { Directory.Delete(home, recursive: true); }
            catch (IOException) { }
        }
    }

    [SkippableFact]
    public void Without_a_sound_card_the_game_says_so_once_and_plays_silent()
    {
        Tools.Need(Tools.Window);
        var display = screen.Fresh();
        string home = GameRun.NewHome();
        try
        {
            // An ALSA default that names a card that does not exist: the device cannot open.
            File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type hw card 97 }\nctl.!default { type hw card 97 }\n");
            using var game = GameRun.Start(display.Name, ["--level", "1"], new Dictionary<string, string?> { ["HOME"] = home }, home);
            string window = game.WaitForWindow(TimeSpan.FromSeconds(30));
            game.WaitForLog("scene 'Levels' loaded");
            // The loops are still made (and kept in the cache); with no device the frames after they are done say nothing of them.
            string cache = GameRun.CacheFolder(home);
            Assert.True(Wait.Until(() => HexBurst.Desktop.Audio.Songs.MusicSynth.Names.All(name =>
                    Directory.Exists(cache) && Directory.EnumerateFiles(cache, $"music-{name}.wav", SearchOption.AllDirectories).Any()), TimeSpan.FromSeconds(120)),
                $"the music was never made into {cache}; log: {game.Log}");
            WindowProbe.DrawsOn(game, window, 4, "music-no-card");

            Assert.False(game.Process.HasExited, $"the game ended: {game.Process.Stderr}\n{game.Log}");
            Assert.Contains(HexBurst.Desktop.Window.DesktopHost.NoSound, game.Log);
            Assert.DoesNotContain("music 'menu' ready", game.Log);
        }
        finally
        {
            try { Directory.Delete(home, recursive: true); }
            catch (IOException) { }
        }
    }
}
