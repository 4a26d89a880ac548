/*
 * Lays out the meat place along +z from the family's waiting point and connects it to the level
 * manager, the sensor and the children. Build makes the shell, then calls Store and Pool once per
 * kind; the kind index 0 to 2 selects position, colour, tag and component types throughout. The
 * sensor's runtime type decides which animal's classes are used, and the later casts depend on
 * that choice. The family and the sensor must exist first, because the waiting point, the pools
 * and the children's links are all taken from the scene as it stands.
 */
using Thornvey.Creatures.Family;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes.Common;

namespace Thornvey.Scenes;

/// <summary>
/// The meat place by the children's waiting point: a see-through placeholder until the first child arrives, then
/// the real place with the first kind's store (the second and third come with the map extension). Per store: a
/// zone the player stands in (behind the store, clear of the other stores' flight paths), a counter round the drop
/// point with its label, and a row of models that starts within the waiting child's reach. Per kind a pool of
/// pieces that fly from the mouth. Built after the family, whose children eat from these stores.
/// </summary>
public static class MeatPlaceObjects
{
    /// <summary>
    /// Ten models at a step of 0.3 from 0.8 end at 3.5, short of the drop point at 5. Raising the
    /// count or the step has to keep that gap.
    /// </summary>
    public const int ModelsPerStore = 10;
    public const int PiecesPerKind = 6;
    /// <summary>Across the stores: rows, drop points and zones stand this far apart, side by side.</summary>
    public const float RowSpacing = 0.9f, StoreSpacing = 3f;
    /// <summary>
    /// Store names its zones with ZoneName and the kind plus one, so FirstZoneName matches the zone
    /// of kind 0. Change the numbering in both places together.
    /// </summary>
    public const string ZoneName = "MeatStoreZone", FirstZoneName = ZoneName + "1";
    /// <summary>
    /// Distances in z from the waiting point. The zone's half size of 1.2 makes it span 6.8 to 9.2,
    /// clear of the drop trigger that ends at 5.7. Side by side, zones 2.4 wide at a spacing of 3
    /// leave 0.6 between them.
    /// </summary>
    public const float RowStart = 0.8f, ModelStep = 0.3f, DropAt = 5f, ZoneAt = 8f, ZoneSize = 2.4f;

    private static readonly string[] LionTags = ChildControllerBase.LionMeatTags;
    private static readonly string[] BearTags = ChildControllerBase.BearMeatTags;
    /// <summary>
    /// One colour per kind, shared by the pad, the stored models and the thrown pieces, so a store
    /// and its meat match.
    /// </summary>
    private static readonly Color[] KindColors = [new(0.9f, 0.85f, 0.85f), new(0.75f, 0.5f, 0.4f), new(0.5f, 0.28f, 0.2f)];

    /// <summary>A row's eating spot: right by its first model, inside the child's reach of it.</summary>
    public static Vector3 EatingSpotOffset(int kind) => new(X(kind, RowSpacing), 0, 0.2f);

    /// <summary>
    /// Centres the three kinds on the waiting point: with a spacing of 3 they stand at -3, 0 and 3,
    /// and with 0.9 at -0.9, 0 and 0.9. The eating spots use the same formula as the model rows,
    /// which keeps them aligned.
    /// </summary>
    private static float X(int kind, float spacing) => (kind - 1) * spacing;

