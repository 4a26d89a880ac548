/*
 * Drives the level panels, the den-raid sign and the tutorial's danger zone through a LifeBed,
 * which gives a test one animal's level, clicks, ad endings and passing game time. The side-scene
 * test builds its own LevelGame instead, because its panel has to be added while the scene is
 * being built. The sign tests share CrocWithPlayerAt for the starting position and Raid for a
 * raider's sequence of calls. Ad state is static in AdRuntime, so the classes belong to the "Ads"
 * collection, whose tests xUnit does not run in parallel with one another.
 */
using Thornvey.Ads.Publisher;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes;
using Thornvey.Tests.Player.Health;
using Thornvey.Tests.Player.Sensor;
using PubLogLevel = Thornvey.Ads.Publisher.LogLevel;

namespace Thornvey.Tests.Level.Panels;

/// <summary>The reset and more-bonus panels of the level scenes, and the crocodile's den-raid sign.</summary>
[Collection("Ads")]
public sealed class PanelTests
{
    public static TheoryData<Animal, bool> Offers => new()
    {
        { Animal.Lion, true }, { Animal.Lion, false }, { Animal.Croc, true }, { Animal.Bear, true }, { Animal.Bear, false },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void The_more_bonus_offer_pays_300_for_a_watched_ad_and_nothing_for_one_closed_early(Animal animal, bool watched)
    {
        using var bed = new LifeBed(animal);
        var offer = bed.Engine.FindObjectOfType<MoreBonusPanel>(includeInactive: true)!;
        // Switched on by hand, so the test does not depend on whatever makes the offer appear in
        // play.
        offer.gameObject.SetActive(true);
        int before = LevelGame.PowerOf(bed.Manager);

        bed.Click("MoreBonusButton");
        bed.EndAd(watched);
        bed.Seconds(4f);

        // Compared with the power before the click, so the level's starting power does not matter.
        // The panel closes only with the payment: after an ad closed early it must still be there.
        Assert.Equal(before + (watched ? MoreBonusPanel.DefaultBonus : 0), LevelGame.PowerOf(bed.Manager));
        Assert.Equal(!watched, offer.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(Animal.Lion)]
    [InlineData(Animal.Croc)]
    [InlineData(Animal.Bear)]
    public void The_reset_panel_restarts_play_after_a_death(Animal animal)
    {
        using var bed = new LifeBed(animal);
        // Clearing this flag stands in for a death; the button has to set it again.
        bed.Manager.gameIsRunning = false;
        bed.Obj("ResetPanel").SetActive(true);
        bed.Click("ResetButton");
        Assert.True(bed.Manager.gameIsRunning);
    }

    [Fact]
    public void In_the_side_scene_the_reset_goes_back_to_the_main_scene_before_the_interstitial()
    {
        // AdRuntime outlives a test, so it is cleared before this engine is bound and again in the
        // finally, even when an assertion fails.
        AdRuntime.Reset();
        ResetPanelManagerCroc? panel = null;
        var game = new LevelGame(extra: (index, b) =>
        {
            // The callback receives the index of the scene being built, and only the side scene
            // gets the panel. It is kept in the outer variable so that the test can call it
            // directly after the load.
            if (index != SceneCatalog.CrocSide) return;
            var m = b.Scene.AllObjects().Select(o => o.GetComponent<GameManagerCroc>()).First(c => c is not null)!;
            panel = (ResetPanelManagerCroc)LevelPanels.ResetPanelOn(b, b.Object("ResetPanel"), m);
        });
        try
        {
            AdRuntime.Bind(game.Engine);
            QuorvaleSettings.Use(new QuorvaleSettings { logLevel = PubLogLevel.Info });
            game.Load(SceneCatalog.CrocSide);
            var manager = game.Find<GameManagerCroc>();
            manager.gameIsRunning = false;
            var atInterstitial = new List<(bool running, bool leaving)>();
            game.Engine.Log.AddSink(e =>
            {
                // The sink notes the state at the moment the interstitial's line is logged;
                // reading it after the call would not show which came first.
                if (e.Message.Contains(HuntBed.InterstitialLine)) atInterstitial.Add((manager.gameIsRunning, game.Engine.SceneManager.HasPendingLoad));
            });

            panel!.ResetTheGameInPanel();

            // Exactly one interstitial, and by then play was running again and the scene change
            // was already requested.
            Assert.Equal(new[] { (true, true) }, atInterstitial);
            // The requested load is still pending after the call; the next frame carries it out.
            game.Engine.RunFrames(1);
            Assert.Equal(SceneCatalog.CrocMain, game.Engine.SceneManager.ActiveBuildIndex);
        }
        finally { AdRuntime.Reset(); }
    }

    private static (LifeBed bed, CamCam cam, PlayerMovement animal) CrocWithPlayerAt(float fromDen, bool firstEver)
    {
        var bed = new LifeBed(Animal.Croc);
        // The key's presence marks the first sign as already seen, so it must be stored before any
        // warning.
        if (!firstEver) bed.Engine.Prefs.SetInt(BaseWarning.FirstBaseWarningKey, 1);
        var cam = bed.Engine.FindObjectOfType<CamCam>()!;
        var animal = bed.Controller;
        animal.transform.position = cam.haven!.position + new Vector3(fromDen, 0, 0);
        bed.Frames(2);
        return (bed, cam, animal);
    }

    /// <summary>What a raider does within 10 m of the den: the sign on, a warning, then itself as the first danger.</summary>
    private static BaseWarning Raid(LifeBed bed, CamCam cam, BaseWarning? sign = null)
    {
        // Without a sign, one is made on an inactive object, so that a new sign and a reused one
        // are both switched on by the same step below. Passing the sign back in repeats the
        // warning on the same object.
        if (sign is null)
        {
            var go = bed.Engine.CreateObject("BaseWarning");
            go.SetActive(false);
            sign = (BaseWarning)go.AddComponent(new BaseWarning { camCam = cam });
        }
        sign.gameObject.SetActive(true);
        sign.Warning();
        cam.SetFirstDanger(bed.Engine.CreateObject("Raider").transform);
        return sign;
    }

    [Fact]
    public void The_sign_shows_for_10_s_after_the_last_warning()
    {
        var (bed, cam, _) = CrocWithPlayerAt(5f, firstEver: false);
        // A deconstructed tuple cannot be declared with using, so this second name is what
        // disposes the bed.
        using var _b = bed;
        var sign = Raid(bed, cam);
        bed.Seconds(5f);
        Raid(bed, cam, sign);
        // The second warning comes at 5 s, so the sign is due to go at 15 s: still on at 14.8 s,
        // off at 15.2 s. Timed from the first warning, it would already be gone at 10 s.
        bed.Seconds(9.8f);
        Assert.True(sign.gameObject.activeSelf);
        bed.Seconds(0.4f);
        Assert.False(sign.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(20f, true, true)]
    [InlineData(10f, true, false)]
    [InlineData(20f, false, false)]
    public void The_first_sign_ever_shows_the_raider_after_3_s_when_the_player_is_far_from_the_den(float fromDen, bool firstEver, bool shown)
    {
        var (bed, cam, animal) = CrocWithPlayerAt(fromDen, firstEver);
        using var _b = bed;
        Raid(bed, cam);
        // Holds in all three cases: the helper stored the key for the later sign, while for a
        // first sign the raid itself must store it, even when the player is too near for the
        // camera visit.
        Assert.True(bed.Engine.Prefs.HasKey(BaseWarning.FirstBaseWarningKey));

        // The two checks fall at 2.9 s and 3.2 s, on either side of the 3 s delay.
        bed.Seconds(2.9f);
        Assert.False(cam.notShowingPlayer);
        bed.Seconds(0.3f);
        Assert.Equal(shown, cam.notShowingPlayer);
        Assert.Equal(shown, animal.stopMoving);
    }
}

/// <summary>The lion tutorial's first-danger zone.</summary>
[Collection("Ads")]
public sealed class FirstDangerWarnerTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Entering_the_zone_shows_the_first_predator_once_or_without_one_only_closes_the_zone(bool predator)
    {
        using var bed = new LifeBed(Animal.Lion, tutorial: true);
        var zone = bed.Engine.FindObjectOfType<FirstDangerWarner>(includeInactive: true)!;
        var guide = bed.Engine.FindObjectOfType<ArrowController>()!;
        var cam = bed.Engine.FindObjectOfType<CamCam>()!;
        bed.Seconds(8f); // past the visit of the lone zebra
        GameObject? danger = null;
        if (predator)
        {
            danger = bed.Engine.CreateObject("FirstPredator");
            danger.transform.position = bed.Controller.transform.position + new Vector3(12, 0, 12);
            danger.SetActive(false);
            zone.firstDanger = danger;
            guide.firstDanger = danger.transform;
        }
        else zone.firstDanger = null; // the scene's own raider stands there now
        // Switched on only after firstDanger is settled, with a predator or with null.
        zone.gameObject.SetActive(true);
        var lion = bed.Engine.CreateObject("Lion");
        lion.tag = FirstDangerWarner.PlayerAttackerTag;
        var attacker = (Collider)lion.AddComponent(new SphereCollider { isTrigger = true });

        // The trigger is called directly with a tagged collider, so no physics step or walking is
        // involved.
        zone.CallTriggerEnter(attacker);

        // The collider goes off in both cases, which is what keeps the zone from firing twice; the
        // player is held and the camera moved only when there is a predator to show.
        Assert.False(zone._collider!.enabled);
        Assert.Equal(predator, bed.Controller.stopMoving);
        Assert.Equal(predator, cam.notShowingPlayer);
        if (!predator) return;
        Assert.True(danger!.activeSelf);
        // After 12 s the visit must be over: the player moves again, and the guide points at the
        // predator with its step text on.
        bed.Seconds(12f);
        Assert.False(bed.Controller.stopMoving);
        Assert.Same(danger.transform, guide.target);
        Assert.True(guide.stepTexts[6].activeSelf);
    }
}
