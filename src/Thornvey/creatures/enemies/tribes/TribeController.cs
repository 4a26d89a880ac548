namespace Thornvey.Creatures.Enemies;

/// <summary>The lion camp's tribesman; its kills count to mission 17.</summary>
public class TribeController : TribeControllerBase
{
    public const int Mission = 17;

    protected override int TribeMission => Mission;
}
