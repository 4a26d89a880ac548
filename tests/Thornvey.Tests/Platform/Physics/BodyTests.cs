/*
 * Checks how Rigidbody answers forces, transform writes, switching and copying. Most tests make a
 * sphere through Body, change it, advance the world with Steps and read the transform back; a
 * fixed step is 0.02 s, so 50 steps are one second. Where the transform alone could mislead, a
 * downward ray asks the physics world what is really there. Bodies have no gravity unless a test
 * asks for it, which keeps expected positions a matter of simple products.
 */
using System.Numerics;
using Thornvey.Platform;

namespace Thornvey.Tests.Physics;

public class BodyTests
{
    /// <summary>
    /// The body is a sphere of radius 0.5. With the default mass of 2 an impulse gives half its
    /// amount as velocity.
    /// </summary>
    private static Rigidbody Body(PhysicsKit k, Vector3 at, bool kinematic = false, bool gravity = false, float mass = 2f)
    {
        var c = k.Sphere("Body", at, 0.5f);
        var rb = c.gameObject.AddComponent<Rigidbody>();
        rb.isKinematic = kinematic;
        rb.useGravity = gravity;
        rb.mass = mass;
        return rb;
    }

    /// <summary>
    /// An impulse of 4 on mass 2 gives speed 2, while a velocity change of 4 ignores the mass and
    /// gives 4.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Impulse, 4f, 2f)]
    [InlineData(ForceMode.VelocityChange, 4f, 4f)]
    public void Impulses_change_the_velocity_by_impulse_over_mass(ForceMode mode, float amount, float speed)
    {
        var k = new PhysicsKit();
        var rb = Body(k, new Vector3(0, 5, 0));
        rb.AddForce(new Vector3(amount, 0, 0), mode);
        k.Steps(1);
        Assert.Equal(speed, rb.velocity.X, 2);
        Assert.Equal(speed * PhysicsKit.Step, rb.transform.position.X, 2);
    }

    [Fact]
    public void Gravity_pulls_only_bodies_that_use_it()
    {
        var k = new PhysicsKit();
        var falls = Body(k, new Vector3(0, 10, 0), gravity: true);
        var floats = Body(k, new Vector3(5, 10, 0));
        k.Steps(50);
        // After one second a free fall covers about 4.9 units, which leaves the body near 5.1.
        Assert.InRange(falls.transform.position.Y, 4.5f, 6f);
        Assert.Equal(10f, floats.transform.position.Y, 3);
    }

    [Fact]
    public void A_continuous_relative_torque_spins_about_the_local_axis_up_to_the_limit()
    {
        var k = new PhysicsKit();
        var rb = Body(k, new Vector3(0, 5, 0));
        rb.transform.rotation = MathX.Euler(0, 0, 90); // local up now points along -x
        rb.maxAngularVelocity = 6f;
        for (int i = 0; i < 40; i++)
        {
            // The torque is added anew before each step. It is given along local up, which is
            // world -x here.
            rb.AddRelativeTorque(Vector3.UnitY * 50f);
            k.Steps(1);
        }
        var w = rb.angularVelocity;
        Assert.Equal(6f, w.Length(), 2);
        // A torque taken in world axes would spin the body about world y, at right angles to its
        // local up, and this product would be near 0.
        Assert.True(Vector3.Dot(Vector3.Normalize(w), rb.transform.up) > 0.99f, $"spin {w} about up {rb.transform.up}");
    }

    [Fact]
    public void A_kinematic_child_follows_its_parent_and_pushes_what_it_meets()
    {
        var k = new PhysicsKit();
        var parent = k.Make("Rig", Vector3.Zero);
        var part = k.Sphere("Part", new Vector3(0, 0, 0), 0.5f, parent: parent.transform);
        part.gameObject.AddComponent<Rigidbody>().isKinematic = true;
        var ball = Body(k, new Vector3(3, 0, 0), mass: 1f);
        k.Steps(1);
        for (int i = 0; i < 40; i++)
        {
            // Only the parent is moved, 40 times 0.1, so the part must arrive at x 4 through the
            // hierarchy.
            parent.transform.position += new Vector3(0.1f, 0, 0);
            k.Steps(1);
        }
        Assert.Equal(4f, part.transform.position.X, 3);
        // The ray shows that the collider in the physics world has moved along with the transform.
        Assert.True(k.Physics.Raycast(new Ray(new Vector3(4, 5, 0), -Vector3.UnitY), out var hit));
        Assert.Equal("Part", hit.collider.name);
        // Two spheres of radius 0.5 touch at a distance of 1, so a part at x 4 puts the ball near
        // 5 or beyond; it started at 3.
        Assert.True(ball.transform.position.X > 4.5f, $"ball at {ball.transform.position}");
        Assert.True(ball.velocity.X > 0f);
    }

    [Fact]
    public void Turning_dynamic_takes_the_body_from_where_its_object_is()
    {
        var k = new PhysicsKit();
        var rb = Body(k, new Vector3(0, 5, 0), kinematic: true, gravity: true);
        k.Steps(2);
        // The object is moved, made dynamic and pushed with no step in between. The push must act
        // from the new place: 2 over mass 2 is speed 1, so z becomes 1 plus one step's travel.
        rb.transform.position = new Vector3(7, 3, 1);
        rb.isKinematic = false;
        rb.AddForce(new Vector3(0, 0, 2f), ForceMode.Impulse);
        k.Steps(1);
        Assert.Equal(7f, rb.transform.position.X, 3);
        Assert.InRange(rb.transform.position.Y, 2.9f, 3f);
        Assert.Equal(1f + PhysicsKit.Step, rb.transform.position.Z, 2);
    }

