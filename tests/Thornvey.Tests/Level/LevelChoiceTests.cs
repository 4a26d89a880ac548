/*
 * Plays the level chooser and the boot scene through their buttons, trigger zones and saved
 * preferences. Paying 2000 power or watching an ad sets a level's flag and swaps its pay buttons
 * for the play button; opening a second game on the same profile folder shows that the flag was
 * really stored. Choosing a level saves its build index and loads that scene, and boot later reads
 * the index back, falling to scene one if it names no level. The ad runtime is static state, so
 * the class belongs to the Ads collection and Dispose resets it after each test.
 */
using Thornvey.Ads.Publisher;
using Thornvey.Platform.Ads;
using Thornvey.Level;
using Thornvey.Scenes;

namespace Thornvey.Tests.Level;

/// <summary>Buying and choosing levels, the chooser zone, and the boot scene.</summary>
[Collection("Ads")]
public class LevelChoiceTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance for each test, so this holds only the folders of
    /// the test that is ending.
    /// </summary>
    private readonly List<string> folders = new();

    public void Dispose()
    {
        AdRuntime.Reset();
        // A folder that is still in use raises an IOException, which is ignored so that cleaning
        // up cannot fail a passed test or keep the other folders from being deleted.
        foreach (var f in folders) try { Directory.Delete(f, true); } catch (IOException) { }
    }

    /// <summary>
    /// Registers the folder for deletion. Tests pass the same path to two games to see what the
    /// first one left on disk.
    /// </summary>
    private string Profile()
    {
        var f = LevelGame.NewProfile();
        folders.Add(f);
        return f;
    }

    /// <summary>
    /// The button fields are looked up by name on the manager's run-time type, because they differ
    /// between the levels' managers. The name must be that of a public field, or the lookup gives
    /// null and the test fails.
    /// </summary>
    private static GameObject Field(LevelManagerBase m, string name)
        => (GameObject)m.GetType().GetField(name)!.GetValue(m)!;

    /// <summary>
    /// Each row gives the level being played, the button to press, the fields for its pay and play
    /// buttons, and the key that marks the other level as bought.
    /// </summary>
    public static TheoryData<Animal, string, string, string, string> Purchases => new()
    {
        { Animal.Lion, "BuyCrocButton", "crocPayButtons", "crocPlayButton", LevelManagerBase.CrocLevelKey },
        { Animal.Lion, "BuyBearButton", "bearPayButtons", "bearPlayButton", LevelManagerBase.BearLevelKey },
        { Animal.Croc, "BuyLionButton", "lionPayButtons", "lionPlayButton", LevelManagerBase.LionLevelKey },
        { Animal.Croc, "BuyBearButton", "bearPayButtons", "bearPlayButton", LevelManagerBase.BearLevelKey },
    };

    /// <summary>
    /// A level for sale shows only its price in the chooser: two alike "2000 power" buttons stood side by side, and a
    /// player told to buy the lion level could not tell which was the lion's.
    /// </summary>
    [Theory]
    [InlineData(Animal.Croc, "BuyLionButton", "Lion")]
    [InlineData(Animal.Croc, "BuyBearButton", "Bear")]
    [InlineData(Animal.Lion, "BuyCrocButton", "Crocodile")]
    [InlineData(Animal.Lion, "BuyBearButton", "Bear")]
    public void The_pay_buttons_name_their_level(Animal level, string button, string animal)
    {
        var game = new LevelGame();
        game.Open(level);
        var label = game.Obj(button).GetComponentInChildren<Text>(includeInactive: true)!.text;
        Assert.Contains(animal, label);
        Assert.Contains("2000 power", label);
    }

    [Theory]
    [MemberData(nameof(Purchases))]
    public void Too_little_power_shows_the_popup_and_changes_nothing(Animal animal, string button, string pay, string play, string flag)
    {
        var game = new LevelGame();
        var m = game.Open(animal);
        // One short of the price, the highest amount that must still be refused.
        LevelGame.SetPower(m, 1999);
        game.Obj(button).GetComponent<Button>()!.Click();

        Assert.True(m.noPowerPanel.activeSelf);
        Assert.Equal(1999, LevelGame.PowerOf(m));
        // Checks for the key and not its value, so a refusal that wrote a 0 would also fail.
        Assert.False(game.Prefs.HasKey(flag));
        Assert.True(Field(m, pay).activeSelf);
        Assert.False(Field(m, play).activeSelf);
    }

    [Theory]
    [MemberData(nameof(Purchases))]
    public void Paying_2000_opens_the_level_for_good(Animal animal, string button, string pay, string play, string flag)
    {
        string profile = Profile();
        var game = new LevelGame(profile);
        var m = game.Open(animal);
        // Exactly the price must be enough: 2000 - 2000 leaves 0, and no popup shows.
        LevelGame.SetPower(m, 2000);
        game.Obj(button).GetComponent<Button>()!.Click();

        Assert.Equal(0, LevelGame.PowerOf(m));
        Assert.False(Field(m, pay).activeSelf);
        Assert.True(Field(m, play).activeSelf);
        Assert.False(m.noPowerPanel.activeSelf);
        // One frame passes before the profile is opened again. The ad test below runs none there,
        // as its flag must be saved at once.
        game.Engine.RunFrames(1);

        var next = new LevelGame(profile).Open(animal);
        Assert.Equal(1, next.Engine.Prefs.GetInt(flag));
        Assert.Equal(0, LevelGame.PowerOf(next));
        Assert.True(Field(next, play).activeSelf);
        Assert.False(Field(next, pay).activeSelf);
    }

    [Theory]
    [InlineData(Animal.Lion, "CrocRewardButton", "crocPayButtons", "crocPlayButton", LevelManagerBase.CrocLevelKey)]
    [InlineData(Animal.Croc, "BearRewardButton", "bearPayButtons", "bearPlayButton", LevelManagerBase.BearLevelKey)]
    public void A_watched_ad_opens_the_level_and_is_saved_at_once(Animal animal, string button, string pay, string play, string flag)
    {
        string profile = Profile();
        var game = new LevelGame(profile);
        var m = game.Open(animal);
        // Kept for comparison, since a level opened by an ad must cost no power.
        int power = LevelGame.PowerOf(m);
        var ads = game.EnableRewardedAds();

        game.Obj(button).GetComponent<Button>()!.Click();
        Assert.True(Field(m, pay).activeSelf); // nothing before the reward
        game.EndAd(ads, watched: true);

        Assert.False(Field(m, pay).activeSelf);
        Assert.True(Field(m, play).activeSelf);
        Assert.Equal(power, LevelGame.PowerOf(m));
        Assert.Equal(1, new LevelGame(profile).Engine.Prefs.GetInt(flag));
    }

    [Fact]
    public void An_ad_closed_early_leaves_the_pay_buttons()
    {
        var game = new LevelGame();
        var m = (GameManager)game.Open(Animal.Lion);
        var ads = game.EnableRewardedAds();
        game.Obj("CrocRewardButton").GetComponent<Button>()!.Click();
        game.EndAd(ads, watched: false);
        Assert.True(m.crocPayButtons.activeSelf);
        Assert.False(game.Prefs.HasKey(LevelManagerBase.CrocLevelKey));
    }

    /// <summary>
    /// The croc's manager names its method differently, so the method is passed as text and called
    /// through SendMessage.
    /// </summary>
    public static TheoryData<Animal, string, int> Choices => new()
    {
        { Animal.Lion, "ChooseLevel", SceneCatalog.Bear },
        { Animal.Croc, "ChooseLevelLevel", SceneCatalog.Lion },
        { Animal.Bear, "ChooseLevel", SceneCatalog.CrocMain },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void Choosing_another_level_stores_it_and_loads_it_and_the_current_one_does_nothing(Animal animal, string method, int other)
    {
        var game = new LevelGame();
        var m = game.Open(animal);
        Assert.Equal(LevelGame.SceneOf(animal), m.currentLevel);

        // The result says only that the call arrived: it is true here as well, although choosing
        // the current level stores and loads nothing.
        Assert.True(m.SendMessage(method, LevelGame.SceneOf(animal)));
        Assert.False(game.Prefs.HasKey(LevelManagerBase.LevelNumberKey));
        Assert.False(game.Engine.SceneManager.HasPendingLoad);

        Assert.True(m.SendMessage(method, other));
        Assert.Equal(other, game.Prefs.GetInt(LevelManagerBase.LevelNumberKey));
        // The choice is set but not yet written at this point, and the scene change is still
        // pending until the next frame.
        Assert.True(game.Prefs.IsDirty);
        game.Engine.RunFrames(1);
        Assert.Equal(other, game.Engine.SceneManager.ActiveBuildIndex);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(SceneCatalog.Boot)]
    [InlineData(SceneCatalog.CrocSide)]
    public void Choosing_a_scene_that_is_not_a_level_is_refused(int index)
    {
        var game = new LevelGame();
        var m = (GameManager)game.Open(Animal.Lion);
        // Neither index may be stored, or the next boot would find a level number it cannot open.
        // The refusal has to appear as an error that names the index.
        m.ChooseLevel(index);
        Assert.False(game.Prefs.HasKey(LevelManagerBase.LevelNumberKey));
        Assert.False(game.Engine.SceneManager.HasPendingLoad);
        Assert.Contains(game.Errors, e => e.Contains($"build index {index} is not a level scene"));
    }

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    [InlineData(Animal.Bear)]
    public void Chooser_shows_while_the_player_stands_in_the_zone(Animal animal)
    {
        var game = new LevelGame();
        game.Open(animal);
        var zone = game.Find<AnimalChoser>();
        // Switched on first, so that the last check shows the exit turning it off.
        zone.handTut.SetActive(true);

        zone.CallTriggerEnter(game.Attacker("Untagged"));
        Assert.False(zone.animalChoserButton.activeSelf);
        zone.CallTriggerEnter(game.Attacker());
        Assert.True(zone.animalChoserButton.activeSelf);
        // An untagged object leaving must not close the chooser while the player is still inside.
        zone.CallTriggerExit(game.Attacker("Untagged"));
        Assert.True(zone.animalChoserButton.activeSelf);
        zone.CallTriggerExit(game.Attacker());
        Assert.False(zone.animalChoserButton.activeSelf);
        Assert.False(zone.handTut.activeSelf);
    }

    /// <summary>
    /// Null stands for a first start with no stored key. Besides numbers outside 1 to 3, one row
    /// stores text where a number belongs.
    /// </summary>
    public static TheoryData<string?, int> Boots => new()
    {
        { null, 1 }, { "1", 1 }, { "2", 2 }, { "3", 3 }, { "0", 1 }, { "4", 1 }, { "-3", 1 }, { "99", 1 }, { "two", 1 },
    };

    [Theory]
    [MemberData(nameof(Boots))]
    public void Boot_opens_the_stored_level_or_scene_one(string? stored, int opened)
    {
        var game = new LevelGame();
        // Numbers are stored as ints and other text as a string. Null fails to parse and is then
        // skipped, so no key is written.
        if (int.TryParse(stored, out int n)) game.Prefs.SetInt(LevelManagerBase.LevelNumberKey, n);
        else if (stored is not null) game.Prefs.SetString(LevelManagerBase.LevelNumberKey, stored);
        // Starts at 1, so the 0 checked below can only come from the boot scene's own reset.
        game.Prefs.SetInt(FirstSceneManager.AdCountKey, 1);

        Assert.True(game.Engine.Start(SceneCatalog.Boot));
        game.Engine.RunFrames(1);

        Assert.Equal(opened, game.Engine.SceneManager.ActiveBuildIndex);
        // Boot writes back the level it opened, so a bad or missing number is replaced by 1.
        Assert.Equal(opened, game.Prefs.GetInt(LevelManagerBase.LevelNumberKey));
        Assert.Equal(0, game.Prefs.GetInt(FirstSceneManager.AdCountKey));
        // A warning is due only when something was stored and a different level opened: "4" opens
        // 1 and warns, while a missing key opens 1 silently.
        bool invalid = stored is not null && opened.ToString() != stored;
        Assert.Equal(invalid, game.Warnings.Any(w => w.Contains("is not a level scene")));
        Assert.Empty(game.Errors);
    }
}
