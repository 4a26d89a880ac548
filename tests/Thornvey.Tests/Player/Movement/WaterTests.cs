using Thornvey.Player;
using Thornvey.Scenes;

namespace Thornvey.Tests.Player.Movement;

/// <summary>The crocodile's swimming and hiding under water, the bear's dust turning to splash, the crocodile's turn blend.</summary>
public class WaterTests
{
    /// <summary>Flat ground with a pool 0.4 m deep (shallow enough to climb out of) from z = 5 to 15, filled by a volume with the given tag.</summary>
    private static MovementBed Pool(PlayerAnimal animal, string tag) => new MovementBed(animal, flatGround: false, scene: b =>
    {
        MovementBed.Block(b, "Bank", new Vector3(0, -0.5f, -20), new Vector3(60, 1, 50));
        MovementBed.Block(b, "PoolFloor", new Vector3(0, -0.9f, 10), new Vector3(60, 1, 10));
        MovementBed.Block(b, "FarBank", new Vector3(0, -0.5f, 40), new Vector3(60, 1, 50));
        var volume = b.Object("Pool", new Vector3(0, -0.2f, 10));
        volume.tag = tag;
        volume.layer = Layers.Water;
        b.Add<BoxCollider>(volume, c => { c.isTrigger = true; c.size = new Vector3(60, 0.4f, 10); });
    }).Start();

    private static void WalkUntil(MovementBed bed, Func<bool> done, int steps = 600)
    {
        for (int i = 0; i < steps && !done(); i++) bed.Frames(1);
        Assert.True(done(), "never got there");
    }

    [Fact]
    public void The_crocodile_swims_in_a_swim_volume_and_stops_when_it_climbs_out()
    {
        var bed = Pool(PlayerAnimal.Croc, PlayerCrocSwimSensor.SwimTag);
        var croc = (PlayerControllerCroc)bed.Controller;
        bed.Stick(new Vector3(0, 0, 0.5f));
        WalkUntil(bed, () => croc.swimming);
        Assert.InRange(bed.Position.Z, 4f, 6f);
        Assert.True(bed.Animator.GetBool(PlayerControllerCroc.SwimmingParameter));
        WalkUntil(bed, () => !croc.swimming);
        Assert.InRange(bed.Position.Z, 14f, 16f);
        Assert.Equal(0f, bed.Position.Y, 3);
        Assert.False(bed.Animator.GetBool(PlayerControllerCroc.SwimmingParameter));
    }

    [Fact]
    public void Passing_from_one_swim_volume_into_an_overlapping_one_keeps_the_crocodile_swimming()
    {
        // Two stretches of one river that overlap at the bend, as the river's volumes do.
        var bed = new MovementBed(PlayerAnimal.Croc, flatGround: false, scene: b =>
        {
            MovementBed.Block(b, "Bank", new Vector3(0, -0.5f, -20), new Vector3(60, 1, 50));
            MovementBed.Block(b, "RiverFloor", new Vector3(0, -0.9f, 15), new Vector3(60, 1, 20));
            MovementBed.Block(b, "FarBank", new Vector3(0, -0.5f, 50), new Vector3(60, 1, 50));
            foreach (var (name, z) in new[] { ("StretchA", 10f), ("StretchB", 19f) })
            {
                var volume = b.Object(name, new Vector3(0, -0.2f, z));
                volume.tag = PlayerCrocSwimSensor.SwimTag;
                volume.layer = Layers.Water;
                b.Add<BoxCollider>(volume, c => { c.isTrigger = true; c.size = new Vector3(60, 0.4f, 10); });
            }
        }).Start();
        var croc = (PlayerControllerCroc)bed.Controller;
        croc.energyAmount = 0.3f;
        bed.Stick(new Vector3(0, 0, 0.5f));
        WalkUntil(bed, () => croc.swimming);
        float most = 0f;
        while (bed.Position.Z < 20f)
        {
            // Kept thirsty, so the drink that began at the first volume goes on all the way.
            if (bed.Position.Z < 15.5f) croc.energyAmount = 0.3f;
            float before = croc.energyAmount;
            bed.Frames(1);
            Assert.True(croc.swimming, $"stopped swimming at z = {bed.Position.Z}");
            Assert.True(bed.Animator.GetBool(PlayerControllerCroc.SwimmingParameter));
            if (bed.Position.Z > 15.5f) most = MathF.Max(most, croc.energyAmount - before);
        }
        // One drink, at one rate: a swim that ended and began again at the overlap would run a second one beside it.
        Assert.Equal(croc.gettingEnergySpeed * MovementBed.Step, most, 4);
        WalkUntil(bed, () => !croc.swimming);
        Assert.InRange(bed.Position.Z, 24f, 26f);
    }

