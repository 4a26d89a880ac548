using System.Numerics;
using Thornvey.Platform;

namespace Thornvey.Tests.Playthrough;

/// <summary>A label the window draws, where it draws it (pixels, y up).</summary>
/// <param name="name">What the label sits on (its icon's name), the way a player tells the HUD's numbers apart.</param>
/// <param name="onAd">Drawn on the full-screen ad, not by the game.</param>
public readonly record struct ShownText(string text, UIRect rect, string name = "", bool onAd = false);

/// <summary>A button the window draws that a tap at its centre would reach, with the labels drawn on it.</summary>
/// <param name="onAd">Drawn on the full-screen ad, not by the game.</param>
public readonly record struct ShownButton(string label, UIRect rect, Button button, bool onAd = false)
{
    public Vector2 Centre => rect.Center;
    public bool Says(string words) => label.Contains(words, StringComparison.OrdinalIgnoreCase);
}

/// <summary>
/// What the window shows of the UI model this frame, read the way the window draws it: the screen canvases in their
/// order (only what is switched on), the labels on world canvases projected as the renderer places them, and the
/// pointing arrow as a direction on the screen. A button counts only when a tap at its centre lands on it, so a
/// button under a panel is not offered. Nothing here reads the game's state behind the screen.
/// </summary>
public sealed class ScreenView
{
    private readonly Engine engine;
    public readonly List<ShownText> texts = new();
    public readonly List<ShownButton> buttons = new();
    public readonly List<ShownText> worldTexts = new();
    /// <summary>Where the arrow beside the animal points on the screen (unit, y up), or null when none is drawn.</summary>
    public Vector2? arrow;
    /// <summary>The screen point of the arrow's base (beside the animal).</summary>
    public Vector2 arrowBase;
    /// <summary>Panels that take a press (it starts no joystick there), as drawn.</summary>
    public readonly List<UIRect> blockers = new();
    /// <summary>The full-screen ad is up.</summary>
    public bool adShowing;
    /// <summary>Live prey drawn in view (screen point, distance from the camera), as the eye picks them out.</summary>
    public readonly List<Vector3> prey = new();
    /// <summary>What each of <see cref="prey"/> is, in the same order ("Zebra", "Ostrich"...), as its shape tells it apart.</summary>
    public readonly List<string> preyKinds = new();
    /// <summary>Predators, hunters and tribesmen in view, alive, nearest first.</summary>
    public readonly List<Vector3> dangers = new();
    /// <summary>What each of <see cref="dangers"/> is, same order: "predator", or a person's kind ("Hunterman", "Tribesman").</summary>
    public readonly List<string> dangerKinds = new();
    /// <summary>The people among the dangers (hunters, tribesmen): a fight with one is a stand-up fight, not a charge.</summary>
    public readonly List<Vector3> people = new();
    /// <summary>Bullets in flight in view: where each is on screen and which way it flies there (unit, y up).</summary>
    public readonly List<(Vector2 at, Vector2 flight)> shots = new();
    /// <summary>Huge prey in view, alive (its red bar over it), nearest first: a fight to pick, not to run into.</summary>
    public readonly List<Vector3> huge = new();
    /// <summary>What each of <see cref="huge"/> is, same order ("GiraffeLion"...), and whether it is fought standing.</summary>
    public readonly List<(string kind, bool standing)> hugeKinds = new();
    /// <summary>Stinging bees in view, nearest first: nothing to fight, only to leave.</summary>
    public readonly List<Vector3> bees = new();
    /// <summary>Where the den is on screen when it is in view.</summary>
    public Vector3? den;
    /// <summary>The animal has a piece of meat in its jaws.</summary>
    public bool carrying;

    public ScreenView(Engine engine) { this.engine = engine; }

    public int Width => engine.Input.screenWidth;
    public int Height => engine.Input.screenHeight;

    public ScreenView Read()
    {
        texts.Clear(); buttons.Clear(); worldTexts.Clear(); prey.Clear(); preyKinds.Clear(); dangers.Clear(); dangerKinds.Clear(); blockers.Clear(); bees.Clear(); shots.Clear(); people.Clear(); huge.Clear(); hugeKinds.Clear();
        den = null;
        arrow = null;
        adShowing = false;
        var order = engine.UI.ScreenCanvasesInOrder();
        var canvases = new List<Canvas>(order);
        foreach (var c in canvases)
        {
            if (c.sortingOrder >= Thornvey.Platform.Ads.PlaceholderAd.SortingOrder) adShowing = true;
            Walk(c, c.gameObject);
        }
        ReadWorld();
        ReadArrow();
        ReadCreatures();
        return this;
    }

