namespace HexBurst.Engine;

/// <summary>Sorting orders that the game's screens and the outside services' overlay share.</summary>
public static class Layers
{
    /// <summary>
    /// The outside services' banners: above every screen's own content, under its dialogs, so the dimming under a
    /// dialog covers a banner as it covers the rest of the view.
    /// </summary>
    public const int Banner = 390;

    /// <summary>The lowest order of a dialog and the dimming sheet under it.</summary>
    public const int Dialogs = 400;
}
