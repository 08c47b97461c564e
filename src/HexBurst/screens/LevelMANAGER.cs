using System.Globalization;
using HexBurst.Engine;
using HexBurst.Play;
using HexBurst.Scenes;

namespace HexBurst.Screens;

/// <summary>
/// The screen around the board in the play scene: the result panels of both modes, the pause panel, the stage
/// background, the score and total score, the sound toggle, and the buttons that leave or reload the scene.
/// The gameplay never calls it: it polls the gameplay's static flags once per frame and reports each outcome once.
/// On <see cref="Next"/> it stores the stage's progress and sends the menu back to that stage through
/// <see cref="Lcom"/> and <see cref="Nlevels"/>.
/// </summary>
public sealed class LevelMANAGER : Component
{
    public const int LastStagedLevel = GUIMANAGER.StageCount * GUIMANAGER.LevelsPerStage;
    public const int FrontOrder = 90;
    public const int BackOrder = -90;
    public const int LevelPoints = 50;
    public const int ArcadePoints = 100;
    /// <summary>Game time for which the gameplay stays paused after the pause panel closes.</summary>
    public const float ResumeDelay = 0.1f;

    /// <summary>The level being played: the menu's number in the levels mode, 0 in the arcade mode.</summary>
    public int Number { get; private set; }

    public SceneObject LevelFail = null!;
    public SceneObject LevelComplete = null!;
    public SceneObject LevelPause = null!;
    /// <summary>Play-view objects hidden whenever the pause panel or a result panel opens; never shown again here.</summary>
    public SceneObject[] shashkay = [];
    public SceneObject LevelCompleteArcade = null!;
    public SceneObject Levelfailarcade = null!;
    /// <summary>0 to 8: the backgrounds of stages 1 to 9; 9: the arcade background.</summary>
    public SceneObject[] LevelsSprite = [];
    /// <summary>Head-up objects of the play view.</summary>
    public SceneObject[] fields = [];
    /// <summary>0: shown while sound is on (sends "Soundon"); 1: shown while sound is off (sends "Soundoff").</summary>
    public SceneObject[] SoundBtn = [];
    public bool lcheck = true;
    public bool wcheck = true;
    public SoundSource? btnSound;
    public AudioClip? soundclip;
    public SoundSource? soundwin;
    public AudioClip? soundclipwin;
    public SoundSource? soundlose;
    public AudioClip? soundcliplose;
    public int Score;
    public int totalscore;
    public TextLabel? TotalScore;
    public SceneObject? slider_gameplay;
    /// <summary>0: the score-earn indicator of the levels mode; 1: that of the arcade mode.</summary>
    public SceneObject[] Scoreearn = [];

    /// <summary>Stage (1 to 9) of the level last completed through <see cref="Next"/>; read and reset by the menu.</summary>
    public static int Nlevels;

    /// <summary>Set by <see cref="Next"/>: the menu reopens the level-selection panel of stage <see cref="Nlevels"/>.</summary>
    public static bool Lcom;

    /// <summary>
    /// The stage of a level number: stage k holds 100(k − 1) + 1 to 100k, stage 1 also every number below 1;
    /// a number above 900 has none (0).
    /// </summary>
    public static int StageOf(int number) =>
        number <= GUIMANAGER.LevelsPerStage ? 1
        : number <= LastStagedLevel ? (number - 1) / GUIMANAGER.LevelsPerStage + 1
        : 0;

    protected override void OnSceneStart()
    {
        totalscore = Run.Store.GetInt("TotalScore", totalscore);
        ShowTotal();

        var menu = GUIMANAGER.Instance;
        if (menu is { Levels: true })
        {
            Number = menu.Number;
            Scoreearn[0].Show(true);
            fields[1].Show(false);
            StageBackground(Number)?.Show(true);
        }
        if (menu is { Arcade: true })
        {
            LevelsSprite[9].Show(true);
            Scoreearn[1].Show(true);
        }
    }

    /// <summary>The result poll: four checks in this order, each whether or not an earlier one fired.</summary>
    protected override void OnFrame()
    {
        bool arcade = GUIMANAGER.Instance is { Arcade: true };

        if (arcade && (BubbleManager.arcadelose || BubbleManager.CountShooter <= 0))
        {
            BubbleManager.arcadelose = false;
            BubbleManager.CountShooter = 10;
            HideAll(Scoreearn);
            Run.Clock.TimeScale = 1;
            SetOrder(LevelsSprite[9], FrontOrder);
            HideAll(fields);
            HideAll(SoundBtn);
            LevelCompleteArcade.Show(false);
            Levelfailarcade.Show(true);
            soundlose?.PlayOnce(soundcliplose);
            HideAll(shashkay);
        }

        if (arcade && BubbleManager.arcadewin)
        {
            AddScore(ArcadePoints);
            BubbleManager.arcadewin = false;
            HideAll(Scoreearn);
            Run.Clock.TimeScale = 0;
            SetOrder(LevelsSprite[9], FrontOrder);
            HideAll(fields);
            HideAll(SoundBtn);
            Levelfailarcade.Show(false);
            LevelCompleteArcade.Show(true);
            soundwin?.PlayOnce(soundclipwin);
            HideAll(shashkay);
        }

        if (BubbleManager.Lwin && wcheck)
        {
            AddScore(LevelPoints);
            wcheck = false;
            soundwin?.PlayOnce(soundclipwin);
            HideAll(Scoreearn);
            BubbleManager.Lwin = false;
            BubbleManager.Llose = false;
            HideAll(fields);
            HideAll(SoundBtn);
            LevelFail.Show(false);
            LevelComplete.Show(true);
            HideAll(shashkay);
            SetOrder(StageBackground(Number), FrontOrder);
            Run.Clock.TimeScale = 0;
        }

        if (BubbleManager.Llose && lcheck)
        {
            lcheck = false;
            BubbleManager.Lwin = false;
            BubbleManager.Llose = false;
            soundlose?.PlayOnce(soundcliplose);
            HideAll(Scoreearn);
            LevelComplete.Show(false);
            LevelFail.Show(true);
            HideAll(fields);
            HideAll(SoundBtn);
            HideAll(shashkay);
            SetOrder(StageBackground(Number), FrontOrder);
            Run.Clock.TimeScale = 0;
        }
    }

