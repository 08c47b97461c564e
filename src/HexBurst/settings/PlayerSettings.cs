using HexBurst.Engine;
using HexBurst.Screens;

namespace HexBurst.Settings;

/// <summary>
/// The player's comfort settings, kept in the store under their own keys (<see cref="StoreKeys"/>): the store
/// is their one home, read where they are used, so nothing holds a copy that could disagree. None of them
/// changes a rule of the game; the "sound" switch keeps its own meaning beside the two volumes.
/// </summary>
public static class PlayerSettings
{
    /// <summary>A volume goes up or down by this many percent a step.</summary>
    public const int VolumeStep = 10;

    public static int MusicVolume(KeyValueStore store) => Percent(store, StoreKeys.MusicVolume, StoreKeys.DefaultMusicVolume);

    public static int EffectsVolume(KeyValueStore store) => Percent(store, StoreKeys.EffectsVolume, StoreKeys.DefaultEffectsVolume);

    /// <summary>The bubbles carry the marks that tell their colours apart by shape; on unless turned off.</summary>
    public static bool ColourMarks(KeyValueStore store) => store.GetInt(StoreKeys.ColourMarks, 1) != 0;

    /// <summary>
    /// The one flag for motion that can trouble a player: shakes, confetti and screen flashes are left out while
    /// it is set. Whatever shakes, bursts or flashes asks this first.
    /// </summary>
    public static bool ReducedMotion(KeyValueStore store) => store.GetInt(StoreKeys.ReducedMotion, 0) == 1;

    /// <summary>The same, for code that has no run at hand (a run without a store has no reduced motion).</summary>
    public static bool ReducedMotion() => Runtime.HasCurrent && ReducedMotion(Runtime.Current.Store);

    /// <summary>The two volumes put in force; at every start of a run and after every change.</summary>
    public static void Apply(Runtime run)
    {
        run.Audio.MusicVolume = MusicVolume(run.Store) / 100f;
        run.Audio.EffectsVolume = EffectsVolume(run.Store) / 100f;
    }

    public static void SetMusicVolume(Runtime run, int percent) => SetPercent(run, StoreKeys.MusicVolume, percent);

    public static void SetEffectsVolume(Runtime run, int percent) => SetPercent(run, StoreKeys.EffectsVolume, percent);

    public static void SetColourMarks(KeyValueStore store, bool on) => store.SetInt(StoreKeys.ColourMarks, on ? 1 : 0);

    public static void SetReducedMotion(KeyValueStore store, bool on) => store.SetInt(StoreKeys.ReducedMotion, on ? 1 : 0);

    private static void SetPercent(Runtime run, string key, int percent)
    {
        run.Store.SetInt(key, Math.Clamp(percent, 0, 100));
        Apply(run);
    }

    // A value edited by hand beyond the range is read as the nearest end of it.
    private static int Percent(KeyValueStore store, string key, int fallback) => Math.Clamp(store.GetInt(key, fallback), 0, 100);
}
