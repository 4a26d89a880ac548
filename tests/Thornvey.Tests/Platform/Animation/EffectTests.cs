/*
 * Covers effects that change over frames: tweened moves, camera shake, fracturing props and the
 * procedural spine. Each test builds its objects in a PhysicsKit and steps the engine by 0.02 s,
 * so a duration turns directly into a frame count. The checks look part-way, just after the end
 * and often well beyond it, to catch effects that drift, outlive their replacement or leave
 * something behind.
 */
using System.Collections;
using System.Numerics;
using Thornvey.Platform;
using Thornvey.Tests.Physics;

namespace Thornvey.Tests.Animation;

public class EffectTests
{
    /// <summary>
    /// Starts a move from inside a coroutine, so that a test can stop the starter and see whether
    /// the move goes on without it.
    /// </summary>
    public sealed class Thrower : Component
    {
        public GameObject? piece;
        public IEnumerator Throw(Vector3 to)
        {
            Tween.Move(piece!, to, 0.3f);
            yield return null;
        }
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(1f)]
    [InlineData(0.05f)]
    public void A_move_ends_exactly_on_its_point_after_its_duration(float seconds)
    {
        var k = new PhysicsKit();
        var go = k.Make("Meat", new Vector3(1, 2, 3));
        var to = new Vector3(-4, 0.5f, 7);
        var done = 0;
        Tween.Move(go, to, seconds).OnComplete(() => done++);
        // For 0.3 s this gives 15 frames. After 14 the object must still be on its way, and after
        // 16 it must be exactly on the target, with the callback run once.
        int frames = (int)MathF.Round(seconds / 0.02f);
        k.Engine.RunFrames(frames - 1, 0.02f);
        Assert.NotEqual(to, go.transform.position);
        Assert.Equal(0, done);
        k.Engine.RunFrames(2, 0.02f);
        Assert.Equal(to, go.transform.position);
        Assert.Equal(1, done);
        Assert.False(Tween.IsTweening(go));
    }

    [Fact]
    public void A_move_part_way_is_in_proportion_and_goes_on_after_the_object_is_detached_and_its_starter_stops()
    {
        var k = new PhysicsKit();
        var mouth = k.Make("Mouth", new Vector3(10, 1, 0));
        var piece = k.Make("ZebraMeat", Vector3.Zero, mouth.transform);
        var thrower = k.Make("Sensor", Vector3.Zero).AddComponent<Thrower>();
        thrower.piece = piece;
        thrower.StartCoroutine(thrower.Throw(new Vector3(10, 1, 10)));
        k.Engine.RunFrames(8, 0.02f);
        // Eight frames are 0.16 s of a 0.3 s move over 10 units, so z is about 5.33.
        Assert.Equal(10f * 0.16f / 0.3f, piece.transform.position.Z, 3);
        // The piece leaves its parent keeping its place in the world, then the parent is moved and
        // the starter switched off. None of this may bend the path: the world target is still
        // reached after 18 frames, or 0.36 s.
        piece.transform.SetParent(null, true);
        mouth.transform.position = new Vector3(50, 0, 0);
        thrower.gameObject.SetActive(false);
        k.Engine.RunFrames(10, 0.02f);
        Assert.Equal(new Vector3(10, 1, 10), piece.transform.position);
    }

    [Fact]
    public void A_local_height_move_keeps_x_and_z_and_a_new_move_replaces_the_old()
    {
        var k = new PhysicsKit();
        var shrine = k.Make("Shrine", new Vector3(0, 5, 0));
        var arc = k.Make("Arc", new Vector3(2, -3, 1), shrine.transform);
        Tween.MoveLocalY(arc, 0f, 2f);
        // One second of a 2 s move from -3 to 0 is half way, -1.5.
        k.Engine.RunFrames(50, 0.02f);
        Assert.Equal(-1.5f, arc.transform.localPosition.Y, 3);
        Tween.MoveLocalY(arc, 4f, 0.1f);
        k.Engine.RunFrames(6, 0.02f);
        Assert.Equal(new Vector3(2, 4, 1), arc.transform.localPosition);
        // Two more seconds would let the first move finish, so a height still at 4 proves that it
        // was replaced and not merely overtaken.
        k.Engine.RunFrames(100, 0.02f);
        Assert.Equal(new Vector3(2, 4, 1), arc.transform.localPosition);
        // A duration of zero places the object at once, with no frame needed.
        Tween.MoveLocalY(arc, 1f, 0f);
        Assert.Equal(1f, arc.transform.localPosition.Y);
    }

