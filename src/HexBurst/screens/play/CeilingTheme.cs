using HexBurst.Engine;
using HexBurst.Scenes;
using HexBurst.Screens.Menu;

namespace HexBurst.Screens.Play;

/// <summary>Dresses the compressor's body in the colours of the stage being played (the arcade's in the arcade) as the play scene starts.</summary>
public sealed class CeilingTheme : Component
{
    public SpriteView Body = null!;

    protected override void OnSceneStart() => Body.Sprite = Art.CompressorBody(Theme());

    /// <summary>The mode choice's stage, 1 to 9, or <see cref="Art.ArcadeCeiling"/>; stage 1's for a level of no stage.</summary>
    public static int Theme() => GUIMANAGER.Instance switch
    {
        { Arcade: true } => Art.ArcadeCeiling,
        { Levels: true } menu => Math.Max(1, LevelMANAGER.StageOf(menu.Number)),
        _ => 1,
    };
}
