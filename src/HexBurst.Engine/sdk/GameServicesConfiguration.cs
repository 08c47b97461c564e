namespace HexBurst.Engine;

/// <summary>How the game-services platform is set up; the default sets no option.</summary>
public sealed record GameServicesConfiguration
{
    public static readonly GameServicesConfiguration Default = new();
}
