using HexBurst.Engine;
using HexBurst.Language;
using HexBurst.Services;

namespace HexBurst.Settings;

/// <summary>
/// The settings panel, opened from the menu and from the pause panel: the two volumes, the colour marks,
/// reduced motion, fullscreen, the ads switch, and "Reset progress" behind a question of its own. Every change
/// is stored at once; the panel shows what is in force each time it opens.
/// </summary>
public sealed class SettingsPanel : Component
{
    /// <summary>The question before a reset; shown over the panel.</summary>
    public SceneObject Confirm = null!;
    public TextLabel MusicValue = null!;
    public TextLabel EffectsValue = null!;
    public Slider MusicBar = null!;
    public Slider EffectsBar = null!;
    public SwitchLook Marks = null!;
    public SwitchLook Motion = null!;
    /// <summary>Relaxed play: no time bar.</summary>
    public SwitchLook Relaxed = null!;
    public SwitchLook Fullscreen = null!;
    public AdsToggle? Ads;
    /// <summary>The language row's button word: the language in force, in its own words.</summary>
    public TextLabel LanguageName = null!;
    /// <summary>The text size row's button word: the size in force, in percent.</summary>
    public TextLabel TextSizeName = null!;
    public SoundSource? btnSound;
    public AudioClip? soundclip;
    /// <summary>Where the player goes once the progress is gone: a menu built afresh from the emptied store.</summary>
    public Action? AfterReset;

    public bool IsOpen => Object.ShownSelf;

    public void Open()
    {
        Object.Show(true);
        Confirm.Show(false);
        ShowAll();
        Click();
    }

    public void Close()
    {
        Object.Show(false);
        Click();
    }

    /// <summary>Escape: the reset question is answered "No", else the panel closes. False when it was not open.</summary>
    public bool Back()
    {
        if (!IsOpen) return false;
        if (Confirm.ShownSelf) CancelReset();
        else Close();
        return true;
    }

    public void MusicDown() => StepMusic(-PlayerSettings.VolumeStep);
    public void MusicUp() => StepMusic(PlayerSettings.VolumeStep);
    public void EffectsDown() => StepEffects(-PlayerSettings.VolumeStep);
    public void EffectsUp() => StepEffects(PlayerSettings.VolumeStep);

    public void ToggleMarks()
    {
        ColourMarks.Set(Run, !PlayerSettings.ColourMarks(Run.Store));
        ShowAll();
        Click();
    }

    public void ToggleRelaxed()
    {
        PlayerSettings.SetRelaxed(Run.Store, !PlayerSettings.Relaxed(Run.Store));
        ShowAll();
        Click();
    }

    public void ToggleMotion()
    {
        PlayerSettings.SetReducedMotion(Run, !Run.Motion.Reduced);
        ShowAll();
        Click();
    }

    /// <summary>The window changes between this frame and the next; the label follows what the host reports.</summary>
    public void ToggleFullscreen()
    {
        Run.Window.Ask(!Run.Window.Fullscreen);
        Click();
    }

    /// <summary>The next shipped language, in force at once and stored; after the last comes the first.</summary>
    public void NextLanguage()
    {
        var shipped = Languages.Shipped;
        int at = shipped.ToList().IndexOf(Words.Current.Code);
        LanguageState.Pick(Run, shipped[(at + 1) % shipped.Count]);
        ShowAll();
        Click();
    }

    /// <summary>The next text size, stored and in force at once; after the largest comes the plain one again.</summary>
    public void NextTextSize()
    {
        var sizes = TextSettings.Sizes;
        int at = sizes.ToList().IndexOf(Run.Text.Percent);
        PlayerSettings.SetTextSize(Run, sizes[(at + 1) % sizes.Count]);
        ShowAll();
        Click();
    }

    public void AskReset()
    {
        Confirm.Show(true);
        Click();
    }

    public void CancelReset()
    {
        Confirm.Show(false);
        Click();
    }

    public void ConfirmReset()
    {
        int cleared = ProgressReset.Clear(Run.Store);
        Run.Log.Info($"progress reset by the player: {cleared} values cleared");
        Confirm.Show(false);
        Object.Show(false);
        Click();
        AfterReset?.Invoke();
    }

    protected override void OnFrame()
    {
        // Runs only while the panel shows: the window may change by the keyboard or a frame after the switch.
        if (Fullscreen.IsOn != Run.Window.Fullscreen) Fullscreen.Show(Run.Window.Fullscreen);
    }

    private void StepMusic(int step)
    {
        PlayerSettings.SetMusicVolume(Run, PlayerSettings.MusicVolume(Run.Store) + step);
        ShowAll();
        Click();
    }

    private void StepEffects(int step)
    {
        PlayerSettings.SetEffectsVolume(Run, PlayerSettings.EffectsVolume(Run.Store) + step);
        ShowAll();
        // The click is heard at the new level: the player hears what was chosen.
        Click();
    }

    private void ShowAll()
    {
        int music = PlayerSettings.MusicVolume(Run.Store), effects = PlayerSettings.EffectsVolume(Run.Store);
        MusicValue.Text = Percent(music);
        EffectsValue.Text = Percent(effects);
        MusicBar.Value = music;
        EffectsBar.Value = effects;
        Marks.Show(PlayerSettings.ColourMarks(Run.Store));
        Motion.Show(Run.Motion.Reduced);
        Relaxed.Show(PlayerSettings.Relaxed(Run.Store));
        Fullscreen.Show(Run.Window.Fullscreen);
        Ads?.Refresh();
        LanguageName.Text = Words.Get("language.name");
        TextSizeName.Text = Percent(Run.Text.Percent);
    }

    private static string Percent(int value) => Words.Format("settings.percent", value);

    private void Click() => btnSound?.PlayOnce(soundclip);
}
