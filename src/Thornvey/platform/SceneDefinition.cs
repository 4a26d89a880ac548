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
