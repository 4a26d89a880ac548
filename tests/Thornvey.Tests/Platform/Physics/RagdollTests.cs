/*
 * Follows a two-part creature from walking animation to lifeless ragdoll. Each test builds a
 * Zebra, calls Collect to gather the rig's bodies and colliders, and switches the ragdoll off
 * before the first step, because the parts are made as free bodies that would otherwise fall.
 * Switching it on stops the animator and hands the parts to the simulation, where Push, Spin,
 * MoveToLayer and Freeze act on them.
 */
using System.Numerics;
using Thornvey.Platform;

namespace Thornvey.Tests.Physics;

public class RagdollTests
{
    public sealed class StepCounter : Component
    {
        public int steps;
        public void Footstep() => steps++;
    }

    /// <summary>A zebra standing on flat ground: a walking animator with a footstep event, and a rig of two overlapping parts.</summary>
    private sealed class Zebra
    {
        public readonly PhysicsKit Kit = new();
        public readonly GameObject Root;
        public readonly Animator Animator;
        public readonly StepCounter Steps;
        public readonly Rigidbody Pelvis, Head;
        /// <summary>
        /// Null until Collect runs, as is Colliders.
        /// </summary>
        public Rigidbody[] Bodies = null!;
        public Collider[] Colliders = null!;

        public Zebra()
        {
            Kit.Ground(new Vector3(-30, 0, -30), 60, (_, _) => 0f);
            Root = Kit.Make("Zebra", new Vector3(0, 1, 0));
            Steps = Root.AddComponent<StepCounter>();
            Animator = Root.AddComponent<Animator>();
            Animator.controller = new AnimatorController("Zebra").State("Walk", 0.5f).Event("Walk", 0.5f, "Footstep");
            var rig = Kit.Make("Rig", Vector3.Zero, Root.transform);
            Pelvis = Part("Pelvis", rig.transform, new Vector3(0, 0, 0), 0.5f);
            Head = Part("Head", Pelvis.transform, new Vector3(0, 0.3f, 0.6f), 0.4f);
        }

        private Rigidbody Part(string name, Transform parent, Vector3 local, float size)
        {
            var go = Kit.Make(name, local, parent);
            go.layer = Layers.Creature;
            go.AddComponent<BoxCollider>().size = new Vector3(size);
            var rb = go.AddComponent<Rigidbody>();
            rb.mass = 5f;
            return rb;
        }

        /// <summary>
        /// Call this after the last change to the rig, since the arrays are filled only here. The
        /// search starts at Rig and not at Root, so a body on the root, such as the walking test
        /// adds, stays out of them.
        /// </summary>
        public void Collect()
        {
            var rig = Root.transform.Find("Rig")!.gameObject;
            Bodies = Ragdoll.CollectBodies(rig);
            Colliders = Ragdoll.CollectColliders(rig);
        }
    }

    [Fact]
    public void Alive_the_parts_ride_along_kinematic_and_without_colliders()
    {
        var z = new Zebra();
        z.Collect();
        Assert.Equal(2, z.Bodies.Length);
        Assert.Equal(2, z.Colliders.Length);
        Ragdoll.Switch(false, z.Animator, z.Bodies, z.Colliders);
        Assert.True(z.Animator.enabled);
        Assert.All(z.Bodies, b => Assert.True(b.isKinematic));
        Assert.All(z.Colliders, c => Assert.False(c.enabled));
        z.Root.transform.position = new Vector3(4, 1, 2);
        z.Kit.Steps(20);
        // The rig keeps its offsets: the root at (4, 1, 2) plus the head's local (0, 0.3, 0.6) is
        // (4, 1.3, 2.6), with no drop from gravity over 20 steps.
        Assert.True(Vector3.Distance(new Vector3(4, 1.3f, 2.6f), z.Head.transform.position) < 1e-4f, z.Head.transform.position.ToString());
        Assert.True(z.Steps.steps > 0, "the living zebra's walk calls its footstep events");
    }

