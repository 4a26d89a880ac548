/*
 * Opens levels from saved counts that are negative, at the limit or far above it, and checks that
 * the family and the stores come up within bounds, with one warning for each number that had to
 * change. Cases pairs the animals with the kinds of stored value, Value turns a kind into a number
 * for the limit at hand, and WithFamily puts the numbers into the saved game as the level is
 * built. The family comes back only when SetChilds is called, and a store reads its count when its
 * object first comes on. The remaining tests cover the standing spots and the refusal to breed
 * once the family is full.
 */
using Thornvey.Creatures.Family;
using Thornvey.Level;
using Thornvey.Scenes;
using Thornvey.Tests.Creatures.Family;

namespace Thornvey.Tests.Level;

/// <summary>
/// Family and meat-store counts from a damaged or hostile saved game: each is read as what the game can hold,
/// said in one line with both values, and the restored children each stand on a spot of their own.
/// </summary>
public class StoredCountLimitTests
{
    private static readonly string[] LionStores = ["GrowMeatAmount", "ostrichGrowMeatAmount", "buffaloGrowMeatAmount"];
    private static readonly string[] CrocStores = ["GrowMeatAmountCroc", "ostrichGrowMeatAmountCroc", "buffaloGrowMeatAmountCroc"];
    /// <summary>
    /// The third key starts with a capital letter, unlike the two before it. Counters are matched
    /// by this exact text, so the spelling must stay.
    /// </summary>
    private static readonly string[] BearStores = ["growMeatType1AmountBear", "growMeatType2AmountBear", "GrowMeatType3AmountBear"];

    private static string[] StoreKeys(Animal a) => a switch { Animal.Lion => LionStores, Animal.Croc => CrocStores, _ => BearStores };

    /// <summary>
    /// Kinds and not numbers, because one case is applied to two different limits, the family's and
    /// the store's.
    /// </summary>
    public enum Stored { BelowNothing, AtTheLimit, OnePast, AHundredThousand, IntMax }

    public static TheoryData<Animal, Stored> Cases()
    {
        var d = new TheoryData<Animal, Stored>();
        foreach (var a in new[] { Animal.Lion, Animal.Croc, Animal.Bear })
            foreach (var v in Enum.GetValues<Stored>()) d.Add(a, v);
        return d;
    }

    /// <summary>
    /// Only AtTheLimit and OnePast depend on the limit. The largest int is there to catch sums that
    /// overflow, such as waiting plus grown.
    /// </summary>
    private static int Value(Stored v, int limit) => v switch
    {
        Stored.BelowNothing => -1,
        Stored.AtTheLimit => limit,
        Stored.OnePast => limit + 1,
        Stored.AHundredThousand => 100_000,
        _ => int.MaxValue,
    };

