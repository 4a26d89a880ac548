/*
 * Drives the paid and rewarded upgrade paths of the level scenes and checks what each leaves
 * behind: meat or power, level, shown button, popup, mission counts and saved values. Most tests
 * build an UpgradeBed, stock it with meat or power, call the sensor's operation directly or by
 * name, then read the sensor, the level manager and the preferences. Levels that must exist before
 * the scene loads go in through the bed's preference callback. Reopening the bed looks up the
 * sensor and level manager again, so a reference taken earlier belongs to the previous scene. The
 * second class breaks a button row on purpose and expects the load to be refused.
 */
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Tests.Level;
using Thornvey.Tests.Player.Sensor;

namespace Thornvey.Tests.Player.Upgrades;

/// <summary>The upgrade panel's pay buttons in the authored level scenes: prices, levels, buttons, stores and reports.</summary>
public sealed class UpgradeButtonTests
{
    /// <summary>
    /// Pieces of -1 mean that no store is attached. With 12 owned and a price of 10, 2 are left and
    /// a store of 5 pieces drops to 2; with 15 owned, 5 are left and the same store keeps its 5.
    /// The "equal pays" rows pin the boundary: owning exactly the price is enough.
    /// </summary>
    public static TheoryData<string, Animal, string, int, int, int, int, int, bool> MeatPayments => new()
    {
        // case, animal, operation, cost, kind, owned, store pieces, left, levels gained (popup when 0)
        { "equal pays", Animal.Lion, "UpgradeSpeedWithMeatType1", 2, 0, 2, -1, 0, true },
        { "short", Animal.Lion, "UpgradeSpeedWithMeatType1", 2, 0, 1, -1, 1, false },
        { "store cut", Animal.Lion, "UpgradeHealthWithMeatType2", 10, 1, 12, 5, 2, true },
        { "store kept", Animal.Lion, "UpgradeHealthWithMeatType2", 10, 1, 15, 5, 5, true },
        { "store cut", Animal.Croc, "UpgradeEnergyWithMeatType3", 10, 2, 12, 5, 2, true },
        { "equal pays", Animal.Croc, "UpgradeEnergyWithMeatType1", 4, 0, 4, -1, 0, true },
        { "short", Animal.Croc, "UpgradeHealthWithMeatType3", 10, 2, 9, 4, 9, false },
        { "equal pays", Animal.Bear, "CheckMeatForUpgradeInSpeedLvl1", 3, 0, 3, -1, 0, true },
        { "short", Animal.Bear, "CheckMeatForUpgradeInHealthLvl1", 3, 0, 2, -1, 2, false },
    };

    [Theory]
    [MemberData(nameof(MeatPayments))]
    public void A_meat_payment_takes_the_price_only_when_it_is_there_and_cuts_the_store_to_the_count(string what, Animal animal,
        string operation, int cost, int kind, int owned, int pieces, int left, bool paid)
    {
        var bed = new UpgradeBed(animal);
        bed.SetMeat(kind, owned);
        var store = pieces >= 0 ? StoreOf(bed.S, kind, pieces) : null;
        // The upgrade is worked out from the operation's name, and a name with neither Speed nor
        // Health counts as Energy, so a new row must follow that naming.
        var u = operation.Contains("Speed") ? Upgrade.Speed : operation.Contains("Health") ? Upgrade.Health : Upgrade.Energy;
        int before = bed.S.LevelOf(u);

        // The operation is called by name. The Check methods of the bear get no argument because
        // their price is not passed in, while the others receive the cost. The assertion also
        // catches a name that no component answers to.
        Assert.True(bed.S.SendMessage(operation, operation.StartsWith("Check") ? null : cost), what);

        Assert.Equal(left, bed.S.MeatCount(kind));
        // The saved count must match the one in memory, so a payment that forgot to store itself
        // would fail here.
        Assert.Equal(left, bed.Prefs.GetInt(HuntBed.MeatKeyOf(animal, kind)));
        Assert.Equal(before + (paid ? 1 : 0), bed.S.LevelOf(u));
        Assert.Equal(!paid, bed.S.notEnoughMeatPanel.activeSelf);
        // The store never shows more than the player owns: 5 pieces with 2 left gives 2, and in
        // the short crocodile row 4 pieces with 9 left stays 4.
        if (store is not null) Assert.Equal(Math.Min(pieces, left), store.pieces);
        // Button indexes run one below the level: level 1 shows button 0, and a paid step to level
        // 2 shows button 1 alone.
        Assert.Equal(paid ? new[] { 1 } : new[] { 0 }, bed.Shown(u));
    }

