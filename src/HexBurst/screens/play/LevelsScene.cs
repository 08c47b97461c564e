using System.Numerics;
using HexBurst.Board;
using HexBurst.Engine;
using HexBurst.Language;
using HexBurst.Motion;
using HexBurst.Play;
using HexBurst.Scenes;
using HexBurst.Screens;
using HexBurst.Screens.Common;

namespace HexBurst.Screens.Play;

/// <summary>
/// Lays out the play scene "Levels": the backdrop, the board frame, the ceiling, the launcher, the
/// gameplay controller with its grid, the templates and pop-ups the controller is given, the level screen
/// around the board (<see cref="LevelScreenLayout"/>) and the first-play hint (<see cref="FirstShotHintLayout"/>).
/// </summary>
public static class LevelsScene
{
    // Sorting orders, back to front.
    public const int BackdropOrder = -100;
    public const int FrameOrder = -50;
    public const int BubbleOrder = 10;
    public const int CeilingOrder = 20;
    public const int LauncherOrder = 5;
    // Under the stage background the level screen brings to the front when a panel opens: a won level stops time
    // while its bursts are still fading, and they would hang around the result card.
    public const int BurstOrder = 30;
    public const int HudOrder = 150;
    public const int PopupOrder = 200;

    /// <summary>How strongly the ghost of a shot shows in the cell it will park in (of 255).</summary>
    public const byte GhostAlpha = 80;

    /// <summary>The board's frame, centred on the origin; what falls is drawn inside it.</summary>
    public static readonly Vector2 FrameSize = new(G.cols * 2 * G.radius + 8, 720);

    public static WorldRect Frame => new(-FrameSize.X / 2, -FrameSize.Y / 2, FrameSize.X / 2, FrameSize.Y / 2);

    // Each pop-up has its own place, so none covers another: praise in the middle of the field, the time bonus
    // above it, the hurry warning low down over the launcher, where the player looks while aiming.
    public const float PraiseY = -20f;
    public const float BonusY = 70f;
    public const float HurryY = -230f;

    public static readonly Vector2 ReplayTagAt = new(192, -381);

    /// <summary>Where the operator's fist sits from the launcher's pivot: on the lever at the base's right side.</summary>
    public static readonly Vector3 OperatorOffset = new(72, -6, 0);

    // The keys of their words: the first is the hurry warning's place, the last an empty spare.
    private static readonly string[] _praise = ["", "play.praise1", "play.praise2", "play.praise3", "play.praise4", "play.praise5", ""];

    public static void Build(Scene scene)
    {
        // The level screen comes first in scene order, so each frame it reads the outcome the gameplay published
        // in the frame before, and a frame in which the gameplay reports a result still ends with the flag set.
        var screen = scene.Create("LevelMANAGER").Add<LevelMANAGER>();

        Backdrop(scene);
        var compressor = Ceiling(scene);
        var (cannon, emitter, hand) = Launcher(scene);
        var (topBar, timer) = LevelScreenLayout.TopBar(scene, screen);
        var (shots, shootCount) = LevelScreenLayout.Shots(scene, ShooterPosition());
        var aimLine = AimDots(scene);

        var controller = scene.Create("BubbleManager");
        var grid = controller.Add<BubbleGrid>();
        var slide = compressor.Add<BoardSlide>(b => b.Grid = grid);
        var sparks = scene.Create("Sparks").Add<Particles>(p =>
        {
            p.Sprite = Art.Spark;
            p.Capacity = 384;
            p.Order = BurstOrder + 1;
            p.Clip = Frame;
        });
        var manager = controller.Add<BubbleManager>(m =>
        {
            m.ball = BallTemplate();
            m.cannon = cannon;
            m.Bullet_Emitter = emitter;
            m.Bullet = BulletTemplate();
            m.aimLine = aimLine;
            m.compressor = compressor;
            m.Pushys = Popups(scene, "Pushy", _praise, first: "play.hurry");
            m.Secs = Popups(scene, "Secs", ["play.timebonus", "play.timebonus", "play.timebonus", ""], first: null);
            m.ShootCount = shootCount;
            m.Timer = timer;
            m.boomeffects = BurstTemplates();
            m.colours = [.. UiPalette.Bubbles];
            m.sparks = sparks;
            m.slide = slide;
            m.dropCount = DropCount(scene);
            m.frame = Frame;
            m.destroyGroupClip = Clips.DestroyGroup;
            m.hurryClip = Clips.Hurry;
            m.launchClip = Clips.Launch;
            m.loseClip = Clips.Lose;
            m.newRootSoloClip = Clips.NewRoot;
            m.nohClip = Clips.Noh;
            m.reboundClip = Clips.Rebound;
            m.stickClip = Clips.Stick;
            m.tickClip = Clips.Tick;
            m._bubble_1 = Art.Bubble(1);
            m._bubble_2 = Art.Bubble(2);
            m._bubble_3 = Art.Bubble(3);
            m._bubble_4 = Art.Bubble(4);
            m._bubble_5 = Art.Bubble(5);
            m._bubble_6 = Art.Bubble(6);
            m._bubble_7 = Art.Bubble(7);
            m._bubble_8 = Art.Bubble(8);
        });

        LevelScreenLayout.Build(scene, screen, topBar, timer, shots, hurry: manager.Pushys[0]);
        HintLayout.AddTo(scene, manager, screen, ShooterPosition());
        FirstShotHintLayout.Build(scene, hand, aimLine);
        scene.Create("Music").Add<SceneMusic>(m => m.Loop = Loops.Play);
        // Last in scene order: in the frame the level screen shows the result, the recording ends with it.
        scene.Create("LevelTape").Add<Replays.LevelTape>(t => { t.Screen = screen; t.Tag = ReplayTag(scene); });
    }

