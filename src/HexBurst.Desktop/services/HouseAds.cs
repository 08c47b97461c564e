using HexBurst.Engine;
using HexBurst.StandIns;

namespace HexBurst.Desktop.Services;

/// <summary>
/// The game's own ads, which the desktop shows where a phone would show a network's: each of the nine
/// stages and the arcade mode. The backend paints the pictures by name.
/// </summary>
public static class HouseAds
{
    public static Sprite Picture(string name) => new($"house-{name}", 280, 200);
    public static Sprite Icon(string name) => new($"house-icon-{name}", 64, 64);

    public static IReadOnlyList<HouseAd> All { get; } = Make();

    private static List<HouseAd> Make()
    {
        var ads = new List<HouseAd>
        {
            new("Arcade mode", "A new random board every game", "Arcade: a new board every game",
                "Play now", "HexBurst", Picture("arcade"), Icon("arcade")),
        };
        for (int stage = 1; stage <= 9; stage++)
        {
            ads.Add(new($"Stage {stage}", $"Levels {100 * (stage - 1) + 1} to {100 * stage} are waiting",
                $"Stage {stage}: 100 levels to clear", "Play", "HexBurst", Picture($"stage{stage}"), Icon($"stage{stage}")));
        }
        return ads;
    }
}
