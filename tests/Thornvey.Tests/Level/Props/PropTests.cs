/*
 * Exercises level props one at a time in small scenes built by hand, either a LifeBed with a
 * crocodile or a TestWorld whose builder lambda fills variables captured by the test. Contacts are
 * not left to physics: a test makes a tagged collider with Thing and hands it to the prop's own
 * trigger or collision entry, so the tag decides the outcome. Time then moves only when the test
 * runs frames or seconds, which lets the checks sit just before and just after a timer's limit.
 */
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Tests.Player.Health;

namespace Thornvey.Tests.Level.Props;

/// <summary>The props and scene helpers: thrown coconuts and melons, plants, the jeep's timer.</summary>
[Collection("Ads")]
public sealed class PropTests
{
    /// <summary>
    /// Makes the other party of a contact: a trigger sphere whose tag the prop under test reads.
    /// The 300 offset in x and z puts it at the spot where the coconut, melon and crate tests place
    /// their objects.
    /// </summary>
    private static Collider Thing(Engine engine, string tag, Vector3 at = default)
    {
        var go = engine.CreateObject("Thing");
        go.tag = tag;
        go.transform.position = at + new Vector3(300, 0, 300);
        return (Collider)go.AddComponent(new SphereCollider { isTrigger = true });
    }

    /// <summary>
    /// The two rows separate ending from hurting. Both tags must stop and hide the coconut and show
    /// the hit effect, but only the hit box tag costs health, 10 points against 0.
    /// </summary>
    [Theory]
    [InlineData("Untagged", 0f)]
    [InlineData(CoconutControllerCroc.BulletTakerTag, 10f)]
    public void A_coconut_ends_at_any_contact_and_only_the_hit_box_takes_its_damage(string tag, float damage)
    {
        using var bed = new LifeBed(Animal.Croc);
        var e = bed.Engine;
        var crocodile = (PlayerControllerCroc)bed.Controller;
        var manager = e.CreateObject("Coconuts").AddComponent<CoconutManager>();
        var hit = e.CreateObject("Hit");
        // Starts hidden, so finding it active after the contact proves that the contact switched
        // it on.
        hit.SetActive(false);
        manager.hitParticles.Add(hit);
        var nut = e.CreateObject("Coconut");
        var rb = nut.AddComponent<Rigidbody>();
        nut.AddComponent(new SphereCollider { isTrigger = true, radius = 0.2f });
        var coconut = (CoconutControllerCroc)nut.AddComponent(new CoconutControllerCroc { rb = rb, playerController = crocodile, coconutManager = manager });
        // The manager throws from this list, so the coconut's body has to be in it before
        // EnableBullet is called.
        manager.bullets.Add(rb);
        var from = e.CreateObject("Monkey").transform;
        from.position = new Vector3(300, 5, 300);
        manager.EnableBullet(from, crocodile.transform);
        // Read after the throw and before the contact, so the difference measured below belongs to
        // the contact alone.
        float before = crocodile.healthAmount;

        coconut.CallTriggerEnter(Thing(e, tag));

        // Health is held as a share of the maximum, so the 10 points are divided by maxHealth
        // before they are subtracted.
        Assert.Equal(before - damage / crocodile.maxHealth, crocodile.healthAmount, 5);
        Assert.True(rb.isKinematic);
        Assert.False(nut.activeSelf);
        Assert.True(hit.activeSelf);
        Assert.Equal(nut.transform.position, hit.transform.position);
        Assert.Equal(0, manager.bulletIndex); // one coconut: the pool wraps
    }

    /// <summary>A melon with two pieces, a splash and a damage area, as the hippo's pool holds it.</summary>
    private sealed class Melon
    {
        public readonly MelonController melon;
        public readonly List<MelonPiece> pieces = new();

        public Melon(Engine e)
        {
            var go = e.CreateObject("Melon");
            // The melon is built switched off, as a waiting pool member, and Throw switches it on.
            go.SetActive(false);
            go.transform.position = new Vector3(300, 10, 300);
            var debris = e.CreateObject("MelonDebris", go.transform);
            var m = new MelonController
            {
                rb = go.AddComponent<Rigidbody>(),
                thisCollider = (Collider)go.AddComponent(new SphereCollider { isTrigger = true }),
                thisRenderer = go.AddComponent<ShapeRenderer>(),
                debrisObject = debris,
                particle = e.CreateObject("Splash", go.transform),
                damager = e.CreateObject("MelonDamager", go.transform),
            };
            // The pieces sit side by side at local x 0 and 1. Each is recorded twice: as an object
            // for the controller and as a MelonPiece for the test to inspect.
            for (int i = 0; i < 2; i++)
            {
                var p = e.CreateObject("Piece" + i, debris.transform);
                p.transform.localPosition = new Vector3(i, 0, 0);
                p.AddComponent<Rigidbody>();
                p.AddComponent(new BoxCollider());
                pieces.Add((MelonPiece)p.AddComponent(new MelonPiece { speed = 0.5f }));
                m.pieces.Add(p);
            }
            // The controller is attached last, when its references and its list of pieces are
            // already filled in.
            melon = (MelonController)go.AddComponent(m);
        }