    /// <summary>
    /// The attackers are at other heights than the root's 1, and the height must not count: from
    /// (2, -1, 2) the flat offset is (-2, 0, -2), which normalises to about (-0.707, 0, -0.707).
    /// </summary>
    [Theory]
    [InlineData(-5f, 3f, 0f)]
    [InlineData(2f, -1f, 2f)]
    [InlineData(0f, 10f, -3f)]
    public void At_death_the_body_is_pushed_away_from_the_attacker_on_the_flat(float ax, float ay, float az)
    {
        var z = new Zebra();
        z.Collect();
        Ragdoll.Switch(false, z.Animator, z.Bodies, z.Colliders);
        z.Kit.Steps(2);
        var attacker = new Vector3(ax, ay, az);
        var away = Ragdoll.PushDirection(attacker, z.Root.transform.position);
        Assert.Equal(0f, away.Y);
        Assert.Equal(1f, away.Length(), 4);

        Ragdoll.Switch(true, z.Animator, z.Bodies, z.Colliders);
        Assert.False(z.Animator.enabled);
        Assert.All(z.Bodies, b => Assert.False(b.isKinematic));
        Assert.All(z.Colliders, c => Assert.True(c.enabled));
        Ragdoll.Push(z.Pelvis, attacker, z.Root.transform.position, 25f);
        z.Kit.Steps(1);
        var v = z.Pelvis.velocity;
        var flat = new Vector3(v.X, 0, v.Z);
        Assert.True(Vector3.Dot(Vector3.Normalize(flat), away) > 0.99f, $"pushed along {v}, away is {away}");
        // An impulse of 25 on a mass of 5 gives 5 units per second; comparing at zero decimals
        // accepts roughly 4.5 to 5.5.
        Assert.Equal(5f, flat.Length(), 0);
        Assert.InRange(v.Y, -0.5f, 0.01f);
    }

    [Fact]
    public void The_death_spin_is_capped_the_parts_go_to_layer_11_and_lie_on_the_ground_without_events()
    {
        var z = new Zebra();
        z.Collect();
        Ragdoll.Switch(false, z.Animator, z.Bodies, z.Colliders);
        z.Kit.Steps(2);
        int stepsBefore = z.Steps.steps;
        Ragdoll.Switch(true, z.Animator, z.Bodies, z.Colliders);
        Ragdoll.Push(z.Pelvis, new Vector3(-5, 1, 0), z.Root.transform.position, 10f);
        float maxSpin = 0;
        for (int i = 0; i < 10; i++)
        {
            Ragdoll.Spin(z.Pelvis, 200f, 30f);
            z.Kit.Steps(1);
            maxSpin = MathF.Max(maxSpin, z.Pelvis.angularVelocity.Length());
        }
        // The lower bound shows that the spin does act; the upper one is the cap of 30 given to
        // Spin plus a rounding margin, and it holds over ten calls of strength 200.
        Assert.InRange(maxSpin, 5f, 30.01f);
        Ragdoll.MoveToLayer(z.Colliders);
        Assert.All(z.Colliders, c => Assert.Equal(Layers.Ragdoll, c.gameObject.layer));

        // A player walking through the body is not blocked by it and does not shove it.
        var player = z.Kit.Box<ContactLog>("Player", new Vector3(-3, 0.6f, 0), new Vector3(1, 1, 1), layer: Layers.Player);
        // The box is centred at 0.6 with half height 0.5, so its underside at 0.1 clears the
        // ground. No ground contact can then enter the log, and the empty log below speaks for the
        // body alone.
        player.gameObject.AddComponent<Rigidbody>().isKinematic = true;
        z.Kit.Steps(100);
        var rest = z.Pelvis.transform.position;
        Assert.InRange(rest.Y, 0.2f, 0.6f);
        // Crosses from 1.5 before the body to 1.4 beyond it, 0.1 per step and at the body's own z,
        // so the two boxes overlap on the way.
        for (int i = 0; i < 30; i++) { player.transform.position = new Vector3(rest.X - 1.5f + i * 0.1f, 0.6f, rest.Z); z.Kit.Steps(1); }
        Assert.True(Vector3.Distance(rest, z.Pelvis.transform.position) < 0.05f, $"moved from {rest} to {z.Pelvis.transform.position}");
        Assert.Equal("", player.Take());
        Assert.Equal(stepsBefore, z.Steps.steps);

        // Done falling: frozen and without colliders, ready to sink.
        Ragdoll.Freeze(z.Bodies, z.Colliders);
        Assert.All(z.Bodies, b => Assert.True(b.isKinematic));
        Assert.All(z.Colliders, c => Assert.False(c.enabled));
    }

