/*
 * Checks a freshly built scene and gathers every problem it meets as text. SceneManager calls
 * Check before the scene goes live and drops the scene if the list is not empty. Check walks the
 * objects in authored order; for each component it reads the [Required] fields, runs the
 * component's own validation, which can report back through Fail and the Require methods, and then
 * applies the scene's needs. Those come from a NeedIndex, cached per list and per component type,
 * while the problem list belongs to one validator and only grows.
 */
namespace Thornvey.Platform;

/// <summary>Collects scene problems when a scene loads; one clear line per problem, naming object and field.</summary>
public sealed class SceneValidator
{
    private readonly List<string> problems = new();
    public IReadOnlyList<string> Problems => problems;
    public string SceneName { get; }
    internal SceneValidator(string sceneName) { SceneName = sceneName; }

    public void Fail(Component c, string field, string what) => problems.Add(At(c, field) + what);

    /// <summary>
    /// AlreadyFound compares against this same text, so the prefix must be made here only. The
    /// quote and colon after the field name keep 'door' from matching a line about 'doors'.
    /// </summary>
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

    /// <summary>
    /// Reports a null or short list once, and looks at the entries only when the count is enough.
    /// With min 2, a list of one gives a single line; a list of three whose last entry is null
    /// gives one for 'field[2]'.
    /// </summary>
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
                    var v = f.Value(c);
                    // A minimum of 0, the attribute's default, is raised to 1, so an empty list
                    // still fails; a minimum of 3 stays 3.
                    if (v is ICollection col) RequireCount(c, f.member.Name, col, Math.Max(1, f.min));
                    else if (v is null) Fail(c, f.member.Name, "is not set");
                    else if (v is string s && s.Length == 0) Fail(c, f.member.Name, "is empty");
                }
                // A component whose validation throws adds a problem line instead of ending the
                // walk, so later components are still checked.
                try { c.CallValidate(this); }
                catch (Exception e) { Fail(c, "(validation)", $"{e.GetType().Name}: {e.Message}"); }
                if (index is not null)
                    foreach (var (f, when) in index.For(c.GetType()))
                    {
                        if (when is not null && !when(c)) continue;
                        var v = FieldCache.ValueOf(f, c);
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
        /// <summary>
        /// Keyed by the identity of the list, not its contents, and holding it weakly: needs added
        /// to a list after its first use are not seen.
        /// </summary>
        private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<IReadOnlyList<SceneNeed>, NeedIndex> Made = new();

        public readonly SceneNeed[] unknown;
        private readonly Dictionary<Type, List<SceneNeed>> byNamer = new();
        private readonly System.Collections.Concurrent.ConcurrentDictionary<Type, (System.Reflection.MemberInfo, Func<Component, bool>?)[]> byType = new();

        private NeedIndex(IReadOnlyList<SceneNeed> needs)
        {
            var unknownList = new List<SceneNeed>();
            foreach (var n in needs)
            {
                // A need whose field does not exist is only reported; it stays out of byNamer, so
                // no component is tested for it.
                if (FieldCache.Slot(n.Component, n.Field) is null) { unknownList.Add(n); continue; }
                if (!byNamer.TryGetValue(n.Component, out var list)) byNamer[n.Component] = list = new();
                list.Add(n);
            }
            unknown = unknownList.ToArray();
        }

        public static NeedIndex Of(IReadOnlyList<SceneNeed> needs) => Made.GetValue(needs, static n => new NeedIndex(n));

        /// <summary>The needs named by <paramref name="t"/> or any of its base types.</summary>
        public (System.Reflection.MemberInfo, Func<Component, bool>?)[] For(Type t) => byType.GetOrAdd(t, type =>
        {
            // Walks from the concrete type up, stopping before Component, so a need on a base type
            // reaches its subclasses. The field is resolved on the concrete type, and the same
            // field with the same filter, named at two levels, is kept once.
            var found = new List<(System.Reflection.MemberInfo, Func<Component, bool>?)>();
            for (var k = type; k is not null && k != typeof(Component); k = k.BaseType)
                if (byNamer.TryGetValue(k, out var list))
                    foreach (var n in list)
                        if (FieldCache.Slot(type, n.Field) is { } f && !found.Contains((f, n.When))) found.Add((f, n.When));
            return found.ToArray();
        });
    }
}
