/*
 * Checks how each animal's level manager takes, adds and saves power, and how its popups keep out
 * of each other's way. Most tests open a level through LevelGame, set the power, call one
 * operation and compare the live amount with the stored one, since some operations write the
 * preferences and others only count. The popup tests rely on somethingIsShowing, the flag that is
 * set while a popup is up and cleared when it goes.
 */
using Thornvey.Level;

namespace Thornvey.Tests.Level;

/// <summary>Power operations, the death cost, the power sound and the 2 s popups, per animal.</summary>
public class PowerLedgerTests
{
    /// <summary>
    /// A value that no case produces, put under the power key to tell "not written" from "written
    /// with the same amount".
    /// </summary>
    private const int Untouched = 12345;

    public static TheoryData<Animal, int, int, bool, int, bool> Gives
    {
        get
        {
            var d = new TheoryData<Animal, int, int, bool, int, bool>();
            foreach (var a in Enum.GetValues<Animal>())
            {
                // After the animal come the power held, the amount asked, the warning flag, the
                // power left and whether a loss is shown. Exactly 100 is enough for 100. A loss is
                // expected only when the flag is set and the power was really taken.
                d.Add(a, 100, 100, false, 0, false);
                d.Add(a, 250, 100, true, 150, true);
                d.Add(a, 99, 100, true, 99, false); // too little: nothing at all
            }
            return d;
        }
    }

    [Theory]
    [MemberData(nameof(Gives))]
    public void Giving_power_takes_it_only_when_there_is_enough(Animal animal, int power, int amount, bool warning, int left, bool powerLost)
    {
        var game = new LevelGame();
        var m = game.Open(animal);
        LevelGame.SetPower(m, power);
        // Set after SetPower, so the key holds the marker when the operation starts.
        game.Prefs.SetInt(m.PowerKey, Untouched);

        m.PlayerGivesPower(amount, warning);

        Assert.Equal(left, LevelGame.PowerOf(m));
        Assert.Equal(left.ToString(), m.powerAmountText.text);
        // A refused request must leave 12345 under the key; a granted one must store what is left,
        // such as 150.
        Assert.Equal(left == power ? Untouched : left, game.Prefs.GetInt(m.PowerKey));
        Assert.Equal(powerLost, LevelGame.PowerLost(m));
        Assert.False(m.noPowerPanel.activeSelf);
    }

    public static TheoryData<Animal, int, int, bool> Deaths
    {
        get
        {
            var d = new TheoryData<Animal, int, int, bool>();
            foreach (var a in Enum.GetValues<Animal>())
            {
                // The cost is 100 and must be covered in full: 99 stays 99, 100 drops to 0 and 250
                // to 150.
                d.Add(a, 99, 99, false);
                d.Add(a, 100, 0, true);
                d.Add(a, 250, 150, true);
            }
            return d;
        }
    }

    [Theory]
    [MemberData(nameof(Deaths))]
    public void Restart_after_death_takes_the_death_cost_only_when_the_level_has_it(Animal animal, int power, int left, bool powerLost)
    {
        var game = new LevelGame();
        var m = game.Open(animal);
        LevelGame.SetPower(m, power);
        // Puts the level in a stopped state, so the checks below prove that the reset starts it
        // again and brings the joystick back.
        m.gameIsRunning = false;
        m.joystickCanvas.SetActive(false);

        m.ResetTheGame();

        Assert.True(m.gameIsRunning);
        Assert.True(m.joystickCanvas.activeSelf);
        Assert.Equal(left, LevelGame.PowerOf(m));
        Assert.Equal(left, game.Prefs.GetInt(m.PowerKey));
        Assert.Equal(powerLost, LevelGame.PowerLost(m));
    }

    [Theory]
    [InlineData(Animal.Lion, "AddFiveToPowerAmount")]
    [InlineData(Animal.Croc, "AddFiveToPowerAmount")]
    [InlineData(Animal.Bear, "AddTwoToPowerAmount")]
    public void Power_steps_count_up_without_saving_until_the_run_saves(Animal animal, string twoStep)
    {
        var game = new LevelGame();
        var m = game.Open(animal);
        LevelGame.SetPower(m, 10);

        m.AddOneToPowerAmount();
        // The step's name differs per animal, so it is sent by name, and a true result shows that
        // it was found. Either name adds 2 here: 10 + 1 + 2 = 13, while the stored amount stays
        // 10.
        Assert.True(m.SendMessage(twoStep));
        Assert.Equal(13, LevelGame.PowerOf(m));
        Assert.Equal("13", m.powerAmountText.text);
        Assert.Equal(10, game.Prefs.GetInt(m.PowerKey));

        m.SavePower();
        Assert.Equal(13, game.Prefs.GetInt(m.PowerKey));
        // Unlike the steps, this writes the key by itself: 13 + 500 = 513. The preferences are
        // still dirty afterwards.
        m.PlayerRecivePower(500);
        Assert.Equal(513, game.Prefs.GetInt(m.PowerKey));
        Assert.True(game.Prefs.IsDirty);
    }

