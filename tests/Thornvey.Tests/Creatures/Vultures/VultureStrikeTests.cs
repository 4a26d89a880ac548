/*
 * Sends the player's sensor into a vulture's hit collider, first with the attack window closed and
 * then open. The closed contact has to come first, because a kill disables the collider and
 * empties the zone. Both contacts use the same bird, so the window is the one thing that differs
 * between them.
 */
using Thornvey.Ads.Publisher;
using Thornvey.Creatures.Prey;
using Thornvey.Player;
using Thornvey.Tests.Level;

namespace Thornvey.Tests.Creatures.Vultures;

/// <summary>The player's interaction sensor meeting a real vulture in and out of an attack window.</summary>
[Collection("Ads")]
public class VultureStrikeTests : IDisposable
{
    /// <summary>
    /// The ad runtime is static state. xUnit runs the constructor before each case and Dispose
    /// after it, and tests of one collection do not run in parallel, so no case sees what another
    /// left.
    /// </summary>
    public VultureStrikeTests() => AdRuntime.Reset();
    public void Dispose() => AdRuntime.Reset();

    /// <summary>
    /// Each animal's sensor reaches its player controller through a field of its own, so the flag
    /// is set by sensor type.
    /// </summary>
    private static void Window(PlayerSecondSensorBase s, bool open)
    {
        switch (s)
        {
            case PlayerSecondSensor l: l.playerController.canHit = open; break;
            case PlayerSecondSensorCroc c: c.playerControllerCroc.canHit = open; break;
            case PlayerSecondSensorBear b: b.playerControllerBear.canHit = open; break;
        }
    }

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    [InlineData(Animal.Bear)]
    public void The_players_sensor_kills_a_vulture_only_in_an_attack_window_and_the_kill_pays_25(Animal animal)
    {
        var bed = new VultureBed(animal, power: 100);
        var v = bed.Vulture(0);
        var hit = VultureBed.SensorOf(v);
        var player = bed.Game.Find<PlayerSecondSensorBase>();
        var shake = bed.Engine.MainCamera!.GetComponent<CameraShake>()!;

        player.CallTriggerEnter(v.hittingCollider!);
        Assert.False(hit.isDead);
        // A contact outside the window must not shake the camera either; the zero also gives the
        // later check a clean baseline.
        Assert.Equal(0f, shake.trauma);

        Window(player, true);
        player.CallTriggerEnter(v.hittingCollider!);
        Assert.True(hit.isDead);
        Assert.True(shake.trauma > 0.5f);
        Assert.False(v.hittingCollider!.enabled);
        Assert.True(bed.Manager.firstZoneIsEmpty);
        // The reward comes about a second after the kill, so 2.5 seconds cover it.
        bed.For(2.5f);
        Assert.Equal(125, bed.Power);
        Assert.Empty(bed.Errors);
    }
}
