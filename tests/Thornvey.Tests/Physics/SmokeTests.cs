/*
 * Runs the physics basics in one pass: trigger callbacks in order, rays against a box and a slope,
 * and a ball falling onto that slope.
 */
using System.Numerics;
using Thornvey.Platform;
namespace Thornvey.Tests.Physics;
public class SmokeTests
{
    [Fact]
    public void Basics()
    {
        var k = new PhysicsKit();
        var a = k.Box<ContactLog>("A", new Vector3(0, 0, 0), Vector3.One, trigger: true);
        // Unit boxes 0.5 apart overlap, so the first step reports an enter.
        var b = k.Box<ContactLog>("B", new Vector3(0.5f, 0, 0), Vector3.One);
        k.Steps(1);
        Assert.Equal("enter B", a.Take());
        k.Steps(1);
        Assert.Equal("stay B", a.Take());
        b.transform.position = new Vector3(5, 0, 0);
        k.Steps(1);
        Assert.Equal("exit B", a.Take());
        Assert.True(k.Physics.Raycast(new Ray(new Vector3(5, 5, 0), -Vector3.UnitY), out var hit));
        Assert.Equal("B", hit.collider.name);
        Assert.Equal(0.5f, hit.point.Y, 3);
        var t = k.Ground(new Vector3(-50, 0, -50), 100, (x, z) => 0.5f * x);
        Assert.True(k.Physics.Raycast(new Ray(new Vector3(10, 50, 10), -Vector3.UnitY), out hit));
        Assert.Equal(5f, hit.point.Y, 2);
        // Below the ball the slope is at -10, and its lowest edge is at -25, so falling through
        // would leave the range.
        var ball = k.Sphere("Ball", new Vector3(-20, 5, 0), 0.5f);
        ball.gameObject.AddComponent<Rigidbody>();
        k.Steps(200);
        Assert.InRange(ball.transform.position.Y, -30f, -5f);
    }
}
