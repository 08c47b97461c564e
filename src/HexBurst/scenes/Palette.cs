using HexBurst.Engine;

namespace HexBurst.Scenes;

/// <summary>The colours of the scenes' panels, bars and text, so every screen speaks with one palette.</summary>
public static class Palette
{
    public static readonly Rgba Night = Rgba.Hex("#1b1f3b");
    public static readonly Rgba Board = Rgba.Hex("#ffffff14");
    public static readonly Rgba BoardEdge = Rgba.Hex("#ffffff30");
    public static readonly Rgba Plate = Rgba.Hex("#3a4170");
    public static readonly Rgba Text = Rgba.Hex("#fff6e0");
    public static readonly Rgba Accent = Rgba.Hex("#ffc94a");
    public static readonly Rgba Warning = Rgba.Hex("#ff6b6b");
    public static readonly Rgba Good = Rgba.Hex("#6ee7a8");
    public static readonly Rgba Pedestal = Rgba.Hex("#00000040");
}
