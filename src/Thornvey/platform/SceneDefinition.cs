namespace Thornvey.Platform;

/// <summary>An authored scene: builds its objects and components, in creation order, into an empty scene.</summary>
public abstract class SceneDefinition
{
    public abstract string Name { get; }
    public abstract int BuildIndex { get; }
    public abstract void Build(SceneBuilder b);

    /// <summary>
    /// References this scene must bind on top of the [Required] ones: what a behaviour reads only where the scene
    /// gives it the part (the missions of a level, the shrine of a main scene). The load fails on any left unset.
    /// </summary>
    public virtual IReadOnlyList<SceneNeed> Needs => Array.Empty<SceneNeed>();
}

/// <summary>
/// A field that every component of <see cref="Component"/> (or a type derived from it) in one scene must have set;
/// with <see cref="When"/>, only the components it picks (the huge prey among the predator sensors, say).
/// </summary>
public readonly record struct SceneNeed(Type Component, string Field, Func<Component, bool>? When = null);

/// <summary>What an editor would do: make objects, place them, add components with their field values.</summary>
public sealed class SceneBuilder
{
    public Scene Scene { get; }
    public Engine Engine => Scene.engine;
    internal SceneBuilder(Scene scene) { Scene = scene; }

    public GameObject Object(string name, Vector3 position = default, Transform? parent = null, bool active = true)
    {
        var go = Scene.CreateObject(name, parent);
        if (parent is null) go.transform.position = position; else go.transform.localPosition = position;
        if (!active) go.SetActive(false);
        return go;
    }

    public GameObject Object(string name, Vector3 position, Vector3 euler, Transform? parent = null, bool active = true)
    {
        var go = Object(name, position, parent, active);
        go.transform.localRotation = MathX.Euler(euler);
        return go;
    }

    /// <summary>Adds a component and sets its fields, as the editor holds them.</summary>
    public T Add<T>(GameObject go, Action<T>? set = null) where T : Component, new()
    {
        var c = new T();
        set?.Invoke(c);
        go.AddComponent(c);
        return c;
    }
}

/// <summary>Marks a scene-set reference that must be filled in, or a list that must hold at least a count.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RequiredAttribute : Attribute
{
    public int MinCount { get; }
    public RequiredAttribute(int minCount = 0) { MinCount = minCount; }
}

/// <summary>Collects scene problems when a scene loads; one clear line per problem, naming object and field.</summary>
public sealed class SceneValidator
{
    private readonly List<string> problems = new();
    public IReadOnlyList<string> Problems => problems;
    public string SceneName { get; }
    internal SceneValidator(string sceneName) { SceneName = sceneName; }

    public void Fail(Component c, string field, string what) => problems.Add(At(c, field) + what);

    private string At(Component c, string field) => $"Scene '{SceneName}': {c.GetType().Name} on '{c.gameObject.Path}', field '{field}': ";

    public void RequireMethod(Component owner, string field, Component? target, string method, bool withArg = false)
    {
        if (target is null) { Fail(owner, field, "no target for method '" + method + "'"); return; }
        if (!MethodTable.HasCallable(target.GetType(), method, withArg))
            Fail(owner, field, $"{target.GetType().Name} has no public method '{method}'");
    }

    public void RequireSequence(Component owner, string field, Component? target, string method)
    {
        if (target is null) { Fail(owner, field, "no target for sequence '" + method + "'"); return; }
        if (MethodTable.Sequence(target.GetType(), method) is null)
            Fail(owner, field, $"{target.GetType().Name} has no sequence '{method}'");
    }

    public void RequireCount(Component owner, string field, ICollection? list, int min)
    {
        if (list is null) Fail(owner, field, $"is missing (needs at least {min} entries)");
        else if (list.Count < min) Fail(owner, field, $"has {list.Count} entries, needs at least {min}");
        else
        {
            int i = 0;
            foreach (var e in list) { if (e is null) Fail(owner, $"{field}[{i}]", "is empty"); i++; }
        }
    }

