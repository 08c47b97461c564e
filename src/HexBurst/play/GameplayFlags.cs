namespace HexBurst.Play;

/// <summary>
/// The gameplay flags of one run, behind <see cref="BubbleManager"/>'s static members: they outlive the play
/// scene's loads and are shared with the level screen, but never with a game played by another run.
/// </summary>
internal sealed class GameplayFlags
{
    public BubbleManager? instance;
    public int CountShooter = 51;
    public bool Lwin;
    public bool Llose;
    public bool Pause;
    public bool arcadewin;
    public bool arcadelose;
    public bool ResultShown;
    public LossCause LostBy;
}
