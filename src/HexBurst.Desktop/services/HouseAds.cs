using HexBurst.Engine;
using HexBurst.Language;
using HexBurst.Scenes;
using HexBurst.Screens.Common;
using HexBurst.Services;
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

    /// <summary>The ads in English, as the gallery names them.</summary>
    public static IReadOnlyList<HouseAd> All { get; } = In(WordTable.For(Languages.English));

    /// <summary>The ads in the words of <paramref name="words"/>: the arcade's first, then stages 1 to 9.</summary>
    public static IReadOnlyList<HouseAd> In(WordTable words)
    {
        var ads = new List<HouseAd> { Make(words, 0, "arcade", CardOf(UiPalette.Stage(10)), UiPalette.Stage(10)) };
        for (int stage = 1; stage <= 9; stage++)
            ads.Add(Make(words, stage, $"stage{stage}", CardOf(Art.ArtPalette.StagePosters[stage].Top), UiPalette.Stage(stage)));
        return ads;
    }

    private static HouseAd Make(WordTable words, int stage, string picture, Rgba card, Rgba accent)
    {
        var text = HouseAdWords.Of(words, stage);
        return new(text.Headline, text.Body, text.Banner, text.Action, "HexBurst", Picture(picture), Icon(picture), card, accent);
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
