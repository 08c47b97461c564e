using System.Numerics;
using HexBurst.Board;
using HexBurst.Play;
using HexBurst.Replays;
using HexBurst.Tests.Play;

namespace HexBurst.Tests.Replays;

/// <summary>
/// A level played to its result through the touch input, as a player would, in a window of its own size: each
/// shot presses at the pair of its colour, drags a little and lets go. What it leaves is the recording.
/// </summary>
internal static class RecordedGame
{
    /// <summary>Two pairs at the top: the left of colour 0, the right of colour 1.</summary>
    public static readonly string Level = PlayScene.Text(["0"], ["00----11"]);

    public static Replay Play(PlayScene play, float windowWidth = 1280, float windowHeight = 720)
    {
        play.Run.Camera.SetWindow(windowWidth, windowHeight);
        for (int shot = 0; shot < 60 && !BubbleManager.ResultShown; shot++)
        {
            float side = play.Manager.ShooterColour == Bubble.Type.Color1 ? -1 : 1;
            var touch = play.Run.Touch;
            touch.PointerPressed(Screen(play, side * (150 + shot % 5 * 9), 260));
            play.Run.Tick();
            touch.PointerMoved(Screen(play, side * (170 + shot % 3 * 7), 300.5f));
            play.Run.Run(3);
            touch.PointerReleased(Screen(play, side * (170 + shot % 3 * 7), 300.5f));
            play.Run.RunUntil(() => !play.Manager.Fired, 400);
            // The level screen shows a result the frame after the park; and a player pauses between shots.
            play.Run.Run(1 + shot % 4);
        }
        return LevelTape.Last ?? throw new InvalidOperationException("the level ended without a recording");
    }

    private static Vector2 Screen(PlayScene play, float x, float y) => play.Run.Camera.WorldToScreen(new Vector3(x, y, 0));
}
