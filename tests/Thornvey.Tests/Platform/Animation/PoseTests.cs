/*
 * Tests the code-made animal poses in two layers. The first calls PoseMath directly: a motion
 * becomes weights, weights and clocks become a PoseFrame, and the frame gives a matrix for each
 * body part. The second builds real player and prey bodies and runs PoseState over their PoseRig,
 * which reads the animator and keeps its results as matrices. The rule behind that layer is that
 * posing affects drawing alone, so transforms must stay as they were, and a body that is switched
 * off or a ragdoll gets no pose.
 */
using Thornvey.Creatures.Prey;
using Thornvey.Player;
using Thornvey.Scenes;
using Thornvey.Scenes.Common;
using Thornvey.Scenes.Creatures;
using Thornvey.Tests.Creatures.Prey;

namespace Thornvey.Tests.Animation;

public class PoseTests
{
    /// <summary>
    /// The maths tests compare against these numbers, so a peak should equal the stride of 24, the
    /// head angle of 40 or the reach of 0.3.
    /// </summary>
    private static readonly PoseSizes Sizes = new(legLength: 0.8f, stride: 24f, headDown: 40f, reach: 0.3f, lieDrop: 0.5f);

    /// <summary>
    /// Gives a motion the full weight. Blending eases over time, so a single step of 100 s carries
    /// it all the way from empty weights.
    /// </summary>
    private static PoseWeights Only(PoseMotion m)
    {
        var w = new PoseWeights();
        PoseMath.Blend(ref w, m, 100f);
        return w;
    }

    /// <summary>
    /// Evaluates one motion at chosen clock positions. Clocks left out stay at 0, so each test
    /// moves only the one it is about.
    /// </summary>
    private static PoseFrame Pose(PoseMotion m, float gait = 0f, float breath = 0f, float attack = 0f, float amount = 1f)
        => PoseMath.Evaluate(Sizes, Only(m), new PoseClock { gait = gait, breath = breath, attack = attack }, amount);

    // ---- the maths ----

    [Theory]
    [InlineData("Walk", PoseMotion.Walk)]
    [InlineData("Run", PoseMotion.Run)]
    [InlineData("Idle", PoseMotion.Idle)]
    [InlineData("Stand", PoseMotion.Idle)]
    [InlineData("Eating", PoseMotion.Eat)]
    [InlineData("Drink", PoseMotion.Eat)]
    [InlineData("Swim", PoseMotion.Swim)]
    [InlineData("Sleep", PoseMotion.Sleep)]
    [InlineData("Attack", PoseMotion.Attack)]
    [InlineData("AttackDanger", PoseMotion.Attack)]
    [InlineData("Hit", PoseMotion.Attack)]
    [InlineData("Bite", PoseMotion.Attack)]
    [InlineData("Fight", PoseMotion.Attack)]
    [InlineData("Dead", PoseMotion.None)]
    [InlineData("Die", PoseMotion.None)]
    [InlineData("", PoseMotion.None)]
    [InlineData("Wave", PoseMotion.Idle)]
    public void A_state_name_picks_its_motion(string state, PoseMotion motion) => Assert.Equal(motion, PoseMath.Classify(state));

    [Theory]
    [InlineData(PoseMotion.Walk, 0f)]
    [InlineData(PoseMotion.Walk, 0.1f)]
    [InlineData(PoseMotion.Walk, 0.37f)]
    [InlineData(PoseMotion.Walk, 0.8f)]
    [InlineData(PoseMotion.Run, 0.1f)]
    [InlineData(PoseMotion.Run, 0.62f)]
    [InlineData(PoseMotion.Swim, 0.3f)]
    public void Left_and_right_legs_swing_opposite(PoseMotion m, float gait)
    {
        var f = Pose(m, gait);
        // Swimming legs swing around a tucked angle of -70 instead of 0. Taking that off first
        // lets one mirror check serve all three motions.
        float tucked = m == PoseMotion.Swim ? -70f : 0f;
        Assert.Equal(f.legFrontLeft - tucked, -(f.legFrontRight - tucked), 3);
        Assert.Equal(f.legBackLeft - tucked, -(f.legBackRight - tucked), 3);
    }

