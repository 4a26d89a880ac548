using Thornvey.Creatures;
using Thornvey.Creatures.Enemies;
using Thornvey.Creatures.Health;
using Thornvey.Creatures.Predators;
using Thornvey.Creatures.Prey;

namespace Thornvey.Tests.Creatures.Health;

/// <summary>Every kind the player strikes dies by the same rule: at or below 0.05 of its maximum, a rounding step included.</summary>
public class FractionHealthTests
{
    /// <summary>Each kind on its own object, with its maximum set, struck through the operation its attackers call.</summary>
    public sealed record Kind(string Name, float Max, Func<GameObject, float, FractionHealth> Make)
    {
        public override string ToString() => Name;
    }

    private static readonly Kind[] Kinds =
    {
        new("lion enemy", 100f, (go, max) => With(go.AddComponent<HealthControllerEnemy>(), h => h.maxHealth = max)),
        new("crocodile enemy", 400f, (go, max) => With(go.AddComponent<HealthControllerEnemyCroc>(), h => h.maxHealth = max)),
        new("lion predator", 150f, (go, max) => With(go.AddComponent<DangerSensor>(), h => h.maxHealth = (int)max)),
        new("crocodile predator", 100f, (go, max) => With(go.AddComponent<DangerSensorCroc>(), h => h.maxHealth = (int)max)),
        new("bear predator", 200f, (go, max) => With(go.AddComponent<DangerSensorBear>(), h => h.maxHealth = (int)max)),
        new("lion vulture", 10f, (go, max) => With(go.AddComponent<VultureSensor>(), h => h.maxHealth = (int)max)),
        new("crocodile vulture", 10f, (go, max) => With(go.AddComponent<VultureSensorCroc>(), h => h.maxHealth = (int)max)),
        new("bear vulture", 10f, (go, max) => With(go.AddComponent<VultureSensorBear>(), h => h.maxHealth = (int)max)),
        new("bear tribesman", 50f, (go, max) => With(go.AddComponent<TribeSensorBear>(), h => h.maxHealth = (int)max)),
    };

    private static T With<T>(T c, Action<T> set) where T : FractionHealth
    {
        set(c);
        return c;
    }

    private static void Strike(FractionHealth h, Transform attacker, float damage)
    {
        switch (h)
        {
            case IReduceHealth e: e.ReduceHealth(attacker, damage); break;
            case IDangerTakesDamage d: d.DangerTakesDamage(attacker, damage, false); break;
            case IVultureTakesDamage v: v.DangerTakesDamage(attacker, damage); break;
            default: throw new InvalidOperationException($"{h.GetType().Name} takes no blows");
        }
    }

    public static TheoryData<Kind, float[], int> Blows()
    {
        var data = new TheoryData<Kind, float[], int>();
        foreach (var k in Kinds)
        {
            // shares of the maximum in order, the blow that kills (0: none)
            data.Add(k, new[] { 0.95f }, 1);         // 0.05 left, a rounding step above it in floats
            data.Add(k, new[] { 0.5f, 0.45f }, 2);   // the same, reached in two blows
            data.Add(k, new[] { 0.949f }, 0);        // 0.051 left
            data.Add(k, new[] { 0.9f, 0.2f, 0.5f }, 2); // below 0 on the second; the third changes nothing
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Blows))]
    public void A_blow_that_leaves_005_or_less_kills_every_kind_once(Kind kind, float[] shares, int killedBy)
    {
        // Made after the load: alone on its object, the kind lacks what the scene check asks of it.
        var w = new TestWorld().Start();
        var attacker = w.Engine.CreateObject("Attacker").transform;
        var go = w.Engine.CreateObject("Struck");
        go.transform.position = new Vector3(0, 0, 2);
        var h = kind.Make(go, kind.Max);
        string liveTag = go.tag;
        float expected = 1f;
        for (int i = 0; i < shares.Length; i++)
        {
            if (!h.isDead) expected -= shares[i];
            Strike(h, attacker, shares[i] * kind.Max);
            Assert.Equal(killedBy > 0 && i + 1 >= killedBy, h.isDead);
            Assert.Equal(expected, h.health, 4);
        }
        Assert.Equal(killedBy > 0 ? GameObject.Untagged : liveTag, go.tag);
        w.Frames(90);
        Assert.Empty(w.Errors);
    }
}
