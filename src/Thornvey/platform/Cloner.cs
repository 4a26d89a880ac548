/*
 * Copies a GameObject tree in two passes. CopyTree builds the new objects and shallow component
 * copies, noting each original and its copy in two maps; Remap then rewrites the copies' fields
 * through MapValue, so references within the template point to their counterparts in the clone and
 * references outside it stay as they are.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Thornvey.Platform;

internal static class Cloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();

    public static GameObject Clone(GameObject template, Scene scene, Transform? parent)
    {
        var objects = new Dictionary<GameObject, GameObject>();
        var comps = new Dictionary<Component, Component>();
        var root = CopyTree(template, scene, parent, objects, comps);
        // Runs only once the tree is complete, because a field may refer to an object or component
        // that CopyTree reaches later.
        foreach (var (orig, copy) in comps) Remap(orig.GetType(), copy, objects, comps);
        return root;
    }

    private static GameObject CopyTree(GameObject src, Scene scene, Transform? parent, Dictionary<GameObject, GameObject> objects, Dictionary<Component, Component> comps)
    {
        var go = new GameObject(src.name, scene) { tag = src.tag, layer = src.layer };
        go.SetActiveSelfRaw(src.activeSelf);
        objects[src] = go;
        if (parent is not null)
        {
            go.transform.SetParentRaw(parent);
            parent.children.Add(go.transform);
            go.SetSceneRaw(parent.gameObject.scene);
        }
        go.transform.localPosition = src.transform.localPosition;
        go.transform.localRotation = src.transform.localRotation;
        go.transform.localScale = src.transform.localScale;
        foreach (var c in src.components)
        {
            if (c.destroyed) continue;
            // CloneRaw is memberwise, so until Remap runs the copy's lists and references are the
            // template's own.
            var copy = c.CloneRaw();
            copy.Attach(go);
            go.components.Add(copy);
            comps[c] = copy;
        }
        foreach (var child in src.transform.children)
            CopyTree(child.gameObject, scene, go.transform, objects, comps);
        return go;
    }

    private static FieldInfo[] FieldsOf(Type t) => Fields.GetOrAdd(t, static type =>
    {
        var list = new List<FieldInfo>();
        // Private fields of a base class are not returned for a derived type, so each level is
        // read by itself. Stopping at Component keeps the owner and lifecycle fields set by
        // CloneRaw and Attach out of the remap.
        for (var x = type; x is not null && x != typeof(Component); x = x.BaseType)
            list.AddRange(x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        return list.ToArray();
    });

    private static void Remap(Type t, Component copy, Dictionary<GameObject, GameObject> objects, Dictionary<Component, Component> comps)
    {
        foreach (var f in FieldsOf(t))
        {
            if (f.IsInitOnly) continue;
            var v = f.GetValue(copy);
            if (v is null) continue;
            var mapped = MapValue(v, objects, comps);
            // Unmapped values come back as the same boxed object, which spares the write.
            if (!ReferenceEquals(mapped, v)) f.SetValue(copy, mapped);
        }
    }

    private static object MapValue(object v, Dictionary<GameObject, GameObject> objects, Dictionary<Component, Component> comps)
    {
        switch (v)
        {
            case GameObject g: return objects.TryGetValue(g, out var gm) ? gm : g;
            case Transform tr: return objects.TryGetValue(tr.gameObject, out var tm) ? tm.transform : tr;
            case Component c: return comps.TryGetValue(c, out var cm) ? cm : c;
            case ICopiedData data: return data.CopyWith(x => MapValue(x, objects, comps));
            case Array arr:
            {
                // A new array is made even when no element changes, so clone and template do not
                // share storage; nulls stay null.
                var copy = (Array)arr.Clone();
                for (int i = 0; i < copy.Length; i++)
                {
                    var e = copy.GetValue(i);
                    if (e is not null) copy.SetValue(MapValue(e, objects, comps), i);
                }
                return copy;
            }
            // Only an exact List is rebuilt; other collections that are not ICopiedData,
            // subclasses of List included, reach default and stay shared with the template.
            case IList list when v.GetType().IsGenericType && v.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(v.GetType(), list.Count)!;
                foreach (var e in list) copy.Add(e is null ? null : MapValue(e, objects, comps));
                return copy;
            }
            default: return v;
        }
    }
}
