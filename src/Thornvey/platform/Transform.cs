/*
 * Holds one node of the scene tree: a local pose, a parent link and a child list. World values are
 * not stored; each read recurses up the parents and each world setter converts back to local
 * values, so moving a parent carries its children along with no update step. SetParent keeps the
 * parent link, the parent's child list and the scene's root list in step, the last holding objects
 * without a parent.
 */
namespace Thornvey.Platform;

/// <summary>Position, rotation and scale of a scene object, local to its parent.</summary>
public sealed class Transform
{
    private Vector3 localPos;
    private Quaternion localRot = Quaternion.Identity;
    private Vector3 localScl = Vector3.One;
    private Transform? parent;
    internal readonly List<Transform> children = new();

    public GameObject gameObject { get; }

    internal Transform(GameObject owner) { gameObject = owner; }

    public Transform? Parent => parent;
    public Transform root { get { var t = this; while (t.parent is not null) t = t.parent; return t; } }
    public int childCount => children.Count;
    public Transform GetChild(int i) => children[i];
    public IReadOnlyList<Transform> Children => children;
    public string name { get => gameObject.name; set => gameObject.name = value; }

    public Vector3 localPosition { get => localPos; set => localPos = value; }
    public Quaternion localRotation { get => localRot; set => localRot = Quaternion.Normalize(value); }
    public Vector3 localScale { get => localScl; set => localScl = value; }
    public Vector3 localEulerAngles { get => localRot.ToEuler(); set => localRot = MathX.Euler(value); }

    public Vector3 position
    {
        get => parent is null ? localPos : parent.TransformPoint(localPos);
        set => localPos = parent is null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get => parent is null ? localRot : parent.rotation * localRot;
        set => localRot = Quaternion.Normalize(parent is null ? value : Quaternion.Inverse(parent.rotation) * value);
    }

    public Vector3 eulerAngles { get => rotation.ToEuler(); set => rotation = MathX.Euler(value); }

    /// <summary>World scale, ignoring skew from rotated non-uniform parents.</summary>
    public Vector3 lossyScale => parent is null ? localScl : parent.lossyScale * localScl;

    public Vector3 forward { get => rotation.Rotate(MathX.Forward); set => rotation = MathX.LookRotation(value); }
    public Vector3 right => rotation.Rotate(MathX.Right);
    public Vector3 up => rotation.Rotate(MathX.Up);

    public Vector3 TransformPoint(Vector3 p) => position + rotation.Rotate(lossyScale * p);
    public Vector3 InverseTransformPoint(Vector3 p)
    {
        // Undoes TransformPoint in reverse order: move, turn, then scale. With position (10,0,0),
        // no rotation and scale 2, world (14,0,0) gives (4,0,0) and then (2,0,0).
        var s = lossyScale;
        var local = Quaternion.Inverse(rotation).Rotate(p - position);
        return new Vector3(SafeDiv(local.X, s.X), SafeDiv(local.Y, s.Y), SafeDiv(local.Z, s.Z));
    }
    public Vector3 TransformDirection(Vector3 d) => rotation.Rotate(d);
    public Vector3 InverseTransformDirection(Vector3 d) => Quaternion.Inverse(rotation).Rotate(d);
    /// <summary>
    /// An axis scaled to zero has no inverse; returning 0 avoids the infinity or NaN that dividing
    /// by zero would give.
    /// </summary>
    private static float SafeDiv(float a, float b) => b == 0 ? 0 : a / b;

