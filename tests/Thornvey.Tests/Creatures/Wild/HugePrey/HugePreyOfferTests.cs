/*
 * Kills a huge prey by dealing its whole health in one hit and checks what the player then sees on
 * screen. One theory covers both health components and waits for the more-bonus panel; the other
 * follows the bar over a path animal from its first wound to its death.
 */
using Thornvey.Creatures.Enemies;
using Thornvey.Creatures.Predators;
using Thornvey.Scenes;

namespace Thornvey.Tests.Creatures.Wild;

/// <summary>After a huge prey's kill the more-bonus offer opens, in every scene and for both kinds of huge-prey health.</summary>
public sealed class HugePreyOfferTests
{
    public static TheoryData<int, string> HugePreys() => new()
    {
        { SceneCatalog.Lion, "GiraffeSensor" },
        { SceneCatalog.Lion, "RhinoLion" },
        { SceneCatalog.Bear, "ElephantSensor" },
        { SceneCatalog.CrocMain, "RhinoOnPath" },
        { SceneCatalog.CrocMain, "ElephantOnPath" },
    };

    [Theory]
    [MemberData(nameof(HugePreys))]
    public void The_more_bonus_offer_opens_after_a_huge_prey_kill(int scene, string name)
    {
        var s = WildScene.Extended(scene);
        var offer = s.Obj(LevelPanels.MoreBonusPanelName);
        Assert.False(offer.activeSelf);
        var prey = s.Obj(name);
        // The component decides the route: a danger sensor takes the damage itself, and an object
        // without one must carry enemy health flagged as huge prey.
        if (prey.GetComponent<HugePreyDangerSensor>() is { } sensor) sensor.DangerTakesDamage(s.Player.transform, sensor.maxHealth, false);
        else
        {
            var health = prey.GetComponent<HealthControllerEnemyBase>()!;
            Assert.True(health.itsHugePrey);
            health.ReduceHealth(s.Player.transform, health.maxHealth);
        }
        s.For(1.2f);
        Assert.True(offer.activeSelf, $"{name}: no offer after the kill");
        Assert.Empty(s.Problems);
    }

    [Theory]
    [InlineData(SceneCatalog.Lion, "RhinoSensor")]
    [InlineData(SceneCatalog.Bear, "RhinoSensor")]
    public void A_path_huge_prey_shows_its_health_over_it_and_the_bar_goes_at_its_death(int scene, string name)
    {
        var s = WildScene.Extended(scene);
        var sensor = s.On<HugePreyDangerSensor>(name);
        var bar = sensor.hugePreyHealthCanvas!;
        Assert.True(bar.activeInHierarchy);
        sensor.DangerTakesDamage(s.Player.transform, sensor.maxHealth / 4f, false);
        s.Frames(1);
        // A quarter of maxHealth is gone, so the line should stand near 1 - 0.25 = 0.75.
        Assert.InRange(sensor.healthLineImage!.fillAmount, 0.7f, 0.8f);
        // Only three quarters are left, so this hit overshoots and must still count as a death.
        sensor.DangerTakesDamage(s.Player.transform, sensor.maxHealth, false);
        s.Frames(1);
        Assert.False(bar.activeSelf);
    }
}
