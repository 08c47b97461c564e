using HexBurst.Engine;

namespace HexBurst.Screens.Common;

/// <summary>Moves its object steadily along its own up axis, 50 world units per second of game time, for as long as it exists.</summary>
public sealed class LineRendere : Component
{
    public const float Speed = 50f;

    protected override void OnFrame() => Placement.MoveUp(Speed * Run.Clock.DeltaTime);
}
