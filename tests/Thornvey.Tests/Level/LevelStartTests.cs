/*
 * Opens each animal's level on chosen preferences and compares the manager's fields, its texts and
 * the stored keys with what is expected. With no power amount stored, a start is a first run that
 * writes defaults; with one stored, it only restores, which is why most tests store a small power
 * before anything else. Preferences must be set before Open, since the manager reads them while
 * loading. Opening again on the same LevelGame rebuilds the scene over the same preferences and so
 * plays the part of a restart.
 */
using Thornvey.Level;

namespace Thornvey.Tests.Level;

/// <summary>The level manager's creation step: first run against load, per animal.</summary>
public class LevelStartTests
{
    /// <summary>
    /// Builds numbered keys: "unlockAmounts", 6, "Lion" gives unlockAmounts0Lion to
    /// unlockAmounts5Lion, while the crocodile's ten carry no suffix.
    /// </summary>
    private static string[] Range(string prefix, int n, string suffix = "")
        => Enumerable.Range(0, n).Select(i => prefix + i + suffix).ToArray();

    /// <summary>The player controller's stats, written on the same first run.</summary>
    private static string[] Stats(string suffix)
        => new[] { "Health", "MaxHealth", "HealthLevel", "MaxEnergy", "EnergyLevel", "SpeedLevel", "PlayerDamage",
                   "DamageParticleMinIdex", "PlayerScale" }.Select(k => k + suffix).ToArray();

    /// <summary>
    /// Each row holds the animal, its starting power and the complete set of keys its first run
    /// writes. The test compares whole sets, so a preference newly written at start must be added
    /// here. Suffixes are uneven: the lion's PowerAmount has none, yet its profile, xp and task
    /// keys end in Lion.
    /// </summary>
    public static TheoryData<Animal, int, string[]> FirstRuns => new()
    {
        {
            Animal.Lion, 125,
            new[] { "PowerAmount", "ChildCount", "ChildIndex", "FirstChildEatenCount", "ChildLevelCost", "GrownChildCount",
                    "ExtendShrineLevel", "GiraffeBigBonus", "RhinoBigBonus", "CrocodileBigBonus", "ElephantBigBonus",
                    "profileLevelLion", "xpAmountLion", "taskLevelLion" }.Concat(Range("unlockAmounts", 6, "Lion")).Concat(Stats("")).ToArray()
        },
        {
            Animal.Croc, 150,
            new[] { "PowerAmountCroc", "ChildCountCroc", "ChildIndexCroc", "FirstChildEatenCountCroc", "GrowManagerIsUnlockedCroc",
                    "ChildLevelCostCroc", "GrownChildCountCroc", "ExtendShrineLevelCroc", "GiraffeBigBonusCroc", "RhinoBigBonusCroc",
                    "ElephantBigBonusCroc", "DangerManagerIsEnabled", "profileLevelCroc", "xpAmountCroc", "taskLevelCroc" }.Concat(Range("unlockAmounts", 10)).Concat(Stats("Croc")).ToArray()
        },
        {
            Animal.Bear, 0,
            new[] { "PowerAmountBear", "ChildCountBear", "ChildIndexBear", "FirstChildEatenCountBear", "ChildLevelCostBear",
                    "GrownChildCountBear", "StoneAmountBear", "BreedAmountBear", "ShrineAmountBear", "ExtendShrineLevelBear",
                    "DangerFighterAmountBear", "GiraffeBigBonusBear", "RhinoBigBonusBear", "CrocodileBigBonusBear", "ElephantBigBonusBear" }.Concat(Stats("Bear")).ToArray()
        },
    };

