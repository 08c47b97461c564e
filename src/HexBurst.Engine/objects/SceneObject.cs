namespace HexBurst.Engine;

/// <summary>
/// An object of a scene: a name, a tag, a shown flag, a placement, children and components.
/// An object made with the constructor and never added to a scene is a template: its components are
/// not created and never run until a copy of it is placed in a scene.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];

    public SceneObject(string name, string tag = "")
    {
        Name = name;
        Tag = tag;
        Placement = new Placement(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; }
    public Placement Placement { get; }
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The object's own shown flag.</summary>
    public bool ShownSelf { get; private set; } = true;

    /// <summary>Shown when it and every parent are shown.</summary>
    public bool Shown => ShownSelf && (Parent?.Shown ?? true);

    /// <summary>Set once the end of the frame in which it was destroyed has passed.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>The run the object lives in; none for a template.</summary>
    public Runtime? Runtime { get; private set; }

    public bool IsTemplate => Runtime is null;

    /// <summary>Survives scene loads (only meaningful for a root object).</summary>
    public bool KeepsAcrossLoads { get; private set; }

    public void Show(bool shown)
    {
        if (ShownSelf == shown) return;
        ShownSelf = shown;
        if (Runtime is null) return;
        Runtime.Scenes.Changed();
        if (shown && !IsDestroyed) Runtime.Shown(this);
    }

    public void KeepAcrossLoads()
    {
        var root = this;
        while (root.Parent is not null) root = root.Parent;
        root.KeepsAcrossLoads = true;
    }

    public T Add<T>(Action<T>? setup = null) where T : Component, new()
    {
        var component = new T();
        Attach(component);
        setup?.Invoke(component);
        if (Runtime is not null) Runtime.Created(component);
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t) return t;
        return null;
    }

    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}");

    public SceneObject AddChild(SceneObject child)
    {
        if (child.Parent is not null) throw new InvalidOperationException($"'{child.Name}' already has a parent");
        if (child.Runtime is not null && child.Runtime != Runtime)
            throw new InvalidOperationException($"'{child.Name}' lives in another run");
        for (var up = this; up is not null; up = up.Parent)
            if (up == child) throw new InvalidOperationException($"'{child.Name}' cannot become a child of its own descendant '{Name}'");
        // A live root moved under another object stops being a root, or the run would walk it twice.
        if (child.Runtime is not null) child.Runtime.Scenes.Unroot(child);
        child.Parent = this;
        _children.Add(child);
        if (Runtime is not null && child.Runtime is null) Runtime.Adopt(child);
        Runtime?.Scenes.Changed();
        return child;
    }

    public SceneObject Child(int index) => _children[index];

    public SceneObject? FindChild(string name)
    {
        foreach (var c in _children)
        {
            if (c.Name == name) return c;
            if (c.FindChild(name) is { } deeper) return deeper;
        }
        return null;
    }

    /// <summary>Asks the run to destroy this object (and its children) at the end of the frame.</summary>
    public void Destroy()
    {
        if (Runtime is null) throw new InvalidOperationException($"template '{Name}' cannot be destroyed");
        Runtime.Scenes.MarkForDestroy(this);
    }

    /// <summary>This object and all its descendants, parents first.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var c in _children)
            foreach (var d in c.SelfAndDescendants())
                yield return d;
    }

    public override string ToString() => Name;

    internal void Attach(Component component)
    {
        component.Object = this;
        _components.Add(component);
        Runtime?.Scenes.Changed();
    }

    internal void Bind(Runtime runtime)
    {
        foreach (var o in SelfAndDescendants()) o.Runtime = runtime;
    }

    internal void Detach()
    {
        Parent?._children.Remove(this);
        Parent = null;
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    /// <summary>A deep copy of the object tree with shallow copies of every component's fields.</summary>
    internal SceneObject CloneTree()
    {
        var copy = new SceneObject(Name, Tag) { ShownSelf = ShownSelf };
        copy.Placement.CopyFrom(Placement);
        foreach (var c in _components) copy.Attach(c.CloneFor());
        foreach (var child in _children)
        {
            var childCopy = child.CloneTree();
            childCopy.Parent = copy;
            copy._children.Add(childCopy);
        }
        return copy;
    }
}
