/*
 * Checks single places in PlacesGame's flat test level, then the placing of them all in the real
 * scenes. Stored state is written to Prefs before the load that has to restore it, and the player
 * is then moved so that a physics step sees the entry. The misnaming test spoils one field while
 * the scene is being built and expects the load to refuse it. The last test uses a bare Engine
 * with SceneCatalog, because real terrain and positions matter there.
 */
using Thornvey.Level;
using Thornvey.Scenes;

namespace Thornvey.Tests.Level.Places;

/// <summary>The places themselves: their restore, what enters them, the pond's rise, and their names checked at load.</summary>
public class PlaceTests
{
    public static TheoryData<Animal, string, string> StoredOpen => new()
    {
        { Animal.Lion, "Stone", "UpgradeStone" },
        { Animal.Lion, "Breed", "BreedNest" },
        { Animal.Lion, "TribeHouse", "TribeHouse" },
        { Animal.Croc, "Shrine", "Shrine" },
        { Animal.Croc, "SnakeIsland", "SnakeIslandEnv" },
        { Animal.Croc, "Safari", "SafariEnv" },
        { Animal.Bear, "Breed", "BreedNest" },
        { Animal.Bear, "DangerFighter", "DangerFighterCon" },
    };

    [Theory]
    [MemberData(nameof(StoredOpen))]
    public void A_place_stored_as_unlocked_is_off_at_load_shows_what_it_opened_and_ignores_entry(Animal animal, string place, string opened)
    {
        using var g = new PlacesGame();
        // Stored before Open, since a place reads its unlock key while the scene loads.
        g.Prefs.SetInt(PlacesGame.UnlockKey(animal, place), 1);
        g.Open(animal, power: 100, place, inSlot: 7);

        Assert.False(g.PlaceObject(place).activeSelf);
        Assert.True(g.Place(place).isUnlocked);
        // The upgrade stone shows that it is open by its material and not by being switched on, so
        // the same material instance is expected; the other objects just have to be active.
        if (opened == "UpgradeStone")
            Assert.Same(((UpgradeStoneManager)g.Place(place)).realMaterial, g.Game.Obj(opened).GetComponent<ShapeRenderer>()!.material);
        else Assert.True(g.Game.Obj(opened).activeSelf);

        g.Player.transform.position = g.PlaceObject(place).transform.position;
        g.Engine.RunFor(1f);
        // Standing on the spot for a second must leave both the power of 100 and the 7 already in
        // the slot as they were.
        Assert.Equal(100, g.Power);
        Assert.Equal(7, g.SlotAmount(animal, place));
        Assert.All(g.Icons, i => Assert.False(i.activeSelf));
    }

    [Fact]
    public void A_collider_not_tagged_as_the_players_attack_trigger_pours_nothing()
    {
        using var g = new PlacesGame();
        g.Open(Animal.Lion, power: 100);
        // Attacker is found by its tag, so after this line the property can no longer find this
        // collider.
        g.Attacker.gameObject.tag = "Untagged";
        g.WalkInto("StonePlace");
        g.Engine.RunFor(0.5f);
        Assert.Equal(100, g.Power);
        Assert.False(g.NoPowerPanel.activeSelf);
    }

