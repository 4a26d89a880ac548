namespace Thornvey.Platform;

/// <summary>An authored scene: builds its objects and components, in creation order, into an empty scene.</summary>
public abstract class SceneDefinition
{
    public abstract string Name { get; }
    public abstract int BuildIndex { get; }
    public abstract void Build(SceneBuilder b);
}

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

/// <summary>
/// Marks a scene-set reference that must be filled in, or a list that must hold at least a count. A property serves
/// where a variant names a shared base field by its own name.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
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

    public void Fail(Component c, string field, string what)
        => problems.Add($"Scene '{SceneName}': {c.GetType().Name} on '{c.gameObject.Path}', field '{field}': {what}");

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

    /// <summary>Checks [Required] fields of every component, then each component's own checks.</summary>
    internal void Check(Scene scene)
    {
        foreach (var go in scene.AllObjects())
            foreach (var c in go.components)
            {
                foreach (var f in FieldCache.Required(c.GetType()))
                {
                    var v = f.Value(c);
                    if (v is ICollection col) RequireCount(c, f.member.Name, col, Math.Max(1, f.min));
                    else if (v is null) Fail(c, f.member.Name, "is not set");
                    else if (v is string s && s.Length == 0) Fail(c, f.member.Name, "is empty");
                }
                try { c.CallValidate(this); }
                catch (Exception e) { Fail(c, "(validation)", $"{e.GetType().Name}: {e.Message}"); }
            }
    }
}

internal static class FieldCache
{
    internal readonly record struct RequiredField(System.Reflection.MemberInfo member, int min)
    {
        public object? Value(object c) => member is System.Reflection.FieldInfo f ? f.GetValue(c) : ((System.Reflection.PropertyInfo)member).GetValue(c);
    }
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, RequiredField[]> Cache = new();

    public static RequiredField[] Required(Type t) => Cache.GetOrAdd(t, static type =>
        type.GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public)
            .Cast<System.Reflection.MemberInfo>()
            .Concat(type.GetProperties(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public).Where(p => p.GetMethod is not null && p.GetIndexParameters().Length == 0))
            .Select(m => (m, a: (RequiredAttribute?)Attribute.GetCustomAttribute(m, typeof(RequiredAttribute))))
            .Where(x => x.a is not null)
            .Select(x => new RequiredField(x.m, x.a!.MinCount))
            .ToArray());
}
