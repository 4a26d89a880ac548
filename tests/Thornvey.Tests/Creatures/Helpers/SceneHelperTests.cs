/*
 * Checks four small placement components, each in a world built for one test. The components and
 * their fields are set inside the builder, before the world starts, and the assertions read
 * transforms after a known number of frames. Mover gives the follower test a target that changes
 * place in each frame.
 */
using Thornvey.Creatures.Misc;

namespace Thornvey.Tests.Creatures.Misc;

public class SceneHelperTests
{
    [Fact]
    public void Scale_fixer_compensates_the_parent_scale_each_time_it_is_switched_on()
    {
        GameObject? parent = null, child = null;
        var w = new TestWorld(b =>
        {
            parent = b.Object("Parent");
            parent.transform.localScale = new Vector3(2, 2, 2);
            child = b.Object("Label", default, parent.transform);
            child.transform.localScale = new Vector3(1, 3, 1);
            b.Add<ScaleFixer>(child, f => f.parent = parent.transform);
        }).Start();
        // Each axis is the label's own scale divided by the parent's: 1/2, 3/2, 1/2.
        Assert.Equal(new Vector3(0.5f, 1.5f, 0.5f), child!.transform.localScale);

        parent!.transform.localScale = new Vector3(4, 4, 4);
        w.Frames(2);
        Assert.Equal(new Vector3(0.5f, 1.5f, 0.5f), child.transform.localScale); // no effect until enabled again
        child.SetActive(false);
        child.SetActive(true);
        // Now 1/4, 3/4, 1/4, so the sum starts from the scale first set and not from the last
        // result, which would give 0.125 on x.
        Assert.Equal(new Vector3(0.25f, 0.75f, 0.25f), child.transform.localScale);
    }

    [Fact]
    public void Follower_sits_at_its_offset_in_the_same_frame_and_set_position_places_once()
    {
        GameObject? target = null, follower = null, placed = null;
        var w = new TestWorld(b =>
        {
            target = b.Object("Target", new Vector3(1, 0, 0));
            b.Add<Mover>(target);
            follower = b.Object("Follower");
            b.Add<TargetFollower>(follower, f => { f.target = target.transform; f.offset = new Vector3(0, 2, 0); });
            placed = b.Object("Placed");
            b.Add<SetPosition>(placed, s => { s.target = target.transform; s.offest = new Vector3(0, 0, 5); });
        }).Start();
        w.Frames(3);
        // The target has moved 1 m in this very frame, so a follower that updated before it would
        // be 1 m behind and fail.
        Assert.Equal(target!.transform.position + new Vector3(0, 2, 0), follower!.transform.position);
        Assert.Equal(new Vector3(1, 0, 5), placed!.transform.position); // where the target stood when its first frame began
    }

    [Fact]
    public void Rotator_turns_about_its_own_z_axis_by_speed_times_frame_time()
    {
        GameObject? go = null;
        var w = new TestWorld(b => { go = b.Object("Fan"); b.Add<ObjectRotator>(go, r => r.speed = 90f); }).Start();
        // 30 frames of 1/30 s at 90 degrees a second make 90 degrees; the small tolerance takes up
        // float error.
        w.Frames(30, 1f / 30f);
        Assert.True(MathX.Angle(MathX.Euler(0, 0, 90), go!.transform.rotation) < 0.1f);
    }

    private sealed class Mover : Component
    {
        /// <summary>
        /// Moves a fixed step per frame, whatever the frame time.
        /// </summary>
        protected override void Update() => transform.position += new Vector3(1, 0, 0);
    }
}
