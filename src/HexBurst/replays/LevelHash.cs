using System.Security.Cryptography;
using System.Text;
using HexBurst.LevelStore;

namespace HexBurst.Replays;

/// <summary>
/// What a recording checks its level text by: the SHA-256 of the cells the set-up lays out. In the levels mode
/// that is the one level played, so a recording stays good while other levels of the text change; the arcade
/// draws its board from all of them with the seed, so there it is every level of the text.
/// </summary>
public static class LevelHash
{
    /// <summary>The hash for a mode and level over a text's levels; a level the text lacks hashes as "missing".</summary>
    public static string Of(IReadOnlyList<LevelData> levels, bool arcade, int level)
    {
        var text = new StringBuilder();
        if (arcade)
            foreach (var l in levels) Append(text, l);
        else if (level >= 0 && level < levels.Count) Append(text, levels[level]);
        else return "missing";
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())));
    }

    private static void Append(StringBuilder text, LevelData level)
    {
        for (int row = 0; row < level.data.GetLength(0); row++)
        {
            for (int col = 0; col < level.data.GetLength(1); col++) text.Append(level.data[row, col]);
            text.Append('\n');
        }
        text.Append('\n');
    }
}
