namespace HexBurst.Engine;

/// <summary>
/// A looping animation, switched on and off through <see cref="Component.Enabled"/>. The backend reads
/// <see cref="Time"/> to pose the object; the game only switches it.
/// </summary>
public sealed class Animation : Component
{
    /// <summary>Which motion the backend plays ("wave", "bob", ...).</summary>
    public string Motion = "bob";

    /// <summary>Seconds of game time the animation has played.</summary>
    public float Time { get; private set; }

    protected internal override void OnFrame() => Time += Run.Clock.DeltaTime;
}
