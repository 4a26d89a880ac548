using Thornvey.Creatures.Enemies;
using Thornvey.Creatures.Wild;
using Thornvey.Player;
using Thornvey.Scenes;
using Thornvey.Scenes.Creatures;

namespace Thornvey.Tests.Creatures.Wild;

/// <summary>The lion and crocodile scenes' big animals as the scenes author them.</summary>
public class BigAnimalTests
{
    private const float Dt = 1f / 60f;

    /// <summary>Frames until <paramref name="done"/> holds, in seconds; fails after <paramref name="max"/>.</summary>
    private static float Until(WildScene s, Func<bool> done, float max = 10f, Action? hold = null)
    {
        float t = 0f;
        while (!done())
        {
            hold?.Invoke();
            s.Frames(1);
            t += Dt;
            Assert.True(t < max, $"still waiting after {max} s");
        }
        return t;
    }

    private static Vector3 Ahead(Transform t, float d) => t.forward.Flat().Normalized() * d;

    [Fact]
    public void The_elephant_aims_charges_at_seven_and_stands_stunned_in_turn()
    {
        var s = new WildScene(SceneCatalog.Lion);
        var e = s.On<ElephantControllerLion>("ElephantLion");
        s.PlayerAt(e.transform, Ahead(e.transform, 6f));
        Until(s, () => e.playerIsNear, 1f);
        Assert.True(e.isCasting);
        Assert.True(e.arrow!.activeSelf);
        float cast = Until(s, () => e.isRunning);
        Assert.InRange(cast, 1.6f, 1.72f);
        s.Frames(1);
        Assert.Equal(7f, e.agent!.speed);
        Assert.True(e.damager!.activeSelf);
        float charge = Until(s, () => e.isStunning);
        Assert.InRange(charge, 1.6f, 1.72f);
        Assert.False(e.damager.activeSelf);
        float stun = Until(s, () => !e.isStunning);
        Assert.InRange(stun, 2.45f, 2.55f);
        Assert.Empty(s.Problems);
    }

    // The elephant's stun never sets the animator's "isStunning"; the giraffe's and the gorilla's do.
    public static TheoryData<int, string, bool> Stuns() => new()
    {
        { SceneCatalog.Lion, "ElephantLion", false },
        { SceneCatalog.Lion, "GiraffeLion", true },
        { SceneCatalog.CrocMain, "GorillaCroc", true },
    };

    [Theory]
    [MemberData(nameof(Stuns))]
    public void A_stun_stands_still_with_its_stars_for_two_and_a_half_seconds_and_then_clears(int scene, string name, bool animates)
    {
        var s = new WildScene(scene);
        var a = s.On<WildFighterBase>(name);
        s.PlayerAt(a.transform, Ahead(a.transform, 4f));
        // As after an attack: the cast that led to it is still marked as started.
        if (a is GorillaControllerCroc g) g.castStarted = true;
        a.playerIsNear = a.isStunning = true;
        s.Frames(2);
        Assert.True(a.stunParticle!.activeSelf);
        Assert.Equal(animates, a.animator!.GetBool(WildFighterBase.IsStunningBool));
        float stun = Until(s, () => !a.isStunning);
        Assert.InRange(stun, 2.4f, 2.55f);
        Assert.False(a.stunStarted);
        Assert.False(a.stunParticle.activeSelf);
        Assert.False(a.animator.GetBool(WildFighterBase.IsStunningBool));
        if (a is GorillaControllerCroc gorilla)
        {
            s.Frames(1);
            Assert.True(gorilla.isCasting, "the next cast starts right after the stun");
        }
        Assert.Empty(s.Problems);
    }

    [Fact]
    public void The_elephant_charge_hits_the_player_once()
    {
        var s = new WildScene(SceneCatalog.Lion);
        var e = s.On<ElephantControllerLion>("ElephantLion");
        float before = s.Player.healthAmount;
        s.PlayerAt(e.damager!.transform, Vector3.Zero);
        e.damager.SetActive(true);
        s.Frames(3);
        Assert.True(s.Player.healthAmount < before);
        Assert.False(e.damager.activeSelf);
    }

    public static TheoryData<int, string, float> Reaches() => new()
    {
        { SceneCatalog.Lion, "ElephantLion", 15f },
        { SceneCatalog.Lion, "GiraffeLion", 15f },
        { SceneCatalog.Lion, "RhinoLion", 10f },
        { SceneCatalog.CrocMain, "HippoCroc", 10f },
        { SceneCatalog.CrocMain, "GorillaCroc", 10f },
    };

