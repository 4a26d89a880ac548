/*
 * Tests the follow camera: how fast it closes on its resting place, how its yaw and field of view
 * react to fights and running, and how cut-scenes take it away and bring it back. Each test starts
 * a MovementBed and steps it frame by frame, measuring against View, the player's position plus
 * the camera offset. Cut-scene tests start from ShowBed and mostly end in Settled, which demands
 * that the camera is back and the animal free. A running cut-scene is seen through showingTarget,
 * notShowingPlayer and the controller's stopMoving.
 */
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes;

namespace Thornvey.Tests.Player.Movement;

/// <summary>The follow camera: following, its view while running, the fight yaw, and its cut-scenes.</summary>
public class CameraTests
{
    private static Vector3 View(MovementBed bed) => bed.Player.transform.position + bed.Camera.offset;

    /// <summary>
    /// The share is the camera's speed of 3 times the step: 3 x 0.02 = 0.06, and 3 x 1/3 = 1, which
    /// closes the whole gap at once.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 0.06f)]
    [InlineData(1f / 3f, 1f)]
    public void The_camera_closes_its_speed_times_the_step_of_the_distance_each_step(float step, float share)
    {
        var bed = new MovementBed().Start();
        // Fixed step and frame length are made equal so that one frame holds one camera step.
        bed.Engine.Time.fixedDeltaTime = step;
        var cam = bed.Camera.transform;
        // From 10 units off, a share of 0.06 must leave 9.4 and a share of 1 must leave 0.
        cam.position = View(bed) + new Vector3(10, 0, 0);
        bed.Engine.RunFrames(1, step);
        Assert.Equal(10f * (1 - share), (cam.position - View(bed)).X, 3);
    }

    [Theory]
    // opponent's x relative to the player, the camera's yaw in the fight
    [InlineData(-20f, -15f)]
    [InlineData(4f, 6f)]
    [InlineData(0f, 0f)]
    public void In_a_fight_the_camera_turns_by_the_sideways_distance_to_the_opponent(float dx, float yaw)
    {
        GameObject enemy = null!;
        var bed = new MovementBed(after: (b, _, _) => enemy = b.Object("Opponent")).Start();
        // Placed after the start, when the player's position is known. The 30 ahead is the same in
        // all cases, so only dx varies the yaw.
        enemy.transform.position = bed.Position + new Vector3(dx, 0, 30);
        bed.Camera.SetFightTarget(enemy.transform);
        Assert.True(bed.Camera.playerIsInFight);
        // The turn is gradual, so it gets 400 frames to settle. Angles are wrapped because a yaw
        // of -15 may be read back as 345.
        bed.Frames(400);
        var e = bed.Camera.transform.rotation.ToEuler();
        Assert.Equal(yaw, MathX.WrapAngle(e.Y), 1);
        Assert.Equal(CamCam.Pitch, e.X, 1);
        Assert.Equal(0f, MathX.WrapAngle(e.Z), 1);

        // Clearing the flag alone must bring the yaw back; the target is left set.
        bed.Camera.playerIsInFight = false;
        bed.Frames(400);
        Assert.Equal(0f, MathX.WrapAngle(bed.Camera.transform.rotation.ToEuler().Y), 1);
    }

    [Fact]
    public void The_view_widens_quickly_while_running_and_narrows_slowly()
    {
        var bed = new MovementBed().Start();
        var lens = bed.Camera._camera!;
        bed.Stick(new Vector3(0, 0, 1));
        bed.Frames(1);
        Assert.True(bed.Camera.animalIsRunning);
        // Each frame covers 0.12 of the way from 60 to 70, so the first gives 61.2. Narrowing
        // covers only 0.02, giving 69.8 after one frame.
        Assert.Equal(60f + 10f * 0.12f, lens.fieldOfView, 3);
        bed.Frames(300);
        Assert.Equal(70f, lens.fieldOfView, 2);
        bed.Lift();
        bed.Frames(1);
        Assert.Equal(70f - 10f * 0.02f, lens.fieldOfView, 2);
    }

