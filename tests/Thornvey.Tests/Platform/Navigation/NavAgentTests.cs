/*
 * Drives NavAgent over generated ground in a physics world and checks where it stands after a
 * known number of frames. Field builds the ground before any agent is made, and its Frames method
 * advances the engine in steps of 0.02 s, so expected distances are speed times frames times 0.02.
 * Tests with obstacles also ask the engine's NavGrid which places are blocked. The last test skips
 * Field because it needs the agent to exist before the ground.
 */
using System.Numerics;
using Thornvey.Platform;
using Thornvey.Tests.Physics;

namespace Thornvey.Tests.Navigation;

public class NavAgentTests
{
    private sealed class Field
    {
        public readonly PhysicsKit Kit = new();
        public Field(Func<float, float, float>? ground = null) => Kit.Ground(new Vector3(-50, 0, -50), 100, ground ?? ((_, _) => 0f), 51);

        /// <summary>
        /// The speed is set after the component is added, so placing the agent on the ground
        /// happens before it. With the default, an agent covers 3 * 0.02 = 0.06 units a frame.
        /// </summary>
        public NavAgent Agent(Vector3 at, float speed = 3f)
        {
            var go = Kit.Make("Hyena", at);
            go.AddComponent<CapsuleCollider>();
            var a = go.AddComponent<NavAgent>();
            a.speed = speed;
            return a;
        }

        public void Frames(int n) => Kit.Engine.RunFrames(n, 0.02f);
    }

    [Fact]
    public void It_walks_at_its_speed_on_the_ground_height_of_a_slope()
    {
        var f = new Field((x, _) => 0.2f * x);
        var a = f.Agent(new Vector3(0, 0, 0));
        Assert.Equal(0f, a.transform.position.Y, 2);
        a.SetDestination(new Vector3(20, 0, 0));
        // Fifty frames are one second, so x is 3 and the height 0.2 * 3 = 0.6. Speed and remaining
        // distance are measured flat: along the slope x would be only about 2.94, and the distance
        // left about 17.3 instead of 17.
        f.Frames(50);
        var p = a.transform.position;
        Assert.Equal(3f, p.X, 1);
        Assert.Equal(0.2f * p.X, p.Y, 2);
        Assert.Equal(17f, a.remainingDistance, 1);
        f.Frames(500);
        Assert.True(a.remainingDistance <= a.stoppingDistance + 1e-3f);
        Assert.Equal(Vector3.Zero, a.velocity);
    }

    [Fact]
    public void It_turns_toward_its_travel_at_a_steady_rate()
    {
        var f = new Field();
        var a = f.Agent(Vector3.Zero);
        a.angularSpeed = 90f;
        a.SetDestination(new Vector3(-30, 0, 0)); // 90 degrees to the left
        f.Frames(1);
        // One frame turns it 90 * 0.02 = 1.8 degrees, and 25 frames make the 45 checked next.
        Assert.Equal(90f * 0.02f, MathX.Angle(Quaternion.Identity, a.transform.rotation), 1);
        f.Frames(24);
        Assert.Equal(45f, MathX.Angle(Quaternion.Identity, a.transform.rotation), 0);
        // 55 frames would allow 99 degrees, so facing exactly along -x shows that the turn ends at
        // the heading and does not overshoot.
        f.Frames(30);
        Assert.True(Vector3.Distance(-Vector3.UnitX, a.transform.forward) < 1e-3f, a.transform.forward.ToString());
    }

    [Theory]
    [InlineData("speed 0")]
    [InlineData("stopped")]
    public void Speed_zero_or_stopped_stands_still_at_once_and_keeps_the_destination(string how)
    {
        var f = new Field();
        var a = f.Agent(Vector3.Zero);
        a.SetDestination(new Vector3(0, 0, 30));
        f.Frames(10);
        var p = a.transform.position;
        if (how == "speed 0") a.speed = 0; else a.isStopped = true;
        // One frame is enough to compare positions exactly, so there is no slowing down over
        // several frames.
        f.Frames(1);
        Assert.Equal(p, a.transform.position);
        Assert.Equal(Vector3.Zero, a.velocity);
        Assert.Equal(new Vector3(0, 0, 30), a.destination);
        f.Frames(20);
        Assert.Equal(p, a.transform.position);
        if (how == "speed 0") a.speed = 3; else a.isStopped = false;
        f.Frames(10);
        Assert.True(a.transform.position.Z > p.Z + 0.5f);
    }

