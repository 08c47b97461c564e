using HexBurst.Engine;

namespace HexBurst.Tests;

/// <summary>
/// The metrics of the font the window draws with, the game's own (copied beside the tests from
/// src/HexBurst.Desktop/fonts), for measuring texts as the window lays them out on every machine.
/// </summary>
public static class TestFont
{
    public static readonly string Path = System.IO.Path.Combine(AppContext.BaseDirectory, "fonts", "Comfortaa-Bold.ttf");

    private static readonly Lazy<FontMetrics> _metrics = new(() => FontMetrics.Load(Path));

    public static FontMetrics Metrics => _metrics.Value;
}
