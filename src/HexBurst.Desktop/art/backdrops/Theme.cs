using System.Numerics;

namespace HexBurst.Desktop.Art.Backdrops;

/// <summary>
/// One backdrop's look: its scene, and the part of it (a point in the world) that its stage button frames, where
/// the motif speaks most clearly.
/// </summary>
public sealed record Theme(Scenery At, Vector2 TileFocus);

/// <summary>The looks of the nine stages, the arcade and the menu.</summary>
public static class Themes
{
    public static readonly Theme Menu = new(HoneycombTheme.At, new Vector2(0, 0));
    public static readonly Theme Arcade = new(ArcadeTheme.At, new Vector2(0, -150));

    private static readonly Theme[] _stages =
    [
        new(OceanTheme.At, new Vector2(-60, -290)),
        new(ForestTheme.At, new Vector2(0, -220)),
        new(DunesTheme.At, new Vector2(70, -140)),
        new(VolcanoTheme.At, new Vector2(40, -200)),
        new(CandyTheme.At, new Vector2(0, -230)),
        new(CrystalCaveTheme.At, new Vector2(150, -280)),
        new(IceTheme.At, new Vector2(0, -240)),
        new(NightCityTheme.At, new Vector2(-40, -150)),
        new(SpaceTheme.At, new Vector2(110, 250)),
    ];

    public const int Stages = 9;

    /// <summary>The look of stage 1 to 9.</summary>
    public static Theme Stage(int k) => k is >= 1 and <= Stages
        ? _stages[k - 1]
        : throw new ArgumentOutOfRangeException(nameof(k), k, "stages are 1 to 9");
}
