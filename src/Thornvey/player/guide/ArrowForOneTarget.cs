namespace Thornvey.Player;

/// <summary>Points at one authored target.</summary>
public sealed class ArrowForOneTarget : PointingArrow { }