    /// <summary>
    /// In the corner right of the launcher while a replay plays (the board is not the player's to touch), clear of
    /// the preview on its left and the arcade's shot count.
    /// </summary>
    private static SceneObject ReplayTag(Scene scene)
    {
        var tag = Ui.Group(scene, "ReplayTag", null, ReplayTagAt, shown: false);
        tag.Add<PanelView>(p => { p.Size = new Vector2(92, 32); p.Corner = 16; p.Color = UiPalette.Plate; p.Outline = UiPalette.Accent; p.Order = HudOrder; });
        Ui.Label(scene, "ReplayLabel", tag, new Vector2(0, -2), Words.Key("play.replay.tag"), 18, UiPalette.Accent, HudOrder + 1);
        return tag;
    }

    private static void Backdrop(Scene scene)
    {
        scene.Create("Background").Add<SpriteView>(v => { v.Sprite = Art.Background; v.Order = BackdropOrder; });
        scene.Create("BoardFrame").Add<PanelView>(p =>
        {
            p.Size = FrameSize;
            p.Color = UiPalette.Board;
            p.Outline = UiPalette.BoardEdge;
            p.Corner = 18;
            p.Order = FrameOrder;
        });
    }

    /// <summary>
    /// The compressor: a bar whose lower edge is the board's top, under the body of the press reaching up out of
    /// view, dressed in the stage's colours as the scene starts.
    /// </summary>
    private static SceneObject Ceiling(Scene scene)
    {
        var compressor = scene.Create("compressor");
        var body = scene.Create("Body", compressor);
        var bodySprite = Art.CompressorBody(1);
        body.Placement.LocalPosition = new Vector3(0, Art.Compressor.Height + bodySprite.Height / 2, 0);
        var view = body.Add<SpriteView>(v => { v.Sprite = bodySprite; v.Order = CeilingOrder; });
        compressor.Add<CeilingTheme>(t => t.Body = view);
        var bar = scene.Create("Bar", compressor);
        bar.Placement.LocalPosition = new Vector3(0, Art.Compressor.Height / 2, 0);
        bar.Add<SpriteView>(v => { v.Sprite = Art.Compressor; v.Order = CeilingOrder + 1; });
        return compressor;
    }

    private static (SceneObject Cannon, SceneObject Emitter, SceneObject Hand) Launcher(Scene scene)
    {
        var shooterAt = ShooterPosition();
        var stand = scene.Create("LauncherBase");
        // The socket at the top of the dome sits on the point the barrel turns about; the plinth ends at the view's bottom edge.
        stand.Placement.Position = shooterAt + new Vector3(0, -14, 0);
        stand.Add<SpriteView>(v => { v.Sprite = Art.LauncherBase; v.Order = LauncherOrder + 1; });

        var cannon = scene.Create("cannon");
        cannon.Placement.Position = shooterAt;
        cannon.Add<SpriteView>(v => { v.Sprite = Art.Launcher; v.Order = LauncherOrder; });
        var emitter = scene.Create("Bullet_Emitter", cannon);
        emitter.Placement.LocalPosition = new Vector3(0, Art.Launcher.Height / 2, 0);

        var pedestal = scene.Create("NextPedestal");
        pedestal.Placement.Position = NextPosition();
        pedestal.Add<PanelView>(p => { p.Size = new Vector2(52, 52); p.Corner = 26; p.Color = UiPalette.Pedestal; p.Order = LauncherOrder; });

        // The operator's fist on the firing lever, which rises from behind the base's right side: part of the
        // machine, drawn behind it, and nothing like a control (a press there aims and fires as anywhere below
        // the board). Its bob while a bubble flies pumps the lever.
        var hand = scene.Create("Hand", tag: "hand");
        hand.Placement.Position = shooterAt + OperatorOffset;
        hand.Add<SpriteView>(v => { v.Sprite = Art.OperatorHand; v.Order = LauncherOrder - 1; });
        hand.Add<Animation>(a => { a.Motion = "bob"; a.Enabled = false; });
        return (cannon, emitter, hand);
    }

