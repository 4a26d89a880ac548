/*
 * Follows a breeding through the real scenes: paying or taking the reward, the pair's walk to the
 * hide place, the birth, the newborn's walk to the meat place and the return of control.
 * FamilyGame loads a scene and gives access to its manager, player, mate and saved values. The
 * tests start a breeding through the manager and then run frames until a condition holds or a time
 * limit passes. Where the mate matters, MateAsleep is called before the breeding starts.
 */
using Thornvey.Creatures.Family;
using Thornvey.Level;
using Thornvey.Tests.Level;

namespace Thornvey.Tests.Creatures.Family;

/// <summary>Buying a breeding, the walk to the hide place, the birth and the hand-back, in the game's own scenes.</summary>
public class BreedingTests
{
    /// <summary>
    /// The last price stands twice to show that the ladder ends there: a fifth breeding costs as
    /// much as the fourth.
    /// </summary>
    public static TheoryData<Animal, int[]> Ladders => new()
    {
        { Animal.Lion, [50, 150, 250, 400, 400] },
        { Animal.Bear, [50, 150, 250, 400, 400] },
        { Animal.Croc, [50, 150, 350, 600, 600] },
    };

    [Theory]
    [MemberData(nameof(Ladders))]
    public void Each_paid_breeding_costs_the_next_step_of_the_ladder(Animal animal, int[] prices)
    {
        var game = new FamilyGame(animal);
        var m = game.Manager;
        for (int i = 0; i < prices.Length; i++)
        {
            // Filled up again each round so that every purchase can be paid; the five prices
            // together come to more than 1000.
            game.Power = 1000;
            Assert.Equal(prices[i], m.childCost);
            m.StartBreedingProcess();
            Assert.Equal(1000 - prices[i], game.Power);
            // The saved value is the next step, counted from 1: after the first purchase (i = 0)
            // it is 2, after the fifth it is 6.
            Assert.Equal(i + 2, game.Prefs.GetInt("ChildLevelCost" + game.Suffix));
        }
        Assert.Equal(prices[^1].ToString(), m.childCostText.text);
    }

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    public void A_rewarded_breeding_climbs_the_ladder_without_power_and_too_little_power_changes_nothing(Animal animal)
    {
        var game = new FamilyGame(animal);
        var m = game.Manager;
        // Ten short of the first price of 50, so paying must fail while the reward must not.
        game.Power = 40;
        // The panel is opened by hand here, not by standing at the bought place: its zone would close it.
        game.Engine.FindByName("BreedSensor")!.SetActive(false);
        m.breedPanel!.SetActive(true);
        m.StartBreedingProcess();
        game.Frames(1);
        Assert.Equal(40, game.Power);
        Assert.Equal(50, m.childCost);
        Assert.True(m.noPowerPanel.activeSelf);
        Assert.True(m.breedPanel.activeSelf);
        Assert.False(m.growingChild);

        // The reward skips the payment but still moves the price on from 50 to 150, closes the
        // panel and starts the breeding.
        m.StartBreedingProcessWithReward();
        Assert.Equal(40, game.Power);
        Assert.Equal(150, m.childCost);
        Assert.False(m.breedPanel.activeSelf);
        Assert.True(m.growingChild);
    }

