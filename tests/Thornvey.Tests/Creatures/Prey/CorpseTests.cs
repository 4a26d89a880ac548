/*
 * Drives kills and bites in headless PreyBed scenes and checks what they leave on the prey, its
 * sensor, its herd and the game manager. Most tests take a two-zebra herd from OneZebra, kill
 * member 0 through Kill, step simulated time with bed.For, and start bites on an Eater. Kill has
 * to come before a bite, and tests of the settled body first run past the spin. The sinking test
 * builds its own bed to vary the ground height, and the hunter test uses a lone sensor with
 * HunterParts behind both hunter interfaces.
 */
using Thornvey.Creatures.Prey;
using Thornvey.Level;
using Thornvey.Scenes.Creatures;
using Thornvey.Tests.Level;

namespace Thornvey.Tests.Creatures.Prey;

/// <summary>The kill, the corpse's three bites, the sinking, and the hunter's sensor.</summary>
public class CorpseTests
{
    private const float Spin = PreyHerds.SpinSeconds;

    /// <summary>
    /// Two members, so the herd's list still holds a survivor after the kill and the drop shows as
    /// 2 becoming 1. Tests that read power must pass lionManager, or the bed has no manager from
    /// the lion level to find.
    /// </summary>
    private static (PreyBed bed, PreyHerd herd, PreyController prey, PreySensor sensor) OneZebra(bool lionManager = false)
    {
        var (bed, herd) = PreyBed.WithHerd(PreyBed.Spec(HerdKind.Zebras, members: 2), lionManager);
        var prey = PreyBed.Members(herd)[0];
        return (bed, herd, prey, PreyBed.SensorOf(prey));
    }

    /// <summary>A kill as the player makes it: the body sensor's trigger goes off right after.</summary>
    private static Transform Kill(PreyBed bed, PreySensor sensor, Vector3 from)
    {
        var attacker = bed.Engine.CreateObject("Killer").transform;
        attacker.position = from;
        sensor.MakePreyDeadd(attacker);
        // Switched off by hand here, so a trigger found enabled later was turned on again by the
        // kill's own routine.
        sensor.GetComponent<Collider>()!.enabled = false;
        return attacker;
    }

    /// <summary>
    /// The bite coroutine runs on the eater, so the sensor's RunningCoroutineCount counts only what
    /// the sensor itself started.
    /// </summary>
    private static Eater NewEater(PreyBed bed) => bed.Engine.CreateObject("Eater").AddComponent<Eater>();

    [Fact]
    public void A_kill_makes_a_ragdoll_corpse_pushed_away_from_the_killer()
    {
        var (bed, herd, prey, sensor) = OneZebra();
        var pelvis = prey.transform.Find("Pelvis")!;
        var start = pelvis.position;
        // The killer stands 3 behind the prey on Z, so the push is expected along positive Z.
        Kill(bed, sensor, prey.transform.position - new Vector3(0, 0, 3));

        // The corpse tag goes on the sensor, while the root loses the "Prey" tag by which the herd
        // knows its living members.
        Assert.Equal("ZebraCorpse", sensor.tag);
        Assert.Equal(GameObject.Untagged, prey.tag);
        Assert.True(prey.preyIsDead);
        Assert.False(prey.hunterSensor!.activeSelf);
        Assert.False(prey.preyAnimator!.enabled);
        Assert.False(pelvis.GetComponent<Rigidbody>()!.isKinematic);
        Assert.True(pelvis.GetComponent<BoxCollider>()!.enabled);

        bed.For(1f);
        var moved = pelvis.position - start;
        Assert.True(moved.Z > 0.5f && MathF.Abs(moved.X) < moved.Z, $"pushed {moved}");
        Assert.Equal(2, PreyBed.Members(herd).Count); // dropped only after the spin
    }

    [Fact]
    public void The_eating_trigger_and_the_herd_wait_until_half_a_second_after_the_spin()
    {
        var (bed, herd, prey, sensor) = OneZebra();
        var trigger = sensor.GetComponent<Collider>()!;
        Kill(bed, sensor, prey.transform.position - new Vector3(3, 0, 0));
        var ragdoll = prey.GetComponent<RagdollMaker>()!;

        // The two steps end at 0.4 s and 0.6 s after the spin, one on each side of the half
        // second.
        bed.For(Spin + 0.4f);
        Assert.False(trigger.enabled);
        Assert.Equal(2, PreyBed.Members(herd).Count);
        Assert.Equal(Layers.Creature, prey.transform.Find("Pelvis")!.gameObject.layer);

        bed.For(0.2f);
        Assert.False(ragdoll.rolling);
        Assert.True(trigger.enabled);
        Assert.Single(PreyBed.Members(herd));
        Assert.All(ragdoll.ragColliders, c => Assert.Equal(Layers.Ragdoll, c.gameObject.layer));
        // Dropping the member also schedules the herd's size check, which is still pending at this
        // moment.
        Assert.True(herd.IsInvoking("CheckNumberOfZebras"));
    }

