namespace Thornvey.Platform;

/// <summary>
/// A field that every component of <see cref="Component"/> (or a type derived from it) in one scene must have set;
/// with <see cref="When"/>, only the components it picks (the huge prey among the predator sensors, say).
/// </summary>
public readonly record struct SceneNeed(Type Component, string Field, Func<Component, bool>? When = null);
