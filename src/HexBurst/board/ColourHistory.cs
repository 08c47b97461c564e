namespace HexBurst.Board;

/// <summary>
/// <see cref="Bubble"/>'s statics in one run: the bound of the colours drawn and the last two colours handed out,
/// as at class initialisation when the run starts and carried from one level to the next.
/// </summary>
internal sealed class ColourHistory
{
    public int maxNormalColorType = 8;
    public Bubble.Type _lastOne = Bubble.Type.None;
    public Bubble.Type _lastTwo = Bubble.Type.None;
}
