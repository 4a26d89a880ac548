using Thornvey.Scenes;

namespace Thornvey.Tests.Render;

/// <summary>The level HUD at the window sizes players use, on its side and upright: whole, inside, nothing on top of another.</summary>
public class HudLayoutTests
{
    public static TheoryData<int, int, int> Cases()
    {
        var d = new TheoryData<int, int, int>();
        foreach (var s in SceneCatalog.All().Where(s => s.BuildIndex is not (SceneCatalog.Boot or SceneCatalog.Splash)).Select(s => s.BuildIndex))
            foreach (var (w, h) in new[] { (1280, 720), (800, 450), (420, 700), (360, 640), (700, 900), (1280, 800), (1024, 768), (1000, 1000) })
                d.Add(s, w, h);
        return d;
    }

    private static Engine Level(int index)
    {
        var engine = new Engine(new EngineOptions { ProfileFolder = null, Clock = new ManualClock(), RunLoadHooks = false });
        SceneCatalog.RegisterAll(engine);
        Assert.True(engine.Start(index), string.Join("\n", engine.SceneManager.LastLoadProblems));
        engine.RunFrames(30);
        return engine;
    }

    private static bool TopLevel(UIElement el)
    {
        var parent = el.transform.Parent?.gameObject.GetComponentInParent<UIElement>();
        return parent is null || parent.Canvas != el.Canvas;
    }

    /// <summary>What the player sees of a canvas: its drawn top-level boxes (not the joystick, which floats under the finger).</summary>
    private static IEnumerable<UIElement> Hud(Engine engine)
        => engine.UI.ScreenCanvasesInOrder().Where(c => c.name != "JoystickCanvas")
            .SelectMany(c => c.GetComponentsInChildren<UIElement>())
            .Where(el => el.isActiveAndEnabled && TopLevel(el) && el is Image { color.a: > 0.05f } && el.size is { X: > 0, Y: > 0 });

