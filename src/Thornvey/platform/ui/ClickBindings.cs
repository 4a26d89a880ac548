/*
 * Keeps the methods a tap calls: Run calls them by name in the order they were added, and Validate
 * checks the same names and arguments without calling them.
 */
namespace Thornvey.Platform;

/// <summary>Methods bound by name to a tap; shared by screen and world buttons.</summary>
public sealed class ClickBindings : ICopiedData
{
    public readonly List<ButtonBinding> bindings = new();
    public int ClickCount { get; private set; }

    /// <summary>
    /// Passes each target through map, so the copy can point at other components; its ClickCount
    /// starts again at zero.
    /// </summary>
    public object CopyWith(Func<object, object> map)
    {
        var copy = new ClickBindings();
        foreach (var b in bindings) copy.bindings.Add((ButtonBinding)b.CopyWith(map));
        return copy;
    }

    public void Add(Component target, string method, int? arg)
        => bindings.Add(new ButtonBinding { target = target, method = method, intArgument = arg });

    public void Run(Logger log)
    {
        ClickCount++;
        // Loops over a snapshot, because a called method may add bindings and changing the list
        // during the loop would throw.
        foreach (var b in bindings.ToArray())
            MethodTable.Call(b.target, b.method, b.intArgument, log);
    }

    public void Validate(Component owner, SceneValidator v)
    {
        foreach (var b in bindings)
            v.RequireMethod(owner, "onClick", b.target, b.method, b.intArgument.HasValue);
    }
}
