/*
 * Exercises the gem shop, the credits that one level leaves for its sister level, the XP bar and
 * the flying gem, in real scenes over one profile store. A purchase in the lion level adds a
 * credit under the crocodile's key, and the other way round; the sister level shows it as a claim
 * when it loads. Returning rewrites only the power, extension and shrine keys of its own animal,
 * so credits and gems survive a change of level within a test. Text, fields and stored values are
 * checked together because they have to agree.
 */
using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Tests.Level.Extension;

/// <summary>The shop, the sister levels' claims, XP and the flying gem in the game's own scenes.</summary>
public class ShopTests
{
    /// <summary>
    /// Each row pairs a purchase with its price in gems; the method goes by name because the test
    /// calls it through SendMessage.
    /// </summary>
    public static TheoryData<Animal, string, int> Buys => new()
    {
        { Animal.Lion, nameof(LevelManagerBase.PlayerBuysMeatTypeA), 3 },
        { Animal.Croc, nameof(LevelManagerBase.PlayerBuysMeatTypeB), 6 },
        { Animal.Bear, nameof(LevelManagerBase.PlayerBuysPower), 8 },
    };

    [Theory]
    [MemberData(nameof(Buys))]
    public void The_exact_price_buys_and_one_gem_less_shows_the_popup_and_changes_nothing(Animal a, string buy, int price)
    {
        using var g = new RealLevel();
        var m = g.Returning(a, 0, 10, p => p.SetInt(LevelManagerBase.GemKey, price - 1));
        // Taking power and meat together lets one comparison serve all the purchases, whichever of
        // these values they change.
        var before = (LevelGame.PowerOf(m), g.Sensor.MeatCount(0), g.Sensor.MeatCount(2));
        m.SendMessage(buy);
        g.Frames(1);
        Assert.True(m.noGemPanel.activeSelf);
        Assert.Equal(price - 1, m.gemAmount);
        Assert.Equal(before, (LevelGame.PowerOf(m), g.Sensor.MeatCount(0), g.Sensor.MeatCount(2)));
        // 150 frames are 2.5 s, by which time the popup has closed without a click.
        g.Frames(150);
        Assert.False(m.noGemPanel.activeSelf);

        // One more gem makes the exact price, so the purchase has to leave 0.
        m.ChangeGemAmount(1);
        m.SendMessage(buy);
        g.Frames(1);
        Assert.Equal(0, m.gemAmount);
        Assert.Equal("0", m.gemAmountText.text);
        Assert.False(m.noGemPanel.activeSelf);
        Assert.NotEqual(before, (LevelGame.PowerOf(m), g.Sensor.MeatCount(0), g.Sensor.MeatCount(2)));
    }

    [Fact]
    public void Power_bought_for_the_lion_waits_as_a_claim_in_the_crocodile_level()
    {
        using var g = new RealLevel();
        var lion = g.Returning(Animal.Lion, 0, 10, p => p.SetInt(LevelManagerBase.GemKey, 16));
        lion.PlayerBuysPower();
        lion.PlayerBuysPower();
        // Sixteen gems pay for two purchases of 1200 power: 10 + 2 × 1200 = 2410. The sister's
        // credit grows by the same 2400.
        Assert.Equal(2410, LevelGame.PowerOf(lion));
        Assert.Equal(2400, g.Prefs.GetInt("addingPowerCroc"));

        var croc = g.Returning(Animal.Croc, 0, 100);
        Assert.True(croc.claimPowerButton.activeSelf);
        Assert.Equal("+2400", croc.addingPowerText.text);
        croc.ClaimAddingPower();
        g.Frames(1);
        Assert.Equal(2500, LevelGame.PowerOf(croc));
        // The credit is cleared in the store along with the gain, 100 + 2400 = 2500, so the next
        // load cannot offer it again.
        Assert.Equal(0, g.OnDisk("addingPowerCroc"));
        Assert.Equal(2500, g.OnDisk("PowerAmountCroc"));

        var again = g.Load(Animal.Croc);
        Assert.False(again.claimPowerButton.activeSelf);
    }

    [Fact]
    public void A_crocodile_purchase_credits_the_lion_and_adds_to_a_waiting_credit()
    {
        using var g = new RealLevel();
        var croc = g.Returning(Animal.Croc, 0, 10, p =>
        {
            p.SetInt(LevelManagerBase.GemKey, 8);
            p.SetInt("addingPowerLion", 300);
        });
        croc.PlayerBuysPower();
        // The new 1200 is added to the waiting 300 instead of replacing it.
        Assert.Equal(1500, g.Prefs.GetInt("addingPowerLion"));
        // The buyer's own credit may exist as a key but must not hold a positive amount.
        Assert.False(g.Prefs.HasKey("addingPowerCroc") && g.Prefs.GetInt("addingPowerCroc") > 0);
    }

