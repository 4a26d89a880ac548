/*
 * Follows a blow from the loss of health to the death and all that comes after it: reward, heal,
 * mission count, interstitial request and the removal of the body. Each test builds an EnemyBed,
 * strikes with Hit or through the player's own hit event, and lets engine time pass. Health is a
 * share of the maximum that starts at 1, and an enemy dies at 0.05 or below. Most effects come on
 * timers, so checks stand just before and just after the moment each one is due. Rows for both
 * animals matter because each has its own health, player and mission classes.
 */
using Thornvey.Creatures.Enemies;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Tests.Level;

namespace Thornvey.Tests.Creatures.Enemies;

/// <summary>Hits, death, the reward and what follows a kill.</summary>
[Collection("Ads")]
public class EnemyHealthTests
{
    /// <summary>
    /// Each hit takes damage / maximum: on 400, three hits of 100 leave 0.25 and a fourth leaves 0.
    /// In float, 1 - 0.95 comes out a hair above 0.05, so the row with 95 is sensitive to how the
    /// limit is compared.
    /// </summary>
    public static TheoryData<Animal, float, float[], int> Hits => new()
    {
        // animal, maximum health, the hits in order, the hit that kills (0: it survives them all)
        { Animal.Lion, 100f, new[] { 50f, 50f }, 2 },
        { Animal.Croc, 100f, new[] { 50f, 50f }, 2 },
        { Animal.Lion, 100f, new[] { 95f }, 1 },      // exactly 0.05 left
        { Animal.Croc, 100f, new[] { 94.9f }, 0 },    // 0.051 left
        { Animal.Lion, 100f, new[] { 90f }, 0 },      // 0.1 left, well clear
        { Animal.Lion, 100f, new[] { 97f }, 1 },      // 0.03 left, well under
        { Animal.Lion, 400f, new[] { 100f, 100f, 100f }, 0 },
        { Animal.Croc, 400f, new[] { 100f, 100f, 100f, 100f }, 4 },
        { Animal.Lion, 10f, new[] { 1000f }, 1 },     // far below 0: no clamp, still one death
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void Health_drops_by_damage_over_the_maximum_and_the_enemy_dies_at_or_below_five_percent(
        Animal animal, float max, float[] hits, int killedBy)
    {
        using var bed = new EnemyBed(animal, new EnemySpec { maxHealth = max });
        var h = bed.Health();
        float expected = 1f;
        for (int i = 0; i < hits.Length; i++)
        {
            bed.Hit(hits[i]);
            expected -= hits[i] / max;
            Assert.Equal(expected, h.health, 4);
            // With killedBy 2 this expects false after the first hit and true from the second on;
            // with 0 it expects false throughout.
            Assert.Equal(killedBy > 0 && i + 1 >= killedBy, h.isDead);
        }
        // A dead enemy loses its enemy tag, while a survivor must keep it.
        Assert.Equal(killedBy > 0 ? GameObject.Untagged : PlayerMovement.EnemyTag, bed.Root().tag);
        Assert.Empty(bed.Errors);
    }

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    public void The_reward_comes_a_second_after_the_kill_with_a_heal_and_a_dead_enemy_ignores_blows(Animal animal)
    {
        using var bed = new EnemyBed(animal);
        var player = bed.Player;
        // Half health leaves room for the heal to show; a full player could not rise.
        player.healthAmount = 0.5f;
        int before = bed.Power;
        bed.Hit(100f);
        var h = bed.Health();
        Assert.True(h.isDead);
        // 0.95 seconds is just short of the one-second delay, so neither power nor health may have
        // moved. The next 1.5 seconds carry the test well past it.
        bed.For(0.95f);
        Assert.Equal(before, bed.Power);
        Assert.Equal(0.5f, player.healthAmount);
        bed.For(1.5f);
        Assert.Equal(before + 25, bed.Power);
        Assert.True(player.healthAmount > 0.5f, "the kill did not heal");

        // Blows on the body: no health change, no flash, no second reward.
        float healthAfter = h.health, healed = player.healthAmount;
        var pelvisLook = bed.Part("Pelvis").GetComponent<Renderer>()!;
        // The flash would show at once, so the material is read before any time passes. The two
        // seconds after that outlast the reward delay and would reveal a second payment.
        bed.Hit(100f);
        Assert.Equal(healthAfter, h.health);
        Assert.Same(EnemyBed.Normal, pelvisLook.material);
        bed.For(2f);
        Assert.Equal(before + 25, bed.Power);
        Assert.Equal(healed, player.healthAmount);
        Assert.Empty(bed.Errors);
    }

    [Fact]
    public void A_hit_flashes_the_renderers_for_a_tenth_of_a_second()
    {
        using var bed = new EnemyBed(Animal.Lion);
        var looks = bed.Health().modelRederers;
        bed.Hit(10f);
        Assert.All(looks, r => Assert.Same(EnemyBed.Shiny, r.material));
        bed.For(0.15f);
        Assert.All(looks, r => Assert.Same(EnemyBed.Normal, r.material));
    }

    [Theory]
    [InlineData(Animal.Lion, "Elephant")]
    [InlineData(Animal.Croc, "Hippo")]
    public void A_huge_prey_pays_its_first_kill_bonus_once_per_name_and_its_normal_bonus_after(Animal animal, string name)
    {
        EnemySpec Huge(string n, string who, float x) => new()
        {
            name = who, at = new Vector3(x, 2, 10), hugePrey = true, hugeName = n, powerBonus = 100, normalBonus = 30, hugeNumber = 2,
        };
        // A and B share a prey name and C has another, so the three kills pay 100, then 30, then
        // 100 again, for totals of 130 after the second and 230 after the third.
        using var bed = new EnemyBed(animal, Huge(name, "A", 0), Huge(name, "B", 6), Huge("Other" + name, "C", -6));
        string suffix = animal == Animal.Croc ? HealthControllerEnemyCroc.Suffix : HealthControllerEnemy.Suffix;
        var achievement = bed.Engine.CreateObject("Achievement");
        achievement.SetActive(false);
        // hugeNumber is 2, which picks the second entry of this list, so the achievement sits
        // behind a filler. In the lion scene it is linked to nothing and must stay hidden.
        if (animal == Animal.Croc)
            bed.Hunt.Game.Find<GameManagerCroc>().achivements = new List<GameObject> { bed.Engine.CreateObject("A0"), achievement };

        int p0 = bed.Power;
        bed.Hit(1000f, 0);
        bed.For(3f);
        Assert.Equal(p0 + 100, bed.Power);
        // The first kill is remembered in the preferences under the prey name plus the suffix of
        // the animal's health class, which is how B is known to be a repeat.
        Assert.Equal(1, bed.Hunt.Prefs.GetInt(name + suffix));
        Assert.True(bed.Panel.activeSelf);
        Assert.Equal(animal == Animal.Croc, achievement.activeSelf);

        // Closed by hand, because otherwise the panel left open by the first kill would hide
        // whether the second one opens it.
        bed.Panel.SetActive(false);
        bed.Hit(1000f, 1);
        bed.For(3f);
        Assert.Equal(p0 + 130, bed.Power);
        Assert.True(bed.Panel.activeSelf);

        bed.Hit(1000f, 2);
        bed.For(3f);
        Assert.Equal(p0 + 230, bed.Power);
        Assert.Equal(1, bed.Hunt.Prefs.GetInt("Other" + name + suffix));
        Assert.Empty(bed.Errors);
    }

    public static TheoryData<bool, bool, bool, int> Interstitials => new()
    {
        // huge prey, boss, ragdoll, requests within 8 s of the killing blow
        { false, false, true, 1 },  // the fight-end timer
        { true, false, true, 1 },   // the one 5 s after death
        { false, true, true, 1 },
        { true, false, false, 0 },  // no ragdoll, no request
    };

    [Theory]
    [MemberData(nameof(Interstitials))]
    public void A_fight_asks_for_one_interstitial(bool huge, bool boss, bool ragdoll, int requests)
    {
        using var bed = new EnemyBed(Animal.Lion, new EnemySpec { hugePrey = huge, hugeName = "Giraffe", boss = boss, ragdoll = ragdoll, particle = !ragdoll });
        // Three hits of 40 leave 0.6, 0.2 and -0.2, so the third one kills. The pauses of two
        // seconds are shorter than the fight-end timer, which each new hit starts over.
        bed.Hit(40f);
        bed.For(2f);
        bed.Hit(40f);
        bed.For(2f);
        Assert.Equal(0, bed.Interstitials); // a hit restarts the timer
        bed.Hit(40f);
        Assert.True(bed.Health().isDead);
        bed.For(4.8f);
        // Only huge preys and bosses are held to the five seconds after death, so 4.8 is too early
        // for them. An ordinary enemy runs on the fight-end timer and is not checked at this
        // point.
        if (huge || boss) Assert.Equal(0, bed.Interstitials);
        bed.For(3.2f);
        // An exact count, so the fight-end timer and the request after death may not both fire for
        // one fight.
        Assert.Equal(requests, bed.Interstitials);
    }

    [Fact]
    public void The_bar_follows_each_hit_and_one_trailing_line_lowers_at_its_own_pace()
    {
        using var bed = new EnemyBed(Animal.Lion, new EnemySpec { bar = true, maxHealth = 100f });
        var h = bed.Health();
        bed.Hit(20f);
        Assert.Equal(0.8f, h.healthLineImage!.fillAmount, 4);
        bed.For(0.5f);
        bed.Hit(30f);
        Assert.Equal(0.5f, h.healthLineImage.fillAmount, 4);
        bed.For(0.45f);
        // 0.95 seconds after the first hit the trailing amount has not moved, though the bar
        // itself already shows 0.5.
        Assert.Equal(1f, h.currentHealthAmount); // the first wait still runs, not restarted
        // Now 1.3 seconds after the first hit and 0.8 after the second. Had the second hit
        // restarted the wait, the amount would still be 1 here; instead it is on its way down to
        // 0.5.
        bed.For(0.35f);
        Assert.InRange(h.currentHealthAmount, 0.7f, 0.95f);
        bed.For(1f);
        Assert.False(h.isUpdating);
        Assert.Equal(0.5f, h.currentHealthAmount, 4);
        Assert.Equal(0.5f, h.redLine!.fillAmount, 4);

        // A blow far past the last health: the health runs below 0, the bar stays empty rather than negative.
        bed.Hit(200f);
        // 0.5 - 200 / 100 gives -1.5. The health keeps that value, the image stops at 0, and the
        // death hides the whole canvas.
        Assert.True(h.health < 0f);
        Assert.Equal(0f, h.healthLineImage.fillAmount);
        Assert.False(h.healthCanvas!.activeSelf);
    }

    [Theory]
    [InlineData(Animal.Lion, 5, 5, true)]
    [InlineData(Animal.Lion, 5, 6, false)]
    [InlineData(Animal.Croc, 5, 4, true)]
    [InlineData(Animal.Croc, 5, 7, false)]
    public void A_kill_reports_its_mission_only_while_the_chain_has_not_passed_it(Animal animal, int mission, int chainLevel, bool reported)
    {
        using var bed = new EnemyBed(animal, new EnemySpec { mission = true, missionIndex = mission });
        MissionChain chain = animal == Animal.Croc ? bed.Hunt.Game.Find<TaskbarManagerCroc>() : bed.Hunt.Game.Find<TaskbarManagerLion>();
        // The level sits in a different field for each animal. A kill counts while this level is
        // at or below the mission's number: mission 5 counts at 4 and 5 but not at 6 or 7.
        if (chain is TaskbarManagerCroc c) c.taskLevelCroc = chainLevel; else ((TaskbarManagerLion)chain).taskLevelLion = chainLevel;
        float before = chain.taskAmounts[mission - 1];
        bed.Hit(1000f);
        // A tenth of a second is enough, so the mission report does not wait for the reward that
        // comes a second after the kill.
        bed.For(0.1f);
        Assert.Equal(reported ? before + 1 : before, chain.taskAmounts[mission - 1]);
    }

    [Fact]
    public void An_ordinary_body_lies_six_seconds_then_sinks_straight_down_and_goes_off()
    {
        using var bed = new EnemyBed(Animal.Lion, new EnemySpec { at = new Vector3(3, 2, 10) });
        var root = bed.Root();
        bed.Hit(1000f);
        bed.For(5.9f);
        Assert.Equal(2f, root.transform.position.Y, 3);
        // At 6.1 seconds the sinking has begun: the ragdoll colliders are off and the pelvis is
        // kinematic, so physics no longer holds or moves the body.
        bed.For(0.2f);
        Assert.All(bed.Rag().ragColliders, c => Assert.False(c.enabled));
        Assert.True(bed.Part("Pelvis").GetComponent<Rigidbody>()!.isKinematic);
        // Now 20.6 seconds after the kill. The body goes from 2 to about -2.5 in some 15 seconds,
        // near 0.3 a second, so it should be around -2.4 and still active. One second later it has
        // arrived and is switched off.
        bed.For(14.5f);
        Assert.True(root.activeSelf);
        Assert.InRange(root.transform.position.Y, -2.5f, -2.2f);
        bed.For(1f);
        Assert.False(root.activeSelf);
        Assert.Equal(-2.5f, root.transform.position.Y, 1);
        Assert.Equal(3f, root.transform.position.X, 3);
    }

    [Fact]
    public void An_enemy_without_a_ragdoll_turns_into_its_death_effect_where_it_stood()
    {
        using var bed = new EnemyBed(Animal.Croc, new EnemySpec { ragdoll = false, particle = true, at = new Vector3(4, 2, 10) });
        // Fetched before the kill, since the effect is then detached from the root and Part could
        // no longer find it.
        var effect = bed.Part("DeathEffect");
        bed.Hit(1000f);
        // No time has passed since the blow, so the swap of body for effect must happen within the
        // hit itself. The effect has to keep its world position when it loses its parent.
        Assert.Null(effect.Parent);
        Assert.True(effect.gameObject.activeSelf);
        Assert.Equal(new Vector3(4, 2, 10), effect.position);
        Assert.False(bed.Part("Body").gameObject.activeSelf);
        bed.For(10f);
        // Ten seconds is past the six after which a ragdoll body starts to sink, so a root that is
        // still active shows that this removal was not started.
        Assert.True(bed.Root().activeSelf); // nothing sinks
    }

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    public void The_players_blow_lands_through_its_hit_event(Animal animal)
    {
        using var bed = new EnemyBed(animal);
        var player = bed.Player;
        // The target is the sensor child and not the root, so the blow has to find its way from
        // the sensor to the health component on the parent. HitEnemy is called directly in place
        // of the attack animation.
        player.enemyTarget = bed.Part("Sensor");
        if (player is PlayerController lion) lion.HitEnemy(); else ((PlayerControllerCroc)player).HitEnemy();
        Assert.True(bed.Health().health < 1f, "the blow did not reach the enemy health");
    }
}
