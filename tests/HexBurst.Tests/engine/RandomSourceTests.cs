using HexBurst.Engine;

namespace HexBurst.Tests.Engine;

public sealed class RandomSourceTests
{
    /// <summary>A generator that always gives its lowest or its highest value.</summary>
    private sealed class Extreme(bool high) : Random
    {
        public override int Next(int maxValue) => high ? maxValue - 1 : 0;
        public override int Next(int minValue, int maxValue) => high ? maxValue - 1 : minValue;
    }

    [Fact]
    public void Integer_ranges_exclude_the_upper_bound_and_reach_every_other_value()
    {
        var random = new RandomSource(7);
        var seen = Enumerable.Range(0, 2000).Select(_ => random.Range(1, 9)).ToHashSet();

        Assert.Equal(Enumerable.Range(1, 8).ToHashSet(), seen);
        Assert.Equal(4, random.Range(4, 4));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.1f, 0.7f)]
    [InlineData(-1f, 1f)]
    [InlineData(-3.3f, 7.7f)]
    [InlineData(15f, 165f)]
    public void Float_ranges_reach_both_bounds_and_never_leave_them(float min, float max)
    {
        Assert.Equal(min, new RandomSource(new Extreme(high: false)).Range(min, max));
        Assert.Equal(max, new RandomSource(new Extreme(high: true)).Range(min, max));

        var random = new RandomSource(11);
        for (int i = 0; i < 1000; i++)
            Assert.InRange(random.Range(min, max), min, max);
    }

    [Fact]
    public void The_same_seed_gives_the_same_sequence()
    {
        static List<float> Draw(RandomSource r) => [.. Enumerable.Range(0, 50).Select(i => i % 2 == 0 ? r.Range(0, 100) : r.Range(-1f, 1f))];

        var a = new RandomSource(42);
        var b = new RandomSource(42);
        var reseeded = new RandomSource(5);
        reseeded.Reseed(42);

        Assert.Equal(Draw(a), Draw(b));
        Assert.Equal(Draw(new RandomSource(42)), Draw(reseeded));
        Assert.NotEqual(Draw(new RandomSource(42)), Draw(new RandomSource(43)));
    }
}
