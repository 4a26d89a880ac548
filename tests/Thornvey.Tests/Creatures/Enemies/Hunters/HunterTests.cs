using Thornvey.Creatures.Enemies;
using Thornvey.Creatures.Prey;
using Thornvey.Player;
using Thornvey.Tests.Level;

namespace Thornvey.Tests.Creatures.Humans;

/// <summary>The hunters and their bullets in the three level scenes, at 60 frames a second unless a case says otherwise.</summary>
public class HunterTests
{
    public static TheoryData<Animal> All => new() { Animal.Lion, Animal.Croc, Animal.Bear };
    public static TheoryData<Animal> Walking => new() { Animal.Lion, Animal.Croc };

    /// <summary>Lifts a walking hunter clear of the hills and aims it at the sky, so its shots meet nothing.</summary>
    private static void AimAtSky(HunterBed bed, WalkingHunterman h)
    {
        h.transform.position += new Vector3(0, 10, 0);
        // The target is almost straight up; the 0.5 on Z keeps the aim from being exactly
        // vertical, where a look rotation has no clear heading.
        bed.StandIn(h, h.transform.position + new Vector3(0, 100, 0.5f));
    }

    [Theory]
    [MemberData(nameof(All))]
    public void The_scene_puts_its_hunters_in_the_extension_group_and_the_pool_is_made_once(Animal animal)
    {
        var bed = new HunterBed(animal, huntersOn: false);
        var group = bed.Level.huntermans!;
        Assert.False(group.activeSelf);
        Assert.Equal(animal == Animal.Bear ? 0 : 2, bed.Walkers.Count);
        Assert.Empty(bed.Gun.bulletInsesRevolver);

        group.SetActive(true);
        bed.Frames(1);
        // Off and on again in the same scene: a pool made at each enabling would now hold 40
        // bullets per hunter instead of 20.
        group.SetActive(false);
        group.SetActive(true);
        bed.Frames(1);
        int guns = animal == Animal.Bear ? 1 : 2;
        Assert.Equal(20, bed.Gun.bulletInsesRevolver.Count);
        // The template and one pool per hunter, nothing more after the group came back on.
        Assert.Equal(1 + 20 * guns, bed.Engine.FindObjectsOfType<BulletController>(includeInactive: true).Count);
        Assert.NotNull(bed.Player.transform.Find("HitBox")!.gameObject.GetComponent<BulletTakerBase>());
        Assert.Empty(bed.Engine.SceneManager.LastLoadProblems);
    }

    [Theory]
    [MemberData(nameof(Walking))]
    public void The_walking_hunters_patrol_four_waypoints_away_from_the_den(Animal animal)
    {
        var bed = new HunterBed(animal);
        var den = bed.Find<Thornvey.Creatures.Predators.DangerControllerBase>().haven!.position;
        foreach (var h in bed.Walkers)
        {
            Assert.Equal(4, h.points.Count);
            Assert.All(h.points, p => Assert.InRange((p.position - den).Flat().Length(), 25f, 40f));
        }
        var start = bed.Walkers[0].transform.position;
        bed.Seconds(3f);
        Assert.True((bed.Walkers[0].transform.position - start).Flat().Length() > 2f, "the hunter walks its patrol");
        Assert.Contains(bed.Find<FootprintManager>().footprints, f => f.activeSelf);
    }

    /// <summary>
    /// The lion's hunters walk where the herds are not: a patrol in shot of a grazing herd made every hunt after the
    /// first extension a shooting (the player was shot dead again and again among the ostriches).
    /// </summary>
    [Fact]
    public void The_lions_hunters_patrol_out_of_shot_of_every_herds_grazing_round()
    {
        var bed = new HunterBed(Animal.Lion);
        // Inactive herds count too, and empty target slots are dropped so that reading a position
        // cannot fail. The list is built once, before the loops, because every waypoint is
        // compared with the same points.
        var grazing = bed.Engine.FindObjectsOfType<Thornvey.Creatures.Prey.PreyController>(includeInactive: true)
            .SelectMany(p => p.targetPoints).Where(t => t is not null).Select(t => t.position).ToList();
        Assert.NotEmpty(grazing);
        foreach (var h in bed.Walkers)
        {
            // The sensor's radius is taken as the hunter's range. The cast makes a sphere collider
            // a precondition; another shape would throw here.
            float reach = ((SphereCollider)h.sensorCollider!).radius;
            foreach (var p in h.points)
            {
                float nearest = grazing.Min(g => (g - p.position).Flat().Length());
                Assert.True(nearest > reach, $"{h.gameObject.name}'s waypoint at {p.position} stands {nearest:F1} from a herd's round; it shoots {reach}");
            }
        }
    }

