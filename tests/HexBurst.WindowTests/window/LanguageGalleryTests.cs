using System.Numerics;
using HexBurst.Engine;
using HexBurst.Screens.Common;
using HexBurst.WindowTests.Harness;
using static HexBurst.WindowTests.Harness.PixelChecks;

namespace HexBurst.WindowTests.Window;

/// <summary>
/// The menu (its page of level buttons, and under its exit question) and a result panel in German and in the
/// pseudo-language, in the real window
/// with its own font: laid out as in English, every text in place by the window's measure, and kept as
/// gallery-NAME-LANGUAGE.png in the artifacts.
/// </summary>
public class LanguageGalleryTests(SharedDisplay screen) : IClassFixture<SharedDisplay>
{
    private static readonly Dictionary<string, Func<Screenshot, string?>[]> _checks = new()
    {
        ["exit"] =
        [
            Fill(new Vector2(-175, 100), UiPalette.Card, "the question's card above its words", 10),
            // Near the buttons' upper outer corners, clear of their longer words.
            Fill(new Vector2(-150, -20), UiPalette.Danger, "the Yes button"),
            Fill(new Vector2(150, -20), UiPalette.Primary, "the No button"),
        ],
        ["levels"] =
        [
            // Level 13, the next to play: its open button in the stage's colour, left of its number.
            Fill(new Vector2(-26, 40), UiPalette.Stage(1), "the level 13 button"),
            Not(new Vector2(62, 40), UiPalette.Stage(1), "the level 14 button, locked"),
        ],
        ["level-complete"] =
        [
            Fill(new Vector2(-170, 0), UiPalette.Card, "the card", 10),
            Fill(new Vector2(-110, 11), UiPalette.Primary, "the first button"),
            GalleryTests.Text(169, UiPalette.Accent, "the title in gold"),
        ],
    };

    [SkippableTheory]
    [InlineData("exit", "de")]
    [InlineData("exit", "qps")]
    [InlineData("levels", "de")]
    [InlineData("levels", "qps")]
    [InlineData("level-complete", "de")]
    [InlineData("level-complete", "qps")]
    // The largest text size: the question's words grow on the same card.
    [InlineData("exit", "de", 150)]
    [InlineData("exit", "qps", 150)]
    public void A_state_in_another_language_shows_its_screen_with_every_text_in_place(string state, string language, int textSize = 100)
    {
        Tools.Need(Tools.Window);
        var display = screen.Fresh();
        using var game = GameRun.Start(display.Name, ["--show", state, "--language", language, "--text-size", $"{textSize}"]);
        string window = game.WaitForWindow(TimeSpan.FromSeconds(30));
        Assert.True(Wait.Until(() => game.Process.Stderr.Contains($"gallery: {state}: ", StringComparison.Ordinal), TimeSpan.FromSeconds(30)),
            $"the gallery never checked {state}; stderr: {game.Process.Stderr}");
        WindowProbe.Until(game, window, s => _checks[state].Select(c => c(s)).OfType<string>().ToList(), textSize == 100 ? $"gallery-{state}-{language}" : $"gallery-{state}-{language}-{textSize}");
        string log = game.Process.Stderr;
        Assert.Contains($"language {language}, text size {textSize} %", log, StringComparison.Ordinal);
        Assert.Contains($"gallery: {state}: every text in place", log, StringComparison.Ordinal);
        Assert.DoesNotContain("[error]", log, StringComparison.Ordinal);
    }
}