    /// <summary>
    /// Adds fake stores to the sensor's own object and plugs them into the lion's or crocodile's
    /// slots. The zebra slot takes its own store type; the ostrich and buffalo slots share the
    /// other, which is the one returned. The bear has no case here, so its slots stay as they were.
    /// </summary>
    private static FakeStore StoreOf(PlayerSecondSensorBase s, int kind, int pieces)
    {
        var store = s.gameObject.AddComponent<FakeStore>();
        store.pieces = pieces;
        var zebra = s.gameObject.AddComponent<FakeZebraStore>();
        zebra.pieces = pieces;
        switch (s)
        {
            case PlayerSecondSensor l: l.zebraMeatCatcher = zebra; l.ostrichMeatCatcher = store; l.buffaloMeatCatcher = store; break;
            case PlayerSecondSensorCroc c: c.zebraMeatCatcher = zebra; c.ostrichMeatCatcher = store; c.buffaloMeatCatcher = store; break;
        }
        return store;
    }

    /// <summary>
    /// With 50 of each meat the price is within reach, so unchanged counts and a closed popup show
    /// that the level alone stops the payment.
    /// </summary>
    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    [InlineData(Animal.Bear)]
    public void At_a_top_level_nothing_is_paid(Animal animal)
    {
        var bed = new UpgradeBed(animal, p =>
        {
            // Capacity tops out at 5 for all three animals, speed at 5 for the bear and 10 for the
            // others.
            p.SetInt(HuntBed.CapacityKeyOf(animal), 5);
            p.SetInt("SpeedLevel" + LevelGame.Suffix(animal), animal == Animal.Bear ? 5 : 10);
        });
        bed.SetMeat(0, 50);
        bed.SetMeat(2, 50);
        // The levels and meat are read back from the preferences by a fresh scene, as for a
        // returning player.
        bed = bed.Open();

        bed.S.CheckMeatForUpgradeInCapacityLvl4();
        if (bed.S is PlayerSecondSensorBear bear) bear.CheckMeatForUpgradeInSpeedLvl1();
        else ((ZebraKindSensor)bed.S).UpgradeSpeedWithMeatType1(2);
        bed.S.UpgradeCapacityWithReward();

        Assert.Equal((50, 50), (bed.S.MeatCount(0), bed.S.MeatCount(2)));
        Assert.Equal(5, bed.S.CapacityLevel);
        Assert.Equal(bed.C.maxSpeedLevel, bed.C.speedLevel);
        Assert.False(bed.S.notEnoughMeatPanel.activeSelf);
        Assert.Empty(bed.Shown(Upgrade.Capacity));
    }

    /// <summary>
    /// The paid path takes all 10 of kind 2 and the rewarded path takes none, but both must end in
    /// the same level, label, hidden group and saved value.
    /// </summary>
    [Theory]
    [InlineData(Animal.Lion, true)]
    [InlineData(Animal.Lion, false)]
    [InlineData(Animal.Croc, true)]
    [InlineData(Animal.Bear, false)]
    public void Capacity_four_to_five_reads_Max_and_hides_the_group_and_a_load_there_shows_no_button(Animal animal, bool paid)
    {
        var bed = new UpgradeBed(animal, p => p.SetInt(HuntBed.CapacityKeyOf(animal), 4));
        bed.SetMeat(2, 10);
        bed = bed.Open();
        Assert.Equal(new[] { 3 }, bed.Shown(Upgrade.Capacity));

        if (paid) bed.S.CheckMeatForUpgradeInCapacityLvl4();
        else bed.S.UpgradeCapacityWithReward();

        Assert.Equal(5, bed.S.CapacityLevel);
        Assert.Equal(paid ? 0 : 10, bed.S.MeatCount(2));
        Assert.Equal("Lvl. Max", bed.S.capacityLevelText.text);
        Assert.False(bed.S.capacityButtons.activeSelf);
        Assert.Equal(5, bed.Prefs.GetInt(HuntBed.CapacityKeyOf(animal)));

        // The row is now drawn from the stored level 5 instead of by the upgrade, so the load path
        // has to reach the same look by itself.
        bed.Open();
        Assert.Empty(bed.Shown(Upgrade.Capacity));
        Assert.False(bed.S.capacityButtons.activeSelf);
        Assert.Equal("Lvl. Max", bed.S.capacityLevelText.text);
    }