    public static void Build(SceneBuilder b, LevelGround g, PlayerAnimal animal)
    {
        var manager = PlaceKit.Find<LevelManagerBase>(b)!;
        var wait = manager.waitForMeatPlace ?? throw new InvalidOperationException("The meat place needs the family's waiting point: build the family first");
        var w = wait.position;
        // Takes offsets from the waiting point and gives a world position on the ground, so parts
        // follow the terrain one by one.
        Vector3 On(float dx, float dz) => g.OnGround(w.X + dx, w.Z + dz);

        // At the origin: the parts below are placed at their world positions.
        var root = b.Object("MeatPlace", Vector3.Zero);
        // Centred 4 ahead and 9 deep, the outline runs from 0.5 behind the waiting point to 8.5 in
        // front of it.
        var ghost = PlaceKit.GhostOf(b, "MeatPlaceGhost", On(0, 4), PrimitiveShape.Box, new Vector3(8f, 0.3f, 9f));
        ghost.transform.SetParent(root.transform);
        var real = b.Object("MeatPlaceReal", On(0, 4), root.transform, active: false);
        var wood = Shapes.Paint("MeatPlaceWood", new Color(0.45f, 0.32f, 0.2f));
        // Logs close the left, right and far sides. The side facing the waiting point stays open.
        foreach (var (x, z, sx, sz) in new[] { (-4.2f, 0f, 0.3f, 9f), (4.2f, 0f, 0.3f, 9f), (0f, 4.5f, 8.6f, 0.3f) })
            Shapes.Part(b, real.transform, "Log", PrimitiveShape.Box, new Vector3(x, 0.15f, z), new Vector3(sx, 0.3f, sz), wood);
        var burst = PlaceKit.Effect(b, "MeatPlaceUnlockParticle", On(0, 4) + Vector3.UnitY, new Color(1f, 0.9f, 0.6f), looping: false, size: 1.6f);
        burst.transform.SetParent(root.transform);

        // Looked up by base type, so the same code serves the lion, the crocodile and the bear;
        // the concrete type is matched in the switches further down.
        var sensor = PlaceKit.Find<PlayerSecondSensorBase>(b)!;
        var stores = new GameObject[3];
        var counters = new MeatStoreCounter[3];
        // The arrays are filled in kind order, and all the wiring after the loop reads them by
        // that index.
        for (int k = 0; k < 3; k++)
        {
            var (store, counter) = Store(b, root.transform, sensor, k, animal, On);
            stores[k] = store;
            counters[k] = counter;
            Pool(b, root.transform, sensor, k, animal);
        }

        var reveal = b.Object("MeatPlaceManager", On(0, 4), root.transform);
        // The place manager gets only the first kind's store, along with the ghost, the real model
        // and the burst that the reveal needs.
        var placeManager = b.Add<MeatPlaceManager>(reveal, m =>
        {
            m.unlockParticle = burst; m.realModel = real; m.transModel = ghost; m.growMeatManager = stores[0];
        });
        manager.meatPlaceManager = placeManager;
        // The second and third stores go to the level manager instead, under field names that
        // differ by animal but follow the same kind order.
        switch (manager)
        {
            case ProfileLevelManager pm:
                pm.ostrichGrowManager = stores[1];
                pm.buffaloGrowManager = stores[2];
                break;
            case GameManagerBear bear:
                bear.secondPreyGrowManager = stores[1];
                bear.thirdPreyGrowManager = stores[2];
                break;
        }
        WireSensor(sensor, counters);
        // Links the children present in the scene at this moment; one added later would have no
        // counters from here.
        foreach (var child in b.Scene.AllObjects().Select(o => o.GetComponent<ChildControllerBase>()).Where(c => c is not null))
            WireChild(child!, counters, sensor);
    }

