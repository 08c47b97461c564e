using System.Globalization;
using HexBurst.Engine;
using HexBurst.Language;
using HexBurst.Launch;
using HexBurst.Scenes;
using HexBurst.Screens.Common;
using HexBurst.Screens.Controls;
using HexBurst.Screens.Play;
using HexBurst.Services;

namespace HexBurst.Screens.Menu;

/// <summary>
/// The menu controller of "MainMenu": its panels, the choice of the arcade or of a level of one of nine stages,
/// the level buttons enabled up to each stage's stored progress, the total score, the sound toggle, the exit
/// question and the outside pages. Its static instance carries the player's choice of mode and level into the
/// play scene, and stays readable after the menu scene has gone, until the next menu controller is created.
/// </summary>
public sealed class GUIMANAGER : Component
{
    public const int StageCount = 9;
    public const int LevelsPerStage = 100;
    /// <summary>Game time between a choice and the load of the play scene, while the loading panel shows.</summary>
    public const float LoadDelay = 1.5f;

    private static GUIMANAGER? instance
    {
        get => Runtime.Current.StateOf<ScreenCrossing>().instance;
        set => Runtime.Current.StateOf<ScreenCrossing>().instance = value;
    }

    /// <summary>The level number chosen from a level button.</summary>
    public int Number;

    /// <summary>The arcade mode has been chosen.</summary>
    public bool Arcade;

    /// <summary>The levels mode has been chosen.</summary>
    public bool Levels;

    /// <summary>0 main, 1 mode choice, 2 stage selection, 3 loading, 4 exit confirmation.</summary>
    public SceneObject[] Panels = [];

    /// <summary>Index i: the level-selection panel of stage i + 1.</summary>
    public SceneObject[] Level_Slection = [];

    /// <summary>0: shown while sound is on (sends "Soundon"); 1: shown while sound is off (sends "Soundoff").</summary>
    public SceneObject[] SoundBtn = [];

    /// <summary>The sound button shown while sound plays, in the menu's and the play scene's <c>SoundBtn</c>.</summary>
    public const int SoundOnButton = 0;
    /// <summary>The sound button shown while sound is muted.</summary>
    public const int SoundOffButton = 1;

    /// <summary>Index i: the container whose children, in order, are the level buttons of stage i + 1.</summary>
    public SceneObject[] Contents = [];

    public SoundSource? btnSound;
    public AudioClip? soundclip;
    /// <summary>The settings panel, opened from the main panel; Escape closes it first.</summary>
    public Settings.SettingsPanel? Settings;

    /// <summary>The daily puzzle's screen, opened from the main panel ("Daily"), and again on the way back from a daily game.</summary>
    public SceneObject? DailyPanel;

    /// <summary>The controls page, which Escape closes before anything else.</summary>
    public SceneObject? ControlsPage;
    public int totalscore;
    public TextLabel? TotalScore;

    /// <summary>The menu controller created last; none before the first menu (or command-line choice).</summary>
    public static GUIMANAGER? Instance => instance;

    protected override void OnCreated() => instance = this;

    protected override void OnSceneStart()
    {
        checklevels();
        Run.Clock.TimeScale = 1;

        totalscore = Run.Store.GetInt(StoreKeys.TotalScore, 0);
        if (TotalScore is not null) TotalScore.Text = Words.Number(totalscore);

        if (LevelMANAGER.Lcom)
        {
            LevelMANAGER.Lcom = false;
            if (LevelMANAGER.Nlevels is >= 1 and <= StageCount)
            {
                Level_Slection[LevelMANAGER.Nlevels - 1].Show(true);
                Panels[0].Show(false);
                Panels[1].Show(false);
                LevelMANAGER.Nlevels = 0;
            }
        }

        if (Daily.DailyPlay.ReturnToScreen && DailyPanel is not null)
        {
            Daily.DailyPlay.ReturnToScreen = false;
            Panels[0].Show(false);
            DailyPanel.Show(true);
        }

        ApplyStoredSound(Run, SoundBtn);
    }

    protected override void OnFrame()
    {
        if (Run.Keys.WasPressed(Key.Escape))
        {
            Run.Navigation.ChangedByPlayer();
            Back();
        }
    }