    [Fact]
    public void The_walk_moves_each_leg_in_turn_and_through_the_whole_stride()
    {
        // A quarter cycle on, the back-left leg is where the front-left leg was.
        var now = Pose(PoseMotion.Walk, 0.1f);
        // The back-left leg trails the front-left by a quarter of the cycle, so 0.1 is compared
        // with 0.35.
        var later = Pose(PoseMotion.Walk, 0.35f);
        Assert.Equal(now.legFrontLeft, later.legBackLeft, 3);
        Assert.NotEqual(now.legFrontLeft, now.legBackLeft, 1);

        float widest = 0;
        // Forty samples may miss the exact peak, so the widest swing has to lie between 98% of the
        // stride and the full stride, 23.52 to 24.
        for (int i = 0; i < 40; i++) widest = MathF.Max(widest, MathF.Abs(Pose(PoseMotion.Walk, i / 40f).legFrontLeft));
        Assert.InRange(widest, Sizes.stride * 0.98f, Sizes.stride);
        Assert.True(MaxSwing(PoseMotion.Run) > widest, "a run swings wider than a walk");
    }

    /// <summary>
    /// The widest front-left swing over one cycle, in either direction, sampled as finely as the
    /// walk it is compared with.
    /// </summary>
    private static float MaxSwing(PoseMotion m)
    {
        float widest = 0;
        for (int i = 0; i < 40; i++) widest = MathF.Max(widest, MathF.Abs(Pose(m, i / 40f).legFrontLeft));
        return widest;
    }

    [Theory]
    [InlineData(PoseMotion.Idle)]
    [InlineData(PoseMotion.Eat)]
    [InlineData(PoseMotion.Sleep)]
    public void Standing_and_lying_keep_the_legs_still_whatever_the_gait_clock(PoseMotion m)
    {
        // The back-right leg is held to the front-left leg's value too, so the legs must agree
        // with each other as well as stay still while both clocks move.
        float first = Pose(m).legFrontLeft;
        for (int i = 1; i < 20; i++)
        {
            var f = Pose(m, gait: i / 20f, breath: i / 20f);
            Assert.Equal(first, f.legFrontLeft);
            Assert.Equal(first, f.legBackRight);
        }
    }

    [Fact]
    public void No_motion_and_no_step_length_give_no_pose()
    {
        // Default weights mean no motion. The clocks are set to values above zero to show that
        // they add nothing by themselves: the body and every role and segment must come out as the
        // identity.
        var rest = PoseMath.Evaluate(Sizes, default, new PoseClock { gait = 0.3f, breath = 0.7f, attack = 0.5f }, 1f);
        var pivot = new Vector3(0.2f, 0.8f, 0.6f);
        Assert.Equal(Matrix4x4.Identity, PoseMath.BodyDelta(rest, pivot));
        foreach (var role in Enum.GetValues<PoseRole>())
            for (int segment = 0; segment < 3; segment++)
                Assert.True(PoseMath.GroupDelta(rest, role, segment, pivot).IsIdentity, $"{role} {segment}");
        // An amount of 0 flattens the swing even with the walk at full weight.
        var stillWalk = Pose(PoseMotion.Walk, 0.3f, amount: 0f);
        Assert.Equal(0f, stillWalk.legFrontLeft);
        Assert.Equal(0f, stillWalk.legBackRight);
    }

    [Fact]
    public void The_lunge_peaks_where_the_blow_lands_and_is_gone_at_both_ends()
    {
        // The head is farthest forward at the moment the fight clips send their blow, so moving
        // EventTime means moving this peak with it.
        Assert.Equal(Sizes.reach, Pose(PoseMotion.Attack, attack: FightAnimations.EventTime).headOffset.Z, 4);
        Assert.Equal(0f, Pose(PoseMotion.Attack, attack: 0f).headOffset.Z, 4);
        Assert.Equal(0f, Pose(PoseMotion.Attack, attack: 1f).headOffset.Z, 4);
        Assert.True(Pose(PoseMotion.Attack, attack: 0.5f).legFrontLeft > 0, "the front legs reach forward");
        // During an attack the gait clock must not swing the legs, so a gait of 0.3 still gives 0
        // at the start of the blow.
        Assert.Equal(0f, Pose(PoseMotion.Attack, gait: 0.3f, attack: 0f).legFrontLeft, 4);
    }

