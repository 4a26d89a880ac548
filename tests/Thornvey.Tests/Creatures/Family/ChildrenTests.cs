/*
 * Checks the children of a family: what is rebuilt from saved values, what each piece of meat
 * changes, and which kinds of meat a child may ask for. Family writes the saved values that
 * FamilyGame loads its scene with, so the children already exist when a test begins. Feeding tests
 * put a StoreFixture on the child, join the two with Wire, fix the kind and then call CheckGrowing
 * once for each piece. GuideFixture stands in for the tutorial guide and records its calls.
 */
using Thornvey.Creatures.Family;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Tests.Level;

namespace Thornvey.Tests.Creatures.Family;

/// <summary>A meat store a test fills by hand.</summary>
internal sealed class StoreFixture : Component, IChildsMeatStore
{
    public int pieces;
    /// <summary>
    /// Counts the pieces taken, so a test can tell a meal from a store that was short from the
    /// start.
    /// </summary>
    public int taken;
    public bool thereIsMeat => pieces > 0;
    /// <summary>
    /// Does not check for an empty store; the caller has to ask thereIsMeat first, or pieces goes
    /// below zero.
    /// </summary>
    public void ReduceGrowMeat() { pieces--; taken++; }
}

/// <summary>A tutorial guide that records what the family asks of it.</summary>
internal sealed class GuideFixture : Component, IFamilyGuide
{
    /// <summary>
    /// Holds the calls in the order they came, by method name; EnableStepText adds its index to the
    /// name.
    /// </summary>
    public readonly List<string> calls = new();
    public bool childTutIsDone { get; set; }
    public void TargetIsBreedPlace() => calls.Add(nameof(TargetIsBreedPlace));
    public void TargetIsMotherInFollowing() => calls.Add(nameof(TargetIsMotherInFollowing));
    public void EnableStepText(int index) => calls.Add("EnableStepText" + index);
    public void TargetIsMeatPlace() => calls.Add(nameof(TargetIsMeatPlace));
    public void TargetIsShrine() => calls.Add(nameof(TargetIsShrine));
    public void TargetIsMother() => calls.Add(nameof(TargetIsMother));
    /// <summary>
    /// Also marks the tutorial as done, so a caller that checks childTutIsDone will not ask a
    /// second time.
    /// </summary>
    public void TargetIsChildsPrey() { calls.Add(nameof(TargetIsChildsPrey)); childTutIsDone = true; }
}

/// <summary>The children: what a restart rebuilds, what a piece of meat does, which kind a child wants.</summary>
public class ChildrenTests
{
    /// <summary>
    /// Returns an action instead of writing at once, because the values must be in place before the
    /// scene loads. ChildIndex is set to the number of waiting children, the state in which the two
    /// agree.
    /// </summary>
    private static Action<Preferences> Family(Animal a, int waiting, int grown, int eaten) => p =>
    {
        string s = LevelGame.Suffix(a);
        p.SetInt("PowerAmount" + s, 100);
        p.SetInt("ChildCount" + s, waiting);
        p.SetInt("ChildIndex" + s, waiting);
        p.SetInt("GrownChildCount" + s, grown);
        p.SetInt("FirstChildEatenCount" + s, eaten);
        p.SetInt("GrowManagerIsUnlockedCroc", 1);
    };

    /// <summary>
    /// The distance from one grown child to the next. The first stands at the meat place itself, so
    /// the lion's three are at 0, 2 and 4 m along Z.
    /// </summary>
    public static TheoryData<Animal, Vector3> GrownSteps => new()
    {
        { Animal.Lion, new Vector3(0, 0, 2) },
        { Animal.Croc, new Vector3(4, 0, 0) },
        { Animal.Bear, new Vector3(2, 0, 0) },
    };

    [Theory]
    [MemberData(nameof(GrownSteps))]
    public void A_restart_brings_back_the_waiting_child_with_its_pieces_and_the_grown_ones_in_a_row(Animal animal, Vector3 step)
    {
        var game = new FamilyGame(animal, Family(animal, waiting: 1, grown: 3, eaten: 2));
        var m = game.Manager;
        var child = Assert.Single(game.Children);
        Assert.True(child.eatingCanvas.activeSelf);
        Assert.Equal(2, child.numberOfEatenMeats);
        // Each piece adds 0.33 to the bar, so two give 0.66. An exact two thirds would fail at
        // three decimals.
        Assert.Equal(0.66f, child.eatingBar!.fillAmount, 3);
        Assert.True(child._collider!.enabled);
        Assert.Equal(3, m.grownChildCount);

        // Grown children carry the template's name, so they are told apart as active objects at
        // the top of the scene. Sorting by X + Z puts them in row order, since each step runs
        // along one positive axis.
        var grown = game.Engine.SceneManager.ActiveScene!.AllObjects()
            .Where(o => o.name == "GrownChildTemplate" && o.transform.Parent is null && o.activeSelf)
            .Select(o => o.transform.position - m.waitForMeatPlace!.position)
            .OrderBy(d => d.X + d.Z).ToList();
        Assert.Equal(3, grown.Count);
        // Grown children are agents: one set on a blocked cell steps onto the nearest free one (a cell is 1 m).
        for (int i = 0; i < 3; i++) Assert.True(Vector3.Distance(step * i, grown[i].Flat()) < 1.5f, $"grown child {i} at {grown[i]}");
    }