        /// <summary>What the hippo does: on, at its hand, dynamic, pushed at the player.</summary>
        public void Throw()
        {
            melon.gameObject.SetActive(true);
            melon.transform.position = new Vector3(300, 10, 300);
            melon.rb!.isKinematic = false;
            melon.rb.AddForce(new Vector3(0, 1, 4), ForceMode.Impulse);
        }

        /// <summary>
        /// True only if a new throw has undone all traces of a break: collider and renderer on,
        /// debris hidden, and pieces active, at full scale and with their collision flag cleared.
        /// The damage area is not part of this check.
        /// </summary>
        public bool Whole => melon.thisCollider!.enabled && melon.thisRenderer!.enabled && !melon.debrisObject!.activeSelf
                             && pieces.All(p => p.gameObject.activeSelf && p.currentScale == 1f && !p.collided);
    }

    [Fact]
    public void A_melon_passes_its_thrower_and_breaks_on_the_ground_with_its_damage_area()
    {
        using var bed = new LifeBed(Animal.Croc);
        var m = new Melon(bed.Engine);
        m.Throw();
        bed.Frames(1);

        // The thrower's own collider is touched first and must change nothing, since the melon
        // starts out at the thrower's hand.
        m.melon.CallTriggerEnter(Thing(bed.Engine, MelonController.ThrowerTag));
        Assert.True(m.Whole);

        m.melon.CallTriggerEnter(Thing(bed.Engine, "Ground"));
        Assert.True(m.melon.damager!.activeSelf);
        Assert.True(m.melon.debrisObject!.activeSelf);
        Assert.True(m.melon.rb!.isKinematic);
        Assert.False(m.melon.thisRenderer!.enabled);
        // The clean-up comes 5 s after the break, so 5.1 s is just past it and the whole object
        // must be off again.
        bed.Seconds(5.1f);
        Assert.False(m.melon.gameObject.activeSelf);
    }

    /// <summary>
    /// Guards the reuse of a pooled melon. The break starts a 5 s clean-up, and a second throw at
    /// about 4 s has to restore the melon and also cancel that pending clean-up, or the melon would
    /// vanish in flight.
    /// </summary>
    [Fact]
    public void A_melon_thrown_again_before_its_clean_up_is_whole_and_stays_out()
    {
        using var bed = new LifeBed(Animal.Croc);
        var m = new Melon(bed.Engine);
        m.Throw();
        bed.Frames(1);
        m.melon.CallTriggerEnter(Thing(bed.Engine, "Ground"));
        // The pieces shrink after touching something, so their collisions are raised by hand to
        // get them part-way through when the melon is thrown again.
        foreach (var p in m.pieces) p.CallCollisionEnter(new Collision { collider = Thing(bed.Engine, "Ground") });
        bed.Seconds(3.5f); // the pieces are shrinking

        bed.Seconds(0.5f);
        m.Throw();
        bed.Frames(2);
        Assert.True(m.Whole);
        // About 4 s passed before the second throw, so 2 s more reaches 6 s after the break, where
        // a clean-up left running would already have switched the melon off.
        bed.Seconds(2f); // past the first throw's 5 s
        Assert.True(m.melon.gameObject.activeSelf);
    }

    /// <summary>
    /// Follows one plant through bending, release and an entry that comes too early. The second
    /// entry must not restart the bend, and the plant must still come back to its first rotation.
    /// </summary>
    [Fact]
    public void A_plant_entered_while_it_swings_back_stays_until_it_stands_again()
    {
        PlantRotator? plant = null;
        Transform? animal = null;
        var world = new TestWorld(b =>
        {
            animal = b.Object("Animal").transform;
            plant = b.Add<PlantRotator>(b.Object("Plant"), p => p.playerT = animal);
        }).Start();
        world.Frames(1);
        var player = Thing(world.Engine, PlantRotator.PlayerAttackerTag);

        plant!.CallTriggerEnter(player);
        // Thirty frames are enough to bend the plant about 30 degrees from firstRot. The range
        // leaves room for the last step to overshoot slightly.
        world.Frames(30);
        float bent = MathX.Angle(plant.transform.rotation, plant.firstRot);
        Assert.InRange(bent, 29f, 32f);
        plant.CallTriggerExit(player);
        // Five frames leave the plant on its way back, neither bent nor standing, which is the
        // state the next entry needs.
        world.Frames(5);

        plant.CallTriggerEnter(player); // while swinging back: ignored
        Assert.False(plant.lionIsAround);
        // Long enough for the return to finish. Stable means within StableWithin of the first
        // rotation, not exactly on it.
        world.Frames(120);
        Assert.True(plant.itsStable);
        Assert.True(MathX.Angle(plant.transform.rotation, plant.firstRot) < PlantRotator.StableWithin);
    }

