using System.Globalization;
using HexBurst.Board;
using HexBurst.Engine;
using HexBurst.Language;
using HexBurst.Screens;
using HexBurst.Screens.Menu;

namespace HexBurst.Play;

public sealed partial class BubbleManager
{
    private const float TimerDrainPerSecond = 2f;
    /// <summary>What a burst group adds to the time bar, in the bar's units.</summary>
    public const float BurstTimeBonus = 5f;

    /// <summary>The pop-up at a burst that adds time: the seconds of play <see cref="BurstTimeBonus"/> buys at the usual drain.</summary>
    public static string BurstTimeBonusText => Words.Format("play.timebonus", BurstTimeBonus / TimerDrainPerSecond);
    /// <summary>The last seconds of the time bar, each marked by a tick.</summary>
    public const int FinalSeconds = 10;

    /// <summary>The shot count once a level's first shooter is loaded.</summary>
    private const int FirstShooterCount = 50;

    /// <summary>Bubbles fired in this level so far: every parked bubble lowers the count by one.</summary>
    public static int ShotsUsed => FirstShooterCount - CountShooter;

    /// <summary>Seconds of play the time bar holds at its usual drain.</summary>
    public float SecondsLeft => MathF.Max(0, Timer.Value) / TimerDrainPerSecond;

    /// <summary>True while a result is waiting for the level screen, the game is paused, or the shots ran out.</summary>
    public static bool Halted => arcadelose || CountShooter < 1 || arcadewin || Lwin || Llose || Pause;

    /// <summary>
    /// Relaxed play is on (the player's setting; never for the daily puzzle, whose results are compared): the
    /// time bar is hidden and does not drain. Read every frame, so a switch from the pause panel holds at once.
    /// </summary>
    public bool Relaxed => !Daily.DailyPlay.Active && Settings.PlayerSettings.Relaxed(Run.Store);

    /// <summary>Some of this level was played relaxed: its win is a relaxed one, kept apart from timed play's.</summary>
    public bool PlayedRelaxed { get; private set; }

    /// <summary>Holds the bar while play is halted, drains it otherwise, and shows the hurry warning.</summary>
    private void HaltTimerAndWarnings()
    {
        bool relaxed = Relaxed;
        PlayedRelaxed |= relaxed;
        ShowTimeBar(!relaxed);
        // A pause neither costs nor gives time: while halted the bar keeps the value it had, and cannot run out.
        bool halted = Halted;
        if (halted) HidePopups();
        else if (!relaxed) Timer.Value -= TimerDrainPerSecond * Run.Clock.DeltaTime;

        // Not once a result panel is up: it hid the warning, which would come back behind the panel and show
        // through it as it fades in.
        bool warns = !ResultShown;
        if (warns && (CountShooter == 21 || CountShooter == 15 || (CountShooter >= 1 && CountShooter <= 10)))
            Pushys[0].Show(true);

        if (!halted && Timer.Value <= 0)
        {
            loseCallback(LossCause.OutOfTime);
            Pushys[0].Show(false);
        }

        if (warns && Timer.Value > 2 && Timer.Value < 15) Pushys[0].Show(true);

        TickFinalSeconds(halted);
    }

    private void ShowTimeBar(bool shown)
    {
        if (Timer.Object.ShownSelf == shown) return;
        Timer.Object.Show(shown);
        Timer.Object.Parent?.FindChild("TimerGlow")?.Show(shown);
    }

    /// <summary>
    /// A tick as the bar passes each whole second of the last ten, while the time bar runs: not while play is
    /// halted, not once the level has its outcome, and not when a time bonus puts seconds back.
    /// </summary>
    private void TickFinalSeconds(bool halted)
    {
        int left = (int)MathF.Ceiling(SecondsLeft); // a second begun counts as whole
        if (!halted && !OutcomeDecided && left < _secondsLeft && left is >= 1 and <= FinalSeconds) PlaySound(tickClip);
        _secondsLeft = left;
    }

    /// <summary>After every parked bubble: the compressor shakes one park before it comes down a row.</summary>
    private void CompressorStep()
    {
        _newRoot++;
        if (_newRoot == timeBeforeNewRoot - 1)
        {
            Run.Tweens.ShakePosition(compressor, new System.Numerics.Vector2(5, 5), 1f, loop: true);
        }
        else if (_newRoot > timeBeforeNewRoot)
        {
            _newRoot = 0;
            PlaySound(newRootSoloClip);
            Run.Tweens.StopAll(compressor);
            compressor.Placement.MoveBy(0, -BoardGeometry.RowHeight, 0);
            _compressorLevel++;
            _boundRect.top -= BoardGeometry.RowHeight;
            _grid.Recalculate(_boundRect);
            ShowDescent();
        }
    }

    /// <summary>The board is won when empty, lost when its lowest bubble has reached the losing row.</summary>
    public void WinOrLose()
    {
        if (_grid.Count == 0) winCallback();
        else if (BoardGeometry.IsLosing(_grid.MaxRow, _compressorLevel)) loseCallback(LossCause.ReachedBottom);
    }

    /// <summary>
    /// A level has one outcome: once any report has been made, or the level screen shows a result of its own
    /// (the arcade's shots ran out), a later win or loss is not reported.
    /// </summary>
    private bool OutcomeDecided => !(Awin && Alose && lcheck && wcheck) || ResultShown;

    public void winCallback()
    {
        if (OutcomeDecided) return;
        var mode = GUIMANAGER.Instance;
        if (mode is { Arcade: true } && Awin)
        {
            Awin = false;
            arcadewin = true;
        }
        if (mode is { Levels: true } && lcheck)
        {
            lcheck = false;
            Lwin = true;
        }
    }

    /// <summary>Reports a loss without saying why; the failed panel then gives no reason.</summary>
    public void loseCallback() => loseCallback(LossCause.None);

    /// <summary>Reports a loss, and what caused it for the failed panel.</summary>
    public void loseCallback(LossCause cause)
    {
        if (OutcomeDecided) return;
        var mode = GUIMANAGER.Instance;
        if (mode is { Arcade: true } || mode is { Levels: true }) LostBy = cause;
        if (mode is { Arcade: true } && Alose)
        {
            Alose = false;
            arcadelose = true;
            ShowShots();
        }
        if (mode is { Levels: true } && wcheck)
        {
            wcheck = false;
            Llose = true;
        }
    }

    /// <summary>The board rectangle; its top comes down with the compressor.</summary>
    public LBRect BoardRect => _boundRect;

    /// <summary>The rows the compressor has come down in this level.</summary>
    public int CompressorLevel => _compressorLevel;

    /// <summary>Hides the hurry warning, the praise and the time bonuses.</summary>
    public void HidePopups()
    {
        for (int i = 0; i <= 6 && i < Pushys.Length; i++) Pushys[i].Show(false);
        for (int i = 0; i <= 3 && i < Secs.Length; i++) Secs[i].Show(false);
    }

    private void PlaySound(AudioClip? clip) => SoundEffectPlayer.Instance?.Play(clip, Placement.Position, 1f);
}
