/*
 * Drives the raider spawner and the prey-hunter spawner directly, with plain objects as templates,
 * so that only their counting, placing and timing is tested. Bed builds the scene and hands out
 * both spawners and the player. Tests then call the create methods themselves, or set
 * timeRemaining and let frames pass. Pack and group sizes are drawn at random, so tests that need
 * a fixed size reseed the engine's generator right before the call.
 */
using Thornvey.Creatures.Predators;
using Thornvey.Player;
using Thornvey.Tests.Level;
using Thornvey.Tests.Player.Sensor;

namespace Thornvey.Tests.Creatures.Predators;

/// <summary>
/// The spawners on a small fixture: a lion hunt scene with a raider spawner of two plain templates and three zones
/// (zone 0 at the origin facing +z), and a prey-hunter spawner beside it.
/// </summary>
[Collection("Ads")]
public class PredatorSpawnerTests
{
    /// <summary>
    /// The fields are filled by the author callback while HuntBed is being constructed, so they are
    /// set by the time the Bed constructor returns.
    /// </summary>
    private sealed class Bed
    {
        public readonly HuntBed hunt;
        public DangerManager raiders = null!;
        public PreyDangersManager hunters = null!;
        public Transform player = null!;

        public Bed(bool spawnerOn = true)
        {
            hunt = new HuntBed(Animal.Lion, author: (b, sensor) =>
            {
                // The player starts 100 m from zone 0, well beyond the 20 m that would hold a pack
                // back.
                player = b.Object("FarPlayer", new Vector3(0, 0, -100)).transform;
                var go = b.Object("Raiders", Vector3.Zero, null, spawnerOn);
                var templates = new List<GameObject> { b.Object("T0", Vector3.Zero, go.transform, false), b.Object("T1", Vector3.Zero, go.transform, false) };
                var zones = new List<Transform>
                {
                    b.Object("Z0", Vector3.Zero, go.transform).transform,
                    b.Object("Z1", new Vector3(50, 0, 0), new Vector3(0, 90, 0), go.transform).transform,
                    b.Object("Z2", new Vector3(-50, 0, 0), go.transform).transform,
                };
                raiders = b.Add<DangerManager>(go, m =>
                {
                    m.dangers = templates; m.zones = zones; m.playerT = player; m.quickTimer = 5f; m.longTimer = 60f;
                    m.playerSecondSensor = (PlayerSecondSensor)sensor;
                });
                var hg = b.Object("Hunters");
                hunters = b.Add<PreyDangersManager>(hg, m =>
                {
                    m.preyDangers = new List<GameObject> { b.Object("H0", Vector3.Zero, hg.transform, false) };
                    m.zones = new List<Transform> { b.Object("HZ", new Vector3(0, 0, 60), hg.transform).transform };
                    m.playerT = player; m.quickTimer = 5f; m.longTimer = 45f;
                });
            });
        }

        /// <summary>
        /// Counts only active objects at the root. The templates share the copies' names but are
        /// inactive children of the spawner, so they are left out.
        /// </summary>
        public List<GameObject> Copies(params string[] names)
            => hunt.Engine.SceneManager.ActiveScene!.RootObjects.Where(o => names.Contains(o.name) && o.activeSelf).ToList();
    }

    [Fact]
    public void Packs_go_to_zones_0_1_2_0_with_templates_0_1_0_1()
    {
        var bed = new Bed();
        bed.hunt.Sensor.MeatCount(0) = 5;
        var seen = new List<(int zone, int template, string name)>();
        for (int i = 0; i < 4; i++)
        {
            // Copies made earlier are skipped by count, which relies on new roots coming last. The
            // two indexes are read before the call, because creating a pack moves them on.
            int before = bed.Copies("T0", "T1").Count;
            (int zone, int template) = (bed.raiders.zoneIndex, bed.raiders.dangerIndex);
            bed.raiders.CreateDanger();
            var made = bed.Copies("T0", "T1").Skip(before).ToList();
            Assert.Equal(bed.raiders.howMany, made.Count);
            Assert.InRange(made.Count, 1, 3);
            seen.Add((zone, template, made[0].name));
        }
        // Three zones and two templates wrap round separately, so the fourth pack is back at zone
        // 0 but uses template 1.
        Assert.Equal(new[] { (0, 0, "T0"), (1, 1, "T1"), (2, 0, "T0"), (0, 1, "T1") }, seen);
    }