    /// <summary>Checks [Required] fields of every component, the scene's own needs, then each component's own checks.</summary>
    internal void Check(Scene scene, IReadOnlyList<SceneNeed>? needs = null)
    {
        var index = needs is { Count: > 0 } ? NeedIndex.Of(needs) : null;
        if (index is not null)
            foreach (var n in index.unknown)
                problems.Add($"Scene '{SceneName}': needs field '{n.Field}' of {n.Component.Name}, which has no such field");
        foreach (var go in scene.AllObjects())
            foreach (var c in go.components)
            {
                foreach (var f in FieldCache.Required(c.GetType()))
                {
                    var v = f.field.GetValue(c);
                    if (v is ICollection col) RequireCount(c, f.field.Name, col, Math.Max(1, f.min));
                    else if (v is null) Fail(c, f.field.Name, "is not set");
                    else if (v is string s && s.Length == 0) Fail(c, f.field.Name, "is empty");
                }
                try { c.CallValidate(this); }
                catch (Exception e) { Fail(c, "(validation)", $"{e.GetType().Name}: {e.Message}"); }
                if (index is not null)
                    foreach (var (f, when) in index.For(c.GetType()))
                    {
                        if (when is not null && !when(c)) continue;
                        var v = f.GetValue(c);
                        if (v is ICollection col) RequireCount(c, f.Name, col, 1);
                        else if (v is null && !AlreadyFound(c, f.Name)) Fail(c, f.Name, "is not set (this scene needs it)");
                    }
            }
    }

    /// <summary>The component's own check has already named this field: one line is enough.</summary>
    private bool AlreadyFound(Component c, string field)
    {
        var at = At(c, field);
        foreach (var p in problems) if (p.StartsWith(at, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>
    /// A scene's needs sorted by the type that names them, and resolved per component type once for the process:
    /// the scene lists are made once, so every later load of a scene pays only for reading its fields.
    /// </summary>
    private sealed class NeedIndex
    {
        private const System.Reflection.BindingFlags Fields = System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public;
        private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<IReadOnlyList<SceneNeed>, NeedIndex> Made = new();

        public readonly SceneNeed[] unknown;
        private readonly Dictionary<Type, List<SceneNeed>> byNamer = new();
        private readonly System.Collections.Concurrent.ConcurrentDictionary<Type, (System.Reflection.FieldInfo, Func<Component, bool>?)[]> byType = new();

        private NeedIndex(IReadOnlyList<SceneNeed> needs)
        {
            var unknownList = new List<SceneNeed>();
            foreach (var n in needs)
            {
                if (n.Component.GetField(n.Field, Fields) is null) { unknownList.Add(n); continue; }
                if (!byNamer.TryGetValue(n.Component, out var list)) byNamer[n.Component] = list = new();
                list.Add(n);
            }
            unknown = unknownList.ToArray();
        }

        public static NeedIndex Of(IReadOnlyList<SceneNeed> needs) => Made.GetValue(needs, static n => new NeedIndex(n));

        /// <summary>The needs named by <paramref name="t"/> or any of its base types.</summary>
        public (System.Reflection.FieldInfo, Func<Component, bool>?)[] For(Type t) => byType.GetOrAdd(t, type =>
        {
            var found = new List<(System.Reflection.FieldInfo, Func<Component, bool>?)>();
            for (var k = type; k is not null && k != typeof(Component); k = k.BaseType)
                if (byNamer.TryGetValue(k, out var list))
                    foreach (var n in list)
                        if (type.GetField(n.Field, Fields) is { } f && !found.Contains((f, n.When))) found.Add((f, n.When));
            return found.ToArray();
        });
    }
}

internal static class FieldCache
{
    internal readonly record struct RequiredField(System.Reflection.FieldInfo field, int min);
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, RequiredField[]> Cache = new();

    public static RequiredField[] Required(Type t) => Cache.GetOrAdd(t, static type =>
        type.GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public)
            .Select(f => (f, a: (RequiredAttribute?)Attribute.GetCustomAttribute(f, typeof(RequiredAttribute))))
            .Where(x => x.a is not null)
            .Select(x => new RequiredField(x.f, x.a!.MinCount))
            .ToArray());
}
