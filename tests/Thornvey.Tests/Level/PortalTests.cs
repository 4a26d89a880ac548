/*
 * Runs the crocodile's portal through whole trips between the main and the side scene and checks
 * the cooldown that follows. Trip enters each portal by calling its trigger and clicks the panel's
 * button; Pass moves the game's clock and runs one frame so the timer can react. State lives in
 * the game's preferences under the PortalTimer keys, which tests preset or read to check what
 * survives a scene load. The ad tests switch rewarded ads on and end the ad either watched or
 * closed early.
 */
using Thornvey.Ads.Publisher;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes;

namespace Thornvey.Tests.Level;

/// <summary>The crocodile's portal: the trip, the two-hour cooldown on an injected clock and its early opening.</summary>
[Collection("Ads")]
public class PortalTests : IDisposable
{
    /// <summary>
    /// Each test instance gets its own profile directory, which lets a test open the stored
    /// preferences a second time and lets Dispose delete them.
    /// </summary>
    private readonly string profile = LevelGame.NewProfile();
    private readonly LevelGame game;

    public PortalTests()
    {
        game = new LevelGame(profile);
        game.Prefs.SetInt("PowerAmountCroc", 10);
    }

    public void Dispose()
    {
        // The reset is a static call, so ad state could outlive this instance. Classes in the
        // "Ads" collection do not run in parallel with each other, which keeps them from
        // disturbing that state.
        AdRuntime.Reset();
        // A directory that cannot be deleted because of an IOException is left behind and does not
        // fail the test.
        try { Directory.Delete(profile, true); } catch (IOException) { }
    }

    /// <summary>
    /// These properties look the object up by name on each read, so a check after a scene load sees
    /// the object of the current scene.
    /// </summary>
    private GameObject Portal => game.Obj("Portal");
    private GameObject Blocker => game.Obj("PortalBlocker");
    private GameObject Timer => game.Obj("PortalTimer");
    private string TimerText => game.Obj("TimerText").GetComponent<Text>()!.text;
    private bool RewardOffered => game.Obj("RewardButton").activeSelf;

    private void Click(string button) => game.Obj(button).GetComponent<Button>()!.Click();

    /// <summary>Through the portal to the side scene and back to the main scene.</summary>
    private void Trip()
    {
        var portal = game.Find<PortalController>();
        portal.CallTriggerEnter(game.Attacker());
        Click("PortalGoButton");
        game.Engine.RunFrames(1);
        Assert.Equal(SceneCatalog.CrocSide, game.Engine.SceneManager.ActiveBuildIndex);
        // The side scene has its own controller, so the one found in the main scene cannot be
        // reused after the change.
        game.Find<PortalController>().CallTriggerEnter(game.Attacker());
        Click("ReturnPortalGoButton");
        game.Engine.RunFrames(2);
        Assert.Equal(SceneCatalog.CrocMain, game.Engine.SceneManager.ActiveBuildIndex);
    }

    private void Pass(TimeSpan t)
    {
        // The clock moves first, so the frame after it already sees the new time. With a zero span
        // this is just one more frame.
        game.Clock.Advance(t);
        game.Engine.RunFrames(1);
    }

    [Fact]
    public void Portal_is_open_on_a_fresh_install_and_walking_in_freezes_the_player()
    {
        game.Load(SceneCatalog.CrocMain);
        Assert.True(Portal.activeSelf);
        Assert.False(Blocker.activeSelf);
        Assert.False(Timer.activeSelf);

        var portal = game.Find<PortalController>();
        // An object with another tag must not open the panel; the same call with the default
        // attacker does.
        portal.CallTriggerEnter(game.Attacker("Untagged"));
        Assert.False(portal.portalPanel.activeSelf);
        portal.CallTriggerEnter(game.Attacker());
        Assert.True(portal.playerController.stopMoving);
        Assert.True(portal.portalPanel.activeSelf);
        Click("PortalCloseButton");
        Assert.False(portal.playerController.stopMoving);
        Assert.False(portal.portalPanel.activeSelf);
    }

