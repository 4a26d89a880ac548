/*
 * Plays the crocodile's scenes with their real objects: a crate is smashed by walking into it, and
 * a melon and an acid ball are thrown by the hippo. The throws set shootIndex to choose an entry
 * of the hippo's melons list and then call Shoot; the test moves the projectile to where it should
 * come down and runs frames until it bursts. The checks then follow the debris, the power gained
 * or the health lost.
 */
using Thornvey.Creatures.Wild;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes;
using Thornvey.Tests.Creatures.Wild;
using Thornvey.Tests.Level;

namespace Thornvey.Tests.Level.Props;

/// <summary>What the crocodile breaks and what the hippo throws, as the crocodile's scenes author them.</summary>
public sealed class CrocPropsInSceneTests
{
    /// <summary>
    /// The arrow index keys are preset for both scenes, so the tests do not depend on a fresh
    /// profile's arrow state.
    /// </summary>
    private static WildScene Croc(int scene) => new(scene, p =>
    {
        p.SetInt(ArrowController.ArrowTargetIndexKey, 4);
        p.SetInt(ArrowControllerFullCroc.ArrowTargetIndexCrocKey, 2);
    });

    [Theory]
    [InlineData(SceneCatalog.CrocMain)]
    [InlineData(SceneCatalog.CrocSide)]
    public void The_crocodile_smashes_a_crate_its_planks_fly_out_and_its_power_comes_home(int scene)
    {
        var s = Croc(scene);
        var crate = s.All<PropController>().First();
        int power = LevelGame.PowerOf(s.Level);
        // ToArray copies the positions now; a lazy query would read them after the crash and find
        // no movement.
        var planks = crate.debrisParts.Select(p => p.transform.position).ToArray();
        var cam = s.Find<CamCam>();
        var at = crate.transform.position;
        var player = s.Player.transform;
        player.position = new Vector3(at.X, player.position.Y, at.Z - 3f);
        // The player starts 3 units before the crate and moves 0.1 per frame, so 40 frames carry
        // it up to 1 unit past the centre. The loop stops as soon as the crate's collider goes
        // off.
        for (int i = 0; i < 40 && crate._collider!.enabled; i++)
        {
            player.position += new Vector3(0, 0, 0.1f);
            // The player is moved by hand, so the camera is put at its offset by hand as well.
            cam.transform.position = player.position + cam.offset;
            s.Frames(1);
        }
        s.For(2f);

        Assert.False(crate._renderer!.enabled);
        Assert.False(crate._collider.enabled);
        Assert.True(crate.debrisParent!.activeSelf);
        Assert.False(crate.additionalObject!.activeSelf);
        Assert.Contains(crate.debrisParts, p => Vector3.Distance(p.transform.position, planks[crate.debrisParts.IndexOf(p)]) > 0.3f);
        // The bonus must arrive exactly once within the 2 s above.
        Assert.Equal(power + crate.powerBonus, LevelGame.PowerOf(s.Level));
        Assert.Empty(s.Problems);
    }

    [Fact]
    public void A_thrown_melon_bursts_into_its_pieces_which_shrink_away_and_come_back_whole()
    {
        var s = Croc(SceneCatalog.CrocMain);
        var hippo = s.Find<HippoControllerCroc>();
        hippo.shootIndex = 0;
        hippo.Shoot();
        var melon = hippo.melons[0].GetComponent<MelonController>()!;
        // It lands in open ground, away from its thrower.
        melon.transform.position = s.Player.transform.position + new Vector3(4f, 1.5f, 0f);
        for (int i = 0; i < 120 && !melon.debrisObject!.activeSelf; i++) s.Frames(1);

        Assert.True(melon.debrisObject!.activeSelf);
        Assert.False(melon.thisRenderer!.enabled);
        Assert.All(melon.pieces, p => Assert.True(p.activeInHierarchy));
        // The pieces are kept in a list so the same objects can be checked after the second throw.
        var pieces = melon.pieces.Select(p => p.GetComponent<MelonPiece>()!).ToList();
        // After 4.5 s at least one piece must be shrinking or gone; 2 s later the whole melon is
        // inactive.
        s.For(4.5f);
        Assert.Contains(pieces, p => p.IsShrinking || !p.gameObject.activeSelf);
        s.For(2f);
        Assert.False(melon.gameObject.activeSelf);

        // The same melon is thrown again, so everything the burst changed must be undone: its
        // renderer, its debris and each piece's scale.
        hippo.shootIndex = 0;
        hippo.Shoot();
        Assert.True(melon.thisRenderer.enabled);
        Assert.False(melon.debrisObject.activeSelf);
        Assert.All(pieces, p => Assert.Equal(p.firstScale, p.transform.localScale.X));
    }

    [Fact]
    public void The_acid_ball_leaves_its_pool_where_it_lands_and_the_pool_hurts_once_in_its_fifth_of_a_second()
    {
        var s = Croc(SceneCatalog.CrocMain);
        var hippo = s.Find<HippoControllerCroc>();
        var ball = s.Find<AcidicBallController>();
        var pool = ball.damager.GetComponent<AreaDamager>()!;
        var player = (PlayerControllerCroc)s.Player;
        // The acid ball sits in the same list as the melons, so its index is looked up there.
        hippo.shootIndex = hippo.melons.IndexOf(ball.gameObject);
        hippo.Shoot();
        Assert.True(ball.gameObject.activeSelf);
        Assert.False(ball.rb.isKinematic);
        Assert.Same(ball.transform, ball.damager.Parent);

        // It comes down at the animal's feet.
        float health = player.healthAmount;
        ball.transform.position = player.transform.position + new Vector3(0, 0.3f, 0);
        for (int i = 0; i < 30 && ball.gameObject.activeSelf; i++) s.Frames(1);
        Assert.False(ball.gameObject.activeSelf);
        Assert.True(pool.gameObject.activeSelf);
        // The pool starts as a child of the ball. It has to be detached on landing, because a
        // child of an inactive object is not active itself, and its rotation is levelled whatever
        // the ball's was.
        Assert.Null(ball.damager.Parent);
        Assert.Equal(Quaternion.Identity, ball.damager.rotation);

        s.For(0.25f);
        Assert.False(pool.gameObject.activeSelf);
        // Health is kept as a share of the maximum, so the damage is divided by maxHealth. The
        // same value a second later shows that the pool hit only once.
        Assert.Equal(health - AcidDamage / player.maxHealth, player.healthAmount, 4);
        s.For(1f);
        Assert.Equal(health - AcidDamage / player.maxHealth, player.healthAmount, 4);
    }

    /// <summary>
    /// Taken from the scene's own constant, so the test follows a change of the damage.
    /// </summary>
    private const float AcidDamage = Thornvey.Scenes.Creatures.CrocWild.AcidDamage;
}