    [Fact]
    public void The_camera_follows_in_the_same_step_the_animal_moves()
    {
        var bed = new MovementBed().Start();
        // At this speed the camera closes the whole distance in a step, so any gap left would mean
        // it moved before the animal did.
        bed.Camera.cameraSpeed = 1000;
        bed.Stick(new Vector3(0.3f, 0, 1));
        for (int i = 0; i < 30; i++)
        {
            bed.Frames(1);
            Assert.True(Vector3.Distance(View(bed), bed.Camera.transform.position) < 1e-4f, $"step {i}: the camera lags the animal");
        }
    }

    /// <summary>
    /// The two places lie 60 apart, so the camera's distance from each tells which one it has
    /// shown.
    /// </summary>
    private static (MovementBed bed, GameObject a, GameObject b) ShowBed(PlayerAnimal animal = PlayerAnimal.Lion)
    {
        GameObject a = null!, b2 = null!;
        var bed = new MovementBed(animal, after: (b, _, _) =>
        {
            a = b.Object("PlaceA", new Vector3(30, 0, 20));
            b2 = b.Object("PlaceB", new Vector3(-30, 0, 20));
        }).Start();
        return (bed, a, b2);
    }

    /// <summary>
    /// The state after a finished cut-scene. The camera stops once it is within ArrivedDistance,
    /// not exactly on the spot, hence the tolerance.
    /// </summary>
    private static void Settled(MovementBed bed)
    {
        var c = bed.Camera;
        Assert.False(c.notShowingPlayer);
        Assert.False(c.showingTarget);
        Assert.False(bed.Controller.stopMoving);
        Assert.True(Vector3.Distance(View(bed), c.transform.position) <= CamCam.ArrivedDistance + 0.01f);
    }

    [Fact]
    public void One_returning_cut_scene_at_a_time_freezing_the_animal_meanwhile()
    {
        var (bed, a, b) = ShowBed();
        var c = bed.Camera;
        c.ShowTarget(a.transform, 0f);
        var second = c.ShowTarget(b.transform, 0f);
        // A refusal may come back as null or as a coroutine that is already finished; both are
        // accepted.
        Assert.True(second is null || second.IsFinished);
        Assert.True(c.showingTarget);
        // While it runs the mission button does nothing and a prey button only buzzes.
        c.taskTargets = new List<Transform> { b.transform };
        c.ShowTaskTarget(0);
        Assert.Empty(bed.Engine.Services.Haptics.Pulses);

        bed.Frames(2);
        Assert.True(c.notShowingPlayer);
        Assert.True(bed.Controller.stopMoving);
        Assert.False(c.joystickPanel.activeSelf);
        float nearest = float.MaxValue;
        // The nearest approach is kept over the frames, because the camera has left the target
        // again by the time the scene ends. The frame caps keep a stuck scene from hanging the
        // test.
        for (int i = 0; i < 200 && c.showingTarget; i++)
        {
            bed.Frames(1);
            nearest = MathF.Min(nearest, Vector3.Distance(c.transform.position, a.transform.position + c.offset));
        }
        Assert.True(nearest < CamCam.ReleaseDistance, "never reached the first target");
        for (int i = 0; i < 400 && c.showingTarget; i++) bed.Frames(1);
        Settled(bed);
        Assert.True(c.joystickPanel.activeSelf);
        // Far from the second place at the end: the refused request was dropped and not queued for
        // later.
        Assert.True(Vector3.Distance(c.transform.position, b.transform.position + c.offset) > 20f, "the second cut-scene ran");
    }

    [Fact]
    public void A_prey_button_buzzes_even_when_another_cut_scene_holds_the_camera()
    {
        var (bed, a, b) = ShowBed();
        var c = bed.Camera;
        c.firstPreysParent = a.transform;
        var prey = bed.Engine.CreateObject("Zebra", a.transform);
        // ShowFirstPrey needs a child of firstPreysParent with this tag; without it the single
        // buzz below would not be a fair check.
        prey.tag = CamCam.PreyTag;
        c.ShowTarget(b.transform, 0f);
        c.ShowFirstPrey();
        Assert.Single(bed.Engine.Services.Haptics.Pulses);
        for (int i = 0; i < 600 && c.showingTarget; i++) bed.Frames(1);
        Assert.True(Vector3.Distance(c.transform.position, prey.transform.position + c.offset) > 20f);
    }

