using HexBurst.Editor;
using HexBurst.Engine;
using HexBurst.Language;
using HexBurst.Play;
using HexBurst.Progress;
using HexBurst.Scenes;
using HexBurst.Screens.Common;
using HexBurst.Screens.Controls;
using HexBurst.Screens.Menu;
using HexBurst.Screens.Result;
using HexBurst.Settings;

namespace HexBurst.Screens.Play;

/// <summary>
/// The screen around the board in the play scene: the result panels of both modes, the pause panel, the stage
/// background, the score and total score, the sound toggle, and the buttons that leave or reload the scene.
/// The gameplay never calls it: it polls the gameplay's static flags once per frame and shows the level's one
/// outcome. A won level's stage progress is stored as soon as the level is won, and again by <see cref="Next"/>,
/// which sends the menu back to that stage through <see cref="Lcom"/> and <see cref="Nlevels"/>.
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
    /// <summary>The shot count the arcade-failed panel leaves behind it.</summary>
    public const int ShotsAfterArcadeFailure = 10;

    /// <summary>Where the arcade's background is in <see cref="LevelsSprite"/>; 0 to 8 are the stages' own.</summary>
    public const int ArcadeBackgroundIndex = 9;
    /// <summary>The levels mode's score-earn indicator in <see cref="Scoreearn"/>.</summary>
    public const int LevelsEarn = 0;
    /// <summary>The arcade mode's score-earn indicator in <see cref="Scoreearn"/>.</summary>
    public const int ArcadeEarn = 1;
    /// <summary>The shot count, in <see cref="fields"/>; the levels mode hides it.</summary>
    public const int ShotsField = 1;

    /// <summary>The level being played: the menu's number in the levels mode, 0 in the arcade mode.</summary>
    public int Number { get; private set; }

    /// <summary>The hint of the level in play; a win with it earns two stars at most.</summary>
    public ShotHint? Hint;
    /// <summary>The failed panel's offer of a hint, in the place of its video button, after the third loss of a level in a row.</summary>
    public SceneObject? HintOfferButton;
    /// <summary>The failed panel's video button, which the offer of a hint stands in for.</summary>
    public SceneObject? VideoButton;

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
    /// <summary>The stars of the level-complete panel, given each win.</summary>
    public WinStars? Stars;
    /// <summary>The settings panel, opened from the pause panel; Escape closes it before it resumes.</summary>
    public Settings.SettingsPanel? Settings;

    /// <summary>The controls page, which Escape closes before anything else.</summary>
    public SceneObject? ControlsPage;
    /// <summary>The confetti thrown over the screen at a win.</summary>
    public Celebration? Party;

    /// <summary>Stage (1 to 9) of the level last completed through <see cref="Next"/>; read and reset by the menu.</summary>
    public static int Nlevels { get => Crossing.Nlevels; set => Crossing.Nlevels = value; }

    /// <summary>Set by <see cref="Next"/>: the menu reopens the level-selection panel of stage <see cref="Nlevels"/>.</summary>
    public static bool Lcom { get => Crossing.Lcom; set => Crossing.Lcom = value; }

    private static ScreenCrossing Crossing => Runtime.Current.StateOf<ScreenCrossing>();

    private bool _resultShown;
    /// <summary>The pause panel has closed and the gameplay's pause ends after <see cref="ResumeDelay"/>.</summary>
    private bool _resuming;

    /// <summary>Whether the result shown is a win; none until a result panel has opened.</summary>
    public bool? Won { get; private set; }

    private SceneObject ArcadeBackground => LevelsSprite[ArcadeBackgroundIndex];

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
        // A fresh play scene has no result yet, whatever the one before it showed.
        BubbleManager.ResultShown = false;
        // First in scene order: the gameplay lays the level out after this, in the player's choice of bubbles.
        HexBurst.Settings.ColourMarks.Show(Run, HexBurst.Settings.PlayerSettings.ColourMarks(Run.Store));
        totalscore = Run.Store.GetInt(StoreKeys.TotalScore, totalscore);
        ShowTotal();

        var menu = GUIMANAGER.Instance;
        if (menu is { Levels: true })
        {
            Number = PlayedLevel.Of(Run);
            Scoreearn[LevelsEarn].Show(true);
            fields[ShotsField].Show(false);
            StageBackground(Number)?.Show(true);
        }
        if (menu is { Arcade: true })
        {
            ArcadeBackground.Show(true);
            Scoreearn[ArcadeEarn].Show(true);
        }
    }

    /// <summary>
    /// The result poll: four checks in this order, each whether or not an earlier one fired. The frame that
    /// first shows a result decides the level: a win or loss that comes in a later frame is neither shown nor
    /// scored.
    /// </summary>
    protected override void OnFrame()
    {
        // Before the gameplay's frame (this screen is first in scene order), so a pause holds from this frame on.
        // Escape is one step back; the player's pause key and pad button pause, and on the pause panel resume.
        if (Run.Keys.WasPressed(Key.Escape))
        {
            Run.Navigation.ChangedByPlayer();
            Escape();
        }
        else if (Run.Keys.WasPressed(ControlBindings.KeyFor(Run.Store, ControlAction.Pause))
            || Run.Pad.WasPressed(ControlBindings.PadFor(Run.Store, ControlAction.Pause)))
        {
            Run.Navigation.ChangedByPlayer();
            PauseKey();
        }
        else if (Run.Focus.LostThisFrame && CanPause) OpenPause();

        // Asked once, before the checks: all checks of the frame that first shows a result still run.
        if (_resultShown) return;
        bool arcade = GUIMANAGER.Instance is { Arcade: true };

        if (arcade && (BubbleManager.arcadelose || BubbleManager.CountShooter <= 0))
        {
            // The shots running out is the screen's own finding; any other loss the gameplay reported with its cause.
            var cause = BubbleManager.arcadelose ? BubbleManager.LostBy : LossCause.OutOfShots;
            BubbleManager.arcadelose = false;
            BubbleManager.CountShooter = ShotsAfterArcadeFailure;
            // Game time goes on behind this one panel.
            ShowResult(Levelfailarcade, LevelCompleteArcade, ArcadeBackground, won: false, points: 0, timeScale: 1);
            Words(Levelfailarcade)?.Lost(cause);
        }

        if (arcade && BubbleManager.arcadewin)
        {
            BubbleManager.arcadewin = false;
            ShowResult(LevelCompleteArcade, Levelfailarcade, ArcadeBackground, won: true, ArcadePoints, timeScale: 0);
            Words(LevelCompleteArcade)?.Won(ArcadePoints);
        }

        if (BubbleManager.Lwin && wcheck)
        {
            wcheck = false;
            BubbleManager.Lwin = false;
            BubbleManager.Llose = false;
            // The score, the best results and the stage's progress of one win reach the disk in one write: a
            // crash between two writes kept the points but not the win, and the next win of the level paid again.
            using var win = Run.Store.Batch();
            HexBurst.Play.HintOffer.Won();
            // A player's own level (or the editor's test play) scores nothing: a board of one bubble would
            // otherwise be a way to pile up the total.
            ShowResult(LevelComplete, LevelFail, StageBackground(Number), won: true, OwnPlay.Active ? 0 : LevelPoints, timeScale: 0);
            if (Daily.DailyPlay.Current is { } daily) DailyResult(daily, won: true);
            else if (OwnPlay.Active)
            {
                // A player's own level is no campaign level: no stars, bests or stage progress to keep, and no star slots.
                Words(LevelComplete)?.WonUnscored(OwnLevelWords.NoPoints(), OwnLevelWords.Complete(), OwnLevelWords.NextUp());
                Stars?.ShowNone();
            }
            else
            {
                Stars?.Show(Number, BubbleManager.ShotsUsed, BubbleManager.Instance?.SecondsLeft ?? 0, Hinted ? ShotHint.MostStars : Progress.StarRule.Most,
                    relaxed: BubbleManager.Instance?.PlayedRelaxed == true);
                // Recorded now, not only on Next: a player who leaves a won level any other way keeps it.
                RecordProgress();
                // Said after the progress is stored, from the rule the menu opens its stage by.
                Words(LevelComplete)?.Won(LevelPoints, Number >= 1 ? ResultWords.Complete(Number) : null,
                    Hinted ? ResultWords.HintUsed : ResultWords.NextUp(Number, Run.Store));
            }
        }

        if (BubbleManager.Llose && lcheck)
        {
            lcheck = false;
            BubbleManager.Lwin = false;
            BubbleManager.Llose = false;
            using var loss = Run.Store.Batch();
            ShowResult(LevelFail, LevelComplete, StageBackground(Number), won: false, points: 0, timeScale: 0);
            Words(LevelFail)?.Lost(BubbleManager.LostBy);
            if (Daily.DailyPlay.Current is { } daily) DailyResult(daily, won: false);
            bool offer = HexBurst.Play.HintOffer.Lost(Daily.DailyPlay.Current is { } day ? -day.Date.DayNumber : Number);
            HintOfferButton?.Show(offer);
            VideoButton?.Show(!offer);
        }
    }

    private bool Hinted => Hint?.Used == true;

    /// <summary>The failed panel's offer taken: the level starts over with the hint asked for at once.</summary>
    public void TryHint()
    {
        HexBurst.Play.HintOffer.AtStart = true;
        Restart();
    }

    /// <summary>
    /// A daily puzzle's result: kept as the day's unless the day already has one (a replay of it shows its stars,
    /// but the first result stands); stars against the par the human model set.
    /// </summary>
    private void DailyResult(Daily.DailyPuzzle daily, bool won)
    {
        int shots = BubbleManager.ShotsUsed;
        int left = (int)MathF.Floor(MathF.Max(0, BubbleManager.Instance?.SecondsLeft ?? 0));
        int stars = won ? Math.Min(Progress.StarRule.For(shots, daily.Rating.Par), Hinted ? ShotHint.MostStars : Progress.StarRule.Most) : 0;
        bool kept = Daily.DailyResults.Record(Run.Store, daily.Date, new Daily.DailyResult(won, shots, left, stars, daily.Date == Daily.DailyPlay.Today));
        if (!won) return;
        Words(LevelComplete)?.Won(LevelPoints, Daily.DailyWords.Complete,
            !kept ? Daily.DailyWords.AlreadyPlayed : Hinted ? ResultWords.HintUsed : Daily.DailyWords.NextUp);
        Stars?.ShowEarned(stars, Daily.DailyWords.ShotsAndTime(shots, left));
    }

    /// <summary>
    /// Opens a result panel over the other panel of its mode: scores a win, plays its clip, clears the play view,
    /// brings the background in front of the board and sets game time; from now on the board takes no input. A
    /// win throws confetti in the level's colours.
    /// </summary>
    private void ShowResult(SceneObject panel, SceneObject otherPanel, SceneObject? background, bool won, int points, float timeScale)
    {
        _resultShown = true;
        BubbleManager.ResultShown = true;
        Won = won;
        if (points > 0) AddScore(points);
        if (won) soundwin?.PlayOnce(soundclipwin);
        else soundlose?.PlayOnce(soundcliplose);
        HideAll(Scoreearn);
        HideAll(fields);
        HideAll(SoundBtn);
        HideAll(shashkay);
        // The praise of the winning shot would otherwise stay behind the panel, stopped with game time, and show
        // through it as it fades in.
        BubbleManager.Instance?.HidePopups();
        otherPanel.Show(false);
        panel.Show(true);
        SetOrder(background, FrontOrder);
        Run.Clock.TimeScale = timeScale;
        if (won) Party?.Burst(BubbleManager.Instance?.StartColours ?? []);
    }

    private static ResultPanel? Words(SceneObject panel) => panel.Get<ResultPanel>();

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

    /// <summary>
    /// Escape in the play scene: it pauses, and on the pause panel it resumes (the settings panel over it closes
    /// first). Behind a result panel or the
    /// missing-level notice it does nothing: those panels say where to go, and leaving is never a key's accident.
    /// </summary>
    public void Escape()
    {
        if (ControlsLayout.Close(ControlsPage)) return;
        if (Settings?.Back() == true) return;
        if (LevelPause.ShownSelf) resume();
        else if (CanPause) pause();
    }

    // Only over play and the pause panel itself: on the controls page it may be the key being chosen.
    private void PauseKey()
    {
        if (ControlsPage is { ShownSelf: true } || Settings is { IsOpen: true }) return;
        if (LevelPause.ShownSelf) resume();
        else if (CanPause) pause();
    }

    /// <summary>
    /// Play is going on (or about to go on again after the pause panel closed): no result, no pause panel, and
    /// no halt of the gameplay other than the short one after a resume.
    /// </summary>
    private bool CanPause => !_resultShown && !LevelPause.ShownSelf && (!BubbleManager.Pause || _resuming);

    public void pause()
    {
        Click();
        OpenPause();
    }

    /// <summary>The pause panel's opening, without the click: a window that lost its focus pauses in silence.</summary>
    private void OpenPause()
    {
        _resuming = false;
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
            SetOrder(ArcadeBackground, FrontOrder);
        }
        SetOrder(StageBackground(Number), FrontOrder);
    }

    /// <summary>Closes the pause panel; the gameplay stays paused for <see cref="ResumeDelay"/> more.</summary>
    public void resume()
    {
        Run.Clock.TimeScale = 1;
        _resuming = true;
        CallLater(RESUME, ResumeDelay);
        LevelPause.Show(false);
        ShowFields();
        ShowAll(SoundBtn);
        Click();
        slider_gameplay?.Show(true);
        GUIMANAGER.ApplyStoredSound(Run, SoundBtn);
        var menu = GUIMANAGER.Instance;
        if (menu is { Arcade: true })
        {
            Scoreearn[ArcadeEarn].Show(true);
            SetOrder(ArcadeBackground, BackOrder);
        }
        if (menu is { Levels: true }) Scoreearn[LevelsEarn].Show(true);
        SetOrder(StageBackground(Number), BackOrder);
    }

    public void RESUME()
    {
        _resuming = false;
        BubbleManager.Pause = false;
        Run.Clock.TimeScale = 1;
        Click();
    }

    /// <summary>Leaves to the first scene of the build, clearing the mode choice.</summary>
    public void Home()
    {
        Run.Clock.TimeScale = 1;
        Daily.DailyPlay.Stop();
        if (OwnPlay.FromEditor) Run.Scenes.Load(GameScenes.Editor);
        else
        {
            OwnPlay.Stop();
            Run.Scenes.Load(0);
        }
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
            ShowFields();
            ShowAll(SoundBtn);
            SetOrder(StageBackground(Number), BackOrder);
        }
        else if (menu is { Arcade: true })
        {
            SetOrder(ArcadeBackground, BackOrder);
            ShowFields();
            BubbleManager.Llose = false;
            BubbleManager.Pause = false;
            LevelPause.Show(false);
            LevelFail.Show(false);
        }
    }

    /// <summary>The same steps as <see cref="Restart"/>.</summary>
    public void Continue() => Restart();

    /// <summary>Stores the stage's progress again and returns to the menu, which reopens the stage of the next level to play.</summary>
    public void Next()
    {
        Click();
        if (Daily.DailyPlay.Active)
        {
            // Back to the daily screen, which shows the day's result.
            Daily.DailyPlay.Stop();
            Daily.DailyPlay.ReturnToScreen = true;
            Run.Clock.TimeScale = 1;
            BubbleManager.Lwin = false;
            BubbleManager.Llose = false;
            Run.Scenes.Load(GameScenes.MainMenu);
            return;
        }
        if (OwnPlay.Active)
        {
            NextOwnLevel();
            return;
        }
        if (StageOf(Number) is int stage and > 0)
        {
            RecordProgress();
            // The stage whose panel has the next level to play: this one, or the next once this one is cleared.
            Nlevels = StageProgress.NextAfter(Run.Store, Number).Stage;
        }
        Lcom = true;
        Run.Scenes.Load(GameScenes.MainMenu);
    }

    /// <summary>Back to the editor after a test play; else the file's next level, and the menu after its last.</summary>
    private void NextOwnLevel()
    {
        Run.Clock.TimeScale = 1;
        BubbleManager.Lwin = false;
        BubbleManager.Llose = false;
        if (OwnPlay.FromEditor) Run.Scenes.Load(GameScenes.Editor);
        else if (OwnPlay.MoveNext()) Run.Scenes.Load(GameScenes.Levels);
        else
        {
            OwnPlay.Stop();
            Run.Scenes.Load(GameScenes.MainMenu);
        }
    }

    /// <summary>
    /// The stage's progress: the level's own number, stored under its stage's key unless that already holds as
    /// much, so progress never goes down; a level above 900 has no stage and stores nothing.
    /// </summary>
    private void RecordProgress()
    {
        if (StageOf(Number) is not (int stage and > 0)) return;
        int won = Number;
        string key = StoreKeys.Stage(stage);
        if (Run.Store.GetInt(key, 0) < won) Run.Store.SetInt(key, won);
    }

    private void AddScore(int points)
    {
        Score += points;
        // A total that has reached the largest int stays there: wrapping would show a long-time player a negative score.
        totalscore = (int)Math.Min((long)totalscore + Score, int.MaxValue);
        Run.Store.SetInt(StoreKeys.TotalScore, totalscore);
        ShowTotal();
    }

    private void ShowTotal()
    {
        if (TotalScore is not null) TotalScore.Text = HexBurst.Language.Words.Number(totalscore);
    }

    /// <summary>The background of a level number's stage; none above 900.</summary>
    private SceneObject? StageBackground(int number) => StageOf(number) is int stage and > 0 ? LevelsSprite[stage - 1] : null;

    private static void SetOrder(SceneObject? background, int order)
    {
        if (background?.Get<SpriteView>() is { } view) view.Order = order;
    }

    /// <summary>The head-up objects back as the scene start left them: the levels mode keeps the shot count hidden.</summary>
    private void ShowFields()
    {
        ShowAll(fields);
        if (GUIMANAGER.Instance is { Levels: true }) fields[ShotsField].Show(false);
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
