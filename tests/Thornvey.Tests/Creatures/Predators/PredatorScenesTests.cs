/*
 * Loads the lion, crocodile and bear scenes through PredatorBed and checks how predators are
 * placed and wired in them. Some tests only read the loaded scene: links between managers,
 * distances, health, timers and ground height. Others run it, by switching the raider spawner on
 * or by starting from saved values, and follow a pack, a hunter or a task enemy. Saved values go
 * in through the bed's constructor, because they decide what is already switched on once the scene
 * has loaded.
 */
using Thornvey.Creatures.Predators;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Tests.Level;

namespace Thornvey.Tests.Creatures.Predators;

/// <summary>The predators as the three level scenes author and wire them.</summary>
public class PredatorScenesTests
{
    public static TheoryData<Animal> Animals => new() { Animal.Lion, Animal.Croc, Animal.Bear };

    [Theory]
    [MemberData(nameof(Animals))]
    public void The_spawners_stand_off_wired_to_what_switches_them_on(Animal animal)
    {
        var bed = new PredatorBed(animal);
        var spawner = bed.Spawner;
        Assert.False(spawner.gameObject.activeSelf);
        // Each level has its own shrine manager class, but all three hold the spawner's game
        // object, which is what the comparison needs.
        var opener = animal switch
        {
            Animal.Lion => bed.Find<ExtendShrineManager>().dangerManager,
            Animal.Croc => bed.Find<ExtendShrineManagerCroc>().dangerManager,
            _ => bed.Find<ExtendShrineManagerBear>().dangerManager,
        };
        Assert.Same(spawner.gameObject, opener);
        if (animal == Animal.Croc) Assert.Same(spawner.gameObject, bed.Find<GameManagerCroc>().dangerManager);
        // The taskbar managers hold the spawner component and not its game object, so these checks
        // compare with the component.
        if (animal == Animal.Lion) Assert.Same(spawner, bed.Find<TaskbarManagerLion>().dangerManager);
        if (animal == Animal.Croc) Assert.Same(spawner, bed.Find<TaskbarManagerCroc>().dangerManagerCroc);

        Assert.Same(bed.Hunters.gameObject, bed.Level.preyDangers);
        Assert.False(bed.Hunters.gameObject.activeSelf);
        var family = bed.Find<CamCam>().familyDangers!;
        Assert.False(family.activeSelf);
        if (animal == Animal.Bear) Assert.Same(family, bed.Find<PlayerSecondSensorBear>().familyDangers);
        // The family group is switched off at load, so its members are found only when inactive
        // objects are included.
        var familyDangers = family.GetComponentsInChildren<DangerControllerBase>(true);
        Assert.Equal(3, familyDangers.Count);
        Assert.All(familyDangers, d => Assert.True(d.familyDanger));
    }

