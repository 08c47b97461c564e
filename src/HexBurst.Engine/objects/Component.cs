namespace HexBurst.Engine;

/// <summary>
/// Behaviour attached to a scene object. The run calls, in this order over its life:
/// <see cref="OnCreated"/> when it is added to a live object (or its object is copied from a template),
/// <see cref="OnSceneStart"/> before its first frame, <see cref="OnFrame"/> once per game tick while it is
/// enabled and its object shown, <see cref="OnShown"/> whenever its object is shown again, and <see cref="OnDestroyed"/> at the end of the frame its object was destroyed in.
/// </summary>
public abstract class Component
{
    public SceneObject Object { get; internal set; } = null!;

    public bool Enabled { get; set; } = true;

    internal bool WasCreated { get; set; }
    internal bool HasStarted { get; set; }

    public Placement Placement => Object.Placement;

    /// <summary>The run this component's object lives in.</summary>
    protected Runtime Run => Object.Runtime ?? throw new InvalidOperationException($"{GetType().Name} on template '{Object.Name}' is not running");

    /// <summary>True while the component's object exists in a run.</summary>
    public bool Alive => Object is { IsDestroyed: false, Runtime: not null };

    /// <summary>
    /// True for a component with no scene-start or frame work at all (pictures, labels, plain data): the frame
    /// walk leaves it out. Its creation and destruction still run.
    /// </summary>
    protected internal virtual bool Idle => false;

    protected internal virtual void OnCreated() { }
    protected internal virtual void OnSceneStart() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnDestroyed() { }

    /// <summary>
    /// Called at once when the component's own object goes from hidden to shown (not when a parent is shown), so
    /// a motion that plays on showing can start from its first pose before the object is drawn.
    /// </summary>
    protected internal virtual void OnShown() { }

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of game (scaled) time.</summary>
    protected void CallLater(Action action, float seconds) => Run.Calls.After(this, seconds, action);

    internal Component CloneFor()
    {
        var copy = (Component)MemberwiseClone();
        copy.WasCreated = false;
        copy.HasStarted = false;
        copy.Object = null!;
        return copy;
    }
}

public static class ComponentExtensions
{
    /// <summary>True for a component whose scene object exists; false for none or a destroyed one.</summary>
    public static bool Exists(this Component? component) => component is not null && component.Alive;

    public static bool Exists(this SceneObject? obj) => obj is { IsDestroyed: false };
}
