/*
 * Checks the guidance a bear gets through its level: the prompts, the lead arrow and the names
 * used for prey and meat. Most arrow tests build a StatsBed, write the bear's situation straight
 * into the fields the arrow looks at, run one frame so it can choose, and compare its leading
 * state and target. The case tables fix which goal wins when several are open. Other tests check
 * that the scene and its prices fit this guidance, and the last compares pay buttons and offers
 * across all three animals.
 */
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
    /// <summary>
    /// First throws when no object has the name, so a renamed object fails here and not later as a
    /// null.
    /// </summary>
    private static GameObject Obj(StatsBed bed, string name) => bed.Engine.SceneManager.ActiveScene!.AllObjects().First(o => o.name == name);

    [Fact]
    public void A_new_bear_is_told_of_the_upgrade_stone_and_the_lead_arrow_faces_where_it_leads()
    {
        var bed = new StatsBed(Animal.Bear);
        var bar = bed.Engine.FindObjectOfType<TaskbarManagerBear>()!;
        var stone = bed.Engine.FindObjectOfType<UpgradeStoneManagerBear>()!;
        Assert.True(bar.upgradeWarningPanel.activeInHierarchy);
        Assert.Contains("upgrade stone", bar.upgradeWarningPanel.GetComponentInChildren<Text>()!.text);

        var lead = Obj(bed, BearUpgradePanelCalls.LeadArrowName).GetComponent<LeadArrowBear>()!;
        // Exactly the stone's price, the least that turns the arrow from the boars to the stone.
        LevelGame.SetPower(lead.gameManagerBear, lead.gameManagerBear.upgradeStoneCost);
        bed.Engine.RunFrames(1);
        Assert.True(lead.arrowModel.activeInHierarchy);
        Assert.Same(stone.transform, lead.target);
        var toStone = stone.transform.position - lead.transform.position;
        // Height is dropped so that only the heading counts; a dot product above 0.99 allows an
        // error of about 8 degrees.
        toStone.Y = 0;
        Assert.True(Vector3.Dot(Vector3.Normalize(toStone), lead.transform.forward) > 0.99f, "the arrow does not face the stone");

        // Opens the stone without pouring power into it. With the stone open and no mate found
        // yet, the arrow has nothing to lead to.
        stone.SlotIsFull();
        bed.Engine.RunFrames(1);
        Assert.False(lead.arrowModel.activeInHierarchy);

        bed.Open();
        bed.Engine.RunFrames(1);
        Assert.False(Obj(bed, BearUpgradePanelCalls.LeadArrowName).GetComponent<LeadArrowBear>()!.arrowModel.activeInHierarchy);
    }

    /// <summary>
    /// One situation of the bear and the lead expected from it. upgradesDone is false unless a case
    /// sets it, so by default the bar is still asking for an upgrade.
    /// </summary>
    public sealed record LeadCase(string name, int power, int inStone, bool carrying, bool stoneOpen, bool mateAsleep, bool breedOpen,
        bool child, LeadArrowBear.Lead lead, bool upgradesDone = false)
    {
        /// <summary>
        /// Gives the test output the case's sentence in place of the record's list of values.
        /// </summary>
        public override string ToString() => name;
    }

    /// <summary>
    /// The rows fix an order of goals. Meat in the jaws leads to the den whatever else is open.
    /// Power counts together with what already lies in the stone: 25 alone leads to the boars, 25
    /// and 25 to the stone, so the price lies above 25 and at most at 50. After a child is born the
    /// stone becomes the goal again although it is open, because the upgrades are sold there.
    /// </summary>
    public static TheoryData<LeadCase> LeadCases() => new()
    {
        new("no power: to the boars", 0, 0, false, false, false, false, false, LeadArrowBear.Lead.Prey),
        new("power short of the stone's price: to the boars", 25, 0, false, false, false, false, false, LeadArrowBear.Lead.Prey),
        new("what lies in the stone counts", 25, 25, false, false, false, false, false, LeadArrowBear.Lead.Stone),
        new("enough power: to the stone", 50, 0, false, false, false, false, false, LeadArrowBear.Lead.Stone),
        new("meat in the jaws: to the den", 0, 0, true, false, false, false, false, LeadArrowBear.Lead.Den),
        new("stone bought, mate not yet found: the mate's arrow leads", 0, 0, false, true, false, false, false, LeadArrowBear.Lead.None),
        new("mate asleep, no power for the place: to the boars", 0, 0, false, true, true, false, false, LeadArrowBear.Lead.Prey),
        new("mate asleep, power for the place: to it", 50, 0, false, true, true, false, false, LeadArrowBear.Lead.Breed),
        new("mate asleep, place bought: to it, the breeding has its ad", 0, 0, false, true, true, true, false, LeadArrowBear.Lead.Breed),
        new("mate asleep with meat in the jaws: to the den", 50, 0, true, true, true, false, false, LeadArrowBear.Lead.Den),
        new("a child born, the bar asks for an upgrade: back to the stone", 0, 0, false, true, true, true, true, LeadArrowBear.Lead.Stone),
        new("a child born, the bar asks for an upgrade, meat in the jaws: to the den", 0, 0, true, true, true, true, true, LeadArrowBear.Lead.Den),
        new("a child born and the bar's upgrades done: nothing more to lead to", 50, 0, false, true, true, true, true, LeadArrowBear.Lead.None, upgradesDone: true),
        new("stone bought, the bar asks for an upgrade, no child yet: the mate's arrow leads", 50, 0, false, true, false, false, false, LeadArrowBear.Lead.None),
    };

    [Theory]
    [MemberData(nameof(LeadCases))]
    public void The_lead_arrow_leads_by_what_the_bear_has(LeadCase c)
    {
        var bed = new StatsBed(Animal.Bear);
        var lead = Obj(bed, BearUpgradePanelCalls.LeadArrowName).GetComponent<LeadArrowBear>()!;
        var m = lead.gameManagerBear;
        LevelGame.SetPower(m, c.power);
        m.upgradeStoneAmountBear = c.inStone;
        lead.playerSecondSensorBear.hasMeat = c.carrying;
        lead.stone.isUnlocked = c.stoneOpen;
        lead.mate.isAsleep = c.mateAsleep;
        lead.breedPlace.isUnlocked = c.breedOpen;
        if (c.child) m.childCountBear = 1;
        // The visible prompt is how the arrow learns that the bar wants an upgrade, so it is set
        // in each case and not left as the scene has it.
        lead.upgradePrompt.SetActive(!c.upgradesDone);
        // The mate's arrow in the bear's level is run by ArrowControllerCroc; inactive ones are
        // searched too, as it may be switched off at the start.
        var mateArrow = bed.Engine.FindObjectOfType<ArrowControllerCroc>(includeInactive: true)!.transform.Find(TutorialGuides.ArrowModelName)!.gameObject;
        bed.Engine.RunFrames(1);

        Assert.Equal(c.lead, lead.leading);
        bool leads = c.lead != LeadArrowBear.Lead.None;
        Assert.Equal(leads, lead.arrowModel.activeInHierarchy);
        // One arrow at a time: the mate's waits while this one leads.
        Assert.Equal(!leads, mateArrow.activeSelf);
        // At most one of these three hints shows; a lead to the stone or to nothing shows none of
        // them.
        Assert.Equal(c.lead == LeadArrowBear.Lead.Prey, lead.huntHint.activeInHierarchy);
        Assert.Equal(c.lead == LeadArrowBear.Lead.Den, lead.denHint.activeInHierarchy);
        Assert.Equal(c.lead == LeadArrowBear.Lead.Breed, lead.breedHint.activeInHierarchy);
        // None falls through to null, so an arrow that stops leading must also let go of its
        // target.
        var expected = c.lead switch
        {
            LeadArrowBear.Lead.Prey => lead.prey,
            LeadArrowBear.Lead.Den => lead.den,
            LeadArrowBear.Lead.Stone => lead.stone.transform,
            LeadArrowBear.Lead.Breed => lead.breedPlace.transform,
            _ => null,
        };
        Assert.Same(expected, lead.target);
    }

    /// <summary>Room the charge of a bear chasing a boar off its path takes, in metres.</summary>
    private const float ChaseRoom = 3f;

    [Fact]
    public void The_boars_pasture_keeps_clear_of_every_place_so_a_hunt_pours_power_into_none()
    {
        var bed = new StatsBed(Animal.Bear);
        var boars = Obj(bed, BearUpgradePanelCalls.BoarHerdName).transform;
        var spots = new List<Vector3>();
        // Collects the herd object and all its descendants, depth first, so the points of the
        // paths are included along with the boars.
        void Walk(Transform t) { spots.Add(t.position); foreach (var c in t.Children) Walk(c); }
        Walk(boars);
        // With no points the loops below would pass without checking anything.
        Assert.True(spots.Count > 20, "the boars' paths are not where the test looks");

        foreach (var place in bed.Engine.FindObjectsOfType<BearPlace>(includeInactive: true))
        {
            var zone = place.GetComponent<BoxCollider>()!;
            // Half the zone's size plus the chase room on each side; half.Y holds the depth along
            // Z. A zone 10 m wide reaches 5 + 3 = 8 m from its place.
            var half = new Vector2(zone.size.X, zone.size.Z) / 2f + new Vector2(ChaseRoom);
            foreach (var p in spots)
            {
                var d = p - place.transform.position;
                // A point is too close only when it lies inside on both axes; being clear on one
                // is enough.
                Assert.False(MathF.Abs(d.X) < half.X && MathF.Abs(d.Z) < half.Y,
                    $"{place.name} stands {new Vector2(d.X, d.Z).Length():F1} m from a boar's path at ({p.X:F0}, {p.Z:F0})");
            }
        }
    }

    [Fact]
    public void Two_deliveries_of_a_new_bear_pay_for_the_upgrade_stone()
    {
        using var bed = new HuntBed(Animal.Bear);
        Assert.Equal(0, LevelGame.PowerOf(bed.Manager));
        for (int d = 0; d < 2; d++)
        {
            bed.EatCorpse(0);
            // Entering the hole with the meat delivers it; leaving again lets the second round
            // enter afresh.
            bed.Enter(bed.Hole);
            bed.Exit(bed.Hole);
            // The power counts up after each delivery.
            bed.Engine.RunFor(3f);
        }

        Assert.True(LevelGame.PowerOf(bed.Manager) >= ((GameManagerBear)bed.Manager).upgradeStoneCost);
    }

    /// <summary>
    /// Milestone 2 is missing because its prompt asks for hives, which need no extension and have
    /// their own test below.
    /// </summary>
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
        // Single throws on none or on two, so each number must belong to exactly one huge prey.
        // Inactive ones are included because the prey is hidden before its extension.
        HugePreyDangerSensor Prey(StatsBed b) => b.Engine.FindObjectsOfType<HugePreyDangerSensor>(includeInactive: true).Single(s => s.itsHugePey && s.hugePreyNumber == milestone);
        // One extension short of the prey's own, level 0 for milestone 1 and level 2 for milestone
        // 3: the prey must still be hidden, which shows that the last step brings it out.
        var before = new StatsBed(Animal.Bear, p => { p.SetInt("PowerAmountBear", 0); p.SetInt("ExtendShrineLevelBear", extension - 1); });
        Assert.False(Prey(before).gameObject.activeInHierarchy);

        var bed = new StatsBed(Animal.Bear, p => { p.SetInt("PowerAmountBear", 0); p.SetInt("ExtendShrineLevelBear", extension); });
        Assert.True(Prey(bed).gameObject.activeInHierarchy);
        // Milestones count from 1 and the words from 0; the prey's name is lowered to match the
        // wording of the prompt.
        Assert.Contains(Prey(bed).hugePreyname.ToLowerInvariant(), PlayerStatsUi.MilestoneWords[milestone - 1]);
    }

    /// <summary>
    /// A huge prey already on the map is the target itself. If its extension is still missing, the
    /// arrow goes to the shrine while that is shut, and nowhere once it is open.
    /// </summary>
    public static TheoryData<int, int, bool, LeadArrowBear.Lead> HugePreyLeads() => new()
    {
        // milestone, extensions bought, the shrine open, where the arrow leads
        { 1, 1, false, LeadArrowBear.Lead.HugePrey },
        { 1, 0, false, LeadArrowBear.Lead.Shrine },
        { 1, 0, true, LeadArrowBear.Lead.None },
        // the hives stand from the start
        { 2, 1, false, LeadArrowBear.Lead.HugePrey },
        { 3, 3, true, LeadArrowBear.Lead.HugePrey },
        { 3, 2, false, LeadArrowBear.Lead.Shrine },
    };

    [Theory]
    [MemberData(nameof(HugePreyLeads))]
    public void While_the_bar_asks_for_a_huge_prey_or_a_hive_the_lead_arrow_points_at_it_or_at_the_shut_shrine_that_extends_the_map(
        int milestone, int extension, bool shrineOpen, LeadArrowBear.Lead expected)
    {
        var bed = new StatsBed(Animal.Bear, p => { p.SetInt("PowerAmountBear", 0); p.SetInt("ExtendShrineLevelBear", extension); });
        var lead = Obj(bed, BearUpgradePanelCalls.LeadArrowName).GetComponent<LeadArrowBear>()!;
        // The stone bought, a child born, the bar's upgrades of the stage done: the prompt asks for the huge prey.
        lead.stone.isUnlocked = true;
        lead.shrine.isUnlocked = shrineOpen;
        lead.gameManagerBear.childCountBear = 1;
        lead.upgradePrompt.SetActive(false);
        // Shows only the panel of the milestone under test, index 2 for milestone 3, since the
        // visible panel tells the arrow what the bar asks for.
        for (int k = 0; k < lead.milestoneBar.hugePreyWarningPanels.Count; k++) lead.milestoneBar.hugePreyWarningPanels[k].SetActive(k == milestone - 1);
        // A hive is followed by its own transform, a huge prey by the parent of its danger sensor,
        // the object that is moved below.
        var body = milestone == 2
            ? bed.Engine.FindObjectsOfType<Thornvey.Creatures.Wild.HiveManager>().First().transform
            : bed.Engine.FindObjectsOfType<HugePreyDangerSensor>(includeInactive: true).Single(s => s.itsHugePey && s.hugePreyNumber == milestone).transform.Parent!;
        // It walks its path: the arrow follows it, not the spot it started from (the hive is the nearest one now, out of its bees' reach).
        body.position = milestone == 2 ? lead.transform.position + new Vector3(12, 0, -8) : body.position + new Vector3(6, 0, -4);
        // The shrine wants no more power than the bear has: the arrow goes to it, not to the boars.
        LevelGame.SetPower(lead.gameManagerBear, 1000);
        bed.Engine.RunFrames(1);

        Assert.Equal(expected, lead.leading);
        Assert.Equal(expected != LeadArrowBear.Lead.None, lead.arrowModel.activeInHierarchy);
        // With no lead there is no target to measure a direction to.
        if (expected == LeadArrowBear.Lead.None) return;
        var target = expected == LeadArrowBear.Lead.Shrine ? lead.shrine.transform : body;
        Assert.Same(target, lead.target);
        var toIt = target.position - lead.transform.position;
        toIt.Y = 0;
        Assert.True(Vector3.Dot(Vector3.Normalize(toIt), lead.transform.forward) > 0.99f, "the arrow does not face where it leads");
    }

    /// <summary>Which hive the bear stands by and which are eaten empty; the hive the arrow should lead to.</summary>
    public static TheoryData<int, int[], int> HiveLeads() => new()
    {
        { 0, [], 0 },
        { 1, [], 1 },
        // passed over once empty, however near
        { 0, [0], 1 },
        { 1, [1], 0 },
    };

    [Theory]
    [MemberData(nameof(HiveLeads))]
    public void While_the_bar_asks_for_a_hive_the_lead_arrow_points_at_the_nearest_hive_with_honey(int besideHive, int[] emptied, int expected)
    {
        var bed = new StatsBed(Animal.Bear, p => p.SetInt("PowerAmountBear", 0));
        var lead = Obj(bed, BearUpgradePanelCalls.LeadArrowName).GetComponent<LeadArrowBear>()!;
        lead.stone.isUnlocked = true;
        lead.gameManagerBear.childCountBear = 1;
        lead.upgradePrompt.SetActive(false);
        // Index 1 is the second milestone, the one that asks for a hive.
        for (int k = 0; k < lead.milestoneBar.hugePreyWarningPanels.Count; k++) lead.milestoneBar.hugePreyWarningPanels[k].SetActive(k == 1);
        var hives = bed.Engine.FindObjectsOfType<Thornvey.Creatures.Wild.HiveManager>();
        // The rows use hives 0 and 1, so both must exist.
        Assert.True(hives.Count >= 2);
        var bear = bed.Engine.FindObjectOfType<PlayerControllerBear>()!;
        // Out of reach of its bees, which would take the arrow over.
        bear.transform.position = hives[besideHive].transform.position with { Y = bear.transform.position.Y } + new Vector3(14, 0, 0);
        // Health just under zero marks a hive as eaten empty. In the row that stands by hive 0 and
        // empties it, the arrow must pass over it and pick hive 1, though that is farther off.
        foreach (int i in emptied) hives[i].health = -0.01f;
        bed.Engine.RunFrames(1);

        Assert.Equal(LeadArrowBear.Lead.HugePrey, lead.leading);
        Assert.Same(hives[expected].transform, lead.target);
    }

    [Fact]
    public void The_second_prompt_names_the_hives_which_stand_from_the_start()
    {
        var bed = new StatsBed(Animal.Bear);
        Assert.Contains("hive", PlayerStatsUi.MilestoneWords[1]);
        Assert.Contains(bed.Engine.FindObjectsOfType<Thornvey.Creatures.Wild.HiveManager>(includeInactive: true), h => h.gameObject.activeInHierarchy);
    }

    /// <summary>
    /// The order matters for the offers, which are compared in sequence; for the pay buttons only
    /// the set counts.
    /// </summary>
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
        // Anchored at both ends, so it takes names like "SpeedPayButton1Text" and leaves out
        // objects that merely contain such a name.
        var payButton = new System.Text.RegularExpressions.Regex("^(Speed|Health|Energy|Capacity|Strength)PayButton[0-9]+Text$");
        var captions = objects.Where(o => payButton.IsMatch(o.name))
            .Select(o => o.GetComponent<Text>()!.text).ToList();
        Assert.NotEmpty(captions);

        var named = new HashSet<string>();
        foreach (var caption in captions)
        {
            // Everything after the first space, so "40 fish" gives "fish". Without a space IndexOf
            // returns -1 and the whole caption is taken.
            string word = caption[(caption.IndexOf(' ') + 1)..];
            Assert.True(word == "power" || meat.Contains(word), $"the pay button \"{caption}\" names what this level has not");
            if (word != "power") named.Add(word);
        }
        // The loop rules out foreign meat; this adds the other direction, that each of the level's
        // meats is asked for by at least one button.
        Assert.Equal(meat.OrderBy(w => w), named.OrderBy(w => w));

        var offers = objects.Where(o => o.name.StartsWith("Multiple", StringComparison.Ordinal) && o.name.EndsWith("MeatText", StringComparison.Ordinal))
            .Select(o => o.GetComponent<Text>()!.text).ToList();
        // The offers must come in scene order with the same wording, one for each meat and no
        // more.
        Assert.Equal(meat.Select(w => "7x " + w + " meat for an ad"), offers);
    }
}
