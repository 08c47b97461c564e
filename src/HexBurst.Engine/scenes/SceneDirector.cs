namespace HexBurst.Engine;

/// <summary>
/// Owns the build list, the loaded scene and the objects kept across loads. Loads and destroys asked for
/// during a frame take effect at its end, destroys first.
/// </summary>
public sealed class SceneDirector
{
    private readonly Runtime _runtime;
    private readonly IReadOnlyList<SceneLayout> _buildList;
    private readonly List<SceneObject> _kept = [];
    private readonly List<SceneObject> _toDestroy = [];
    private int? _pendingLoad;

    internal SceneDirector(Runtime runtime, IReadOnlyList<SceneLayout> buildList)
    {
        _runtime = runtime;
        _buildList = buildList;
        Active = new Scene(runtime, "(none)", -1);
    }

    public Scene Active { get; private set; }
    public IReadOnlyList<SceneLayout> BuildList => _buildList;

    /// <summary>Scenes loaded so far, the first one included: a host that measures frames tells loading ones apart by it.</summary>
    public int Loads { get; private set; }
    public bool LoadPending => _pendingLoad is not null;

    public void Load(string name)
    {
        int index = IndexOf(name);
        if (index < 0) throw new ArgumentException($"no scene named '{name}' in the build list", nameof(name));
        _pendingLoad = index;
    }

    public void Load(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= _buildList.Count)
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, "no such scene in the build list");
        _pendingLoad = buildIndex;
    }

    public void Reload() => Load(Active.BuildIndex);

    public int IndexOf(string name)
    {
        for (int i = 0; i < _buildList.Count; i++)
            if (_buildList[i].Name == name) return i;
        return -1;
    }

    /// <summary>Every live object: the loaded scene's trees and the kept ones.</summary>
    public IEnumerable<SceneObject> AllObjects()
    {
        foreach (var root in _kept.ToArray())
            foreach (var o in root.SelfAndDescendants()) yield return o;
        foreach (var root in Active.Roots.ToArray())
            foreach (var o in root.SelfAndDescendants()) yield return o;
    }

    /// <summary>
    /// Appends every live, shown object, kept ones first, parents before children, in the order of
    /// <see cref="AllObjects"/>. A hidden object's subtree is not walked at all (the menu's closed panels hold most
    /// of its objects), and the walk allocates nothing once <paramref name="into"/> has grown: the renderer runs it
    /// every drawn frame.
    /// </summary>
    public void CollectShown(List<SceneObject> into)
    {
        for (int i = 0; i < _kept.Count; i++) CollectShown(_kept[i], into);
        var roots = Active.Roots;
        for (int i = 0; i < roots.Count; i++) CollectShown(roots[i], into);
    }

    private static void CollectShown(SceneObject obj, List<SceneObject> into)
    {
        if (obj.IsDestroyed || !obj.ShownSelf) return;
        into.Add(obj);
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) CollectShown(children[i], into);
    }

    /// <summary>
    /// Appends the components that have work in a frame, of every live, shown object, kept ones first, parents
    /// before children.
    /// </summary>
    internal void CollectComponents(List<Component> into)
    {
        for (int i = 0; i < _kept.Count; i++) Collect(_kept[i], into);
        var roots = Active.Roots;
        for (int i = 0; i < roots.Count; i++) Collect(roots[i], into);
    }

    // A hidden object's components neither start nor run, and neither do its children's: the walk skips the
    // whole subtree (closed panels hold a good part of a scene).
    private static void Collect(SceneObject obj, List<Component> into)
    {
        if (obj.IsDestroyed || !obj.ShownSelf) return;
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (!components[i].Idle) into.Add(components[i]);
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i], into);
    }

    /// <summary>Components of type <typeparamref name="T"/> in the loaded scenes, shown or not.</summary>
    public List<T> FindAll<T>() where T : class
    {
        var found = new List<T>();
        foreach (var o in AllObjects())
        {
            if (o.IsDestroyed) continue;
            var components = o.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T t) found.Add(t);
        }
        return found;
    }

    public SceneObject? FindByTag(string tag)
    {
        foreach (var o in AllObjects())
            if (!o.IsDestroyed && o.Tag == tag) return o;
        return null;
    }

    public SceneObject? FindByName(string name)
    {
        foreach (var o in AllObjects())
            if (!o.IsDestroyed && o.Name == name) return o;
        return null;
    }

    /// <summary>Takes a live root object out of the root lists before it is parented.</summary>
    /// <summary>Counts changes to which objects and components the frame walks; see <see cref="Changed"/>.</summary>
    internal int Version { get; private set; }

    /// <summary>
    /// Something the frame walk depends on has changed: an object or component came or went, an object was
    /// shown or hidden, or a scene loaded. The walk's list is made again at the next frame.
    /// </summary>
    internal void Changed() => Version++;

    internal void Unroot(SceneObject obj)
    {
        Changed();
        if (!Active.RemoveRoot(obj)) _kept.Remove(obj);
    }

    internal void MarkForDestroy(SceneObject obj)
    {
        if (!obj.IsDestroyed && !_toDestroy.Contains(obj)) _toDestroy.Add(obj);
    }

    /// <summary>End of frame: destroys what was marked, then performs a pending load.</summary>
    internal void EndOfFrame()
    {
        while (_toDestroy.Count > 0)
        {
            var batch = _toDestroy.ToArray();
            _toDestroy.Clear();
            foreach (var obj in batch) DestroyNow(obj);
        }

        if (_pendingLoad is int index)
        {
            _pendingLoad = null;
            LoadNow(index);
        }
    }

    internal void LoadNow(int index)
    {
        foreach (var root in Active.Roots.ToArray())
        {
            if (root.KeepsAcrossLoads)
            {
                if (!_kept.Contains(root)) _kept.Add(root);
                Active.RemoveRoot(root);
            }
            else DestroyNow(root);
        }
        _kept.RemoveAll(o => o.IsDestroyed);

        var layout = _buildList[index];
        Active = new Scene(_runtime, layout.Name, index);
        Loads++;
        Changed();
        _runtime.Log.Info($"scene '{layout.Name}' loaded");
        layout.Build(Active);
    }

    private void DestroyNow(SceneObject obj)
    {
        Changed();
        if (obj.IsDestroyed) return;
        foreach (var o in obj.SelfAndDescendants().ToArray())
        {
            o.MarkDestroyed();
            foreach (var c in o.Components) _runtime.Destroyed(c);
        }
        if (obj.Parent is null)
        {
            Active.RemoveRoot(obj);
            _kept.Remove(obj);
        }
        obj.Detach();
        _runtime.Tweens.StopAll(obj);
    }
}