    [Theory]
    [MemberData(nameof(Reaches))]
    public void A_fight_ends_once_the_player_is_beyond_its_reach_and_the_sensor_rearms(int scene, string name, float reach)
    {
        var s = new WildScene(scene);
        var a = s.On<WildFighterBase>(name);
        a.playerIsNear = true;
        a.sensorCollider!.enabled = false;
        s.PlayerAt(a.transform, new Vector3(reach - 1f, 0, 0));
        s.Frames(2);
        Assert.True(a.playerIsNear);
        // The hippo ends only in a run frame, which its fight starts with.
        s.PlayerAt(a.transform, new Vector3(reach + 1.5f, 0, 0));
        s.Frames(2);
        Assert.False(a.playerIsNear);
        Assert.True(a.sensorCollider.enabled);
    }

    public static TheoryData<int, string> CloseWakers => new()
    {
        { SceneCatalog.CrocMain, "GorillaCroc" },
        { SceneCatalog.CrocMain, "HippoCroc" },
    };

    /// <summary>
    /// The crocodile's reach touches these animals' wake sensors from beyond the distance at which they give up. Woken
    /// there, an animal gave up in the same frame and switched its sensor back on over the reach, which woke it again
    /// at the next step, and so on every step.
    /// </summary>
    [Theory]
    [MemberData(nameof(CloseWakers))]
    public void A_reach_touching_the_wake_sensor_from_beyond_the_fight_wakes_the_animal_once_it_comes_in_reach(int scene, string name)
    {
        var s = new WildScene(scene);
        var a = s.On<WildFighterBase>(name);
        // The animal keeps its own heading: it is put where that heading meets the animal.
        var facing = s.Player.transform.forward.Flat().Normalized();
        void Stand(float d) => s.PlayerAt(a.transform, -facing * d);
        Stand(a.maxDis + 0.4f);
        s.Frames(3);
        // A step of the physics alone: what the contacts did, before the animal's frame could undo it.
        s.Engine.Physics.Step(0.02f);
        Assert.False(a.playerIsNear, "woken from beyond its reach");
        Assert.True(a.sensorCollider!.enabled);
        Assert.True(s.Engine.Physics.TriggerPairCount > 0);

        Stand(a.maxDis - 1f);
        s.Engine.Physics.Step(0.02f);
        Assert.True(a.playerIsNear, "not woken by the reach come within its fight");
        Assert.False(a.sensorCollider.enabled);
    }

    [Fact]
    public void The_level_stopping_ends_a_fight_next_to_the_player()
    {
        var s = new WildScene(SceneCatalog.Lion);
        var g = s.On<GiraffeControllerLion>("GiraffeLion");
        g.playerIsNear = true;
        s.PlayerAt(g.transform, new Vector3(3, 0, 0));
        s.Frames(1);
        s.Level.gameIsRunning = false;
        s.Frames(1);
        Assert.False(g.playerIsNear);
        Assert.Equal(g.walkSpeed, g.agent!.speed);
    }

    [Theory]
    [InlineData(SceneCatalog.Lion, "GiraffeLion")]
    [InlineData(SceneCatalog.Lion, "RhinoLion")]
    [InlineData(SceneCatalog.Lion, "ElephantLion")]
    public void The_fight_stance_strikes_a_big_animal_from_its_flank(int scene, string name)
    {
        var s = new WildScene(scene);
        var a = s.On<WildFighterBase>(name);
        a.enabled = false; // it stands still for the test
        var health = s.On<HealthControllerEnemyBase>(name);
        // Beside its middle, facing it, as a lion that walked into its flank: the head is over 2 m from its middle.
        var side = a.transform.right.Flat().Normalized();
        void Keep()
        {
            s.PlayerAt(a.transform, side * 3.2f);
            s.Player.transform.rotation = MathX.LookRotation(-side);
        }
        Keep();
        s.Frames(1);
        s.Player.SetEnemyTarget(a.transform);
        for (int i = 0; i < 120; i++) { Keep(); s.Frames(1); }

        Assert.True(s.Player.isFighting, "the stance ended at the animal's flank");
        Assert.True(health.health < 1f, "no blow landed");
    }

    public static TheoryData<float, bool> KickReach() => new() { { 4.9f, true }, { 5f, false } };

    [Theory]
    [MemberData(nameof(KickReach))]
    public void The_giraffe_kick_reaches_below_five(float distance, bool hurts)
    {
        var s = new WildScene(SceneCatalog.Lion);
        var g = s.On<GiraffeControllerLion>("GiraffeLion");
        s.PlayerAt(g.transform, new Vector3(distance, 0, 0));
        float before = s.Player.healthAmount;
        g.HitPlayer();
        Assert.Equal(hurts, s.Player.healthAmount < before);
    }

