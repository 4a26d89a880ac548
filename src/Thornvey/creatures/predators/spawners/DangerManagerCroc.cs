namespace Thornvey.Creatures.Predators;

/// <summary>The crocodile scene's den raiders and task enemies.</summary>
public class DangerManagerCroc : TaskDangerManager;
