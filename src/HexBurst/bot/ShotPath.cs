using HexBurst.Board;
using HexBurst.Play;

namespace HexBurst.Bot;

/// <summary>
/// The shape of a previewed shot's path as a person sees it: how many times it comes off a wall and how long
/// it is. The flight moves a fixed step a frame and turns at a wall a radius in from the board's edge, so the
/// path follows from the aim and the number of steps.
/// </summary>
public static class ShotPath
{
    public static (int Rebounds, float Length) Of(IBoardView board, float degrees, int steps)
    {
        float left = board.Rect.left + G.radius, right = board.Rect.right - G.radius;
        float dx = BoardGeometry.Direction(degrees).X * G.bubbleSpeed;
        float x = BoardGeometry.ShooterPoint.X;
        int rebounds = 0;
        for (int i = 0; i < steps; i++)
        {
            x += dx;
            if (x < left || x > right)
            {
                x = Math.Clamp(x, left, right);
                dx = -dx;
                rebounds++;
            }
        }
        return (rebounds, steps * G.bubbleSpeed);
    }
}
