using HexBurst.Board;
using HexBurst.Engine;

namespace HexBurst.Play;

/// <summary>
/// The controller of one level in play. The play scene is loaded afresh for every level, so the instance
/// fields start over each time; the static flags carry the outcome to the level screen across loads, and belong to the run that plays it.
/// This file holds the state and the lifecycle; the work is split by topic into the other partial files.
/// </summary>
public sealed partial class BubbleManager : Component, IBoardView
{
    public SceneObject ball = null!;
    public SceneObject cannon = null!;
    public SceneObject Bullet_Emitter = null!;
    public SceneObject Bullet = null!;
    /// <summary>The dotted aim line, traced while the player aims; none in a scene without one.</summary>
    public AimLine? aimLine;
    public SceneObject compressor = null!;
    /// <summary>0 the hurry warning, 1 to 5 praise for a removed group, 6 only ever hidden.</summary>
    public SceneObject[] Pushys = [];
    private int _compressorLevel;
    public TextLabel ShootCount = null!;
    public int timeBeforeNewRoot = 3;
    private int _newRoot;
    /// <summary>Burst effects copied where removed bubbles were; element 0 is never used.</summary>
    public SceneObject[] boomeffects = [];
    public float collisionEpsilon = 0.82f;
    public int number;
    private BubbleGrid _grid = null!;
    /// <summary>The board's material; the scene sets it and nothing reads it.</summary>
    public object? rd;
    private Bubble? _shooter;
    private float _shootingAngle = 90f;
    public bool lcheck = true;
    public bool wcheck = true;
    private Bubble? _next;
    public Slider Timer = null!;
    /// <summary>Time-bonus pop-ups: one of 0 to 2 is shown for a bonus, 3 is only ever hidden.</summary>
    public SceneObject[] Secs = [];
    public bool Awin = true;
    public bool Alose = true;
    private bool _fired;
    private LBRect _boundRect = null!;
    public AudioClip? destroyGroupClip;
    public AudioClip? hurryClip;
    public AudioClip? launchClip;
    public AudioClip? loseClip;
    public AudioClip? newRootSoloClip;
    public AudioClip? nohClip;
    public AudioClip? reboundClip;
    public AudioClip? stickClip;
    /// <summary>Played once for each of the last seconds on the time bar.</summary>
    public AudioClip? tickClip;
    public Sprite? _bubble_1;
    public Sprite? _bubble_2;
    public Sprite? _bubble_3;
    public Sprite? _bubble_4;
    public Sprite? _bubble_5;
    public Sprite? _bubble_6;
    public Sprite? _bubble_7;
    public Sprite? _bubble_8;
    /// <summary>Set by the scene; no colour maps to it.</summary>
    public Sprite? _bubble_9;
    private float _dx;
    private float _dy;
    private bool[,] _visited = null!;
    /// <summary>Whole seconds left on the time bar when the last frame ended (rounded up).</summary>
    private int _secondsLeft = int.MaxValue;
    /// <summary>A shooter waits at the launcher, ready to fire.</summary>
    private bool _loaded;
    /// <summary>The keys or the pad turned the aim since the last press of the pointer.</summary>
    private bool _keyboardAiming;

    /// <summary>
    /// Colours for the coming shooters, in order, instead of drawing them from the board (the simulator and
    /// bug reports use it); drawn again once it runs dry.
    /// </summary>
    public Queue<Bubble.Type>? shooterColours;

    private static GameplayFlags Flags => Runtime.Current.StateOf<GameplayFlags>();

    private static BubbleManager? instance { get => Flags.instance; set => Flags.instance = value; }

    /// <summary>Shots left; 51 at set-up so the first shooter shows 50.</summary>
    public static int CountShooter { get => Flags.CountShooter; set => Flags.CountShooter = value; }
    public static bool Lwin { get => Flags.Lwin; set => Flags.Lwin = value; }
    public static bool Llose { get => Flags.Llose; set => Flags.Llose = value; }
    /// <summary>Set by the level screen while its pause panel is open.</summary>
    public static bool Pause { get => Flags.Pause; set => Flags.Pause = value; }
    public static bool arcadewin { get => Flags.arcadewin; set => Flags.arcadewin = value; }
    public static bool arcadelose { get => Flags.arcadelose; set => Flags.arcadelose = value; }
    /// <summary>
    /// Set by the level screen while a result panel is up: the board takes no touch and no key, and the level,
    /// having its outcome, reports no other.
    /// </summary>
    public static bool ResultShown { get => Flags.ResultShown; set => Flags.ResultShown = value; }

    /// <summary>What caused the loss the gameplay reported last; the level screen reads it with the flags.</summary>
    public static LossCause LostBy { get => Flags.LostBy; set => Flags.LostBy = value; }

    /// <summary>The colours the board started this level with (the win's celebration is in them).</summary>
    public IReadOnlyList<Bubble.Type> StartColours { get; private set; } = [];

    /// <summary>The controller created last.</summary>
    public static BubbleManager? Instance => instance;

    protected override void OnCreated() => instance = this;

    protected override void OnSceneStart()
    {
        _grid = Object.Require<BubbleGrid>();
        _visited = new bool[G.rows, G.cols];
        LoadNextLevel();
    }
}