    [Fact]
    public void Camera_shake_trauma_is_clamped_decays_and_never_touches_the_follow_pose()
    {
        var k = new PhysicsKit();
        var go = k.Make("Main Camera", new Vector3(0, 10, -10));
        go.tag = "MainCamera";
        var cam = go.AddComponent<Camera>();
        var shake = go.AddComponent<CameraShake>();
        shake.AddTrauma(0.7f);
        // The sum would be 1.4, and it is held at 1.
        shake.AddTrauma(0.7f);
        Assert.Equal(1f, shake.trauma);
        k.Engine.RunFrames(1, 0.02f);
        Assert.NotEqual(Vector3.Zero, cam.renderOffset);
        Assert.NotEqual(Quaternion.Identity, cam.renderRotationOffset);
        // Three axes at full offset would give a length of about 1.73 times maxOffset, which the
        // factor 1.8 allows.
        Assert.True(cam.renderOffset.Length() <= shake.maxOffset * 1.8f);
        Assert.Equal(new Vector3(0, 10, -10), go.transform.position);
        Assert.Equal(Quaternion.Identity, go.transform.rotation);
        Assert.Equal(1f - shake.decay * 0.02f, shake.trauma, 4);
        k.Engine.RunFrames(60, 0.02f);
        Assert.Equal(0f, shake.trauma);
        Assert.Equal(Vector3.Zero, cam.renderOffset);
        Assert.Equal(Quaternion.Identity, cam.renderRotationOffset);
        shake.AddTrauma(-5f);
        Assert.Equal(0f, shake.trauma);
    }

    [Fact]
    public void A_fracture_bursts_after_its_delay_into_pieces_thrown_outward()
    {
        var k = new PhysicsKit();
        k.Ground(new Vector3(-20, 0, -20), 40, (_, _) => 0f);
        var prop = k.Make("Crate", new Vector3(0, 1, 0));
        prop.AddComponent<ShapeRenderer>().size = new Vector3(1, 1, 1);
        prop.AddComponent<BoxCollider>();
        var f = prop.AddComponent<Fracture>();
        f.generatedPieces = 8;
        f.Explode(0.5f);
        // The 0.5 s delay is 25 frames, so frame 20 lies before the burst and frame 26 after it.
        k.Engine.RunFrames(20, 0.02f);
        Assert.False(f.Exploded);
        k.Engine.RunFrames(6, 0.02f);
        Assert.True(f.Exploded);
        Assert.False(prop.GetComponent<ShapeRenderer>()!.enabled);
        Assert.False(prop.GetComponent<BoxCollider>()!.enabled);
        // The crate has no Rigidbody of its own, so the bodies found are the generated pieces.
        var pieces = k.Engine.FindObjectsOfType<Rigidbody>();
        Assert.Equal(8, pieces.Count);
        k.Engine.RunFrames(3, 0.02f);
        // A positive dot product means that a piece moves away from the crate.
        Assert.All(pieces, p => Assert.True(Vector3.Dot(p.velocity.Flat(), (p.transform.position - prop.transform.position).Flat()) > 0, $"{p.name} {p.velocity}"));
        k.Engine.RunFrames(250, 0.02f);
        Assert.Empty(k.Engine.FindObjectsOfType<Rigidbody>());
    }

    [Fact]
    public void The_spine_sways_when_walking_and_stands_straight_when_stiff_or_off()
    {
        var k = new PhysicsKit();
        var go = k.Make("Lion", Vector3.Zero);
        var spine = go.AddComponent<ProceduralSpine>();
        spine.SetWalking();
        k.Engine.RunFrames(10, 0.02f);
        Assert.NotEqual(0f, spine.Bend(2));
        spine.SetStiff();
        // Both ways of straightening act without a frame between, so no sway lingers.
        Assert.Equal(0f, spine.Bend(2), 3);
        spine.SetWalking();
        spine.enabled = false;
        Assert.Equal(0f, spine.Bend(2));
    }
}
