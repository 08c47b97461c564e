using System.Diagnostics;
using System.Numerics;
using HexBurst.Desktop.Diagnostics;
using HexBurst.Desktop.Window;
using Raylib_cs;

// The yardstick of bench/window: the least a window like the game's costs. The same size, flags and pacing as the
// game's window, a full board of circles and a few lines of text, measured as the game measures itself. It opens
// with the game's own window flags; --msaa adds the 4x multisampling hint the game's window once asked for, the
// yardstick the first goals were set against. bench/window/measure.py builds it both JIT-compiled and natively
// compiled, so each build of the game is measured against a bare window compiled the same way.
// Usage: HexBurst.BareWindow --frames N --stats FILE [--size WxH] [--msaa] (--no-msaa, the default, is still taken)
int frames = 600;
string? statsFile = null;
(int Width, int Height)? size = null;
ConfigFlags multisampling = 0;
for (int i = 0; i < args.Length; i++)
{
    if (args[i] == "--frames" && i + 1 < args.Length) frames = int.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture);
    else if (args[i] == "--stats" && i + 1 < args.Length) statsFile = args[++i];
    else if (args[i] == "--size" && i + 1 < args.Length && args[++i].Split('x') is [var w, var h])
        size = (int.Parse(w, System.Globalization.CultureInfo.InvariantCulture), int.Parse(h, System.Globalization.CultureInfo.InvariantCulture));
    else if (args[i] == "--msaa") multisampling = ConfigFlags.Msaa4xHint;
    else if (args[i] == "--no-msaa") multisampling = 0;
}

const float worldWidth = 480f, worldHeight = 800f, radius = 30f;
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(WindowFlags.Opening | multisampling);
Raylib.InitWindow(540, 990, "HexBurst bare window");
if (!Raylib.IsWindowReady()) return 1;
int monitor = Raylib.GetCurrentMonitor();
// The game's opening size: nine tenths of the monitor's height, in the world's shape; or the size asked for.
int height = size?.Height ?? (int)MathF.Round(Raylib.GetMonitorHeight(monitor) * 0.9f);
int width = size?.Width ?? (int)MathF.Round(height * worldWidth / worldHeight);
Raylib.SetWindowSize(width, height);
if (size is not null) Raylib.SetWindowPosition(0, 0);
Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
int refresh = Raylib.GetMonitorRefreshRate(monitor);
Raylib.SetTargetFPS(refresh is >= 30 and <= 360 ? refresh : 60);

string fontPath = Path.Combine(AppContext.BaseDirectory, "Comfortaa-Bold.ttf");
Font font = File.Exists(fontPath) ? Raylib.LoadFontEx(fontPath, 48, null, 0) : Raylib.GetFontDefault();
Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);

Color[] colours = [Color.Red, Color.Orange, Color.Yellow, Color.Green, Color.SkyBlue, Color.Blue, Color.Purple];
var stats = new FrameStats();
while (!Raylib.WindowShouldClose() && stats.Frames < frames)
{
    stats.Ticked(1, 0);
    long drawing = Stopwatch.GetTimestamp();
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(20, 24, 40, 255));
    float scale = MathF.Min(Raylib.GetScreenWidth() / worldWidth, Raylib.GetScreenHeight() / worldHeight);
    var origin = new Vector2((Raylib.GetScreenWidth() - worldWidth * scale) / 2, (Raylib.GetScreenHeight() - worldHeight * scale) / 2);
    for (int row = 0; row < 12; row++)
    {
        int count = row % 2 == 0 ? 8 : 7;
        for (int col = 0; col < count; col++)
        {
            var at = origin + new Vector2(radius + col * 2 * radius + (row % 2) * radius, 120 + radius + row * radius * 1.732f) * scale;
            Raylib.DrawCircleV(at, radius * scale * 0.97f, colours[(row + col) % colours.Length]);
        }
    }
    Raylib.DrawTextEx(font, "Level 1", origin + new Vector2(20, 20) * scale, 36 * scale, 0.4f, Color.RayWhite);
    Raylib.DrawTextEx(font, "Score 12345", origin + new Vector2(260, 20) * scale, 30 * scale, 0.3f, Color.RayWhite);
    Raylib.DrawTextEx(font, "Shots 20", origin + new Vector2(20, 740) * scale, 30 * scale, 0.3f, Color.RayWhite);
    Rlgl.DrawRenderBatchActive();
    long drawn = Stopwatch.GetTimestamp() - drawing;
    Raylib.EndDrawing();
    stats.Drawn(drawn);
}
if (File.Exists(fontPath)) Raylib.UnloadFont(font);
Raylib.CloseWindow();
if (statsFile is not null) stats.Report().Write(statsFile);
return 0;