    /// <summary>
    /// Makes one kind's store and returns its object with its counter. The zone component and the
    /// counter are created as a matching pair, and the zone also gets the drop point and the row of
    /// models.
    /// </summary>
    private static (GameObject, MeatStoreCounter) Store(SceneBuilder b, Transform parent, PlayerSecondSensorBase sensor, int k, PlayerAnimal animal,
        Func<float, float, Vector3> on)
    {
        // Placed at the origin under a root at the origin, so the world positions from the ground
        // function can be used directly for its parts.
        var store = b.Object("MeatStore" + (k + 1), Vector3.Zero, parent, active: false);
        var zoneGo = b.Object(ZoneName + (k + 1), on(X(k, StoreSpacing), ZoneAt), store.transform);
        zoneGo.layer = Layers.Trigger;
        b.Add<BoxCollider>(zoneGo, c => { c.isTrigger = true; c.size = new Vector3(ZoneSize, 3f, ZoneSize); c.center = new Vector3(0, 1.5f, 0); });
        var pad = new Material("MeatStorePad" + (k + 1), KindColors[k] with { a = 0.45f }) { emission = PlaceKit.Dim(KindColors[k], 0.2f) };
        // The cylinder is 0.6 high and centred at -0.22, so its top is 0.08 above the ground and
        // the rest reaches down to cover uneven terrain.
        Shapes.Part(b, zoneGo.transform, "Pad", PrimitiveShape.Cylinder, new Vector3(0, -0.22f, 0), new Vector3(ZoneSize, 0.6f, ZoneSize), pad);

        // The drop point floats 1 above the ground. It carries the catching trigger, the label
        // and, further down, the counter component.
        var drop = b.Object("PowerPlace", on(X(k, StoreSpacing), DropAt) + new Vector3(0, 1f, 0), store.transform);
        drop.layer = Layers.Trigger;
        b.Add<SphereCollider>(drop, c => { c.isTrigger = true; c.radius = 0.7f; });
        var labelCanvas = b.Object("GrowMeatCanvas", new Vector3(0, 1.2f, 0), drop.transform);
        b.Add<Canvas>(labelCanvas, c => { c.renderMode = CanvasMode.World; c.worldScale = 0.01f; });
        b.Add<Image>(b.Object("GrowMeatBack", default, labelCanvas.transform), i => { i.size = new Vector2(120, 80); i.color = LevelUi.PanelColor; });
        var label = b.Add<Text>(b.Object("GrowMeatText", default, labelCanvas.transform), t => { t.text = "0"; t.fontSize = 60f; t.size = new Vector2(120, 80); });

        var meats = new List<GameObject>();
        // The bear has its own tags and every other animal uses the lion's. The tag tells the
        // kinds apart, so both lists must be in kind order with an entry for each store.
        string tag = (animal == PlayerAnimal.Bear ? BearTags : LionTags)[k];
        var meatPaint = Shapes.Paint("StoredMeat" + (k + 1), KindColors[k]);
        for (int j = 0; j < ModelsPerStore; j++)
        {
            // The list runs outward from the waiting point: model 0 at 0.8, model 1 at 1.1, model
            // 9 at 3.5. All start inactive, matching the label's starting "0".
            var m = b.Object(tag + "Model" + j, on(X(k, RowSpacing), RowStart + ModelStep * j) + new Vector3(0, 0.15f, 0), store.transform, active: false);
            m.tag = tag;
            m.layer = Layers.Trigger;
            b.Add<ShapeRenderer>(m, r => { r.shape = PrimitiveShape.Capsule; r.size = new Vector3(0.25f, 0.4f, 0.22f); r.material = meatPaint; });
            // A trigger 0.3 deep equals the step between models, so on level ground neighbours
            // meet without overlapping.
            b.Add<BoxCollider>(m, c => { c.isTrigger = true; c.size = new Vector3(0.3f, 0.3f, 0.3f); });
            meats.Add(m);
        }

        MeatStoreZone zone;
        MeatStoreCounter counter;
        // Picks the zone and counter classes from the sensor type and the kind; the last arm of
        // each animal takes kind 2. The zone is assigned before the counter because the counter's
        // callback casts and stores it, and the cast holds as the same arm has just created that
        // type. A new animal needs three arms here, plus its cases in Pool and the wiring methods.
        switch (sensor, k)
        {
            case (PlayerSecondSensor s, 0): zone = b.Add<ZebraGrowMeatManager>(zoneGo, z => z.playerSecondSensor = s); counter = b.Add<ZebraMeatCatcher>(drop, c => c.zebraGrowMeatManager = (ZebraGrowMeatManager)zone); break;
            case (PlayerSecondSensor s, 1): zone = b.Add<OstrichGrowMeatManager>(zoneGo, z => z.playerSecondSensor = s); counter = b.Add<OstrichMeatCatcher>(drop, c => c.ostrichGrowMeatManager = (OstrichGrowMeatManager)zone); break;
            case (PlayerSecondSensor s, _): zone = b.Add<BuffaloGrowMeatManager>(zoneGo, z => z.playerSecondSensor = s); counter = b.Add<BuffaloMeatCatcher>(drop, c => c.buffaloGrowMeatManager = (BuffaloGrowMeatManager)zone); break;
            case (PlayerSecondSensorCroc s, 0): zone = b.Add<ZebraGrowMeatManagerCroc>(zoneGo, z => z.playerSecondSensorCroc = s); counter = b.Add<ZebraMeatCatcherCroc>(drop, c => c.zebraGrowMeatManagerCroc = (ZebraGrowMeatManagerCroc)zone); break;
            case (PlayerSecondSensorCroc s, 1): zone = b.Add<OstrichGrowMeatManagerCroc>(zoneGo, z => z.playerSecondSensorCroc = s); counter = b.Add<OstrichMeatCatcherCroc>(drop, c => c.ostrichGrowMeatManagerCroc = (OstrichGrowMeatManagerCroc)zone); break;
            case (PlayerSecondSensorCroc s, _): zone = b.Add<BuffaloGrowMeatManagerCroc>(zoneGo, z => z.playerSecondSensorCroc = s); counter = b.Add<BuffaloMeatCatcherCroc>(drop, c => c.buffaloGrowMeatManagerCroc = (BuffaloGrowMeatManagerCroc)zone); break;
            case (PlayerSecondSensorBear s, 0): zone = b.Add<MeatType1ManagerBear>(zoneGo, z => z.playerSecondSensorBear = s); counter = b.Add<MeatType1CatcherBear>(drop, c => c.meatType1ManagerBear = (MeatType1ManagerBear)zone); break;
            case (PlayerSecondSensorBear s, 1): zone = b.Add<MeatType2ManagerBear>(zoneGo, z => z.playerSecondSensorBear = s); counter = b.Add<MeatType2CatcherBear>(drop, c => c.meatType2ManagerBear = (MeatType2ManagerBear)zone); break;
            case (PlayerSecondSensorBear s, _): zone = b.Add<MeatType3ManagerBear>(zoneGo, z => z.playerSecondSensorBear = s); counter = b.Add<MeatType3CatcherBear>(drop, c => c.meatType3ManagerBear = (MeatType3ManagerBear)zone); break;
            default: throw new InvalidOperationException("no interaction sensor for the meat stores");
        }
        // These fields are set through the base types, so they are common to all the pairs above.
        zone.powerPlace = drop.transform;
        zone.meats = meats;
        counter.growMeatText = label;
        return (store, counter);
    }