    private static SceneObject[] Popups(Scene scene, string name, string[] keys, string? first)
    {
        var popups = new SceneObject[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            string key = i == 0 && first is not null ? first : keys[i];
            var popup = scene.Create($"{name}{i}");
            bool hurry = i == 0 && first is not null;
            popup.Placement.Position = new Vector3(0, first is null ? BonusY : hurry ? HurryY : PraiseY, 0);
            popup.Add<TextLabel>(t =>
            {
                if (key == "play.timebonus") t.Source = () => BubbleManager.BurstTimeBonusText;
                else if (key.Length > 0) t.Source = () => Words.Get(key);
                t.Size = first is null ? 34 : hurry ? 48 : 56;
                t.Color = hurry ? UiPalette.Warning : first is null ? UiPalette.Good : UiPalette.Accent;
                t.Shadow = new Rgba(0, 0, 0, 150);
                t.Order = PopupOrder;
                // Words already large that fly over the board, which stays as it is at every text size.
                t.FollowsTextSize = false;
            });
            // The warning comes back every two seconds for as long as the rules keep it up.
            popup.Add<PopupMotion>(m =>
            {
                m.Rise = first is null ? 30f : 44f;
                m.Repeat = hurry ? 2f : 0f;
            });
            popup.Show(false);
            popups[i] = popup;
        }
        return popups;
    }

    private static SceneObject BallTemplate()
    {
        var ball = new SceneObject("ball");
        ball.Add<SpriteView>(v => v.Order = BubbleOrder);
        // Only the flying bubble lays a trail: one moved by the board, or falling, draws no streak.
        ball.Add<Trail>(t => { t.Duration = 0.3f; t.StartWidth = 24f; t.Emitting = false; });
        ball.Add<Bubble>();
        ball.Add<Pose>();
        return ball;
    }

    /// <summary>The bullet copied at the launcher's mouth in every frame of a touch; it shows nothing.</summary>
    private static SceneObject BulletTemplate() => new("Bullet");

    /// <summary>Enough dots for the longest flight, fading a little along the line so its start reads first.</summary>
    private static AimLine AimDots(Scene scene)
    {
        const float spacing = 30f, lead = 48f;
        var line = scene.Create("AimLine");
        var dots = new SceneObject[AimLine.DotsFor(spacing, lead)];
        for (int i = 0; i < dots.Length; i++)
        {
            dots[i] = scene.Create($"Dot{i}", line);
            byte alpha = (byte)(235 - 125 * i / (dots.Length - 1));
            dots[i].Add<SpriteView>(v => { v.Sprite = Art.AimDot; v.Order = BubbleOrder - 1; v.Tint = Rgba.White.WithAlpha(alpha); });
            dots[i].Show(false);
        }
        // Faint enough that the cell still reads as empty, under the dots that lead to it.
        var ghost = scene.Create("Ghost", line).Add<SpriteView>(v => { v.Order = BubbleOrder - 2; v.Tint = Rgba.White.WithAlpha(GhostAlpha); });
        ghost.Object.Show(false);
        return line.Add<AimLine>(a => { a.Dots = dots; a.Spacing = spacing; a.Lead = lead; a.Ghost = ghost; });
    }

    /// <summary>Element 0 is never copied; 1 to 7 are the seven kinds of burst.</summary>
    private static SceneObject[] BurstTemplates()
    {
        var bursts = new SceneObject[8];
        bursts[0] = new SceneObject("boom0");
        for (int i = 1; i < bursts.Length; i++)
        {
            var burst = new SceneObject($"boom{i}");
            int kind = i;
            burst.Add<SpriteView>(v => { v.Sprite = Art.Burst(kind); v.Order = BurstOrder; });
            burst.Add<BurstFade>();
            burst.Add<Pose>(p => p.Clip = Frame);
            bursts[i] = burst;
        }
        return bursts;
    }

    /// <summary>The count of a big drop: hidden until the controller puts it where the bubbles fell from.</summary>
    private static TextLabel DropCount(Scene scene)
    {
        var drop = scene.Create("DropCount");
        // Large already, and flying over the board like the other pop-ups: the same at every text size.
        var label = drop.Add<TextLabel>(t => { t.Size = 40; t.Color = UiPalette.Text; t.Shadow = new Rgba(0, 0, 0, 150); t.Order = PopupOrder; t.FollowsTextSize = false; });
        drop.Add<PopupMotion>(m => m.Rise = 50f);
        drop.Show(false);
        return label;
    }

    // The launcher and the preview sit where the controller puts its shooter and next bubble.
    private static Vector3 ShooterPosition() => BoardGeometry.ShooterPoint;

    private static Vector3 NextPosition() => BoardGeometry.NextPoint;
}
