using System.Numerics;
using HexBurst.Board;
using HexBurst.Engine;
using HexBurst.Scenes;

namespace HexBurst.Screens.Result;

/// <summary>
/// A win's confetti: two cannons low in the corners throw strips and little bubbles in the level's colours up
/// over the screen, and they flutter down and fade. The pieces are a fixed pool of the object's children made with
/// the scene, so a burst and its frames make nothing new; the object is shown only while a burst is in the air. It
/// runs in real time, since the win panel stops game time, and does nothing with reduced motion.
/// </summary>
public sealed class Celebration : Component
{
    public const float Seconds = 3.2f;
    /// <summary>The last part of <see cref="Seconds"/>, in which every piece fades out.</summary>
    public const float FadeSeconds = 0.7f;
    private const float Gravity = 900f;
    // Paper shoots up through the air edge-on and comes down flat: little drag on the way up, much on the way
    // down, so the pieces rise fast and then float.
    private const float RisingDrag = 1.3f;
    private const float FallingDrag = 4.2f;
    private const float SideDrag = 2.2f;
    private const float BubbleSize = Art.BubbleSize;
    private const int Colours = 8;

    /// <summary>The pool, one sprite each; every third is a little bubble, the rest are strips.</summary>
    public SpriteView[] Pieces = [];
    /// <summary>Where the two cannons stand; the left one fires up and right, the right one up and left.</summary>
    public Vector2 Cannon = new(-240, -380);

    private struct Piece
    {
        public Vector2 At;
        public Vector2 Velocity;
        public float Angle;
        public float Spin;
        public float Tumble;
        public float TumbleRate;
        public float Size;
        public float Sway;
        /// <summary>A little bubble, which turns but never shows its edge.</summary>
        public bool Round;
    }

    private Piece[] _pieces = [];
    private Sprite[] _strips = [];
    private Sprite[] _bubbles = [];
    private readonly RandomSource _random = new(17);
    private float _age = -1f;
    private Pose _fade = null!;

    /// <summary>True while a burst is in the air.</summary>
    public bool Playing => _age >= 0;

    public static bool IsBubble(int piece) => piece % 3 == 2;

    protected override void OnCreated()
    {
        _pieces = new Piece[Pieces.Length];
        _strips = new Sprite[Colours + 1];
        _bubbles = new Sprite[Colours + 1];
        for (int c = 1; c <= Colours; c++)
        {
            _strips[c] = Art.Confetti(c);
            _bubbles[c] = Art.Bubble(c);
        }
        _fade = Pose.On(Object);
        Object.Show(false);
    }

    /// <summary>Fires the cannons in <paramref name="colours"/> (any colour when none is given).</summary>
    public void Burst(IReadOnlyList<Bubble.Type> colours)
    {
        if (Run.Motion.Reduced) return;
        int usable = 0;
        for (int i = 0; i < colours.Count; i++)
            if (colours[i] is >= Bubble.Type.Color1 and <= Bubble.Type.Color8) usable++;

        for (int i = 0; i < Pieces.Length; i++)
        {
            int colour = usable == 0 ? 1 + i % (Colours - 1) : ColourAt(colours, i % usable);
            bool bubble = IsBubble(i);
            Pieces[i].Sprite = bubble ? _bubbles[colour] : _strips[colour];
            _pieces[i] = Launch(left: i % 2 == 0, bubble);
            Place(i, 1f);
        }
        _age = 0f;
        _fade.Alpha = 1f;
        Object.Show(true);
    }

    protected override void OnFrame()
    {
        if (_age < 0) return;
        float dt = Run.Clock.UnscaledDeltaTime;
        _age += dt;
        if (_age >= Seconds)
        {
            _age = -1f;
            Object.Show(false);
            return;
        }
        _fade.Alpha = Math.Clamp((Seconds - _age) / FadeSeconds, 0f, 1f);
        for (int i = 0; i < _pieces.Length; i++)
        {
            ref var p = ref _pieces[i];
            p.Velocity.Y -= Gravity * dt;
            bool falling = p.Velocity.Y < 0;
            p.Velocity.X *= 1f - SideDrag * dt;
            p.Velocity.Y *= 1f - (falling ? FallingDrag : RisingDrag) * dt;
            float sway = falling ? p.Sway * MathF.Sin(p.Tumble * 0.35f) : 0f;
            p.At += (p.Velocity + new Vector2(sway, 0)) * dt;
            p.Angle += p.Spin * dt;
            p.Tumble += p.TumbleRate * dt;
            Place(i, MathF.Cos(p.Tumble));
        }
    }

    private Piece Launch(bool left, bool bubble)
    {
        float degrees = _random.Range(62f, 88f);
        float speed = _random.Range(1400f, 2050f);
        float a = degrees * (MathF.PI / 180f);
        var velocity = new Vector2(MathF.Cos(a) * speed * (left ? 1 : -1), MathF.Sin(a) * speed);
        return new Piece
        {
            At = new Vector2(left ? Cannon.X : -Cannon.X, Cannon.Y) + new Vector2(_random.Range(-10f, 10f), _random.Range(-10f, 10f)),
            Velocity = velocity,
            Angle = _random.Range(0f, 360f),
            Spin = _random.Range(-540f, 540f),
            Tumble = _random.Range(0f, MathF.Tau),
            TumbleRate = bubble ? 0.6f : _random.Range(6f, 14f),
            Size = bubble ? _random.Range(14f, 24f) / BubbleSize : _random.Range(0.75f, 1.25f),
            Sway = _random.Range(-90f, 90f),
            Round = bubble,
        };
    }

    /// <summary>Puts piece <paramref name="i"/> where it is, turned, and a strip narrowed by <paramref name="tumble"/> as it turns edge-on.</summary>
    private void Place(int i, float tumble)
    {
        ref var p = ref _pieces[i];
        var placement = Pieces[i].Placement;
        placement.LocalPosition = new Vector3(p.At, 0);
        placement.LocalRotation = new Vector3(0, 0, p.Angle);
        float width = p.Round ? p.Size : p.Size * tumble;
        placement.LocalScale = new Vector3(width, p.Size, 1);
    }

    private static int ColourAt(IReadOnlyList<Bubble.Type> colours, int n)
    {
        for (int i = 0; i < colours.Count; i++)
        {
            if (colours[i] is not (>= Bubble.Type.Color1 and <= Bubble.Type.Color8)) continue;
            if (n-- == 0) return (int)colours[i];
        }
        return 1;
    }
}