    [Fact]
    public void Eating_bows_the_head_and_lying_down_sinks_the_body_with_folded_legs()
    {
        // With the breath clock at 0 the breathing motion adds nothing, so the angle and the drop
        // below can be compared with the plain sizes.
        Assert.Equal(Sizes.headDown, Pose(PoseMotion.Eat, breath: 0f).headPitch, 3);
        var lying = Pose(PoseMotion.Sleep, breath: 0f);
        Assert.Equal(-Sizes.lieDrop, lying.bodyOffset.Y, 3);
        Assert.True(lying.legFrontLeft > 60 && lying.legBackRight > 60, "legs fold under the body");
        var swim = Pose(PoseMotion.Swim, gait: 0.25f);
        Assert.True(swim.legFrontLeft < -50 && swim.tailSwing > 10, "legs tucked back, the tail sweeping");
    }

    [Fact]
    public void Weights_ease_between_motions_and_a_death_state_drops_them_at_once()
    {
        var w = Only(PoseMotion.Walk);
        // One frame of 1/60 s moves only part of the weight from walk to run. The 60 frames that
        // follow, a full second, nearly complete the change.
        PoseMath.Blend(ref w, PoseMotion.Run, 1f / 60f);
        Assert.InRange(w.run, 0.05f, 0.3f);
        Assert.InRange(w.walk, 0.7f, 0.95f);
        for (int i = 0; i < 60; i++) PoseMath.Blend(ref w, PoseMotion.Run, 1f / 60f);
        Assert.True(w.run > 0.99f && w.walk < 0.01f);

        // Here there is no easing: one frame clears all the weights, so no trace of the run is
        // drawn on a dead animal.
        PoseMath.Blend(ref w, PoseMotion.None, 1f / 60f);
        Assert.Equal(default, w);
    }

    [Fact]
    public void The_gait_keeps_pace_with_the_stick_and_with_the_clip()
    {
        // A missing speed, or one that is not a number, leaves the clip's own pace unchanged.
        Assert.Equal(1f, PoseMath.GaitScale(PoseMotion.Walk, null));
        Assert.Equal(1f, PoseMath.GaitScale(PoseMotion.Walk, float.NaN));
        Assert.True(PoseMath.GaitScale(PoseMotion.Walk, 0.2f) < PoseMath.GaitScale(PoseMotion.Walk, 0.7f));
        Assert.True(PoseMath.GaitScale(PoseMotion.Run, 0.85f) < PoseMath.GaitScale(PoseMotion.Run, 1.1f));

        // One clip of the state is one stride; other states keep the last pace so the legs settle smoothly.
        var c = new PoseClock();
        PoseMath.Advance(ref c, 0.25f, PoseMotion.Walk, clipLength: 1f, gaitScale: 1f, progress: 0f);
        Assert.Equal(0.25f, c.gait, 4);
        // The step is 0.1 s over a 0.5 s clip, or 0.2 of a stride, added to 0.25.
        PoseMath.Advance(ref c, 0.1f, PoseMotion.Run, clipLength: 0.5f, gaitScale: 1f, progress: 0f);
        Assert.Equal(0.45f, c.gait, 4);
        // Idle does not use its own 2 s clip, which would add 0.05. The run's pace is kept and
        // adds 0.2 again. The progress of 0.9 is ignored, since only an attack sets the attack
        // clock.
        PoseMath.Advance(ref c, 0.1f, PoseMotion.Idle, clipLength: 2f, gaitScale: 1f, progress: 0.9f);
        Assert.Equal(0.65f, c.gait, 4);
        Assert.Equal(0f, c.attack);
        PoseMath.Advance(ref c, 0.1f, PoseMotion.Attack, clipLength: 0.8f, gaitScale: 1f, progress: 0.4f);
        Assert.Equal(0.4f, c.attack);
    }

    // ---- the authored rigs ----

    private static Animator PlayerBody(SceneBuilder b, PlayerAnimal animal, out GameObject model)
    {
        var body = b.Object("Player", Vector3.Zero);
        // The animator sits on the body and the shapes below it in the model, so the rig has to
        // find its driver above itself.
        var anim = b.Add<Animator>(body, a => a.controller = PlayerAnimators.For(animal));
        if (animal == PlayerAnimal.Lion) b.Add<ProceduralSpine>(body, s => s.SetWalking());
        model = animal switch
        {
            PlayerAnimal.Croc => Animals.Crocodile(b, body.transform),
            PlayerAnimal.Bear => Animals.Bear(b, body.transform),
            _ => Animals.Lion(b, body.transform),
        };
        return anim;
    }

    /// <summary>
    /// The first three names are also PlayerAnimal values, and Build tells players from prey by
    /// that alone.
    /// </summary>
    public static TheoryData<string> Bodies => new() { "Lion", "Croc", "Bear", "Zebra", "Deer", "Ostrich", "Buffalo", "Boar", "Goat", "Elk" };

