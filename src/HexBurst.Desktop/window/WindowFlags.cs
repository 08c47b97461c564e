using Raylib_cs;

namespace HexBurst.Desktop.Window;

/// <summary>
/// The flags the game's window is opened with; bench/window's bare window opens with the same, so the two are
/// compared like with like.
/// </summary>
public static class WindowFlags
{
    // Hidden until it has its size and place on the monitor, so it never shows at its first size and jumps.
    // No multisampling: every edge is smoothed in its texture (the art, the panels' corners), and on a software
    // renderer the hint alone doubles the cost of each frame.
    // Running on when minimised: raylib otherwise waits for the window's next event inside its poll, which stops
    // the frame loop and with it the feeding of the music's stream (the loop rests by itself, see FrameRest).
    public const ConfigFlags Opening = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HiddenWindow | ConfigFlags.AlwaysRunWindow;
}