    [Fact]
    public void A_meat_pack_adds_to_every_count_and_is_claimed_in_the_sister_level()
    {
        using var g = new RealLevel();
        var lion = g.Returning(Animal.Lion, 0, 10, p =>
        {
            p.SetInt(LevelManagerBase.GemKey, 3);
            p.SetInt("MeatCountZebra", 2);
        });
        lion.PlayerBuysMeatTypeA();
        var sensor = g.Sensor;
        // The pack adds 15 to each of the three counts, so the stored 2 becomes 17 and the empty
        // ones 15.
        Assert.Equal(new[] { 17, 15, 15 }, new[] { sensor.MeatCount(0), sensor.MeatCount(1), sensor.MeatCount(2) });
        Assert.Equal(15, g.Prefs.GetInt("MeatCountOstrich"));
        Assert.Equal(15, g.Prefs.GetInt("addingMeatAcroc"));

        g.Returning(Animal.Croc, 0, 10);
        var croc = (PlayerSecondSensorCroc)g.Sensor;
        Assert.True(croc.claimMeatAbutton.activeSelf);
        Assert.Equal("+15", croc.addingMeatAtext.text);
        // The click runs what the scene has bound to the button, so the binding is tested along
        // with the claim.
        croc.claimMeatAbutton.GetComponent<Button>()!.Click();
        g.Frames(1);
        Assert.False(croc.claimMeatAbutton.activeSelf);
        Assert.Equal(15, croc.meatCountBuffaloCroc);
        Assert.Equal(0, g.OnDisk("addingMeatAcroc"));
        Assert.Equal(15, g.OnDisk("MeatCountZebraCroc"));
    }

    /// <summary>
    /// At level 1 the bar holds 100: 95 + 5 fills it, giving level 2 with 0 XP, while 90 + 5 only
    /// moves it. Level 10 is the last, so 1195 + 5 stays at a full 1200.
    /// </summary>
    [Theory]
    [InlineData(Animal.Lion, 1, 95, 2, 0)]
    [InlineData(Animal.Croc, 1, 90, 1, 95)]
    [InlineData(Animal.Lion, 10, 1195, 10, 1200)]
    public void Five_xp_fill_the_bar_and_a_full_bar_raises_the_level_up_to_the_last(Animal a, int level, int xp, int newLevel, int newXp)
    {
        using var g = new RealLevel();
        string who = a == Animal.Lion ? "Lion" : "Croc";
        var m = (ProfileLevelManager)g.Returning(a, 0, 10, p =>
        {
            p.SetInt("profileLevel" + who, level);
            p.SetInt("xpAmount" + who, xp);
        });
        m.AddFiveToXP();
        g.Frames(1);
        Assert.Equal(newLevel, g.OnDisk("profileLevel" + who) ?? level);
        Assert.Equal(newXp, g.OnDisk("xpAmount" + who));
        Assert.Equal(newXp + "/" + m.currentMaxXP, m.xpAmountText.text);
        // Icons are indexed from level - 1, and the old one goes off only if the level rose.
        Assert.Equal(newLevel > level, !m.profileIcons[level - 1].activeSelf);
        Assert.True(m.profileIcons[newLevel - 1].activeSelf);
        if (newLevel > level) Assert.Equal("level " + newLevel, m.profileLevelText.text);
    }

    [Fact]
    public void A_mission_reward_sends_xp_icons_that_fill_the_bar()
    {
        using var g = new RealLevel();
        var m = (GameManager)g.Returning(Animal.Lion, 0, 10, p => { p.SetInt("profileLevelLion", 1); p.SetInt("xpAmountLion", 0); });
        m.EnableXPicons(3);
        Assert.All(m.xpIcons, i => Assert.True(i.activeSelf));
        g.RunUntil(() => m.xpIcons.All(i => !i.activeSelf), 5f, what: "the icons' arrival");
        // Three icons bring 5 XP each, and 15 of the first level's 100 fill 0.15 of the bar.
        Assert.Equal(15, m.xpAmountLion);
        Assert.Equal(0.15f, m.xpLine.fillAmount, 3);
    }

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Bear)]
    public void The_flying_gem_lands_on_the_counter_after_its_wait_and_restarts_when_sent_again(Animal a)
    {
        using var g = new RealLevel();
        var m = g.Returning(a, 0, 10);
        var gem = m.gemIcon!;
        var start = gem.GetComponent<Image>()!.anchoredPosition;
        m.CreateGem();
        // After 110 frames, about 1.8 s, the gem still waits; at 130, about 2.2 s, it has left its
        // place.
        g.Frames(110);
        Assert.Equal(start, gem.GetComponent<Image>()!.anchoredPosition);
        g.Frames(20);
        Assert.NotEqual(start, gem.GetComponent<Image>()!.anchoredPosition);
        // Hidden in mid-flight and sent again, the gem has to start from its first place, not from
        // where it stopped.
        gem.SetActive(false);
        m.CreateGem();
        g.Frames(1);
        Assert.Equal(start, gem.GetComponent<Image>()!.anchoredPosition);

        g.RunUntil(() => !gem.activeSelf, 8f, what: "the gem's arrival");
        // Two sends but one arrival: the flight cut short must not pay a gem as well.
        Assert.Equal(1, m.gemAmount);
        Assert.Equal("1", m.gemAmountText.text);
    }

    [Fact]
    public void Each_mission_reward_button_also_sends_a_gem_and_three_xp_icons()
    {
        using var g = new RealLevel();
        var m = (GameManagerCroc)g.Returning(Animal.Croc, 0, 10);
        var button = m.taskbarManagerCroc!.taskRewards[0].GetComponentInChildren<Button>(includeInactive: true)!;
        // The bindings are read as data, without a click; the argument 3 is the number of XP
        // icons, worth 15 XP.
        Assert.Contains(button.onClick.bindings, b => b.method == nameof(LevelManagerBase.CreateGem));
        Assert.Contains(button.onClick.bindings, b => b.method == nameof(ProfileLevelManager.EnableXPicons) && b.intArgument == 3);
        Assert.Contains(button.onClick.bindings, b => b.method == nameof(MissionChain.EnableTask));
    }
}