    [Fact]
    public void A_kinematic_body_keeps_pushes_as_a_decaying_flat_velocity_and_does_not_move()
    {
        var k = new PhysicsKit();
        var rb = Body(k, new Vector3(0, 1, 0), kinematic: true);
        rb.AddForce(new Vector3(0, 30, 20), ForceMode.Impulse);
        // The impulse over mass 2 is (0, 15, 10), and the upward part is dropped.
        Assert.Equal(new Vector3(0, 0, 10), rb.pushVelocity);
        k.Steps(10);
        Assert.Equal(new Vector3(0, 1, 0), rb.transform.position);
        var after = rb.pushVelocity;
        Assert.Equal(0f, after.Y);
        // Ten steps are 0.2 s; at a decay rate of 6 per second 10 falls to about 3.01.
        Assert.InRange(after.Z, 10f * MathF.Exp(-6f * 0.2f) - 0.01f, 10f * MathF.Exp(-6f * 0.2f) + 0.01f);
        k.Steps(100);
        // Decay alone would still leave about 0.00002 after 110 steps, so exact zero means that a
        // tiny remainder is cut off.
        Assert.Equal(Vector3.Zero, rb.pushVelocity);
    }

    [Fact]
    public void Sleep_and_wake()
    {
        var k = new PhysicsKit();
        var rb = Body(k, new Vector3(0, 5, 0), gravity: true);
        k.Steps(1);
        Assert.False(rb.IsSleeping());
        rb.Sleep();
        k.Steps(2);
        Assert.True(rb.IsSleeping());
        float y = rb.transform.position.Y;
        k.Steps(10);
        // Gravity is on, so an exactly equal height shows that a sleeping body is not moved at
        // all.
        Assert.Equal(y, rb.transform.position.Y);
        rb.WakeUp();
        k.Steps(10);
        Assert.True(rb.transform.position.Y < y);
    }

    [Fact]
    public void A_body_switched_off_leaves_the_world_and_comes_back_where_its_object_is()
    {
        var k = new PhysicsKit();
        var rb = Body(k, new Vector3(0, 5, 0), gravity: true);
        k.Steps(5);
        rb.gameObject.SetActive(false);
        // No step is run before the ray, so switching off has to take the collider out of the
        // world at once.
        Assert.False(k.Physics.Raycast(new Ray(new Vector3(0, 20, 0), -Vector3.UnitY), out _));
        rb.transform.position = new Vector3(2, 9, 0);
        rb.gameObject.SetActive(true);
        k.Steps(1);
        Assert.Equal(2f, rb.transform.position.X, 3);
        Assert.InRange(rb.transform.position.Y, 8.9f, 9f);
    }

    [Fact]
    public void A_copy_gets_bodies_and_colliders_of_its_own()
    {
        var k = new PhysicsKit();
        var template = Body(k, new Vector3(0, 5, 0), kinematic: true);
        k.Steps(1);
        var shelf = k.Make("Shelf", Vector3.Zero);
        // A copy under an inactive parent exists but is not on, so it has no part in the physics
        // world yet.
        shelf.SetActive(false);
        var waiting = k.Engine.Instantiate(template.gameObject, new Vector3(9, 5, 0), Quaternion.Identity, shelf.transform);
        // Not on yet: touching the copy must not reach the template's body.
        waiting.GetComponent<Rigidbody>()!.isKinematic = false;
        waiting.GetComponent<Rigidbody>()!.AddForce(Vector3.UnitX * 100f, ForceMode.VelocityChange);
        Assert.Null(waiting.GetComponent<Collider>()!.attachedRigidbody);
        var copy = k.Engine.Instantiate(template.gameObject, new Vector3(4, 5, 0), Quaternion.Identity);
        k.Steps(1);
        Assert.True(template.isKinematic);
        Assert.Equal(new Vector3(0, 5, 0), template.transform.position);
        // The rays at x 0, 4 and 9 look for the template, the active copy and the waiting copy.
        Assert.Equal("Body", Hit(k, 0)?.name);
        Assert.Same(copy, Hit(k, 4)?.gameObject);
        Assert.Null(Hit(k, 9));
        k.Engine.Destroy(copy);
        k.Steps(1);
        Assert.Null(Hit(k, 4));
        Assert.Same(template.gameObject, Hit(k, 0)?.gameObject);
        shelf.SetActive(true);
        k.Steps(1);
        // The push given while the copy was off has left no trace: at speed 100 one step would
        // have carried it 2 units, out of the ray at x 9.
        Assert.Same(waiting, Hit(k, 9)?.gameObject);

        static Collider? Hit(PhysicsKit k, float x) => k.Physics.Raycast(new Ray(new Vector3(x, 20, 0), -Vector3.UnitY), out var h) ? h.collider : null;
    }

    [Fact]
    public void A_pose_that_is_not_a_number_is_reported_and_left_out()
    {
        var k = new PhysicsKit();
        var rb = Body(k, new Vector3(0, 5, 0), gravity: true);
        var fine = Body(k, new Vector3(3, 5, 0), gravity: true);
        k.Steps(1);
        rb.transform.position = new Vector3(float.NaN, 0, 0);
        k.Steps(5);
        // Five steps run with the bad pose, yet there is a single report, not one per step.
        Assert.Single(k.Engine.Log.Recent, l => l.Level == LogLevel.Error && l.Message.Contains("not a number"));
        // The neighbour goes on falling, so one bad pose does not stop the step for other bodies.
        Assert.True(fine.transform.position.Y < 5f);
        Assert.Equal(0, k.Engine.ExceptionCount);
    }
}
