
namespace HexBurst.Play;

/// <summary>
/// The lists a shot's resolution works in and gives its cells in. The controller takes new ones for each
/// shot it parks (its record of the shot keeps them); whoever previews shots by the thousand (the bot) keeps
/// one set, so that previewing allocates nothing once they have grown (from the start, given room for every cell).
/// </summary>
public sealed class ShotBuffers(int cells = 0)
{
    public readonly Queue<Index> Queue = new(cells);
    public readonly List<Index> Group = new(cells);
    public readonly List<Index> Unlinked = new(cells);
}
