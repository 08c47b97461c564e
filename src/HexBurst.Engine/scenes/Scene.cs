namespace HexBurst.Engine;

/// <summary>A loaded scene: its name, build index and root objects.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];
    private readonly Runtime _runtime;

    internal Scene(Runtime runtime, string name, int buildIndex)
    {
        _runtime = runtime;
        Name = name;
        BuildIndex = buildIndex;
    }

    /// <summary>The run the scene belongs to, for layouts that read the run's store, log or audio.</summary>
    public Runtime Runtime => _runtime;

    public string Name { get; }
    public int BuildIndex { get; }
    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>Creates a live root object in this scene (or a child of <paramref name="parent"/>).</summary>
    public SceneObject Create(string name, SceneObject? parent = null, string tag = "")
    {
        var obj = new SceneObject(name, tag);
        if (parent is not null) parent.AddChild(obj);
        else Add(obj);
        return obj;
    }

    /// <summary>Places a detached object tree in the scene and creates its components.</summary>
    public SceneObject Add(SceneObject obj)
    {
        if (obj.Runtime is not null) throw new InvalidOperationException($"'{obj.Name}' is already in a scene");
        if (obj.Parent is not null) throw new InvalidOperationException($"'{obj.Name}' is a child of '{obj.Parent.Name}'; add its root");
        _roots.Add(obj);
        _runtime.Adopt(obj);
        return obj;
    }

    internal void AddRoot(SceneObject obj) => _roots.Add(obj);
    internal bool RemoveRoot(SceneObject obj) => _roots.Remove(obj);
}
