/*
 * Pins down what ray casts and overlap queries return: which collider is hit, how masks, triggers
 * and length filter it, and what height and normal come back. Column stacks known shapes, so an
 * expected height is a centre plus half a size. New and switched-off colliders are queried without
 * a step, while moved, rescaled or recentred ones are queried after one.
 */
using System.Numerics;
using Thornvey.Platform;

namespace Thornvey.Tests.Physics;

public class RaycastTests
{
    /// <summary>A column of things under a downward ray from (0, 20, 0): a trigger at 10, a box on layer 12 at 6, a box at 3, flat ground at 0.</summary>
    private static PhysicsKit Column()
    {
        var k = new PhysicsKit();
        k.Ground(new Vector3(-10, 0, -10), 20, (_, _) => 0f).gameObject.name = "Ground";
        k.Box<ContactLog>("Trigger", new Vector3(0, 10, 0), Vector3.One, trigger: true);
        k.Box<ContactLog>("Creature", new Vector3(0, 6, 0), Vector3.One, layer: Layers.Creature);
        k.Box<ContactLog>("Rock", new Vector3(0, 3, 0), Vector3.One);
        return k;
    }

    /// <summary>
    /// The boxes have half size 0.5, so their tops are at 10.5, 6.5 and 3.5. A length of 5 from
    /// height 20 ends at 15, above the column; the Default mask passes over the creature to the
    /// rock, and the Water mask matches nothing.
    /// </summary>
    [Theory]
    [InlineData(Layers.All, QueryTriggerInteraction.Collide, 100f, "Trigger", 10.5f)]
    [InlineData(Layers.All, QueryTriggerInteraction.Ignore, 100f, "Creature", 6.5f)]
    [InlineData(~(1 << Layers.Creature), QueryTriggerInteraction.Ignore, 100f, "Rock", 3.5f)]
    [InlineData(1 << Layers.Default, QueryTriggerInteraction.Ignore, 100f, "Rock", 3.5f)]
    [InlineData(1 << Layers.Creature, QueryTriggerInteraction.Collide, 100f, "Creature", 6.5f)]
    [InlineData(Layers.All, QueryTriggerInteraction.Collide, 5f, null, 0f)]
    [InlineData(1 << Layers.Water, QueryTriggerInteraction.Collide, 100f, null, 0f)]
    public void Masks_triggers_and_length_pick_the_hit(int mask, QueryTriggerInteraction triggers, float length, string? expected, float height)
    {
        var k = Column();
        bool hit = k.Physics.Raycast(new Ray(new Vector3(0, 20, 0), -Vector3.UnitY), out var h, length, mask, triggers);
        Assert.Equal(expected is not null, hit);
        if (expected is null) return;
        Assert.Equal(expected, h.collider.name);
        Assert.Equal(height, h.point.Y, 3);
        Assert.Equal(20 - height, h.distance, 3);
        Assert.True(Vector3.Distance(Vector3.UnitY, h.normal) < 1e-3f, $"normal {h.normal}");
        Assert.Same(h.collider.gameObject, h.gameObject);
    }

    [Fact]
    public void A_ray_starting_inside_a_collider_passes_through_it()
    {
        // The rock spans 2.5 to 3.5, so a start at 3.2 lies inside it; a cast that reported the
        // shape it starts in would name Rock.
        var k = Column();
        // The ground ray of an animal starts inside its own body (the rock here) and must find what lies below.
        Assert.True(k.Physics.Raycast(new Ray(new Vector3(0, 3.2f, 0), -Vector3.UnitY), out var h, 10f));
        Assert.Equal("Ground", h.collider.name);
        Assert.Equal(0f, h.point.Y, 3);
        // From inside a sphere, sideways: nothing else is there.
        var s = k.Sphere("Body", new Vector3(5, 1, 5), 1f);
        Assert.False(k.Physics.Raycast(new Ray(s.transform.position, Vector3.UnitX), out _, 10f));
    }

    [Theory]
    [InlineData(0.5f, 4f)]
    [InlineData(-0.25f, -3f)]
    [InlineData(0f, 3f)]
    public void Slopes_of_a_terrain_give_height_and_normal(float slope, float x)
    {
        var k = new PhysicsKit();
        k.Ground(new Vector3(-20, 0, -20), 40, (wx, _) => 2f + slope * wx);
        Assert.True(k.Physics.Raycast(new Ray(new Vector3(x, 50, 1.3f), -Vector3.UnitY), out var h));
        // For slope 0.5 at x 4 the height is 2 + 0.5 * 4 = 4. The heights are linear in x, so
        // interpolating between grid points adds no error of its own.
        Assert.Equal(2f + slope * x, h.point.Y, 2);
        // A surface y = 2 + slope * x has the normal (-slope, 1, 0) before scaling; slope 0.5
        // gives about (-0.447, 0.894, 0).
        var n = Vector3.Normalize(new Vector3(-slope, 1, 0));
        Assert.True(Vector3.Distance(n, h.normal) < 1e-3f, $"normal {h.normal}, wanted {n}");
        Assert.IsType<TerrainCollider>(h.collider);
        // From under the ground upward: the ground is not hit from below.
        Assert.False(k.Physics.Raycast(new Ray(new Vector3(x, -30, 1.3f), Vector3.UnitY), out _));
    }