    /// <summary>
    /// Elk is the default arm, so a prey name added to Bodies needs an arm of its own here to get
    /// its own shape.
    /// </summary>
    private static PreyKind KindOf(string name) => name switch
    {
        "Zebra" => PreyBodies.Zebra(),
        "Deer" => PreyBodies.Deer(),
        "Ostrich" => PreyBodies.Ostrich(),
        "Buffalo" => PreyBodies.Buffalo(),
        "Boar" => PreyBodies.Boar(),
        "Goat" => PreyBodies.Goat(),
        _ => PreyBodies.Elk(),
    };

    /// <summary>
    /// Tries the name as a player animal first and otherwise builds a prey body. Both ways return
    /// the rig that the shared test inspects.
    /// </summary>
    private static PoseRig Build(SceneBuilder b, string body)
    {
        if (Enum.TryParse<PlayerAnimal>(body, out var animal))
        {
            PlayerBody(b, animal, out var model);
            return model.GetComponent<PoseRig>()!;
        }
        var kind = KindOf(body);
        var root = b.Object(body, Vector3.Zero);
        b.Add<Animator>(root, a => a.controller = PreyHerds.Controller());
        // The pelvis is raised to the hip height, and the kit is given the same height, so the two
        // have to stay in step.
        var pelvis = b.Object("Pelvis", new Vector3(0, kind.hip, 0), root.transform);
        var kit = new BodyKit(b, pelvis.transform, kind.hip);
        kind.look(kit);
        return kit.Rig;
    }

    [Theory]
    [MemberData(nameof(Bodies))]
    public void Every_shape_of_an_animal_has_one_role_and_it_has_legs_and_a_head(string body)
    {
        PoseRig? rig = null;
        var world = new TestWorld(b => rig = Build(b, body)).Start();
        world.Frames(1);

        var shapes = rig.GetComponentsInChildren<ShapeRenderer>().Select(s => s.transform).ToList();
        var grouped = rig.groups.SelectMany(g => g.parts).ToList();
        // Equal counts rule out a shape listed twice, and equal sets rule out one that is missing
        // or foreign. Together they mean that each shape is in exactly one group.
        Assert.Equal(shapes.Count, grouped.Count);
        Assert.Equal(shapes.ToHashSet(), grouped.ToHashSet());

        var roles = rig.groups.Select(g => g.role).ToHashSet();
        Assert.Contains(PoseRole.Head, roles);
        Assert.Contains(PoseRole.LegBackLeft, roles);
        Assert.Contains(PoseRole.LegBackRight, roles);
        // The ostrich has two legs, and they are held in the back roles.
        if (body != "Ostrich")
        {
            Assert.Contains(PoseRole.LegFrontLeft, roles);
            Assert.Contains(PoseRole.LegFrontRight, roles);
        }
        Assert.NotNull(rig.Driver);
        Assert.Empty(world.Errors);
    }

    /// <summary>
    /// The stray object is not below the rig's model, so the scene must refuse to load and name it.
    /// </summary>
    [Fact]
    public void A_rig_with_a_part_outside_it_fails_the_scene_load()
    {
        var world = new TestWorld(b =>
        {
            var go = b.Object("Model");
            var stray = b.Object("Stray");
            b.Add<PoseRig>(go, r => r.Assign(PoseRole.Head, Vector3.Zero, stray.transform));
        });
        Assert.False(world.Engine.Start(1));
        Assert.Contains(world.Engine.SceneManager.LastLoadProblems, p => p.Contains("'Stray'"));
    }

    /// <summary>
    /// Takes a snapshot of a whole branch, parent before children, as tuples that compare by value.
    /// Two snapshots are therefore equal only if nothing moved, turned or changed order.
    /// </summary>
    private static List<(string, Vector3, Quaternion)> Poses(Transform t)
    {
        var list = new List<(string, Vector3, Quaternion)> { (t.name, t.localPosition, t.localRotation) };
        foreach (var c in t.Children) list.AddRange(Poses(c));
        return list;
    }

    /// <summary>A started scene with one player body, a frame on.</summary>
    private static (TestWorld world, Animator anim, PoseRig rig) Player(PlayerAnimal animal)
    {
        Animator? anim = null;
        GameObject? model = null;
        var world = new TestWorld(b => anim = PlayerBody(b, animal, out model)).Start();
        world.Frames(1);
        return (world, anim!, model!.GetComponent<PoseRig>()!);
    }

