using System.Numerics;
using HexBurst.Board;
using HexBurst.Engine;
using HexBurst.Motion;

namespace HexBurst.Play;

/// <summary>
/// What the controller shows beyond the rules: the flying bubble's trail, the sparks of a burst, the spin of a
/// falling bubble, the count of a big drop and the ceiling's slide. None of it draws from the game's random
/// source or moves a position the rules read, so a seeded game plays the same with or without it.
/// </summary>
public sealed partial class BubbleManager
{
    /// <summary>Dropped bubbles from this many on show their count.</summary>
    public const int BigDrop = 4;

    /// <summary>The colour of each bubble type (index = type), for its trail and its sparks.</summary>
    public Rgba[] colours = [];
    /// <summary>The sparks of every burst; none in a scene without them.</summary>
    public Particles? sparks;
    /// <summary>Eases the board and the ceiling down after a descent; none in a scene without it.</summary>
    public BoardSlide? slide;
    /// <summary>The count of a big drop; none in a scene without it.</summary>
    public TextLabel? dropCount;
    /// <summary>The board's frame: falling bubbles are drawn inside it.</summary>
    public WorldRect frame = new(-float.MaxValue, -float.MaxValue, float.MaxValue, float.MaxValue);

    private Rgba ColourOf(Bubble.Type type) => (int)type is var i && i >= 0 && i < colours.Length ? colours[i] : Rgba.White;

    private static void SetTrail(Bubble? bubble, bool on)
    {
        if (bubble.Exists() && bubble!.Object.Get<Trail>() is { } trail) trail.Emitting = on;
    }

    /// <summary>A removed bubble throws sparks in its colour and turns as it falls, away from the side it was thrown to.</summary>
    private void ShowRemoval(Bubble b, Vector3 position, float angle, float speed, int order)
    {
        // Lighter than the bubble, so the sparks glow against the field rather than sink into it.
        var c = ColourOf(b.type);
        var spark = new Rgba((byte)((c.R + 255) / 2), (byte)((c.G + 255) / 2), (byte)((c.B + 255) / 2));
        sparks?.Burst(new Vector2(position.X, position.Y), spark, count: 12, speed: 380f, size: 22f);
        // A thrown bubble rolls the way it flies; dropped ones turn either way by turns, so a cascade never spins as one.
        float spin = speed == 0 ? (order % 2 == 0 ? 70f : -70f) : BoardGeometry.Direction(angle).X > 0 ? -160f : 160f;
        var clip = frame;
        b.Object.Add<Tumble>(t =>
        {
            t.Spin = spin;
            t.Frame = clip;
        });
    }

    /// <summary>From <see cref="BigDrop"/> bubbles cut off in one shot, their count rises where they fell from.</summary>
    private void ShowDrop(List<Index> dropped)
    {
        if (dropCount is null || dropped.Count < BigDrop) return;
        float x = 0, y = 0;
        foreach (var cell in dropped)
        {
            var p = Misc.IndexToPosition(_boundRect, cell, 0f);
            x += p.X;
            y += p.Y;
        }
        x /= dropped.Count;
        y /= dropped.Count;
        // Its own place: over the board, clear of the praise and the time bonus in the middle of the field.
        var label = dropCount;
        label.Text = Language.Words.Format("play.dropped", dropped.Count);
        label.Placement.Position = new Vector3(Math.Clamp(x, -120f, 120f), Math.Clamp(y, 150f, 300f), 0);
        label.Object.Show(false);
        label.Object.Show(true);
    }

    private void ShowDescent() => slide?.Descended(BoardGeometry.RowHeight);
}
