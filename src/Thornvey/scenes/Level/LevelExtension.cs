using Thornvey.Ads.Glue;
using Thornvey.Level;
using Thornvey.Scenes.Common;

namespace Thornvey.Scenes;

/// <summary>
/// The map extension's scene objects: the offer panel with its three pages, and at the shrine the arc that rises,
/// the glowing copy of the shrine, the tree that grows on it and the zone where the offer shows; the huge prey
/// spots and the groups each step lets in (the later creatures' groups stand empty and off until their issues
/// fill them).
/// </summary>
public static class LevelExtension
{
    public static readonly Color ArcColor = new(1f, 0.78f, 0.25f);
    public static readonly Color GlowColor = new(1f, 0.86f, 0.45f);
    /// <summary>How far under its rest height the arc waits.</summary>
    public const float ArcDepth = 6f;

    /// <summary>The offer panel on the level canvas; call it with the level objects, before the places.</summary>
    public static GameObject Panel(SceneBuilder b, GameObject canvas, LevelManagerBase m, int[] costs)
    {
        (m.level1ExtensionCost, m.level2ExtensionCost, m.level3ExtensionCost) = (costs[0], costs[1], costs[2]);
        var panel = LevelUi.Panel(b, canvas, "ExtensionPanel", new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(640, 330),
            LevelUi.PanelColor, active: false, blocks: true).gameObject;
        m.extensionPanel = panel;
        var close = b.Add<PanelSwitch>(panel, s => s.panel = panel);
        for (int i = 0; i < m.panelForLevels.Count; i++)
        {
            var page = m.panelForLevels[i];
            page.transform.SetParent(panel.transform, worldPositionStays: false);
            if (page.GetComponent<Image>() is { } image)
            {
                image.anchor = image.pivot = new Vector2(0.5f, 0.5f);
                image.anchoredPosition = new Vector2(0, 100);
                image.size = new Vector2(600, 90);
            }
            if (page.GetComponentInChildren<Text>(includeInactive: true) is { } words)
                words.text += ": " + costs[i].ToString(System.Globalization.CultureInfo.InvariantCulture) + " power";
        }
        LevelUi.Button(b, panel, "ExtendMapPayButton", "Extend", new Vector2(-150, -20), new Vector2(260, 90), LevelUi.ButtonColor, m, nameof(LevelManagerBase.ExtendMap));
        LevelUi.Button(b, panel, "ExtendMapAdButton", "Watch an ad", new Vector2(150, -20), new Vector2(260, 90), LevelUi.AdColor, m, nameof(LevelManagerBase.ExtendWithRewardAdIsClicked));
        LevelUi.Button(b, panel, "ExtendMapCloseButton", "Close", new Vector2(0, -120), new Vector2(200, 60), LevelUi.PanelColor, close, nameof(PanelSwitch.Close));
        return panel;
    }

    /// <summary>The bear's screen button that opens the offer (the shrine shows it while steps remain), and its check every second.</summary>
    public static void BearOffer(SceneBuilder b, GameObject canvas, GameManagerBear m)
    {
        var open = b.Add<PanelSwitch>(b.Object("ExtendMapButtonSwitch", default, canvas.transform), s => s.panel = m.extensionPanel!);
        var button = LevelUi.Button(b, canvas, "ExtendMapButton", "Extend map", new Vector2(50, 60), new Vector2(260, 80),
            LevelUi.ButtonColor, open, nameof(PanelSwitch.Open), active: false);
        // On the left edge under the corner columns, so a narrow or upright window keeps it in view.
        button.anchor = button.pivot = new Vector2(0f, 0.5f);
        m.extendMapButton = button.gameObject;
        b.Add<RepeatingCall>(m.gameObject, r => { r.target = m; r.method = nameof(GameManagerBear.CheckIfPowerIsEnoughToExtend); r.every = 1f; });
    }