    /// <summary>
    /// Strength 9 shows button 8, and the step to 10 costs 1000 of the 1500 power, or nothing when
    /// rewarded. There is no button for a level after 10, so index 9 must not appear.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_lions_last_strength_level_reads_Max_shows_no_next_button_and_survives_a_reload(bool paid)
    {
        var bed = new UpgradeBed(Animal.Lion, p => p.SetInt("StrengthLevel", 9));
        bed = bed.Open();
        // Power is set after the reopen because that replaces the level manager it is written to.
        LevelGame.SetPower(bed.M, 1500);
        Assert.Equal(new[] { 8 }, bed.Shown(Upgrade.Strength));

        if (paid) bed.S.CheckPowerForUpgradeInStrength(1000);
        else bed.S.UpgradeStrengthWithReward();

        Assert.Equal(paid ? 500 : 1500, bed.Power);
        Assert.Equal((10, "Lvl. Max", false), (bed.S.StrengthLevel, bed.S.strengthLevelText.text, bed.S.strengthButtons.activeSelf));
        Assert.DoesNotContain(9, bed.Shown(Upgrade.Strength));

        bed.Open();
        Assert.Equal(10, bed.S.StrengthLevel);
        Assert.Equal(paid ? 500 : 1500, bed.Power);
        Assert.Empty(bed.Shown(Upgrade.Strength));
    }

    /// <summary>
    /// The step to level 2 reports mission 2, and the step to level 3 reports mission 12 for the
    /// lion or 15 for the crocodile. The third step must add to neither count. Paying three times
    /// takes 300 of the 1000 power.
    /// </summary>
    [Theory]
    [InlineData(Animal.Lion, 12, true)]
    [InlineData(Animal.Lion, 12, false)]
    [InlineData(Animal.Croc, 15, true)]
    [InlineData(Animal.Croc, 15, false)]
    public void Strength_levels_two_and_three_report_their_missions_on_both_paths(Animal animal, int third, bool paid)
    {
        var bed = new UpgradeBed(animal);
        LevelGame.SetPower(bed.M, 1000);
        void Step()
        {
            if (paid) bed.S.CheckPowerForUpgradeInStrength(100);
            else bed.S.UpgradeStrengthWithReward();
        }

        Step();
        Assert.Equal((1f, 0f), (bed.Mission(2), bed.Mission(third)));
        Step();
        Assert.Equal((1f, 1f), (bed.Mission(2), bed.Mission(third)));
        Step();
        Assert.Equal((1f, 1f), (bed.Mission(2), bed.Mission(third)));
        Assert.Equal(paid ? 700 : 1000, bed.Power);
        Assert.Equal(new[] { 3 }, bed.Shown(Upgrade.Strength));
    }

    /// <summary>
    /// One point short, 99 against 100, is refused: strength stays at level 1 with damage 50, and
    /// the popup's object name differs by scene.
    /// </summary>
    [Theory]
    [InlineData(Animal.Lion, "NoPowerPanel")]
    [InlineData(Animal.Croc, "NotEnoughMeatPanel")]
    [InlineData(Animal.Bear, "NoPowerPanel")]
    public void Too_little_power_for_strength_shows_the_scenes_popup_and_changes_nothing(Animal animal, string popup)
    {
        var bed = new UpgradeBed(animal);
        LevelGame.SetPower(bed.M, 99);
        bed.S.CheckPowerForUpgradeInStrength(100);

        Assert.True(bed.Obj(popup).activeSelf);
        Assert.Equal((99, 1, 50), (bed.Power, bed.S.StrengthLevel, bed.Stats.Damage.damage));
        // The popup lives on the level manager or runs by a delayed call, so it closes even if the sensor goes off.
        bed.Engine.RunFor(1f);
        bed.S.gameObject.SetActive(false);
        // Together with the second before the sensor went off this makes 2.1 seconds, after which
        // the popup and both showing flags must be cleared.
        bed.Engine.RunFor(1.1f);
        Assert.False(bed.Obj(popup).activeSelf);
        Assert.False(bed.M.somethingIsShowing);
        Assert.False(bed.S.panelIsShowing);
    }