    [Fact]
    public void The_rhino_reaches_a_fight_point_within_two_and_a_grazing_point_within_three()
    {
        var s = new WildScene(SceneCatalog.Lion);
        var r = s.On<RhinoControllerLion>("RhinoLion");
        var point = r.points[r.pointIndex];
        r.agent!.enabled = false;
        r.transform.position = point.position + new Vector3(2.5f, 0, 0);
        s.Frames(1);
        Assert.True(r.isEating, "grazing arrives within 3");
        r.isEating = false;
        r.playerIsNear = true;
        s.PlayerAt(r.transform, new Vector3(4, 0, 0));
        var next = r.points[r.pointIndex];
        r.transform.position = next.position + new Vector3(2.5f, 0, 0);
        s.Frames(1);
        Assert.False(r.isCasting);
        r.transform.position = next.position + new Vector3(1.5f, 0, 0);
        s.Frames(1);
        Assert.True(r.isCasting);
    }

    [Fact]
    public void The_rhino_strike_ends_through_its_animation_and_the_next_run_begins()
    {
        var s = new WildScene(SceneCatalog.Lion);
        var r = s.On<RhinoControllerLion>("RhinoLion");
        r.playerIsNear = true;
        r.isCasting = true;
        void Hold() { s.PlayerAt(r.transform, new Vector3(5, 0, 0)); s.Player.healthAmount = 1f; }
        Until(s, () => r.isAttacking, 3f, Hold);
        float strike = Until(s, () => !r.isAttacking, 3f, Hold);
        Assert.InRange(strike, 0.5f, 1.5f);
        Until(s, () => r.runStarted, 1f, Hold);
    }

    /// <summary>Kills a big animal through its enemy health, as the player's blows would.</summary>
    private static void Kill(WildScene s, Component animal)
    {
        var h = animal.GetComponent<HealthControllerEnemyBase>()!;
        h.ReduceHealth(s.Player.transform, h.maxHealth);
        s.Frames(1);
    }

    [Fact]
    public void A_dead_rhino_fights_no_more_and_its_horn_hurts_no_more()
    {
        var s = new WildScene(SceneCatalog.Lion);
        var r = s.On<RhinoControllerLion>("RhinoLion");
        r.playerIsNear = true;
        s.PlayerAt(r.transform, new Vector3(4, 0, 0));
        s.Frames(2);
        Kill(s, r);
        Assert.True(r.triggerDead);
        Assert.False(r.rhinoDamager!.enabled);
        Assert.False(r.rhinoDamager.GetComponent<Collider>()!.enabled);
        Assert.False(s.Find<CamCam>().playerIsInFight);
        var index = r.pointIndex;
        s.For(3f);
        Assert.Equal(index, r.pointIndex);
    }

    [Fact]
    public void A_lion_big_animal_pays_its_first_kill_bonus_once_under_its_lion_key()
    {
        var s = new WildScene(SceneCatalog.Lion);
        var g = s.On<GiraffeControllerLion>("GiraffeLion");
        Kill(s, g);
        s.For(1.2f);
        Assert.Equal(1, s.Engine.Prefs.GetInt("GiraffeBigBonusLion"));
        Assert.Empty(s.Problems);
    }

    [Fact]
    public void The_hippo_throws_its_melons_in_turn_and_the_fourth_is_the_first_again()
    {
        var s = new WildScene(SceneCatalog.CrocMain);
        var h = s.On<HippoControllerCroc>("HippoCroc");
        // The pool: the melons, then the acid ball.
        int pool = CrocWild.Melons + CrocWild.AcidBalls;
        Assert.Equal(pool, h.melons.Count);
        s.PlayerAt(h.transform, new Vector3(0, 0, 8));
        for (int i = 0; i < pool; i++) h.Shoot();
        Assert.Equal(0, h.shootIndex);
        h.melonRbs[0].isKinematic = true;
        h.Shoot();
        Assert.Equal(1, h.shootIndex);
        Assert.False(h.melonRbs[0].isKinematic);
        Assert.Equal(h.melonPlace!.position, h.melons[0].transform.position);
    }

    [Fact]
    public void A_thrown_melon_breaks_where_it_lands_lays_its_splash_and_is_gone_five_seconds_later()
    {
        var s = new WildScene(SceneCatalog.CrocMain);
        var h = s.On<HippoControllerCroc>("HippoCroc");
        // As in a fight: the wake-up sensor is off, or the melon would break on it at once.
        h.sensorCollider!.enabled = false;
        s.PlayerAt(h.transform, new Vector3(0, 0, 5));
        s.Frames(1);
        h.Shoot();
        var melon = h.melons[0];
        var look = melon.GetComponent<ShapeRenderer>()!;
        float t = 0f;
        while (look.enabled)
        {
            s.Frames(1);
            t += Dt;
            Assert.True(t < 3f, "the melon never landed");
        }
        Assert.True(melon.activeSelf);
        var splash = melon.transform.Find("MelonDamager")!.gameObject;
        Assert.True(splash.activeSelf);
        s.For(0.3f);
        Assert.False(splash.activeSelf);
        Assert.True(h.melonRbs[0].isKinematic);
        Assert.True(melon.transform.position.Y < h.melonPlace!.position.Y);
        s.For(5.2f);
        Assert.False(melon.activeSelf);
        Assert.Empty(s.Problems);
    }

