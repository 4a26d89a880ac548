using Thornvey.Scenes.Common;
using Thornvey.Scenes.Creatures;

namespace Thornvey.Scenes;

/// <summary>The bear's forest: higher hills, a lake with a creek to the edge, pines, a cool sky.</summary>
public sealed class BearScene : SceneDefinition
{
    public override string Name => "Bear";
    public override int BuildIndex => 3;
    public override IReadOnlyList<SceneNeed> Needs => SceneNeeds.For(BuildIndex);

    public static readonly Vector2 RhinoAt = new(30, 32), ElephantAt = new(0, 30);
    /// <summary>
    /// Where a revived bear wakes: by the breeding place, off the raiders' ways to the den (the start lies on one), out
    /// of the wolves', the hunter's, the huge prey's and the bees' reach.
    /// </summary>
    public static readonly Vector2 WakeAt = new(14, -22);

    public override void Build(SceneBuilder b)
    {
        var level = new LevelLayout
        {
            sky = new Color(0.62f, 0.76f, 0.90f),
            sunEuler = new Vector3(45, 150, 0),
            sunColor = new Color(0.95f, 0.97f, 1f),
            ambient = 0.45f,
            ground = new GroundSpec
            {
                seed = 3003,
                hillHeight = 9f,
                hillWavelength = 60f,
                playCenter = new Vector2(20, -10),
                playRadius = 35f,
                water = { new Lake(-35, 38, 22), new River(9, new(-40, 45), new(-75, 70), new(-125, 88)) },
                // The bear wades through the lake and the creek: their floor stays below its shoulder.
                wadingDepth = 1.1f,
                grass = new Color(0.26f, 0.46f, 0.24f),
                steep = new Color(0.46f, 0.46f, 0.44f),
                sand = new Color(0.66f, 0.64f, 0.56f),
                waterColor = new Color(0.22f, 0.48f, 0.74f, 0.72f),
            },
            den = new Vector2(22, -12),
            denEarth = new Color(0.33f, 0.25f, 0.17f),
            props = new ScatterSpec
            {
                seed = 3103,
                trees = 80,
                rocks = 35,
                tree = TreeKind.Pine,
                trunk = new Color(0.34f, 0.24f, 0.16f),
                leaves = new Color(0.14f, 0.34f, 0.20f),
                rock = new Color(0.55f, 0.56f, 0.58f),
            },
            playerStart = new Vector2(27, -18),
            animal = Animals.Bear,
        }.Build(b);
        var rig = PlayerMovementRig.Build(b, level, PlayerAnimal.Bear);
        BearLevelObjects.Build(b, level.player.player, level.ground.OnGround(6, -2));
        // Before the places, which pour through the sensor made here.
        BearHuntObjects.Build(b, level.player.player, level.den);
        BearPlaceObjects.Build(b, level.player.player, level.ground.OnGround);
        BearCreatures.Build(b, level);
        AbilityObjects.BearFishing(b);
        BearWild.Build(b, level);
        Family.Build(b, level, new FamilySpec
        {
            animal = PlayerAnimal.Bear, breedAt = BearPlaceObjects.BreedAt,
            mateAt = new(15, -5), runPoints = [new(12, -8), new(18, -2), new(14, 0)],
            hideAt = new(2, -24), waitAt = new(16, -8), afterBirthAt = new(10, -14),
        });
        MeatPlaceObjects.Build(b, level.ground, PlayerAnimal.Bear);
        Predators.Build(b, level, Predators.Bear());
        TutorialGuides.SimpleArrow(b, level.player.player, null, PlaceKit.Find<Level.BreedManagerBear>(b)?.transform);
        Family.JoinTheScene(b);
        PlayerHealthUi.Build(b, rig, level);
        LevelPanels.MoreBonus(b);
        DebugOverlays.Build(b);
        LevelProps.Build(b, level, LevelProps.Forest, new(0, -12), new(20, 0), new(30, -30));
        PlayerStatsUi.Build(b);
        UpgradePanelZones.Build(b);
        BearUpgradePanelCalls.Build(b);
        VultureFlocks.Build(b, level.ground, level.player.player.transform, VultureFlocks.Bear());
        Ads.AdServiceObjects.Level(b, level.player.camera, level.ground.OnGround(24, -16));
        PlayerMovementRig.ShowTargets(b, rig, level.ground);
        LevelExtension.Build(b, level.ground.OnGround, new ExtensionLayout
        {
            secondHerd = "Goats", thirdHerd = "Elks", handHint = true,
            // The rhino grazes north of the shrine, clear of the den, the boars and the east hive: a bear that has not come
            // for it does not meet it. The elephant grazes north-west of the shrine, off the west hive and the raiders'
            // zones, which its fights would draw in.
            hugePreys = new Vector2[] { RhinoAt, new(40, -42), ElephantAt },
        });
        Hunters.Build(b, level, Hunters.Bear());
        TribeObjects.Build(b, level, TribeObjects.Bear());
        FightRig.OnPlayer<Player.PlayerControllerBear, Player.PlayerFirstSensorBear>(b, FightLook.Bear);
        AbilityObjects.Rage(b);
        HugePreys.Bear(b, level);
        PlayerMovementRig.WakePlace(b, level, "BearWakePlace", WakeAt);
    }
}
