using HexBurst.Engine;
using HexBurst.Screens.Common;

namespace HexBurst.Settings;

/// <summary>
/// The player's comfort settings, kept in the store under their own keys (<see cref="StoreKeys"/>): the store
/// is their one home, read where they are used, so nothing holds a copy that could disagree (reduced motion is
/// also the run's motion flag, which a command-line option may set for one run). None of them changes a rule of
/// the game; the "sound" switch keeps its own meaning beside the two volumes.
/// </summary>
public static class PlayerSettings
{
    /// <summary>A volume goes up or down by this many percent a step.</summary>
    public const int VolumeStep = 10;

    public static int MusicVolume(KeyValueStore store) => Percent(store, StoreKeys.MusicVolume, StoreKeys.DefaultMusicVolume);

    public static int EffectsVolume(KeyValueStore store) => Percent(store, StoreKeys.EffectsVolume, StoreKeys.DefaultEffectsVolume);

    /// <summary>The bubbles carry the marks that tell their colours apart by shape; on unless turned off.</summary>
    public static bool ColourMarks(KeyValueStore store) => store.GetInt(StoreKeys.ColourMarks, 1) != 0;

    /// <summary>Relaxed play: the time bar neither shows nor drains; off unless turned on.</summary>
    public static bool Relaxed(KeyValueStore store) => store.GetInt(StoreKeys.Relaxed, 0) != 0;

    public static void SetRelaxed(KeyValueStore store, bool on) => store.SetInt(StoreKeys.Relaxed, on ? 1 : 0);

    /// <summary>The two volumes put in force; at every start of a run and after every change.</summary>
    public static void Apply(Runtime run)
    {
        run.Audio.MusicVolume = MusicVolume(run.Store) / 100f;
        run.Audio.EffectsVolume = EffectsVolume(run.Store) / 100f;
    }

    public static void SetMusicVolume(Runtime run, int percent) => SetPercent(run, StoreKeys.MusicVolume, percent);

    public static void SetEffectsVolume(Runtime run, int percent) => SetPercent(run, StoreKeys.EffectsVolume, percent);

    public static void SetColourMarks(KeyValueStore store, bool on) => store.SetInt(StoreKeys.ColourMarks, on ? 1 : 0);

    /// <summary>
    /// Reduced motion, stored and put in force at once in the run's one motion flag (<see cref="Runtime.Motion"/>),
    /// which every shake, spark and flash reads; the start of a run reads the stored choice into it.
    /// </summary>
    public static void SetReducedMotion(Runtime run, bool on)
    {
        run.Store.SetInt(StoreKeys.ReducedMotion, on ? 1 : 0);
        run.Motion.Reduced = on;
    }

    /// <summary>The text size in percent the player chose; a value edited by hand to none the settings offer reads as plain.</summary>
    public static int TextSize(KeyValueStore store) =>
        store.GetInt(StoreKeys.TextSize, TextSettings.Plain) is var percent && TextSettings.IsSize(percent) ? percent : TextSettings.Plain;

    /// <summary>The text size stored and in force at once: every label grows or shrinks, and every room with it.</summary>
    public static void SetTextSize(Runtime run, int percent)
    {
        run.Store.SetInt(StoreKeys.TextSize, percent);
        Use(run, percent);
    }

    /// <summary>Puts a text size in force for this run only: every label is laid out again, every room moves.</summary>
    public static void Use(Runtime run, int percent)
    {
        run.Text.Percent = percent;
        TextRoom.FitAll(run);
    }

    private static void SetPercent(Runtime run, string key, int percent)
    {
        run.Store.SetInt(key, Math.Clamp(percent, 0, 100));
        Apply(run);
    }

    // A value edited by hand beyond the range is read as the nearest end of it.
    private static int Percent(KeyValueStore store, string key, int fallback) => Math.Clamp(store.GetInt(key, fallback), 0, 100);
}
