/*
 * Finds the static methods marked with LoadHookAttribute in the engine's assembly and invokes
 * those meant for a given moment, passing the engine. The first Run triggers the lazy Scan; later
 * calls filter the same array.
 */
using System.Reflection;

namespace Thornvey.Platform;

internal static class LoadHooks
{
    // The scan of the game's types is done once per process: the code does not change while it runs.
    private static readonly Lazy<(LoadHookTime when, MethodInfo method)[]> All = new(Scan);

    /// <summary>
    /// Sorted by type and method name with ordinal comparison, so hook order does not depend on
    /// reflection order or culture.
    /// </summary>
    private static (LoadHookTime, MethodInfo)[] Scan()
        => typeof(Engine).Assembly.GetTypes()
            .SelectMany(t => t.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Select(m => (hook: m.GetCustomAttribute<LoadHookAttribute>(), m))
            .Where(x => x.hook is not null)
            .OrderBy(x => x.m.DeclaringType!.FullName, StringComparer.Ordinal).ThenBy(x => x.m.Name, StringComparer.Ordinal)
            .Select(x => (x.hook!.When, x.m))
            .ToArray();

    public static void Run(Engine engine, LoadHookTime when)
    {
        foreach (var (at, m) in All.Value)
        {
            if (at != when) continue;
            // Invoke wraps an exception thrown by the hook; it is logged and the remaining hooks
            // still run.
            try { m.Invoke(null, new object[] { engine }); }
            catch (TargetInvocationException e)
            {
                engine.Log.Error($"Load hook {m.DeclaringType!.Name}.{m.Name} failed: {e.InnerException?.Message}");
            }
        }
    }
}
