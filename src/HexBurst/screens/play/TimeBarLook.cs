using System.Numerics;
using HexBurst.Engine;
using HexBurst.Screens.Common;

namespace HexBurst.Screens.Play;

/// <summary>
/// The time bar says how much is left without being read: green while there is plenty, through amber to red as
/// it drains, and a pulse of its glow while the hurry warning is up. The pulse runs in real time, like the rest
/// of the screens' swells. It only paints: the bar's value belongs to the gameplay.
/// </summary>
public sealed class TimeBarLook : Component
{
    /// <summary>
    /// Shares of the bar: all green from <see cref="GreenFrom"/>, all amber between <see cref="AmberFrom"/> and
    /// <see cref="AmberTo"/>, all red at <see cref="RedBelow"/> and under (where the hurry warning comes), blended between.
    /// </summary>
    public const float GreenFrom = 0.6f, AmberTo = 0.45f, AmberFrom = 0.3f, RedBelow = 0.15f;

    public Slider Bar = null!;
    /// <summary>The hurry warning, whose showing the pulse follows.</summary>
    public SceneObject Warning = null!;
    /// <summary>A glow behind the bar, shown while it pulses.</summary>
    public PanelView Glow = null!;
    public float PulsesPerSecond = 2f;

    private Vector3 _rest;
    private Vector2 _glowRest;
    private float _phase;
    private bool _pulsing;

    /// <summary>True while the bar pulses for the hurry warning.</summary>
    public bool Pulsing => Warning.Shown;

    /// <summary>The bar's colour at a share of 0 to 1 left.</summary>
    public static Rgba ColourAt(float fraction)
    {
        if (fraction >= GreenFrom) return UiPalette.TimeFull;
        if (fraction > AmberTo) return Mix(UiPalette.TimeHalf, UiPalette.TimeFull, (fraction - AmberTo) / (GreenFrom - AmberTo));
        if (fraction >= AmberFrom) return UiPalette.TimeHalf;
        if (fraction > RedBelow) return Mix(UiPalette.TimeLow, UiPalette.TimeHalf, (fraction - RedBelow) / (AmberFrom - RedBelow));
        return UiPalette.TimeLow;
    }

    protected override void OnSceneStart()
    {
        _rest = Bar.Placement.LocalScale;
        _glowRest = Glow.Size;
        Glow.Object.Show(false);
    }

    protected override void OnFrame()
    {
        var colour = ColourAt(Bar.Fraction);
        if (!Pulsing)
        {
            Bar.Fill = colour;
            if (!_pulsing) return;
            _pulsing = false;
            _phase = 0;
            Bar.Placement.LocalScale = _rest;
            Glow.Object.Show(false);
            return;
        }

        // Each warning starts from rest, so its first beat grows out of the steady bar.
        _pulsing = true;
        _phase = (_phase + Run.Clock.UnscaledDeltaTime * PulsesPerSecond) % 1f;
        float swell = 0.5f * (1f - MathF.Cos(_phase * MathF.Tau));
        Bar.Fill = Mix(colour, Rgba.White, 0.35f * swell);
        Bar.Placement.LocalScale = _rest with { Y = _rest.Y * (1f + 0.4f * swell) };
        Glow.Object.Show(true);
        Glow.Size = _glowRest + new Vector2(10f, 8f) * swell;
        Glow.Corner = Glow.Size.Y / 2;
        Glow.Color = colour.WithAlpha((byte)(50 + 120 * swell));
    }

    private static Rgba Mix(Rgba from, Rgba to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        static byte Channel(byte a, byte b, float t) => (byte)MathF.Round(a + (b - a) * t);
        return new Rgba(Channel(from.R, to.R, t), Channel(from.G, to.G, t), Channel(from.B, to.B, t), Channel(from.A, to.A, t));
    }
}
