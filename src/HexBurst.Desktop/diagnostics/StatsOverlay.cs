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
        Span<char> text = _chars;
        bool fits = text.TryWrite(System.Globalization.CultureInfo.InvariantCulture,
            $"frames {stats.Frames}  ticks {stats.Ticks}\n" +
            $"interval ms  median {stats.RecentIntervalMs(0.5):F2}  p99 {stats.RecentIntervalMs(0.99):F2}  worst {stats.WorstIntervalMs:F1}\n" +
            $"tick+draw ms {stats.RecentWorkMs():F2}  (worst tick {stats.WorstTickMs:F1}, draw {stats.WorstDrawMs:F1})\n" +
            $"GC  gen0 {GC.CollectionCount(0)}  gen1 {GC.CollectionCount(1)}  gen2 {GC.CollectionCount(2)}\n" +
            $"allocated {GC.GetTotalAllocatedBytes() / bytesPerMib:F1} MiB  {stats.RecentBytesPerFrame():F0} B/frame\n" +
            $"heap {GC.GetTotalMemory(false) / bytesPerMib:F1} MiB  resident {resident.Bytes() / bytesPerMib:F0} MiB\n" +
            $"first frame {stats.FirstFrameSeconds * 1000:F0} ms after start", out int length);
        if (!fits) length = 0;
        _native.Write(text[..length]);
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