    [Fact]
    public void A_disabled_agent_ignores_destinations()
    {
        var f = new Field();
        var a = f.Agent(Vector3.Zero);
        a.enabled = false;
        // The refused destination is dropped, not stored for later: after enabling, the agent has
        // no path and stays at x 0 until it is told again.
        Assert.False(a.SetDestination(new Vector3(10, 0, 0)));
        f.Frames(20);
        Assert.Equal(Vector3.Zero, a.transform.position);
        a.enabled = true;
        f.Frames(20);
        Assert.Equal(0f, a.transform.position.X, 3);
        Assert.False(a.hasPath);
        Assert.True(a.SetDestination(new Vector3(10, 0, 0)));
        f.Frames(20);
        Assert.True(a.transform.position.X > 1f);
    }

    [Fact]
    public void Moving_its_object_directly_is_taken_as_it_is()
    {
        var f = new Field();
        var a = f.Agent(Vector3.Zero);
        a.SetDestination(new Vector3(0, 0, 20));
        f.Frames(10);
        a.transform.position = new Vector3(5, 0, 18);
        f.Frames(1);
        // From (5, 18) to the goal at (0, 20) one frame's 0.06 units take about 0.056 off x,
        // giving 4.94. An agent that went back to its own remembered position would be near x 0.
        Assert.InRange(a.transform.position.X, 4.9f, 5f);
        f.Frames(200);
        Assert.True(Vector3.Distance(new Vector3(0, 0, 20), a.transform.position) < 0.2f);
    }

    [Fact]
    public void A_spawned_copy_lands_on_walkable_ground()
    {
        var f = new Field((x, z) => 3f);
        var rock = f.Kit.Box<ContactLog>("Rock", new Vector3(10.5f, 4, 10.5f), new Vector3(3, 2, 3));
        var template = f.Agent(new Vector3(0, 20, 0));
        // The agent was made at height 20 and is on the ground at 3 without a frame having run.
        Assert.Equal(3f, template.transform.position.Y, 2);
        var copy = f.Kit.Engine.Instantiate(template.gameObject, new Vector3(-7, 40, 4), Quaternion.Identity);
        Assert.Equal(new Vector3(-7, 3, 4), copy.transform.position);
        var inRock = f.Kit.Engine.Instantiate(template.gameObject, new Vector3(10.5f, 9, 10.5f), Quaternion.Identity);
        var grid = NavGrid.For(f.Kit.Engine);
        // The copy was asked for at the rock's centre, so it must be shifted to a free place, on
        // the ground and less than 4 units from the rock.
        Assert.False(grid.IsBlocked(inRock.transform.position, 3f));
        Assert.Equal(3f, inRock.transform.position.Y, 2);
        Assert.True(Vector3.Distance(inRock.transform.position.Flat(), rock.transform.position.Flat()) < 4f);
    }

    [Fact]
    public void It_steps_around_a_wall_of_blocked_cells()
    {
        var f = new Field();
        var wall = f.Kit.Box<ContactLog>("Wall", new Vector3(0, 1, 5), new Vector3(8, 2, 1));
        var a = f.Agent(new Vector3(0.3f, 0, 0));
        var grid = NavGrid.For(f.Kit.Engine);
        int inside = 0;
        for (int i = 0; i < 600; i++)
        {
            // The same destination is given again every frame, and this must not restart or stall
            // the way around the wall.
            a.SetDestination(new Vector3(0, 0, 10));
            f.Frames(1);
            if (grid.IsBlocked(a.transform.position, 0)) inside++;
        }
        Assert.Equal(0, inside);
        Assert.True(Vector3.Distance(new Vector3(0, 0, 10), a.transform.position) < 0.5f, a.transform.position.ToString());
        // Without this the zero count above would prove nothing, since a grid that knew no wall
        // would give it too.
        Assert.True(grid.IsBlocked(wall.transform.position, 0));
    }

    [Fact]
    public void An_agent_that_came_on_before_the_ground_finds_it()
    {
        var k = new PhysicsKit();
        var go = k.Make("Early", new Vector3(3, 6, 3));
        var a = go.AddComponent<NavAgent>();
        Assert.False(a.isOnGround);
        // The ground appears under an agent that is already on, so the agent has to look for it
        // again during the frames that follow.
        k.Ground(new Vector3(-20, 0, -20), 40, (_, _) => 1f);
        a.SetDestination(new Vector3(3, 0, 10));
        k.Engine.RunFrames(5, 0.02f);
        Assert.True(a.isOnGround);
        Assert.Equal(1f, go.transform.position.Y, 3);
        Assert.False(NavGrid.For(k.Engine).IsBlocked(go.transform.position, 1f));
    }
}
