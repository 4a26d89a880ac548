/*
 * Lands a single blow on a creature in a full level scene and checks the feedback: one damage
 * number above it, a camera shake and a blink over its model. Strike finds a creature of the
 * wanted kind, switches it on, runs a frame and has the player's controller hit it through Blow
 * or, for the tribe, directly. It hands back the renderer that should blink and the creature's
 * place. The test reads the effects at once, then again a second later, when number and blink must
 * be gone.
 */
using Thornvey.Creatures.Enemies;
using Thornvey.Creatures.Predators;
using Thornvey.Creatures.Wild;
using Thornvey.Player;
using Thornvey.Scenes;
using Thornvey.Tests.Creatures.Wild;

namespace Thornvey.Tests.Player.Feedback;

/// <summary>What the player sees of one of its own blows on a creature it fights, in the scenes as authored.</summary>
public class BlowFeedbackTests
{
    public static TheoryData<string, int> Victims() => new()
    {
        { "predator", SceneCatalog.Lion },
        { "predator", SceneCatalog.CrocMain },
        { "predator", SceneCatalog.Bear },
        { "elephant", SceneCatalog.Lion },
        { "snake", SceneCatalog.CrocMain },
        { "hunter", SceneCatalog.Lion },
        { "tribe", SceneCatalog.Bear },
    };

    private static void SwitchOn(Component c)
    {
        // An object is active only if its ancestors are too, so the walk goes from the component's
        // own object up to the root.
        for (var t = c.transform; t is not null; t = t.Parent) t.gameObject.SetActive(true);
    }

    /// <summary>Lands one blow of the animal on a creature of the kind; returns the creature's blink renderer and where it stands.</summary>
    private static (Renderer? blink, Transform at) Strike(WildScene s, string victim)
    {
        var p = s.Player;
        switch (victim)
        {
            case "predator":
                // Passes over a DangerSensor marked as huge; sensors of other types match whatever
                // they hold.
                var sensor = s.All<DangerSensorBase>().First(d => d is not DangerSensor { itsHugePey: true });
                SwitchOn(sensor);
                // The frame between switching on and striking lets newly active components start
                // before they are hit.
                s.Frames(1);
                Blow(p, sensor.transform, danger: true);
                return (sensor.modelRederer, sensor.transform);
            case "tribe":
                var tribe = s.Find<TribeSensorBear>();
                SwitchOn(tribe);
                s.Frames(1);
                ((PlayerControllerBear)p).tribeTarget = tribe.transform;
                ((PlayerControllerBear)p).HitTribeTarget();
                return (tribe.modelRederer, tribe.transform);
            default:
                // Elephant and hunter are found by their controller and must carry the health
                // component on the same object; the snake is found by its object's name. A kind
                // not named here is treated as the hunter.
                HealthControllerEnemyBase health = victim switch
                {
                    "elephant" => s.All<ElephantControllerBase>().First().GetComponent<HealthControllerEnemyBase>()!,
                    "snake" => s.All<HealthControllerEnemyBase>().First(h => h.gameObject.name.Contains("Snake", StringComparison.Ordinal)),
                    _ => s.All<WalkingHunterman>().First().GetComponent<HealthControllerEnemyBase>()!,
                };
                SwitchOn(health);
                s.Frames(1);
                Blow(p, health.transform, danger: false);
                // A creature without renderers gives null here, which then fails the type check in
                // the test.
                return (health.modelRederers.FirstOrDefault(), health.transform);
        }
    }

    private static void Blow(PlayerMovement p, Transform target, bool danger)
    {
        // The hit methods take no argument, so the target field must be set first. The guarded
        // danger cases must stand before the plain ones of the same type. The bear has one case
        // for both kinds and ignores the flag.
        switch (p)
        {
            case PlayerController lion when danger: lion.dangerTarget = target; lion.HitDangerTarget(); break;
            case PlayerControllerCroc croc when danger: croc.dangerTarget = target; croc.HitDangerTarget(); break;
            case PlayerControllerBear bear: bear.dangerTarget = target; bear.HitDangerTarget(); break;
            case PlayerController lion: lion.enemyTarget = target; lion.HitEnemy(); break;
            case PlayerControllerCroc croc: croc.enemyTarget = target; croc.HitEnemy(); break;
        }
    }

    [Theory]
    [MemberData(nameof(Victims))]
    public void A_blow_shows_its_number_over_the_creature_shakes_the_camera_and_blinks_the_whole_creature(string victim, int scene)
    {
        var s = new WildScene(scene);
        var shake = s.Engine.MainCamera!.GetComponent<CameraShake>()!;
        var numbers = s.All<DamageNumber>();

        var (blink, at) = Strike(s, victim);

        // Trauma is read before another frame runs, so it has had no time to fade.
        Assert.True(shake.trauma > 0.5f, $"{victim}: trauma {shake.trauma}");
        var shown = numbers.Where(n => n.gameObject.activeInHierarchy).ToList();
        // Exactly one number may be active, so a blow that showed two, or a number left on by the
        // scene, fails here.
        var number = Assert.Single(shown);
        var above = number.transform.position - at.position;
        Assert.InRange(above.Y, 3f, 4f);
        // Sums the sideways distances: the number must stand straight above the creature, not
        // merely near it.
        Assert.True(MathF.Abs(above.X) + MathF.Abs(above.Z) < 0.01f, $"{victim}: the number stands {above} from it");
        var look = Assert.IsType<ModelRenderer>(blink);
        Assert.True(look.Overriding, $"{victim}: no blink");
        Assert.True(look.Parts.Count >= 5, $"{victim}: the blink covers {look.Parts.Count} shapes");

        s.For(1f);
        Assert.False(look.Overriding);
        Assert.False(number.gameObject.activeSelf);
        Assert.Empty(s.Problems);
    }
}
