namespace Thornvey.Creatures.Enemies;

/// <summary>The crocodile scene's walking hunter.</summary>
public class HuntermanCroc : WalkingHunterman { }
