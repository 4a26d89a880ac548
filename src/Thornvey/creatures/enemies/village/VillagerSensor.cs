namespace Thornvey.Creatures.Enemies;

/// <summary>A villager's own trigger: touched, it wakes its villager and stays off.</summary>
public class VillagerSensor : EngageSensor
{
    public VillagerController? villagerController { get => owner as VillagerController; set => owner = value; }
}
