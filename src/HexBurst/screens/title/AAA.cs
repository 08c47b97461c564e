using HexBurst.Engine;

namespace HexBurst.Screens.Title;

/// <summary>The start-up hand-off: 3 s of game time after its scene starts, it moves on to build scene 1.</summary>
public sealed class AAA : Component
{
    public const float Wait = 3.0f;

    protected override void OnSceneStart() => CallLater(Up, Wait);

    public void Up() => Run.Scenes.Load(1);
}
