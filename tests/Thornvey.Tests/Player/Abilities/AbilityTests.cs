/*
 * Plays the crocodile's three special cards, its bite, splashes and prop smashing, and the bear's
 * fish swipe, in scenes opened through UpgradeBed. A card test clicks an entry of specialButtons
 * and steps the engine through the active time and then the reuse wait; index 0 is the spike
 * burst, 1 the tail sweep and 2 the rage. A bear test sets the target fish, starts the attack,
 * then grabs, either by a direct call or by letting the animation do it. Two small fakes count the
 * calls that props and fish receive.
 */
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes;
using Thornvey.Tests.Level;

namespace Thornvey.Tests.Player.Upgrades;

/// <summary>The crocodile's cards and moves and the bear's fish swipe, in the authored scenes.</summary>
public sealed class AbilityTests
{
    /// <summary>
    /// A card counts as won when its stored value is 1. The values are written in the bed's set-up
    /// callback, so that they are there when the scene reads them.
    /// </summary>
    private static UpgradeBed CrocWithCards(int scene = SceneCatalog.CrocMain)
    {
        var bed = new UpgradeBed(Animal.Croc, p =>
        {
            for (int i = 0; i < 3; i++) p.SetInt("specialcard" + i, 1);
        });
        // The bed already stands in the main crocodile scene, so only another scene has to be
        // opened; the stored cards carry over to it.
        if (scene != SceneCatalog.CrocMain) bed.Stats.Open(scene);
        return bed;
    }

    private static PlayerControllerCroc Croc(UpgradeBed bed) => bed.Engine.FindObjectOfType<PlayerControllerCroc>()!;

    [Theory]
    [InlineData(SceneCatalog.CrocMain)]
    [InlineData(SceneCatalog.CrocSide)]
    public void Won_cards_show_and_a_card_cannot_be_used_while_the_level_is_stopped(int scene)
    {
        var bed = CrocWithCards(scene);
        var croc = Croc(bed);
        Assert.All(croc.specialButtons, b => Assert.True(b.gameObject.activeSelf));

        bed.Engine.FindObjectOfType<GameManagerCroc>()!.gameIsRunning = false;
        croc.specialButtons[0].Click();
        // A refused click must not spend the card: the button stays usable, and neither glow nor
        // spikes appear.
        Assert.True(croc.specialButtons[0].interactable);
        Assert.False(croc.specialCardGlows[0].activeSelf);
        Assert.False(croc.spikeParticle!.activeSelf);
    }

    [Fact]
    public void A_card_is_active_for_its_3_33_s_then_counts_its_reuse_wait_down_from_29_to_ready()
    {
        var bed = CrocWithCards();
        var croc = Croc(bed);
        croc.reuseTimes[0] = 30f;
        croc.specialButtons[0].Click();
        Assert.False(croc.specialButtons[0].interactable);
        Assert.True(croc.specialCardGlows[0].activeSelf);
        Assert.True(croc.spikeParticle!.activeSelf);
        Assert.Equal(croc.transform.position, croc.spikeParticle.transform.position);

        int frames = 0;
        while (!croc.timerBGs[0].activeSelf && frames < 400) { bed.Engine.RunFrames(1); frames++; }
        // 3.33 s at 60 frames a second is about 200 frames; the range leaves two either way.
        Assert.InRange(frames, 198, 202);
        // The 30 s wait set above already reads 29 when its timer first shows, and ends on 0.
        Assert.Equal("29", croc.reuseTimerTexts[0].text);
        Assert.False(croc.specialCardGlows[0].activeSelf);
        // The spike burst hid itself meanwhile, so the next use shows it again.
        Assert.False(croc.spikeParticle.activeSelf);

        // The frame count runs on from the first loop: about 200 plus 1800 for the 30 s wait, well
        // below the cap of 3000.
        while (croc.timerBGs[0].activeSelf && frames < 3000) { bed.Engine.RunFrames(1); frames++; }
        // The fraction climbs to 1 as the wait passes; one second of 30 is 1/30, so it must have
        // stopped within the last second.
        Assert.InRange(croc.reuseDelta[0], 1f - 1f / 30f, 1f);
        Assert.Equal("0", croc.reuseTimerTexts[0].text);
        Assert.True(croc.specialButtons[0].interactable);
    }

