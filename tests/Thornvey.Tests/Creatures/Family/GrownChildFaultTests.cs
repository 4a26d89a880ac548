using Thornvey.Creatures.Family;
using Thornvey.Creatures.Prey;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Tests.Level;

namespace Thornvey.Tests.Creatures.Family;

/// <summary>
/// A restored grown child in a real scene, moved out of everyone's way, with the sequences of its hunt started by
/// hand: the ends of a hunt where its target went away under it.
/// </summary>
internal sealed class GrownBed
{
    /// <summary>Far from the herds and the den in every scene.</summary>
    public static readonly Vector2 Aside = new(-30, -40);

    public FamilyGame Game { get; }
    public GrownChildBase Child { get; }

    public GrownBed(Animal animal, Action<Preferences>? stored = null)
    {
        Game = new FamilyGame(animal, p => { GrownChildHuntTests.OneGrown(animal)(p); stored?.Invoke(p); });
        Child = GrownChildHuntTests.Grown(Game);
        Child.StopAllCoroutines();
        Child.agent.Warp(new Vector3(Aside.X, 0, Aside.Y));
        Game.Frames(2);
    }

    public void Seconds(float s) => Game.Frames((int)(s * 60f));

    public Transform Area(int kind) => Child switch
    {
        GrownChildController l => kind switch { 1 => l.zebras, 2 => l.ostriches, _ => l.buffalos },
        GrownChildControllerCroc c => kind switch { 1 => c.deers, 2 => c.ostriches, _ => c.buffalos },
        GrownChildControllerBear b => kind switch { 1 => b.firstPreysParent, 2 => b.secondPreysParent, _ => b.thirdPreysParent },
        _ => throw new InvalidOperationException(),
    };

    /// <summary>A live member of the kind-1 herd (bear: of the kind-2 area, switched on).</summary>
    public PreySensor LivePrey(int kind = 1)
    {
        var area = Area(kind);
        area.gameObject.SetActive(true);
        return area.gameObject.GetComponentsInChildren<PreySensor>().First(p => p.CompareTag(PreySensor.LiveTag) && p.gameObject.activeInHierarchy);
    }

    /// <summary>A fresh corpse of the kind lying 40 m from the child, out of its triggers.</summary>
    public PreySensor CorpseAside(int kind = 1)
    {
        var prey = LivePrey(kind);
        prey.MakePreyDeadd(Child.transform);
        prey.transform.root.position = Child.transform.position + new Vector3(40, 0, 0);
        return prey;
    }

    public bool Walking => Child.animator!.GetBool(GrownChildBase.IsWalking);

    /// <summary>It is hunting again: tracking, with its wide and close triggers on.</summary>
    public void AssertHuntsAgain()
    {
        Assert.True(Child.tracking, "not tracking");
        Assert.False(Child.running);
        Assert.False(Child.attacking);
        Assert.True(Child.hunterCollider.enabled, "wide trigger off");
        Assert.True(Child.attackCollider.enabled, "close trigger off");
    }
}

/// <summary>The hunt's dead ends: each must lead back to the hunt, never to a child that stands for good.</summary>
public class GrownChildFaultTests
{
    public static TheoryData<Animal> Hunters => new() { Animal.Lion, Animal.Croc };

    /// <summary>The corpse it remembers: none, a spent one still lying there, or one that sank and went off.</summary>
    public enum Remembered { None, Spent, Sunk }

    public static TheoryData<Animal, Remembered> Misses => new()
    {
        { Animal.Lion, Remembered.None }, { Animal.Lion, Remembered.Spent }, { Animal.Lion, Remembered.Sunk },
        { Animal.Croc, Remembered.Sunk }, { Animal.Bear, Remembered.Spent },
    };

    [Theory]
    [MemberData(nameof(Misses))]
    public void A_missed_attack_without_a_corpse_to_go_to_hunts_again_with_both_triggers_on(Animal animal, Remembered remembered)
    {
        var bed = new GrownBed(animal);
        var c = bed.Child;
        var prey = bed.LivePrey(animal == Animal.Bear ? 2 : 1);
        if (remembered != Remembered.None)
        {
            var old = bed.LivePrey(animal == Animal.Bear ? 2 : 1);
            old.MakePreyDeadd(c.transform);
            if (remembered == Remembered.Spent) old.gameObject.tag = GameObject.Untagged;
            else old.transform.root.gameObject.SetActive(false);
            c.corpse = old.transform;
        }
        // The lunge at a prey far out of reach: nothing is killed.
        var escaped = bed.Game.Engine.CreateObject("EscapedPrey");
        escaped.transform.position = prey.transform.position + new Vector3(200, 0, 0);
        c.StartCoroutine(c.AttackPreyTarget(escaped.transform));
        Assert.True(c.attacking);
        bed.Seconds(2.2f);
        bed.AssertHuntsAgain();
        Assert.True(c.mainSensorCollider.enabled);
    }

