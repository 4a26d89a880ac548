/*
 * Checks when the bear's manager opens its extension panel by itself, and when it holds it back.
 * Bear loads a returning player's scene, PutBear sets the distance from the haven, and the tests
 * then run frames of 1/60 s to either side of the five-second wait. Power, distance, the tutorial
 * flag, an attack and a running step are varied in turn. The last test covers the extension button
 * once no step is left.
 */
using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Tests.Level.Extension;

/// <summary>The bear's own extension offer: once the bear can pay, after 5 s without an attack near its haven.</summary>
public class BearOfferTests
{
    private static (RealLevel g, GameManagerBear m) Bear(int power = 200, bool tutorialDone = true)
    {
        var g = new RealLevel();
        // The tutorial state is given twice, in the store before the load and on the sensor after
        // it, so both agree.
        var m = (GameManagerBear)g.Returning(Animal.Bear, 0, power, p => p.SetInt(PlayerSecondSensorBear.MotherTutKey, tutorialDone ? 1 : 0));
        ((PlayerSecondSensorBear)g.Sensor).motherTutBear = tutorialDone;
        return (g, m);
    }

    private static void PutBear(RealLevel g, float fromHaven)
    {
        var haven = g.Sensor.haven.position;
        g.Obj("Player").transform.position = haven + new Vector3(fromHaven, 0, 0);
    }

    [Theory]
    [InlineData(10f, 200, true, true)]
    [InlineData(20f, 200, true, false)]
    [InlineData(10f, 149, true, false)]
    [InlineData(10f, 200, false, false)]
    public void The_offer_opens_after_five_seconds_near_the_haven_when_the_bear_can_pay(float distance, int power, bool tutorialDone, bool opens)
    {
        var (g, m) = Bear(power, tutorialDone);
        using var _ = g;
        PutBear(g, distance);
        m.CheckIfPowerIsEnoughToExtend();
        // 240 frames are 4 s, too early for any case; 70 more make 310 frames, about 5.2 s, just
        // past the wait.
        g.Frames(4 * 60);
        Assert.False(m.extensionPanel!.activeSelf);
        g.Frames(70);
        Assert.Equal(opens, m.extensionPanel.activeSelf);
        Assert.Equal(opens, m.shrineHandTut!.activeSelf);
    }

    [Fact]
    public void The_scene_checks_every_second_and_offers_once_per_step_and_load()
    {
        var (g, m) = Bear();
        using var _ = g;
        PutBear(g, 5f);
        Assert.True(m.IsInvoking(nameof(GameManagerBear.CheckIfPowerIsEnoughToExtend)));
        // Seven seconds leave room for the repeating check to come round before the five-second
        // wait begins.
        g.Frames(7 * 60);
        Assert.True(m.extensionPanel!.activeSelf);

        m.extensionPanel.SetActive(false);
        g.Frames(10 * 60);
        Assert.False(m.extensionPanel.activeSelf);

        // The offer was spent for the earlier load, so only a fresh load may bring it back at the
        // same extension level.
        var again = (GameManagerBear)g.Load(Animal.Bear);
        ((PlayerSecondSensorBear)g.Sensor).motherTutBear = true;
        PutBear(g, 5f);
        g.Frames(7 * 60);
        Assert.True(again.extensionPanel!.activeSelf);
    }

    [Fact]
    public void An_attack_puts_the_offer_off_for_another_five_seconds()
    {
        var (g, m) = Bear();
        using var _ = g;
        PutBear(g, 5f);
        m.CheckIfPowerIsEnoughToExtend();
        g.Frames(4 * 60);
        // The reset comes at 4 s, so at 8 s only 4 s have counted and the panel must still be
        // closed.
        m.ResetShowExtensionPanelTime();
        g.Frames(4 * 60);
        Assert.False(m.extensionPanel!.activeSelf);
        g.Frames(70);
        Assert.True(m.extensionPanel.activeSelf);
    }

    [Fact]
    public void The_offer_does_not_open_during_a_step()
    {
        var (g, m) = Bear(power: 800);
        using var _ = g;
        PutBear(g, 5f);
        m.CheckIfPowerIsEnoughToExtend();
        g.Frames(60);
        m.ExtendMap();
        // The wait is 1 s old when the step starts, and six more seconds carry it past five while
        // the step still runs.
        g.Frames(6 * 60);
        Assert.True(m.StepIsRunning);
        Assert.False(m.extensionPanel!.activeSelf);
        Assert.False(m.shrineHandTut!.activeSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_third_step_paid_or_rewarded_hides_the_extension_button(bool paid)
    {
        using var g = new RealLevel();
        var m = (GameManagerBear)g.Returning(Animal.Bear, 2, 600);
        Assert.True(m.extendMapButton!.activeSelf);
        // Both ways of taking the step lead from level 2 to 3, the last, so each has to hide the
        // button.
        if (paid) m.ExtendMap(); else m.ExtendWithReward();
        g.Frames(1);
        Assert.False(m.extendMapButton.activeSelf);
    }
}