    [Fact]
    public void A_walking_lion_is_posed_for_drawing_while_its_transforms_stay_put()
    {
        var (world, anim, rig) = Player(PlayerAnimal.Lion);
        // A magnitude of 0.5 is enough to bring the lion into its walk within two frames.
        anim.SetFloat(PlayerMovement.MagnitudeParameter, 0.5f);
        world.Frames(2);
        Assert.Equal("Walk", anim.CurrentStateName);

        // Taken from the rig's parent, so the body that carries the animator is watched as well as
        // the model.
        var before = Poses(rig.transform.Parent!);
        var state = new PoseState();
        // No engine frames run in this loop, so any change in the snapshot could come only from
        // the posing itself.
        for (int i = 0; i < 30; i++) Assert.True(state.Update(rig, 1f / 60f));
        Assert.Equal(PoseMotion.Walk, state.Motion);
        Assert.Equal(before, Poses(rig.transform.Parent!));

        int Group(PoseRole r) => rig.groups.FindIndex(g => g.role == r);
        // The foot at rest lies one leg length straight below the hip pivot. Passing that point
        // through the group's matrix gives the place where it is drawn.
        Vector3 Foot(PoseRole r)
        {
            var g = rig.groups[Group(r)];
            return Vector3.Transform(g.pivot - new Vector3(0, rig.legLength, 0), state.Delta(Group(r)));
        }
        // Opposite legs of a pair stand on opposite sides of their hips.
        float frontLeft = Foot(PoseRole.LegFrontLeft).Z - rig.groups[Group(PoseRole.LegFrontLeft)].pivot.Z;
        float frontRight = Foot(PoseRole.LegFrontRight).Z - rig.groups[Group(PoseRole.LegFrontRight)].pivot.Z;
        // The product is negative only if one front foot is ahead of its hip and the other behind.
        Assert.True(frontLeft * frontRight < 0, $"front feet at {frontLeft} and {frontRight}");
    }

    [Fact]
    public void A_body_whose_animator_is_off_is_drawn_as_it_stands()
    {
        var (world, anim, rig) = Player(PlayerAnimal.Bear);
        var state = new PoseState();
        // Half a second first builds up a pose, so the checks that follow show it being dropped
        // and not merely never made.
        Assert.True(state.Update(rig, 0.5f));

        anim.enabled = false;
        Assert.False(state.Update(rig, 1f / 60f));
        Assert.False(state.Posed);
        Assert.Equal(Matrix4x4.Identity, state.Delta(0));
        Assert.Equal(default, state.weights);
    }

    [Fact]
    public void A_killed_prey_gets_no_pose_and_a_refill_copy_poses_its_own_shapes()
    {
        var (bed, herd) = PreyBed.WithHerd(PreyBed.Spec(HerdKind.Zebras, members: 2));
        var prey = PreyBed.Members(herd)[0];
        var rig = prey.GetComponentInChildren<PoseRig>()!;
        var state = new PoseState();
        Assert.True(state.Update(rig, 1f / 60f));
        Assert.Equal(PoseMotion.Eat, state.Motion);

        // Once the ragdoll is on, its bodies place the parts, so the rig must report no pose.
        prey.GetComponent<RagdollMaker>()!.ToggleRagdoll(true, bed.Player);
        Assert.False(state.Update(rig, 1f / 60f));

        // Inactive members are included in the search, since the one to copy may be switched off.
        // The copy is switched on by hand afterwards.
        var copy = bed.Engine.Instantiate(herd.GetComponentsInChildren<PreyController>(includeInactive: true).Last().gameObject, new Vector3(5, PreyBed.Height, 5), Quaternion.Identity, herd.transform);
        copy.SetActive(true);
        var copyRig = copy.GetComponentInChildren<PoseRig>()!;
        // The references inside the copied rig must point to the copy's own parts. If they still
        // led to the source, posing the copy would move the wrong animal's shapes.
        Assert.All(copyRig.groups.SelectMany(g => g.parts), p => Assert.True(p.IsChildOf(copyRig.transform)));
        bed.Frames(2);
        // The same holds for the driver: the copy follows its own animator.
        Assert.Same(copy.GetComponent<Animator>(), copyRig.Driver);
        Assert.True(new PoseState().Update(copyRig, 1f / 60f));
    }
}
