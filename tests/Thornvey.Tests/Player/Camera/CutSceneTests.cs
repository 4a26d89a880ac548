/*
 * Steps the camera's cut-scenes frame by frame and checks where the camera goes, which flags it
 * raises and whether the animal may walk meanwhile. The facts build a small test bed with one
 * extra object as the target, start a cut-scene on it, and measure the camera against a position
 * plus an offset. The theory loads whole level scenes instead and presses the first prey button.
 * Two flags carry the state: notShowingPlayer while the camera is off the animal, and stopMoving
 * while the animal is frozen.
 */
using Thornvey.Player;
using Thornvey.Scenes;

namespace Thornvey.Tests.Player.Movement;

/// <summary>The cut-scenes other than the plain show: follows, the first danger, huge prey, and the prey buttons in a scene.</summary>
public class CutSceneTests
{
    private static MovementBed Bed(out GameObject thing, PlayerAnimal animal = PlayerAnimal.Lion)
    {
        // A lambda may not capture an out parameter, so the build callback fills this local, which
        // is copied out once Start has returned.
        GameObject t = null!;
        var bed = new MovementBed(animal, after: (b, _, _) => t = b.Object("Thing", new Vector3(25, 0, 25))).Start();
        thing = t;
        return bed;
    }

    private static float Off(MovementBed bed, Vector3 view) => Vector3.Distance(bed.Camera.transform.position, view);

    private static void RunWhile(MovementBed bed, Func<bool> going, int frames = 1200)
    {
        // Stops at the first frame where the condition is false. A condition that stays true uses
        // up the frame limit and fails the assertion below instead of looping forever.
        for (int i = 0; i < frames && going(); i++) bed.Frames(1);
        Assert.False(going(), "still going");
    }

    [Fact]
    public void Following_a_child_lasts_while_someone_keeps_the_camera_off_the_animal()
    {
        var bed = Bed(out var child);
        var c = bed.Camera;
        c.notShowingPlayer = true; // the breeding took the camera
        var follow = c.FollowChild(child.transform)!;
        bed.Frames(200);
        Assert.True(Off(bed, child.transform.position + c.offset) < 0.1f);
        Assert.False(bed.Controller.stopMoving);
        c.ToggleNotShowingPlayer(false); // the child arrived
        // One frame is enough for the follow to see the cleared flag and end; the flight back to
        // the animal takes longer and is checked separately.
        bed.Frames(1);
        Assert.True(follow.IsFinished);
        bed.Frames(200);
        Assert.True(Off(bed, bed.Position + c.offset) < 0.1f);
    }

    [Fact]
    public void The_first_danger_cut_scene_lets_the_lion_go_that_its_caller_froze()
    {
        var bed = Bed(out var danger);
        var c = bed.Camera;
        bed.Controller.StopMovement(); // the warner freezes the lion first
        c.FollowFirstDanger(danger.transform);
        Assert.False(c.showingTarget);
        bed.Frames(200);
        Assert.True(Off(bed, danger.transform.position + c.offset) < 0.5f);
        Assert.True(bed.Controller.stopMoving);
        RunWhile(bed, () => c.notShowingPlayer);
        Assert.False(bed.Controller.stopMoving);
        Assert.True(Off(bed, bed.Position + c.offset) <= CamCam.ArrivedDistance + 0.01f);
    }

    [Fact]
    public void A_huge_prey_is_shown_from_its_own_offset_without_freezing_the_animal()
    {
        var bed = Bed(out var prey);
        var c = bed.Camera;
        var own = new Vector3(0, 6, -9);
        c.hugePreysT = new List<Transform> { prey.transform };
        c.hugePreyOffsets = new List<Vector3> { own };
        // The button number counts from 1, so 1 picks entry 0 of both lists, which must match by
        // index.
        c.ShowHugePreyButton(1);
        Assert.True(c.showingTarget);
        bed.Frames(60); // the 1 s wait
        Assert.True(c.notShowingPlayer);
        float nearest = float.MaxValue;
        for (int i = 0; i < 200; i++)
        {
            bed.Frames(1);
            // Keeps the closest approach, so the check holds whichever frame the camera arrives
            // in, even if it has moved away again by frame 200.
            nearest = MathF.Min(nearest, Off(bed, prey.transform.position + own));
        }
        Assert.True(nearest < CamCam.ReleaseDistance);
        Assert.False(bed.Controller.stopMoving);
        RunWhile(bed, () => c.showingTarget);
        Assert.False(c.notShowingPlayer);
    }

    [Theory]
    [InlineData(SceneCatalog.Lion)]
    [InlineData(SceneCatalog.CrocMain)]
    [InlineData(SceneCatalog.Bear)]
    public void The_first_prey_button_flies_to_a_member_of_the_first_herd(int scene)
    {
        var engine = new Engine(new EngineOptions { ProfileFolder = null, Clock = new ManualClock(), RunLoadHooks = false });
        SceneCatalog.RegisterAll(engine);
        Assert.True(engine.Start(scene));
        engine.RunFrames(2);
        var c = engine.FindObjectOfType<CamCam>()!;
        Assert.NotNull(c.firstPreysParent);
        c.ShowFirstPrey();
        Assert.True(c.showingTarget);
        Assert.Single(engine.Services.Haptics.Pulses);
        engine.RunFor(1f);
        Assert.True(c.notShowingPlayer);
        // The bear stays free to walk while its prey is shown; the lion and the crocodile are
        // frozen until the scene ends.
        Assert.Equal(scene != SceneCatalog.Bear, engine.FindObjectOfType<PlayerMovement>()!.stopMoving);
        engine.RunFor(15f);
        Assert.False(c.showingTarget);
        Assert.False(c.notShowingPlayer);
        Assert.False(engine.FindObjectOfType<PlayerMovement>()!.stopMoving);
    }
}