    [Fact]
    public void Power_sound_plays_on_the_first_step_then_about_every_tenth_of_a_second_of_frames()
    {
        var game = new LevelGame();
        var m = game.Open(Animal.Lion);
        // Counted from here, so sounds played while the level opened do not matter.
        int played = m.audioSource.OneShotCount;
        // The twelfth step falls about 0.18 s after the first: late enough for a second clip, too
        // early for a third.
        for (int i = 0; i < 12; i++)
        {
            m.AddOneToPowerAmount();
            game.Engine.RunFrames(1);
        }
        // 1/60 s per call: the clip at the first step and once more about 0.1 s later.
        Assert.Equal(played + 2, m.audioSource.OneShotCount);
        Assert.Equal("power", game.Engine.Services.Audio.LastClip);
    }

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    [InlineData(Animal.Bear)]
    public void A_popup_request_while_one_shows_is_dropped_and_does_not_extend_it(Animal animal)
    {
        var game = new LevelGame();
        var m = game.Open(animal);

        m.StartCoroutine(m.NoPowerPanelAppear());
        Assert.True(m.noPowerPanel.activeSelf);
        Assert.True(m.somethingIsShowing);
        game.Engine.RunFor(1f);
        m.StartCoroutine(m.NoPowerPanelAppear());
        // At 1.9 s the first popup is still up and at 2.1 s it is gone. Had the second request
        // restarted the time, it would stay until 3 s.
        game.Engine.RunFor(0.9f);
        Assert.True(m.noPowerPanel.activeSelf);
        game.Engine.RunFor(0.2f);
        Assert.False(m.noPowerPanel.activeSelf); // 2 s after the first request, not the second
        Assert.False(m.somethingIsShowing);

        // With the flag cleared, a new request must work again.
        m.StartCoroutine(m.NoPowerPanelAppear());
        Assert.True(m.noPowerPanel.activeSelf);
    }

    [Theory]
    [InlineData(Animal.Lion, "NeedsCrocPowerPanelInButton", "NeedsCrocPowerPanel")]
    [InlineData(Animal.Croc, "NeedsLionPowerPanelInButton", "NeedsLionPowerPanel")]
    public void The_other_levels_power_popup_shares_the_guard(Animal animal, string button, string panel)
    {
        var game = new LevelGame();
        var m = game.Open(animal);
        // The guard is tried both ways: first the no-power popup blocks the button's panel, then,
        // once 2.1 s have cleared it, the button's panel blocks the no-power popup.
        m.StartCoroutine(m.NoPowerPanelAppear());
        m.SendMessage(button);
        Assert.False(game.Obj(panel).activeSelf);
        game.Engine.RunFor(2.1f);
        m.SendMessage(button);
        Assert.True(game.Obj(panel).activeSelf);
        m.StartCoroutine(m.NoPowerPanelAppear());
        Assert.False(m.noPowerPanel.activeSelf);
    }

    [Theory]
    [InlineData(Animal.Lion, false)]
    [InlineData(Animal.Croc, true)]
    [InlineData(Animal.Bear, true)]
    public void Coming_soon_is_guarded_only_in_the_lion_level(Animal animal, bool showsOverAnother)
    {
        var game = new LevelGame();
        var m = game.Open(animal);
        // With this popup up, the lion's coming-soon panel stays hidden, while the crocodile's and
        // the bear's open over it. In either case both must be gone and the flag cleared after 2.1
        // s.
        m.StartCoroutine(m.NoPowerPanelAppear());
        m.ComingSoonPanelInButton();
        Assert.Equal(showsOverAnother, m.comingSoonPanel.activeSelf);
        game.Engine.RunFor(2.1f);
        Assert.False(m.comingSoonPanel.activeSelf);
        Assert.False(m.somethingIsShowing);
    }
}
