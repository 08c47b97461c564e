namespace HexBurst.Engine;

/// <summary>
/// The game's packaged resources by name. The game registers its embedded texts at start; a player's own
/// file can replace one (a level pack passed on the command line).
/// </summary>
public sealed class PackagedResources
{
    private readonly Dictionary<string, object> _byName = new(StringComparer.Ordinal);

    public void Register(string name, object resource) => _byName[name] = resource;

    public void Remove(string name) => _byName.Remove(name);

    public object? Find(string name) => _byName.GetValueOrDefault(name);

    /// <summary>The text resource of that name; none when missing or not text.</summary>
    public TextResource? FindText(string name) => Find(name) as TextResource;
}
