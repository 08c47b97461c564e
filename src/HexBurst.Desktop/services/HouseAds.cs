using HexBurst.Engine;
using HexBurst.Scenes;
using HexBurst.Screens.Common;
using HexBurst.StandIns;

namespace HexBurst.Desktop.Services;

/// <summary>
/// The game's own ads, which the desktop shows where a phone would show a network's: each of the nine
/// stages and the arcade mode, each in its stage's colour. The backend paints the pictures by name.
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
                "Play now", "HexBurst", Picture("arcade"), Icon("arcade"), CardOf(UiPalette.Stage(10)), UiPalette.Stage(10)),
        };
        for (int stage = 1; stage <= 9; stage++)
        {
            ads.Add(new($"Stage {stage}", $"Levels {100 * (stage - 1) + 1} to {100 * stage} are waiting",
                $"Stage {stage}: 100 levels to clear", "Play", "HexBurst", Picture($"stage{stage}"), Icon($"stage{stage}"),
                CardOf(Art.ArtPalette.StagePosters[stage].Top), UiPalette.Stage(stage)));
        }
        return ads;
    }

    /// <summary>The page's card in the colour of the ad's picture: a deep shade of it, dark enough for the page's pale text.</summary>
    public static Rgba CardOf(Rgba accent)
    {
        const float keep = 0.3f;
        Rgba night = UiPalette.Night;
        byte Mix(byte a, byte b) => (byte)MathF.Round(a * keep + b * (1 - keep));
        return new Rgba(Mix(accent.R, night.R), Mix(accent.G, night.G), Mix(accent.B, night.B));
    }
}