    [Theory]
    [MemberData(nameof(Hunters))]
    public void A_chased_prey_switched_off_ends_the_chase(Animal animal)
    {
        var bed = new GrownBed(animal);
        var c = bed.Child;
        var prey = bed.LivePrey();
        c.StartCoroutine(c.RunTowardsPreyTarget(prey.transform));
        bed.Game.Frames(3);
        Assert.True(c.running);
        Assert.False(c.hunterCollider.enabled);
        prey.transform.root.gameObject.SetActive(false);
        bed.Game.Frames(2);
        bed.AssertHuntsAgain();
    }

    [Theory]
    [MemberData(nameof(Hunters))]
    public void A_found_corpse_spent_by_another_eater_on_the_way_ends_the_walk(Animal animal)
    {
        var bed = new GrownBed(animal);
        var c = bed.Child;
        var prey = bed.CorpseAside();
        c.StartCoroutine(c.SheFoundACorpse(prey.transform));
        bed.Seconds(1.5f);
        Assert.True(c.approaching);
        for (int i = 0; i < 3; i++) c.StartCoroutine(prey.ShineEffect(true));
        bed.Game.Frames(2);
        Assert.False(c.approaching);
        bed.AssertHuntsAgain();
    }

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Bear)]
    public void A_corpse_whose_last_bite_went_during_the_two_seconds_gives_no_piece_and_no_credit(Animal animal)
    {
        var bed = new GrownBed(animal);
        var c = bed.Child;
        var sensor = bed.Game.Sensor;
        var prey = bed.CorpseAside(animal == Animal.Bear ? 2 : 1);
        c.corpse = prey.transform;
        c.StartCoroutine(c.EatOstrichMeat());
        Assert.True(c.hasMeat);
        bed.Seconds(1f);
        for (int i = 0; i < 3; i++) c.StartCoroutine(prey.ShineEffect(true));
        bed.Seconds(1.2f);
        Assert.False(c.hasMeat);
        Assert.Null(c.meatIns);
        Assert.Equal(0, c.gChildMouth.childCount);
        bed.AssertHuntsAgain();
        Assert.Equal(0, sensor.MeatCount(1));
    }

    /// <summary>
    /// A kill by the den's edge leaves the corpse in the hole's trigger: the child eats there, already inside the
    /// hole, and must still hand the piece in rather than stand on it for good.
    /// </summary>
    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    [InlineData(Animal.Bear)]
    public void A_piece_eaten_off_a_corpse_in_the_den_is_handed_in_where_the_child_stands(Animal animal)
    {
        var bed = new GrownBed(animal);
        var c = bed.Child;
        var sensor = bed.Game.Sensor;
        int kind = animal == Animal.Bear ? 2 : 1;
        var prey = bed.CorpseAside(kind);
        var hole = c.meatHole.position;
        prey.transform.root.position = hole;
        c.agent.Warp(hole);
        int power = bed.Game.Power;
        bed.Seconds(1f);
        Assert.True(c.hasMeat, "the child did not start eating at the corpse");
        // Its two seconds of eating, and the piece goes in where it stands (the lion and the crocodile then eat on).
        bed.Seconds(1.5f);
        Assert.True(sensor.MeatCount(kind - 1) == 1, "the piece stays in the child's mouth in the den");
        Assert.True(bed.Game.Power > power);
    }

    /// <summary>
    /// A herd member passing a child that carries a piece home: neither the chase nor the attack may pull it away,
    /// or its walk to a corpse fights the walk home and the child stands between the two for good.
    /// </summary>
    [Theory]
    [InlineData(Animal.Lion, false)]
    [InlineData(Animal.Lion, true)]
    [InlineData(Animal.Croc, true)]
    [InlineData(Animal.Bear, true)]
    public void A_child_carrying_a_piece_home_is_not_turned_by_prey_it_meets(Animal animal, bool attack)
    {
        var bed = new GrownBed(animal);
        var c = bed.Child;
        var sensor = bed.Game.Sensor;
        int kind = animal == Animal.Bear ? 2 : 1;
        var corpse = bed.CorpseAside(kind);
        c.corpse = corpse.transform;
        c.StartCoroutine(kind == 1 ? c.EatZebraMeat() : c.EatOstrichMeat());
        bed.Seconds(2.2f);
        Assert.NotNull(c.meatIns);
        var prey = bed.LivePrey(kind);
        c.StartCoroutine(attack ? c.AttackPreyTarget(prey.transform) : c.RunTowardsPreyTarget(prey.transform));
        bed.Seconds(1f);
        Assert.False(c.attacking || c.running, "the child turned to the prey with meat in its mouth");
        for (int i = 0; i < 90 * 60 && c.hasMeat; i++) bed.Game.Frames(1);
        Assert.False(c.hasMeat, "the piece never reached the den");
        Assert.Equal(1, sensor.MeatCount(kind - 1));
    }

    [Fact]
    public void With_no_herd_member_the_child_stands_and_looks_again_every_second()
    {
        var bed = new GrownBed(Animal.Lion);
        var c = (GrownChildController)bed.Child;
        var herd = c.zebras;
        var empty = bed.Game.Engine.CreateObject("NoZebras");
        c.zebras = empty.transform;
        c.preyTarget = null;
        c.StartCoroutine(c.TrackPreyTarget());
        bed.Seconds(2.5f);
        Assert.Null(c.preyTarget);
        Assert.True(c.tracking);
        Assert.False(bed.Walking);
        Assert.Equal(0f, c.agent.speed);

        c.zebras = herd;
        bed.Seconds(1.1f);
        Assert.NotNull(c.preyTarget);
        Assert.Equal("Prey", c.preyTarget!.gameObject.tag);
        Assert.True(bed.Walking);
        Assert.Equal(c.walkSpeed, c.agent.speed);
    }

    [Fact]
    public void Picks_leave_the_herds_switched_off_refill_template_alone()
    {
        var bed = new GrownBed(Animal.Lion);
        var c = bed.Child;
        var herd = bed.Area(1);
        foreach (var m in herd.gameObject.GetComponentsInChildren<PreyController>().Where(m => m.gameObject.activeSelf)) m.gameObject.SetActive(false);
        Assert.Contains(herd.gameObject.GetComponentsInChildren<PreyController>(includeInactive: true), m => m.CompareTag("Prey"));
        c.preyTarget = null;
        c.SetPreyTarget();
        Assert.Null(c.preyTarget);
    }

    [Fact]
    public void A_fishing_child_with_every_fish_claimed_waits_and_takes_the_first_fish_set_free()
    {
        var bed = new GrownBed(Animal.Bear);
        var c = (GrownChildControllerBear)bed.Child;
        c.babyType = 1;
        c.numberOfHunted = 0;
        var fish = c.firstPreysParent.Children.Select(t => t.gameObject).Where(g => g.activeSelf).ToList();
        c.SetPreyTarget();
        var first = c.preyTarget!;
        foreach (var f in fish) f.tag = GameObject.Untagged;
        c.StartCoroutine(c.TrackFishTarget());
        // A loop that re-picked within its frame would never come back here.
        bed.Seconds(2.5f);
        Assert.Same(first, c.preyTarget);
        Assert.True(c.tracking);
        Assert.False(bed.Walking);

        fish[3].tag = "Fish";
        bed.Seconds(1.1f);
        Assert.Same(fish[3].transform, c.preyTarget);
        Assert.True(bed.Walking);
    }

    [Fact]
    public void The_bears_sensors_leave_the_hunters_sensor_alone()
    {
        var bed = new GrownBed(Animal.Bear);
        var c = bed.Child;
        var hunter = bed.Game.Engine.CreateObject(GrownChildControllerBear.HuntermanSensorName);
        hunter.tag = PreySensor.LiveTag;
        var col = new SphereCollider { isTrigger = true };
        hunter.AddComponent(col);
        Assert.True(c.Ignores(col));
        Assert.False(c.Ignores(bed.LivePrey(2).GetComponent<Collider>()!));
    }
}
