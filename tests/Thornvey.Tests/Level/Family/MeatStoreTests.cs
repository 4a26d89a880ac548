/*
 * Drives a running level frame by frame and checks how owned meat reaches a store: the sensor
 * pours pieces while the player stands in a store's zone, a piece in the jaws drops in, and the
 * counter keeps its amount, the visible models and the saved value in step. Tests open a scene
 * through Open, look up a store with Counter and Zone, move the player with StandIn or Leave, then
 * let frames pass so that contacts and landings can happen. Owned meat and stored meat are
 * separate counts: a pour leaves the owned count of the lion and croc as it was, but takes each
 * piece from the bear's.
 */
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Tests.Creatures.Family;

namespace Thornvey.Tests.Level;

/// <summary>The meat stores and the feeding from the player's mouth, in the game's own scenes.</summary>
public class MeatStoreTests
{
    /// <summary>
    /// The stored values go in at construction, so the counters find them when they come on. The
    /// stores stay switched off until the meat place is unlocked, and the one frame after that lets
    /// the newly active objects start before a test looks at them.
    /// </summary>
    private static FamilyGame Open(Animal animal, Action<Preferences>? stored = null)
    {
        var game = new FamilyGame(animal, stored);
        game.Manager.meatPlaceManager!.MeetPlaceGetsUnlocked();
        game.Frames(1);
        return game;
    }

    /// <summary>
    /// Kinds count from zero but the scene's names from one, so kind 0 is found under MeatStore1.
    /// Inactive objects are searched too, because the later stores are not open yet, and Single
    /// fails the test if the scene holds no match or two.
    /// </summary>
    private static MeatStoreCounter Counter(FamilyGame g, int kind)
        => g.Engine.FindObjectsOfType<MeatStoreCounter>(includeInactive: true).Single(c => c.gameObject.name == "PowerPlace" && c.transform.Parent!.name == "MeatStore" + (kind + 1));

    /// <summary>
    /// Found by the parent's name alone, so a store's parent must hold exactly one zone.
    /// </summary>
    private static MeatStoreZone Zone(FamilyGame g, int kind)
        => g.Engine.FindObjectsOfType<MeatStoreZone>(includeInactive: true).Single(z => z.transform.Parent!.name == "MeatStore" + (kind + 1));

    /// <summary>
    /// Reads each model's own switch, so a model counts as shown even while a parent is switched
    /// off.
    /// </summary>
    private static int Shown(MeatStoreZone z) => z.meats.Count(m => m.activeSelf);

    /// <summary>Puts the animal in the zone and keeps it there (the body does not walk off by itself).</summary>
    private static void StandIn(FamilyGame g, MeatStoreZone zone)
    {
        // Moving the body raises no contact by itself. The three frames that follow last 0.05 s,
        // which holds at least two fixed steps of 0.02 s.
        g.Player.transform.position = zone.transform.position;
        // Contacts come with the fixed step (50 a second), which a 60 Hz frame does not always hold.
        g.Frames(3);
    }

    /// <summary>
    /// This only moves the body. The zone learns of the exit in a later fixed step, so callers run
    /// frames before they step back in.
    /// </summary>
    private static void Leave(FamilyGame g) => g.Player.transform.position = g.Manager.waitForMeatPlace!.position + new Vector3(0, 0, -15);

    [Fact]
    public void A_stored_count_shows_its_models_and_label_and_tells_the_children_there_is_meat()
    {
        var game = Open(Animal.Lion, p => { p.SetInt("PowerAmount", 100); p.SetInt("GrowMeatAmount", 3); });
        // The cast reaches growMeatAmount and growMeatText, which are checked beside the saved
        // number.
        var c = (ZebraMeatCatcher)Counter(game, 0);
        Assert.Equal(3, c.growMeatAmount);
        Assert.Equal("3", c.growMeatText!.text);
        Assert.True(c.thereIsMeat);
        Assert.Equal(3, Shown(Zone(game, 0)));
        Assert.False(game.Prefs.HasKey("ostrichGrowMeatAmount"), "a store with no key writes nothing at load");
    }