    [Fact]
    public void Coming_back_closes_the_portal_for_two_hours_with_a_running_timer()
    {
        game.Load(SceneCatalog.CrocMain);
        Trip();
        Assert.Equal(CrocSideLevelObjects.ArrivalNextToPortal, game.Prefs.GetInt(ChangeScenePanel.PlayerPositionKey));
        Assert.False(Portal.activeSelf);
        Assert.True(Blocker.activeSelf);
        Assert.True(Timer.activeSelf);
        Assert.True(RewardOffered);

        // Two hours less 1 s shows 1:59:59; a further 54 min 50 s leaves 1 h 5 min 9 s, shown as
        // 1:5:9 because the parts are not padded. The third step uses up exactly that rest, and
        // one more millisecond opens the portal.
        Pass(TimeSpan.FromSeconds(1));
        Assert.Equal("1:59:59", TimerText);
        Pass(TimeSpan.FromMinutes(54) + TimeSpan.FromSeconds(50));
        Assert.Equal("1:5:9", TimerText);
        Pass(TimeSpan.FromHours(1) + TimeSpan.FromMinutes(5) + TimeSpan.FromSeconds(9));
        Assert.True(Timer.activeSelf); // exactly at expiry: not yet later than it
        Pass(TimeSpan.FromMilliseconds(1));
        Assert.True(Portal.activeSelf);
        Assert.False(Blocker.activeSelf);
        Assert.False(Timer.activeSelf);
        Assert.Equal(0, game.Prefs.GetInt(PortalTimer.TimerIsOnKey));
        Assert.Equal(0, game.Prefs.GetInt(PortalTimer.TimerHasStartedKey));
    }

    [Fact]
    public void Early_opening_comes_back_only_after_a_cooldown_that_ran_out_by_itself()
    {
        game.Load(SceneCatalog.CrocMain);
        var ads = game.EnableRewardedAds();
        Trip();
        Click("RewardButton");
        Assert.True(Blocker.activeSelf); // nothing before the reward
        game.EndAd(ads, watched: true);
        Assert.True(Portal.activeSelf);
        Assert.False(Blocker.activeSelf);
        Assert.False(Timer.activeSelf);
        Assert.Equal(1, game.Prefs.GetInt(PortalTimer.ResetOnceKey));
        Assert.Equal(1, new Preferences(new Logger(), profile).GetInt(PortalTimer.ResetOnceKey)); // on disk at once

        // ResetOnceKey is now 1, so this cooldown offers no reward button. It is left to run out
        // by the clock, and only then does the third trip offer the button again.
        Trip();
        Assert.True(Timer.activeSelf);
        Assert.False(RewardOffered);
        Pass(PortalTimer.Cooldown + TimeSpan.FromSeconds(1));
        Assert.True(Portal.activeSelf);

        Trip();
        Assert.True(RewardOffered);
    }

    [Fact]
    public void An_ad_closed_early_keeps_the_portal_shut()
    {
        game.Load(SceneCatalog.CrocMain);
        var ads = game.EnableRewardedAds();
        Trip();
        Click("RewardButton");
        game.EndAd(ads, watched: false);
        Assert.True(Blocker.activeSelf);
        Assert.True(Timer.activeSelf);
        Assert.True(RewardOffered);
        // The key must be absent, not just 0: an ad closed early may not use up the early opening.
        Assert.False(game.Prefs.HasKey(PortalTimer.ResetOnceKey));
    }

    [Fact]
    public void A_cooldown_that_ran_out_while_away_ends_on_the_first_frame()
    {
        game.Load(SceneCatalog.CrocMain);
        Trip();
        // The clock jumps three hours while the lion scene is loaded, so the two-hour cooldown has
        // to be judged from the stored expiry on the return.
        game.Load(SceneCatalog.Lion);
        game.Clock.Advance(TimeSpan.FromHours(3));
        game.Load(SceneCatalog.CrocMain);
        Assert.True(Portal.activeSelf);
        Assert.False(Timer.activeSelf);
    }

