/*
 * Runs the game through its scenes with a recording audio device and looks at the music from two
 * sides. The engine's Music object tells the current loop and the level of each one, while the
 * device keeps the volume of the loops it is playing and a log of their start, stop and volume
 * calls. Frame counts stand for time at 60 a second, so they depend on the length of the fades.
 */
using HexBurst.Scenes;
using HexBurst.Screens.Common;
using HexBurst.TestSupport;

namespace HexBurst.Tests.Screens;

/// <summary>Which loop each scene asks for, the crossfade at a change of scene, and the sound switch over the music.</summary>
public sealed class MusicFlowTests
{
    private static float Level(ScreenRun run, HexBurst.Engine.MusicLoop loop) => run.Run.Audio.Music.LevelOf(loop);

    [Fact]
    public void The_title_and_the_menu_share_the_calm_loop_and_a_level_fades_over_to_the_busy_one()
    {
        var device = new RecordingAudioDevice();
        using var game = new ScreenRun(0, audio: device);
        game.Run.Tick();
        Assert.Equal(Loops.Menu, game.Run.Audio.Music.Current);

        game.RunUntilScene(GameScenes.MainMenu, 200);
        // Two seconds are enough for the fade-in to end, so the volume can be compared with its
        // full value below.
        game.Run.Run(120);
        Assert.Equal(Loops.Menu, game.Run.Audio.Music.Current);
        Assert.Single(device.LoopCalls, c => c.StartsWith("start menu", StringComparison.Ordinal)); // it ran on through the change
        Assert.Equal(SceneMusic.GameVolume, device.Loops["menu"], 3);

        game.Click(game.Gui.Panels[0], "Play");
        game.Click(game.Gui.Panels[1], "Arcade");
        game.RunUntilScene(GameScenes.Levels, 200);
        game.Run.Tick(); // the play scene starts and asks for its loop
        Assert.Equal(Loops.Play, game.Run.Audio.Music.Current);

        game.Run.Run(45); // half-way through the crossfade both loops sound
        Assert.InRange(Level(game, Loops.Menu), 0.1f, 0.4f);
        Assert.InRange(Level(game, Loops.Play), 0.1f, 0.4f);

        // With the 45 frames before, this makes 105, or 1.75 s, which must lie past the end of the
        // crossfade: the old loop is then stopped on the device and not just turned down to zero.
        game.Run.Run(60);
        Assert.Equal(["play"], device.Loops.Keys);
        Assert.Contains("stop menu", device.LoopCalls);
        Assert.Equal(SceneMusic.GameVolume, device.Loops["play"], 3);
    }

    [Fact]
    public void Restarting_a_level_keeps_the_loop_running()
    {
        using var play = ScreenRun.Level(HexBurst.Tests.Play.PlayScene.Text(["0"]), arcade: false, level: 1);
        // Brings the loop to full volume before the restart.
        play.Run.Run(120);
        play.Screen.Restart();
        play.RunUntilScene(GameScenes.Levels);
        // Half a second is too short for a new fade to finish, since the crossfade above is only
        // half-way after 45 frames. Full volume here therefore means that the loop was never
        // started again.
        play.Run.Run(30);
        Assert.Equal(Loops.Play, play.Run.Audio.Music.Current);
        Assert.Equal(SceneMusic.GameVolume, Level(play, Loops.Play), 3);
        Assert.Equal(1, play.Run.Audio.Music.Sounding);
    }

    [Fact]
    public void The_sound_switch_silences_the_music_and_a_stored_mute_starts_it_silent()
    {
        var device = new RecordingAudioDevice();
        string folder = Directory.CreateTempSubdirectory("hexburst-music-").FullName;
        try
        {
            using (var menu = new ScreenRun(ScreenRun.Menu, folder, audio: device))
            {
                menu.Run.Run(120);
                Assert.Equal(SceneMusic.GameVolume, device.Loops["menu"], 3);

                menu.Click(menu.Gui.SoundBtn[0]); // "Soundon": mutes
                // The loop is still among the device's running loops, at volume 0: muting does not
                // stop it.
                Assert.Equal(0f, device.Loops["menu"]);
                // Checked again a second later, because the music's update on each frame must not
                // bring the volume back.
                menu.Run.Run(60);
                Assert.Equal(0f, device.Loops["menu"]);

                menu.Click(menu.Gui.SoundBtn[1]); // "Soundoff": sound back
                Assert.Equal(SceneMusic.GameVolume, device.Loops["menu"], 3);
                // Mutes again, so the next run on this folder finds a stored mute.
                menu.Click(menu.Gui.SoundBtn[0]);
            }

            var again = new RecordingAudioDevice();
            using var next = new ScreenRun(ScreenRun.Menu, folder, audio: again);
            next.Run.Run(120);
            Assert.Equal(Loops.Menu, next.Run.Audio.Music.Current);
            Assert.Equal(0f, again.Loops["menu"]);
            Assert.DoesNotContain(again.LoopCalls, c => c.StartsWith("volume menu", StringComparison.Ordinal) && !c.EndsWith("@0", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
