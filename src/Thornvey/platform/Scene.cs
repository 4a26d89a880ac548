namespace Thornvey.Platform;

/// <summary>A loaded scene: its root objects in authored order.</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = new();
    public string name { get; }
    public int buildIndex { get; }
    public Engine engine { get; }
    /// <summary>False while the scene is being built: nothing is created or enabled until it goes live.</summary>
    public bool IsLive { get; internal set; }

    internal Scene(Engine engine, string name, int buildIndex)
    {
        this.engine = engine;
        this.name = name;
        this.buildIndex = buildIndex;
    }

    public IReadOnlyList<GameObject> RootObjects => roots;

    /// <summary>Makes a new object, as a root or under a parent, active unless switched off.</summary>
    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var go = new GameObject(name, this);
        if (parent is null)
        {
            roots.Add(go);
            if (IsLive) go.Propagate(true);
        }
        else
        {
            go.SetSceneRaw(parent.gameObject.scene);
            go.transform.SetParentRaw(parent);
            parent.children.Add(go.transform);
            if (parent.gameObject.activeInHierarchy) go.Propagate(true);
        }
        return go;
    }

    internal void AddRoot(GameObject go) { if (!roots.Contains(go)) roots.Add(go); }
    internal void RemoveRoot(GameObject go) => roots.Remove(go);
    internal int IndexOfRoot(GameObject go) => roots.IndexOf(go);

    /// <summary>All objects of the scene, depth first in authored order.</summary>
    public IEnumerable<GameObject> AllObjects()
    {
        var stack = new Stack<Transform>();
        for (int i = roots.Count - 1; i >= 0; i--) stack.Push(roots[i].transform);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            yield return t.gameObject;
            for (int i = t.children.Count - 1; i >= 0; i--) stack.Push(t.children[i]);
        }
    }

    internal void GoLive()
    {
        IsLive = true;
        foreach (var r in roots.ToArray())
            if (r.activeSelf && !r.IsDestroyed) r.Propagate(true);
    }
}
