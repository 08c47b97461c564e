
namespace HexBurst.Play;

/// <summary>
/// The lists a shot preview's flood fills work in, kept by whoever previews shots by the thousand (the bot) so
/// that previewing allocates nothing once they have grown (from the start, given room for every cell).
/// </summary>
public sealed class PreviewBuffers(int cells = 0)
{
    public readonly Queue<Index> Queue = new(cells);
    public readonly List<Index> Group = new(cells);
    public readonly List<Index> Unlinked = new(cells);
}