    /// <summary>A level whose saved game holds a family (at the guide step that brings it back) and what else it stores.</summary>
    private static FamilyGame WithFamily(Animal animal, int waiting, int grown, int power, Action<Preferences>? more = null)
    {
        string s = LevelGame.Suffix(animal);
        return new FamilyGame(animal, p =>
        {
            p.SetInt("PowerAmount" + s, power);
            p.SetInt("GrowManagerIsUnlockedCroc", 1);
            // The guide step is written under both keys, so the same helper serves each animal.
            p.SetInt("ArrowTargetIndex", 9);
            p.SetInt("ArrowTargetIndexCroc", 9);
            p.SetInt("ChildCount" + s, waiting);
            p.SetInt("ChildIndex" + s, waiting);
            p.SetInt("GrownChildCount" + s, grown);
            // Runs last, so a test can overwrite what was set above.
            more?.Invoke(p);
        });
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_stored_count_is_read_within_what_the_level_holds_and_a_damaged_one_is_said(Animal animal, Stored v)
    {
        int family = LevelManagerBase.DefaultFamilyLimit;
        int store = MeatPlaceObjects.ModelsPerStore;
        string s = LevelGame.Suffix(animal);
        int storedFamily = Value(v, family), storedMeat = Value(v, store);
        var game = WithFamily(animal, storedFamily, storedFamily, 100, p =>
        {
            foreach (var key in StoreKeys(animal)) p.SetInt(key, storedMeat);
        });
        var m = game.Manager;
        m.SetChilds();
        // Waiting and grown children share the family's limit.
        int expectWaiting = Math.Clamp(storedFamily, 0, family), expectGrown = Math.Clamp(storedFamily, 0, family - expectWaiting);
        int expectMeat = Math.Clamp(storedMeat, 0, store);

        var waiting = game.Children.Where(c => c.gameObject.activeInHierarchy).ToList();
        Assert.Equal(expectWaiting, waiting.Count);
        Assert.Equal(expectGrown, m.grownChildCount);
        // Only root objects that are switched on count, which leaves out a template that is
        // inactive or kept under a parent.
        var grown = game.Engine.SceneManager.ActiveScene!.AllObjects()
            .Where(o => o.name == "GrownChildTemplate" && o.transform.Parent is null && o.activeSelf).ToList();
        Assert.Equal(expectGrown, grown.Count);
        // A warning is expected exactly when the number used differs from the stored one. With
        // both counts at the limit, the waiting children take every place without a warning, and
        // the grown count is cut to 0 with one.
        foreach (var (key, expect) in new[] { ("ChildCount" + s, expectWaiting), ("GrownChildCount" + s, expectGrown) })
            Assert.Equal(expect != storedFamily ? 1 : 0, game.Lines.Count(l => l.Level == LogLevel.Warning
                && l.Message.Contains($"\"{key}\" is {storedFamily};") && l.Message.Contains($"using {expect}")));

        // The map extension opens the second and third stores; each reads its count when it first comes on.
        var counters = game.Engine.FindObjectsOfType<MeatStoreCounter>(includeInactive: true);
        foreach (var c in counters) c.transform.Parent!.gameObject.SetActive(true);
        foreach (var key in StoreKeys(animal))
        {
            var c = counters.Single(x => x.Key == key);
            Assert.Equal(expectMeat, c.Pieces);
            Assert.Equal(expectMeat > 0, c.thereIsMeat);
            // The line must name the key and both values, so a warning about another store cannot
            // satisfy this check.
            Assert.Equal(expectMeat != storedMeat ? 1 : 0, game.Lines.Count(l => l.Level == LogLevel.Warning
                && l.Message.Contains($"\"{key}\" is {storedMeat};") && l.Message.Contains($"using {expectMeat}")));
        }
        Assert.Equal(0, game.Engine.ExceptionCount);
    }

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    [InlineData(Animal.Bear)]
    public void A_full_family_stands_apart_at_the_meat_place_and_is_offered_no_further_breeding(Animal animal)
    {
        // The grown count is the limit minus this half, so the two add up to the whole limit even
        // if it is odd. The 100,000 power rules out lack of power as the reason for refusing to
        // breed.
        int half = LevelManagerBase.DefaultFamilyLimit / 2;
        var game = WithFamily(animal, half, LevelManagerBase.DefaultFamilyLimit - half, 100_000);
        var m = game.Manager;
        m.SetChilds();
        // Where the restore put them, before any walks off to hunt.
        var waiting = game.Children.Select(c => c.transform.Parent!.position).ToList();
        var grown = game.Engine.SceneManager.ActiveScene!.AllObjects()
            .Where(o => o.name == "GrownChildTemplate" && o.transform.Parent is null && o.activeSelf)
            .Select(o => o.transform.position).ToList();
        // Each group is checked only against itself, every pair once. Distances are taken between
        // flattened positions.
        foreach (var group in new[] { waiting, grown })
            for (int i = 0; i < group.Count; i++)
                for (int j = i + 1; j < group.Count; j++)
                    Assert.True(Vector3.Distance(group[i].Flat(), group[j].Flat()) >= 0.9f, $"{i} and {j} share a spot at {group[i]}");

        Assert.True(m.FamilyIsFull);
        // The player stands at the bought breeding place: no offer shows; one child fewer and it does.
        var zone = game.Engine.FindObjectOfType<BreedPanelZone>(includeInactive: true)!;
        zone.gameObject.SetActive(true);
        // The zone's state is set by hand and its update called directly, so no walking or frames
        // are needed and the family count is the only thing that changes between the two checks.
        zone.breedPlace.isUnlocked = true;
        zone.playerInside = true;
        zone.CallUpdate();
        Assert.False(m.breedPanel!.activeSelf);
        m.grownChildCount--;
        zone.CallUpdate();
        Assert.True(m.breedPanel.activeSelf);
        // The family is made full again before the breeding call below, which would otherwise be
        // allowed.
        m.grownChildCount++;
        m.breedPanel.SetActive(false);

        int power = game.Power;
        // Called directly, without the panel, so the process itself must refuse: no power is spent
        // and no child starts growing.
        m.StartBreedingProcess();
        Assert.Equal(power, game.Power);
        Assert.False(m.growingChild);
    }

    [Fact]
    public void Restore_spots_run_along_the_row_then_step_aside_and_never_repeat()
    {
        var step = new Vector3(0, 0, 2);
        Assert.Equal(Vector3.Zero, LevelManagerBase.Spot(0, step));
        // The last spot of the first row lies 18 along, nine steps of 2, so a row holds ten. The
        // next index returns to the start of the row and moves 2 to the side.
        Assert.Equal(new Vector3(0, 0, 18), LevelManagerBase.Spot(LevelManagerBase.SpotsPerRow - 1, step));
        Assert.Equal(new Vector3(2, 0, 0), LevelManagerBase.Spot(LevelManagerBase.SpotsPerRow, step));
        // A row along world right steps back, away from the meat place in front of the waiting point.
        Assert.Equal(new Vector3(0, 0, -2), LevelManagerBase.Spot(LevelManagerBase.SpotsPerRow, new Vector3(2, 0, 0)));
        var spots = Enumerable.Range(0, LevelManagerBase.DefaultFamilyLimit).Select(i => LevelManagerBase.Spot(i, step)).ToList();
        // Distinct drops repeats, so a shorter list would mean that two children share a spot.
        Assert.Equal(spots.Count, spots.Distinct().Count());
    }
}