    [Fact]
    public void A_pack_of_three_lines_up_4_apart_along_the_zones_forward_axis_in_world_rotation()
    {
        var bed = new Bed();
        bed.hunt.Sensor.MeatCount(0) = 5;
        bed.raiders.zones[0].rotation = Quaternion.Identity;
        bed.raiders.zoneIndex = 0;
        // Reseeding has to come directly before the call, since any draw in between would use up
        // the number that gives a pack of three.
        bed.hunt.Engine.Random.Reseed(PackOfThreeSeed);
        bed.raiders.CreateDanger();
        Assert.Equal(3, bed.raiders.howMany);
        var pack = bed.Copies("T0", "T1");
        // Member i stands at zone position + 4 * i along forward, which is +z here: 0, 4 and 8.
        Assert.Equal(new[] { new Vector3(0, 0, 0), new Vector3(0, 0, 4), new Vector3(0, 0, 8) }, pack.Select(p => p.transform.position));
        Assert.All(pack, p => Assert.Equal(Quaternion.Identity, p.transform.rotation));
        Assert.All(pack, p => Assert.Null(p.transform.Parent));
    }

    // A seed whose next draw is the largest pack (three raiders) and the larger hunter group (two).
    private const int PackOfThreeSeed = 2;

    /// <summary>
    /// Without meat the spawner waits the long 60 seconds. With meat but the player at exactly 20 m
    /// it tries again after 5, at the same zone. At 20.5 m the pack comes, the zone moves on and
    /// the long timer starts.
    /// </summary>
    [Theory]
    [InlineData(0, 100f, 0, 60f)]
    [InlineData(5, 20f, 0, 5f)]
    [InlineData(5, 20.5f, 1, 60f)]
    public void When_the_timer_runs_out_a_pack_needs_meat_and_a_zone_over_20_m_from_the_player(int meat, float playerAway, int zoneAfter, float waitAfter)
    {
        var bed = new Bed();
        bed.hunt.Sensor.MeatCount(0) = meat;
        bed.player.position = new Vector3(0, 0, -playerAway);
        bed.raiders.timeRemaining = 0f;
        bed.hunt.Frames(1);
        Assert.Equal(zoneAfter, bed.raiders.zoneIndex);
        Assert.Equal(waitAfter, bed.raiders.timeRemaining);
        // The expected zone doubles as a yes or no here: it is 1 only in the row where a pack
        // appears.
        Assert.Equal(zoneAfter, bed.Copies("T0", "T1").Count > 0 ? 1 : 0);
    }

    [Fact]
    public void Task_enemies_come_while_the_spawner_is_off_and_its_first_frame_sets_the_quick_timer()
    {
        var bed = new Bed(spawnerOn: false);
        var cam = bed.hunt.Engine.CreateObject("Cam").AddComponent<CamCam>();
        bed.raiders.camCam = cam;
        bed.raiders.CreateEnemyType1();
        bed.raiders.CreateEnemyType1();
        var copies = bed.Copies("T0");
        Assert.Equal(2, copies.Count);
        Assert.All(copies, c => Assert.True(c.activeInHierarchy));
        Assert.All(copies, c => Assert.Equal(new Vector3(0, 0, 1), c.transform.position));
        // Both copies stay in the scene, but the camera follows the latest one.
        Assert.Same(copies[1].transform, cam.enemyType1);
        Assert.Equal(60f, bed.raiders.timeRemaining);
        bed.raiders.CreateEnemyType2();
        Assert.Equal("T1", cam.enemyType2!.name);

        bed.raiders.gameObject.SetActive(true);
        bed.hunt.Frames(1);
        // The first frame replaces the 60 with the quick timer of 5 and may already have taken its
        // own time off, hence the small range.
        Assert.InRange(bed.raiders.timeRemaining, 4.9f, 5f);
    }

    [Fact]
    public void A_group_of_two_is_freed_by_its_second_death_and_the_timer_stands_while_both_groups_live()
    {
        var bed = new Bed();
        var m = bed.hunters;
        m.timeRemaining = 0f;
        bed.hunt.Engine.Random.Reseed(PackOfThreeSeed);
        m.CreatePreyDanger();
        Assert.Equal(2, m.numberOfFirstGroup);
        Assert.True(m.firstGroupIsAlive);
        Assert.Equal(1, m.lastGroupIndex);
        m.CreatePreyDanger();
        // Only the index and the alive flag of the second group are checked, as its size comes
        // from a draw the seed isn't chosen for.
        Assert.Equal(2, m.lastGroupIndex);
        Assert.True(m.secondGroupIsAlive);

        m.timeRemaining = 3f;
        bed.hunt.Seconds(1f);
        // With both groups alive there is no room for a third, so a whole second passes without
        // changing the 3.
        Assert.Equal(3f, m.timeRemaining);

        // Each call stands for one death: the first leaves one hunter and the group alive, the
        // second empties the group and lets the timer run again.
        m.CheckFirstGroupIsAlive();
        Assert.True(m.firstGroupIsAlive);
        m.CheckFirstGroupIsAlive();
        Assert.False(m.firstGroupIsAlive);
        bed.hunt.Seconds(1f);
        Assert.True(m.timeRemaining < 3f);

        m.CreatePreyDanger();
        // The freed group 1 is filled again, although group 2 was the last one made.
        Assert.Equal(1, m.lastGroupIndex);
        Assert.True(m.firstGroupIsAlive);
    }
}
