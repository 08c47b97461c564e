using System.Numerics;
using HexBurst.Board;
using HexBurst.Engine;
using HexBurst.Play;
using HexBurst.Screens.Common;
using HexBurst.Screens.Menu;
using HexBurst.Settings;

namespace HexBurst.Screens.Play;

/// <summary>
/// The first-play hint: on the player's first board of a mode, a hand drags the aim round above the launcher
/// and lets go, over a line saying how, until the first shot. The store remembers each mode's hint once a shot
/// has followed it, so a player who leaves before shooting sees it again. It stands aside while the pause or a
/// result panel is up; while the player aims, its gesture makes way and its words fade so the aim line
/// reads through them. The hand by the preview waits until it is done. The demo never shows it.
/// </summary>
public sealed class FirstShotHint : Component
{
    /// <summary>One gesture: press, drag from left to right, let go, fade, and again.</summary>
    public const float GestureSeconds = 2.6f;
    private const float PressEnd = 0.35f, DragEnd = 1.75f, ReleaseEnd = 2.05f;

    /// <summary>Seconds into a gesture at which the hand is halfway through its drag.</summary>
    public const float DragMiddle = (PressEnd + DragEnd) / 2;
    private const float FromDegrees = 125f, ToDegrees = 55f;

    /// <summary>How much of the caption shows while the player aims through it, and how fast it fades, per second.</summary>
    private const float AimingCaption = 0.3f, FadePerSecond = 6f;

    /// <summary>The hand, a sprite whose fingertip is <see cref="Fingertip"/> from its centre.</summary>
    public SpriteView Hand = null!;
    public Vector2 Fingertip;
    /// <summary>The ring under the fingertip while the hand presses.</summary>
    public PanelView Press = null!;
    /// <summary>Dots from the launcher towards the fingertip while the hand drags, as the aim line shows.</summary>
    public SceneObject[] Dots = [];
    /// <summary>The words, on their backing.</summary>
    public SceneObject Caption = null!;
    public PanelView CaptionBack = null!;
    public TextLabel[] CaptionLines = [];
    /// <summary>The caption's line for the keys, which names the keys as bound (they may change on the pause panel).</summary>
    public TextLabel? KeysLine;
    /// <summary>The player's own aim line, which the hint makes way for.</summary>
    public AimLine? Aim;
    /// <summary>The scene's other hand (the one by the preview): two hands at once would say two things.</summary>
    public SceneObject? RestingHand;
    /// <summary>The point the gesture swings round (the launcher) and how far from it the fingertip presses.</summary>
    public Vector3 Pivot = BoardGeometry.ShooterPoint;
    public float Reach = 150f;
    /// <summary>How far from the pivot the barrel ends, where the dots begin.</summary>
    public float BarrelReach = 72f;

    private int _mode;
    private float _time;
    private float _pressSize;
    private float _captionShare = 1f;
    private Rgba _backRest;
    private Rgba[] _linesRest = [];
    private (Key Left, Key Right, Key Fire) _keysShown = ((Key)(-1), (Key)(-1), (Key)(-1));

    /// <summary>The mode's bit in <see cref="StoreKeys.FirstShotHint"/>: the arcade's, the levels mode's, or 0 for neither.</summary>
    public static int ModeBit(GUIMANAGER? choice) =>
        choice is { Arcade: true } ? StoreKeys.HintArcade : choice is { Levels: true } ? StoreKeys.HintLevels : 0;

    /// <summary>Whether the player has seen this mode's hint through to a shot.</summary>
    public static bool Seen(KeyValueStore store, int mode) => (store.GetInt(StoreKeys.FirstShotHint, 0) & mode) != 0;

    protected override void OnSceneStart()
    {
        _mode = ModeBit(GUIMANAGER.Instance);
        _pressSize = Press.Size.X;
        _backRest = CaptionBack.Color;
        _linesRest = new Rgba[CaptionLines.Length];
        for (int i = 0; i < CaptionLines.Length; i++) _linesRest[i] = CaptionLines[i].Color;
        ShowKeys();
        bool demo = Run.Scenes.FindAll<Bot.AutoPlayer>().Count > 0;
        if (_mode == 0 || demo || Seen(Run.Store, _mode))
        {
            Object.Show(false);
            return;
        }
        RestingHand?.Show(false);
        Pose(0, shown: true);
    }

