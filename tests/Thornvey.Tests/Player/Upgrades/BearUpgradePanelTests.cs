/*
 * Opens and closes the bear's upgrade panel by switching its object on and off, and checks what
 * that sets in motion: two hand hints, an ad banner and log lines. The nested helper binds the ad
 * runtime, fills in the ad unit id and the stored upgrade count, and only then starts the scene,
 * since both must be in place when the scene first reads them. The last theory breaks one hint
 * reference or panel call at a time and expects the scene to refuse to load.
 */
using Thornvey.Ads.Glue;
using Thornvey.Ads.Publisher;
using Thornvey.Level;
using Thornvey.Scenes;
using Thornvey.Tests.Ads.Glue;

namespace Thornvey.Tests.Player.Stats;

/// <summary>The bear's upgrade panel, opened and closed as whatever opens it will: the milestone bar's hand hints and the bear's own banner.</summary>
[Collection("Ads")]
public sealed class BearUpgradePanelTests
{
    private const string BannerId = "0a1b2c3d4e5f6071";

    private sealed class Bear : IDisposable
    {
        public readonly CatalogBed Bed = new();
        public readonly List<string> Lines = new();
        public Engine Engine => Bed.Engine;

        public Bear(int? upgrades = null, string? bannerId = BannerId)
        {
            Engine.Log.AddSink(e => { lock (Lines) Lines.Add(e.Message); });
            AdRuntime.Bind(Engine);
            // Just the banner's variable resolves; other names give null, as does this one when
            // the test passes no id.
            AdRuntime.Environment = name => name == BannerManager.AdUnitIdVariable ? bannerId : null;
            // With null no count is written, so the scene starts from its own first-run value.
            if (upgrades is { } n) Engine.Prefs.SetInt("taskbarLevelBear", n);
            Bed.Start(SceneCatalog.Bear);
            Engine.RunFrames(3);
        }

        public GameObject Panel => Engine.SceneManager.ActiveScene!.AllObjects().First(o => o.name == BearUpgradePanelCalls.PanelName);
        public TaskbarManagerBear Bar => Engine.FindObjectOfType<TaskbarManagerBear>()!;
        /// <summary>
        /// Reads each hand's own flag, not its state in the hierarchy. A hand hidden merely because
        /// the panel above it is closed would still read true, so closing has to switch the hands
        /// off themselves.
        /// </summary>
        public (bool, bool) Hands => (Bar.handTut1.activeSelf, Bar.handTut2.activeSelf);

        public void Dispose() => Bed.Dispose();
    }

    /// <summary>
    /// The limit lies between 1 and 2 stored upgrades; the null row is a store without the key.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(5, false)]
    public void Opening_the_panel_shows_both_hand_hints_until_the_second_upgrade_and_closing_it_hides_them(int? upgrades, bool shown)
    {
        using var bear = new Bear(upgrades);
        Assert.Equal((false, false), bear.Hands);

        bear.Panel.SetActive(true);
        bear.Engine.RunFrames(1);
        Assert.Equal((shown, shown), bear.Hands);
        Assert.All(new[] { bear.Bar.handTut1, bear.Bar.handTut2 }, h => Assert.True(h.transform.IsChildOf(bear.Panel.transform)));

        // No frame runs between these switches, so the hints have to follow from the open and
        // close calls themselves, not from a later update.
        bear.Panel.SetActive(false);
        bear.Panel.SetActive(true);
        Assert.Equal((shown, shown), bear.Hands);
        bear.Panel.SetActive(false);
        Assert.Equal((false, false), bear.Hands);
    }

    [Fact]
    public void The_second_upgrade_made_with_the_panel_open_takes_the_hints_away_for_good()
    {
        using var bear = new Bear(upgrades: 1);
        bear.Panel.SetActive(true);
        Assert.Equal((true, true), bear.Hands);
        // Takes the count from 1 to 2 while the panel is open. The hints must go at once, and
        // reopening must not bring them back.
        bear.Bar.IncreaseLine();
        Assert.Equal((false, false), bear.Hands);
        bear.Panel.SetActive(false);
        bear.Panel.SetActive(true);
        Assert.Equal((false, false), bear.Hands);
    }