    [Fact]
    public void Clock_set_back_or_a_new_time_zone_cannot_stretch_the_cooldown()
    {
        game.Load(SceneCatalog.CrocMain);
        Trip();
        Pass(TimeSpan.FromMinutes(30));
        // Only the local offset changes. Thirty minutes have passed, so 1:30:0 must remain
        // whatever the time zone.
        game.Clock.LocalOffset = TimeSpan.FromHours(9);
        Pass(TimeSpan.Zero);
        Assert.Equal("1:30:0", TimerText);

        // Setting the clock back five hours would make 1:30 into 6:30; the rest is capped at the
        // full cooldown instead.
        Pass(TimeSpan.FromHours(-5));
        Assert.Equal("2:0:0", TimerText);
        game.Load(SceneCatalog.CrocMain);
        // The cap must move the expiry itself. Capping only the shown text would still leave
        // 4:29:59 here and keep the portal shut.
        Pass(PortalTimer.Cooldown + TimeSpan.FromSeconds(1));
        Assert.True(Portal.activeSelf);
    }

    [Theory]
    [InlineData("not a date")]
    [InlineData("")]
    [InlineData("12345")] // a date without a kind
    public void Unreadable_expiry_opens_the_portal(string stored)
    {
        // Both flags say that a cooldown is running, so the unreadable expiry alone decides the
        // outcome.
        game.Prefs.SetInt(PortalTimer.TimerIsOnKey, 1);
        game.Prefs.SetInt(PortalTimer.TimerHasStartedKey, 1);
        game.Prefs.SetString(PortalTimer.ExpiryKey, stored);
        game.Load(SceneCatalog.CrocMain);

        Assert.True(Portal.activeSelf);
        Assert.False(Blocker.activeSelf);
        Assert.False(Timer.activeSelf);
        Assert.Equal(0, game.Prefs.GetInt(PortalTimer.TimerIsOnKey));
        Assert.Equal(0, game.Prefs.GetInt(PortalTimer.TimerHasStartedKey));
        Assert.Contains(game.Warnings, w => w.Contains("\"expirydate\" is unreadable"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void Expiry_written_as_local_time_reads_back_as_the_same_moment()
    {
        var utc = new DateTime(2026, 3, 1, 10, 0, 0, DateTimeKind.Utc);
        // DateTime's binary form marks local time with the top bit and keeps UTC ticks below it,
        // so this is the same moment written as local. The value does not fit a positive long;
        // unchecked lets it wrap to a negative number, which the reader must accept.
        long local = unchecked((long)((ulong)utc.Ticks | 0x8000_0000_0000_0000UL));
        Assert.True(PortalTimer.TryReadExpiry(local.ToString(), out var read));
        Assert.Equal(utc, read);
        Assert.True(PortalTimer.TryReadExpiry(utc.ToBinary().ToString(), out read));
        Assert.Equal(utc, read);
    }

    [Fact]
    public void Side_scene_way_back_does_not_arm_the_portal()
    {
        // Starting in the side scene skips the main portal, so the timer key was not written on
        // the way in. Its absence at the end shows that the way back did not write it either.
        game.Load(SceneCatalog.CrocSide);
        game.Find<PortalController>().CallTriggerEnter(game.Attacker());
        Assert.True(game.Find<PlayerControllerCroc>().stopMoving);
        Click("ReturnPortalGoButton");
        game.Engine.RunFrames(1);
        Assert.Equal(SceneCatalog.CrocMain, game.Engine.SceneManager.ActiveBuildIndex);
        Assert.False(game.Prefs.HasKey(PortalTimer.TimerIsOnKey));
        Assert.True(Portal.activeSelf);
    }
}