    public void sound(string btn)
    {
        switch (btn)
        {
            case "Soundon":
                GUIMANAGER.SetSound(Run, SoundBtn, muted: true);
                break;
            case "Soundoff":
                GUIMANAGER.SetSound(Run, SoundBtn, muted: false);
                break;
        }
    }

    public void pause()
    {
        Click();
        LevelPause.Show(true);
        HideAll(fields);
        HideAll(SoundBtn);
        BubbleManager.Pause = true;
        Run.Clock.TimeScale = 0;
        HideAll(shashkay);
        HideAll(Scoreearn);
        if (GUIMANAGER.Instance is { Arcade: true })
        {
            Run.Clock.TimeScale = 0;
            SetOrder(LevelsSprite[9], FrontOrder);
        }
        SetOrder(StageBackground(Number), FrontOrder);
    }

    /// <summary>Closes the pause panel; the gameplay stays paused for <see cref="ResumeDelay"/> more.</summary>
    public void resume()
    {
        Run.Clock.TimeScale = 1;
        CallLater(RESUME, ResumeDelay);
        LevelPause.Show(false);
        ShowAll(fields);
        ShowAll(SoundBtn);
        Click();
        slider_gameplay?.Show(true);
        GUIMANAGER.ApplyStoredSound(Run, SoundBtn);
        var menu = GUIMANAGER.Instance;
        if (menu is { Arcade: true })
        {
            Scoreearn[1].Show(true);
            SetOrder(LevelsSprite[9], BackOrder);
        }
        if (menu is { Levels: true }) Scoreearn[0].Show(true);
        SetOrder(StageBackground(Number), BackOrder);
    }

    public void RESUME()
    {
        BubbleManager.Pause = false;
        Run.Clock.TimeScale = 1;
        Click();
    }

    /// <summary>Leaves to the first scene of the build, clearing the mode choice.</summary>
    public void Home()
    {
        Run.Clock.TimeScale = 1;
        Run.Scenes.Load(0);
        if (GUIMANAGER.Instance is { } menu)
        {
            menu.Arcade = false;
            menu.Levels = false;
        }
        BubbleManager.Lwin = false;
        BubbleManager.Llose = false;
        BubbleManager.Pause = false;
        Click();
    }

    /// <summary>Reloads the play scene with the same mode and level.</summary>
    public void Restart()
    {
        Click();
        Run.Scenes.Reload();
        Run.Clock.TimeScale = 1;

        var menu = GUIMANAGER.Instance;
        if (menu is { Levels: true } && !BubbleManager.Lwin && !BubbleManager.Llose)
        {
            lcheck = false;
            wcheck = false;
            BubbleManager.Lwin = false;
            BubbleManager.Llose = false;
            BubbleManager.Pause = false;
            LevelPause.Show(false);
            LevelFail.Show(false);
            LevelComplete.Show(false);
            ShowAll(fields);
            ShowAll(SoundBtn);
            SetOrder(StageBackground(Number), BackOrder);
        }
        else if (menu is { Arcade: true })
        {
            SetOrder(LevelsSprite[9], BackOrder);
            ShowAll(fields);
            BubbleManager.Llose = false;
            BubbleManager.Pause = false;
            LevelPause.Show(false);
            LevelFail.Show(false);
        }
    }

    /// <summary>The same steps as <see cref="Restart"/>.</summary>
    public void Continue() => Restart();

    /// <summary>Stores the stage's progress (the level's own number, never lowering it) and returns to the menu.</summary>
    public void Next()
    {
        Click();
        int stage = StageOf(Number);
        if (stage == 0)
        {
            Lcom = true;
            Run.Scenes.Load(GameScenes.MainMenu);
            return;
        }

        Nlevels = stage;
        int menuNumber = GUIMANAGER.Instance?.Number ?? 0;
        string key = GUIMANAGER.StageKey(stage);
        if (Run.Store.GetInt(key, 0) < menuNumber) Run.Store.SetInt(key, menuNumber);
        Lcom = true;
        Run.Scenes.Load(GameScenes.MainMenu);
    }

    internal static void ResetStatics()
    {
        Nlevels = 0;
        Lcom = false;
    }

    private void AddScore(int points)
    {
        Score += points;
        // A total that has reached the largest int stays there: wrapping would show a long-time player a negative score.
        totalscore = (int)Math.Min((long)totalscore + Score, int.MaxValue);
        Run.Store.SetInt("TotalScore", totalscore);
        ShowTotal();
    }

    private void ShowTotal()
    {
        if (TotalScore is not null) TotalScore.Text = totalscore.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The background of a level number's stage; none above 900.</summary>
    private SceneObject? StageBackground(int number) => StageOf(number) is int stage and > 0 ? LevelsSprite[stage - 1] : null;

    private static void SetOrder(SceneObject? background, int order)
    {
        if (background?.Get<SpriteView>() is { } view) view.Order = order;
    }

    private static void HideAll(SceneObject[] objects)
    {
        foreach (var o in objects) o.Show(false);
    }

    private static void ShowAll(SceneObject[] objects)
    {
        foreach (var o in objects) o.Show(true);
    }

    private void Click() => btnSound?.PlayOnce(soundclip);
}
