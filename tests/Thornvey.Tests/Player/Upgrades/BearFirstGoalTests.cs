using Thornvey.Creatures.Predators;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes;
using Thornvey.Tests.Level;
using HuntBed = Thornvey.Tests.Player.Sensor.HuntBed;

namespace Thornvey.Tests.Player.Stats;

/// <summary>
/// What a new bear meets first: the bar asks for an upgrade, which only the upgrade stone sells; the prompt names
/// the stone, an arrow points at it until it opens, and the first deliveries pay for it. And the pay buttons and
/// meat offers of each level name that level's own meat.
/// </summary>
public sealed class BearFirstGoalTests
{
    private static GameObject Obj(StatsBed bed, string name) => bed.Engine.SceneManager.ActiveScene!.AllObjects().First(o => o.name == name);

    [Fact]
    public void A_new_bear_is_told_of_the_upgrade_stone_and_an_arrow_points_at_it()
    {
        var bed = new StatsBed(Animal.Bear);
        var bar = bed.Engine.FindObjectOfType<TaskbarManagerBear>()!;
        var stone = bed.Engine.FindObjectOfType<UpgradeStoneManagerBear>()!;
        Assert.True(bar.upgradeWarningPanel.activeInHierarchy);
        Assert.Contains("upgrade stone", bar.upgradeWarningPanel.GetComponentInChildren<Text>()!.text);

        var arrow = Obj(bed, BearUpgradePanelCalls.StoneArrowName);
        bed.Engine.RunFrames(1);
        Assert.True(arrow.activeInHierarchy);
        Assert.Same(stone.transform, arrow.GetComponent<ArrowForOneTarget>()!.target);
        var toStone = stone.transform.position - arrow.transform.position;
        toStone.Y = 0;
        Assert.True(Vector3.Dot(Vector3.Normalize(toStone), arrow.transform.forward) > 0.99f, "the arrow does not face the stone");

        stone.SlotIsFull();
        bed.Engine.RunFrames(1);
        Assert.False(arrow.activeInHierarchy);

        bed.Open();
        Assert.False(Obj(bed, BearUpgradePanelCalls.StoneArrowName).activeInHierarchy);
    }

    [Fact]
    public void Two_deliveries_of_a_new_bear_pay_for_the_upgrade_stone()
    {
        using var bed = new HuntBed(Animal.Bear);
        Assert.Equal(0, LevelGame.PowerOf(bed.Manager));
        for (int d = 0; d < 2; d++)
        {
            bed.EatCorpse(0);
            bed.Enter(bed.Hole);
            bed.Exit(bed.Hole);
            // The power counts up after each delivery.
            bed.Engine.RunFor(3f);
        }

        Assert.True(LevelGame.PowerOf(bed.Manager) >= ((GameManagerBear)bed.Manager).upgradeStoneCost);
    }

    public static TheoryData<int, int> Milestones() => new()
    {
        // milestone (its prompt's index + 1), the extension level whose prompt names it
        { 1, 1 },
        { 3, 3 },
    };

    [Theory]
    [MemberData(nameof(Milestones))]
    public void The_huge_prey_each_prompt_names_walks_the_map_once_that_extension_is_bought(int milestone, int extension)
    {
        HugePreyDangerSensor Prey(StatsBed b) => b.Engine.FindObjectsOfType<HugePreyDangerSensor>(includeInactive: true).Single(s => s.itsHugePey && s.hugePreyNumber == milestone);
        var before = new StatsBed(Animal.Bear, p => { p.SetInt("PowerAmountBear", 0); p.SetInt("ExtendShrineLevelBear", extension - 1); });
        Assert.False(Prey(before).gameObject.activeInHierarchy);

        var bed = new StatsBed(Animal.Bear, p => { p.SetInt("PowerAmountBear", 0); p.SetInt("ExtendShrineLevelBear", extension); });
        Assert.True(Prey(bed).gameObject.activeInHierarchy);
        Assert.Contains(Prey(bed).hugePreyname.ToLowerInvariant(), PlayerStatsUi.MilestoneWords[milestone - 1]);
    }

    [Fact]
    public void The_second_prompt_names_the_hives_which_stand_from_the_start()
    {
        var bed = new StatsBed(Animal.Bear);
        Assert.Contains("hive", PlayerStatsUi.MilestoneWords[1]);
        Assert.Contains(bed.Engine.FindObjectsOfType<Thornvey.Creatures.Wild.HiveManager>(includeInactive: true), h => h.gameObject.activeInHierarchy);
    }

    public static TheoryData<Animal, string[]> Meat() => new()
    {
        { Animal.Lion, new[] { "zebra", "ostrich", "buffalo" } },
        { Animal.Croc, new[] { "deer", "ostrich", "buffalo" } },
        { Animal.Bear, new[] { "fish", "goat", "elk" } },
    };

    [Theory]
    [MemberData(nameof(Meat))]
    public void Pay_buttons_and_meat_offers_name_the_levels_own_meat(Animal animal, string[] meat)
    {
        var bed = new StatsBed(animal);
        var objects = bed.Engine.SceneManager.ActiveScene!.AllObjects().ToList();
        var payButton = new System.Text.RegularExpressions.Regex("^(Speed|Health|Energy|Capacity|Strength)PayButton[0-9]+Text$");
        var captions = objects.Where(o => payButton.IsMatch(o.name))
            .Select(o => o.GetComponent<Text>()!.text).ToList();
        Assert.NotEmpty(captions);

        var named = new HashSet<string>();
        foreach (var caption in captions)
        {
            string word = caption[(caption.IndexOf(' ') + 1)..];
            Assert.True(word == "power" || meat.Contains(word), $"the pay button \"{caption}\" names what this level has not");
            if (word != "power") named.Add(word);
        }
        Assert.Equal(meat.OrderBy(w => w), named.OrderBy(w => w));

        var offers = objects.Where(o => o.name.StartsWith("Multiple", StringComparison.Ordinal) && o.name.EndsWith("MeatText", StringComparison.Ordinal))
            .Select(o => o.GetComponent<Text>()!.text).ToList();
        Assert.Equal(meat.Select(w => "7x " + w + " meat for an ad"), offers);
    }
}
