namespace HexBurst.Play;

public sealed partial class BubbleManager
{
    /// <summary>Why bubbles leave the board: a completed group, or cut off from the top.</summary>
    public enum RemoveType
    {
        ChainRemoval = 0,
        UnlinkRemoval = 1,
    }
}
