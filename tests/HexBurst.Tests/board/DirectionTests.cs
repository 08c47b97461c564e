using System.Globalization;
using HexBurst.Board;

namespace HexBurst.Tests.Board;

/// <summary>
/// A shot's direction and an aim at a point are the floats nearest the exact values, as any machine gives them:
/// checked against tables worked out at high precision, with the aims where a single-precision library is a
/// bit off and those whose double result lies next to a rounding boundary among them.
/// </summary>
public class DirectionTests
{
    public static TheoryData<float, uint, uint, string> Directions()
    {
        var data = new TheoryData<float, uint, uint, string>();
        foreach (var f in Fixture("directions.txt")) data.Add(Float(f[0]), Bits(f[1]), Bits(f[2]), f[3]);
        return data;
    }

    public static TheoryData<float, float, uint, string> Aims()
    {
        var data = new TheoryData<float, float, uint, string>();
        foreach (var f in Fixture("aims.txt")) data.Add(Float(f[0]), Float(f[1]), Bits(f[2]), f[3]);
        return data;
    }

    [Theory]
    [MemberData(nameof(Directions))]
    public void A_shot_flies_along_the_floats_nearest_the_exact_cosine_and_sine(float degrees, uint cos, uint sin, string kind)
    {
        var d = BoardGeometry.Direction(degrees);
        Assert.True((cos, sin) == (BitConverter.SingleToUInt32Bits(d.X), BitConverter.SingleToUInt32Bits(d.Y)),
            $"{kind} aim {degrees:R}: ({d.X:R}, {d.Y:R}), expected ({BitConverter.UInt32BitsToSingle(cos):R}, {BitConverter.UInt32BitsToSingle(sin):R})");
    }

    [Theory]
    [MemberData(nameof(Aims))]
    public void An_aim_at_a_point_is_the_float_nearest_the_exact_arctangent(float y, float x, uint radians, string kind)
    {
        float a = RoundedTrig.Atan2(y, x);
        Assert.True(radians == BitConverter.SingleToUInt32Bits(a), $"{kind} point ({x:R}, {y:R}): {a:R}, expected {BitConverter.UInt32BitsToSingle(radians):R}");
    }

    // Rounding a double result once gives the nearest float on any machine whose double library is good to a few
    // units in the last place, unless the result lies within 64 units of the midpoint between two floats; such
    // arguments need their nearest float in RoundedTrig's table, and a boundary row in the fixture.
    [Fact]
    public void Every_aim_whose_double_cosine_or_sine_lies_near_a_float_rounding_boundary_is_a_boundary_row_of_the_fixture()
    {
        var tabled = Fixture("directions.txt").Where(f => f[3] == "boundary").Select(f => Float(f[0]) * BoardGeometry.DegToRad).Order();
        var near = new List<float>();
        float last = float.NaN;
        for (float degrees = G.shootingMinAngle; degrees <= 180f - G.shootingMinAngle; degrees = MathF.BitIncrement(degrees))
        {
            float radians = degrees * BoardGeometry.DegToRad;
            if (radians == last) continue;
            last = radians;
            if (UnitsFromMidpoint(Math.Cos(radians)) < 64 || UnitsFromMidpoint(Math.Sin(radians)) < 64) near.Add(radians);
        }
        Assert.Equal(tabled, near);
    }

    // How far a double lies from the nearest midpoint between two floats, in its own units in the last place.
    private static double UnitsFromMidpoint(double value)
    {
        float f = (float)value;
        (float below, float above) = f > value ? (MathF.BitDecrement(f), f) : (f, MathF.BitIncrement(f));
        double midpoint = ((double)below + above) / 2;
        return Math.Abs(value - midpoint) / (Math.BitIncrement(Math.Abs(value)) - Math.Abs(value));
    }

    private static IEnumerable<string[]> Fixture(string name) =>
        File.ReadLines(Path.Combine(AppContext.BaseDirectory, "fixtures", name))
            .Where(line => line.Length > 0 && line[0] != '#')
            .Select(line => line.Split(' '));

    private static float Float(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    private static uint Bits(string hex) => uint.Parse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
}
