namespace Thornvey.Player;

/// <summary>Points at one authored target (the crocodile's arrow to the den in its first mission).</summary>
public sealed class MissionArrow : PointingArrow { }