    /// <summary>
    /// Bites taken, the sensor's tag afterwards, and the Y scale, which halves from 1: 0.5, 0.25,
    /// 0.125. The last bite halves the body too, besides clearing the tag.
    /// </summary>
    public static TheoryData<int, string, float> Bites => new()
    {
        { 1, "ZebraCorpse", 0.5f },
        { 2, "ZebraCorpse", 0.25f },
        { 3, GameObject.Untagged, 0.125f },
    };

    [Theory]
    [MemberData(nameof(Bites))]
    public void Each_bite_halves_the_corpse_and_the_third_untags_it(int bites, string tag, float height)
    {
        var (bed, _, prey, sensor) = OneZebra(lionManager: true);
        var manager = bed.Find<GameManager>();
        LevelGame.SetPower(manager, 100);
        Kill(bed, sensor, prey.transform.position - Vector3.UnitZ);
        bed.For(2f);
        var eater = NewEater(bed);
        var torso = (ShapeRenderer)sensor.modelRederer!;
        for (int i = 0; i < bites; i++)
        {
            eater.Bite(sensor, warning: false);
            // No frame has run since the bite, so the shine material must be set before the
            // coroutine first waits. The 0.3 s that follows outlasts the flash, so the next bite
            // starts from the normal material.
            Assert.Same(sensor.shineMaterial, torso.material);
            bed.For(0.3f);
            Assert.Same(sensor.normalMaterial, torso.material);
        }
        Assert.Equal(tag, sensor.tag);
        Assert.Equal(3 - bites, sensor.numberOfRemainMeat);
        var scale = prey.transform.localScale;
        Assert.Equal(height, scale.Y, 5);
        Assert.Equal(sensor.firstScale, scale.X);
        Assert.Equal(sensor.firstScale, scale.Z);
        // The player's and the children's bites cost nothing.
        Assert.Equal(100, manager.powerAmount);
        Assert.False(LevelGame.PowerLost(manager));
    }

    // A predator's or a vulture's bite costs the corpse's meat power, or nothing when the player has less.
    [Theory]
    [InlineData(100, 90, true)]
    [InlineData(10, 0, true)]
    [InlineData(9, 9, false)]
    public void A_warned_bite_costs_the_player_the_meat_power(int power, int left, bool warned)
    {
        var (bed, _, prey, sensor) = OneZebra(lionManager: true);
        var manager = bed.Find<GameManager>();
        // The power checks below mean something only if the sensor charges this same manager.
        Assert.Same(manager, sensor.gameManager);
        // The rows rest on this price: 100 - 10 leaves 90, 10 - 10 leaves 0, and 9 is too little,
        // so it stays 9 with no warning.
        Assert.Equal(10, sensor.meatPower);
        LevelGame.SetPower(manager, power);
        Kill(bed, sensor, prey.transform.position - Vector3.UnitZ);
        NewEater(bed).Bite(sensor, warning: true);
        Assert.Equal(left, manager.powerAmount);
        Assert.Equal(warned, LevelGame.PowerLost(manager));
        Assert.Equal(2, sensor.numberOfRemainMeat); // the bite happens either way
    }

    [Fact]
    public void A_bite_on_an_eaten_corpse_costs_gives_and_starts_nothing()
    {
        var (bed, _, prey, sensor) = OneZebra(lionManager: true);
        var manager = bed.Find<GameManager>();
        LevelGame.SetPower(manager, 100);
        Kill(bed, sensor, prey.transform.position - Vector3.UnitZ);
        var eater = NewEater(bed);
        for (int i = 0; i < 3; i++) eater.Bite(sensor, warning: false);
        // Lets the three flashes end, so that the scale and the coroutine count are steady before
        // the late bite.
        bed.For(0.5f);
        var scale = prey.transform.localScale;
        Assert.Equal(1, sensor.RunningCoroutineCount); // the sinking

        // Two eaters finishing at once: the late one finds nothing left.
        eater.Bite(sensor, warning: true);
        // With 100 power a warned bite on remaining meat would have cost 10, so the unchanged 100
        // shows that the bite ended before charging. The eater's count of 0 shows that its
        // coroutine finished at once.
        Assert.Equal(0, sensor.numberOfRemainMeat);
        Assert.Equal(100, manager.powerAmount);
        Assert.False(LevelGame.PowerLost(manager));
        Assert.Equal(scale, prey.transform.localScale);
        Assert.Equal(1, sensor.RunningCoroutineCount);
        Assert.Equal(0, eater.RunningCoroutineCount);
        Assert.Same(sensor.normalMaterial, sensor.modelRederer!.material);
    }