    [Theory]
    [MemberData(nameof(Animals))]
    public void The_scene_data_places_zones_and_eating_place_around_the_den_and_sets_health_and_timers(Animal animal)
    {
        var bed = new PredatorBed(animal);
        var s = bed.Spawner;
        var den = bed.Den.position;
        Assert.Equal((5f, 60f), (s.quickTimer, s.longTimer));
        Assert.Equal((5f, 45f), (bed.Hunters.quickTimer, bed.Hunters.longTimer));
        Assert.Equal(3, s.zones.Count);
        // Zones are measured on the ground plane, so a slope between den and zone doesn't count
        // towards the 25 to 40 m.
        Assert.All(s.zones, z => Assert.InRange(Flat(z.position - den), 25f, 40f));
        Assert.Equal(2, s.dangers.Count);
        for (int i = 0; i < 2; i++)
        {
            var d = s.dangers[i].GetComponentInChildren<DangerControllerBase>(true)!;
            var sensor = PredatorBed.SensorOf(d);
            Assert.True(d.havenDanger);
            Assert.Equal(2f, d.remainTargetDistance);
            // Template 0 is the ordinary raider with 150 health, template 1 the big one with 300.
            Assert.Equal(i == 0 ? 150 : 300, sensor.maxHealth);
            Assert.Equal(PlayerSecondSensorBase.DangerSensorTag, sensor.tag);
            Assert.Equal(PlayerSecondSensorBase.DangerSensorTag, sensor.name);
            // Only lion and crocodile predators carry mission types, so the bear skips this. The
            // ordinary template counts as type 1, the big one as both types.
            if (d is ZebraKindDangerController z)
            {
                Assert.True(z.dangerType1);
                Assert.Equal(i == 1, z.dangerType2);
            }
            // The eating place sits in a different field for the bear than for the other two.
            var eating = animal == Animal.Bear ? ((DangerControllerBear)d).eatingZone! : ((ZebraKindDangerController)d).dangerZone!;
            Assert.InRange(Flat(eating.position - den), 12f, 15f);
            // The sensor tells the kind of meat by the object's name, so renaming the template's
            // meat could change what the piece counts as.
            Assert.Equal(0, bed.Sensor.KindOf(d.meat!.name));
        }
        Assert.All(bed.Hunters.preyDangers, t =>
        {
            var d = t.GetComponentInChildren<DangerControllerBase>(true)!;
            Assert.True(d.preyDanger);
            Assert.InRange(d.points.Count, 4, 6);
            Assert.Same(bed.Hunters, d.preyDangersManager);
        });
    }

    [Theory]
    [MemberData(nameof(Animals))]
    public void Once_the_shrine_stands_a_pack_comes_for_the_dens_meat_and_the_players_blows_kill_it(Animal animal)
    {
        var bed = new PredatorBed(animal);
        bed.SetMeat(3);
        bed.SetPower(200);
        var spawner = bed.Spawner;
        // Switching the object on stands in for the finished shrine. The wait of 5.5 seconds then
        // outlasts the quick timer of 5.
        spawner.gameObject.SetActive(true);
        bed.Seconds(5.5f);
        var raider = spawner.dangerIns!.GetComponentInChildren<DangerControllerBase>()!;
        Assert.True(raider.havenDanger);
        // The copy stands at the root of the scene, so it isn't tied to the spawner's own active
        // state.
        Assert.Null(raider.dangerContainer!.Parent);
        // Gives the pack up to 30 seconds to reach the den and stops at the first theft, which
        // takes the power from 200 to 175.
        for (int i = 0; i < 60 && bed.Meat == 3; i++) bed.Seconds(0.5f);
        Assert.Equal(2, bed.Meat);
        Assert.Equal(175, bed.Power);
        // The rest of the pack finds nothing more to take.
        bed.SetMeat(0);

        // Any member of the pack may have been the quickest, so the thief is found by the piece it
        // holds.
        var stealer = bed.Engine.FindObjectsOfType<DangerControllerBase>().First(d => d.hasMeat);
        // The player's own blow finds the health from the sensor it struck.
        var fighter = (IPlayerFighter)bed.Find<PlayerMovement>();
        var sensor = PredatorBed.SensorOf(stealer);
        PlayerFight.StrikeDanger(fighter, sensor.transform);
        // Health is kept as a fraction of the maximum. A blow of 30 against a maximum of 150, for
        // example, would leave 1 - 30/150 = 0.8.
        Assert.Equal(1f - fighter.Damage / sensor.maxHealth, sensor.health, 4);
        bed.Strike(stealer, 50f, 50f);
        Assert.True(stealer.dangerIsDead);
        bed.Seconds(2f);
        // The thief's death gives back the 25 power its theft cost, so 175 becomes 200 again.
        Assert.Equal(200, bed.Power);
    }

