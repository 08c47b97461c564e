using HexBurst.Engine;

namespace HexBurst.StandIns;

/// <summary>
/// A page that an outside service puts over the whole view (an interstitial, a video, the achievements
/// screen). <see cref="OnOpened"/> and <see cref="OnClosed"/> run on the frame loop's thread when the page
/// appears and when the player closes it.
/// </summary>
public sealed class FullScreenPage
{
    public required string Title { get; init; }
    public string Body { get; init; } = "";
    public Sprite? Picture { get; init; }

    /// <summary>The house ad the page shows, if it is one: its card takes the ad's colours, and its foot the call to action and who it is from.</summary>
    public HouseAd? Ad { get; init; }

    /// <summary>Lines listed under the title (the achievements); at most <see cref="OverlayLayer.MaxLines"/> are drawn.</summary>
    public IReadOnlyList<string> Lines { get; init; } = [];

    /// <summary>Rows listed under the title, each with a line under it (the achievements); <see cref="OverlayLayer.MaxEntries"/> to a page, turned with the page's controls.</summary>
    public IReadOnlyList<PageEntry> Entries { get; init; } = [];

    /// <summary>The small mark in the corner ("Ad", "Test ad").</summary>
    public string Badge { get; init; } = "";

    /// <summary>Where the page is from, for the log and tests ("interstitial", "video network").</summary>
    public string Source { get; init; } = "";

    /// <summary>A line that may change while the page is up (a video's progress).</summary>
    public string Status { get; internal set; } = "";

    public Action? OnOpened { get; init; }
    public Action? OnClosed { get; init; }
}