    // The corpse stops 3 s after its last bite and sinks toward world height -5 by a tenth of the way per second,
    // whatever the ground under it, and goes off within 0.5 of that point.
    [Theory]
    [InlineData(PreyBed.Height)]
    [InlineData(10f)]
    public void An_eaten_corpse_sinks_away_to_height_minus_5_and_goes_off(float ground)
    {
        // WithHerd takes no ground height, so the bed is built directly and the herd is captured
        // from the build callback.
        PreyHerd? herd = null;
        var bed = new PreyBed((t, b) => herd = t.Herd(b, PreyBed.Spec(HerdKind.Zebras, members: 2)), ground: ground);
        bed.Frames();
        var prey = PreyBed.Members(herd!)[0];
        var sensor = PreyBed.SensorOf(prey);
        Kill(bed, sensor, prey.transform.position - Vector3.UnitZ);
        bed.For(2f);
        var eater = NewEater(bed);
        for (int i = 0; i < 3; i++) eater.Bite(sensor, warning: false);
        var at = prey.transform.position;
        Assert.Equal(ground, at.Y, 2);

        // 2.9 s and then 3.1 s after the bites, on either side of the 3 s stop.
        bed.For(2.9f);
        Assert.True(prey.enabled);
        Assert.Equal(at, prey.transform.position);
        bed.For(0.2f);
        Assert.False(prey.enabled);
        Assert.True(prey.transform.Find("Pelvis")!.GetComponent<Rigidbody>()!.isKinematic);

        // Each frame at 60 per second multiplies the distance to -5 by 1 - 0.1/60, so the
        // logarithms give the frames until 0.5 is left. From ground 2 the distance is 7, which
        // takes about 1582 frames or 26.4 s; from ground 10 it is 15, about 34 s.
        float seconds = MathF.Log(0.5f / (ground + 5f)) / MathF.Log(1f - 0.1f / 60f) / 60f;
        // Sinking has already run for about 0.1 s, so this stops some 0.4 s before the end, and
        // the 1 s step below passes it.
        bed.For(seconds - 0.5f);
        Assert.True(prey.gameObject.activeSelf);
        var sinking = prey.transform.position;
        Assert.Equal(at.X, sinking.X, 4);
        Assert.Equal(at.Z, sinking.Z, 4);
        Assert.InRange(sinking.Y, -5f, -4f);
        bed.For(1f);
        Assert.False(prey.gameObject.activeSelf);
        Assert.Equal(0, sensor.RunningCoroutineCount);
    }

    [Fact]
    public void A_corpse_that_nobody_eats_keeps_its_tag_and_stays_fitted_to_the_ground()
    {
        var (bed, _, prey, sensor) = OneZebra();
        Kill(bed, sensor, prey.transform.position - Vector3.UnitZ);
        // Longer than the 3 s stop and the roughly 26 s sinking from this height together, so a
        // corpse that sank uneaten would be gone by now.
        bed.For(40f);
        Assert.Equal("ZebraCorpse", sensor.tag);
        Assert.True(prey.gameObject.activeSelf);
        Assert.True(prey.enabled);
        Assert.Equal(PreyBed.Height, prey.transform.position.Y, 2);
    }

    /// <summary>
    /// Plays both hunter roles in one component. Deaths are counted, so a repeated call would show,
    /// and the attacker is kept only when the ragdoll is switched on, so a non-null ragdollBy
    /// proves that too.
    /// </summary>
    private sealed class HunterParts : Component, IHuntermanDeath, IHuntermanRagdoll
    {
        public int deaths;
        public Transform? ragdollBy;
        public void MakeHuntermanDead() => deaths++;
        public void ToggleRagdoll(bool state, Transform attackerT) { if (state) ragdollBy = attackerT; }
    }

    // The hunter's death runs only in the bear scene; its ragdoll always.
    [Theory]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 1)]
    [InlineData(true, true, 0)]
    [InlineData(false, false, 0)]
    public void A_hunters_sensor_takes_the_tag_runs_the_hunters_death_and_goes_off(bool lion, bool bear, int deaths)
    {
        HunterParts? parts = null;
        PreySensor? sensor = null;
        var bed = new PreyBed((_, b) =>
        {
            var hunter = b.Object("Hunterman");
            parts = b.Add<HunterParts>(hunter);
            var s = b.Object("huntermanSensor", Vector3.Zero, hunter.transform);
            s.tag = PreySensor.LiveTag;
            sensor = b.Add<PreySensor>(s, p =>
            {
                p.hunterman = true;
                p.corpseTag = "HuntermanCorpse";
                p.LionLevel = lion;
                p.bearLevel = bear;
                p.huntermanScriptBear = parts;
                p.huntermanRagdoll = parts;
            });
        });
        bed.Frames();
        var killer = bed.Engine.CreateObject("Killer").transform;
        sensor!.MakePreyDeadd(killer);
        Assert.Equal("HuntermanCorpse", sensor.tag);
        // The lion flag wins when both are set: that row expects 0 deaths, and only bear without
        // lion gives 1.
        Assert.Equal(deaths, parts!.deaths);
        Assert.Same(killer, parts.ragdollBy);
        Assert.False(sensor.gameObject.activeSelf);
        Assert.Empty(bed.Errors);
    }
}