    [Fact]
    public void The_family_comes_back_once_even_when_the_guide_asks_again_and_a_mismatched_index_is_logged()
    {
        var game = new FamilyGame(Animal.Lion, p =>
        {
            Family(Animal.Lion, waiting: 2, grown: 0, eaten: 0)(p);
            // Must come after Family, which has just written 2 to the same key.
            p.SetInt("ChildIndex", 5);
        });
        var m = (GameManager)game.Manager;
        // The load has already brought the family back, so this second call must add nobody.
        m.SetChilds();
        Assert.Equal(2, game.Children.Count);
        // The number of children wins over the saved index: 5 is replaced by 2, and the log gets a
        // warning.
        Assert.Equal(2, m.childIndex);
        Assert.Contains(game.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("ChildIndex"));
        // Only the head child listens for meat; the other waits its turn.
        Assert.Equal(1, game.Children.Count(c => c._collider!.enabled));
    }

    /// <summary>
    /// The third piece makes the child grow. The store loses a piece each time in all three scenes,
    /// but the sensor's count falls only for lion and crocodile, from 8 to 5.
    /// </summary>
    [Theory]
    [InlineData(Animal.Lion, true)]
    [InlineData(Animal.Croc, true)]
    [InlineData(Animal.Bear, false)]
    public void Three_pieces_grow_the_child_and_each_lowers_the_store_and_in_lion_and_crocodile_the_count(Animal animal, bool countFalls)
    {
        var game = new FamilyGame(animal, Family(animal, waiting: 1, grown: 0, eaten: 0));
        var child = Assert.Single(game.Children);
        var store = (StoreFixture)child.gameObject.AddComponent(new StoreFixture { pieces = 5 });
        Wire(child, store);
        // The kind is otherwise drawn at random. Kind 1 goes with MeatCount(0), the count filled
        // below.
        child.kind = 1;
        var sensor = game.Sensor;
        // MeatCount gives back a reference, so this writes into the sensor's own count.
        sensor.MeatCount(0) = 8;
        var m = game.Manager;

        child.CheckGrowing();
        child.CheckGrowing();
        // Progress is saved after each piece, so a restart in the middle of a meal keeps it.
        Assert.Equal(2, game.Prefs.GetInt("FirstChildEatenCount" + game.Suffix));
        child.CheckGrowing();

        Assert.Equal(3, store.taken);
        Assert.Equal(countFalls ? 5 : 8, sensor.MeatCount(0));
        Assert.True(child.hasGrown);
        Assert.False(child.childContainer.gameObject.activeSelf);
        Assert.True(child.grownChild!.gameObject.activeInHierarchy);
        Assert.Empty(game.Children.Where(c => !c.hasGrown));
        Assert.Equal(1, m.grownChildCount);
        Assert.Equal(0, game.Prefs.GetInt("ChildCount" + game.Suffix));
        Assert.Equal(1, game.Prefs.GetInt("GrownChildCount" + game.Suffix));
        // The saved pieces belong to the child at the head, so they go back to 0 for the next one
        // once it has grown.
        Assert.Equal(0, game.Prefs.GetInt("FirstChildEatenCount" + game.Suffix));
    }

    /// <summary>
    /// The sensor still counts 4 pieces while the store is empty, and the store decides: neither
    /// the child's pieces nor the count may change.
    /// </summary>
    [Fact]
    public void A_store_emptied_mid_meal_feeds_nothing_and_the_child_waits_for_more()
    {
        var game = new FamilyGame(Animal.Lion, Family(Animal.Lion, waiting: 1, grown: 0, eaten: 1));
        var child = Assert.Single(game.Children);
        var store = (StoreFixture)child.gameObject.AddComponent(new StoreFixture { pieces = 0 });
        Wire(child, store);
        child.kind = 1;
        game.Sensor.MeatCount(0) = 4;
        // Switched off as during a meal, so that the check at the end shows CheckGrowing switching
        // it on again.
        child._collider!.enabled = false;

        child.CheckGrowing();

        Assert.Equal(1, child.numberOfEatenMeats);
        Assert.Equal(4, game.Sensor.MeatCount(0));
        Assert.True(child._collider.enabled, "the child listens for the next piece");
    }

