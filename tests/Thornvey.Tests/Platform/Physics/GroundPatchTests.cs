/*
 * Drops a ball at several places on a wavy ground 200 units wide and checks that it settles on the
 * surface, then checks that a trigger box meets a flat ground with no falling body near it. Both
 * tests build a fresh PhysicsKit, step it, and read the contact calls gathered by a ContactLog.
 */
namespace Thornvey.Tests.Physics;

/// <summary>
/// The ground's triangles enter the simulation only where falling bodies come; wherever a body falls it still lands,
/// and contacts with the ground are found everywhere.
/// </summary>
public class GroundPatchTests
{
    /// <summary>
    /// Resolution 97 makes 96 cells of 200 / 96, about 2.083 units, so the third x is -100 + 8 *
    /// 2.083 = -83.33, right on a cell boundary.
    /// </summary>
    public static TheoryData<string, Vector3> Drops() => new()
    {
        { "near the corner", new Vector3(-95, 6, -95) },
        { "in the middle", new Vector3(3, 6, 4) },
        { "across a patch edge", new Vector3(-100 + 8 * 200f / 96f, 6, 10) },
        { "by the far edge", new Vector3(98, 6, 97) },
    };

    [Theory]
    [MemberData(nameof(Drops))]
    public void A_body_dropped_anywhere_comes_to_rest_on_the_ground(string where, Vector3 from)
    {
        var k = new PhysicsKit();
        var ground = k.Ground(new Vector3(-100, 0, -100), 200, (x, z) => 1.5f * MathF.Sin(x * 0.05f) * MathF.Cos(z * 0.07f), resolution: 97);
        var ball = k.Sphere("Ball", from, 0.5f);
        var log = ball.gameObject.AddComponent<ContactLog>();
        ball.gameObject.AddComponent<Rigidbody>();
        k.Steps(240);
        // The ball may have rolled, so the ground is sampled under the place where it ended; its
        // centre should be one radius, 0.5, above that.
        float surface = ground.SampleHeight(ball.transform.position);
        Assert.True(MathF.Abs(ball.transform.position.Y - 0.5f - surface) < 0.15f,
            $"{where}: the ball is at {ball.transform.position.Y:0.00}, the ground at {surface:0.00}");
        Assert.Contains("hit Ground", log.calls);
    }

    [Fact]
    public void A_trigger_on_the_ground_far_from_any_falling_body_still_meets_it()
    {
        var k = new PhysicsKit();
        k.Ground(new Vector3(-100, 0, -100), 200, (_, _) => 0f, resolution: 97);
        var zone = k.Box<ContactLog>("Zone", new Vector3(60, 0, -70), new Vector3(2, 2, 2), trigger: true);
        k.Steps(3);
        Assert.Contains("enter Ground", zone.calls);
    }
}