    /// <summary>
    /// Escape in the menu: one step back, as the panel's own back button goes. The settings panel closes first
    /// (its reset question answered "Keep"); on the exit question it is "No";
    /// on the main panel it asks the exit question, so the menu is never left by a key alone; while the play
    /// scene loads it does nothing.
    /// </summary>
    public void Back()
    {
        if (ControlsLayout.Close(ControlsPage)) return;
        if (Panels[3].ShownSelf || Settings?.Back() == true) return;
        if (Panels[4].ShownSelf) Buttons("No");
        else if (DailyPanel is { ShownSelf: true }) Buttons("DailyBack");
        else if (Level_Slection.Any(p => p.ShownSelf)) Buttons("Back");
        else if (Panels[2].ShownSelf) Buttons("Back1");
        else if (Panels[1].ShownSelf)
        {
            // The mode choice has no back button of its own: it goes back to the main panel alone.
            Panels[1].Show(false);
            Panels[0].Show(true);
            Click();
        }
        else Buttons("Exit");
    }

    /// <summary>The menu built afresh (after the progress was reset): everything on it read again from the store.</summary>
    public void Reopen() => Run.Scenes.Load(GameScenes.MainMenu);

    /// <summary>Loads the play scene.</summary>
    public void levelsscene() => Run.Scenes.Load(GameScenes.Levels);

    /// <summary>Chooses a level and loads the play scene after the loading panel has shown a moment.</summary>
    public void LoadLevel(int Num)
    {
        Click();
        Levels = true;
        Number = Num;
        Panels[0].Show(false);
        Panels[1].Show(false);
        Panels[2].Show(false);
        Panels[3].Show(true);
        CallLater(levelsscene, LoadDelay);
    }

    /// <summary>Opens the level-selection panel of stage <paramref name="missionNum"/> + 1.</summary>
    public void LevelsMode(int missionNum)
    {
        Level_Slection[missionNum].Show(true);
        Click();
        Panels[2].Show(false);
    }

    public void sound(string btn)
    {
        switch (btn)
        {
            case "Soundon":
                // The click comes after the pause, so muting is silent.
                SetSound(Run, SoundBtn, muted: true);
                Click();
                break;
            case "Soundoff":
                SetSound(Run, SoundBtn, muted: false);
                Click();
                break;
        }
    }

    /// <summary>The action of a menu button, by its name; names are compared exactly, case included.</summary>
    public void Buttons(string Btn)
    {
        switch (Btn)
        {
            case "Play":
                Panels[0].Show(false);
                Panels[1].Show(true);
                Panels[2].Show(false);
                Click();
                break;
            case "Arcade":
                Arcade = true;
                Panels[0].Show(false);
                Panels[1].Show(false);
                Panels[2].Show(false);
                Panels[3].Show(true);
                CallLater(levelsscene, LoadDelay);
                Click();
                break;
            case "Levels":
                Levels = true;
                Panels[0].Show(false);
                Panels[1].Show(false);
                Panels[2].Show(true);
                Click();
                break;
            case "Exit":
                Panels[4].Show(true);
                Panels[0].Show(false);
                Click();
                break;
            case "Back1":
                Levels = false;
                // Back to the mode choice as "Play" opened it: alone, with the main panel's buttons out of the way.
                Panels[0].Show(false);
                Panels[1].Show(true);
                Panels[2].Show(false);
                Click();
                break;
            case "Daily":
                Panels[0].Show(false);
                DailyPanel?.Show(true);
                Click();
                break;
            case "DailyBack":
                DailyPanel?.Show(false);
                Panels[0].Show(true);
                Click();
                break;
            case "Editor":
                Click();
                Run.Scenes.Load(GameScenes.Editor);
                break;
            case "MyLevels":
                Click();
                PlayOwnLevels();
                break;
            case "Yes":
                Run.Quit();
                break;
            case "No":
                Panels[4].Show(false);
                Panels[0].Show(true);
                break;
            case "Rateus":
                Run.Pages.Open(GameSettings.For(Run).StorePage);
                break;
            case "privacy":
                Run.Pages.Open(GameSettings.For(Run).PrivacyPolicy);
                break;
            case "Back":
                Panels[0].Show(false);
                Panels[1].Show(false);
                Panels[2].Show(true);
                foreach (var panel in Level_Slection) panel.Show(false);
                Click();
                break;
            case "1" or "2" or "3" or "4" or "5" or "6" or "7" or "8" or "9":
                Run.Pages.Open(GameSettings.For(Run).OtherGame(Btn[0] - '1'));
                break;
        }
    }

