/*
 * Assembles the lion level by running a sequence of builders against one SceneBuilder. LevelLayout
 * goes first, and its result carries the ground, den, player and camera that later steps are
 * handed. Beyond that, builders such as the panel zone and mission ones look up earlier objects in
 * the scene by type or name and throw when one is absent. A step can therefore move only if
 * everything it looks up still stands before it.
 */
using Thornvey.Scenes.Common;
using Thornvey.Scenes.Creatures;

namespace Thornvey.Scenes;

/// <summary>The lion's savanna: golden plains, a lake and a pond, acacias, a warm sky.</summary>
public sealed class LionScene : SceneDefinition
{
    public override string Name => "Lion";
    /// <summary>
    /// Also the key Needs is looked up by, so a new index changes the needs the scene declares.
    /// </summary>
    public override int BuildIndex => 2;
    public override IReadOnlyList<SceneNeed> Needs => SceneNeeds.For(BuildIndex);
    /// <summary>
    /// Where a revived lion wakes: the level's start, a walk away from the tribe camp and the raiders' zones, so a band
    /// that killed it does not meet it again as it wakes.
    /// </summary>
    public static readonly Vector2 WakeAt = new(-7, 0);

    public override void Build(SceneBuilder b)
    {
        // MissionReporters repeats both lakes as LionLakeAt and LionFarLakeAt, with trigger radii
        // of 19 and 9.5 against the sizes 20 and 10 here, so a lake moved here leaves its mission
        // zone behind. The playerStart repeats WakeAt in the same way.
        var level = new LevelLayout
        {
            sky = new Color(0.98f, 0.82f, 0.60f),
            sunEuler = new Vector3(48, -35, 0),
            sunColor = new Color(1f, 0.93f, 0.80f),
            ambient = 0.5f,
            ground = new GroundSpec
            {
                seed = 2002,
                hillHeight = 6f,
                playCenter = new Vector2(-8, 0),
                playRadius = 40f,
                water = { new Lake(38, 30, 20), new Lake(-55, -50, 10) },
                // The lion wades: the lakes' floor stays below its shoulder.
                wadingDepth = 0.9f,
                grass = new Color(0.76f, 0.72f, 0.42f),
                steep = new Color(0.62f, 0.46f, 0.30f),
                sand = new Color(0.90f, 0.80f, 0.56f),
                waterColor = new Color(0.26f, 0.52f, 0.78f, 0.72f),
            },
            den = new Vector2(-12, 6),
            denEarth = new Color(0.45f, 0.33f, 0.20f),
            props = new ScatterSpec
            {
                seed = 2102,
                trees = 55,
                rocks = 35,
                tree = TreeKind.Acacia,
                trunk = new Color(0.36f, 0.26f, 0.18f),
                leaves = new Color(0.44f, 0.52f, 0.20f),
                rock = new Color(0.66f, 0.55f, 0.43f),
            },
            playerStart = new Vector2(-7, 0),
            animal = Animals.Lion,
        }.Build(b);
        var rig = PlayerMovementRig.Build(b, level, PlayerAnimal.Lion);
        LionLevelObjects.Build(b, level.player.player, level.ground.OnGround(6, -14));
        // Before the places, which pour through the sensor made here.
        LionHuntObjects.Build(b, level.player.player, level.den);
        LionPlaceObjects.Build(b, level.player.player, level.ground.OnGround);
        MissionEntryContent.Lion(b, level.ground.OnGround);
        LionCreatures.Build(b, level);
        Family.Build(b, level, new FamilySpec
        {
            animal = PlayerAnimal.Lion, breedAt = LionPlaceObjects.BreedAt,
            mateAt = new(-20, -2), runPoints = [new(-24, -5), new(-15, -8), new(-19, 2)],
            hideAt = new(-33, 22), waitAt = new(-18, 4), afterBirthAt = new(-24, 8),
        });
        MeatPlaceObjects.Build(b, level.ground, PlayerAnimal.Lion);
        Predators.Build(b, level, Predators.Lion());
        TutorialGuides.Lion(b, level);
        Predators.JoinGuides(b);
        Family.JoinTheScene(b);
        VultureFlocks.Build(b, level.ground, level.player.player.transform, VultureFlocks.Lion());
        FightRig.OnPlayer<Player.PlayerController, Player.PlayerFirstSensor>(b, FightLook.Lion);
        LevelExtension.Build(b, level.ground.OnGround, new ExtensionLayout
        {
            hugePreys = new Vector2[] { new(-30, 30), new(30, -24), new(-44, -30) },
        });
        Hunters.Build(b, level, Hunters.Lion());
        TribeObjects.Build(b, level, TribeObjects.Lion());
        Ads.AdSampleObjects.Build(b);
        Ads.AdServiceObjects.Level(b, level.player.camera, level.ground.OnGround(-10, 2));
        PlayerHealthUi.Build(b, rig, level);
        LevelPanels.MoreBonus(b);
        // The argument runs first, so the lake crocodile is built on this line and then handed to
        // the guides.
        TutorialGuides.JoinLakeCrocodile(b, EnemyCrocObjects.Build(b, level, new EnemyCrocSpec()));
        DebugOverlays.Build(b);
        LevelProps.Build(b, level, LevelProps.Savanna, new(-20, -8), new(6, -20), new(22, 12), new(-32, 20));
        PlayerStatsUi.Build(b);
        // Needs the stone from LionPlaceObjects, with its glow set, and an object named
        // HuntUpgradePanel; it throws without any of the three.
        UpgradePanelZones.Build(b);
        WildAnimals.Lion(b, level);
        PlayerMovementRig.ShowTargets(b, rig, level.ground);
        AbilityObjects.Rage(b);
        // Walks the scene once to give enemies the mission chain, so an enemy added after this
        // line would not report its kill.
        MissionReporters.Lion(b, level);
        // Collects the MissionReport components the line above adds; run earlier, it would find
        // none of those zones and their missions would have no arrow.
        MissionLeads.Lion(b, level);
        PlayerMovementRig.WakePlace(b, level, "LionWakePlace", WakeAt);
    }
}
