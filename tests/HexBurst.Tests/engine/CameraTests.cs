/*
 * Checks how Camera fits a fixed-size world into a window of another shape. The world keeps its
 * proportions and takes the smaller of the two axis scales, and the space left over is split into
 * equal bars.
 */
using System.Numerics;
using HexBurst.Engine;

namespace HexBurst.Tests.Engine;

public sealed class CameraTests
{
    /// <summary>
    /// The monitor case: the scale is 1080 / 880 = 1.227, the world becomes 589.09 wide, and (1920
    /// - 589.09) / 2 leaves bars of 665.4545.
    /// </summary>
    [Theory]
    [InlineData(480, 880, 480, 880, 0, 0)]          // exact
    [InlineData(480, 880, 960, 1760, 0, 0)]         // exact, doubled
    [InlineData(480, 880, 600, 880, 60, 0)]         // wide: bars left and right
    [InlineData(480, 880, 480, 1000, 0, 60)]        // tall: bars above and below
    [InlineData(480, 880, 1920, 1080, 665.4545, 0)] // a landscape monitor
    [InlineData(800, 600, 800, 800, 0, 100)]        // a landscape world in a square window
    public void The_world_is_letterboxed_centred_with_y_up_and_screen_and_world_map_both_ways(
        float worldW, float worldH, float w, float h, float barX, float barY)
    {
        var camera = new Camera(new Vector2(worldW, worldH));
        camera.SetWindow(w, h);

        AssertNear(Vector3.Zero, camera.ScreenToWorld(new Vector3(w / 2, h / 2, 0)));
        // The world's top-left corner sits at the end of the bars.
        AssertNear(new Vector2(barX, barY), camera.WorldToScreen(new Vector3(-worldW / 2, worldH / 2, 0)));
        AssertNear(new Vector2(w - barX, h - barY), camera.WorldToScreen(new Vector3(worldW / 2, -worldH / 2, 0)));
        // Screen y grows downwards, so the window's top edge must map to the larger world Y.
        Assert.True(camera.ScreenToWorld(new Vector3(w / 2, 0, 0)).Y > camera.ScreenToWorld(new Vector3(w / 2, h, 0)).Y);

        // In the 800 × 600 world, Y 350 and -400 lie beyond the half height of 300, so the mapping
        // must not clamp to the world's edge.
        foreach (var world in new[] { new Vector3(-200, 350, 0), new Vector3(123.5f, -77.25f, 0), new Vector3(240, -400, 0) })
        {
            var screen = camera.WorldToScreen(world);
            AssertNear(world, camera.ScreenToWorld(new Vector3(screen, 0)));
        }
    }

    [Theory]
    [InlineData(0, 880)]
    [InlineData(480, -1)]
    [InlineData(float.NaN, 880)]
    [InlineData(480, float.PositiveInfinity)]
    public void A_world_without_a_positive_finite_size_is_refused(float w, float h) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new Camera(new Vector2(w, h)));

    /// <summary>
    /// The tolerance of a hundredth absorbs float rounding and the four decimals of the expected
    /// bar widths.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-2f, $"expected {expected}, got {actual}");

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-2f, $"expected {expected}, got {actual}");
}
