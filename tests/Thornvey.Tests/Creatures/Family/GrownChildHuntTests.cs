/*
 * Runs grown children in full level scenes, from the stored preferences to meat delivered at the
 * den. OneGrown writes the keys that make a scene restore one grown child, and Grown finds that
 * child once FamilyGame has loaded the scene. The hunting tests then leave it to itself and watch
 * the sensor's meat count and the power, while the growing and swimming tests push the child into
 * the state they need. GrownBed uses the same two helpers for its own setup.
 */
using Thornvey.Creatures.Family;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Tests.Level;

namespace Thornvey.Tests.Creatures.Family;

/// <summary>Grown children in the real level scenes: restored from the store, they hunt and deliver on their own.</summary>
public class GrownChildHuntTests
{
    /// <summary>
    /// The returned action has to run before the scene loads, which FamilyGame does with its stored
    /// argument. The last key has a fixed Croc ending, so it is written for the lion and the bear
    /// too.
    /// </summary>
    internal static Action<Preferences> OneGrown(Animal a) => p =>
    {
        string s = LevelGame.Suffix(a);
        p.SetInt("PowerAmount" + s, 100);
        p.SetInt("GrownChildCount" + s, 1);
        p.SetInt("GrowManagerIsUnlockedCroc", 1);
    };

    /// <summary>
    /// Only an active child without a parent counts, which leaves out a grown form still attached
    /// to a newborn. Single throws when there is none or more than one.
    /// </summary>
    internal static GrownChildBase Grown(FamilyGame game)
        => game.Engine.FindObjectsOfType<GrownChildBase>(includeInactive: false).Single(c => c.transform.Parent is null);

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    public void A_restored_grown_child_kills_eats_and_delivers_three_times_from_one_kill(Animal animal)
    {
        var game = new FamilyGame(animal, OneGrown(animal));
        var child = Grown(game);
        var sensor = game.Sensor;
        int meat0 = sensor.MeatCount(0);
        int power0 = game.Power;
        // RunUntil checks before each frame and stops at the first delivery, so the exact power
        // check below is not upset by a later one. The limit is 90 seconds of game time, not real
        // time.
        Assert.True(game.RunUntil(() => sensor.MeatCount(0) >= meat0 + 1, 90f), $"no delivery; tracking {child.tracking} running {child.running} attacking {child.attacking} hasMeat {child.hasMeat} at {child.transform.position} target {child.preyTarget?.position}");
        Assert.Equal(power0 + 25, game.Power);
        Assert.True(game.RunUntil(() => sensor.MeatCount(0) >= meat0 + 3, 90f), $"only {sensor.MeatCount(0) - meat0} deliveries");
        // Three pieces at 25 power each make 75.
        Assert.Equal(power0 + 75, game.Power);
    }

    [Fact]
    public void The_bears_grown_child_fishes_and_brings_the_fish_home()
    {
        var game = new FamilyGame(Animal.Bear, OneGrown(Animal.Bear));
        var child = (GrownChildControllerBear)Grown(game);
        var sensor = game.Sensor;
        int power0 = game.Power;
        Assert.True(game.RunUntil(() => sensor.MeatCount(0) >= 1, 120f),
            $"no fish; tracking {child.tracking} fishing {child.isFishing} hasMeat {child.hasMeat} at {child.transform.position} target {child.preyTarget?.position} claimed {child.targetFish?.position}");
        Assert.Equal(power0 + 25, game.Power);
        Assert.Equal(1, child.babyType);
    }

    /// <summary>The newborn's grown form is the same grown child as the restore's: released at the third piece, it hunts.</summary>
    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Bear)]
    public void A_child_that_grows_up_releases_a_grown_child_that_starts_hunting(Animal animal)
    {
        string s = LevelGame.Suffix(animal);
        var game = new FamilyGame(animal, p =>
        {
            p.SetInt("PowerAmount" + s, 100);
            p.SetInt("ChildCount" + s, 1);
            p.SetInt("ChildIndex" + s, 1);
        });
        var child = Assert.Single(game.Children);
        // The fixture replaces the child's own meat catcher and is set to five pieces, more than
        // the three growth checks below, so the test need not wait for food. The field differs by
        // class, hence the switch.
        var store = (StoreFixture)child.gameObject.AddComponent(new StoreFixture { pieces = 5 });
        switch (child)
        {
            case ChildController l: l.zebraMeatCatcher = store; break;
            case ChildControllerBear b: b.meatType1CatcherBear = store; break;
        }
        child.kind = 1;
        for (int i = 0; i < 3; i++) child.CheckGrowing();
        var grown = child.grownChild!.GetComponent<GrownChildBase>()!;
        // Release means being detached from the newborn and switched on; a grown form still under
        // its parent would not count as free.
        Assert.Null(grown.transform.Parent);
        Assert.True(grown.gameObject.activeInHierarchy);
        // At 60 frames a second this is 2.5 seconds for the released child to begin tracking and
        // choose a target by itself.
        game.Frames(150);
        Assert.True(grown.tracking);
        Assert.NotNull(grown.preyTarget);
        Assert.Equal(animal == Animal.Bear ? "Fish" : "Prey", grown.preyTarget!.gameObject.tag);
    }

    [Fact]
    public void The_crocodiles_grown_child_swims_in_the_river_and_walks_out_of_it()
    {
        // GrownBed has stopped the child's coroutines, so the warps decide where it is, not a
        // running hunt.
        var bed = new GrownBed(Animal.Croc);
        var c = (GrownChildControllerCroc)bed.Child;
        c.agent.Warp(new Vector3(-45, 0, -48)); // the middle of the lake
        bed.Game.Frames(4);
        Assert.True(c.gChildswimming);
        Assert.True(c.animator!.GetBool(GrownChildControllerCroc.IsSwimming));
        // Aside is a ground position whose Y is the world's Z, so (-30, -40) becomes (-30, 0,
        // -40), which is out of the water.
        c.agent.Warp(new Vector3(GrownBed.Aside.X, 0, GrownBed.Aside.Y));
        bed.Game.Frames(4);
        Assert.False(c.gChildswimming);
        Assert.False(c.animator!.GetBool(GrownChildControllerCroc.IsSwimming));
    }
}