    /// <summary>World matrix (row-vector convention: scale, then rotate, then translate).</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            // The product keeps the skew that lossyScale drops, so under a rotated, unevenly
            // scaled parent it can place a point elsewhere than TransformPoint does.
            var local = Matrix4x4.CreateScale(localScl) * Matrix4x4.CreateFromQuaternion(localRot) * Matrix4x4.CreateTranslation(localPos);
            return parent is null ? local : local * parent.localToWorldMatrix;
        }
    }

    public void SetPositionAndRotation(Vector3 p, Quaternion r) { position = p; rotation = r; }

    public void Translate(Vector3 d, bool worldSpace = false) => position += worldSpace ? d : rotation.Rotate(d);

    /// <summary>Rotates by Euler degrees about the object's own axes (or world axes).</summary>
    public void Rotate(Vector3 euler, bool worldSpace = false)
    {
        var q = MathX.Euler(euler);
        // The right-hand factor applies first: q on the left turns the finished pose about world
        // axes, q on the right turns about the object's own.
        rotation = worldSpace ? q * rotation : rotation * q;
    }

    public void Rotate(Vector3 axis, float degrees, bool worldSpace = false)
    {
        var q = MathX.AngleAxis(degrees, axis);
        rotation = worldSpace ? q * rotation : rotation * q;
    }

    public void LookAt(Vector3 target) => LookAt(target, MathX.Up);
    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        var d = target - position;
        // At 1e-6 units or closer (1e-12 squared) there is no usable direction, so the rotation is
        // left alone.
        if (d.LengthSquared() > 1e-12f) rotation = MathX.LookRotation(d, worldUp);
    }
    public void LookAt(Transform target) => LookAt(target.position);

    /// <summary>Re-parents; keeps the world pose when asked, otherwise keeps the local values.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        // Starts at newParent itself, so parenting to self is refused too. It runs before any
        // change, so a throw leaves the tree as it was; a loop would make the walks up the parents
        // endless.
        for (var p = newParent; p is not null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"'{name}' cannot be parented under its own child '{newParent!.name}'");
        // Read before relinking, because world values and activeInHierarchy depend on the parent
        // about to be replaced.
        Vector3 wp = position; Quaternion wr = rotation; Vector3 ws = lossyScale;
        bool wasActive = gameObject.activeInHierarchy;
        if (parent is not null) parent.children.Remove(this);
        else gameObject.scene?.RemoveRoot(gameObject);
        parent = newParent;
        if (parent is not null)
        {
            parent.children.Add(this);
            if (gameObject.scene != parent.gameObject.scene) gameObject.MoveToScene(parent.gameObject.scene);
        }
        else gameObject.scene?.AddRoot(gameObject);
        if (worldPositionStays)
        {
            // These setters now convert through the new parent. Scale has no world setter, so it
            // is divided out: world scale 2 under a parent of scale 4 gives local 0.5.
            position = wp; rotation = wr;
            var ps = parent?.lossyScale ?? Vector3.One;
            localScl = new Vector3(SafeDiv(ws.X, ps.X), SafeDiv(ws.Y, ps.Y), SafeDiv(ws.Z, ps.Z));
        }
        gameObject.OnParentChanged(wasActive);
    }

    /// <summary>Re-parents with the given local pose.</summary>
    public void SetParent(Transform? newParent, Vector3 localPosition, Quaternion localRotation)
    {
        // Returns early when the parent is unchanged, but the local pose below is still applied.
        SetParent(newParent, false);
        localPos = localPosition;
        localRot = localRotation;
    }

    public void DetachChildren()
    {
        // Iterates a copy because each SetParent removes an entry from children.
        foreach (var c in children.ToArray()) c.SetParent(null, true);
    }

    /// <summary>Finds a descendant by name, or by a slash-separated path of names.</summary>
    public Transform? Find(string path)
    {
        // Each path part is matched against direct children only, so a grandchild needs
        // 'arm/hand'. The first match in sibling order is taken, with no return to try a later
        // namesake.
        Transform? t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t!.children) if (c.name == part) { next = c; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it answers true for itself.
        for (var t = this; t is not null; t = t.parent) if (t == other) return true;
        return false;
    }

    public int GetSiblingIndex() => parent is null ? (gameObject.scene?.IndexOfRoot(gameObject) ?? 0) : parent.children.IndexOf(this);

    /// <summary>
    /// Sets this one link only; the caller must also add to the parent's children and set the
    /// scene, as Scene.CreateObject does.
    /// </summary>
    internal void SetParentRaw(Transform? p) => parent = p;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public override string ToString() => name;
}
