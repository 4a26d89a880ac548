using Thornvey.Creatures.Enemies;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes.Common;

namespace Thornvey.Scenes.Creatures;

/// <summary>The crocodile's village as a designer sets it: its people around the huts, the boss and its spears.</summary>
public sealed class VillageSpec
{
    /// <summary>The villagers' places, from the village's middle.</summary>
    public Vector2[] villagers = { new(-7, -3), new(-3, -6), new(3, -6), new(7, -3) };
    /// <summary>The trigger over the huts: the crocodile inside wakes the village.</summary>
    public Vector3 areaSize = new(22f, 5f, 18f);
    public Vector2 bossAt = new(0, 6);
    public int spears = 2;
    /// <summary>Impulse on a 1 kg spear: 24 units a second, under one unit a frame.</summary>
    public float spearForce = 24f;
    public float villagerSensor = 4f, bossSensor = 9f;
    public float maxHealth = 150f, bossMaxHealth = 400f;
    public int bossBonus = 100;
    public float runSpeed = 3f;
    public float dodgeSpeed = 3f, dodgeDis = 3f;
}
