using HexBurst.Engine;

namespace HexBurst.Play;

/// <summary>On the bullet template: each copy, made at the launcher's mouth while the player aims, marks the aim line.</summary>
public sealed class AimMarker : Component
{
    protected override void OnCreated()
    {
        var line = Run.Scenes.FindAll<AimLine>().FirstOrDefault();
        line?.Mark(Placement.Position, Placement.Rotation.Z + 90f);
    }
}
