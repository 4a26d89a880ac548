/*
 * Opens the registered level scenes with a throwaway profile and checks how the player rig, the
 * water and the portal are laid out in them, then steers the animal there through the real
 * joystick. Open does the loading, writes any preferences beforehand and returns a list of logged
 * warnings that keeps filling while the test runs. The last test uses a MovementBed instead,
 * spoils one list or reference in it and expects the load to be refused with a message naming the
 * field.
 */
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes;
using Thornvey.Tests.Level;

namespace Thornvey.Tests.Player.Movement;

/// <summary>The player rig as the level scenes author it, and the animal steered over each of them.</summary>
public class PlayerRigSceneTests
{
    public static TheoryData<int> LevelScenes() => new() { SceneCatalog.CrocMain, SceneCatalog.Lion, SceneCatalog.Bear, SceneCatalog.CrocSide };

    private static (Engine engine, List<string> problems) Open(int index, Action<Preferences>? stored = null)
    {
        var engine = new Engine(new EngineOptions { ProfileFolder = null, Clock = new ManualClock(), RunLoadHooks = false });
        var problems = new List<string>();
        // Attached before the scenes are registered and loaded, so warnings from loading are
        // caught too. The caller holds this same list and sees later ones as they come.
        engine.Log.AddSink(e => { if (e.Level >= LogLevel.Warning) problems.Add(e.Message); });
        SceneCatalog.RegisterAll(engine);
        // Has to come before Start, since the scene reads its stored values while it loads.
        stored?.Invoke(engine.Prefs);
        Assert.True(engine.Start(index), string.Join("\n", engine.SceneManager.LastLoadProblems));
        engine.RunFrames(1);
        return (engine, problems);
    }

    /// <summary>
    /// Inactive objects are included, so a second collider that happens to be switched off still
    /// counts against the single one expected.
    /// </summary>
    private static List<Collider> Tagged(Engine engine, string tag)
        => engine.FindObjectsOfType<Collider>(includeInactive: true).Where(c => c.CompareTag(tag)).ToList();

    [Theory]
    [MemberData(nameof(LevelScenes))]
    public void The_rig_has_one_interaction_trigger_one_hit_box_and_stands_on_the_ground_layer(int index)
    {
        var (engine, _) = Open(index);
        var player = engine.FindByName("Player")!;
        var controller = player.GetComponent<PlayerMovement>()!;

        var attacker = Assert.Single(Tagged(engine, "PlayerAttacker"));
        Assert.True(attacker.isTrigger);
        Assert.Same(controller.secondCollider, attacker);
        Assert.True(attacker.transform.IsChildOf(player.transform));
        var hitBox = Assert.Single(Tagged(engine, "BulletTaker"));
        Assert.True(hitBox.transform.IsChildOf(player.transform));

        var terrain = engine.FindObjectOfType<Terrain>()!;
        // The mask has one bit per layer: a terrain on layer 3 needs the bit 1 << 3 = 8. If it
        // were missing, the ground rays would pass through the terrain.
        Assert.NotEqual(0, controller.GroundLayerMask & (1 << terrain.gameObject.layer));
        Assert.NotNull(controller.headT);
        Assert.NotNull(controller.camCam);

        var manager = engine.FindObjectOfType<LevelManagerBase>()!;
        Assert.Equal("JoystickCanvas", manager.joystickCanvas.name);
        // The manager must hold the very canvas the controller's joystick sits under; with another
        // one, hiding the canvas would leave the working joystick in view.
        Assert.Same(controller.joystickManager.transform.root.gameObject, manager.joystickCanvas);
        Assert.Single(engine.SceneManager.ActiveScene!.AllObjects(), o => o.name == "JoystickCanvas");
    }