    private static void AssertInsideAndApart(IReadOnlyList<UIElement> els, int w, int h, string what)
    {
        var rects = els.Select(e => (e.gameObject.Path, r: e.ScreenRect(w, h))).ToList();
        foreach (var (path, r) in rects)
            Assert.True(r.x >= -0.5f && r.y >= -0.5f && r.x + r.w <= w + 0.5f && r.y + r.h <= h + 0.5f,
                $"{what} at {w}x{h}: {path} leaves the window ({r})");
        for (int i = 0; i < rects.Count; i++)
            for (int j = i + 1; j < rects.Count; j++)
            {
                var (a, b) = (rects[i].r, rects[j].r);
                bool overlap = a.x < b.x + b.w - 0.5f && b.x < a.x + a.w - 0.5f && a.y < b.y + b.h - 0.5f && b.y < a.y + a.h - 0.5f;
                Assert.False(overlap, $"{what} at {w}x{h}: {rects[i].Path} overlaps {rects[j].Path} ({a} / {b})");
            }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_hud_at_the_start_of_a_level_is_inside_the_window_and_nothing_overlaps(int scene, int w, int h)
    {
        var engine = Level(scene);
        var hud = Hud(engine).ToList();
        Assert.Contains(hud, e => e is Button);
        AssertInsideAndApart(hud, w, h, $"scene {scene} HUD");
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_not_enough_power_notice_covers_neither_the_hud_nor_the_animal(int scene, int w, int h)
    {
        var engine = Level(scene);
        engine.Input.screenWidth = w;
        engine.Input.screenHeight = h;
        var manager = engine.LiveComponents.OfType<Thornvey.Level.LevelManagerBase>().First();
        manager.noPowerPanel.SetActive(true);
        var notice = manager.noPowerPanel.GetComponent<Image>()!;
        AssertInsideAndApart(Hud(engine).ToList(), w, h, $"scene {scene} HUD with the notice");

        // The animal's body as the camera sees it: no part's centre under the notice.
        var cam = engine.MainCamera!;
        var player = engine.LiveComponents.OfType<Thornvey.Player.PlayerMovement>().First();
        var rect = notice.ScreenRect(w, h);
        // The guide's arrows ride on the animal but are not its body.
        var parts = player.GetComponentsInChildren<ShapeRenderer>()
            .Where(r => r.isActiveAndEnabled && !r.gameObject.Path.Contains("/ArrowModel")).ToList();
        Assert.NotEmpty(parts);
        foreach (var part in parts)
        {
            var p = cam.WorldToScreenPoint(part.transform.position);
            Assert.False(p.Z > 0 && rect.Contains(new Vector2(p.X, p.Y)), $"scene {scene} at {w}x{h}: the notice covers {part.gameObject.Path}");
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_panel_opened_on_its_own_is_inside_the_window_with_its_buttons_apart(int scene, int w, int h)
    {
        var engine = Level(scene);
        var panels = engine.UI.Canvases.Where(c => c.renderMode == CanvasMode.Screen)
            .SelectMany(c => c.GetComponentsInChildren<Image>(true))
            .Where(i => i is not Button && i.raycastTarget && TopLevel(i)).ToList();
        Assert.NotEmpty(panels);
        foreach (var panel in panels)
        {
            bool was = panel.gameObject.activeSelf;
            panel.gameObject.SetActive(true);
            var buttons = panel.GetComponentsInChildren<Button>().Where(x => x.isActiveAndEnabled).Cast<UIElement>().ToList();
            AssertInsideAndApart(buttons.Prepend(panel).Take(1).ToList(), w, h, $"scene {scene} panel");
            AssertInsideAndApart(buttons, w, h, $"scene {scene} {panel.gameObject.name}");
            panel.gameObject.SetActive(was);
        }
    }

    /// <summary>Later in a level every counter and button it has can be up at once (all meat kinds, the bought places' buttons, claims, rage):
    /// none may lie on another or on the corner columns.</summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_counter_and_button_a_level_shows_in_play_stands_apart(int scene, int w, int h)
    {
        var engine = Level(scene);
        var later = engine.UI.Canvases.Where(c => c.renderMode == CanvasMode.Screen && c.name != "JoystickCanvas")
            .SelectMany(c => c.GetComponentsInChildren<UIElement>(true))
            .Where(el => TopLevel(el) && (el is Button || el.gameObject.name.EndsWith("MeatCounter"))).ToList();
        foreach (var el in later) el.gameObject.SetActive(true);
        // The mission bar's box (inside its bare bar) and the crocodile's hand beside it, where the level has them.
        var extra = new List<UIElement>();
        var all = engine.SceneManager.ActiveScene!.AllObjects().ToList();
        if (all.FirstOrDefault(o => o.name == Thornvey.Scenes.LevelMissions.ContainerName) is { } bar)
        {
            bar.SetActive(true);
            var task = all.First(o => o.name == "Task1");
            task.SetActive(true);
            extra.Add(task.GetComponent<Image>()!);
        }
        all.FirstOrDefault(o => o.name == "AnimalButtonHand")?.SetActive(true);
        AssertInsideAndApart(Hud(engine).Concat(extra).ToList(), w, h, $"scene {scene} HUD with every counter and button");
    }

    /// <summary>The thirst warning beside the energy bar, with the step text and the rest of the HUD up: each stands apart.</summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void The_thirst_warning_stands_clear_of_the_step_text_and_the_hud(int scene, int w, int h)
    {
        var engine = Level(scene);
        var player = engine.LiveComponents.OfType<Thornvey.Player.PlayerMovement>().First();
        if (player.energyCanvas is null) return;
        player.energyCanvas.SetActive(true);
        var words = player.energyCanvas.GetComponentsInChildren<Text>().Where(t => t.isActiveAndEnabled).Cast<UIElement>();
        AssertInsideAndApart(Hud(engine).Concat(words).ToList(), w, h, $"scene {scene} HUD with the thirst warning");
    }
}
