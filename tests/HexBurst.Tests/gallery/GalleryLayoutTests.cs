using HexBurst.Engine;
using HexBurst.Gallery;

namespace HexBurst.Tests.Gallery;

/// <summary>Every gallery state lays its texts out cleanly, measured by the window's font.</summary>
public sealed class GalleryLayoutTests
{
    private static readonly StandInRunServices _services = new();

    public static TheoryData<string> States() => GalleryTests.States();

    [Theory]
    [MemberData(nameof(States))]
    public void Every_text_of_a_state_fits_its_panel_and_the_view_and_overlaps_no_other(string name)
    {
        using var session = new GallerySession(GalleryStates.Chosen(name, _services), _services, null, null, TextWriter.Null, logToConsole: false);
        var faults = LayoutCheck.Faults(session.Run, TestFont.Metrics);
        Assert.True(faults.Count == 0, $"{name}:\n{string.Join('\n', faults)}");
    }
}
