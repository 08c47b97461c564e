using HexBurst.WindowTests.Harness;

namespace HexBurst.WindowTests.Audio;

/// <summary>The music on a real audio device: ALSA's null output, which takes the sound and plays it nowhere.</summary>
public sealed class MusicDeviceTests
{
    [SkippableFact]
    public void Both_loops_are_made_and_streamed_on_an_audio_device_and_the_game_plays_on()
    {
        Tools.Need("Xvfb");
        using var display = VirtualDisplay.Start();
        string home = GameRun.NewHome();
        try
        {
            // libasound reads the home's .asoundrc: a null card, so the device opens on any machine.
            File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type null }\n");
            using var game = GameRun.Start(display.Name, ["--level", "1"], new Dictionary<string, string?> { ["HOME"] = home }, home);

            var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(60);
            while (DateTime.UtcNow < deadline && !(game.Log.Contains("music 'menu' ready") && game.Log.Contains("music 'play' ready")))
            {
                Assert.False(game.Process.HasExited, $"the game ended: {game.Process.Stderr}\n{game.Log}");
                Thread.Sleep(200);
            }
            Assert.Contains("music 'menu' ready: 48.0 s", game.Log);
            Assert.Contains("music 'play' ready: 40.0 s", game.Log);

            // A few more seconds of play with the stream fed from the host loop.
            Thread.Sleep(3000);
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
        Tools.Need("Xvfb");
        using var display = VirtualDisplay.Start();
        string home = GameRun.NewHome();
        try
        {
            // An ALSA default that names a card that does not exist: the device cannot open.
            File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type hw card 97 }\nctl.!default { type hw card 97 }\n");
            using var game = GameRun.Start(display.Name, ["--level", "1"], new Dictionary<string, string?> { ["HOME"] = home }, home);
            var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(30);
            while (DateTime.UtcNow < deadline && !game.Log.Contains("scene 'Levels' loaded")) Thread.Sleep(200);
            Thread.Sleep(2000);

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
