/*
 * Finds by reflection the public instance members of a type that carry RequiredAttribute, and
 * reads their values from an object. Required scans a type on its first request and keeps the
 * array in a static concurrent dictionary for later calls. Slot looks up a single member by name,
 * and ValueOf reads the members that both of them return.
 */
namespace Thornvey.Platform;

internal static class FieldCache
{
    internal readonly record struct RequiredField(System.Reflection.MemberInfo member, int min)
    {
        public object? Value(object c) => ValueOf(member, c);
    }

    /// <summary>A scene-set slot by name: a public field, or the property a variant names a shared base field by.</summary>
    public static System.Reflection.MemberInfo? Slot(Type t, string name)
    {
        const System.Reflection.BindingFlags Public = System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public;
        if (t.GetField(name, Public) is { } f) return f;
        return t.GetProperty(name, Public) is { GetMethod: not null } p ? p : null;
    }

    /// <summary>
    /// Accepts a FieldInfo or a PropertyInfo; another kind of member fails the cast.
    /// </summary>
    public static object? ValueOf(System.Reflection.MemberInfo m, object c)
        => m is System.Reflection.FieldInfo f ? f.GetValue(c) : ((System.Reflection.PropertyInfo)m).GetValue(c);
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, RequiredField[]> Cache = new();

    /// <summary>
    /// Indexers and write-only properties are left out because ValueOf reads a member with no index
    /// arguments.
    /// </summary>
    public static RequiredField[] Required(Type t) => Cache.GetOrAdd(t, static type =>
        type.GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public)
            .Cast<System.Reflection.MemberInfo>()
            .Concat(type.GetProperties(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public).Where(p => p.GetMethod is not null && p.GetIndexParameters().Length == 0))
            .Select(m => (m, a: (RequiredAttribute?)Attribute.GetCustomAttribute(m, typeof(RequiredAttribute))))
            .Where(x => x.a is not null)
            .Select(x => new RequiredField(x.m, x.a!.MinCount))
            .ToArray());
}