    /// <summary>The pieces thrown into a kind's store: tagged "Meat", caught by the store's counter.</summary>
    private static void Pool(SceneBuilder b, Transform parent, PlayerSecondSensorBase sensor, int k, PlayerAnimal animal)
    {
        var folder = b.Object("MeatForGrow" + (k + 1), Vector3.Zero, parent);
        var paint = Shapes.Paint("FeedMeat" + (k + 1), KindColors[k]);
        var pool = new List<GameObject>();
        for (int i = 0; i < PiecesPerKind; i++)
        {
            // The pieces start inactive at the origin and are reused from this fixed set of six,
            // so they have no meaningful place until one is thrown.
            var p = b.Object("MeatForGrow" + (k + 1) + "_" + i, Vector3.Zero, folder.transform, active: false);
            // The thrown pieces share one tag across the kinds, unlike the stored models, whose
            // tags differ by kind.
            p.tag = MeatStoreCounter.MeatTag;
            p.layer = Layers.Trigger;
            b.Add<ShapeRenderer>(p, r => { r.shape = PrimitiveShape.Capsule; r.size = new Vector3(0.45f, 0.65f, 0.4f); r.material = paint; });
            b.Add<SphereCollider>(p, c => { c.isTrigger = true; c.radius = 0.25f; });
            // Kinematic and without gravity, so the piece follows the path it is given instead of
            // falling. The drop point has no body of its own, which leaves the piece to bring one
            // to the contact.
            b.Add<Rigidbody>(p, r => { r.isKinematic = true; r.useGravity = false; });
            pool.Add(p);
        }
        // Hands the pool to the sensor's list for this kind. The guarded arms for kinds 0 and 1
        // must come before the open one, which then receives only kind 2.
        switch (sensor)
        {
            case ZebraKindSensor z when k == 0: z.zerbaMeatForGrow = pool; break;
            case ZebraKindSensor z when k == 1: z.ostrichMeatForGrow = pool; break;
            case ZebraKindSensor z: z.buffaloMeatForGrow = pool; break;
            case PlayerSecondSensorBear s when k == 0: s.meatType1ForGrow = pool; break;
            case PlayerSecondSensorBear s when k == 1: s.meatType2ForGrow = pool; break;
            case PlayerSecondSensorBear s: s.meatType3ForGrow = pool; break;
        }
        _ = animal;
    }

    /// <summary>
    /// The casts hold because Store chose each counter by the same sensor type and kind index;
    /// reordering the array would make them throw. A bear sensor matches no arm and is left as it
    /// is.
    /// </summary>
    private static void WireSensor(PlayerSecondSensorBase sensor, MeatStoreCounter[] c)
    {
        switch (sensor)
        {
            case PlayerSecondSensor s:
                s.zebraMeatCatcher = (ZebraMeatCatcher)c[0]; s.ostrichMeatCatcher = (OstrichMeatCatcher)c[1]; s.buffaloMeatCatcher = (BuffaloMeatCatcher)c[2];
                break;
            case PlayerSecondSensorCroc s:
                s.zebraMeatCatcher = (ZebraMeatCatcherCroc)c[0]; s.ostrichMeatCatcher = (OstrichMeatCatcherCroc)c[1]; s.buffaloMeatCatcher = (BuffaloMeatCatcherCroc)c[2];
                break;
        }
    }

    /// <summary>
    /// Gives a child the three counters in kind order, so it can reach each store. These fields
    /// take the base type, so no cast is needed.
    /// </summary>
    private static void WireChild(ChildControllerBase child, MeatStoreCounter[] c, PlayerSecondSensorBase sensor)
    {
        switch (child)
        {
            case ChildController x:
                (x.zebraMeatCatcher, x.ostrichMeatCatcher, x.buffaloMeatCatcher) = (c[0], c[1], c[2]);
                // The cast yields null instead of throwing if the scene's sensor belongs to
                // another animal.
                x.playerSecondSensor = sensor as PlayerSecondSensor;
                break;
            case ChildControllerCroc x:
                (x.zebraMeatCatcherCroc, x.ostrichMeatCatcherCroc, x.buffaloMeatCatcherCroc) = (c[0], c[1], c[2]);
                x.playerSecondSensorCroc = sensor as PlayerSecondSensorCroc;
                break;
            // The bear's child receives counters only, with no sensor link.
            case ChildControllerBear x:
                (x.meatType1CatcherBear, x.meatType2CatcherBear, x.meatType3CatcherBear) = (c[0], c[1], c[2]);
                break;
        }
    }
}
