using HexBurst.Board;
using HexBurst.Play;

namespace HexBurst.Bot;

/// <summary>
/// What a choice of aim needs besides the board: the loaded colour and the preview's, how many bubbles have parked
/// since the ceiling last came down and how many bring it down, and the touch test's margin.
/// </summary>
public readonly record struct AimSituation(Bubble.Type Colour, Bubble.Type? Next, int ParkedSinceDescent, int TimeBeforeNewRoot, float Epsilon)
{
    public static AimSituation Of(BubbleManager manager, Bubble.Type colour) =>
        new(colour, manager.NextColour, manager.ParkedSinceDescent, manager.timeBeforeNewRoot, manager.collisionEpsilon);
}