    [Fact]
    public void A_hippo_cast_under_way_ends_with_its_throw_though_the_player_has_gone()
    {
        var s = new WildScene(SceneCatalog.CrocMain);
        var h = s.On<HippoControllerCroc>("HippoCroc");
        h.playerIsNear = true;
        h.isCasting = true;
        s.PlayerAt(h.transform, new Vector3(0, 0, 12));
        s.For(1f);
        Assert.True(h.playerIsNear);
        Assert.Equal(0, h.shootIndex);
        s.For(1f);
        Assert.Equal(1, h.shootIndex);
        Assert.False(h.playerIsNear);
    }

    /// <summary>
    /// The crocodile walks straight at the gorilla and stops as its reach meets it: the stance holds and its blows
    /// land. The reach runs a metre past the head and a big animal's middle stands well inside its hide, so with the
    /// stance held only within two metres of the head it ended the moment it began, and the contact, never left, did
    /// not start it again.
    /// </summary>
    [Fact]
    public void The_crocodile_that_walks_up_to_the_gorilla_fights_it()
    {
        // Where the reach first meets the gorilla head-on: its head this far in front of the gorilla's middle.
        const float headOnAt = 2.05f;
        var s = new WildScene(SceneCatalog.CrocMain);
        var foe = s.Obj("GorillaCroc").transform;
        var h = foe.gameObject.GetComponent<HealthControllerEnemyBase>()!;
        var p = s.Player;
        // The animal keeps its own heading: it is put where that heading meets the foe.
        var facing = p.transform.forward.Flat().Normalized();
        p.transform.position = foe.position - facing * (headOnAt + (p.headT!.position - p.transform.position).Flat().Length());
        s.For(3f);
        Assert.Same(foe, p.enemyTarget);
        Assert.True(h.health < 0.95f, $"the gorilla still has {h.health:F2} of its health after 3 s face to face");
        Assert.Empty(s.Problems);
    }

    public static TheoryData<float, bool> LandingReach() => new() { { 3.9f, true }, { 4f, false } };

    [Theory]
    [MemberData(nameof(LandingReach))]
    public void The_gorilla_landing_hurts_within_four(float distance, bool hurts)
    {
        var s = new WildScene(SceneCatalog.CrocMain);
        var g = s.On<GorillaControllerCroc>("GorillaCroc");
        s.PlayerAt(g.transform, new Vector3(distance, 0, 0));
        float before = s.Player.healthAmount;
        g.EnableImpact();
        Assert.Equal(hurts, s.Player.healthAmount < before);
        Assert.True(g.impactParticle!.activeSelf);
    }

    [Fact]
    public void The_gorilla_leap_aims_thirty_ahead_and_covers_three_a_second()
    {
        var s = new WildScene(SceneCatalog.CrocMain);
        var g = s.On<GorillaControllerCroc>("GorillaCroc");
        g.playerIsNear = true;
        s.PlayerAt(g.transform, new Vector3(0, 0, -6));
        g.castStarted = true;
        g.isCasting = false;
        var from = g.transform.position;
        var ahead = g.transform.forward;
        g.JumpStarted();
        s.Frames(1);
        Assert.True(Vector3.Distance(g.target, from + ahead * 30f) < 0.1f);
        s.For(1f);
        Assert.InRange(Vector3.Distance(from, g.transform.position), 2.9f, 3.15f);
    }

    [Fact]
    public void The_monkey_throws_a_coconut_from_its_hand_and_casts_again_after()
    {
        var s = new WildScene(SceneCatalog.CrocMain);
        s.Obj("MonkeyLandEnv").SetActive(true);
        var m = s.On<MonkeyControllerCroc>("Monkey0");
        m.playerIsNear = true;
        s.PlayerAt(m.transform, new Vector3(-6, 0, 0));
        s.Frames(1);
        Assert.True(m.isActiveAndEnabled, m.gameObject.Path);
        Assert.True(m.castStarted, $"near {m.playerIsNear} d {Vector3.Distance(m.transform.position, s.Player.transform.position)}");
        // Monkey Land's trees push a player put among them; hold it where it stands.
        float cast = Until(s, () => m.castStarted && !m.isCasting, 3f, () => s.PlayerAt(m.transform, new Vector3(-6, 0, 0)));
        Assert.InRange(cast, 1.6f, 1.72f);
        var pool = m.coconutManager!;
        m.Shoot();
        Assert.Equal(1, pool.bulletIndex);
        Assert.True(pool.bullets[0].gameObject.activeSelf);
        m.ShootingIsDone();
        Assert.True(m.isCasting);
    }
}