    /// <summary>The daily puzzle that <see cref="Daily.DailyPlay"/> holds, played after the loading panel has shown a moment.</summary>
    public void PlayDaily()
    {
        Click();
        Levels = true;
        Arcade = false;
        Number = 0;
        DailyPanel?.Show(false);
        Panels[3].Show(true);
        CallLater(levelsscene, LoadDelay);
    }

    /// <summary>
    /// The levels of the player's file, one after another from the first; a word instead when there are none.
    /// Levels of the file that cannot be read are skipped with a word and the others play.
    /// </summary>
    private void PlayOwnLevels()
    {
        var read = HexBurst.Levels.OwnLevelFile.Open(Editor.EditorSession.Path);
        foreach (string detail in read.Details) Run.Log.Warning(detail);
        if (read.Notice is { } notice) Run.Outside.Notices.Show(notice);
        var own = read.Levels.ToList();
        if (own.Count == 0)
        {
            if (read.Whole) Run.Outside.Notices.Show(NoOwnLevels);
            return;
        }
        Editor.OwnPlay.Start(own, 0, fromEditor: false);
        Levels = true;
        Arcade = false;
        Number = 0;
        Panels[0].Show(false);
        Panels[3].Show(true);
        CallLater(levelsscene, LoadDelay);
    }

    public static string NoOwnLevels => Words.Get("own.none");

    /// <summary>
    /// Makes the level buttons up to each stage's stored progress interactable; never disables one. The stored
    /// value is read again before every comparison, and a stage's loop ends at its container's last child.
    /// </summary>
    private void checklevels()
    {
        var store = Run.Store;
        var first = Contents[0].Children;
        for (int i = 0; i <= store.GetInt(StoreKeys.Stage(1), 0); i++)
        {
            if (i >= first.Count) break;
            Enable(first[i]);
        }

        for (int k = 2; k <= StageCount; k++)
        {
            int before = LevelsPerStage * (k - 1);
            var children = Contents[k - 1].Children;
            string key = StoreKeys.Stage(k);
            for (int d = before + 1; d <= store.GetInt(key, 0); d++)
            {
                int child = d - before;
                if (child >= children.Count) break;
                Enable(children[child]);
            }
        }
    }

    /// <summary>
    /// The sound switch shared by the menu and the play scene: the global audio pause, which of the two sound
    /// buttons shows, and the stored setting.
    /// </summary>
    internal static void SetSound(Runtime run, SceneObject[] soundBtn, bool muted)
    {
        ShowSound(run, soundBtn, muted);
        run.Store.SetInt(StoreKeys.Sound, muted ? StoreKeys.SoundMuted : StoreKeys.SoundOn);
    }

    /// <summary>
    /// The stored sound setting applied: never set or on unmutes and shows the sound-on button, muted mutes and
    /// shows the sound-off button; any other value changes nothing. Shared with the level screen's resume.
    /// </summary>
    internal static void ApplyStoredSound(Runtime run, SceneObject[] soundBtn)
    {
        int Stored() => run.Store.GetInt(StoreKeys.Sound, StoreKeys.SoundNeverSet);
        if (Stored() == StoreKeys.SoundNeverSet) ShowSound(run, soundBtn, muted: false);
        if (Stored() == StoreKeys.SoundMuted) ShowSound(run, soundBtn, muted: true);
        if (Stored() == StoreKeys.SoundOn) ShowSound(run, soundBtn, muted: false);
    }

    private static void ShowSound(Runtime run, SceneObject[] soundBtn, bool muted)
    {
        run.Audio.Paused = muted;
        soundBtn[muted ? SoundOnButton : SoundOffButton].Show(false);
        soundBtn[muted ? SoundOffButton : SoundOnButton].Show(true);
    }

    /// <summary>
    /// The choice made on the command line, as if made in a menu that was never shown: a controller on an
    /// object outside every scene becomes the instance.
    /// </summary>
    public static GUIMANAGER ChooseFromCommandLine(bool arcade, int? level)
    {
        var holder = new SceneObject("(command line) GUIMANAGER");
        var choice = holder.Add<GUIMANAGER>();
        choice.Arcade = arcade;
        choice.Levels = level is not null;
        choice.Number = level ?? 0;
        instance = choice;
        return choice;
    }

    private static void Enable(SceneObject levelButton)
    {
        if (levelButton.Get<Button>() is { } button) button.Interactable = true;
    }

    private void Click() => btnSound?.PlayOnce(soundclip);
}
