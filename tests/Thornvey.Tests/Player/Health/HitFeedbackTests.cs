/*
 * Lands one blow from each kind of attacker in the scenes where it lives and checks that the
 * player sees the same feedback every time. Attackers pairs a name with a scene, Hit turns the
 * name into that attacker's own damage call, and the test reads the bar, trail, blink and heart
 * shortly after the blow and again half a second later. Blows are triggered directly, so no test
 * waits for a creature to approach and strike.
 */
using Thornvey.Creatures.Enemies;
using Thornvey.Creatures.Predators;
using Thornvey.Creatures.Wild;
using Thornvey.Player;
using Thornvey.Scenes;
using Thornvey.Tests.Creatures.Wild;

namespace Thornvey.Tests.Player.Feedback;

/// <summary>What the player sees of one hit on the animal, whoever deals it, in the scenes as authored.</summary>
public class HitFeedbackTests
{
    /// <summary>
    /// Builds a bare trigger collider with the given tag, for handlers that are called directly
    /// with whatever entered them.
    /// </summary>
    private static Collider Thing(Engine e, string tag)
    {
        var go = e.CreateObject(tag);
        go.tag = tag;
        return (Collider)go.AddComponent(new SphereCollider { isTrigger = true });
    }

    /// <summary>
    /// The collider that the damagers are handed as the thing that touched them.
    /// </summary>
    private static Collider PlayerAttacker(WildScene s) => s.Obj("PlayerSecondSensor").GetComponent<Collider>()!;

    /// <summary>Each attacker's own way of landing one blow on the animal.</summary>
    public static TheoryData<string, int> Attackers() => new()
    {
        { "predator", SceneCatalog.Lion },
        { "predator", SceneCatalog.CrocMain },
        { "predator", SceneCatalog.Bear },
        { "elephant", SceneCatalog.Lion },
        { "elephant", SceneCatalog.CrocMain },
        { "rhino", SceneCatalog.Lion },
        { "snake", SceneCatalog.CrocMain },
        { "bee", SceneCatalog.Bear },
        { "bullet", SceneCatalog.Lion },
        { "bullet", SceneCatalog.Bear },
        { "tribe", SceneCatalog.Lion },
        { "tribe", SceneCatalog.Bear },
        { "villager", SceneCatalog.CrocMain },
        { "melon splash", SceneCatalog.CrocMain },
    };

    /// <summary>
    /// The names must match those in Attackers; an unknown one throws, so a misspelt row fails
    /// instead of passing without a blow.
    /// </summary>
    private static void Hit(WildScene s, string attacker)
    {
        switch (attacker)
        {
            case "predator":
                // Family dangers are passed over, and the attacking flag is raised before the
                // blow, as for a predator in mid-attack.
                var d = s.All<DangerControllerBase>().First(x => !x.familyDanger);
                d.isAttackingPlayer = true;
                d.HitPlayer();
                break;
            case "elephant":
                var e = s.All<ElephantControllerBase>().First();
                // The player is moved onto the damager before it is switched on, so the two are
                // already together when the trigger is reported.
                s.PlayerAt(e.damager!.transform, Vector3.Zero);
                e.damager.SetActive(true);
                e.damager.GetComponent<ElephantDamagerBase>()!.CallTriggerEnter(PlayerAttacker(s));
                break;
            case "rhino":
                s.Find<RhinoDamagerLion>().CallTriggerEnter(PlayerAttacker(s));
                break;
            case "snake":
                var snake = s.All<SnakeBase>().First();
                s.PlayerAt(snake.transform, Vector3.Zero);
                snake.HitPlayer();
                break;
            case "bee":
                s.Find<BeeController>().HitPlayer();
                break;
            case "bullet":
                // The roles are reversed here: the taker sits on the animal's HitBox and is told
                // that a bullet came in.
                s.Obj("HitBox").GetComponent<BulletTakerBase>()!.CallTriggerEnter(Thing(s.Engine, BulletController.BulletTag));
                break;
            case "tribe":
                // The bear scene's tribesman is tried first. He needs every parent up to the root
                // switched on, because an object under an inactive parent stays inactive;
                // elsewhere the search finds none and the common base type is used.
                if (s.Find<TribeControllerBear>() is { } bear)
                {
                    // The forest tribesmen stand switched off until their camp wakes.
                    for (var t = bear.transform; t is not null; t = t.Parent) t.gameObject.SetActive(true);
                    bear.HitPlayer();
                }
                else s.Find<TribeControllerBase>().HitPlayer();
                break;
            case "villager":
                s.Find<VillagerController>().HitPlayer();
                break;
            case "melon splash":
                s.Find<AreaDamager>().CallTriggerEnter(PlayerAttacker(s));
                break;
            default: throw new ArgumentException(attacker);
        }
    }

    [Theory]
    [MemberData(nameof(Attackers))]
    public void One_hit_moves_the_bar_blinks_the_whole_animal_and_swells_the_heart(string attacker, int scene)
    {
        var s = new WildScene(scene);
        var p = s.Player;
        var heart = p.heartAnimator!.GetComponent<UiPulse>()!;
        float heartSize = ((UIElement)heart.GetComponent<Image>()!).size.X;
        // Counts inactive shapes too, but not the heal particle, which is no part of the body. The
        // blink must cover at least 8 shapes and more than half of these: of 20, 10 would fail and
        // 11 pass.
        int shapes = p.GetComponentsInChildren<ShapeRenderer>(includeInactive: true).Count(r => r.gameObject.name != "HealParticle");

        Hit(s, attacker);
        // Two frames let the bar, blink and heart react, yet are far too short for the trail to
        // set off.
        s.Frames(2);

        Assert.True(p.healthLineImage!.fillAmount < 1f, $"{attacker}: the bar did not move");
        Assert.Equal(1f, p.redLine!.fillAmount); // the trail shows what was lost, and follows later
        var look = Assert.IsType<ModelRenderer>(p.modelRederer);
        Assert.True(look.Overriding, $"{attacker}: no blink");
        // The blink covers the animal's body, head and legs, not one of its parts.
        Assert.True(look.Parts.Count >= 8 && look.Parts.Count * 2 > shapes, $"{attacker}: the blink covers {look.Parts.Count} of {shapes} shapes");
        // Exactly one pulse, so a blow that was counted twice would show up here.
        Assert.Equal(1, heart.Pulses);
        Assert.True(heart.GetComponent<Image>()!.size.X > heartSize, $"{attacker}: the heart did not swell");

        // Half a second is enough for both effects to end, and the heart must return to exactly
        // the size measured before the blow.
        s.For(0.5f);
        Assert.False(look.Overriding);
        Assert.Equal(heartSize, heart.GetComponent<Image>()!.size.X);
        Assert.Empty(s.Problems);
    }
}