    private void Walk(Canvas canvas, GameObject go)
    {
        if (!go.activeInHierarchy) return;
        if (go != canvas.gameObject && go.GetComponent<Canvas>() is { isActiveAndEnabled: true }) return;
        foreach (var comp in go.components)
        {
            if (!comp.isActiveAndEnabled) continue;
            switch (comp)
            {
                case Button b when b.interactable && b.color.a > 0.003f:
                    var r = b.ScreenRect(Width, Height);
                    if (engine.UI.ButtonAt(r.Center) == b)
                        buttons.Add(new ShownButton(LabelOf(b), r, b, canvas.sortingOrder >= Thornvey.Platform.Ads.PlaceholderAd.SortingOrder));
                    break;
                case Image img when img is not Button && img.raycastTarget && img.color.a > 0.05f:
                    blockers.Add(img.ScreenRect(Width, Height));
                    break;
                case Text t when t.text.Length > 0 && t.color.a > 0.05f:
                    texts.Add(new ShownText(t.text, t.ScreenRect(Width, Height), t.gameObject.name,
                        canvas.sortingOrder >= Thornvey.Platform.Ads.PlaceholderAd.SortingOrder));
                    break;
            }
        }
        var children = go.transform.Children;
        for (int i = 0; i < children.Count; i++) Walk(canvas, children[i].gameObject);
    }

    /// <summary>The words drawn on a button: its own labels and those of its children.</summary>
    private static string LabelOf(Button b)
    {
        var parts = b.GetComponentsInChildren<Text>().Where(t => t.isActiveAndEnabled && t.text.Length > 0).Select(t => t.text);
        return string.Join(" ", parts.Prepend(b.name));
    }

    /// <summary>Labels of world canvases in front of the camera, at the screen point of their canvas's centre.</summary>
    private void ReadWorld()
    {
        var cam = engine.MainCamera;
        if (cam is null) return;
        foreach (var c in engine.UI.Canvases)
        {
            if (c.renderMode != CanvasMode.World || !c.isActiveAndEnabled) continue;
            var s = cam.WorldToScreenPoint(c.transform.position);
            if (s.Z <= cam.nearClipPlane || s.Z > 60f || !OnScreen(new Vector2(s.X, s.Y))) continue;
            foreach (var t in c.GetComponentsInChildren<Text>())
                if (t.isActiveAndEnabled && t.text.Length > 0)
                    worldTexts.Add(new ShownText(t.text, new UIRect(s.X, s.Y, 0, 0)));
        }
    }

    /// <summary>The arrow as drawn: its base and a point a metre along its pointing, both projected.</summary>
    private void ReadArrow()
    {
        var cam = engine.MainCamera;
        if (cam is null) return;
        foreach (var a in engine.FindObjectsOfType<Thornvey.Player.PointingArrow>())
        {
            if (!a.isActiveAndEnabled || !Drawn(a.gameObject)) continue;
            var p = a.transform.position;
            var s0 = cam.WorldToScreenPoint(p);
            var s1 = cam.WorldToScreenPoint(p + a.transform.forward * 2f);
            if (s0.Z <= 0 || s1.Z <= 0) continue;
            var d = new Vector2(s1.X - s0.X, s1.Y - s0.Y);
            if (d.LengthSquared() < 1e-4f) continue;
            arrow = Vector2.Normalize(d);
            arrowBase = new Vector2(s0.X, s0.Y);
            return;
        }
    }

