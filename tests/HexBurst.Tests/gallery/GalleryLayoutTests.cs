using HexBurst.Engine;
using HexBurst.Gallery;
using HexBurst.Language;
using HexBurst.Settings;

namespace HexBurst.Tests.Gallery;

/// <summary>
/// Every gallery state lays its texts out cleanly, measured by the window's font, in every language the game
/// speaks and at every text size the player can choose: each size put in force on the state on screen, as the
/// settings do, so the check also holds the change to taking effect at once.
/// </summary>
public sealed class GalleryLayoutTests
{
    private static readonly StandInRunServices _services = new();

    public static TheoryData<string, string> StatesInEveryLanguage()
    {
        var data = new TheoryData<string, string>();
        foreach (string state in GalleryTests.States())
            foreach (var code in Languages.Known)
                data.Add(state, code);
        return data;
    }

    [Theory]
    [MemberData(nameof(StatesInEveryLanguage))]
    public void Every_text_of_a_state_fits_its_panel_and_the_view_and_overlaps_no_other_at_every_text_size(string name, string language)
    {
        using var session = new GallerySession(GalleryStates.Chosen(name, _services), _services, null, null, TextWriter.Null, logToConsole: false,
            language: language);
        var faults = new List<string>();
        // Up to the largest and back: what a larger size moved returns to its place.
        foreach (int size in (int[])[.. TextSettings.Sizes, .. TextSettings.Sizes.Reverse()])
        {
            PlayerSettings.Use(session.Run, size);
            faults.AddRange(LayoutCheck.Faults(session.Run, TestFont.Metrics).Select(f => $"{size} %: {f}"));
        }
        Assert.True(faults.Count == 0, $"{name} in {language}:\n{string.Join('\n', faults.Distinct())}");
    }
}