    [Fact]
    public void Pieces_land_one_model_each_past_the_last_model_too_and_eating_and_cutting_never_go_below_nothing()
    {
        var game = Open(Animal.Lion);
        var c = Counter(game, 0);
        var zone = Zone(game, 0);
        // Each call makes a new tagged object with a trigger collider. Handing it straight to the
        // counter bypasses the sensor, so the owned count plays no part in these landings.
        GameObject Piece() { var p = game.Engine.CreateObject("Piece"); p.tag = "Meat"; p.AddComponent(new SphereCollider { isTrigger = true }); return p; }

        c.CallTriggerEnter(Piece().GetComponent<Collider>()!);
        c.CallTriggerEnter(Piece().GetComponent<Collider>()!);
        Assert.Equal(2, c.Pieces);
        Assert.Equal(2, Shown(zone));
        // 2 + 10 = 12 pieces: the count and the saved value go on rising after the last model is
        // shown. The limit on a pour is tested separately, through Room.
        for (int i = 0; i < 10; i++) c.CallTriggerEnter(Piece().GetComponent<Collider>()!);
        Assert.Equal(12, c.Pieces);
        Assert.Equal(zone.meats.Count, Shown(zone));
        Assert.Equal(12, game.Prefs.GetInt("GrowMeatAmount"));

        // Cutting the amount from 12 to 2 must also switch off the surplus models and save the new
        // number.
        c.SetGrowMeatAmount(2);
        Assert.Equal(2, Shown(zone));
        Assert.Equal(2, game.Prefs.GetInt("GrowMeatAmount"));
        c.ReduceGrowMeat();
        c.ReduceGrowMeat();
        Assert.False(c.thereIsMeat);
        Assert.Equal(0, Shown(zone));
        // A third bite at an empty store must leave 0, both in the counter and in the saved value,
        // and not -1.
        c.ReduceGrowMeat();
        Assert.Equal(0, c.Pieces);
        Assert.Equal(0, game.Prefs.GetInt("GrowMeatAmount"));
    }

    [Fact]
    public void The_reveal_swaps_the_placeholder_for_the_real_place_and_the_first_store_once()
    {
        var game = new FamilyGame(Animal.Bear);
        var m = game.Manager.meatPlaceManager as MeatPlaceManager;
        Assert.NotNull(m);
        Assert.True(m!.transModel!.activeSelf);
        Assert.False(m.growMeatManager.activeSelf);
        m.MeetPlaceGetsUnlocked();
        // The second call must change nothing: a reveal that toggled the models would bring the
        // placeholder back here.
        m.MeetPlaceGetsUnlocked();
        Assert.False(m.transModel.activeSelf);
        Assert.True(m.realModel!.activeSelf);
        Assert.True(m.growMeatManager.activeSelf);
        Assert.False(Zone(game, 1).gameObject.activeInHierarchy, "the second kind's store comes with the map extension");
    }

    [Fact]
    public void Standing_in_the_zebra_zone_pours_what_the_store_lacks_and_never_more_than_the_lion_owns()
    {
        // The store holds 5 and the lion owns 8, so 8 - 5 = 3 pieces should pour. The owned count
        // stays 8, because the lion's store is filled up to that number and not paid out of it.
        var game = Open(Animal.Lion, p => { p.SetInt("PowerAmount", 100); p.SetInt("GrowMeatAmount", 5); p.SetInt("MeatCountZebra", 8); });
        var sensor = (PlayerSecondSensor)game.Sensor;
        var c = Counter(game, 0);
        StandIn(game, Zone(game, 0));
        game.Frames(150);
        Assert.Equal(8, c.Pieces);
        Assert.Equal(8, sensor.MeatCount(0));
        Assert.False(sensor.givingZebraMeat);

        // All of it lies in the store already: standing there again pours nothing.
        Leave(game);
        // These frames let the exit register, so that the next StandIn is a fresh entry and not a
        // continued stay.
        game.Frames(3);
        StandIn(game, Zone(game, 0));
        game.Frames(60);
        Assert.Equal(8, c.Pieces);
    }

    [Fact]
    public void A_quick_step_out_and_back_in_never_leaves_the_store_above_the_count()
    {
        var game = Open(Animal.Croc, p => { p.SetInt("PowerAmountCroc", 100); p.SetInt("MeatCountZebraCroc", 3); });
        var sensor = game.Sensor;
        var c = Counter(game, 0);
        var zone = Zone(game, 0);
        // With StandIn's three frames the stays last 5, 6 or 7 frames in turn, so the exits fall
        // at different moments of the pour. A piece still in flight has to count as given, or each
        // new entry could send another in its place and lift the store above 3.
        for (int round = 0; round < 8; round++)
        {
            StandIn(game, zone);
            game.Frames(round % 3 + 2);
            Leave(game);
            game.Frames(2);
        }
        StandIn(game, zone);
        game.Frames(120);
        Assert.Equal(3, c.Pieces);
        Assert.Equal(0, sensor.PiecesInFlight(0));
        Assert.True(c.Pieces <= sensor.MeatCount(0));
    }

