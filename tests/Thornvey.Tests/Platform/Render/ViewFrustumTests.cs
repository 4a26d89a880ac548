/*
 * The culling check is tested along its whole path: a model matrix and a shape become a world
 * centre and radius through ShapeBounds, and ViewFrustum.Sees decides on that sphere alone. The
 * table cases build the frustum from plain numbers, while the shake test takes it from a Camera in
 * a started world. Several rows lie within half a metre of a plane, so a small change to a
 * position, the field of view or the aspect can turn their answer round.
 */
namespace Thornvey.Tests.Render;

/// <summary>The renderer skips a shape when its bounding sphere lies wholly outside the camera's view or past the fog.</summary>
public class ViewFrustumTests
{
    // A camera at the origin looking along +z, 60 degrees high, 16:9, from 0.3 m to 100 m (the fog's end).
    private static ViewFrustum Ahead(float yaw = 0f)
        => ViewFrustum.From(Vector3.Zero, Quaternion.CreateFromYawPitchRoll(yaw * MathX.Deg2Rad, 0, 0), 60f, 16f / 9f, 0.3f, 100f);

    /// <summary>
    /// System.Numerics multiplies row vectors, so the leftmost matrix acts first: scale, turn, then
    /// move. The last case below relies on this: its shape is moved to z = 20, then turned half
    /// round the origin, and ends at z = -20 behind the camera.
    /// </summary>
    private static Matrix4x4 Place(Vector3 at, Vector3 scale, float yaw = 0f)
        => Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(yaw * MathX.Deg2Rad) * Matrix4x4.CreateTranslation(at);

    /// <summary>
    /// At z = 10 the view's half width is 10 * tan 30 * 16/9, about 10.26. A centre at x = 14 is
    /// then about 2.6 outside the slanted right plane, so only a larger radius reaches in; x = 10.7
    /// is about 0.3 outside.
    /// </summary>
    public static TheoryData<string, float, Matrix4x4, PrimitiveShape, bool> Cases() => new()
    {
        { "in front", 0f, Place(new(0, 0, 10), Vector3.One), PrimitiveShape.Sphere, true },
        { "behind", 0f, Place(new(0, 0, -5), Vector3.One), PrimitiveShape.Sphere, false },
        { "beside, past the right edge", 0f, Place(new(30, 0, 10), Vector3.One), PrimitiveShape.Box, false },
        { "above, past the top edge", 0f, Place(new(0, 12, 10), Vector3.One), PrimitiveShape.Box, false },
        { "straddling the right plane", 0f, Place(new(10.7f, 0, 10), Vector3.One), PrimitiveShape.Sphere, true },
        { "straddling the near plane", 0f, Place(new(0, 0, 0.1f), Vector3.One), PrimitiveShape.Sphere, true },
        { "beyond the fog", 0f, Place(new(0, 0, 102), Vector3.One), PrimitiveShape.Sphere, false },
        { "reaching into the fog's end", 0f, Place(new(0, 0, 100.4f), Vector3.One), PrimitiveShape.Sphere, true },
        { "small, just outside the edge", 0f, Place(new(14, 0, 10), Vector3.One), PrimitiveShape.Sphere, false },
        { "scaled up, the same place reaches in", 0f, Place(new(14, 0, 10), new(1, 1, 16)), PrimitiveShape.Sphere, true },
        { "a capsule's body reaches in", 0f, Place(new(14, 0, 10), Vector3.One), PrimitiveShape.Capsule, true },
        { "seen by a camera turned right", 90f, Place(new(10, 0, 0), Vector3.One), PrimitiveShape.Cylinder, true },
        { "left behind by a camera turned right", 90f, Place(new(0, 0, 10), Vector3.One), PrimitiveShape.Cylinder, false },
        { "a turned shape is where its matrix puts it", 0f,
            Matrix4x4.CreateTranslation(0, 0, 20) * Place(new(0, 0, 0), Vector3.One, 180f), PrimitiveShape.Box, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_shape_is_drawn_only_when_its_sphere_meets_the_view(string what, float cameraYaw, Matrix4x4 model, PrimitiveShape shape, bool seen)
    {
        // The capsule case: a straight part six diameters long.
        var (centre, radius) = ShapeBounds.World(model, ShapeBounds.UnitRadius(shape, shape == PrimitiveShape.Capsule ? 6f : 0f));
        Assert.True(Ahead(cameraYaw).Sees(centre, radius) == seen, $"{what}: centre {centre}, radius {radius}");
    }

    [Fact]
    public void A_camera_shake_moves_the_view_with_it()
    {
        var w = new TestWorld(s =>
        {
            var cam = s.Add<Camera>(s.Object("Cam"), c => { c.fieldOfView = 60f; c.farClipPlane = 100f; });
            // The offset turns the view a quarter to the right but leaves the object's transform
            // alone; a frustum built from the transform only would swap both answers below.
            cam.renderRotationOffset = Quaternion.CreateFromYawPitchRoll(MathF.PI / 2, 0, 0);
        }).Start();
        var camera = w.Engine.FindObjectOfType<Camera>()!;
        var view = ViewFrustum.Of(camera, 1280, 720);
        Assert.True(view.Sees(new Vector3(10, 0, 0), 0.5f));
        Assert.False(view.Sees(new Vector3(0, 0, 10), 0.5f));
    }
}