    [Fact]
    public void The_pond_rises_out_of_the_ground_then_opens_its_water()
    {
        using var g = new PlacesGame();
        // One point short of the cost, so the first step opens the pond and 10 power becomes 9.
        g.Open(Animal.Lion, power: 10, "Pond", inSlot: LionPlaceObjects.PondCost - 1);
        var pond = (PondManager)g.Place("Pond");
        g.WalkInto("PondPlace");
        // Read after WalkInto's two frames, so the unlock lies up to two frames before t0. The
        // checks below keep a small margin around each whole second for that.
        float t0 = g.Now;
        float At() => g.Now - t0;
        float Height() => pond.pondModel.localPosition.Y;

        Assert.True(pond.isUnlocked);
        Assert.False(pond.waterCollider.enabled);
        Assert.True(pond.fountainParticle.isPlaying);
        Assert.False(pond.fillingCanvas.activeSelf);
        Assert.Equal(1, g.Prefs.GetInt("PondUnlockedLion"));
        Assert.Equal(9, g.Power);

        // The model waits for about 1 s at full depth, rises until about 5 s, and is checked
        // halfway at 3 s, where it must be clear of both ends.
        g.RunUntil(() => At() >= 0.95f, 2f);
        Assert.Equal(-LionPlaceObjects.PondDepth, Height(), 3);
        g.RunUntil(() => At() >= 3f, 5f);
        Assert.InRange(Height(), -LionPlaceObjects.PondDepth + 0.5f, -0.5f);
        g.RunUntil(() => At() >= 5.05f, 5f);
        Assert.Equal(0f, Height(), 3);
        g.RunUntil(() => At() >= 9.9f, 6f);
        // The risen pond keeps its water closed until about 10 s; then the place goes off and the
        // water collider comes on.
        Assert.True(pond.gameObject.activeSelf);
        Assert.False(pond.waterCollider.enabled);
        g.RunUntil(() => At() >= 10.05f, 1f);
        Assert.False(pond.gameObject.activeSelf);
        Assert.True(pond.waterCollider.enabled);

        using var again = g.Restart();
        again.Game.Open(Animal.Lion);
        var restored = (PondManager)again.Place("Pond");
        // A restored pond is up and open straight after the load, with no second rise.
        Assert.Equal(0f, restored.pondModel.localPosition.Y, 3);
        Assert.True(restored.waterCollider.enabled);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void The_lion_shrine_keeps_its_glow_only_while_the_map_can_grow(int extension, bool glow)
    {
        using var g = new PlacesGame();
        g.Game.Open(Animal.Lion);
        g.Prefs.SetInt("ExtendShrineLevel", extension);
        g.Prefs.SetInt("ShrineUnlockedLion", 1);
        // The keys are written between two loads, and this second one has to act on them: at
        // extension 2 the glow stays, at 3 it is off, and the shrine is shown either way.
        var m = (GameManager)g.Game.Open(Animal.Lion);

        Assert.Equal(glow, g.Game.Obj("ShrineZoneParticle").activeSelf);
        Assert.True(g.Game.Obj("Shrine").activeSelf);
        Assert.False(m.tutorial);
    }

    [Fact]
    public void The_bear_places_start_locked_on_a_first_visit_whatever_the_crocodile_opened()
    {
        using var g = new PlacesGame();
        // The bear shares these place names with the crocodile, so only the suffix of the key
        // keeps their stores apart.
        foreach (var p in new[] { "Stone", "Breed", "Shrine", "DangerFighter" }) g.Prefs.SetInt(p + "UnlockedCroc", 1);
        g.Game.Open(Animal.Bear);

        foreach (var p in new[] { "Stone", "Breed", "Shrine", "DangerFighter" }) Assert.False(g.Place(p).isUnlocked);
        var disk = new Preferences(new Logger(), g.Profile);
        Assert.Equal(0, disk.GetInt(BreedManagerBear.Key));
        // HasKey shows that the locked state was really written to disk, which the zero above does
        // not prove by itself.
        Assert.True(disk.HasKey(BreedManagerBear.Key));
        Assert.True(disk.HasKey(ExtendShrineManagerBear.Key));
        Assert.Equal("0/150", g.Label(Animal.Bear, "DangerFighter").text);
    }

    /// <summary>
    /// The wrong values cover different slips: letter case, another place's name, a shortened name,
    /// an empty one, an added letter, and a cost index of 5 where the safari's cost is at 6.
    /// </summary>
    public static TheoryData<int, string, string, string> Misnamed => new()
    {
        { SceneCatalog.Lion, "StonePlace", "stone", "placeName" },
        { SceneCatalog.Lion, "PondPlace", "Breed", "placeName" },
        { SceneCatalog.CrocMain, "SnakeIslandPlace", "Snake", "placeName" },
        { SceneCatalog.CrocMain, "VillagePlace", "", "placeName" },
        { SceneCatalog.CrocMain, "DungeonFreeUnlockPanel", "Dungeons", "placeName" },
        { SceneCatalog.CrocMain, "SafariFreeUnlockZone", "5", "unlockCostIndex" },
    };

    /// <summary>The name ties the sequence, the slot and the key together: a wrong one fails the load, naming the field.</summary>
    [Theory]
    [MemberData(nameof(Misnamed))]
    public void A_misnamed_place_fails_the_scene_load(int scene, string objectName, string value, string field)
    {
        // PlacesGame calls this at the end of its build, when the places exist but the load has
        // not yet checked them.
        using var g = new PlacesGame(extra: (index, b) =>
        {
            if (index != scene) return;
            var go = b.Scene.AllObjects().First(o => o.name == objectName);
            // The object's component decides which field is spoiled. Only a zone reaches the last
            // branch, so only its value has to parse as a number.
            if (go.GetComponent<NamedPlace>() is { } place) place.placeName = value;
            else if (go.GetComponent<FreeUnlocker>() is { } offer) offer.placeName = value;
            else go.GetComponent<FreeUnlockManager>()!.unlockCostIndex = int.Parse(value);
        });

        Assert.False(g.Engine.SceneManager.LoadNow(scene));
        var problem = Assert.Single(g.Engine.SceneManager.LastLoadProblems);
        // The quote ends the name in the message, so a longer name that begins the same way does
        // not match.
        Assert.Contains(objectName + "'", problem);
        Assert.Contains($"field '{field}'", problem);
    }

    [Theory]
    [InlineData(SceneCatalog.Lion)]
    [InlineData(SceneCatalog.CrocMain)]
    [InlineData(SceneCatalog.Bear)]
    public void Every_place_of_the_game_scenes_pays_into_its_own_slot(int scene)
    {
        var engine = new Engine(new EngineOptions { ProfileFolder = null, Clock = new ManualClock(), RunLoadHooks = false });
        SceneCatalog.RegisterAll(engine);
        Assert.True(engine.Start(scene), string.Join("\n", engine.SceneManager.LastLoadProblems));
        engine.RunFrames(2);

        // Some wait, hidden, behind the place entries of the missions; the breeding place waits for the mate.
        var places = engine.FindObjectsOfType<UnlockPlace>(includeInactive: true);
        int slots = scene == SceneCatalog.Lion ? 6 : scene == SceneCatalog.CrocMain ? 10 : 4;
        // Sorted slots must be exactly 0 to n - 1. For the bear that is 0, 1, 2, 3; two places
        // sharing slot 1 would give 0, 1, 1, 3 and fail, as would a gap.
        Assert.Equal(Enumerable.Range(0, slots), places.Select(p => p.SlotIndex).Order());
        var terrain = engine.FindObjectOfType<Terrain>()!;
        var den = engine.FindByName("DenHole")!.transform.position;
        foreach (var p in places)
        {
            var at = p.transform.position;
            // The height is compared with the terrain to three decimals, so a place that floats or
            // sinks fails. The distances then keep each place more than 8 units from the den and
            // from the others, so that one position cannot enter two.
            Assert.Equal(terrain.SampleHeight(at), at.Y, 3);
            Assert.True(at.Y > 0.5f, $"{p.name} stands in the water");
            Assert.True(Vector3.Distance(at, den) > 8f, $"{p.name} is on the den");
            Assert.All(places.Where(o => o != p), o => Assert.True(Vector3.Distance(o.transform.position, at) > 8f, $"{p.name} overlaps {o.name}"));
        }
    }
}
