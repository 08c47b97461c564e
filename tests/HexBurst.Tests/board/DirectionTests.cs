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

    private static IEnumerable<string[]> Fixture(string name) =>
        File.ReadLines(Path.Combine(AppContext.BaseDirectory, "fixtures", name))
            .Where(line => line.Length > 0 && line[0] != '#')
            .Select(line => line.Split(' '));

    private static float Float(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    private static uint Bits(string hex) => uint.Parse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
}