    /// <summary>
    /// At 10 the player is inside the 15 m limit and holds the jeep back at 30 s, while at 20 the
    /// jeep appears at once. Only the held-back row goes on to the repeated check.
    /// </summary>
    [Theory]
    [InlineData(10f, false)]
    [InlineData(20f, true)]
    public void The_jeep_leaves_after_30_s_unless_the_player_is_within_15_m_then_it_asks_every_5_s(float playerAt, bool leaves)
    {
        SafariManagerCroc? safari = null;
        GameObject? jeep = null;
        Transform? player = null;
        var world = new TestWorld(b =>
        {
            player = b.Object("Player", new Vector3(playerAt, 0, 0)).transform;
            jeep = b.Object("Jeep", active: false);
            safari = b.Add<SafariManagerCroc>(b.Object("Safari"), s => { s.jeepController = jeep; s.playerT = player; });
        }).Start();
        // Stops at 29.9 s and then at 30.1 s, so the first check is caught between the two. When
        // the jeep appears, the manager's own object is switched off.
        world.Engine.RunFor(29.9f);
        Assert.False(jeep!.activeSelf);
        world.Engine.RunFor(0.2f);
        Assert.Equal(leaves, jeep.activeSelf);
        Assert.Equal(!leaves, safari!.gameObject.activeSelf);
        if (leaves) return;

        // Moving away does not release the jeep by itself, because the distance is looked at again
        // only at 35 s. The runs end at 34.8 s, still nothing, and at 35.2 s, when the jeep is
        // there.
        player!.position = new Vector3(40, 0, 0);
        world.Engine.RunFor(4.7f);
        Assert.False(jeep.activeSelf);
        world.Engine.RunFor(0.4f);
        Assert.True(jeep.activeSelf);
    }

    /// <summary>
    /// Explode must act at once on the crate, its label and its debris, so those checks come before
    /// any frame is run. Only the power bonus needs time to arrive.
    /// </summary>
    [Fact]
    public void A_broken_prop_goes_its_fragments_fly_harder_the_farther_out_and_its_power_flies_home()
    {
        using var bed = new LifeBed(Animal.Croc);
        var e = bed.Engine;
        var go = e.CreateObject("Crate");
        go.transform.position = new Vector3(300, 0, 300);
        var debris = e.CreateObject("CrateDebris");
        debris.SetActive(false);
        var extra = e.CreateObject("CrateLabel");
        var near = e.CreateObject("Near", debris.transform).AddComponent<Rigidbody>();
        var far = e.CreateObject("Far", debris.transform).AddComponent<Rigidbody>();
        // The fragments lie 0.5 and 2 from the crate's centre, a ratio of 4. The velocity check
        // asks for more than 3 times, which leaves some slack while ruling out an equal push.
        near.transform.position = go.transform.position + new Vector3(0.5f, 0, 0);
        far.transform.position = go.transform.position + new Vector3(0, 0, 2f);
        var prop = (PropController)go.AddComponent(new PropController
        {
            _renderer = go.AddComponent<ShapeRenderer>(), _collider = go.AddComponent<BoxCollider>(),
            debrisParts = { near, far }, debrisParent = debris, additionalObject = extra, force = 2f,
            playerSecondSensor = (PlayerSecondSensorCroc)bed.Sensor,
        });
        int before = LevelGame.PowerOf(bed.Manager);

        prop.Explode();

        Assert.False(prop._renderer!.enabled);
        Assert.False(prop._collider!.enabled);
        Assert.True(debris.activeSelf);
        Assert.False(extra.activeSelf);
        Assert.True(far.velocity.Length() > 3f * near.velocity.Length(), $"near {near.velocity}, far {far.velocity}");
        // The bonus is credited when the flying power arrives, so the total is compared after 2 s
        // and not straight after Explode.
        bed.Seconds(2f);
        Assert.Equal(before + prop.powerBonus, LevelGame.PowerOf(bed.Manager));
    }

    [Fact]
    public void A_scatter_group_is_on_only_while_the_camera_is_near_along_x()
    {
        GameObject? group = null;
        Transform? cam = null;
        var world = new TestWorld(b =>
        {
            var c = b.Object("Main Camera");
            c.tag = "MainCamera";
            b.Add<Camera>(c);
            cam = c.transform;
            var root = b.Object("Cluster", new Vector3(0, 0, 0));
            // The switched group is a child of the object that carries the Disabler. Switching the
            // child off therefore leaves the Disabler running, able to switch it on again.
            group = b.Object("Props", Vector3.Zero, root.transform);
            b.Add<Disabler>(root, d => d.dis = 45f);
        }).Start();
        cam!.position = new Vector3(10, 80, 500); // straight ahead, however far in depth and height
        world.Frames(2);
        Assert.True(group!.activeSelf);
        // With a limit of 45, x = 50 is out of range and x = -44 is back within it, which also
        // shows that the distance works the same on both sides.
        cam.position = new Vector3(50, 0, 0);
        world.Frames(1);
        Assert.False(group.activeSelf);
        cam.position = new Vector3(-44, 0, 0);
        world.Frames(1);
        Assert.True(group.activeSelf);
    }
}
