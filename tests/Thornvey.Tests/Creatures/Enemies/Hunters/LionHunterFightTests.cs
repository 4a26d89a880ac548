using Thornvey.Tests.Level;

namespace Thornvey.Tests.Creatures.Humans;

/// <summary>
/// "Defeat 2 hunters" sends in a lion of 160 health (two health upgrades). The south hunter walks by the tribe camp,
/// whose band is on the lion the whole fight: at a shot of 20 every 1.5 s the walk up and the fight cost more than
/// the lion had, and it died there again and again.
/// </summary>
public class LionHunterFightTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_lion_scene_hunter_with_the_lion_in_sight_hits_it_at_most_once_every_two_and_a_half_seconds(int index)
    {
        var bed = new HunterBed(Animal.Lion);
        var h = bed.Walkers[index];
        var p = bed.Player;
        // Out of the lion's reach, so only the gun works; health enough to take every shot.
        p.maxHealth = 10000f;
        var at = p.transform.position + p.transform.forward * 8f;
        h.transform.position = at;
        h.agent!.Warp(at);
        bed.Seconds(0.5f);
        Assert.True(h.playerIsNear, $"{h.gameObject.name} has not seen the lion 8 m away");
        float before = p.healthAmount;
        bed.Seconds(10f);
        float lost = (before - p.healthAmount) * p.maxHealth;
        int hits = (int)MathF.Round(lost / Thornvey.Creatures.Enemies.BulletTakerBase.BulletDamage);
        Assert.InRange(hits, 3, 4);
    }
}
