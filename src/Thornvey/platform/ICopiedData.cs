namespace Thornvey.Platform;

/// <summary>
/// Copies a template object with its hierarchy and components. References that point inside the copied
/// hierarchy are remapped to the copy; references outside it are kept. Lists and arrays are copied so the
/// copy never shares a mutable list with its template.
/// </summary>
/// <summary>Plain data held by a component that a copy must not share with its template (its references are remapped).</summary>
public interface ICopiedData
{
    object CopyWith(Func<object, object> map);
}