    /// <summary>
    /// The lion's tribe camp sends its bands out well beyond the hunters' shot, a band's run further: at the back of the
    /// house, 10 m from the south hunter's beat, every band the lion fought on its way to "Defeat 2 hunters" fought it
    /// under the gun, the next band came out beside the hunter 10 s after one fell, and the lion died there again and again.
    /// </summary>
    [Fact]
    public void The_lions_camp_sends_its_bands_out_beyond_the_hunters_shot()
    {
        var bed = new HunterBed(Animal.Lion);
        var door = bed.Find<TribesManager>().zone!.position;
        // Added to the sensor's radius, so a hunter that reaches 12 units would need the camp's
        // door more than 17 from each of its waypoints.
        const float BandsRun = 5f;
        foreach (var h in bed.Walkers)
        {
            float reach = ((SphereCollider)h.sensorCollider!).radius;
            foreach (var p in h.points)
            {
                float d = (p.position - door).Flat().Length();
                Assert.True(d > reach + BandsRun, $"the camp's band comes out {d:F1} from {h.gameObject.name}'s waypoint at {p.position}; it shoots {reach}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Walking))]
    public void The_21st_shot_takes_slot_0_back_to_the_muzzle(Animal animal)
    {
        var bed = new HunterBed(animal);
        var h = bed.Walkers[0];
        AimAtSky(bed, h);
        // Twenty shots use the whole pool, so the index wraps to 0 and the next shot reuses the
        // oldest bullet.
        for (int i = 0; i < 20; i++) h.Shoot();
        Assert.Equal(0, h.bulletIndex);
        // At one unit a frame, five frames carry bullet 0 about 5 units, past the 3 checked below,
        // so its jump back to the muzzle can be seen.
        bed.Frames(5);
        var first = h.bulletInsesRevolver[0];
        Assert.True(first.gameObject.activeSelf);
        Assert.True(Vector3.Distance(first.position, h.gunOutput!.position) > 3f);
        h.Shoot();
        Assert.Equal(1, h.bulletIndex);
        Assert.True(Vector3.Distance(first.position, h.gunOutput.position) < 1e-3f);
    }

    /// <summary>
    /// The hunters walk where the places are not: the crocodile's beats crossed the tribe house's and the village's
    /// ways in, where the crocodile stands a long while pouring power, and it was shot dead there again and again; the
    /// lion's south beat passed 10 m from its tribe house's, and the lion pouring there died again and again.
    /// </summary>
    [Theory]
    [InlineData(Animal.Croc, 10)]
    [InlineData(Animal.Lion, 5)]
    public void The_hunters_patrol_out_of_shot_of_every_places_way_in(Animal animal, int placesAtLeast)
    {
        var bed = new HunterBed(animal);
        var places = bed.Engine.FindObjectsOfType<Thornvey.Level.UnlockPlace>(includeInactive: true).Select(p => p.transform.position)
            .Concat(bed.Engine.FindObjectsOfType<Thornvey.Level.FreeUnlocker>(includeInactive: true).Select(f => f.transform.position)).ToList();
        Assert.True(places.Count >= placesAtLeast, $"{places.Count} places");
        foreach (var h in bed.Walkers)
        {
            float reach = ((SphereCollider)h.sensorCollider!).radius;
            for (int i = 0; i < h.points.Count; i++)
            {
                // Along the beat as well as at its turns.
                var a = h.points[i].position;
                // The modulo closes the loop: with four waypoints the last leg runs from 3 back to
                // 0.
                var b = h.points[(i + 1) % h.points.Count].position;
                // Samples at 0, 0.25, 0.5 and 0.75 of the leg; its end is sampled as the start of
                // the next one.
                for (float t = 0; t < 1f; t += 0.25f)
                {
                    var at = a + (b - a) * t;
                    float nearest = places.Min(p => (p - at).Flat().Length());
                    Assert.True(nearest > reach, $"{h.gameObject.name}'s beat at {at} passes {nearest:F1} from a place; it shoots {reach}");
                }
            }
        }
    }

    /// <summary>
    /// Frame rate, then the units expected in one second. They are equal because a bullet's step is
    /// per frame and not scaled by time: at 30 frames a second it covers half the distance it does
    /// at 60.
    /// </summary>
    public static TheoryData<float, float> Rates => new() { { 60f, 60f }, { 30f, 30f } };

    [Theory]
    [MemberData(nameof(Rates))]
    public void A_bullet_covers_one_unit_a_frame_whatever_the_frame_rate(float fps, float perSecond)
    {
        var bed = new HunterBed(Animal.Lion);
        var h = bed.Walkers[0];
        AimAtSky(bed, h);
        h.Shoot();
        var b = h.bulletInsesRevolver[0];
        var from = b.position;
        bed.Seconds(1f, 1f / fps);
        Assert.InRange(Vector3.Distance(from, b.position), perSecond - 1.01f, perSecond + 1.01f);
    }

    [Fact]
    public void A_miss_switches_off_200_units_from_the_muzzle()
    {
        var bed = new HunterBed(Animal.Croc);
        var h = bed.Walkers[0];
        AimAtSky(bed, h);
        h.Shoot();
        var b = h.bulletInsesRevolver[0];
        // One unit a frame puts the bullet at 199 here, still within range; the next frame brings
        // it to 200 and switches it off.
        bed.Frames(199);
        Assert.True(b.gameObject.activeSelf);
        bed.Frames(1);
        Assert.False(b.gameObject.activeSelf);
    }

    /// <summary>A hunter placed ahead of the animal fires one bullet, which crosses the interaction trigger first.</summary>
    private static void ShootFromAhead(HunterBed bed, float metres = 7f)
    {
        var p = bed.Player.transform;
        var gun = bed.Gun;
        var at = p.position + p.forward * metres;
        if (bed.Animal == Animal.Bear)
        {
            gun.transform.position = at;
            gun.transform.rotation = MathX.LookRotation(-p.forward);
            // The countdown is cleared so that the direct call below fires at once instead of
            // waiting for aimed time to pass.
            bed.BearHunter.shootDelta = 0f;
            bed.BearHunter.ShootWithRevolver(MathX.LookRotation(p.position - at + new Vector3(0, HuntermanBear.AimLift, 0)));
        }
        else
        {
            var h = (WalkingHunterman)gun;
            h.transform.position = at;
            h.agent!.Warp(at);
            h.Shoot();
        }
    }

    [Theory]
    [MemberData(nameof(All))]
    public void A_bullet_passes_the_interaction_trigger_and_takes_20_at_the_hit_box(Animal animal)
    {
        var bed = new HunterBed(animal);
        float before = bed.Player.healthAmount;
        ShootFromAhead(bed);
        bed.Seconds(0.3f);
        // Health is held as a share of the maximum, so the damage of 20 is divided by it: with a
        // maximum of 100 the share would drop by 0.2. The 0.3 s before this is 18 frames, enough
        // for 18 units when the gun stands 7 away.
        Assert.Equal(before - 20f / bed.Player.maxHealth, bed.Player.healthAmount, 4);
        Assert.False(bed.Gun.bulletInsesRevolver[0].gameObject.activeSelf);
        Assert.Contains(bed.Taker.hitParticles, f => f.activeSelf);
    }

    [Theory]
    [MemberData(nameof(All))]
    public void A_hit_on_a_dead_animal_shows_the_effect_and_the_blink_only(Animal animal)
    {
        var bed = new HunterBed(animal);
        bed.Level.gameIsRunning = false;
        float before = bed.Player.healthAmount;
        var taker = bed.Taker;
        ShootFromAhead(bed);
        bool blinked = false;
        for (int i = 0; i < 20; i++)
        {
            bed.Frames(1);
            // The blink is brief, so each frame is looked at and one sighting is kept; a single
            // look at the end could miss it.
            blinked |= taker.modelRenderer!.material == taker.shinyMaterial;
        }
        Assert.Equal(before, bed.Player.healthAmount);
        Assert.True(blinked);
        Assert.Contains(taker.hitParticles, f => f.activeSelf);
        bed.Seconds(0.2f);
        Assert.Same(taker.normalMaterial, taker.modelRenderer!.material);
    }

    /// <summary>
    /// Distance, then whether the hunter stays engaged. Exactly 17 still holds it and 17.01 does
    /// not, so the limit itself counts as near.
    /// </summary>
    public static TheoryData<Animal, float, bool> GiveUp => new()
    {
        { Animal.Lion, 17f, true }, { Animal.Lion, 17.01f, false }, { Animal.Croc, 17f, true }, { Animal.Croc, 17.01f, false },
    };

    [Theory]
    [MemberData(nameof(GiveUp))]
    public void A_walking_hunter_gives_up_beyond_17(Animal animal, float distance, bool stays)
    {
        var bed = new HunterBed(animal);
        var h = bed.Walkers[0];
        var cam = bed.Find<CamCam>();
        // Engaged by hand with the sensor off, so the trigger plays no part and the sensor coming
        // back on later is the hunter's own doing.
        h.playerIsNear = true;
        h.sensorCollider!.enabled = false;
        var standIn = bed.StandIn(h, h.transform.position + new Vector3(0, 0, 5));
        bed.Frames(2);
        Assert.True(cam.playerIsInFight);
        Assert.False(h.isWalking);
        var p = h.transform.position;
        // Whole-number X and Z make the offset exact: at a coordinate with a fraction, adding 17
        // could round to slightly more and fail the case that should stay.
        h.transform.position = new Vector3(MathF.Round(p.X), p.Y, MathF.Round(p.Z));
        standIn.position = h.transform.position + new Vector3(distance, 0, 0);
        bed.Frames(1);
        Assert.Equal(stays, h.playerIsNear);
        Assert.Equal(!stays, h.sensorCollider.enabled);
        // Giving up clears playerIsNear in the first frame; walking and the camera's fight flag
        // are read one frame later.
        bed.Frames(1);
        Assert.Equal(!stays, h.isWalking);
        Assert.Equal(stays, cam.playerIsInFight);
    }

    [Theory]
    [MemberData(nameof(Walking))]
    public void The_animal_dying_in_front_ends_the_engagement_and_clears_the_fight_view(Animal animal)
    {
        var bed = new HunterBed(animal);
        var h = bed.Walkers[0];
        var p = bed.Player.transform;
        var at = p.position + p.forward * 6f;
        h.transform.position = at;
        h.agent!.Warp(at);
        bed.Seconds(0.2f);
        Assert.True(h.playerIsNear);
        Assert.True(bed.Find<CamCam>().playerIsInFight);
        bed.Player.PlayerLoseHealth(10000f);
        bed.Frames(2);
        Assert.False(h.playerIsNear);
        Assert.True(h.isWalking);
        Assert.False(bed.Find<CamCam>().playerIsInFight);
        Assert.False(h.agent.isStopped);
    }

    [Fact]
    public void The_bear_hunter_does_not_fire_while_the_bear_circles_faster_than_it_turns()
    {
        var bed = new HunterBed(Animal.Bear);
        var h = bed.BearHunter;
        var centre = h.transform.position;
        var standIn = bed.StandIn(h, centre + new Vector3(0, 0, -8));
        var sensor = h.shootingSensor!.GetComponent<HuntermanShootingSensorBear>()!;
        // The hunter's coroutine is hosted on its shooting sensor and started by hand, so the test
        // does not depend on the bear entering the sensor.
        sensor.StartCoroutine(h.RotateTowardsPlayer());
        for (int i = 0; i < 180; i++)
        {
            // Thirty degrees a frame is five full circles a second, so over the 180 frames the
            // target keeps leaving the hunter's aim.
            float a = i * 30f * MathX.Deg2Rad;
            standIn.position = centre + new Vector3(MathF.Sin(a) * 8f, 0, MathF.Cos(a) * 8f);
            bed.Frames(1);
        }
        Assert.True(h.shooting);
        Assert.Equal(0, h.bulletIndex);
        // The countdown is still at its full second, as only time spent aimed at the target runs
        // it down.
        Assert.Equal(1f, h.shootDelta);
    }

    [Fact]
    public void The_bear_hunter_fires_after_1_s_of_aimed_time_then_every_1_8_s_and_keeps_its_countdown()
    {
        var bed = new HunterBed(Animal.Bear);
        var h = bed.BearHunter;
        // Already straight ahead, so aimed time counts from the start; the 3 units of height show
        // that the bullet is aimed up as well as round.
        var standIn = bed.StandIn(h, h.transform.position + h.transform.forward * 8f + new Vector3(0, 3, 0));
        var sensor = h.shootingSensor!.GetComponent<HuntermanShootingSensorBear>()!;
        sensor.StartCoroutine(h.RotateTowardsPlayer());
        // The checks bracket two shots: none at 0.95 s, one at 1.05 s, still one at 2.75 s and two
        // by 2.85 s, since the second falls due at 1 + 1.8 = 2.8 s.
        bed.Seconds(0.95f);
        Assert.Equal(0, h.bulletIndex);
        bed.Seconds(0.1f);
        Assert.Equal(1, h.bulletIndex);
        Assert.True(Vector3.Dot(h.bulletInsesRevolver[0].transform.forward, (standIn.position - h.transform.position).Normalized()) > 0.99f);
        bed.Seconds(1.7f);
        Assert.Equal(1, h.bulletIndex);
        bed.Seconds(0.1f);
        Assert.Equal(2, h.bulletIndex);

        // 1.4 s more of aimed time leaves 0.4 s; the next engagement fires 0.4 s after it faces the bear again.
        bed.Seconds(1.4f);
        // Lowering the flag ends the engagement. The second that follows must leave shootDelta
        // where it was, which shows that the countdown pauses and is not reset.
        h.shooting = false;
        bed.Seconds(1f);
        Assert.False(h.huntermanAnimator!.GetBool(HuntermanGun.ShootingParameter));
        Assert.InRange(h.shootDelta, 0.35f, 0.45f);
        sensor.StartCoroutine(h.RotateTowardsPlayer());
        // Bracketing again: with 0.35 to 0.45 s left, 0.3 s is too short and 0.5 s in all is
        // enough.
        bed.Seconds(0.3f);
        Assert.Equal(2, h.bulletIndex);
        bed.Seconds(0.2f);
        Assert.Equal(3, h.bulletIndex);
    }

    [Fact]
    public void Killing_the_bear_hunter_drops_it_pays_25_and_a_heal_at_1_s_and_sinks_it_from_3_s()
    {
        var bed = new HunterBed(Animal.Bear);
        var h = bed.BearHunter;
        var bodySensor = h.transform.Find(Thornvey.Scenes.Creatures.Hunters.HuntermanSensorName)!;
        Assert.Equal(PreySensor.LiveTag, bodySensor.gameObject.tag);
        var prey = bodySensor.gameObject.GetComponent<PreySensor>()!;
        Assert.True(prey.hunterman && prey.bearLevel && !prey.LionLevel);
        bed.Player.healthAmount = 0.5f;
        int power = bed.Power;
        var y = h.transform.position.Y;

        prey.MakePreyDeadd(bed.Player.transform);
        Assert.False(h.huntermanAnimator!.enabled);
        Assert.False(h.shootingSensor!.activeSelf);
        Assert.False(bodySensor.gameObject.activeSelf);
        Assert.False(h.GetComponent<Collider>()!.enabled);
        // Counted from the kill, the steps below land at 0.95 s with no heal, 1.05 s healed, 2.05
        // s paid, 2.85 s still at its height and 3.85 s sinking.
        bed.Seconds(0.95f);
        Assert.Equal(0.5f, bed.Player.healthAmount);
        bed.Seconds(0.1f);
        Assert.True(bed.Player.healthAmount > 0.5f);
        bed.Seconds(1f);
        Assert.Equal(power + 25, bed.Power);
        bed.Seconds(0.8f);
        Assert.Equal(y, h.transform.position.Y, 3);
        bed.Seconds(1f);
        Assert.True(h.transform.position.Y < y - 0.05f);
        Assert.False(h.enabled);
        bed.Seconds(60f);
        Assert.False(h.gameObject.activeSelf);
    }
}
