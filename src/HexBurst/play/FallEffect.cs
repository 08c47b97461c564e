using System.Numerics;
using HexBurst.Board;
using HexBurst.Engine;

namespace HexBurst.Play;

/// <summary>Throws or drops its object under gravity, in game time, and destroys it once it is below a line.</summary>
public sealed class FallEffect : Component
{
    public float gravity = 5f;
    public float initialVelocity = 10f;
    public float initialAngle;
    public float lowerLimit;
    private Placement _trans = null!;
    private Vector2 _velocity;
    private Vector2 _gravity;

    protected override void OnSceneStart()
    {
        _trans = Placement;
        _velocity = initialVelocity * BoardGeometry.Direction(initialAngle);
        _gravity = new Vector2(0, -gravity);
    }

    protected override void OnFrame()
    {
        float dt = Run.Clock.DeltaTime;
        _trans.MoveBy(_velocity * dt + 0.5f * _gravity * dt * dt);
        _velocity += _gravity * dt;
        if (_trans.Position.Y <= lowerLimit) Object.Destroy();
    }
}
