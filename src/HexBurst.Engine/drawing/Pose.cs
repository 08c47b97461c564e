using System.Numerics;

namespace HexBurst.Engine;

/// <summary>
/// How an object is drawn apart from where it stands: an offset, a scale, a turn, a fade and a clip, for motion
/// that is only for the eye (a pop-up rising, a board easing down, a panel fading in). Nothing in the rules reads
/// it: positions, hit tests and the board stay where the placement says. The renderer composes the poses of an
/// object and of its parents, each about its own object's position.
/// </summary>
public sealed class Pose : Component
{
    /// <summary>World units added to where the object and its children are drawn.</summary>
    public Vector2 Offset;

    /// <summary>Scales the object's and its children's drawing about the object's position.</summary>
    public float Scale = 1f;

    /// <summary>Degrees added to the turn of the object's and its children's drawing, about the object's position.</summary>
    public float Degrees;

    /// <summary>0 (not drawn) to 1, multiplied into every colour drawn for the object and its children.</summary>
    public float Alpha = 1f;

    /// <summary>Where the object and its children may be drawn; anywhere in the view when unset.</summary>
    public WorldRect? Clip;

    protected internal override bool Idle => true;

    /// <summary>The pose on <paramref name="obj"/>, added at rest when it has none.</summary>
    public static Pose On(SceneObject obj) => obj.Get<Pose>() ?? obj.Add<Pose>();

    /// <summary>Back to drawing the object exactly where it stands.</summary>
    public void Rest()
    {
        Offset = Vector2.Zero;
        Scale = 1f;
        Degrees = 0f;
        Alpha = 1f;
    }
}