    [Fact]
    public void Leaving_mid_pour_stops_after_the_piece_in_flight_and_saves()
    {
        var game = Open(Animal.Lion, p => { p.SetInt("PowerAmount", 100); p.SetInt("MeatCountZebra", 6); });
        var c = Counter(game, 0);
        StandIn(game, Zone(game, 0));
        // With StandIn's frames this is 28 frames, under half a second, so the pour of six is
        // still under way when the animal leaves.
        game.Frames(25);
        Leave(game);
        game.Frames(90);
        // A piece already in flight may still land, hence a range. The 90 frames of waiting would
        // have shown more than three if the pour had gone on.
        Assert.InRange(c.Pieces, 1, 3);
        Assert.Equal(6, game.Prefs.GetInt("MeatCountZebra"));
    }

    [Fact]
    public void A_carried_piece_of_the_zones_kind_is_dropped_in_and_another_kind_is_kept()
    {
        // Store and owned count start equal at 2, so nothing pours and only a carried piece can
        // change either number.
        var game = Open(Animal.Lion, p => { p.SetInt("PowerAmount", 100); p.SetInt("MeatCountZebra", 2); p.SetInt("GrowMeatAmount", 2); });
        var sensor = (PlayerSecondSensor)game.Sensor;
        var c = Counter(game, 0);
        var ostrich = game.Engine.Instantiate(sensor.ostrichMeat, sensor.lionMouth);
        ostrich.SetActive(true);
        sensor.PickUpTheMeat(ostrich);
        StandIn(game, Zone(game, 0));
        game.Frames(60);
        Assert.True(sensor.hasMeat);
        Assert.Equal(2, c.Pieces);
        Assert.Equal(2, sensor.MeatCount(0));

        Leave(game);
        game.Frames(2);
        sensor.CheckHasMeat();
        var zebra = game.Engine.Instantiate(sensor.zebraMeat, sensor.lionMouth);
        zebra.SetActive(true);
        sensor.PickUpTheMeat(zebra);
        StandIn(game, Zone(game, 0));
        // The owned count has risen within StandIn's three frames, as the piece is dropped. The
        // store is checked only after 60 more, when the piece has had time to land.
        Assert.Equal(3, sensor.MeatCount(0));
        game.Frames(60);
        Assert.False(sensor.hasMeat);
        Assert.Equal(3, c.Pieces);
    }

    /// <summary>A piece of the first kind in the jaws, as a corpse gives it.</summary>
    private static void Carry(FamilyGame g)
    {
        var sensor = g.Sensor;
        // The lion and croc sensors share the zebra field while the bear's has its own. An unknown
        // sensor throws, so that a new animal cannot run the test with nothing in its jaws.
        var template = sensor switch
        {
            ZebraKindSensor z => z.zebraMeat,
            PlayerSecondSensorBear b => b.meatType1,
            _ => throw new ArgumentException(sensor.GetType().Name),
        };
        var piece = g.Engine.Instantiate(template, sensor.Mouth);
        piece.SetActive(true);
        sensor.PickUpTheMeat(piece);
    }

    [Theory]
    [InlineData(Animal.Lion, 5)]
    [InlineData(Animal.Croc, 5)]
    [InlineData(Animal.Bear, 0)]
    public void A_piece_carried_in_is_followed_by_the_owned_meat_while_the_animal_stays(Animal animal, int countAfter)
    {
        // Four owned and one carried make 5 in the store for each animal. The lion and croc still
        // own 5 afterwards, while the bear has paid out all of them and owns 0.
        string meatKey = animal switch { Animal.Lion => "MeatCountZebra", Animal.Croc => "MeatCountZebraCroc", _ => "meatCountType1Bear" };
        string powerKey = animal switch { Animal.Lion => "PowerAmount", Animal.Croc => "PowerAmountCroc", _ => "PowerAmountBear" };
        var game = Open(animal, p => { p.SetInt(powerKey, 100); p.SetInt(meatKey, 4); });
        var c = Counter(game, 0);
        Carry(game);
        StandIn(game, Zone(game, 0));
        game.Frames(150);
        Assert.False(game.Sensor.hasMeat);
        Assert.Equal(5, c.Pieces);
        Assert.Equal(countAfter, game.Sensor.MeatCount(0));
    }

    [Fact]
    public void Meat_owned_after_the_store_was_filled_goes_in_while_the_animal_stays()
    {
        var game = Open(Animal.Croc, p => { p.SetInt("PowerAmountCroc", 100); p.SetInt("MeatCountZebraCroc", 2); });
        var c = Counter(game, 0);
        StandIn(game, Zone(game, 0));
        game.Frames(60);
        Assert.Equal(2, c.Pieces);

        // A grown child hands in a piece at the den meanwhile.
        ((PlayerSecondSensorCroc)game.Sensor).ChangeZebraMeatAmount(1);
        // The animal has not moved since the store was filled, so the third piece can only come if
        // the zone keeps comparing the counts during a stay, not just on entry.
        game.Frames(60);
        Assert.Equal(3, c.Pieces);
        Assert.Equal(3, game.Sensor.MeatCount(0));
    }

