using System.Numerics;
using HexBurst.Desktop.Text;
using Raylib_cs;

namespace HexBurst.Desktop.Diagnostics;

/// <summary>
/// The figures of <see cref="FrameStats"/> live in the window's top left corner while F3 has it shown. The text
/// is written again a few times a second into fixed buffers and handed to the native side as it stands, so showing
/// the figures does not change what a frame allocates.
/// </summary>
public sealed class StatsOverlay(FrameStats stats, GameFont font, ResidentMemory resident)
{
    public const KeyboardKey Toggle = KeyboardKey.F3;
    private const int RefreshFrames = 15;
    private const float TextSize = 16f;

    private readonly char[] _chars = new char[1024];
    private readonly NativeText _native = new();
    private long _writtenAt = -RefreshFrames;
    private Vector2 _extent;

    public bool Shown { get; set; }

    public void Draw()
    {
        if (!Shown) return;
        if (stats.Frames - _writtenAt >= RefreshFrames) Write();
        var at = new Vector2(8, 8);
        Raylib.DrawRectangleRec(new Rectangle(at.X - 4, at.Y - 4, _extent.X + 8, _extent.Y + 8), new Color(0, 0, 0, 190));
        DrawText(at, Color.RayWhite);
    }

    private void Write()
    {
        _writtenAt = stats.Frames;
        const double bytesPerMib = 1024 * 1024;
        var text = new SpanWriter(_chars)
            .Add("frames ").Add(stats.Frames).Add("  ticks ").Add(stats.Ticks)
            .Add("\ninterval ms  median ").Add(stats.RecentIntervalMs(0.5), "F2").Add("  p99 ").Add(stats.RecentIntervalMs(0.99), "F2")
            .Add("  worst ").Add(stats.WorstIntervalMs, "F1")
            .Add("\ntick+draw ms ").Add(stats.RecentWorkMs(), "F2").Add("  (worst tick ").Add(stats.WorstTickMs, "F1")
            .Add(", draw ").Add(stats.WorstDrawMs, "F1").Add(")")
            .Add("\nGC  gen0 ").Add(GC.CollectionCount(0)).Add("  gen1 ").Add(GC.CollectionCount(1)).Add("  gen2 ").Add(GC.CollectionCount(2))
            .Add("\nallocated ").Add(GC.GetTotalAllocatedBytes() / bytesPerMib, "F1").Add(" MiB  ").Add(stats.RecentBytesPerFrame(), "F0").Add(" B/frame")
            .Add("\nheap ").Add(GC.GetTotalMemory(false) / bytesPerMib, "F1").Add(" MiB  resident ").Add(resident.Bytes() / bytesPerMib, "F0").Add(" MiB")
            .Add("\nfirst frame ").Add(stats.FirstFrameSeconds * 1000, "F0").Add(" ms after start");
        _native.Write(_chars.AsSpan(0, text.Length));
        unsafe
        {
            fixed (byte* p = &_native.First) _extent = Raylib.MeasureTextEx(font.Font, (sbyte*)p, TextSize, font.Spacing(TextSize));
        }
    }

    private unsafe void DrawText(Vector2 at, Color color)
    {
        fixed (byte* p = &_native.First) Raylib.DrawTextEx(font.Font, (sbyte*)p, at, TextSize, font.Spacing(TextSize), color);
    }
}
