/*
 * Takes the safari jeep through watching, driving, flight and a fresh start, and checks how often
 * a bite lands in its bite zone. Open loads the crocodile scene with the hunters off and switches
 * on the safari's objects, which stands for having bought it. The first test then lets the jeep
 * run by itself; the second holds it still and moves the player in and out of the zone.
 */
using Thornvey.Creatures.Enemies;
using Thornvey.Level;
using Thornvey.Tests.Level;

namespace Thornvey.Tests.Creatures.Humans;

/// <summary>The safari jeep, in the crocodile scene with the safari bought.</summary>
public class JeepTests
{
    private static (HunterBed bed, JeepController jeep) Open()
    {
        var bed = new HunterBed(Animal.Croc, huntersOn: false);
        bed.Find<SafariUnlockerCroc>().safariEnv.SetActive(true);
        bed.Frames(1);
        return (bed, bed.Find<JeepController>());
    }

    [Fact]
    public void The_jeep_watches_5_s_then_drives_and_flees_at_once_when_the_crocodile_comes_near_until_the_route_wakes_the_dispatcher()
    {
        var (bed, jeep) = Open();
        var dispatcher = jeep.safariManager!;
        Assert.False(dispatcher.activeSelf);
        Assert.Same(jeep.gameObject, dispatcher.GetComponent<SafariManagerCroc>()!.jeepController);
        Assert.Equal(4, jeep.wheels.Count);
        Assert.True(jeep.GetComponentInChildren<JeepDamagerCroc>()!.transform.localPosition.Z < 0f);

        bed.Seconds(4.9f);
        Assert.False(jeep.isMoving);
        bed.Seconds(0.2f);
        Assert.True(jeep.isMoving);

        // Kept from before the flight, so a different rotation one frame later shows the wheels
        // turning.
        var wheel = jeep.wheels[0].localRotation;
        jeep.PlayerCameNear();
        bed.Frames(1);
        Assert.True(jeep.isRunning);
        Assert.Equal(jeep.runSpeed, jeep.agent!.speed);
        Assert.True(jeep.photographer1!.fearParticle!.activeSelf);
        Assert.False(jeep.photographer2!.flashParticle!.activeSelf);
        Assert.NotEqual(wheel, jeep.wheels[0].localRotation);

        int opened = 0;
        // Runs for at most 3600 frames, a minute at 60 a second, and stops early once the jeep is
        // switched off. Counting changes of reachedDoor from false to true shows that it is set
        // once on the route, not again and again.
        for (int i = 0; i < 60 * 60 && jeep.gameObject.activeSelf; i++)
        {
            bool before = jeep.reachedDoor;
            bed.Frames(1);
            if (!before && jeep.reachedDoor) opened++;
        }
        Assert.False(jeep.gameObject.activeSelf);
        Assert.True(dispatcher.activeSelf);
        Assert.Equal(1, opened);
        Assert.Equal(0, jeep.runPointIndex);

        // Sent out again, it starts afresh at its first place.
        dispatcher.SetActive(false);
        jeep.gameObject.SetActive(true);
        Assert.False(jeep.playerIsNear || jeep.isRunning || jeep.reachedDoor);
        Assert.True(Vector3.Distance(jeep.jeepFirstPlace!.position, jeep.transform.position) < 0.01f);
        Assert.True(jeep.sensorCollider!.enabled);
    }

    public static TheoryData<float, int> Stays => new() { { 3.5f, 3 }, { 0.9f, 0 } };

    [Theory]
    [MemberData(nameof(Stays))]
    public void Standing_in_the_bite_zone_bites_once_a_second(float seconds, int bites)
    {
        var (bed, jeep) = Open();
        // With the jeep and its sensor off it cannot drive away and take the zone from the player.
        jeep.enabled = false;
        jeep.sensorCollider!.enabled = false;
        var zone = jeep.GetComponentInChildren<JeepDamagerCroc>()!;
        bed.PutPlayer(zone.transform.position - new Vector3(0, 0.6f, 0));
        int counted = 0;
        float last = zone.biteDelta;
        for (int i = 0; i < (int)MathF.Round(seconds * 60f); i++)
        {
            bed.Frames(1);
            // biteDelta runs down between bites and a bite sets it back up, so a rise marks a
            // bite.
            if (zone.biteDelta > last + 1e-4f) counted++;
            last = zone.biteDelta;
        }
        // One bite fewer is allowed: 3.5 s may give 2 or 3, while 0.9 s must give none.
        Assert.InRange(counted, Math.Max(0, bites - 1), bites);
        if (seconds > 1f) Assert.True(zone.colored);
        float left = zone.biteDelta;
        bed.PutPlayer(zone.transform.position + new Vector3(20, 0, 20));
        bed.Frames(3);
        Assert.False(zone.colored);
        // Outside the zone the countdown stands still instead of running on or starting over.
        Assert.Equal(left, zone.biteDelta, 3);
    }
}
