using Thornvey.Player;
using Thornvey.Scenes;

namespace Thornvey.Tests.Player.Movement;

/// <summary>Heading relative to the camera, fitting to slopes and steps, falling off an edge and landing.</summary>
public class GroundTests
{
    [Theory]
    // stick x, stick z, camera yaw, heading the animal turns to
    [InlineData(1f, 0f, 0f, 90f)]
    [InlineData(-1f, 0f, 0f, -90f)]
    [InlineData(0f, 1f, 90f, 90f)]
    [InlineData(0.7071f, 0.7071f, -90f, -45f)]
    public void Animal_heads_where_the_stick_points_as_the_camera_sees_it(float x, float z, float cameraYaw, float heading)
    {
        var bed = new MovementBed().Start();
        bed.Camera.enabled = false;
        bed.Camera.transform.rotation = MathX.Euler(CamCam.Pitch, cameraYaw, 0);
        bed.Stick(new Vector3(x, 0, z));
        bed.Frames(1);
        // The yaw eases at step × 5 = a tenth of the way per step.
        Assert.Equal(MathX.WrapAngle(PlayerMovement.LerpAngle(0f, heading, 0.1f)), MathX.WrapAngle(bed.Controller.RotationYAxis), 3);

        bed.Frames(200);
        Assert.Equal(heading, bed.Yaw, 1);
        var before = bed.Position;
        bed.Frames(10);
        var way = Vector3.Normalize((bed.Position - before).Flat());
        var want = MathX.Euler(0, heading, 0).Rotate(MathX.Forward);
        Assert.True(Vector3.Dot(way, want) > 0.9999f, $"moves along {way}, not {want}");
    }

    [Fact]
    public void On_a_slope_the_body_tilts_to_the_ground_a_little_each_step_and_stands_on_it()
    {
        const float slope = 20f;
        var bed = new MovementBed(flatGround: false, scene: b =>
            MovementBed.Block(b, "Ramp", new Vector3(0, -5f, 0), new Vector3(60, 10, 60), new Vector3(-slope, 0, 0))).Start();
        // Fitting eases the tilt by step × 6 = 12 % of the way per step, from upright.
        var c = bed.Controller;
        var normal = MathX.Euler(-slope, 0, 0).Rotate(MathX.Up);
        float first = MathX.Angle(Quaternion.Identity, c.helperRotation);
        Assert.InRange(first, slope * 0.12f - 0.05f, slope * 0.12f + 0.05f);

        bed.Frames(150);
        Assert.True(MathX.Angle(c.transform.up, normal) < 0.2f, $"body up {c.transform.up} is not the ground's {normal}");
        // The ramp is a 10 m thick block centred 5 m down, tipped up toward +z.
        float Surface(float z) => 5f / MathF.Cos(slope * MathX.Deg2Rad) - 5f + MathF.Tan(slope * MathX.Deg2Rad) * z;
        Assert.Equal(Surface(bed.Position.Z), bed.Position.Y, 3);

        // Walking up the slope keeps the feet on it.
        bed.Stick(new Vector3(0, 0, 1));
        bed.Frames(100);
        Assert.True(bed.Position.Z > 3f);
        Assert.Equal(Surface(bed.Position.Z), bed.Position.Y, 2);
    }

    [Theory]
    // The ground rays start half a metre above the feet: a lower step is climbed, a higher one is not seen.
    [InlineData(0.45f, true)]
    [InlineData(0.55f, false)]
    public void A_step_lower_than_the_rays_head_start_of_half_a_metre_is_climbed(float height, bool climbs)
    {
        var bed = new MovementBed(scene: b =>
            MovementBed.Block(b, "Step", new Vector3(0, height / 2, 12f), new Vector3(10, height, 20))).Start();
        bed.Stick(new Vector3(0, 0, 1));
        bed.Frames(150);
        Assert.True(bed.Position.Z > 4f);
        Assert.Equal(climbs ? height : 0f, bed.Position.Y, 3);
        Assert.True(bed.Controller.fittingEnabled);
        Assert.False(bed.Controller.inAir);
    }

    [Fact]
    public void Walking_off_an_edge_falls_under_gravity_and_lands_on_the_ground_below()
    {
        const float drop = 8f;
        var bed = new MovementBed(flatGround: false, scene: b =>
        {
            MovementBed.Block(b, "Cliff", new Vector3(0, -0.5f, -48f), new Vector3(40, 1, 100));
            MovementBed.Block(b, "Below", new Vector3(0, -drop - 0.5f, 0), new Vector3(200, 1, 200));
        }).Start();
        var c = bed.Controller;
        bed.Stick(new Vector3(0, 0, 0.5f));
        int guard = 0;
        while (!c.inAir && guard++ < 500) bed.Frames(1);
        Assert.True(c.inAir, "never fell");
        Assert.True(bed.Position.Z > 2f);
        Assert.False(c.fittingEnabled);
        Assert.Equal(-1f, c.YVelocity, 4);

        // Each step gains 15 m/s² × 0.02 s of downward speed.
        float y0 = bed.Position.Y;
        bed.Frames(1);
        Assert.Equal(-1.3f, c.YVelocity, 4);
        Assert.Equal(y0 - 0.02f, bed.Position.Y, 4);
        bed.Frames(1);
        Assert.Equal(-1.6f, c.YVelocity, 4);
        Assert.Equal(y0 - 0.02f - 0.026f, bed.Position.Y, 4);

        // In the air the heading turns at 0.15 of its rate.
        float yaw = c.RotationYAxis;
        bed.Stick(new Vector3(1, 0, 0));
        bed.Frames(1);
        Assert.Equal(PlayerMovement.LerpAngle(yaw, 90f, 0.02f * 5f * 0.15f), c.RotationYAxis, 3);

        guard = 0;
        while (c.inAir && guard++ < 500) bed.Frames(1);
        Assert.False(c.inAir, "never landed");
        Assert.True(c.fittingEnabled);
        Assert.InRange(bed.Position.Y, -drop - 0.05f, -drop + 0.5f);
        bed.Lift();
        bed.Frames(20);
        Assert.Equal(-drop, bed.Position.Y, 3);
        Assert.Equal(c.initialYOffset, c.YOffset, 4);
    }

    [Fact]
    public void With_no_ground_below_the_body_keeps_falling()
    {
        var bed = new MovementBed(flatGround: false).Start();
        var c = bed.Controller;
        Assert.True(c.inAir);
        bed.Frames(50);
        // -1 m/s to start, 15 m/s faster every second.
        Assert.Equal(-1f - 15f * 0.02f * 50, c.YVelocity, 2);
        Assert.True(bed.Position.Y < -5f);
    }
}