    [Fact]
    public void The_second_piece_turns_the_lion_guide_to_the_zebras_once()
    {
        var game = new FamilyGame(Animal.Lion, Family(Animal.Lion, waiting: 2, grown: 0, eaten: 0));
        var guide = (GuideFixture)game.Manager.gameObject.AddComponent(new GuideFixture());
        foreach (var child in game.Children)
        {
            var store = (StoreFixture)child.gameObject.AddComponent(new StoreFixture { pieces = 5 });
            Wire(child, store);
            child.kind = 1;
            ((ChildController)child).arrowController = guide;
        }
        game.Sensor.MeatCount(0) = 10;
        // Works on a copy of the list, as the children grow up during the loop. Both reach a
        // second piece, yet the guide may be turned only once.
        foreach (var child in game.Children.ToList())
            for (int i = 0; i < 3; i++) child.CheckGrowing();

        Assert.Equal(1, guide.calls.Count(c => c == nameof(GuideFixture.TargetIsChildsPrey)));
        Assert.Equal(1, game.Prefs.GetInt("ChildTutIsDone"));
    }

    /// <summary>
    /// Each extension level adds a kind until there are three; level 3 adds none but changes how
    /// often the third is drawn.
    /// </summary>
    public static TheoryData<Animal, int, int[]> Kinds => new()
    {
        { Animal.Lion, 0, [1] }, { Animal.Lion, 1, [1, 2] }, { Animal.Lion, 2, [1, 2, 3] }, { Animal.Lion, 3, [1, 2, 3] },
        { Animal.Croc, 0, [1] }, { Animal.Croc, 1, [1, 2] }, { Animal.Croc, 3, [1, 2, 3] },
        { Animal.Bear, 0, [1] }, { Animal.Bear, 2, [1, 2, 3] }, { Animal.Bear, 3, [1, 2, 3] },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_child_wants_the_kinds_of_the_extension_level(Animal animal, int level, int[] kinds)
    {
        var game = new FamilyGame(animal, p =>
        {
            Family(animal, waiting: 1, grown: 0, eaten: 0)(p);
            p.SetInt("ExtendShrineLevel" + LevelGame.Suffix(animal), level);
        });
        var child = Assert.Single(game.Children);
        // Kinds run from 1 to 3, so index 0 stays unused.
        var seen = new int[4];
        // With 600 draws even a kind drawn a third of the time comes about 200 times, so one that
        // is allowed will practically always be seen.
        for (int i = 0; i < 600; i++)
        {
            child.ChooseBabyType();
            seen[child.kind]++;
        }
        Assert.Equal(kinds, Enumerable.Range(1, 3).Where(k => seen[k] > 0).ToArray());
        string[] tags = animal == Animal.Bear ? ChildControllerBase.BearMeatTags : ChildControllerBase.LionMeatTags;
        Assert.Equal(tags[child.kind - 1], child.meatTag);
        Assert.True(child.meatImages[child.kind - 1].activeSelf);
        // At level 3 the crocodile's and the bear's draw of 1 to 4 gives kind 3 half of the time; the lion's a third.
        if (level == 3)
        {
            float third = seen[3] / 600f;
            // About 200 of 600 are expected for the lion, a share of 0.33, and about 300 for the
            // others, a share of 0.5. The ranges meet at 0.42, so neither can pass for the other.
            Assert.InRange(third, animal == Animal.Lion ? 0.25f : 0.42f, animal == Animal.Lion ? 0.42f : 0.58f);
        }
    }

    /// <summary>
    /// Gives the child the test's store and, for lion and crocodile, the scene's sensor whose count
    /// its meals lower. The bear's gets only the store, in line with its count staying the same.
    /// </summary>
    private static void Wire(ChildControllerBase child, StoreFixture store)
    {
        switch (child)
        {
            case ChildController c: c.zebraMeatCatcher = store; c.playerSecondSensor = Sensor<PlayerSecondSensor>(c); break;
            case ChildControllerCroc c: c.zebraMeatCatcherCroc = store; c.playerSecondSensorCroc = Sensor<PlayerSecondSensorCroc>(c); break;
            case ChildControllerBear c: c.meatType1CatcherBear = store; break;
        }
    }

    /// <summary>
    /// Looks among inactive objects too, since a sensor may be switched off when the test wires it.
    /// </summary>
    private static T Sensor<T>(Component c) where T : class => c.Engine.FindObjectOfType<T>(includeInactive: true)!;
}