    [Fact]
    public void Colliders_switched_off_are_not_hit_and_moved_ones_are_found_after_a_step()
    {
        var k = Column();
        // Height 4.5 lies between the creature's underside at 5.5 and the rock's top at 3.5, so
        // the rock is the first thing below.
        var rock = k.Physics.Raycast(new Ray(new Vector3(0, 4.5f, 0), -Vector3.UnitY), out var h, 10f) ? h.collider : null;
        Assert.Equal("Rock", rock!.name);
        rock.enabled = false;
        // No step runs between the switch and the cast: disabling a collider, like deactivating
        // its object further down, must show in queries at once.
        Assert.True(k.Physics.Raycast(new Ray(new Vector3(0, 4.5f, 0), -Vector3.UnitY), out h, 10f));
        Assert.Equal("Ground", h.collider.name);
        rock.enabled = true;
        rock.gameObject.SetActive(false);
        Assert.Equal("Ground", k.Physics.Raycast(new Ray(new Vector3(0, 4.5f, 0), -Vector3.UnitY), out h, 10f) ? h.collider.name : null);
        rock.gameObject.SetActive(true);
        rock.transform.position = new Vector3(7, 3, 0);
        // The rock was moved through its transform; this step lets the physics world take up the
        // new position before the cast.
        k.Steps(1);
        Assert.True(k.Physics.Raycast(new Ray(new Vector3(7, 10, 0), -Vector3.UnitY), out h, 20f, Layers.All, QueryTriggerInteraction.Ignore));
        Assert.Equal("Rock", h.collider.name);
    }

    [Fact]
    public void A_ray_can_pass_through_the_casters_own_hierarchy()
    {
        var k = Column();
        var root = k.Make("Animal", new Vector3(0, 8, 0));
        // The head's centre is at 8 - 1 = 7, so it spans 6.6 to 7.4 and hides the creature, whose
        // top is at 6.5.
        k.Sphere("Head", new Vector3(0, -1, 0), 0.4f, parent: root.transform);
        var ray = new Ray(new Vector3(0, 8, 0), -Vector3.UnitY);
        Assert.True(k.Physics.Raycast(ray, out var h, 20f, Layers.All, QueryTriggerInteraction.Ignore));
        Assert.Equal("Head", h.collider.name);
        // The last argument names a transform whose child colliders the ray ignores, so the head
        // is skipped and the creature comes next.
        Assert.True(k.Physics.Raycast(ray, out h, 20f, Layers.All, QueryTriggerInteraction.Ignore, root.transform));
        Assert.Equal("Creature", h.collider.name);
    }

    [Fact]
    public void Overlaps_and_closest_points()
    {
        var k = Column();
        // The sphere reaches back to z 0.9 - 0.5 = 0.4, just inside the rock's face at 0.5;
        // centred at z 2 it stops at 1.5 and finds nothing.
        var found = k.Physics.OverlapSphere(new Vector3(0, 3, 0.9f), 0.5f).Select(c => c.name).ToArray();
        Assert.Equal(new[] { "Rock" }, found);
        Assert.Empty(k.Physics.OverlapSphere(new Vector3(0, 3, 2f), 0.5f));
        var list = new List<Collider>();
        // The size is given as half extents: 8 plus or minus 2.6 covers 5.4 to 10.6, which meets
        // the creature and the trigger but not the rock. Ignoring triggers leaves one.
        Assert.Equal(2, k.Physics.OverlapBox(new Vector3(0, 8, 0), new Vector3(0.5f, 2.6f, 0.5f), Quaternion.Identity, list));
        Assert.Equal(1, k.Physics.OverlapBox(new Vector3(0, 8, 0), new Vector3(0.5f, 2.6f, 0.5f), Quaternion.Identity, list, triggers: QueryTriggerInteraction.Ignore));
        Assert.Contains(k.Physics.OverlapSphere(new Vector3(3, 0.2f, 3), 0.5f), c => c.name == "Ground");

        var rock = k.Physics.OverlapSphere(new Vector3(0, 3, 0), 0.1f).Single();
        var p = rock.ClosestPoint(new Vector3(3, 3, 0));
        Assert.True(Vector3.Distance(new Vector3(0.5f, 3, 0), p) < 1e-3f, p.ToString());
        // A point inside the collider comes back unchanged and is not moved to the surface.
        Assert.Equal(new Vector3(0.1f, 3, 0), rock.ClosestPoint(new Vector3(0.1f, 3, 0)));
        var b = rock.bounds;
        Assert.True(Vector3.Distance(new Vector3(0, 3, 0), b.center) < 1e-3f && Vector3.Distance(Vector3.One, b.size) < 0.05f, $"{b}");
    }

    [Fact]
    public void Scale_and_centre_changes_rebuild_the_shape()
    {
        var k = new PhysicsKit();
        var box = k.Box<ContactLog>("Box", Vector3.Zero, Vector3.One).GetComponent<BoxCollider>()!;
        Assert.Equal(0.5f, Hit(k), 3);
        box.transform.localScale = new Vector3(1, 4, 1);
        k.Steps(1);
        Assert.Equal(2f, Hit(k), 3);
        box.center = new Vector3(0, 0.5f, 0);
        k.Steps(1);
        // The centre is in local units, so 0.5 is scaled by 4 to 2 and raises the top from 2 to 4.
        Assert.Equal(4f, Hit(k), 3);

        // A miss gives NaN, which equals none of the expected heights, so the calling assertion
        // fails.
        static float Hit(PhysicsKit k) => k.Physics.Raycast(new Ray(new Vector3(0, 10, 0), -Vector3.UnitY), out var h) ? h.point.Y : float.NaN;
    }
}
