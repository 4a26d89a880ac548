/*
 * Starts one catalogued level scene in a fresh engine, runs a single frame and checks the attack
 * parts on the objects the scene built. The checks meet at the Player transform: the front trigger
 * and the sole bullet-taking collider must be its direct children, while the fighter and the
 * animator sit on it.
 */
using Thornvey.Player;
using Thornvey.Scenes;

namespace Thornvey.Tests.Player.Fight;

/// <summary>The attack rig as every level scene authors it.</summary>
public class FightRigTests
{
    [Theory]
    [InlineData(SceneCatalog.Lion)]
    [InlineData(SceneCatalog.CrocMain)]
    [InlineData(SceneCatalog.Bear)]
    [InlineData(SceneCatalog.CrocSide)]
    public void Each_level_scene_arms_its_animal(int index)
    {
        var engine = new Engine(new EngineOptions { ProfileFolder = null, Clock = new ManualClock(), RunLoadHooks = false });
        SceneCatalog.RegisterAll(engine);
        Assert.True(engine.Start(index), string.Join("\n", engine.SceneManager.LastLoadProblems));
        engine.RunFrames(1, FightBed.Step);

        var front = engine.FindObjectOfType<FrontSensor>()!;
        var body = engine.FindByName("Player")!.transform;
        Assert.Same(body, front.transform.Parent);
        Assert.True(front._collider is { isTrigger: true });
        // The dot product keeps only the part of the offset along the animal's heading: an offset
        // of 1.4 ahead and 0.5 up counts as 1.4 and passes.
        Assert.True(Vector3.Dot(body.forward, front.transform.position - body.position) > 1f, "the front trigger sits at the muzzle");

        var hitBoxes = engine.FindObjectsOfType<Collider>().Where(c => c.CompareTag("BulletTaker")).ToList();
        Assert.Single(hitBoxes);
        Assert.Same(body, hitBoxes[0].transform.Parent);

        var fighter = engine.FindObjectsOfType<IPlayerFighter>().Single();
        Assert.Same(body, fighter.transform);
        // The fighter is known here only by its interface, so its pool is read by reflection:
        // renaming that public field still compiles but fails here.
        var pool = (List<GameObject>)fighter.GetType().GetField("damageParticles")!.GetValue(fighter)!;
        Assert.Equal(PlayerFight.DamageEffectPoolSize, pool.Count);
        Assert.All(pool, n => Assert.False(n.activeSelf));

        var states = body.gameObject.GetComponent<Animator>()!.controller!.states.Select(s => s.name).ToList();
        Assert.Contains("Attack", states);
        Assert.Contains("AttackDanger", states);
        Assert.Contains("Hit", states);
    }
}
