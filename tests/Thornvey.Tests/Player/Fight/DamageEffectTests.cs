/*
 * Checks the pool of damage numbers, the attack sounds and the load-time check of the objects that
 * attacks rely on. The pool tests set a window (lowest index, highest index, next index) on a
 * controller and call PlayDamageParticle directly, without stepping frames. The last theory builds
 * a level scene, damages one part of the attack setup before loading finishes, and expects the
 * start to be refused with a message naming the field.
 */
using Thornvey.Player;

namespace Thornvey.Tests.Player.Fight;

/// <summary>The window of pooled damage numbers, its bounds, and the scene checks on what the attacks need.</summary>
public class DamageEffectTests
{
    /// <summary>
    /// Both ends of the window are included. With window 4 to 7 and next index 7, the calls show 7,
    /// wrap to 4, then show 5.
    /// </summary>
    [Theory]
    [InlineData(4, 7, 7, new[] { 7, 4, 5 })]
    [InlineData(0, 3, 0, new[] { 0, 1, 2, 3, 0 })]
    [InlineData(36, 39, 38, new[] { 38, 39, 36 })]
    public void Blows_cycle_through_the_window_of_four(int min, int max, int index, int[] shown)
    {
        var bed = new FightBed(Beast.Lion);
        var lion = (PlayerController)bed.Controller;
        (lion.damageParticleMinIdex, lion.damageParticleMaxIndex, lion.damageParticleIndex) = (min, max, index);
        var victim = bed.Creature("DangerSensor", bed.Ahead(20));

        foreach (int expected in shown)
        {
            lion.PlayDamageParticle(victim.transform);
            Assert.True(lion.damageParticles[expected].activeSelf, $"number {expected} shows");
            // Hidden again so that a later visit proves something: the second row returns to
            // number 0, which would otherwise still be active from the first call.
            lion.damageParticles[expected].SetActive(false);
        }
    }

    /// <summary>
    /// The values are lowest, next and highest index, in a different order from the theory above.
    /// </summary>
    [Theory]
    [InlineData(40, 40, 43)] // a stored window past the end of the pool
    [InlineData(-4, -4, -1)] // a corrupt stored window below it
    public void A_window_outside_the_pool_shows_nothing_and_keeps_cycling(int min, int index, int max)
    {
        var bed = new FightBed(Beast.Bear);
        var bear = (PlayerControllerBear)bed.Controller;
        (bear.damageParticleMinIdex, bear.damageParticleMaxIndex, bear.damageParticleIndex) = (min, max, index);
        var victim = bed.Creature("DangerSensor", bed.Ahead(20));

        for (int i = 0; i < 5; i++) bear.PlayDamageParticle(victim.transform);

        Assert.All(bear.damageParticles, n => Assert.False(n.activeSelf));
        // The index moves on even when nothing can be shown. Five calls from 40 in the window 40
        // to 43 go to 41, 42, 43, 40 and 41, one past the lowest.
        Assert.Equal(min + 1, bear.damageParticleIndex);
        Assert.Equal(0, bed.Engine.ExceptionCount);
    }

    [Fact]
    public void A_missing_attack_clip_plays_nothing()
    {
        var bed = new FightBed(Beast.Croc);
        var croc = (PlayerControllerCroc)bed.Controller;
        // Leaves just the clip at index 0, so the second attack has no sound while the first still
        // plays.
        croc.audioClips.RemoveAt(1);
        int played = bed.Engine.Services.Audio.PlayedCount;
        croc.MakeAttack2Sound();
        Assert.Equal(played, bed.Engine.Services.Audio.PlayedCount);
        croc.MakeAttack1Sound();
        Assert.Equal(played + 1, bed.Engine.Services.Audio.PlayedCount);
    }

    /// <summary>
    /// The middle word picks the damage done in Spoil, and the text is the part of the message to
    /// look for. A highest index of 43 needs 44 entries, since indexes start at 0.
    /// </summary>
    public static TheoryData<Beast, string, string> ShortRigs() => new()
    {
        { Beast.Lion, "pool", "field 'damageParticles': has 39 entries, needs at least 40" },
        { Beast.Croc, "pool", "field 'damageParticles': has 39 entries, needs at least 40" },
        { Beast.Bear, "pool", "field 'damageParticles': has 39 entries, needs at least 40" },
        { Beast.Lion, "window", "field 'damageParticles': has 40 entries, needs at least 44" },
        { Beast.Croc, "hole", "field 'damageParticles[7]': is empty" },
        { Beast.Bear, "clips", "field 'audioClips': has 1 entries, needs at least 2" },
        { Beast.Lion, "head", "field 'headT': is not set" },
        { Beast.Croc, "reach", "field 'secondCollider': is not set" },
    };

    [Theory]
    [MemberData(nameof(ShortRigs))]
    public void A_scene_that_authors_the_attack_rig_short_fails_its_check(Beast beast, string fault, string line)
    {
        void Spoil(SceneBuilder b)
        {
            // Single throws unless the scene holds exactly one fighter. Its fields are reached by
            // name because the three controllers are handled here without a common type that
            // exposes them.
            var pc = b.Scene.AllObjects().SelectMany(o => o.Components).OfType<IPlayerFighter>().Single();
            var t = pc.GetType();
            var pool = (List<GameObject>)t.GetField("damageParticles")!.GetValue(pc)!;
            switch (fault)
            {
                case "pool": pool.RemoveAt(pool.Count - 1); break;
                case "window": t.GetField("damageParticleMaxIndex")!.SetValue(pc, 43); break;
                case "hole": pool[7] = null!; break;
                case "clips": ((List<AudioClip>)t.GetField("audioClips")!.GetValue(pc)!).RemoveAt(1); break;
                case "head": t.GetField("headT")!.SetValue(pc, null); break;
                case "reach": t.GetField("secondCollider")!.SetValue(pc, null); break;
            }
        }

        var def = FightBed.Definition(beast);
        var engine = new Engine(new EngineOptions { ProfileFolder = null, Clock = new ManualClock(), RunLoadHooks = false });
        // The wrapper keeps the scene's name and build index, and spoils the setup after the
        // normal build so that the build cannot overwrite the damage.
        engine.SceneManager.Register(new LambdaScene(def.Name, def.BuildIndex, b => { def.Build(b); Spoil(b); }));

        Assert.False(engine.Start(def.BuildIndex));
        // Looks for a fragment, so the message may carry other text around it and other problems
        // may be listed too.
        Assert.Contains(engine.SceneManager.LastLoadProblems, p => p.Contains(line));
    }
}
