/*
 * Builds nine kinds of health component one at a time in an otherwise empty world and strikes them
 * with shares of their maximum. Each entry in Kinds knows how to add and wire its own component,
 * Make puts it in a started world, and Strike finds the interface its blows go through. Blows and
 * EveryKind turn the same list into test cases, so a new entry in Kinds is covered by both tests.
 * One test checks when a kind dies and what its health reads, the other how long the red material
 * stays on.
 */
using Thornvey.Creatures;
using Thornvey.Creatures.Enemies;
using Thornvey.Creatures.Health;
using Thornvey.Creatures.Predators;
using Thornvey.Creatures.Prey;

namespace Thornvey.Tests.Creatures.Health;

/// <summary>Every kind the player strikes dies by the same rule: at or below 0.05 of its maximum, a rounding step included.</summary>
public class FractionHealthTests
{
    /// <summary>
    /// The blink test compares materials by reference, so each kind must be given these very
    /// instances.
    /// </summary>
    private static readonly Material Normal = new("Normal", Color.Gray), Red = new("Red", Color.Red);

    /// <summary>
    /// Each kind on its own object, with its maximum and its look (the renderer and the two materials) set, struck
    /// through the operation its attackers call.
    /// </summary>
    public sealed record Kind(string Name, float Max, Func<GameObject, float, Renderer, FractionHealth> Make)
    {
        /// <summary>
        /// The generated text of a record would list the maximum and the delegate too; this keeps a
        /// test case's name to the kind alone.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// The entries hide how the components differ: the two enemies take a list of renderers and a
    /// float maximum, the rest a single renderer and an int. The cast to int drops fractions, so a
    /// maximum given here has to be a whole number, or the blows, which are worked out from Max,
    /// would no longer match the component.
    /// </summary>
    private static readonly Kind[] Kinds =
    {
        new("lion enemy", 100f, (go, max, r) => With(go.AddComponent<HealthControllerEnemy>(), h =>
            (h.maxHealth, h.modelRederers, h.shinyMaterial, h.normalMaterial) = (max, new List<Renderer> { r }, Red, Normal))),
        new("crocodile enemy", 400f, (go, max, r) => With(go.AddComponent<HealthControllerEnemyCroc>(), h =>
            (h.maxHealth, h.modelRederers, h.shinyMaterial, h.normalMaterial) = (max, new List<Renderer> { r }, Red, Normal))),
        new("lion predator", 150f, (go, max, r) => With(go.AddComponent<DangerSensor>(), h =>
            (h.maxHealth, h.modelRederer, h.shineMaterial, h.normalMaterial) = ((int)max, r, Red, Normal))),
        new("crocodile predator", 100f, (go, max, r) => With(go.AddComponent<DangerSensorCroc>(), h =>
            (h.maxHealth, h.modelRederer, h.shineMaterial, h.normalMaterial) = ((int)max, r, Red, Normal))),
        new("bear predator", 200f, (go, max, r) => With(go.AddComponent<DangerSensorBear>(), h =>
            (h.maxHealth, h.modelRederer, h.shineMaterial, h.normalMaterial) = ((int)max, r, Red, Normal))),
        new("lion vulture", 10f, (go, max, r) => With(go.AddComponent<VultureSensor>(), h =>
            (h.maxHealth, h.modelRederer, h.shineMaterial, h.normalMaterial) = ((int)max, r, Red, Normal))),
        new("crocodile vulture", 10f, (go, max, r) => With(go.AddComponent<VultureSensorCroc>(), h =>
            (h.maxHealth, h.modelRederer, h.shineMaterial, h.normalMaterial) = ((int)max, r, Red, Normal))),
        new("bear vulture", 10f, (go, max, r) => With(go.AddComponent<VultureSensorBear>(), h =>
            (h.maxHealth, h.modelRederer, h.shineMaterial, h.normalMaterial) = ((int)max, r, Red, Normal))),
        new("bear tribesman", 50f, (go, max, r) => With(go.AddComponent<TribeSensorBear>(), h =>
            (h.maxHealth, h.modelRederer, h.shineMaterial, h.normalMaterial) = ((int)max, r, Red, Normal))),
    };

    /// <summary>
    /// Returns the component it has just set up, so that an entry in Kinds can stay a single
    /// expression.
    /// </summary>
    private static T With<T>(T c, Action<T> set) where T : FractionHealth
    {
        set(c);
        return c;
    }

    /// <summary>A loaded empty scene with the kind made in it after the load: alone on its object, it lacks what the scene check asks of it.</summary>
    private static (TestWorld w, FractionHealth h, Renderer look, Transform attacker) Make(Kind kind)
    {
        var w = new TestWorld().Start();
        var attacker = w.Engine.CreateObject("Attacker").transform;
        var go = w.Engine.CreateObject("Struck");
        go.transform.position = new Vector3(0, 0, 2);
        var look = go.AddComponent<ShapeRenderer>();
        look.material = Normal;
        var h = kind.Make(go, kind.Max, look);
        // The maximum and materials are set before this frame, so anything the component does in
        // its first frame already finds them.
        w.Frames(1);
        return (w, h, look, attacker);
    }

    /// <summary>
    /// The base class has no common operation for blows, so the interface decides which one is
    /// called. A kind with none of the three throws, since a blow that silently did nothing could
    /// pass for one survived.
    /// </summary>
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
        var (w, h, _, attacker) = Make(kind);
        string liveTag = h.tag;
        float expected = 1f;
        for (int i = 0; i < shares.Length; i++)
        {
            // The expected health stops falling once the kind is dead, and it is not held at 0.
            // For 0.9, 0.2, 0.5 it goes 0.1, then -0.1, and stays at -0.1 through the third blow.
            if (!h.isDead) expected -= shares[i];
            Strike(h, attacker, shares[i] * kind.Max);
            // Death has to come on exactly the given blow, not before it, and last through the
            // later ones. With killedBy at 0 the kind must be alive throughout.
            Assert.Equal(killedBy > 0 && i + 1 >= killedBy, h.isDead);
            Assert.Equal(expected, h.health, 4);
        }
        Assert.Equal(killedBy > 0 ? GameObject.Untagged : liveTag, h.tag);
        // Runs on for 90 frames so that whatever the blows or the death set going has time to log
        // an error.
        w.Frames(90);
        Assert.Empty(w.Errors);
    }

    public static TheoryData<Kind> EveryKind()
    {
        var data = new TheoryData<Kind>();
        foreach (var k in Kinds) data.Add(k);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryKind))]
    public void A_blow_blinks_every_kind_red_for_a_tenth_of_a_second_and_a_dead_one_not_at_all(Kind kind)
    {
        var (w, h, look, attacker) = Make(kind);
        Strike(h, attacker, 0.1f * kind.Max);
        Assert.Same(Red, look.material);
        // At 60 frames a second a tenth of a second is 6 frames, so the checks sit on either side
        // of it: still red after 5, normal again after 7.
        w.Frames(5);
        Assert.Same(Red, look.material);
        w.Frames(2);
        Assert.Same(Normal, look.material);

        Strike(h, attacker, kind.Max);
        Assert.True(h.isDead);
        // Lets any blink from the killing blow run out first, so that red on the next check could
        // only come from striking the dead.
        w.Frames(7);
        Strike(h, attacker, kind.Max);
        Assert.Same(Normal, look.material);
    }
}
