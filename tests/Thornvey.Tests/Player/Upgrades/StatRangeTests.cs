/*
 * Writes one stat into the store, starts the scene again and checks whether the value is kept or
 * replaced. A value is kept up to the highest one that all upgrades plus the rage headroom can
 * reach; a replaced one must leave a warning naming its key. The rows sit on or just past those
 * limits, with some extreme numbers added.
 */
using Thornvey.Player;
using Thornvey.Tests.Level;

namespace Thornvey.Tests.Player.Stats;

/// <summary>A stored stat loads as it is while its upgrades (and a rage's gain each) can reach it; past that, the first-run value.</summary>
public sealed class StatRangeTests
{
    /// <summary>
    /// The lion's damage limit is 50 plus nine steps of 100, so 950 loads and 951 falls back to 50.
    /// The bear has four steps of 125, which makes 550. The tiny 1e-45 rows are above zero yet
    /// still below the lowest valid value.
    /// </summary>
    public static TheoryData<Animal, string, float, float> Edges() => new()
    {
        // animal, stat, stored, loaded
        { Animal.Lion, "PlayerScale", 1f + 9 * (0.035f + PlayerMovement.RageScaleHeadroom), 1f + 9 * (0.035f + PlayerMovement.RageScaleHeadroom) },
        { Animal.Lion, "PlayerScale", 3.2f, 1f },
        { Animal.Lion, "PlayerScale", 0.9f, 1f },
        { Animal.Lion, "PlayerScale", 3.4e38f, 1f },
        { Animal.Bear, "PlayerScale", 1e-45f, 1.45f },
        { Animal.Lion, "PlayerDamage", 950, 950 },
        { Animal.Lion, "PlayerDamage", 951, 50 },
        { Animal.Bear, "PlayerDamage", 50 + 4 * 125, 50 + 4 * 125 },   // five strength levels
        { Animal.Bear, "PlayerDamage", 50 + 4 * 125 + 1, 50 },
        { Animal.Croc, "PlayerDamage", int.MaxValue, 50 },
        { Animal.Lion, "MaxHealth", 420 + 9 * PlayerMovement.RageMaximumHeadroom, 420 + 9 * PlayerMovement.RageMaximumHeadroom },
        { Animal.Lion, "MaxHealth", 3.4e38f, 140 },   // rebuilt from the stored level 2
        { Animal.Bear, "MaxEnergy", 600 + 4 * PlayerMovement.RageMaximumHeadroom, 600 + 4 * PlayerMovement.RageMaximumHeadroom },
        { Animal.Bear, "MaxEnergy", 1e-45f, 240 },
    };

    [Theory]
    [MemberData(nameof(Edges))]
    public void A_stored_stat_loads_only_within_reach_of_its_upgrades(Animal animal, string stat, float stored, float loaded)
    {
        var bed = new StatsBed(animal);
        var p = bed.Engine.Prefs;
        // Stores level 2 with its matching maximum for health and energy, so just the stat under
        // test can be out of reach.
        p.SetInt(bed.Key("HealthLevel"), 2);
        p.SetInt(bed.Key("EnergyLevel"), 2);
        p.SetFloat(bed.Key("MaxHealth"), animal == Animal.Bear ? 240 : 140);
        p.SetFloat(bed.Key("MaxEnergy"), animal == Animal.Bear ? 240 : 140);
        if (stat == "PlayerDamage") p.SetInt(bed.Key(stat), (int)Math.Min(stored, int.MaxValue));
        else p.SetFloat(bed.Key(stat), stored);

        var c = bed.Open();
        float actual = stat switch
        {
            "PlayerScale" => c.playerScale,
            "PlayerDamage" => bed.Damage.damage,
            "MaxHealth" => c.maxHealth,
            _ => c.maxEnergy,
        };
        Assert.Equal(loaded, actual, 3);
        Assert.Equal(stored != loaded, bed.Warnings.Any(w => w.Contains(bed.Key(stat))));
        // Adding the three coordinates checks them together: a NaN or infinity in one makes the
        // sum non-finite.
        Assert.True(float.IsFinite(c.transform.position.X + c.transform.position.Y + c.transform.position.Z));
    }
}
