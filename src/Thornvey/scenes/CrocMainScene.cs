/*
 * Describes the crocodile's main level and fills it through a long chain of builders. LevelLayout
 * comes first, since its result supplies the ground, den, player and camera that the later calls
 * take. The movement rig follows and is handed on to the health display and the target markers.
 * Much of the order is fixed: the level manager and the hunt objects must exist before the places
 * and the tutorial guides.
 */
using Thornvey.Scenes.Common;
using Thornvey.Scenes.Creatures;

namespace Thornvey.Scenes;

/// <summary>The crocodile's swamp: a wide river across the map and a lake, swamp trees, a greenish sky.</summary>
public sealed class CrocMainScene : SceneDefinition
{
    public override string Name => "CrocodileMain";
    /// <summary>
    /// Needs is looked up by this number, so changing it also changes which needs the scene
    /// reports.
    /// </summary>
    public override int BuildIndex => 1;
    public override IReadOnlyList<SceneNeed> Needs => SceneNeeds.For(BuildIndex);

    /// <summary>
    /// Where a revived crocodile wakes: south-west of the den, between the raiders' ways in and off the prey hunters'
    /// rounds, the hunters' beats and the huge prey's paths.
    /// </summary>
    public static readonly Vector2 WakeAt = new(-1, -24);

    public override void Build(SceneBuilder b)
    {
        // Flat positions here are x and z pairs. The den and the player's start lie about 5 and 13
        // from playCenter, well inside the play radius of 35; keep them there when moving either.
        var level = new LevelLayout
        {
            sky = new Color(0.66f, 0.78f, 0.62f),
            sunEuler = new Vector3(55, 30, 0),
            sunColor = new Color(0.95f, 1f, 0.88f),
            ambient = 0.5f,
            ground = new GroundSpec
            {
                seed = 1001,
                hillHeight = 5f,
                playCenter = new Vector2(0, -10),
                playRadius = 35f,
                water =
                {
                    new River(22, new(-125, 55), new(-70, 38), new(-25, 52), new(20, 32), new(60, 40), new(125, 10)),
                    new Lake(-45, -48, 16),
                },
                grass = new Color(0.47f, 0.48f, 0.27f),
                steep = new Color(0.38f, 0.33f, 0.22f),
                sand = new Color(0.56f, 0.50f, 0.34f),
                waterColor = new Color(0.22f, 0.45f, 0.52f, 0.78f),
            },
            den = new Vector2(5, -12),
            denEarth = new Color(0.30f, 0.24f, 0.15f),
            props = new ScatterSpec
            {
                seed = 1101,
                trees = 60,
                rocks = 25,
                tree = TreeKind.SwampTree,
                trunk = new Color(0.30f, 0.24f, 0.16f),
                leaves = new Color(0.22f, 0.38f, 0.16f),
                rock = new Color(0.42f, 0.44f, 0.36f),
            },
            playerStart = new Vector2(10, -18),
            animal = Animals.Crocodile,
        }.Build(b);
        var rig = PlayerMovementRig.Build(b, level, PlayerAnimal.Croc);
        // Makes the manager, which has to restore before the places and the tutorial guide are
        // authored. The two points replace the default chooser and portal spots, whose height is a
        // fixed 0, with points taken from this terrain.
        CrocMainLevelObjects.Build(b, level.player.player, level.ground.OnGround(-14, -2), level.ground.OnGround(22, -26));
        // Before the places, which pour through the sensor made here.
        CrocMainHuntObjects.Build(b, level.player.player, level.den);
        // Passes OnGround itself, not a point, so the builder can look up the ground for its own
        // spots.
        CrocMainPlaceObjects.Build(b, level.player.player, level.ground.OnGround, level.den.transform.position);
        MissionEntryContent.Croc(b, level.ground.OnGround);
        CrocMainCreatures.Build(b, level);
        // The breeding spot comes from the place objects' own value, so the family and the place
        // cannot drift apart.
        Family.Build(b, level, new FamilySpec
        {
            animal = PlayerAnimal.Croc, breedAt = CrocMainPlaceObjects.BreedAt,
            mateAt = new(-2, -4), runPoints = [new(-6, -8), new(2, -2), new(-3, 2)],
            hideAt = new(-13, -28), waitAt = new(-3, -12), afterBirthAt = new(-8, -18),
        });
        MeatPlaceObjects.Build(b, level.ground, PlayerAnimal.Croc);
        Predators.Build(b, level, Predators.Croc());
        TutorialGuides.Croc(b, level);
        // Stays after both Predators.Build and the tutorial guides, as it gets no level or guide
        // and has only the builder to work from. JoinTheScene below likewise follows Family.Build.
        Predators.JoinGuides(b);
        Family.JoinTheScene(b);
        VultureFlocks.Build(b, level.ground, level.player.player.transform, VultureFlocks.Croc());
        FightRig.OnPlayer<Player.PlayerControllerCroc, Player.PlayerFirstSensorCroc>(b, FightLook.Crocodile);
        // All three huge prey spots lie outside the play radius of 35; the nearest, (-20, 20), is
        // about 36 from its centre.
        LevelExtension.Build(b, level.ground.OnGround, new ExtensionLayout
        {
            hugePreys = new Vector2[] { new(-55, -20), new(60, -20), new(-20, 20) },
        });
        Hunters.Build(b, level, Hunters.Croc());
        TribeObjects.Build(b, level, TribeObjects.Croc());
        VillageObjects.Build(b, level, new VillageSpec());
        SafariObjects.Build(b, level, new SafariSpec());
        Ads.AdSampleObjects.Build(b);
        // The spot is about 3.6 from the player's start, so it is close by when the level opens.
        Ads.AdServiceObjects.Level(b, level.player.camera, level.ground.OnGround(7, -16));
        PlayerHealthUi.Build(b, rig, level);
        LevelPanels.MoreBonus(b);
        DebugOverlays.Build(b);
        LevelProps.Build(b, level, LevelProps.Swamp, new(-10, -30), new(26, -18), new(-20, 0));
        PlayerStatsUi.Build(b);
        UpgradePanelZones.Build(b, crocWithTutorial: true);
        CrocWild.Build(b, level);
        PlayerMovementRig.ShowTargets(b, rig, level.ground);
        AbilityObjects.Crocodile(b);
        MissionReporters.Croc(b);
        MissionLeads.Croc(b, level);
        // Uses the shared WakeAt value, so other code that reads it agrees with the place built
        // here.
        PlayerMovementRig.WakePlace(b, level, "CrocWakePlace", WakeAt);
    }
}
