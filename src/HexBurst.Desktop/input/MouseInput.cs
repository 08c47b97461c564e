using System.Numerics;
using HexBurst.Engine;
using Raylib_cs;

namespace HexBurst.Desktop.Input;

/// <summary>
/// The mouse (and a touch screen, which the X server turns into the same button events) as the first touch,
/// in window pixels. With the edge hook every press and release counts, however quick the click; without it
/// the window library's per-poll button state is the fallback. Presses and releases go through the overlay
/// router, which gives them to a page that is up before the game.
/// </summary>
public sealed class MouseInput(PointerEdgeHook? hook, OverlayRouter router, Action<string>? trace)
{
    private Vector2 _lastPosition = new(float.NaN);

    public void Feed(TouchInput touch)
    {
        Vector2 position = Raylib.GetMousePosition();
        if (hook is not null)
        {
            while (hook.TryTake(out var edge)) Send(edge);
        }
        else
        {
            if (Raylib.IsMouseButtonPressed(MouseButton.Left)) Send(new PointerEdge(true, position));
            if (Raylib.IsMouseButtonReleased(MouseButton.Left)) Send(new PointerEdge(false, position));
        }
        if (position != _lastPosition)
        {
            touch.PointerMoved(position);
            _lastPosition = position;
        }
    }

    private void Send(PointerEdge edge)
    {
        bool toGame = edge.Down ? router.Press(edge.Position) : router.Release(edge.Position);
        trace?.Invoke($"pointer {(edge.Down ? "pressed" : "released")} at {edge.Position.X:0},{edge.Position.Y:0}{(toGame ? "" : " (kept from the game)")}");
    }
}
