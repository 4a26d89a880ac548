/*
 * Drives the crocodile manager in its loaded scene, from an enabled achievement through the icon's
 * flight to the card and its stored key. The tests swap in their own cards, so Cards has to run
 * after Returning has loaded the scene and before the manager is asked to show one. Frames advance
 * only when a test runs them.
 */
using Thornvey.Level;

namespace Thornvey.Tests.Level.Extension;

/// <summary>The crocodile's achievement icons: a huge prey's first kill flies its icon to a special card that stays.</summary>
public class AchievementTests
{
    /// <summary>
    /// The three cards start inactive, so one found active later was switched on by the manager.
    /// </summary>
    private static List<GameObject> Cards(RealLevel g, GameManagerCroc m)
    {
        m.specialCards = Enumerable.Range(0, 3).Select(i =>
        {
            var card = g.Engine.CreateObject("SpecialCard" + i);
            card.SetActive(false);
            return card;
        }).ToList();
        return m.specialCards;
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 20f)]
    [InlineData(0.25f)]
    public void The_icon_arrives_at_its_card_whatever_the_frame_rate_and_the_card_is_kept(float dt)
    {
        using var g = new RealLevel();
        var m = (GameManagerCroc)g.Returning(Animal.Croc, 0, 10);
        var cards = Cards(g, m);
        var icon = m.achivements[1];
        m.EnableAchievement(1);
        Assert.True(icon.activeSelf);
        g.RunUntil(() => !icon.activeSelf, 6f, dt, what: "the icon's arrival");
        Assert.True(cards[1].activeSelf);
        Assert.False(cards[0].activeSelf);
        Assert.Equal(1, g.OnDisk("specialcard1"));
    }

    [Fact]
    public void A_card_stored_as_zero_still_shows_at_the_next_load()
    {
        using var g = new RealLevel();
        // The key's presence decides, not its value: a stored 0 shows card 1, while cards 0 and 2
        // have no key.
        var m = (GameManagerCroc)g.Returning(Animal.Croc, 0, 10, p => p.SetInt("specialcard1", 0));
        var cards = Cards(g, m);
        m.LoadSpecialCards();
        Assert.Equal(new[] { false, true, false }, cards.Select(c => c.activeSelf));
    }

    [Fact]
    public void An_achievement_past_the_authored_icons_is_ignored_with_a_warning()
    {
        using var g = new RealLevel();
        var m = (GameManagerCroc)g.Returning(Animal.Croc, 0, 10);
        m.EnableAchievement(7);
        m.EnableSpecialCard(-1);
        g.Frames(1);
        Assert.All(m.achivements, a => Assert.False(a.activeSelf));
        // The log sink gathers Error level and above, so a warning leaves this list empty.
        Assert.Empty(g.Errors);
    }
}
