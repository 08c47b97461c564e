namespace HexBurst.Engine;

/// <summary>The run's uniform random source; a seed makes a run reproducible.</summary>
public sealed class RandomSource
{
    private Random _random;

    public RandomSource(int? seed = null)
    {
        Seed = seed ?? Random.Shared.Next();
        _random = new Random(Seed);
    }

    /// <summary>A source over a generator of the caller's (a tool's own, or a test's fixed one).</summary>
    public RandomSource(Random generator, int seed = 0)
    {
        Seed = seed;
        _random = generator;
    }

    public int Seed { get; private set; }

    /// <summary>Nothing has been drawn since the source was seeded: its next draws are those of <see cref="Seed"/> alone.</summary>
    public bool Untouched { get; private set; } = true;

    public void Reseed(int seed)
    {
        Seed = seed;
        _random = new Random(seed);
        Untouched = true;
    }

    /// <summary>An integer n with min ≤ n &lt; max; min when the range is empty.</summary>
    public int Range(int min, int maxExclusive)
    {
        Untouched = false;
        return maxExclusive <= min ? min : _random.Next(min, maxExclusive);
    }

    /// <summary>A float with min ≤ f ≤ max, both bounds reachable.</summary>
    public float Range(float min, float maxInclusive)
    {
        Untouched = false;
        const int steps = 1 << 24;
        float t = _random.Next(steps + 1) / (float)steps;
        return min + (maxInclusive - min) * t;
    }
}