    /// <summary>The crocodile's rate-us panel, shown after the first tour.</summary>
    public static void RateUs(SceneBuilder b, GameObject canvas, GameManagerCroc m)
    {
        var panel = LevelUi.Panel(b, canvas, "RateUsPanel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(640, 300),
            LevelUi.PanelColor, active: false, blocks: true).gameObject;
        LevelUi.Label(b, panel, "RateUsText", "Enjoying the swamp? Rate us!", 36f, new Vector2(0, 80), new Vector2(600, 50));
        var rate = b.Add<RateUsManager>(panel);
        var close = b.Add<PanelSwitch>(panel, s => s.panel = panel);
        LevelUi.Button(b, panel, "RateButton", "Rate", new Vector2(-140, -50), new Vector2(240, 90), LevelUi.PlayColor, rate, nameof(RateUsManager.rate));
        LevelUi.Button(b, panel, "RateUsCloseButton", "Later", new Vector2(140, -50), new Vector2(240, 90), LevelUi.PanelColor, close, nameof(PanelSwitch.Close));
        m.rateUsPanel = panel;
    }

    /// <summary>The shrine's parts, the huge prey spots and the groups; call it after the places and the creatures.</summary>
    public static void Build(SceneBuilder b, Func<float, float, Vector3> ground, ExtensionLayout layout)
    {
        var m = PlaceKit.Find<LevelManagerBase>(b) ?? throw new InvalidOperationException("The extension needs the level manager: build the level objects first");
        var shrine = PlaceKit.Named(b, "Shrine") ?? throw new InvalidOperationException("The extension needs the shrine: build the places first");
        Shrine(b, m, shrine, layout);

        m.hugePreysT = new List<Transform>();
        for (int i = 0; i < layout.hugePreys.Length; i++)
        {
            var at = layout.hugePreys[i];
            var spot = b.Object("HugePreySpot" + i, ground(at.X, at.Y), active: false);
            b.Object("HugePreyStand", Vector3.Zero, spot.transform);
            m.hugePreysT.Add(spot.transform);
        }

        GameObject Group(string name) => b.Object(name, default, null, active: false);
        m.huntermans ??= Group("Huntermans");
        m.preyDangers ??= Group("PreyDangers");
        m.dangerFighter ??= Group("DangerFighterAlly");
        var second = Herd(b, layout.secondHerd);
        var third = Herd(b, layout.thirdHerd);
        switch (m)
        {
            case ProfileLevelManager p:
                p.ostriches = second;
                p.buffalos = third;
                p.ostrichGrowManager ??= Group("OstrichGrowManager");
                p.buffaloGrowManager ??= Group("BuffaloGrowManager");
                if (p is GameManagerCroc croc) croc.tribes ??= Group("Tribes");
                break;
            case GameManagerBear bear:
                bear.secondPreyGroup = second;
                bear.thirdPreyGroup = third;
                bear.secondPreyGrowManager ??= Group("SecondPreyGrowManager");
                bear.thirdPreyGrowManager ??= Group("ThirdPreyGrowManager");
                bear.tribes ??= Group("Tribes");
                break;
        }
    }

    private static GameObject Herd(SceneBuilder b, string name)
    {
        var herd = PlaceKit.Named(b, name) ?? throw new InvalidOperationException($"The extension brings in the herd '{name}': author the creatures first");
        if (herd.activeSelf) throw new InvalidOperationException($"The herd '{name}' must be authored off: the extension brings it in");
        return herd;
    }