    [Theory]
    [InlineData(-0.6f, false)]
    [InlineData(-0.59f, true)]
    [InlineData(-3f, false)]
    public void Under_water_the_crocodile_hides_its_interaction_trigger(float height, bool seen)
    {
        var bed = new MovementBed(PlayerAnimal.Croc).Start();
        var receiver = bed.Engine.FindObjectOfType<CrocRecieverSensor>()!;
        var p = receiver.transform.position;
        receiver.transform.position = new Vector3(p.X, height, p.Z);
        bed.Frames(1);
        Assert.Equal(seen, receiver.crocIsVisible);
        Assert.Equal(seen, receiver._collider.enabled);
        Assert.Same(receiver._collider.gameObject, bed.Player.transform.Find("PlayerSecondSensor")!.gameObject);

        receiver.SetMinHeight();
        bed.Frames(1);
        Assert.Equal(1f, receiver.transform.position.Y, 4);
        Assert.True(receiver._collider.enabled);
    }

    [Fact]
    public void The_crocodile_blends_its_walk_toward_the_side_the_stick_points_to()
    {
        var bed = new MovementBed(PlayerAnimal.Croc).Start();
        var croc = (PlayerControllerCroc)bed.Controller;
        bed.Stick(new Vector3(1, 0, 0));
        bed.Frames(1);
        // A quarter turn to the right is half of the blend; it eases in at step × 3.
        Assert.Equal(0.5f, croc.valueRot, 3);
        Assert.Equal(0.5f * 0.06f, croc.VelocityX, 4);
        Assert.Equal(croc.VelocityX, bed.Animator.GetFloat(PlayerControllerCroc.VelocityXParameter), 5);
        bed.Frames(200);
        Assert.Equal(0f, croc.valueRot, 2);

        // Facing +x now, screen-forward is a quarter turn to the left.
        bed.Stick(new Vector3(0, 0, 1));
        bed.Frames(1);
        Assert.Equal(-0.5f, croc.valueRot, 2);
        croc.StopMovement();
        Assert.Equal(0f, bed.Animator.GetFloat(PlayerControllerCroc.VelocityXParameter));
    }

    [Fact]
    public void The_bears_dust_turns_to_splash_over_the_water_bottom_and_back_on_land()
    {
        var bed = Pool(PlayerAnimal.Bear, WaterDetector.WaterBottomTag);
        var bear = (PlayerControllerBear)bed.Controller;
        bed.Stick(new Vector3(0, 0, 1));
        bed.Frames(30);
        Assert.True(bed.Position.Z < 4f);
        Assert.Equal(1f, bear.isInWater);
        Assert.Equal(bear.currentSpeed * 0.5f, bear.dustParticle.localScale.X, 4);
        Assert.Equal(0f, bear.waterSplashParticle.localScale.X, 4);

        WalkUntil(bed, () => bear.isInWater < 0.06f);
        Assert.InRange(bed.Position.Z, 5f, 15f);
        // The scales follow the detector, which eases once per frame after the step.
        Assert.InRange(bear.dustParticle.localScale.X, 0f, 0.1f * bear.currentSpeed * 0.5f);
        Assert.InRange(bear.waterSplashParticle.localScale.X, 0.9f * bear.currentSpeed / bear.maxSpeed, bear.currentSpeed / bear.maxSpeed);

        WalkUntil(bed, () => bear.isInWater > 0.94f);
        Assert.True(bed.Position.Z > 15f);
    }

    [Fact]
    public void With_nothing_under_the_detector_the_bear_keeps_its_water_state()
    {
        var bed = new MovementBed(PlayerAnimal.Bear).Start();
        var bear = (PlayerControllerBear)bed.Controller;
        bear.isInWater = 0.3f;
        bed.Player.transform.Find("WaterDetector")!.rotation = Quaternion.Identity; // looking up at the sky
        bed.Frames(30);
        Assert.Equal(0.3f, bear.isInWater);
    }
}