    /// <summary>What the eye picks out of the drawn world: live prey, predators, the den, the meat in the jaws.</summary>
    private void ReadCreatures()
    {
        var cam = engine.MainCamera;
        if (cam is null) return;
        var seenPrey = new List<(Vector3 at, string kind)>();
        foreach (var p in engine.FindObjectsOfType<Thornvey.Creatures.Prey.PreySensor>())
            if (p.isActiveAndEnabled && p.CompareTag(Thornvey.Creatures.Prey.PreySensor.LiveTag) && InSight(cam, p.transform.position) is { } s)
                seenPrey.Add((s, KindOf(p.preyController?.gameObject.name ?? "")));
        seenPrey.Sort((a, b) => a.at.Z.CompareTo(b.at.Z));
        foreach (var (at, kind) in seenPrey) { prey.Add(at); preyKinds.Add(kind); }
        var seenDangers = new List<(Vector3 at, string kind)>();
        foreach (var d in engine.FindObjectsOfType<Thornvey.Creatures.Predators.DangerControllerBase>())
            if (d.isActiveAndEnabled && Drawn(d.gameObject) && InSight(cam, d.transform.position) is { } s)
                seenDangers.Add((s, "predator"));
        // A person with a gun is as plain a danger as a predator; one fallen dead (no longer an enemy) is not.
        foreach (var h in engine.FindObjectsOfType<Thornvey.Creatures.Enemies.HuntermanGun>())
            if (h.isActiveAndEnabled && h.CompareTag(Thornvey.Player.PlayerMovement.EnemyTag) && Drawn(h.gameObject)
                && InSight(cam, h.transform.position) is { } s)
            {
                seenDangers.Add((s, KindOf(h.gameObject.name)));
                people.Add(s);
            }
        // So is a tribesman with his spear, who walks after the animal wherever it goes.
        foreach (var t in engine.FindObjectsOfType<Thornvey.Creatures.Enemies.TribeControllerBase>())
            if (t.isActiveAndEnabled && t.CompareTag(Thornvey.Player.PlayerMovement.EnemyTag) && Drawn(t.gameObject)
                && InSight(cam, t.transform.position) is { } s)
            {
                seenDangers.Add((s, KindOf(t.gameObject.name)));
                people.Add(s);
            }
        foreach (var bee in engine.FindObjectsOfType<Thornvey.Creatures.Wild.BeeController>())
            if (bee.isActiveAndEnabled && Drawn(bee.gameObject) && InSight(cam, bee.transform.position) is { } s)
                bees.Add(s);
        // A bullet's streak shows where it came from and where it goes.
        foreach (var bullet in engine.FindObjectsOfType<Thornvey.Creatures.Enemies.BulletController>())
        {
            if (!bullet.isActiveAndEnabled || !Drawn(bullet.gameObject) || InSight(cam, bullet.transform.position) is not { } s0) continue;
            var s1 = cam.WorldToScreenPoint(bullet.transform.position + bullet.transform.forward * 2f);
            var d = new Vector2(s1.X - s0.X, s1.Y - s0.Y);
            if (s1.Z > 0 && d.LengthSquared() > 1e-4f) shots.Add((new Vector2(s0.X, s0.Y), Vector2.Normalize(d)));
        }
        var seenHuge = new List<(Vector3 at, string kind, bool standing)>();
        foreach (var h in engine.FindObjectsOfType<Thornvey.Creatures.Wild.HugePreyControllerBase>())
            if (h.isActiveAndEnabled && Drawn(h.gameObject) && h.hugePreyContainer is { } body
                && body.gameObject.GetComponentsInChildren<Canvas>().Any(c => c.isActiveAndEnabled) && InSight(cam, body.position) is { } s)
                seenHuge.Add((s, KindOf(h.gameObject.name), false));
        // The big animals that fight back (the giraffe, the rhino...): plain to see by their size while they stand.
        foreach (var w in engine.FindObjectsOfType<Thornvey.Creatures.Wild.WildFighterBase>())
            if (w.isActiveAndEnabled && w.CompareTag(Thornvey.Player.PlayerMovement.EnemyTag) && Drawn(w.gameObject)
                && InSight(cam, w.transform.position) is { } s)
                seenHuge.Add((s, KindOf(w.gameObject.name), true));
        // So do the snakes that stand their ground (the island's, the snake king).
        foreach (var k in engine.FindObjectsOfType<Thornvey.Creatures.Wild.HealthySnakeBase>())
            if (k.isActiveAndEnabled && k.CompareTag(Thornvey.Player.PlayerMovement.EnemyTag) && Drawn(k.gameObject)
                && InSight(cam, k.transform.position) is { } s)
                seenHuge.Add((s, KindOf(k.gameObject.name), true));
        seenHuge.Sort((a, b) => a.at.Z.CompareTo(b.at.Z));
        foreach (var (at, kind, standing) in seenHuge) { huge.Add(at); hugeKinds.Add((kind, standing)); }
        seenDangers.Sort((a, b) => a.at.Z.CompareTo(b.at.Z));
        foreach (var (at, kind) in seenDangers) { dangers.Add(at); dangerKinds.Add(kind); }
        people.Sort((a, b) => a.Z.CompareTo(b.Z));
        bees.Sort((a, b) => a.Z.CompareTo(b.Z));
        if (engine.FindByName("Den") is { activeInHierarchy: true } denObject) den = InSight(cam, denObject.transform.position);
        // In the jaws: a piece at the mouth, or a catch held anywhere on the animal (the bear's fish sits at its own spot).
        carrying = engine.FindObjectOfType<Thornvey.Player.PlayerSecondSensorBase>() is { } sensor
                   && (Drawn(sensor.Mouth.gameObject) || engine.FindObjectOfType<Thornvey.Player.PlayerMovement>() is { } animal && HeldMeat(animal.transform));
    }

