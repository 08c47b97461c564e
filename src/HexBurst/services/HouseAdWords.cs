using HexBurst.Language;
using HexBurst.Screens.Menu;

namespace HexBurst.Services;

/// <summary>What the game's own ads say, in a language: each stage's (1 to 9), and the arcade mode's (stage 0).</summary>
public static class HouseAdWords
{
    public readonly record struct Text(string Headline, string Body, string Banner, string Action);

    public static Text Of(WordTable words, int stage)
    {
        string Format(string key, params object[] args) => string.Format(words.Culture, words.Get(key), args);
        if (stage == 0) return new(words.Get("ad.arcade"), words.Get("ad.arcade.body"), words.Get("ad.arcade.banner"), words.Get("ad.arcade.action"));
        int first = GUIMANAGER.LevelsPerStage * (stage - 1) + 1;
        return new(Format("menu.stage", stage), Format("ad.stage.body", first, first + GUIMANAGER.LevelsPerStage - 1),
            Format("ad.stage.banner", stage, GUIMANAGER.LevelsPerStage), words.Get("menu.play"));
    }
}
