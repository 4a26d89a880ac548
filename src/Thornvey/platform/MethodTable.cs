using System.Collections.Concurrent;
using System.Reflection;

namespace Thornvey.Platform;

/// <summary>Methods resolved by name once per type and kept, for sequences, delayed calls, buttons and animation events.</summary>
public static class MethodTable
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Sequences = new();
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Plain = new();
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> WithArg = new();

    /// <summary>A method returning a sequence and taking no arguments.</summary>
    public static MethodInfo? Sequence(Type t, string name) => Sequences.GetOrAdd((t, name), static k =>
        k.Item1.GetMethods(Flags).FirstOrDefault(m => m.Name == k.Item2 && m.GetParameters().Length == 0 && typeof(IEnumerator).IsAssignableFrom(m.ReturnType)));

    /// <summary>A method taking no arguments (delayed calls, buttons without an argument).</summary>
    public static MethodInfo? NoArgs(Type t, string name) => Plain.GetOrAdd((t, name), static k =>
        k.Item1.GetMethods(Flags).FirstOrDefault(m => m.Name == k.Item2 && m.GetParameters().Length == 0));

    /// <summary>A public method taking one argument (buttons with an int, animation events with a value).</summary>
    public static MethodInfo? OneArg(Type t, string name) => WithArg.GetOrAdd((t, name), static k =>
        k.Item1.GetMethods(BindingFlags.Instance | BindingFlags.Public).FirstOrDefault(m => m.Name == k.Item2 && m.GetParameters().Length == 1));

    /// <summary>True when the component has a public method of that name that a button or event can call.</summary>
    public static bool HasCallable(Type t, string name, bool withArg)
        => withArg ? OneArg(t, name) is not null : NoArgs(t, name) is { IsPublic: true };

    /// <summary>Calls a method by name with no argument, or with one when given; unknown names log and do nothing.</summary>
    public static bool Call(Component target, string name, object? arg, Logger log)
    {
        MethodInfo? m = arg is null ? NoArgs(target.GetType(), name) : OneArg(target.GetType(), name);
        if (m is null && arg is not null) m = NoArgs(target.GetType(), name);
        if (m is null)
        {
            log.Error($"No method '{name}' on {target.GetType().Name} ('{target.gameObject.Path}')");
            return false;
        }
        var ps = m.GetParameters();
        object? result;
        try
        {
            result = ps.Length == 0 ? m.Invoke(target, null) : m.Invoke(target, new[] { ConvertArg(arg, ps[0].ParameterType) });
        }
        catch (TargetInvocationException e)
        {
            log.Error($"{target.GetType().Name}.{name} on '{target.gameObject.Path}' failed: {e.InnerException?.GetType().Name}: {e.InnerException?.Message}\n{e.InnerException?.StackTrace}");
            return false;
        }
        // A method that returns a sequence is started as one, as the engine does for button targets.
        if (result is IEnumerator seq && target.gameObject.activeInHierarchy) target.StartCoroutine(seq);
        return true;
    }

    private static object? ConvertArg(object? arg, Type to)
    {
        if (arg is null || to.IsInstanceOfType(arg)) return arg;
        return Convert.ChangeType(arg, to, System.Globalization.CultureInfo.InvariantCulture);
    }
}
