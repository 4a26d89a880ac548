namespace Thornvey.Creatures.Enemies;

/// <summary>The crocodile camp's tribesman; its kills count to mission 20.</summary>
public class TribeControllerCroc : TribeControllerBase
{
    public const int Mission = 20;

    protected override int TribeMission => Mission;
}