    [Fact]
    public void A_paid_strength_level_reaches_the_saved_game_with_the_power_it_cost()
    {
        // Both engines use this one profile folder, so the second can know the upgrade only from
        // what the first wrote to disk.
        string profile = LevelGame.NewProfile();
        Engine Start()
        {
            var engine = new Engine(new EngineOptions { ProfileFolder = profile, Clock = new ManualClock(), RunLoadHooks = false });
            Thornvey.Scenes.SceneCatalog.RegisterAll(engine);
            Assert.True(engine.SceneManager.LoadNow(Thornvey.Scenes.SceneCatalog.Lion));
            engine.RunFrames(1);
            return engine;
        }
        var first = Start();
        var m = first.FindObjectOfType<GameManager>()!;
        m.SetPowerForArrow(500);
        first.FindObjectOfType<PlayerSecondSensor>()!.CheckPowerForUpgradeInStrength(100);
        first.RunFrames(1); // the frame's end writes the file; then the game is closed

        var next = Start();
        Assert.Equal(400, next.FindObjectOfType<GameManager>()!.powerAmount);
        var sensor = next.FindObjectOfType<PlayerSecondSensor>()!;
        Assert.Equal(2, sensor.strengthLevel);
        Assert.Equal(new[] { 1 }, sensor.strengthPayButtons.Select((b, i) => (b, i)).Where(x => x.b.activeSelf).Select(x => x.i));
        Assert.Equal(75, next.FindObjectOfType<PlayerController>()!.playerDamage);
    }

    /// <summary>
    /// Level 2 counts mission 7 and level 3 counts mission 15. Mission 14 is watched only to show
    /// that it stays at 0, and a third upgrade changes nothing.
    /// </summary>
    [Fact]
    public void The_lions_rewarded_health_reports_only_the_controllers_missions()
    {
        var bed = new UpgradeBed(Animal.Lion);
        float[] Counts() => new[] { bed.Mission(7), bed.Mission(14), bed.Mission(15) };
        bed.S.UpgradeHealthWithReward();
        Assert.Equal(new[] { 1f, 0f, 0f }, Counts());
        bed.S.UpgradeHealthWithReward();
        Assert.Equal(new[] { 1f, 0f, 1f }, Counts());
        bed.S.UpgradeHealthWithReward();
        Assert.Equal(new[] { 1f, 0f, 1f }, Counts());
    }

    /// <summary>
    /// The stock is exactly the sum of the prices: 3 + 6 = 9 of type 1, then 10 each of types 2 and
    /// 3. A wrong price would leave a remainder or open the popup.
    /// </summary>
    [Theory]
    [InlineData(Upgrade.Speed, "CheckMeatForUpgradeInSpeedLvl")]
    [InlineData(Upgrade.Health, "CheckMeatForUpgradeInHealthLvl")]
    [InlineData(Upgrade.Energy, "CheckMeatForUpgradeInEnergyLvl")]
    public void The_bears_ladders_pay_3_and_6_of_type_1_then_10_of_types_2_and_3(Upgrade u, string operation)
    {
        var bed = new UpgradeBed(Animal.Bear);
        bed.SetMeat(0, 9);
        bed.SetMeat(1, 10);
        bed.SetMeat(2, 10);
        var shown = new List<int>();
        for (int level = 1; level <= 4; level++)
        {
            // Read before the press, and Single fails unless exactly one button of the row is
            // shown at that level.
            shown.Add(bed.Shown(u).Single());
            Assert.True(bed.S.SendMessage(operation + level));
        }
        Assert.Equal(new[] { 0, 1, 2, 3 }, shown);
        Assert.Equal((0, 0, 0), (bed.S.MeatCount(0), bed.S.MeatCount(1), bed.S.MeatCount(2)));
        Assert.Equal(5, bed.S.LevelOf(u));
        Assert.False(bed.S.notEnoughMeatPanel.activeSelf);
    }

    /// <summary>
    /// Only the first press pays, 100 - 15 = 85. At level 10 the second paid press and the rewarded
    /// one do nothing, and the index stays at 8 instead of running past the row.
    /// </summary>
    [Fact]
    public void The_last_speed_button_upgrades_once_and_stays_the_current_one()
    {
        var bed = new UpgradeBed(Animal.Lion, p => p.SetInt("SpeedLevel", 9));
        bed.SetMeat(2, 100);
        bed = bed.Open();
        var lion = (ZebraKindSensor)bed.S;
        Assert.Equal(new[] { 8 }, bed.Shown(Upgrade.Speed));

        lion.UpgradeSpeedWithMeatType3(15);
        lion.UpgradeSpeedWithMeatType3(15);
        lion.UpgradeSpeedWithReward();

        Assert.Equal(85, lion.MeatCount(2));
        Assert.Equal(10, bed.C.speedLevel);
        Assert.Equal(8, lion.speedPayButtonIndex);
        Assert.Equal("Lvl. Max", bed.C.speedLevelText!.text);
    }