    [Fact]
    public void Overlapping_parts_of_one_ragdoll_do_not_push_each_other_apart()
    {
        var z = new Zebra();
        z.Head.transform.localPosition = new Vector3(0, 0.2f, 0.3f); // well inside the pelvis box
        z.Collect();
        Ragdoll.Switch(false, z.Animator, z.Bodies, z.Colliders);
        z.Kit.Steps(1);
        Ragdoll.Switch(true, z.Animator, z.Bodies, z.Colliders);
        z.Kit.Steps(3);
        // The head is 0.4 wide and centred at z 0.3, so it starts at 0.1 while the pelvis reaches
        // 0.25. If the two collided, resolving that overlap would drive them apart sideways.
        Assert.All(z.Bodies, b => Assert.True(b.velocity.Flat().Length() < 0.5f, $"{b.name} flies off at {b.velocity}"));
    }

    [Fact]
    public void A_creature_walks_on_its_agent_animated_with_events_then_falls_as_a_ragdoll()
    {
        var z = new Zebra();
        var main = z.Root.AddComponent<Rigidbody>();
        main.isKinematic = true;
        var agent = z.Root.AddComponent<NavAgent>();
        agent.speed = 2f;
        var spare = z.Kit.Make("SpareLeg", Vector3.Zero, z.Root.transform.Find("Rig"));
        spare.AddComponent<BoxCollider>();
        spare.SetActive(false);
        z.Collect();
        // SpareLeg has a collider but is inactive, so collecting skips it and the count stays at
        // two.
        Assert.Equal(2, z.Colliders.Length);
        Ragdoll.Switch(false, z.Animator, z.Bodies, z.Colliders);

        for (int i = 0; i < 100; i++) { agent.SetDestination(new Vector3(0, 0, 20)); z.Kit.Steps(1); }
        // 100 steps are 2 seconds, and at speed 2 the root covers 4 units along z.
        Assert.Equal(4f, z.Root.transform.position.Z, 1);
        Assert.Equal(0f, z.Root.transform.position.Y, 2);
        Assert.True(Vector3.Distance(z.Root.transform.position + new Vector3(0, 0.3f, 0.6f), z.Head.transform.position) < 1e-3f);
        // Two seconds of a half-second walk with one event per cycle make about four footsteps, or
        // three if the last falls just past the end.
        Assert.InRange(z.Steps.steps, 3, 4);

        // Killed by an attacker behind it.
        agent.enabled = false;
        Ragdoll.Switch(true, z.Animator, z.Bodies, z.Colliders);
        Ragdoll.Push(z.Pelvis, z.Root.transform.position - new Vector3(0, 0, 3), z.Root.transform.position, 20f);
        int steps = z.Steps.steps;
        z.Kit.Steps(150);
        Assert.Equal(steps, z.Steps.steps);
        Assert.True(z.Pelvis.transform.position.Z > 4.5f, $"pelvis at {z.Pelvis.transform.position}");
        Assert.InRange(z.Pelvis.transform.position.Y, 0.15f, 0.6f);
        // The root stays where the creature died while the pelvis travels on, so the place of the
        // fallen body has to be read from the pelvis.
        Assert.Equal(4f, z.Root.transform.position.Z, 1);
    }
}
