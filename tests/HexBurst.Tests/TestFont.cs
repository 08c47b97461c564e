using HexBurst.Engine;

namespace HexBurst.Tests;

/// <summary>
/// The metrics of the font the window draws with on this machine and in CI (DejaVu Sans Bold, from
/// fonts-dejavu-core), for measuring texts as the window lays them out.
/// </summary>
public static class TestFont
{
    public const string Path = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    private static readonly Lazy<FontMetrics> _metrics = new(() => File.Exists(Path)
        ? FontMetrics.Load(Path)
        : throw new InvalidOperationException($"the tests measure text by {Path}: install fonts-dejavu-core"));

    public static FontMetrics Metrics => _metrics.Value;
}