    /// <summary>
    /// The shrine's model gets its two looks (the one it is built with and a glowing copy the load of level 2 swaps
    /// in; the step's glow blends the first toward the second), the arc, the tree and the offer zone.
    /// </summary>
    private static void Shrine(SceneBuilder b, LevelManagerBase m, GameObject shrine, ExtensionLayout layout)
    {
        m.shrineT = shrine.transform;
        var parts = shrine.transform.Children.ToList();
        var stone = parts.Select(p => p.gameObject.GetComponent<ShapeRenderer>()).FirstOrDefault(r => r is not null)?.material
            ?? new Material("ShrineStone", new Color(0.7f, 0.65f, 0.55f));
        var plain = stone.Copy();
        plain.name = "ExtendShrineMatNoEmission";
        var glowing = new Material("ExtendShrineMatWithEmission", Color.Lerp(stone.color, GlowColor, 0.45f)) { emission = new Color(0.55f, 0.42f, 0.12f) };
        m.extendShrineMatNoEmission = plain;
        m.extendShrineMatWithEmission = glowing;

        var old = b.Object("ShrineWithOldMat", Vector3.Zero, shrine.transform);
        var renewed = b.Object("ShrineWithNewMat", Vector3.Zero, shrine.transform, active: false);
        foreach (var part in parts)
        {
            part.SetParent(old.transform, worldPositionStays: false);
            if (part.gameObject.GetComponent<ShapeRenderer>() is not { } r) continue;
            r.material = plain;
            var copy = Shapes.Part(b, renewed.transform, part.gameObject.name, r.shape, part.localPosition, r.size, glowing);
            copy.transform.localRotation = part.localRotation;
        }
        m.shrineWithOldMat = old;
        m.shrineWithNewMat = renewed;

        // The arc waits under the ground; the first step raises it over the lintel.
        var arc = b.Object("ExtendShrineArc", new Vector3(0, -ArcDepth, 0), shrine.transform, active: false);
        var gold = new Material("ExtendShrineArc", ArcColor) { emission = new Color(0.45f, 0.3f, 0.05f) };
        for (int i = 0; i <= 8; i++)
        {
            float a = i * 22.5f;
            float rad = a * MathX.Deg2Rad;
            Shapes.Part(b, arc.transform, "ArcStone", PrimitiveShape.Box, new Vector3(MathF.Cos(rad) * 2.1f, 4.3f + MathF.Sin(rad) * 2.1f, 0),
                new Vector3(0.55f, 0.45f, 0.7f), gold, new Vector3(0, 0, a));
        }
        m.extendShrineArc = arc.transform;

        // The tree's growth is its material's value; the tree shows it by its size.
        var leaves = new Material("TreeOnShrine", new Color(0.3f, 0.62f, 0.25f)) { emission = new Color(0.05f, 0.15f, 0.04f) };
        var tree = b.Object("TreeOnShrine", new Vector3(0, 4.05f, 0), shrine.transform);
        tree.transform.localScale = Vector3.Zero;
        Shapes.Part(b, tree.transform, "TreeTrunk", PrimitiveShape.Cylinder, new Vector3(0, 0.6f, 0), new Vector3(0.3f, 1.2f, 0.3f), Shapes.Paint("TreeTrunk", new Color(0.4f, 0.28f, 0.16f)));
        Shapes.Part(b, tree.transform, "TreeCrown", PrimitiveShape.Sphere, new Vector3(0, 1.7f, 0), new Vector3(1.8f, 1.5f, 1.8f), leaves);
        b.Add<ShrineTree>(tree, t => t.treeMaterial = leaves);
        m.treeOnShrineMat = leaves;

        // The offer zone stands where the shrine's pad was, in front of the built shrine.
        var pad = PlaceKit.Named(b, "ShrinePlace");
        var zone = b.Object("ShrineZone", Vector3.Zero, shrine.transform);
        zone.transform.position = pad?.transform.position ?? shrine.transform.position - new Vector3(0, 0, PlaceKit.ModelBehind);
        zone.layer = Layers.Trigger;
        b.Add<BoxCollider>(zone, c => { c.isTrigger = true; c.size = new Vector3(PlaceKit.ZoneSize, 3f, PlaceKit.ZoneSize); c.center = new Vector3(0, 1.5f, 0); });
        Shapes.Part(b, zone.transform, "ShrineZoneRing", PrimitiveShape.Cylinder, new Vector3(0, 0.02f, 0), new Vector3(PlaceKit.ZoneSize - 0.4f, 0.05f, PlaceKit.ZoneSize - 0.4f),
            new Material("ShrineZoneRing", new Color(1f, 0.85f, 0.35f, 0.45f)) { emission = new Color(0.3f, 0.22f, 0.05f) });
        b.Add<ExtensionZone>(zone, z => z.levelManager = m);
        m.shrineZone = zone;

        if (!layout.handHint) return;
        var hand = b.Object("ShrineHandTut", new Vector3(0, 7.6f, 0), shrine.transform, active: false);
        Shapes.Part(b, hand.transform, "ShrineHandPointer", PrimitiveShape.Cone, Vector3.Zero, new Vector3(0.8f, 1.2f, 0.8f),
            new Material("ShrineHand", Color.White) { emission = new Color(0.5f, 0.5f, 0.5f) }, new Vector3(180, 0, 0));
        m.shrineHandTut = hand;
    }
}
