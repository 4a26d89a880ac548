namespace Thornvey.Creatures.Enemies;

/// <summary>The boss's trigger: the crocodile coming near starts the duel.</summary>
public class VillageBossSensorCroc : EngageSensor
{
    public VillageBossControllerCroc? villageBossControllerCroc { get => owner as VillageBossControllerCroc; set => owner = value; }
}