    protected override void OnFrame()
    {
        if (BubbleManager.Instance is not { } manager) return;
        if (manager.ShotsFired > 0)
        {
            Run.Store.SetInt(StoreKeys.FirstShotHint, Run.Store.GetInt(StoreKeys.FirstShotHint, 0) | _mode);
            // Hidden for good: a hidden object's components no longer run.
            Object.Show(false);
            RestingHand?.Show(true);
            return;
        }

        ShowKeys();
        bool covered = BubbleManager.Pause || BubbleManager.ResultShown;
        // While the player aims, the gesture makes way and the words let the aim line read through them.
        bool aiming = Aim is { IsUp: true } || Run.Touch.First is { Phase: TouchPhase.Began or TouchPhase.Moved or TouchPhase.Stationary };
        Caption.Show(!covered);
        FadeCaption(aiming ? AimingCaption : 1f);
        bool gesture = !covered && !aiming;
        Hand.Object.Show(gesture);
        Press.Object.Show(gesture);
        _time = (_time + Run.Clock.DeltaTime) % GestureSeconds;
        Pose(_time, gesture);
    }

    // Written again only when a binding changed: the line is a new string each time.
    private void ShowKeys()
    {
        if (KeysLine is null) return;
        var store = Run.Store;
        var keys = (ControlBindings.KeyFor(store, ControlAction.AimLeft), ControlBindings.KeyFor(store, ControlAction.AimRight),
            ControlBindings.KeyFor(store, ControlAction.Fire));
        if (keys == _keysShown) return;
        _keysShown = keys;
        KeysLine.Text = FirstShotHintLayout.KeysLine(keys.Item1, keys.Item2, keys.Item3);
    }

    private void FadeCaption(float target)
    {
        float step = FadePerSecond * Run.Clock.UnscaledDeltaTime;
        float share = _captionShare < target ? MathF.Min(target, _captionShare + step) : MathF.Max(target, _captionShare - step);
        if (share == _captionShare) return;
        _captionShare = share;
        CaptionBack.Color = _backRest.WithAlpha(Alpha(_backRest.A / 255f * share));
        for (int i = 0; i < CaptionLines.Length; i++) CaptionLines[i].Color = _linesRest[i].WithAlpha(Alpha(_linesRest[i].A / 255f * share));
    }

    /// <summary>Puts the hand, its ring and the dots where the gesture is at <paramref name="t"/> seconds; the dots only while <paramref name="shown"/>.</summary>
    private void Pose(float t, bool shown)
    {
        float drag = Smooth((t - PressEnd) / (DragEnd - PressEnd));
        float degrees = FromDegrees + (ToDegrees - FromDegrees) * drag;
        var direction = BoardGeometry.Direction(degrees);
        var tip = new Vector3(Pivot.X + direction.X * Reach, Pivot.Y + direction.Y * Reach, 0);

        // The hand comes in and presses, drags, lifts, and fades before the next go.
        float press = t < PressEnd ? Smooth(t / PressEnd) : t < DragEnd ? 1f : 1f - Smooth((t - DragEnd) / (ReleaseEnd - DragEnd));
        float fade = t < PressEnd ? Smooth(t / PressEnd) : t < ReleaseEnd ? 1f : 1f - Smooth((t - ReleaseEnd) / (GestureSeconds - ReleaseEnd));
        float scale = 1f - 0.12f * press;
        Hand.Object.Placement.Position = tip - new Vector3(Fingertip * scale, 0) + new Vector3(0, -6f * (1f - press), 0);
        Hand.Object.Placement.LocalScale = new Vector3(scale, scale, 1);
        Hand.Tint = Rgba.White.WithAlpha(Alpha(fade));

        // The ring swells out as the finger lifts.
        float lift = t < DragEnd ? 0f : Smooth((t - DragEnd) / (ReleaseEnd - DragEnd + 0.25f));
        Press.Object.Placement.Position = tip;
        Press.Size = new Vector2(_pressSize * (0.7f + 0.3f * press + 0.6f * lift));
        Press.Corner = Press.Size.X / 2;
        Press.Color = Press.Color.WithAlpha(Alpha(0.35f * press * (1f - lift)));
        Press.Outline = Press.Outline.WithAlpha(Alpha(0.9f * MathF.Max(press, 1f - lift) * fade));

        // From beyond the barrel's mouth to short of the fingertip.
        bool dragging = shown && t >= PressEnd && t < DragEnd;
        float first = BarrelReach, last = Reach - 28f;
        for (int i = 0; i < Dots.Length; i++)
        {
            Dots[i].Show(dragging);
            float along = Dots.Length == 1 ? first : first + (last - first) * i / (Dots.Length - 1);
            Dots[i].Placement.Position = new Vector3(Pivot.X + direction.X * along, Pivot.Y + direction.Y * along, 0);
        }
    }

    private static float Smooth(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - 2f * x);
    }

    private static byte Alpha(float share) => (byte)MathF.Round(255f * Math.Clamp(share, 0f, 1f));
}