    [Theory]
    [MemberData(nameof(FirstRuns))]
    public void First_run_writes_its_defaults_and_a_second_start_only_restores(Animal animal, int firstPower, string[] keys)
    {
        var game = new LevelGame();
        var m = game.Open(animal);
        string s = LevelGame.Suffix(animal);

        Assert.Equal(firstPower, LevelGame.PowerOf(m));
        Assert.Equal(firstPower.ToString(), m.powerAmountText.text);
        // Both sides are sorted because key order does not matter; an extra key fails the test
        // just as a missing one does.
        Assert.Equal(keys.OrderBy(k => k), game.Prefs.Keys.OrderBy(k => k));
        Assert.Equal(1, game.Prefs.GetInt("ChildLevelCost" + s));
        Assert.True(m.gameIsRunning);
        Assert.True(m.panelForLevels[0].activeSelf);
        if (m is GameManager lion) Assert.True(lion.tutorial);
        // The lion's and the crocodile's managers have unlock counters, each starting at zero of
        // its own cost; the bear's has its four counters checked below instead.
        if (m is ProfileLevelManager p)
            Assert.All(p.unlockAmountTexts.Zip(p.unlockCosts), t => Assert.Equal("0/" + t.Second, t.First.text));
        if (m is GameManagerBear bear)
        {
            Assert.Equal(new[] { "0/50", "0/50", "0/50", "0/150" },
                new[] { bear.upgradeStoneAmountText, bear.breedAmountText, bear.shrineAmountText, bear.dangerFighterAmountText }.Select(t => t.text));
        }

        // Progress made, then the next start of the level.
        LevelGame.SetPower(m, 777);
        // These values differ from the first run's defaults (the cost step was 1 above), so a
        // second start that wrote defaults again would change the snapshot.
        game.Prefs.SetInt("GiraffeBigBonus" + s, 1);
        game.Prefs.SetInt("ChildLevelCost" + s, 3);
        // The snapshot is taken after the changes and before the reload, so any value altered,
        // added or removed by the second start breaks the equality below.
        var before = game.Snapshot();
        m = game.Open(animal);

        Assert.Equal(before, game.Snapshot());
        Assert.Equal(777, LevelGame.PowerOf(m));
        Assert.Equal("777", m.powerAmountText.text);
        // The shrine is still shut: the lion's tutorial goes on after a restart.
        if (m is GameManager lionAgain) Assert.True(lionAgain.tutorial);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Lion_first_run_keeps_level_flags_bought_elsewhere()
    {
        var game = new LevelGame();
        // Only the bear's flag is stored, with no power amount, so the lion's level still goes
        // through its first run.
        game.Prefs.SetInt(LevelManagerBase.BearLevelKey, 1);
        var lion = (GameManager)game.Open(Animal.Lion);
        Assert.Equal(1, game.Prefs.GetInt(LevelManagerBase.BearLevelKey));
        Assert.False(lion.bearPlayButton.activeSelf); // shown from the next start on, as the load restores it
        lion = (GameManager)game.Open(Animal.Lion);
        Assert.True(lion.bearPlayButton.activeSelf);
        // The pay and play buttons swap for the bear, while the crocodile, whose flag was not
        // stored, can still be bought.
        Assert.False(lion.bearPayButtons.activeSelf);
        Assert.True(lion.crocPayButtons.activeSelf);
    }

    /// <summary>
    /// Rows are animal, stored step and expected cost. A missing key or a step of 0 costs the same
    /// as step 1, and a step past the last one keeps the top price: the bear's step 9 gives 400.
    /// The crocodile climbs more steeply, with 350 at step 3 where the others ask 250.
    /// </summary>
    public static TheoryData<Animal, int?, int> ChildCosts => new()
    {
        { Animal.Lion, null, 50 }, { Animal.Lion, 1, 50 }, { Animal.Lion, 2, 150 }, { Animal.Lion, 3, 250 }, { Animal.Lion, 5, 400 },
        { Animal.Croc, null, 50 }, { Animal.Croc, 2, 150 }, { Animal.Croc, 3, 350 }, { Animal.Croc, 4, 600 },
        { Animal.Bear, 0, 50 }, { Animal.Bear, 2, 150 }, { Animal.Bear, 3, 250 }, { Animal.Bear, 9, 400 },
    };

    [Theory]
    [MemberData(nameof(ChildCosts))]
    public void Child_cost_follows_the_stored_step(Animal animal, int? step, int cost)
    {
        var game = new LevelGame();
        string s = LevelGame.Suffix(animal);
        // Keeps this from being a first run, whose defaults include a cost step of 1 and would
        // hide the step under test.
        game.Prefs.SetInt("PowerAmount" + s, 10);
        if (step is int n) game.Prefs.SetInt("ChildLevelCost" + s, n);
        var m = game.Open(animal);
        Assert.Equal(cost, m.childCost);
        Assert.Equal(cost.ToString(), m.childCostText.text);
    }

    /// <summary>
    /// Pairs each of the three animals with levels 0 to 3, which makes twelve cases.
    /// </summary>
    public static TheoryData<Animal, int> Extensions
    {
        get
        {
            var d = new TheoryData<Animal, int>();
            foreach (var a in Enum.GetValues<Animal>())
                for (int level = 0; level <= 3; level++) d.Add(a, level);
            return d;
        }
    }

    [Theory]
    [MemberData(nameof(Extensions))]
    public void Extension_level_is_restored_on_load(Animal animal, int level)
    {
        // These stay null until the scene is built inside Open, where the callback fills them;
        // that is why they are read with a null-forgiving mark afterwards.
        GameObject? shrineZone = null, huge2 = null, tribes = null;
        var tree = new Material("Tree", Color.White);
        var game = new LevelGame(extra: (index, b) =>
        {
            if (index != LevelGame.SceneOf(animal)) return;
            shrineZone = b.Object("ShrineZone");
            huge2 = b.Object("HugePrey2", active: false);
            tribes = b.Object("Tribes", active: false);
            // Single demands exactly one manager in the scene, and the search includes inactive
            // children so that a switched-off one is found too.
            var m = b.Scene.RootObjects.SelectMany(r => r.GetComponentsInChildren<LevelManagerBase>(true)).Single();
            m.shrineZone = shrineZone;
            m.treeOnShrineMat = tree;
            // The third entry is the one asserted below; it starts inactive, so only the load can
            // have switched it on.
            m.hugePreysT = new List<Transform> { b.Object("HugePrey0", active: false).transform, b.Object("HugePrey1", active: false).transform, huge2.transform };
            if (m is GameManagerCroc c) c.tribes = tribes;
            if (m is GameManagerBear x) x.tribes = tribes;
        });
        string s = LevelGame.Suffix(animal);
        game.Prefs.SetInt("PowerAmount" + s, 10);
        game.Prefs.SetInt("ExtendShrineLevel" + s, level);
        var mgr = game.Open(animal);

        Assert.Equal(level, LevelGame.ExtensionOf(mgr));
        // Panel i shows only at level i: level 1 shows the second panel alone, and level 3 shows
        // none of the three.
        for (int i = 0; i < 3; i++) Assert.Equal(i == level, mgr.panelForLevels[i].activeSelf);
        // The bear's chooser opens one extension later than the lion's.
        int chooserFrom = animal == Animal.Bear ? 2 : 1;
        // The crocodile's chooser waits for its full guide, which this bare scene does not have.
        Assert.Equal(level >= chooserFrom && animal != Animal.Croc, mgr.animalChooser!.activeSelf);
        Assert.Equal(level >= 3, huge2!.activeSelf);
        Assert.Equal(level < 3, shrineZone!.activeSelf);
        Assert.Equal(level >= 3 ? 1f : 0f, tree.GetFloat(LevelManagerBase.TreeOnShrineFloat));
        // The lion's manager was given no tribes object above, so only the other two are checked.
        if (animal != Animal.Lion) Assert.Equal(level >= 2, tribes!.activeSelf);
    }

    [Fact]
    public void A_stored_extension_level_beyond_three_is_taken_as_three()
    {
        var game = new LevelGame();
        game.Prefs.SetInt("PowerAmount", 10);
        game.Prefs.SetInt("ExtendShrineLevel", 7);
        var m = game.Open(Animal.Lion);
        Assert.Equal(3, LevelGame.ExtensionOf(m));
        // A clamped level behaves like a true 3, at which no level panel is left showing.
        Assert.All(m.panelForLevels, p => Assert.False(p.activeSelf));
        Assert.Contains(game.Warnings, w => w.Contains("\"ExtendShrineLevel\" is 7"));
    }

    [Theory]
    [InlineData(Animal.Lion, "addingPowerLion")]
    [InlineData(Animal.Croc, "addingPowerCroc")]
    [InlineData(Animal.Bear, "addingPowerBear")]
    public void Sister_scene_credit_shows_a_claim_that_adds_it_once(Animal animal, string creditKey)
    {
        // The credit is offered on load but not added until claimed: 300 stored plus 2400 credited
        // gives 2700 after the claim, in the field and in the preferences.
        var game = new LevelGame();
        string s = LevelGame.Suffix(animal);
        game.Prefs.SetInt("PowerAmount" + s, 300);
        game.Prefs.SetInt(creditKey, 2400);
        game.Prefs.SetInt(LevelManagerBase.GemKey, 7);
        var m = game.Open(animal);

        Assert.Equal("7", m.gemAmountText.text);
        Assert.Equal(7, m.gemAmount);
        Assert.True(m.claimPowerButton.activeSelf);
        Assert.Equal("+2400", m.addingPowerText.text);
        m.ClaimAddingPower();
        Assert.Equal(2700, LevelGame.PowerOf(m));
        Assert.Equal(2700, game.Prefs.GetInt("PowerAmount" + s));
        Assert.Equal(0, game.Prefs.GetInt(creditKey));
        Assert.True(game.Prefs.IsDirty);
        // The claim set the credit to 0, so a reload offers nothing and the same credit cannot be
        // added twice.
        Assert.False(game.Open(animal).claimPowerButton.activeSelf);
    }

    [Theory]
    [InlineData(Animal.Lion, null)]
    [InlineData(Animal.Croc, 0)]
    [InlineData(Animal.Bear, 0)]
    public void No_claim_button_without_a_positive_credit(Animal animal, int? credit)
    {
        var game = new LevelGame();
        // The lion's row stores nothing and so covers a missing key; the other two rows cover a
        // key that holds zero.
        if (credit is int c) game.Prefs.SetInt(animal == Animal.Croc ? "addingPowerCroc" : "addingPowerBear", c);
        Assert.False(game.Open(animal).claimPowerButton.activeSelf);
    }

    [Fact]
    public void Gems_change_by_any_amount_and_are_written_unflushed()
    {
        var game = new LevelGame();
        var m = game.Open(Animal.Bear);
        game.Engine.RunFrames(1); // lets the first run's save reach its end
        // Clears what the first run left pending, so the last assertion concerns the two gem
        // changes alone.
        game.Prefs.Flush();
        m.ChangeGemAmount(5);
        m.ChangeGemAmount(-2);
        Assert.Equal("3", m.gemAmountText.text);
        Assert.Equal(3, game.Prefs.GetInt(LevelManagerBase.GemKey));
        Assert.False(game.Prefs.IsDirty);
    }

    /// <summary>
    /// Rows are animal, stored level, xp, level shown and label. The crocodile's 99 comes down to
    /// 10, with its goal of 1200, and the lion's 0 goes up to 1, with its goal of 100; the xp is
    /// kept in both cases.
    /// </summary>
    [Theory]
    [InlineData(Animal.Lion, 3, 40, 3, "40/220")]
    [InlineData(Animal.Croc, 1, 0, 1, "0/100")]
    [InlineData(Animal.Croc, 99, 5, 10, "5/1200")]
    [InlineData(Animal.Lion, 0, 5, 1, "5/100")]
    public void Profile_is_restored_and_a_stored_level_outside_the_ladder_is_clamped(Animal animal, int storedLevel, int xp, int level, string label)
    {
        var game = new LevelGame();
        string p = animal == Animal.Lion ? "Lion" : "Croc";
        game.Prefs.SetInt("PowerAmount" + LevelGame.Suffix(animal), 10);
        game.Prefs.SetInt("profileLevel" + p, storedLevel);
        game.Prefs.SetInt("xpAmount" + p, xp);
        var m = (ProfileLevelManager)game.Open(animal);

        Assert.Equal("level " + level, m.profileLevelText.text);
        Assert.Equal(label, m.xpAmountText.text);
        // The cast avoids integer division, which would turn 40/220 into 0 instead of about
        // 0.18182.
        Assert.Equal((float)xp / m.currentMaxXP, m.xpLine.fillAmount, 5);
        // Levels count from 1 and the icons from 0; together with the next line, this allows the
        // current level's icon and no other.
        Assert.True(m.profileIcons[level - 1].activeSelf);
        Assert.Equal(1, m.profileIcons.Count(i => i.activeSelf));
        // Checked in both directions: a clamped level must be warned about, and a valid one must
        // not be.
        Assert.Equal(storedLevel != level, game.Warnings.Any(w => w.Contains("profileLevel" + p)));
    }

    [Theory]
    [InlineData(new[] { 0, 2 }, new[] { true, false, true })]
    [InlineData(new int[0], new[] { false, false, false })]
    public void Crocodile_shows_the_special_cards_whose_key_exists(int[] stored, bool[] shown)
    {
        var cards = new List<GameObject>();
        var game = new LevelGame(extra: (index, b) =>
        {
            // The cards belong in the crocodile's main scene alone. The list is handed to the
            // manager and kept by the test, which reads the cards' state after the load.
            if (index != 1) return;
            for (int i = 0; i < 3; i++) cards.Add(b.Object("Card" + i, active: false));
            b.Scene.RootObjects.Select(r => r.GetComponent<GameManagerCroc>()).First(x => x is not null)!.specialCards = cards;
        });
        game.Prefs.SetInt("PowerAmountCroc", 10);
        foreach (var i in stored) game.Prefs.SetInt("specialcard" + i, i == 0 ? 0 : 1); // presence counts, not the value
        game.Open(Animal.Croc);
        Assert.Equal(shown, cards.Select(c => c.activeSelf));
    }

    [Fact]
    public void Side_scene_restores_power_only_and_needs_no_chooser()
    {
        var game = new LevelGame();
        game.Prefs.SetInt("PowerAmountCroc", 420);
        // In the main scene step 3 would cost 350; the side scene leaves it unread, so the cost
        // stays at 50.
        game.Prefs.SetInt("ChildLevelCostCroc", 3);
        var m = (GameManagerCroc)game.Load(4).Manager;
        Assert.True(m.notInMainScene);
        Assert.Equal(420, m.powerAmountCroc);
        Assert.Equal(50, m.childCost);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Bear_load_restores_the_four_counters_and_the_family_counts()
    {
        var game = new LevelGame();
        // The values include a full counter (50 of 50) and one just short (149 of 150), so a load
        // that spent or rounded them would show.
        foreach (var (k, v) in new[] { ("PowerAmountBear", 10), ("StoneAmountBear", 12), ("BreedAmountBear", 50), ("ShrineAmountBear", 3),
                     ("DangerFighterAmountBear", 149), ("ChildCountBear", 2), ("ChildIndexBear", 2), ("GrownChildCountBear", 4), ("FirstChildEatenCountBear", 1) })
            game.Prefs.SetInt(k, v);
        var m = (GameManagerBear)game.Open(Animal.Bear);
        Assert.Equal(new[] { "12/50", "50/50", "3/50", "149/150" },
            new[] { m.upgradeStoneAmountText, m.breedAmountText, m.shrineAmountText, m.dangerFighterAmountText }.Select(t => t.text));
        // Compared as one tuple in the order count, index, grown, eaten; the values differ enough
        // to expose most mix-ups between keys.
        Assert.Equal((2, 2, 4, 1), (m.childCountBear, m.childIndexBear, m.grownChildCount, m.firstChildEatenCountBear));
    }
}