    [Fact]
    public void A_skip_mid_wait_ends_it_on_the_next_frame()
    {
        var bed = CrocWithCards();
        var croc = Croc(bed);
        croc.specialButtons[1].Click();
        // 8 s is well past the active time, so the card is in its reuse wait when the skip comes.
        bed.Engine.RunFor(8f);
        Assert.True(croc.timerBGs[1].activeSelf);
        croc.ResetReuseTimerTail();
        bed.Engine.RunFrames(1);
        Assert.False(croc.timerBGs[1].activeSelf);
        Assert.True(croc.specialButtons[1].interactable);
    }

    [Fact]
    public void A_tail_sweep_that_misses_its_last_event_is_freed_when_the_card_ends()
    {
        var bed = CrocWithCards();
        var croc = Croc(bed);
        // Without animation events only the card's own end, at 3.33 s, can release the animal: it
        // is still held at 3.2 s and free at 3.5 s.
        croc.animator!.enabled = false; // no events at all
        croc.specialButtons[1].Click();
        Assert.True(croc.stopMoving);
        Assert.All(croc.tailTrials, t => Assert.True(t.activeSelf));
        bed.Engine.RunFor(3.2f);
        Assert.True(croc.stopMoving);
        bed.Engine.RunFor(0.3f);
        Assert.False(croc.stopMoving);
        Assert.False(croc.tailSweeping);
        Assert.All(croc.tailTrials, t => Assert.False(t.activeSelf));
        Assert.False(croc.tailDamager!.activeSelf);
    }

    [Fact]
    public void The_sweep_animation_swings_the_damager_and_frees_the_crocodile_before_the_card_ends()
    {
        var bed = CrocWithCards();
        var croc = Croc(bed);
        croc.specialButtons[1].Click();
        bool damaged = false;
        // At most 180 frames, or 3 s, which is short of the card's 3.33 s. A release seen here
        // therefore comes from the animation and not from the card ending.
        for (int i = 0; i < 60 * 3 && croc.stopMoving; i++)
        {
            bed.Engine.RunFrames(1);
            // The damager is on for only part of the sweep, so each frame is sampled and one
            // sighting is kept.
            damaged |= croc.tailDamager!.activeSelf;
        }
        Assert.True(damaged);
        Assert.False(croc.stopMoving);
        Assert.True(croc.enableTimerIsOn[1]);
    }

    [Fact]
    public void The_rage_card_rages_for_its_active_time()
    {
        var bed = CrocWithCards();
        var croc = Croc(bed);
        croc.specialButtons[2].Click();
        Assert.Equal((125, 4), (croc.playerDamage, croc.damageParticleMinIdex));
        bed.Engine.RunFor(3.5f);
        Assert.Equal((50, 0), (croc.playerDamage, croc.damageParticleMinIdex));
        Assert.Equal(1.45f, croc.playerScale, 4);
    }

    [Fact]
    public void A_bite_shows_the_next_five_pickups_in_turn()
    {
        var bed = CrocWithCards();
        var croc = Croc(bed);
        croc.randomPowers = croc.randomPowers.Take(7).ToList();
        // Five pickups from index 5 in a list of seven are 5, 6, 0, 1 and 2, and the index ends on
        // 3. The check below reads them in list order, hence 0, 1, 2, 5, 6.
        croc.randomPowerIndex = 5;
        croc.BiteSafari();
        Assert.Equal(new[] { 0, 1, 2, 5, 6 }, croc.randomPowers.Select((p, i) => (p, i)).Where(x => x.p.activeSelf).Select(x => x.i));
        Assert.Equal(3, croc.randomPowerIndex);
        Assert.True(croc.metalParticles[0].activeSelf);
        Assert.Equal(croc.hitPlaceT!.position, croc.metalParticles[0].transform.position);
        Assert.Equal(1, croc.metalParticleIndex);
    }

    [Fact]
    public void Splashes_come_only_while_swimming_from_ten_in_turn()
    {
        var bed = CrocWithCards();
        var croc = Croc(bed);
        var m = bed.Engine.FindObjectOfType<GameManagerCroc>()!;
        croc.swimming = false;
        croc.ExplodeWater();
        Assert.Equal(0, m.waterIndex);
        croc.swimming = true;
        // Eleven splashes from ten slots use slot 0 twice and leave the index on 1, so slot 0 also
        // holds the latest splash.
        for (int i = 0; i < 11; i++) croc.ExplodeWater();
        Assert.Equal(1, m.waterIndex);
        var splash = m.waterExplosions[0];
        Assert.True(splash.isPlaying);
        var at = croc.waterExplosionPlace!.position;
        // Only X and Z follow the splash place; the height is held at 0.
        Assert.Equal((at.X, 0f, at.Z), (splash.transform.position.X, splash.transform.position.Y, splash.transform.position.Z));
    }

