using System.Numerics;

namespace HexBurst.Engine;

/// <summary>
/// A fixed pool of short-lived sparks drawn with one picture, each tinted: a burst throws a handful outwards,
/// gravity and drag pull them down and slow them, and they shrink and fade. The pool is made once; a burst into
/// a full pool takes the oldest sparks, so play never allocates for them. They move in game time, standing still
/// while time is stopped as the falling bubbles do, and draw from their own random source, so throwing them
/// never shifts the game's own draws. With reduced motion no spark is thrown.
/// </summary>
public sealed class Particles : Component, IDrawable
{
    public struct Spark
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Life;
        public float Size;
        public Rgba Color;

        public readonly bool Live => Age < Life;
    }

    public int Capacity = 256;
    public Sprite? Sprite;
    /// <summary>World units per second squared, downwards.</summary>
    public float Gravity = 900f;
    /// <summary>The share of its speed a spark loses per second.</summary>
    public float Drag = 2f;
    public int Order;
    /// <summary>Where the sparks may be drawn; anywhere in the view when unset.</summary>
    public WorldRect? Clip;

    private Spark[] _sparks = [];
    private int _next;
    private int _live;
    private RandomSource _random = null!;

    public int SortingOrder => Order;

    /// <summary>Every slot of the pool; only the <see cref="Spark.Live"/> ones are drawn.</summary>
    public ReadOnlySpan<Spark> Sparks => _sparks;

    /// <summary>How many sparks are in the air.</summary>
    public int LiveCount => _live;

    protected internal override void OnCreated()
    {
        _sparks = new Spark[Math.Max(1, Capacity)];
        _next = 0;
        _live = 0;
        _random = new RandomSource(unchecked(Run.Random.Seed * 53 + 11));
    }

    /// <summary>
    /// Throws <paramref name="count"/> sparks of a colour from a point, in every direction, at up to
    /// <paramref name="speed"/> units a second, each living <paramref name="life"/> seconds or a little less.
    /// </summary>
    public void Burst(Vector2 at, Rgba color, int count, float speed, float size, float life = 0.6f)
    {
        if (Run.Motion.Reduced) return;
        for (int i = 0; i < count; i++)
        {
            ref var spark = ref _sparks[_next];
            if (!spark.Live) _live++;
            _next = (_next + 1) % _sparks.Length;
            float angle = _random.Range(0f, MathF.Tau);
            float v = speed * _random.Range(0.35f, 1f);
            spark = new Spark
            {
                Position = at + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * _random.Range(0f, size),
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * v,
                Age = 0,
                Life = life * _random.Range(0.55f, 1f),
                Size = size * _random.Range(0.6f, 1.15f),
                Color = color,
            };
        }
    }

    /// <summary>Ends every spark at once (a level set up afresh).</summary>
    public void Clear()
    {
        for (int i = 0; i < _sparks.Length; i++) _sparks[i].Age = _sparks[i].Life;
        _live = 0;
    }

    protected internal override void OnFrame()
    {
        if (_live == 0) return;
        float dt = Run.Clock.DeltaTime;
        if (dt <= 0) return;
        float keep = MathF.Max(0f, 1f - Drag * dt);
        for (int i = 0; i < _sparks.Length; i++)
        {
            ref var s = ref _sparks[i];
            if (!s.Live) continue;
            s.Velocity = new Vector2(s.Velocity.X * keep, s.Velocity.Y * keep - Gravity * dt);
            s.Position += s.Velocity * dt;
            s.Age += dt;
            if (!s.Live) _live--;
        }
    }
}