    /// <summary>
    /// One wide and one tall screen, because the layout depends on the screen size.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(420, 700)]
    public void The_hand_hints_cover_no_button_of_the_panel(int w, int h)
    {
        using var bear = new Bear();
        bear.Panel.SetActive(true);
        bear.Engine.RunFrames(1);
        var buttons = bear.Panel.GetComponentsInChildren<Button>().Where(x => x.isActiveAndEnabled).ToList();
        // Without this check an empty button list would let the loops below pass with nothing
        // compared.
        Assert.NotEmpty(buttons);
        foreach (var hand in new[] { bear.Bar.handTut1, bear.Bar.handTut2 })
        {
            var r = hand.GetComponent<Image>()!.ScreenRect(w, h);
            foreach (var button in buttons)
            {
                var o = button.ScreenRect(w, h);
                // Two rectangles overlap when their spans cross on both axes. The comparisons are
                // strict, so touching edges pass: a hand ending at x 10 beside a button starting
                // at x 10 gives 10 < 10, which is false.
                bool overlap = r.x < o.x + o.w && o.x < r.x + r.w && r.y < o.y + o.h && o.y < r.y + r.h;
                Assert.False(overlap, $"at {w}x{h} {hand.name} covers {button.gameObject.name}");
            }
        }
    }

    [Fact]
    public void Opening_the_panel_shows_the_bears_own_banner_once_its_ad_unit_id_is_set()
    {
        using var bear = new Bear();
        var sdk = AdRuntime.Sdk!;
        Assert.False(sdk.IsBannerShown(BannerId));
        bear.Panel.SetActive(true);
        Assert.True(sdk.IsBannerShown(BannerId));
        // An ad banner stays up when the panel closes.
        bear.Panel.SetActive(false);
        Assert.True(sdk.IsBannerShown(BannerId));
        // The id itself must not appear in the log, even though the banner is up.
        Assert.DoesNotContain(bear.Lines, l => l.Contains(BannerId));
    }

    [Fact]
    public void Without_an_ad_unit_id_opening_the_panel_shows_no_banner_and_the_log_says_why()
    {
        using var bear = new Bear(bannerId: null);
        bear.Panel.SetActive(true);
        bear.Engine.RunFrames(1);
        Assert.Empty(AdRuntime.Sdk!.BannerCalls);
        Assert.Contains(bear.Lines, l => l.Contains(BannerManager.AdUnitIdVariable));
        Assert.Equal(0, bear.Engine.ExceptionCount);
    }

    /// <summary>
    /// The second column is the name the load problem must quote for that fault.
    /// </summary>
    public static TheoryData<string, string> Breaks() => new()
    {
        { "no hand", "handTut1" },
        { "no hint call", nameof(TaskbarManagerBear.HandTutState) },
        { "no banner call", nameof(GameManagerBear.ShowBannerWithDelay) },
    };

    [Theory]
    [MemberData(nameof(Breaks))]
    public void The_bear_scene_does_not_load_without_its_hand_hints_and_their_calls(string fault, string field)
    {
        using var bed = new CatalogBed();
        // Builds the real bear scene first and then damages it, so the removed piece is the one
        // difference. The scene is registered and loaded under the same number, 30.
        bed.Engine.SceneManager.Register(new LambdaScene("BrokenBear", 30, b =>
        {
            new BearScene().Build(b);
            var bar = b.Scene.AllObjects().Select(o => o.GetComponent<TaskbarManagerBear>()).First(x => x is not null)!;
            var calls = b.Scene.AllObjects().Select(o => o.GetComponent<PanelCalls>()).First(x => x is not null)!;
            switch (fault)
            {
                case "no hand": bar.handTut1 = null!; break;
                case "no hint call": calls.onOpen.bindings.RemoveAll(x => x.method == nameof(TaskbarManagerBear.HandTutState)); break;
                // The banner fault lands here by default, so a new row in the table needs its own
                // case above.
                default: calls.onOpen.bindings.RemoveAll(x => x.method == nameof(GameManagerBear.ShowBannerWithDelay)); break;
            }
        }));
        Assert.False(bed.Engine.SceneManager.LoadNow(30));
        // Exactly one problem is expected: a single fault must not set off further reports. It
        // names the milestone bar even when the missing call belongs to the game manager.
        var problem = Assert.Single(bed.Engine.SceneManager.LastLoadProblems);
        Assert.Contains("TaskbarManagerBear", problem);
        Assert.Contains($"'{field}'", problem);
    }
}
