/*
 * Checks the order in which the draw list emits canvases and panels, and which button the UI picks
 * for a point, in a small scene built afresh for each test. Bed builds the scene, starts it and
 * sets the window size; a test then switches objects on or reshapes them, and either reads Build's
 * list of passes and root names or asks ButtonAt. The draw list gets the same width and height as
 * the engine's input, so covering and hit testing speak of one window.
 */
namespace Thornvey.Tests.Render;

/// <summary>The user interface over the world: world labels, then the HUD, then panels and notices, whatever the canvases' order.</summary>
public class UiDrawOrderTests
{
    private const int W = 1280, H = 720;

    /// <summary>A camera looking at a place's label 10 m ahead; a HUD canvas with a button; a panel on a lower-sorting canvas.</summary>
    private sealed class Bed
    {
        public readonly TestWorld World;
        public Canvas Label = null!, Hud = null!, Panels = null!;
        public Button HudButton = null!, PanelButton = null!;
        public Image Panel = null!, Notice = null!;
        public readonly UiDrawList List = new();

        public Bed()
        {
            World = new TestWorld(b =>
            {
                var cam = b.Object("Main Camera", Vector3.Zero);
                cam.tag = "MainCamera";
                b.Add<Camera>(cam, c => c.farClipPlane = 100f);

                var label = b.Object("PlaceLabel", new Vector3(0, 0, 10));
                Label = b.Add<Canvas>(label, c => { c.renderMode = CanvasMode.World; c.referenceResolution = new Vector2(200, 60); });
                b.Add<Text>(b.Object("Cost", default, label.transform), t => t.text = "0/75");

                // The panels' canvas sorts below the HUD's, as the level canvas does below the life bars.
                var panels = b.Object("LevelCanvas");
                Panels = b.Add<Canvas>(panels, c => c.sortingOrder = 10);
                // Starts switched off so that the first list holds no panel. Its alpha of 0.85 is
                // enough to hide a label behind it, while the 0.3 used in a later test is not.
                var panel = b.Object("ShopPanel", default, panels.transform, active: false);
                Panel = b.Add<Image>(panel, i => { i.size = new Vector2(900, 500); i.raycastTarget = true; i.color = new Color(0.1f, 0.1f, 0.1f, 0.85f); });
                PanelButton = b.Add<Button>(b.Object("CloseButton", default, panel.transform), x => x.size = new Vector2(300, 120));
                var notice = b.Object("NoPowerPanel", default, panels.transform, active: false);
                Notice = b.Add<Image>(notice, i => { i.size = new Vector2(700, 100); i.overlay = true; });

                var hud = b.Object("LifeCanvas");
                // 14 against the panels' 10: by canvas order alone the HUD button would beat an
                // open panel, which is the case the tap test needs.
                Hud = b.Add<Canvas>(hud, c => c.sortingOrder = 14);
                HudButton = b.Add<Button>(b.Object("RateUsButton", default, hud.transform), x => x.size = new Vector2(200, 70));
            }).Start();
            World.Engine.Input.screenWidth = W;
            World.Engine.Input.screenHeight = H;
        }

        public List<(UiPass pass, string root)> Build()
        {
            // The one list is reused, and a second call within a test expects no entries left from
            // the first.
            List.Build(World.Engine.UI, World.Engine.MainCamera, new[] { Label }, W, H);
            return List.Items.Select(d => (d.pass, d.root.name)).ToList();
        }
    }

    [Fact]
    public void Labels_go_under_the_hud_and_an_open_panel_over_the_hud_of_every_canvas()
    {
        var bed = new Bed();
        // LevelCanvas is listed although both its children are off, and it precedes LifeCanvas
        // because 10 sorts before 14.
        Assert.Equal(new[] { (UiPass.World, "PlaceLabel"), (UiPass.Hud, "LevelCanvas"), (UiPass.Hud, "LifeCanvas") }, bed.Build());

        // The notice is switched on first yet is expected last, so activation order does not
        // decide drawing order.
        bed.Notice.gameObject.SetActive(true);
        bed.Panel.gameObject.SetActive(true);
        // The label stands behind the opaque panel: not drawn at all; the panel and the notice come last.
        Assert.Equal(new[] { (UiPass.Hud, "LevelCanvas"), (UiPass.Hud, "LifeCanvas"), (UiPass.Overlay, "ShopPanel"), (UiPass.Overlay, "NoPowerPanel") },
            bed.Build());
    }

    [Fact]
    public void A_label_only_partly_under_a_panel_still_shows_and_a_see_through_panel_hides_nothing()
    {
        var bed = new Bed();
        bed.Panel.size = new Vector2(300, 500);
        bed.Panel.anchoredPosition = new Vector2(200, 0);
        bed.Panel.gameObject.SetActive(true);
        Assert.Contains((UiPass.World, "PlaceLabel"), bed.Build());

        // Restores the size and place at which the dark panel hides the label, leaving the alpha
        // as the only difference.
        bed.Panel.size = new Vector2(900, 500);
        bed.Panel.anchoredPosition = Vector2.Zero;
        bed.Panel.color = new Color(0, 0, 0, 0.3f);
        Assert.Contains((UiPass.World, "PlaceLabel"), bed.Build());
    }

    [Fact]
    public void A_tap_on_an_open_panel_is_the_panels_even_over_a_button_of_a_canvas_that_sorts_higher()
    {
        var bed = new Bed();
        var ui = bed.World.Engine.UI;
        var centre = new Vector2(W / 2f, H / 2f);
        // Proves that the HUD button really lies at the centre; otherwise the next check could
        // pass without any contest.
        Assert.Same(bed.HudButton, ui.ButtonAt(centre));

        bed.Panel.gameObject.SetActive(true);
        Assert.Same(bed.PanelButton, ui.ButtonAt(centre));
    }

    [Fact]
    public void While_a_modal_canvas_shows_a_press_is_its_own_and_nothing_beneath_answers()
    {
        var bed = new Bed();
        var e = bed.World.Engine;
        var centre = new Vector2(W / 2f, H / 2f);
        var ad = e.CreateObject("Ad");
        var canvas = ad.AddComponent<Canvas>();
        canvas.sortingOrder = 30000;
        canvas.modal = true;
        var close = e.CreateObject("Close");
        close.transform.SetParent(ad.transform);
        var closeButton = close.AddComponent<Button>();
        closeButton.size = new Vector2(100, 100);
        // Anchor and pivot at the same corner keep the button away from the centre, so a press
        // there meets the modal canvas but no button.
        closeButton.anchor = new Vector2(1f, 1f);
        closeButton.pivot = new Vector2(1f, 1f);

        Assert.Null(e.UI.ButtonAt(centre));
        Assert.Same(closeButton, e.UI.ButtonAt(closeButton.ScreenRect(W, H).Center));
        // Press and release each get a frame of their own, so a whole tap has gone by when the HUD
        // button's count is still expected to be 0.
        e.Input.SetPointer(true, centre);
        e.RunFrames(1);
        Assert.True(e.Input.pointerOwnedByUI, "the press reached the world beneath the ad");
        e.Input.SetPointer(false, centre);
        e.RunFrames(1);
        Assert.Equal(0, bed.HudButton.ClickCount);

        ad.SetActive(false);
        Assert.Same(bed.HudButton, e.UI.ButtonAt(centre));
    }
}
