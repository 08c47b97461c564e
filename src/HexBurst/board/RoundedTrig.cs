namespace HexBurst.Board;

/// <summary>
/// The cosine, sine and arctangent in single precision as every machine gives them: the double-precision
/// result rounded once to a float. Single-precision maths libraries differ in the last bit from one platform
/// and runtime to the next, and at a graze the last bit of a shot's direction decides the cell it parks in.
/// </summary>
/// <remarks>
/// Every argument a shot's direction is worked out from (each float aim in [15°, 165°] times
/// <see cref="BoardGeometry.DegToRad"/>, 25,848,550 of them) was checked: the double cosine and sine lie at
/// least 64 double units in the last place from the midpoint between two floats, so rounding them once gives
/// the float nearest the exact value with any double library that is good to a few units, except at the
/// 17 arguments of <see cref="AtBoundary"/>, which lie closer and keep the nearest float here (found at 200-bit
/// precision). The arctangent is rounded from the double in the same way; touches are not a set that can be
/// checked through, so it is the nearest float unless the double falls within a few units of a midpoint.
/// </remarks>
public static class RoundedTrig
{
    public static float Cos(float radians) =>
        AtBoundary(radians) is { } exact ? BitConverter.UInt32BitsToSingle(exact.Cos) : (float)Math.Cos(radians);

    public static float Sin(float radians) =>
        AtBoundary(radians) is { } exact ? BitConverter.UInt32BitsToSingle(exact.Sin) : (float)Math.Sin(radians);

    /// <summary>The angle of the point (x, y) from the positive x axis, in radians, −π to π.</summary>
    public static float Atan2(float y, float x) => (float)Math.Atan2(y, x);

    // The arguments whose double cosine or sine lies within 64 units of a float midpoint, by their bits, with
    // the bits of the floats nearest their exact cosine and sine.
    private static (uint Cos, uint Sin)? AtBoundary(float radians) => BitConverter.SingleToUInt32Bits(radians) switch
    {
        0x3EA0E6EF => (0x3F73765C, 0x3E9E4444), // 18.0059°
        0x3EA3E18B => (0x3F72FF71, 0x3EA118D7), // 18.3392°
        0x3EB00D62 => (0x3F7103B9, 0x3EAC9A7F), // 19.7013°
        0x3EF32001 => (0x3F63AD14, 0x3EEA1732), // 27.2071°
        0x3EF3830F => (0x3F63966A, 0x3EEA6F45), // 27.2504°
        0x3EF63405 => (0x3F62F7E2, 0x3EECD2EF), // 27.5516°
        0x3EFEC12E => (0x3F60F582, 0x3EF45F4A), // 28.5085°
        0x3F22061D => (0x3F4E6A7A, 0x3F176BE7), // 36.2628°
        0x3F8626A5 => (0x3EFF9EB8, 0x3F5DCFE5), // 60.0491°
        0x3F86B3D2 => (0x3EFDB4D3, 0x3F5E5C55), // 60.2959°
        0x3FA0FA4E => (0x3E9DBA98, 0x3F738CB1), // 72.0574°
        0x3FAA2672 => (0x3E74E5B3, 0x3F789232), // 76.1632°
        0x3FDB3C0E => (0xBE10E4B3, 0x3F7D6C9E), // 98.1345°
        0x4010A4BF => (0xBF22CEA3, 0x3F458F47), // 129.4916°
        0x401F2100 => (0xBF4AFD10, 0x3F1BFC6F), // 142.4596°
        0x40241807 => (0xBF567785, 0x3F0BC910), // 146.9045°
        0x40259F7C => (0xBF59BEC4, 0x3F069F30), // 148.2734°
        _ => null,
    };
}