    /// <summary>A herd animal's kind: its name without the number ("Zebra3" is a zebra).</summary>
    private static string KindOf(string name) => new(name.TakeWhile(char.IsLetter).ToArray());

    private Vector3? InSight(Camera cam, Vector3 at)
    {
        var s = cam.WorldToScreenPoint(at);
        return s.Z > cam.nearClipPlane && s.Z <= SightRange && OnScreen(new Vector2(s.X, s.Y)) ? s : null;
    }

    /// <summary>
    /// The nearest open water the camera shows, as the eye tells it from the shore: a point of the screen where the
    /// view meets the water's surface before the ground and the bottom lies well under it. Looked for only when
    /// asked (a thirsty animal), over a coarse grid of the screen; null when none is in sight.
    /// </summary>
    public Vector3? NearestWater(Vector3 animal)
    {
        var cam = engine.MainCamera;
        if (cam is null || engine.FindByName("Water") is not { activeInHierarchy: true } water || !Drawn(water)) return null;
        float level = water.transform.position.Y;
        Vector3? best = null;
        float bestDistance = float.MaxValue;
        for (int i = 1; i < WaterColumns; i++)
            for (int j = 1; j < WaterRows; j++)
            {
                var ray = cam.ScreenPointToRay(new Vector2(Width * i / (float)WaterColumns, Height * j / (float)WaterRows));
                if (ray.direction.Y > -1e-3f) continue;
                float t = (level - ray.origin.Y) / ray.direction.Y;
                if (t <= 0 || t > SightRange) continue;
                if (engine.Physics.Raycast(ray, out _, t, 1 << Layers.Ground)) continue; // a bank stands in front
                var p = ray.GetPoint(t);
                if (engine.Physics.Raycast(new Ray(p, -Vector3.UnitY), out _, OpenWaterDepth, 1 << Layers.Ground)) continue;
                float d = Vector3.Distance(p with { Y = 0 }, animal with { Y = 0 });
                if (d < bestDistance) { bestDistance = d; best = p; }
            }
        return best;
    }

    private const int WaterColumns = 16, WaterRows = 10;
    /// <summary>Water this deep over its bottom is water to swim in, not a wet shore.</summary>
    public const float OpenWaterDepth = 2.4f;

    /// <summary>A HUD number by the icon it sits on ("PowerAmountText", "HealthNumberText"...), or -1 when not shown.</summary>
    public int Number(string label)
    {
        foreach (var t in texts)
            if (t.name == label && int.TryParse(t.text, out int n)) return n;
        return -1;
    }

    /// <summary>How far into the fog the eye still tells an animal apart, in metres from the camera.</summary>
    public const float SightRange = 60f;

    /// <summary>Something under the object is drawn (a shape that is switched on).</summary>
    private static bool HeldMeat(Transform t)
    {
        foreach (var c in t.Children)
            if (c.gameObject.activeInHierarchy && (c.gameObject.CompareTag(Thornvey.Player.PlayerMovement.MeatTag) && Drawn(c.gameObject) || HeldMeat(c))) return true;
        return false;
    }

    private static bool Drawn(GameObject go)
        => go.GetComponentsInChildren<Renderer>().Any(r => r.isActiveAndEnabled);

    /// <summary>A press here would reach the joystick: no button, no panel and no button standing in the world under it.</summary>
    public bool Free(Vector2 p)
    {
        foreach (var b in buttons) if (b.rect.Contains(p)) return false;
        foreach (var r in blockers) if (r.Contains(p)) return false;
        return engine.UI.WorldButtonAt(p) is null;
    }

    public bool OnScreen(Vector2 p) => p.X >= 0 && p.Y >= 0 && p.X <= Width && p.Y <= Height;

    /// <summary>The first shown label containing the words, on screen or over the world.</summary>
    public ShownText? Find(string words)
    {
        foreach (var t in texts) if (t.text.Contains(words, StringComparison.OrdinalIgnoreCase)) return t;
        return null;
    }

    public ShownButton? ButtonSaying(string words)
    {
        foreach (var b in buttons) if (b.Says(words)) return b;
        return null;
    }

    /// <summary>Every shown label, for a report of what the player saw.</summary>
    public string Describe()
        => $"texts [{string.Join(" | ", texts.Select(t => t.text))}] buttons [{string.Join(" | ", buttons.Select(b => b.label))}]"
           + $" world [{string.Join(" | ", worldTexts.Select(t => t.text))}] arrow {(arrow is { } a ? $"({a.X:F2},{a.Y:F2})" : "none")}";
}