    /// <summary>
    /// The amount added is six times the capacity: 3 gives 18 and 5 gives 30, on top of the 4
    /// already owned.
    /// </summary>
    [Theory]
    [InlineData(Animal.Lion, 3, 18)]
    [InlineData(Animal.Lion, 5, 30)]
    [InlineData(Animal.Croc, 3, 18)]
    [InlineData(Animal.Bear, 5, 30)]
    public void A_multiplied_zebra_delivery_adds_six_deliveries_more_and_leaves_the_stores(Animal animal, int capacity, int added)
    {
        var bed = new UpgradeBed(animal, p => p.SetInt(HuntBed.CapacityKeyOf(animal), capacity));
        // The bear keeps this delivery under kind 1, its type 2 meat; the others use kind 0.
        int kind = animal == Animal.Bear ? 1 : 0;
        bed.SetMeat(kind, 4);
        bed = bed.Open();
        var store = StoreOf(bed.S, kind, 4);
        var offer = bed.Obj(animal == Animal.Bear ? "MultipleZebraMeatCon" : "MultipleZebraMeatCon");
        // The offer is switched on first, so that finding it off afterwards shows that the call
        // closed it.
        offer.SetActive(true);

        Assert.True(bed.S.SendMessage(animal == Animal.Bear ? "AddMultipleMeatType2" : "AddMultipleZebraMeat"));

        Assert.Equal(4 + added, bed.S.MeatCount(kind));
        Assert.Equal(4 + added, bed.Prefs.GetInt(HuntBed.MeatKeyOf(animal, kind)));
        Assert.False(offer.activeSelf);
        Assert.Equal(4, store.pieces);
    }

    /// <summary>
    /// The check comes at 1.5 + 0.6 = 2.1 seconds. Had the second press restarted the delay, the
    /// popup would still be up until 3.5.
    /// </summary>
    [Fact]
    public void Two_presses_without_meat_show_the_popup_once_and_it_goes_two_seconds_after_the_first()
    {
        var bed = new UpgradeBed(Animal.Lion);
        var lion = (ZebraKindSensor)bed.S;
        lion.UpgradeSpeedWithMeatType1(2);
        bed.Engine.RunFor(1.5f);
        lion.UpgradeSpeedWithMeatType1(2);
        Assert.True(lion.notEnoughMeatPanel.activeSelf);
        bed.Engine.RunFor(0.6f);
        Assert.False(lion.notEnoughMeatPanel.activeSelf);
        Assert.False(lion.panelIsShowing);
    }
}

/// <summary>The scene check of the upgrade rows.</summary>
public sealed class UpgradeSceneCheckTests
{
    [Theory]
    [InlineData("capacityPayButtons", false)]
    [InlineData("strengthPayButtons", false)]
    [InlineData("strengthPayButtons", true)]
    public void A_row_with_the_wrong_number_of_pay_buttons_or_one_authored_shown_fails_the_load(string field, bool shown)
    {
        // The callback edits the lion scene while it is being built, before the load checks it;
        // other scenes are left alone.
        var game = new LevelGame(extra: (index, b) =>
        {
            if (index != Thornvey.Scenes.SceneCatalog.Lion) return;
            var player = b.Scene.AllObjects().First(o => o.name == "Player");
            HuntBed.Author(b, index, player, new Vector3(0, 0, 30));
            var s = b.Scene.AllObjects().Select(o => o.GetComponent<PlayerSecondSensorBase>()).First(c => c is not null)!;
            var list = field == "capacityPayButtons" ? s.capacityPayButtons : s.strengthPayButtons;
            // Showing button 2 keeps the count right, so each case breaks just one rule.
            if (shown) list[2].SetActive(true);
            else list.RemoveAt(list.Count - 1);
        });
        Assert.False(game.Engine.SceneManager.LoadNow(Thornvey.Scenes.SceneCatalog.Lion));
        // The refusal must name the faulty row, not merely fail for some other reason.
        Assert.Contains(game.Engine.SceneManager.LastLoadProblems, p => p.Contains(field));
    }
}