    [Theory]
    [MemberData(nameof(LevelScenes))]
    public void The_animal_can_be_steered_with_the_joystick_and_the_camera_follows(int index)
    {
        // Past the tutorial's first steps: a new game's visit of the lone prey would freeze the animal half way.
        var (engine, problems) = Open(index, p => { p.SetInt(ArrowController.ArrowTargetIndexKey, 4); p.SetInt(ArrowControllerFullCroc.ArrowTargetIndexCrocKey, 2); });
        var player = engine.FindByName("Player")!.transform;
        var cam = engine.FindObjectOfType<CamCam>()!;
        var terrain = engine.FindObjectOfType<Terrain>()!;
        var from = player.position;
        var anchor = new Vector2(900, 250);
        // The first press only sets the anchor; the drag has to come in a later frame.
        engine.Input.SetPointer(true, anchor);
        engine.RunFrames(1);
        // Up and a little to the right on screen.
        engine.Input.SetPointer(true, anchor + new Vector2(40, 100));
        engine.RunFor(2f);

        var moved = player.position - from;
        // The drag of (40, 100) is about 108 pixels long, past the 100-pixel radius, so the stick
        // is full at about (0.37, 0.93). The limits are low enough to leave time for turning and
        // speeding up.
        Assert.True(moved.Z > 6f && moved.X > 1f, $"moved {moved}");
        Assert.InRange(player.position.Y - terrain.SampleHeight(player.position), -0.1f, 0.1f);
        Assert.True(Vector3.Distance(cam.transform.position, player.position + cam.offset) < 4f, "the camera fell behind");

        engine.Input.SetPointer(false, anchor);
        engine.RunFor(2f);
        // Up to 4 m of lag is accepted during the run, but two seconds after the lift the camera
        // must have closed up to its offset.
        Assert.True(Vector3.Distance(cam.transform.position, player.position + cam.offset) < 0.1f);
        // Covers the load as well as the four seconds of play.
        Assert.Empty(problems);
    }

    [Theory]
    [InlineData(SceneCatalog.CrocMain, "Swim")]
    [InlineData(SceneCatalog.CrocSide, "Swim")]
    [InlineData(SceneCatalog.Bear, "WaterBottom")]
    public void The_water_volumes_lie_in_the_water_and_overlap_only_at_a_rivers_bends(int index, string tag)
    {
        var (engine, _) = Open(index);
        var terrain = engine.FindObjectOfType<Terrain>()!;
        float surface = engine.FindByName("Water")!.transform.position.Y;
        var volumes = engine.FindObjectsOfType<BoxCollider>().Where(c => c.CompareTag(tag)).ToList();
        Assert.NotEmpty(volumes);
        var footprints = new List<Vector2[]>();
        foreach (var v in volumes)
        {
            Assert.True(v.isTrigger);
            Assert.Equal(surface, v.transform.position.Y, 3);
            var half = v.size * 0.5f;
            // The corners have local height 0, so on a level volume they lie at the height of its
            // centre. TransformPoint brings in the rotation, as a river's stretches need not run
            // along the axes.
            var corners = new[] { new Vector3(-half.X, 0, -half.Z), new Vector3(half.X, 0, -half.Z), new Vector3(half.X, 0, half.Z), new Vector3(-half.X, 0, half.Z) }
                .Select(c => v.transform.TransformPoint(c)).ToArray();
            // Four corners and the centre are sampled. Ground below the water's surface at a point
            // means that point is under water.
            foreach (var p in corners.Append(v.transform.position))
                Assert.True(terrain.SampleHeight(p) < surface, $"{v.name} reaches dry land at {p}");
            // Kept in the order of volumes, because the index serves both lists and the loops
            // below skip direct neighbours. They rely on that order following the river.
            footprints.Add(corners.Select(c => new Vector2(c.X, c.Z)).ToArray());
        }
        // A river's stretches are made in order along it, and each reaches past the bend into the next one.
        for (int i = 0; i < footprints.Count; i++)
            for (int j = i + 2; j < footprints.Count; j++)
                Assert.False(Overlap(footprints[i], footprints[j]), $"{volumes[i].name} overlaps {volumes[j].name}");
    }

    /// <summary>Two convex quadrilaterals overlap unless an edge of one separates them.</summary>
    private static bool Overlap(Vector2[] a, Vector2[] b)
    {
        // Edges of both shapes are tried, because the separating one may belong to either.
        foreach (var poly in new[] { a, b })
            for (int i = 0; i < poly.Length; i++)
            {
                var e = poly[(i + 1) % poly.Length] - poly[i];
                // The normal is not brought to unit length: both shapes are projected on the same
                // vector, so the comparison comes out the same.
                var n = new Vector2(-e.Y, e.X);
                float aMin = a.Min(p => Vector2.Dot(n, p)), aMax = a.Max(p => Vector2.Dot(n, p));
                float bMin = b.Min(p => Vector2.Dot(n, p)), bMax = b.Max(p => Vector2.Dot(n, p));
                // Shapes that only touch count as apart: with ranges 0 to 1 and 1 to 2, aMax <=
                // bMin holds and the answer is false.
                if (aMax <= bMin || bMax <= aMin) return false;
            }
        return true;
    }