    [Theory]
    [MemberData(nameof(Animals))]
    public void From_the_first_map_extension_prey_hunters_come_out_of_sight_and_walk_their_ring(Animal animal)
    {
        // The saved keys end in a suffix for the animal. An extension level of 1 is what has the
        // hunter spawner switched on at load; without it the spawner stands off.
        var bed = new PredatorBed(animal, p =>
        {
            p.SetInt("PowerAmount" + LevelGame.Suffix(animal), 10);
            p.SetInt("ExtendShrineLevel" + LevelGame.Suffix(animal), 1);
        });
        var m = bed.Hunters;
        Assert.True(m.gameObject.activeInHierarchy);
        bed.Seconds(5.5f);
        Assert.Equal(1, m.lastGroupIndex);
        var hunter = m.preyDangerIns!.GetComponentInChildren<DangerControllerBase>()!;
        bed.Seconds(1f);
        Assert.True(hunter.isTrackingPoints);
        Assert.True(hunter.inFirstGroup);
        // The hunter must be heading for one of its own ring points, within 1 cm. Height is left
        // out of the comparison.
        Assert.Contains(hunter.points, p => Flat(p.position - hunter.agent!.destination) < 0.01f);
        Assert.True(Flat(hunter.agent!.velocity) > 0f);
    }

    [Theory]
    [InlineData(Animal.Lion, "taskLevelLion", 3)]
    [InlineData(Animal.Croc, "taskLevelCroc", 10)]
    public void A_mission_that_asks_for_a_task_enemy_releases_it_at_load_with_the_spawner_still_off(Animal animal, string key, int level)
    {
        var bed = new PredatorBed(animal, p => p.SetInt(key, level));
        Assert.False(bed.Spawner.gameObject.activeSelf);
        var cam = bed.Find<CamCam>();
        // Level 3 asks for the ordinary enemy and level 10 for the big one, and each lands in its
        // own camera field.
        var enemy = level == 3 ? cam.enemyType1 : cam.enemyType2;
        Assert.NotNull(enemy);
        Assert.True(enemy!.gameObject.activeInHierarchy);
        // Having no parent is what lets the enemy be active while the spawner it was copied from
        // is still off.
        Assert.Null(enemy.Parent);
        Assert.Equal(level == 3 ? "Predator" : "BigPredator", enemy.name);
    }

    [Fact]
    public void The_crocodile_carries_its_tail_and_spike_damagers_switched_off()
    {
        var bed = new PredatorBed(Animal.Croc);
        var player = bed.Find<PlayerControllerCroc>().transform;
        var tail = bed.Find<CrocTailDamager>();
        var spikes = bed.Find<SpikeDamager>();
        // The tail rides on the animal; the spike burst is put where the animal stands when it fires.
        Assert.True(tail.transform.IsChildOf(player));
        Assert.Same(spikes.gameObject, bed.Find<PlayerControllerCroc>().spikeParticle);
        Assert.False(tail.gameObject.activeSelf);
        Assert.False(spikes.gameObject.activeSelf);
        Assert.True(tail.GetComponent<Collider>()!.isTrigger);
        Assert.True(spikes.GetComponent<Collider>()!.isTrigger);
    }

    [Theory]
    [MemberData(nameof(Animals))]
    public void Every_spot_a_predator_stands_or_walks_to_is_dry_ground(Animal animal)
    {
        var bed = new PredatorBed(animal);
        var terrain = bed.Find<Terrain>();
        // A scene without water gets a level of minus infinity, so all its spots pass.
        float water = bed.Engine.FindByName("Water")?.transform.position.Y ?? float.NegativeInfinity;
        // The zones are copied into a new list, because adding the other spots to the spawner's
        // own list would change the scene under test.
        var spots = new List<Transform>(bed.Spawner.zones);
        spots.AddRange(bed.Hunters.zones);
        spots.Add(bed.Engine.SceneManager.ActiveScene!.AllObjects().First(o => o.name == "DangerEatingPlace").transform);
        foreach (var t in bed.Hunters.preyDangers) spots.AddRange(t.GetComponentInChildren<DangerControllerBase>(true)!.points);
        spots.AddRange(bed.Find<CamCam>().familyDangers!.GetComponentsInChildren<DangerControllerBase>(true).Select(d => d.dangerContainer!));
        Assert.All(spots, t => Assert.True(terrain.SampleHeight(t.position) > water + 0.3f, $"{t.name} at {t.position} stands in the water"));
    }

    /// <summary>
    /// Length on the ground plane, with height ignored: (3, 9, 4) gives 5.
    /// </summary>
    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