    [Fact]
    public void Smashing_a_prop_explodes_it()
    {
        var bed = CrocWithCards();
        var croc = Croc(bed);
        var prop = bed.Engine.CreateObject("Prop");
        var fake = prop.AddComponent<FakeProp>();
        croc.SetProp(prop);
        // The trigger may still be pending or may already have moved the animator into the state,
        // so either is accepted.
        Assert.True(croc.animator!.IsTriggerSet(PlayerControllerCroc.BreakTrigger) || croc.animator.CurrentStateName == PlayerControllerCroc.BreakTrigger);
        croc.BreakProp();
        Assert.Equal(1, fake.explosions);
    }

    // ---- the bear ----

    private static (UpgradeBed bed, PlayerControllerBear bear) Bear()
    {
        var bed = new UpgradeBed(Animal.Bear);
        return (bed, (PlayerControllerBear)bed.C);
    }

    private static (GameObject fish, FakeFish fake) Fish(UpgradeBed bed)
    {
        var fish = bed.Engine.CreateObject("Fish");
        fish.tag = "Fish";
        return (fish, fish.AddComponent<FakeFish>());
    }

    /// <summary>
    /// The bear's height, then the height expected of the effect. The effect does not simply copy
    /// the bear: 5 gives 2.3 and -0.5 gives -1.
    /// </summary>
    [Theory]
    [InlineData(5f, 2.3f)]
    [InlineData(-0.5f, -1f)]
    public void A_swipe_takes_the_fish_into_the_mouth_and_the_catcher_comes_back_a_second_later(float bearHeight, float effectHeight)
    {
        var (bed, bear) = Bear();
        var (fish, fake) = Fish(bed);
        bear.SetTargetFish(fish);
        var p = bear.transform.position;
        bear.transform.position = new Vector3(p.X, bearHeight, p.Z);

        bear.AttackFish();
        Assert.False(bear.fishCatcherCollider!.enabled);
        // Called directly with no frame run since the attack, so the checks below do not depend on
        // animation timing.
        bear.GrabFish();

        Assert.Same(bear.fishPlace, fish.transform.Parent);
        Assert.Equal("Meat", fish.tag);
        Assert.Equal(1, fake.grabbed);
        var sensor = bed.S;
        Assert.True(sensor.hasMeat);
        Assert.Same(fish, sensor.meatIns);
        Assert.Equal(effectHeight, bear.attackFishParticle!.transform.position.Y, 4);
        Assert.Null(bear.targetFish);
        bed.Engine.RunFor(1.1f);
        Assert.True(bear.fishCatcherCollider.enabled);
        Assert.False(bear.isAttacking);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_swipe_with_no_fish_or_only_the_delivered_one_grabs_nothing(bool delivered)
    {
        var (bed, bear) = Bear();
        FakeFish? fake = null;
        if (delivered)
        {
            GameObject fish;
            (fish, fake) = Fish(bed);
            bear.SetTargetFish(fish);
            bear.AttackFish();
            bear.GrabFish();
            // Plays the hand-in by hand. The sensor must be emptied here, or the meat check after
            // the second swipe would see the first catch.
            bed.S.meatIns = null;
            bed.S.hasMeat = false;
            fish.SetActive(false); // handed in at the den
            bed.Engine.RunFor(1.1f);
        }
        bear.AttackFish();
        bear.GrabFish();
        Assert.False(bed.S.hasMeat);
        // The delivered fish keeps its single grab from the first swipe; with no fish there is no
        // counter, which reads as 0.
        Assert.Equal(delivered ? 1 : 0, fake?.grabbed ?? 0);
        bed.Engine.RunFor(1.1f);
        Assert.True(bear.fishCatcherCollider!.enabled);
    }

    [Fact]
    public void The_swipe_animation_calls_the_grab()
    {
        var (bed, bear) = Bear();
        var (fish, fake) = Fish(bed);
        bear.SetTargetFish(fish);
        bear.AttackFish();
        // The test itself never calls GrabFish here, so the one grab has to come from the
        // animation within this second.
        bed.Engine.RunFor(1f);
        Assert.Equal(1, fake.grabbed);
    }
}

/// <summary>
/// Counts instead of setting a flag, so that a second explosion would show.
/// </summary>
internal sealed class FakeProp : Component, IBreakableProp
{
    public int explosions;
    public void Explode() => explosions++;
}

internal sealed class FakeFish : Component, IGrabbableFish
{
    public int grabbed;
    public void FishIsGrabbed() => grabbed++;
}