    [Fact]
    public void A_cut_scene_asked_for_by_a_caller_that_is_switched_off_half_way_still_brings_the_camera_back()
    {
        var (bed, a, _) = ShowBed();
        var caller = bed.Engine.CreateObject("Caller");
        var asker = caller.AddComponent<Asker>();
        asker.Ask(bed.Camera, a.transform);
        bed.Frames(20);
        Assert.True(bed.Camera.notShowingPlayer);
        // The asking object goes inactive while the camera is away. The cut-scene must not depend
        // on it, or the animal would stay frozen.
        caller.SetActive(false);
        for (int i = 0; i < 600 && bed.Camera.showingTarget; i++) bed.Frames(1);
        Settled(bed);
    }

    private sealed class Asker : Component
    {
        public void Ask(CamCam cam, Transform t) => cam.ShowTarget(t, 0f);
    }

    /// <summary>
    /// The first two names must match the switch in the test exactly; any other text falls to the
    /// default branch, which turns the camera off and on.
    /// </summary>
    public static TheoryData<string> Stops() => new() { "stop all", "stop cut-scenes", "camera off" };

    [Theory]
    [MemberData(nameof(Stops))]
    public void However_a_cut_scene_is_stopped_the_animal_is_let_go_and_followed_again(string how)
    {
        var (bed, a, _) = ShowBed();
        var c = bed.Camera;
        c.ShowTarget(a.transform, 0f);
        bed.Frames(20);
        Assert.True(bed.Controller.stopMoving);
        switch (how)
        {
            case "stop all": c.StopAllCoroutines(); break;
            case "stop cut-scenes": c.StopCutScenes(); break;
            default: c.gameObject.SetActive(false); c.gameObject.SetActive(true); break;
        }
        // One frame is enough to clear the flags and free the animal; the camera itself needs the
        // 300 frames below to travel back.
        bed.Frames(1);
        Assert.False(bed.Controller.stopMoving);
        Assert.False(c.notShowingPlayer);
        Assert.False(c.showingTarget);
        bed.Frames(300);
        Settled(bed);
        // And a new cut-scene can start.
        Assert.NotNull(c.ShowTarget(a.transform, 0f));
        Assert.True(c.showingTarget);
    }

    [Fact]
    public void A_target_next_to_the_animal_still_ends_with_the_animal_let_go()
    {
        var (bed, _, _) = ShowBed();
        var near = bed.Engine.CreateObject("Near");
        // Only 0.2 from the animal, so the views of target and player almost coincide and the
        // camera hardly has to move. The scene must still run to its end.
        near.transform.position = bed.Position + new Vector3(0.2f, 0, 0);
        bed.Camera.ShowTarget(near.transform, 0f);
        for (int i = 0; i < 300 && bed.Camera.showingTarget; i++) bed.Frames(1);
        Settled(bed);
    }

    [Fact]
    public void Without_a_level_flag_a_cut_scene_leaves_the_animal_free()
    {
        // The bear's bed sets neither level flag, so the camera leaves but stopMoving stays false,
        // unlike in the lion's bed used by default.
        var (bed, a, _) = ShowBed(PlayerAnimal.Bear);
        Assert.False(bed.Camera.lionLevel || bed.Camera.fullCrocLevel);
        bed.Camera.ShowTarget(a.transform, 0f);
        bed.Frames(30);
        Assert.True(bed.Camera.notShowingPlayer);
        Assert.False(bed.Controller.stopMoving);
    }

    [Fact]
    public void A_button_number_beyond_the_targets_does_nothing()
    {
        var (bed, a, _) = ShowBed();
        var c = bed.Camera;
        // One target makes index 15 out of range. The portal and huge prey calls are made with no
        // targets set here, and all must return without a buzz, a cut-scene or an error.
        c.taskTargets = new List<Transform> { a.transform };
        c.ShowTaskTarget(15);
        c.ShowPortal();
        c.ShowHugePreyButton(1);
        c.ShowHugePreyButton(7);
        Assert.False(c.showingTarget);
        Assert.Empty(bed.Engine.Services.Haptics.Pulses);
        Assert.Empty(bed.Errors);
    }
}
