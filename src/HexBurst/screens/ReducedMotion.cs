namespace HexBurst.Screens;

/// <summary>
/// The player's wish for less motion, read here and nowhere else: with it on, panels fade in without growing or
/// shaking, a win throws no confetti and stars appear without their pop. Nothing sets it yet but tests; a setting
/// can set it later without touching what reads it.
/// </summary>
public static class ReducedMotion
{
    public static bool On { get; set; }

    internal static void ResetStatics() => On = false;
}
