namespace Thornvey.Creatures.Predators;

/// <summary>The bear scene's den raiders; the bear has no task enemies.</summary>
public class DangerManagerBear : DangerManagerBase;
