/*
 * Checks, on tiny scenes built in code, how an enemy's ragdoll switch turns its body parts from
 * resting to falling and back, and that unusable health data stops a scene from loading. Build
 * creates the scene, runs one frame and hands back a Rig with the switch and the parts it
 * controls. Kill and Vanish pick the toggle that the concrete switch type offers, so one theory
 * can take three types through alive, dead and vanished in that order. The health test needs no
 * rig: it builds a faulty enemy, expects Start to return false and reads the reported problems.
 */
using Thornvey.Creatures.Enemies;

namespace Thornvey.Tests.Creatures.Enemies;

/// <summary>The enemies' ragdoll switches alone, on a bare root with a pelvis part and a hit sensor.</summary>
public class EnemyRagdollTests
{
    private sealed record Rig(TestWorld World, EnemyRagdollBase Switch, Rigidbody Pelvis, Collider PelvisCol,
        Collider Sensor, Rigidbody SensorRb, Collider? Main, Collider? Exception);

    /// <summary>
    /// The parts are assigned inside the scene callback, so these locals stay null until TestWorld
    /// has run it. The main collider exists only for RagdollEnemy, and the exception collider only
    /// when it is asked for as well. A kind that matches neither named branch gets a TribeRagdoll.
    /// </summary>
    private static Rig Build(string kind, bool exception = false)
    {
        EnemyRagdollBase sw = null!;
        Rigidbody pelvis = null!, sensorRb = null!;
        Collider pelvisCol = null!, sensor = null!;
        Collider? main = null, ex = null;
        var w = new TestWorld(b =>
        {
            var root = b.Object("Enemy", new Vector3(0, 1, 0));
            var p = b.Object("Pelvis", new Vector3(0, 0.5f, 0), root.transform);
            pelvis = b.Add<Rigidbody>(p);
            pelvisCol = b.Add<SphereCollider>(p);
            var s = b.Object("Sensor", Vector3.Zero, root.transform);
            sensor = b.Add<BoxCollider>(s, c => c.isTrigger = true);
            // Starts non-kinematic, so the later check that the sensor's body is kinematic passes
            // only if the switch changed it.
            sensorRb = b.Add<Rigidbody>(s, r => r.isKinematic = false);
            if (kind == nameof(RagdollEnemy))
            {
                main = b.Add<BoxCollider>(root);
                if (exception) ex = b.Add<BoxCollider>(b.Object("Feet", Vector3.Zero, root.transform));
                sw = b.Add<RagdollEnemy>(root, r => { r.mainCollider = main; r.exceptionCollider = ex; });
            }
            else if (kind == nameof(HuntermanRagdoll)) sw = b.Add<HuntermanRagdoll>(root);
            else sw = b.Add<TribeRagdoll>(root);
            sw.pelvisRb = pelvis; sw.sensorCollider = sensor; sw.sensorRigidbody = sensorRb; sw.attackerPower = 4f;
            if (kind != nameof(RagdollEnemy)) { sw._maxAngulaVelocity = 60f; sw.torquePower = 100f; sw.stopTorqueTime = 0.2f; }
        }).Start();
        w.Frames(1);
        return new Rig(w, sw, pelvis, pelvisCol, sensor, sensorRb, main, ex);
    }

    private static void Kill(Rig r, Transform attacker)
    {
        switch (r.Switch)
        {
            case RagdollEnemy e: e.ToggleRagdoll(true, attacker); break;
            case HuntermanRagdoll h: h.ToggleRagdoll(true, attacker); break;
            case TribeRagdoll t: t.ToggleTribeRagdoll(true, attacker); break;
        }
    }

    private static void Vanish(Rig r)
    {
        switch (r.Switch)
        {
            case RagdollEnemy e: e.RagdollToDisappear(); break;
            case HuntermanRagdoll h: h.RagdollToDisappear(); break;
            case TribeRagdoll t: t.TribeRagdollToDisappear(); break;
        }
    }

    [Theory]
    [InlineData(nameof(RagdollEnemy), false)]
    [InlineData(nameof(HuntermanRagdoll), true)]
    [InlineData(nameof(TribeRagdoll), true)]
    public void Alive_the_parts_rest_and_at_death_they_fall_away_from_the_attacker_and_reach_the_ragdoll_layer(string kind, bool sensorStaysOn)
    {
        var r = Build(kind);
        Assert.True(r.Pelvis.isKinematic);
        Assert.False(r.PelvisCol.enabled);
        Assert.True(r.Sensor.enabled);
        Assert.True(r.SensorRb.isKinematic);

        var attacker = r.World.Engine.CreateObject("Attacker").transform;
        // Three units behind on Z, so a push away from the attacker must raise the pelvis's Z.
        attacker.position = r.Switch.transform.position + new Vector3(0, 0, -3);
        var from = r.Pelvis.transform.position;
        Kill(r, attacker);
        Assert.False(r.Pelvis.isKinematic);
        Assert.True(r.PelvisCol.enabled);
        Assert.Equal(sensorStaysOn, r.Sensor.enabled);
        if (r.Main is not null) Assert.False(r.Main.enabled);

        r.World.Frames(20);
        Assert.True(r.Pelvis.transform.position.Z > from.Z + 0.05f, $"not pushed away: {r.Pelvis.transform.position} from {from}");
        // The layer may change only after the fall has gone on for a while: not yet at 20 frames,
        // but by frame 60.
        Assert.NotEqual(Layers.Ragdoll, r.PelvisCol.gameObject.layer);
        r.World.Frames(40); // 0.2 s of spin and half a second more
        Assert.False(r.Switch.rolling);
        Assert.Equal(Layers.Ragdoll, r.PelvisCol.gameObject.layer);

        Vanish(r);
        Assert.True(r.Pelvis.isKinematic);
        Assert.False(r.PelvisCol.enabled);
        // Vanishing leaves the sensor as death left it: off for RagdollEnemy, on for the other
        // two.
        Assert.Equal(sensorStaysOn, r.Sensor.enabled);
        Assert.Empty(r.World.Errors);
    }

    [Fact]
    public void The_exception_collider_stays_on_in_both_states()
    {
        var r = Build(nameof(RagdollEnemy), exception: true);
        Assert.True(r.Exception!.enabled);
        // The enemy's own transform serves as the attacker, because the push direction plays no
        // part in this check.
        Kill(r, r.Switch.transform);
        Assert.True(r.Exception.enabled);
    }
}

/// <summary>Scene data an enemy's health cannot work with fails the load with one line per problem.</summary>
public class EnemyHealthSceneTests
{
    [Fact]
    public void A_zero_maximum_and_a_missing_ragdoll_fail_the_load_by_name()
    {
        var w = new TestWorld(b =>
        {
            var root = b.Object("Brute");
            // Several fields are wrong at once, and itsHugePrey is set while hugePreyname is left
            // out. The report must name all four fields checked below, so the scene check may not
            // stop at its first problem.
            b.Add<HealthControllerEnemy>(root, h => { h.maxHealth = 0f; h.itsHugePrey = true; });
        });
        Assert.False(w.Engine.Start(1));
        var problems = string.Join("\n", w.Engine.SceneManager.LastLoadProblems);
        Assert.Contains(nameof(HealthControllerEnemy.maxHealth), problems);
        Assert.Contains(nameof(HealthControllerEnemy.ragdollEnemy), problems);
        Assert.Contains(nameof(HealthControllerEnemy.hugePreyname), problems);
        Assert.Contains(nameof(HealthControllerEnemy.playerSecondSensor), problems);
    }
}
