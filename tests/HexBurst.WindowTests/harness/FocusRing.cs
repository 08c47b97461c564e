using System.Numerics;
using HexBurst.Screens.Common;

namespace HexBurst.WindowTests.Harness;

/// <summary>
/// Whether a button shows the focus ring of the keys and the pad: its bright line a little above the button's top
/// edge and as far below its bottom one. Both are looked at, since buttons stacked with a narrow gap (the pause
/// panel's) put one's ring in the same band above the next one's top edge.
/// </summary>
public static class FocusRing
{
    public static Func<Screenshot, string?> Ring((Vector2 At, Vector2 Size) button, string what) => shot =>
        Seen(shot, button) ? null : $"{what} should have the focus ring over its top edge, but {BandText(shot, button)}";

    public static Func<Screenshot, string?> NoRing((Vector2 At, Vector2 Size) button, string what) => shot =>
        !Seen(shot, button) ? null : $"{what} should show no focus ring, but {BandText(shot, button)}";

    /// <summary>What every check finds wrong with the screenshot; none when all pass.</summary>
    public static List<string> Problems(Screenshot shot, params Func<Screenshot, string?>[] checks) =>
        checks.Select(c => c(shot)).OfType<string>().ToList();

    // The ring's line runs a few units outside the edge; a band from the edge up to 16 units past it holds it.
    private static bool Seen(Screenshot shot, (Vector2 At, Vector2 Size) button) =>
        Lit(Band(shot, button, 1)) && Lit(Band(shot, button, -1));

    private static bool Lit(IEnumerable<Engine.Rgba> band) => band.Any(c => Colours.Distance(c, UiPalette.Focus) <= 40);

    private static string BandText(Screenshot shot, (Vector2 At, Vector2 Size) button) =>
        $"the band over it shows {string.Join(' ', Band(shot, button, 1).Select(Colours.Hex))} and the band under it {string.Join(' ', Band(shot, button, -1).Select(Colours.Hex))}";

    /// <summary>The pixels from the top edge up (<paramref name="side"/> 1) or from the bottom edge down (−1).</summary>
    private static IEnumerable<Engine.Rgba> Band(Screenshot shot, (Vector2 At, Vector2 Size) button, int side)
    {
        var box = new Letterbox(shot.Width, shot.Height);
        // Off the label's column, so the button's own pale text is never taken for the ring.
        var x = button.At.X - button.Size.X / 2f + 24f;
        float edge = button.At.Y + side * button.Size.Y / 2f;
        for (float d = 2f; d <= 16f; d += 1f) yield return shot.At(box.ToScreen(new Vector2(x, edge + side * d)));
    }
}
