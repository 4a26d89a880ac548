namespace Thornvey.Creatures.Enemies;

/// <summary>The lion scene's walking hunter.</summary>
public class Hunterman : WalkingHunterman { }