    [Fact]
    public void The_bears_pour_takes_each_piece_from_its_count_and_saves_it()
    {
        var game = Open(Animal.Bear, p =>
        {
            p.SetInt("PowerAmountBear", 100); p.SetInt("meatCountType1Bear", 4); p.SetInt("growMeatType1AmountBear", 2);
        });
        var sensor = game.Sensor;
        var c = Counter(game, 0);
        // The first value is taken before StandIn, whose three frames could already lower the
        // count. Later values are added only when they change, so a jump of two or a late save
        // would leave a gap in 4, 3, 2, 1, 0.
        var seen = new List<int> { game.Prefs.GetInt("meatCountType1Bear") };
        StandIn(game, Zone(game, 0));
        for (int i = 0; i < 120; i++)
        {
            int stored = game.Prefs.GetInt("meatCountType1Bear");
            if (seen.Count == 0 || seen[^1] != stored) seen.Add(stored);
            game.Frames(1);
        }
        Assert.Equal([4, 3, 2, 1, 0], seen);
        Assert.Equal(0, sensor.MeatCount(0));
        // The bear's pour adds to what lies there: 2 stored + 4 owned = 6.
        Assert.Equal(6, c.Pieces);
    }

    [Theory]
    [InlineData(Animal.Lion, "MeatCountZebra", "GrowMeatAmount", 15)]
    [InlineData(Animal.Bear, "meatCountType1Bear", "growMeatType1AmountBear", 3)]
    public void A_store_fills_to_its_last_model_and_takes_no_more_so_no_given_piece_is_lost(Animal animal, string meatKey, string storeKey, int ownedAfter)
    {
        var game = Open(animal, p =>
        {
            // The store starts one piece short of full. The lion owns 15 so that the store's room,
            // not the owned count, ends the pour. The bear pays for the one piece that fits, 4 - 1
            // = 3.
            p.SetInt("PowerAmount" + LevelGame.Suffix(animal), 100); p.SetInt(meatKey, animal == Animal.Bear ? 4 : 15);
            p.SetInt(storeKey, MeatPlaceObjectsModels - 1);
        });
        var c = Counter(game, 0);
        StandIn(game, Zone(game, 0));
        game.Frames(120);
        Assert.Equal(MeatPlaceObjectsModels, c.Pieces);
        Assert.Equal(0, c.Room);
        Assert.Equal(ownedAfter, game.Sensor.MeatCount(0));
        Assert.Equal(0, game.Sensor.PiecesInFlight(0));
        Leave(game);
        game.Frames(3);
        // A second visit to a full store must cost the bear nothing: a piece sent without room
        // would lower its count again.
        StandIn(game, Zone(game, 0));
        game.Frames(60);
        Assert.Equal(MeatPlaceObjectsModels, c.Pieces);
        Assert.Equal(ownedAfter, game.Sensor.MeatCount(0));
    }

    /// <summary>
    /// Taken from the scene's own constant, so these tests follow if the number of models changes.
    /// </summary>
    private const int MeatPlaceObjectsModels = Thornvey.Scenes.MeatPlaceObjects.ModelsPerStore;

    [Fact]
    public void A_sensor_switched_off_inside_a_zone_stops_the_pour_as_leaving_does()
    {
        var game = Open(Animal.Lion, p => { p.SetInt("PowerAmount", 100); p.SetInt("MeatCountZebra", 9); });
        var sensor = (PlayerSecondSensor)game.Sensor;
        StandIn(game, Zone(game, 0));
        game.Frames(10);
        Assert.True(sensor.givingZebraMeat);
        // The body stays where it is and only its collider goes, so the pour has to end without
        // the player walking out.
        sensor._collider.enabled = false;
        game.Frames(3);
        Assert.False(sensor.givingZebraMeat);
    }

    [Fact]
    public void A_piece_entering_the_zone_of_an_object_not_named_player_starts_nothing()
    {
        var game = Open(Animal.Lion, p => { p.SetInt("PowerAmount", 100); p.SetInt("MeatCountZebra", 9); });
        var other = game.Engine.CreateObject("Tail");
        // The tag is the player's but the object's name is not, so this shows that the tag alone
        // does not start a pour.
        other.tag = "PlayerAttacker";
        Zone(game, 0).CallTriggerEnter((Collider)other.AddComponent(new SphereCollider { isTrigger = true }));
        Assert.False(((PlayerSecondSensor)game.Sensor).givingZebraMeat);
    }
}
