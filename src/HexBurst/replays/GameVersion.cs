using System.Reflection;

namespace HexBurst.Replays;

/// <summary>The game's build, as a recording names the one that made it.</summary>
internal static class GameVersion
{
    public static readonly string Current =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}