    [Fact]
    public void The_crocodile_walks_into_the_river_and_swims()
    {
        var (engine, _) = Open(SceneCatalog.CrocMain);
        var croc = engine.FindObjectOfType<PlayerControllerCroc>()!;
        var anchor = new Vector2(900, 250);
        engine.Input.SetPointer(true, anchor);
        engine.RunFrames(1);
        engine.Input.SetPointer(true, anchor + new Vector2(0, 100));
        // Stops at the first swimming frame, or gives up after 20 seconds at 60 frames per second
        // so that a blocked path fails the test instead of hanging it.
        for (int i = 0; i < 60 * 20 && !croc.swimming; i++) engine.RunFrames(1);
        Assert.True(croc.swimming, $"no swim by {croc.transform.position}");
        Assert.True(croc.transform.position.Y < 0f, "swims above the water");
        Assert.True(croc.GetComponent<Animator>()!.GetBool(PlayerControllerCroc.SwimmingParameter));
    }

    /// <summary>
    /// Spot 1 is used as stored. 7 is outside the list and falls back to 0 with a warning, while
    /// null stands for a profile in which the key was never written and gives 0 without one.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    [InlineData(7, 0)]
    [InlineData(null, 0)]
    public void The_crocodile_rig_starts_at_the_spot_the_portal_stored(int? stored, int spot)
    {
        var (engine, problems) = Open(SceneCatalog.CrocMain, p => { if (stored is int s) p.SetInt(ChangeScenePanel.PlayerPositionKey, s); });
        var cam = engine.FindObjectOfType<CamCam>()!;
        Assert.True(cam.itsMainScene);
        var rig = engine.FindByName("PlayerAndCamera")!.transform;
        Assert.Equal(cam.posOnMap[spot].position, rig.position);
        // The stored spot is used up by the load. That is why the second load below, in the same
        // engine, lands on spot 0 even in the row that started at 1.
        if (stored is not null) Assert.Equal(0, engine.Prefs.GetInt(ChangeScenePanel.PlayerPositionKey));
        Assert.Equal(stored == 7, problems.Any(p => p.Contains("rig spot 7")));

        // The next load starts at spot 0.
        Assert.True(engine.SceneManager.LoadNow(SceneCatalog.CrocMain));
        engine.RunFrames(1);
        Assert.Equal(cam.posOnMap[0].position, engine.FindByName("PlayerAndCamera")!.transform.position);
    }

    [Fact]
    public void Arriving_next_to_the_portal_the_crocodile_stands_on_dry_ground_outside_it()
    {
        var (engine, _) = Open(SceneCatalog.CrocMain, p => p.SetInt(ChangeScenePanel.PlayerPositionKey, CrocSideLevelObjects.ArrivalNextToPortal));
        // A second of play gives a trigger at the arrival spot time to act, so the checks below
        // are not made too early.
        engine.RunFor(1f);
        var croc = engine.FindObjectOfType<PlayerControllerCroc>()!;
        Assert.False(croc.stopMoving, "arrived inside the portal");
        Assert.False(croc.swimming);
        var d = Vector3.Distance(croc.transform.position, engine.FindByName("Portal")!.transform.position);
        // Near enough to count as next to the portal, yet at least 4 m from its centre.
        Assert.InRange(d, 4f, 12f);
    }

    /// <summary>
    /// The first value picks the fault to plant, the second is the field the load message must
    /// name.
    /// </summary>
    public static TheoryData<string, string> ShortLists() => new()
    {
        { "footTrails", "footTrails" },
        { "posOnMap", "posOnMap" },
        { "hugePreyOffsets", "hugePreyOffsets" },
        { "target", "target" },
    };

    [Theory]
    [MemberData(nameof(ShortLists))]
    public void A_scene_that_authors_a_list_too_short_fails_its_check(string fault, string field)
    {
        // Start of the bed is not called here, because it asserts that the scene loads, and this
        // load has to fail.
        var bed = new MovementBed(after: (b, body, cam) =>
        {
            switch (fault)
            {
                case "footTrails": ((PlayerController)body.controller).footTrails.RemoveAt(3); break;
                // The main scene needs more than one spot, and the list is only held to that once
                // itsMainScene is set, so both are changed together.
                case "posOnMap": cam.itsMainScene = true; cam.posOnMap = new List<Transform> { body.player.transform }; break;
                // Adds a prey without giving it an offset, so the two lists no longer match.
                case "hugePreyOffsets": cam.hugePreysT = new List<Transform> { body.player.transform }; break;
                // Followed by a camera authored before it, the camera would lag a step.
                case "target": cam.target = b.Object("Later").transform; break;
            }
        });
        Assert.False(bed.Engine.Start(2));
        // Exactly one problem: the planted fault is reported once, and the rest of the bed's scene
        // passes its checks.
        var problem = Assert.Single(bed.Engine.SceneManager.LastLoadProblems);
        Assert.Contains($"field '{field}'", problem);
    }
}