    /// <summary>
    /// The steps must come in this order, and growingChild stays true from the start until the
    /// newborn is at the meat place. All that time the player runs by itself and the camera and
    /// sensor are given up.
    /// </summary>
    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Bear)]
    [InlineData(Animal.Croc)]
    public void A_breeding_walks_the_pair_to_the_hide_place_and_the_newborn_hands_control_back_at_the_meat_place(Animal animal)
    {
        var game = new FamilyGame(animal);
        var m = game.Manager;
        var mate = game.MateAsleep();
        var player = game.Player;
        m.StartBreedingProcessWithReward();

        Assert.True(m.growingChild);
        Assert.True(player.autoRun);
        Assert.False(game.Sensor._collider.enabled);
        Assert.True(game.Camera.notShowingPlayer);

        Assert.True(game.RunUntil(() => player.makingLoveParticle!.activeSelf, 30f), "the pair never met at the hide place");
        // The limit of 2.1 m fits the widest arrival distance, the crocodile's two metres, with a
        // little to spare.
        Assert.True(Vector3.Distance(player.transform.position, player.hidePlace!.position) < 2.1f);
        Assert.True(Vector3.Distance(mate.motherContainer.position, player.hidePlace.position) < 2.1f);
        Assert.Empty(game.Children);

        // Lets about 3 s pass at 60 frames a second before the wait for the child, which may take
        // up to 6 s more since the crocodile's has to hatch.
        game.Frames(3 * 60 + 5);
        Assert.True(game.RunUntil(() => game.Children.Count == 1, 6f), "no child was born (or hatched)");
        Assert.Equal(1, game.Prefs.GetInt("ChildCount" + game.Suffix));
        Assert.True(m.growingChild, "control came back before the newborn arrived");

        var child = game.Children[0];
        Assert.True(game.RunUntil(() => !m.growingChild, 60f), "the newborn never reached the meat place");
        Assert.False(player.autoRun);
        Assert.True(game.Sensor._collider.enabled);
        Assert.False(game.Camera.notShowingPlayer);
        Assert.True(child.eatingCanvas.activeSelf);
        // The child stops within remainTargetDistance of the place and not on it; 0.1 m allows for
        // the last step.
        Assert.True(Vector3.Distance(child.childContainer.position, m.waitForMeatPlace!.position) <= child.remainTargetDistance + 0.1f);
        Assert.True(child._collider!.enabled, "the only waiting child must listen for meat");
        Assert.Equal(150, m.childCost);

        // Control returns before the mate is home, so her way back is waited for separately.
        Assert.True(game.RunUntil(() => mate.isAsleep, 30f), "the mate never went back to sleep");
        Assert.True(Vector3.Distance(mate.motherContainer.position, mate.breedPlace.position) <= 1.01f);
        Assert.True(MathX.Angle(mate.motherContainer.rotation, MathX.Euler(0, 180, 0)) <= 2.01f);
        // A coroutine that fails may only leave a line in the log, so the whole run must be free
        // of errors.
        Assert.Empty(game.Lines.Where(l => l.Level >= LogLevel.Error).Select(l => l.Message));
    }

    [Fact]
    public void A_mate_that_cannot_walk_is_put_at_the_hide_place_and_the_birth_still_comes()
    {
        var game = new FamilyGame(Animal.Lion);
        var mate = game.MateAsleep();
        game.Manager.StartBreedingProcessWithReward();
        // Both speeds are set to 0, so she stands still whichever of them the walk uses.
        mate.agent.speed = 0f;
        mate.walkSpeed = 0f;
        // The meeting can come only once the walk's time limit has run out; 2 s are added for what
        // follows it.
        Assert.True(game.RunUntil(() => game.Player.makingLoveParticle!.activeSelf, PlayerMovementLimit + 2f));
        // She could not have walked here, so being this close shows that she was put at the place.
        Assert.True(Vector3.Distance(mate.motherContainer.position, game.Player.hidePlace!.position) < 1f);
    }

    private const float PlayerMovementLimit = Thornvey.Player.PlayerMovement.LegLimitSeconds;

    [Fact]
    public void A_breeding_begun_while_the_mate_walks_back_ends_her_walk_back()
    {
        var game = new FamilyGame(Animal.Bear);
        var mate = game.MateAsleep();
        var m = game.Manager;
        m.MotherBackToSleep();
        Assert.NotNull(m.motherSleeping);
        m.StartBreedingProcessWithReward();
        // No frame is run in between, so the start of the breeding must itself end the walk back.
        // Left running, it would pull her away from the hide place.
        Assert.Null(m.motherSleeping);
        Assert.True(game.RunUntil(() => game.Player.makingLoveParticle!.activeSelf, 30f));
    }

    [Fact]
    public void The_crocodile_arrives_within_two_metres_and_the_lion_within_one()
    {
        var lion = new FamilyGame(Animal.Lion);
        var croc = new FamilyGame(Animal.Croc);
        foreach (var (game, arrives) in new[] { (lion, false), (croc, true) })
        {
            var p = game.Player;
            game.MateAsleep();
            game.Manager.StartBreedingProcessWithReward();
            // 1.5 m lies between the two arrival distances, so the crocodile has arrived and the
            // lion has not. With maxSpeed at 0 the lion cannot close the gap within the frame.
            p.transform.position = p.hidePlace!.position + new Vector3(1.5f, 0, 0);
            p.maxSpeed = 0f;
            game.Frames(1);
            Assert.Equal(arrives, p.playerReached);
        }
    }
}
