/*
 * Holds one node of the scene tree: its components and the two flags that say whether it is on.
 * activeSelf is the object's own switch, while activeInHierarchy also needs an active parent, or a
 * live scene when there is no parent. SetActive and OnParentChanged work out the second flag and
 * hand a change to Propagate, which walks down the tree and has the engine activate or deactivate
 * components. The component lookups search the same list and skip destroyed components.
 */
namespace Thornvey.Platform;

/// <summary>A scene object: a name, a tag, a layer, an active flag, a transform and its components.</summary>
public sealed class GameObject
{
    public const string Untagged = "Untagged";

    private string objName;
    public string name { get => objName; set => objName = value ?? ""; }
    public string tag { get; set; } = Untagged;
    /// <summary>Layer number 0..31.</summary>
    public int layer { get; set; }
    public Transform transform { get; }
    public bool activeSelf { get; private set; } = true;
    public bool activeInHierarchy { get; private set; }
    public bool IsDestroyed { get; private set; }
    public Scene? scene { get; private set; }
    public Engine? engine => scene?.engine;
    internal readonly List<Component> components = new();

    internal GameObject(string name, Scene? scene)
    {
        objName = name;
        transform = new Transform(this);
        this.scene = scene;
    }

    public bool CompareTag(string t) => tag == t;

    public string LayerName => Layers.NameOf(layer);

    public override string ToString() => name;

    /// <summary>Full path from the root, for log lines.</summary>
    public string Path
    {
        get
        {
            var parts = new List<string>();
            // Names are gathered from this object up to the root, so the list has to be reversed
            // before joining.
            for (var t = transform; t is not null; t = t.Parent) parts.Add(t.name);
            parts.Reverse();
            return string.Join("/", parts);
        }
    }

    // ---- activation ----

    public void SetActive(bool value)
    {
        if (IsDestroyed || activeSelf == value) return;
        activeSelf = value;
        // A root takes the scene's live state in place of a parent's flag. Switching on a child of
        // an inactive parent gives now = false, which equals activeInHierarchy, so no hook runs
        // yet.
        bool parentActive = transform.Parent is null ? SceneIsLive : transform.Parent.gameObject.activeInHierarchy;
        bool now = value && parentActive;
        if (now != activeInHierarchy) Propagate(now);
    }

    private bool SceneIsLive => scene is not null && scene.IsLive;

    /// <summary>
    /// activeSelf survives a change of parent; only the inherited half is worked out again and
    /// compared with the state the caller passes in.
    /// </summary>
    internal void OnParentChanged(bool wasActive)
    {
        bool parentActive = transform.Parent is null ? SceneIsLive : transform.Parent.gameObject.activeInHierarchy;
        bool now = activeSelf && parentActive;
        if (now != wasActive) Propagate(now);
    }

    /// <summary>Switches this object and its active children on or off in the hierarchy, calling the hooks.</summary>
    internal void Propagate(bool on)
    {
        if (activeInHierarchy == on) return;
        // Set before the engine is called, so hooks read the new state and a nested call with the
        // same value returns at once.
        activeInHierarchy = on;
        var eng = engine;
        if (on)
        {
            // Creation and enable of this object's components first, then the children, in order.
            for (int i = 0; i < components.Count; i++)
            {
                if (!activeInHierarchy) return; // a hook switched us off again
                eng?.ActivateComponent(components[i]);
            }
            for (int i = 0; i < transform.children.Count; i++)
            {
                var c = transform.children[i].gameObject;
                // A child that is switched off keeps its whole subtree off. activeInHierarchy is
                // read again for each child, since a hook in an earlier one may have switched this
                // object off.
                if (c.activeSelf && activeInHierarchy) c.Propagate(true);
            }
        }
        else
        {
            // Indexed because a foreach over the List would throw if a hook changed it.
            for (int i = 0; i < components.Count; i++) eng?.DeactivateComponent(components[i]);
            for (int i = 0; i < transform.children.Count; i++)
            {
                var c = transform.children[i].gameObject;
                if (c.activeInHierarchy) c.Propagate(false);
            }
        }
    }

    // ---- components ----

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component c)
    {
        if (c.gameObject is not null) throw new InvalidOperationException($"{c.GetType().Name} already belongs to '{c.gameObject.name}'");
        // Attached and listed before activation, so the component can already reach its object and
        // be found by lookups.
        c.Attach(this);
        components.Add(c);
        // On an inactive object the activation waits for Propagate(true).
        if (activeInHierarchy) engine?.ActivateComponent(c);
        return c;
    }

    /// <summary>Removes one component: its sequences and delayed calls end with it.</summary>
    public void RemoveComponent(Component c)
    {
        // Taken off the list first, so lookups no longer return it while the engine destroys it.
        if (c.gameObject != this || !components.Remove(c)) return;
        engine?.DestroyComponent(c);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components) if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        var c = GetComponent<T>();
        // Null when the method returns false, despite the non-null type.
        component = c!;
        return c is not null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components) if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components) if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    public IReadOnlyList<Component> Components => components;

    /// <summary>First component of the type on this object or a descendant (active ones unless asked).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Only this object's own components depend on the flag; the search still goes down into
        // the children, depth first.
        if (includeInactive || activeInHierarchy)
        {
            var own = GetComponent<T>();
            if (own is not null) return own;
        }
        foreach (var ch in transform.children)
        {
            var found = ch.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    internal void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        // Tests activeSelf, so an inactive object cuts off its whole subtree, but an inactive
        // parent above the starting object does not matter.
        if (!includeInactive && !activeSelf) return;
        foreach (var c in components) if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var ch in transform.children) ch.gameObject.CollectInChildren(list, includeInactive);
    }

    /// <summary>
    /// Starts with this object and ignores the active flags on the way up.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t is not null; t = t.Parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    // ---- scenes and destruction ----

    internal void MoveToScene(Scene? s)
    {
        scene = s;
        foreach (var ch in transform.children) ch.gameObject.MoveToScene(s);
    }

    /// <summary>
    /// Sets the flags without Propagate, so no component is deactivated here and children are
    /// untouched. Later SetActive calls return at once.
    /// </summary>
    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        activeSelf = false;
        activeInHierarchy = false;
    }

    internal void SetActiveSelfRaw(bool v) => activeSelf = v;
    internal void SetSceneRaw(Scene? s) => scene = s;
}
