/*
 * Works out by reflection which frame hooks a component type supplies. For builds the flags on a
 * type's first request and returns the cached copy afterwards.
 */
namespace Thornvey.Platform;

/// <summary>Which hooks a component type overrides, so the frame loop calls only those.</summary>
internal readonly struct HookFlags
{
    public readonly bool Update, LateUpdate, FixedUpdate, Gui;
    private HookFlags(Type t)
    {
        Update = Overrides(t, "Update");
        LateUpdate = Overrides(t, "LateUpdate");
        FixedUpdate = Overrides(t, "FixedUpdate");
        Gui = Overrides(t, "OnGUI");
    }

    private static bool Overrides(Type t, string name)
    {
        var m = t.GetMethod(name, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public);
        // A hook that no subclass redeclares resolves to Component's own method, so its declaring
        // type tells the two cases apart.
        return m is not null && m.DeclaringType != typeof(Component);
    }

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, HookFlags> Cache = new();
    public static HookFlags For(Type t) => Cache.GetOrAdd(t, static x => new HookFlags(x));
}
