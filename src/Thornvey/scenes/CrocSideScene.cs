/*
 * Describes the crocodile's smaller side level and builds it with a shorter chain than the main
 * scene. The layout again comes first and yields the level, then the movement rig, the manager
 * with the way home, and the hunt objects. Displays, guides, props and fight parts follow, some of
 * them reusing the rig.
 */
using Thornvey.Scenes.Common;

namespace Thornvey.Scenes;

/// <summary>The crocodile's side area behind the portal: a small lagoon with palms, pale sand and a teal sky.</summary>
public sealed class CrocSideScene : SceneDefinition
{
    public override string Name => "CrocodileSide";
    /// <summary>
    /// Selects the entry that Needs looks up, so it must stay in step with that list.
    /// </summary>
    public override int BuildIndex => 4;
    public override IReadOnlyList<SceneNeed> Needs => SceneNeeds.For(BuildIndex);

    public override void Build(SceneBuilder b)
    {
        // The river's first point, (10, 18), is also the lake's centre, so the two waters join;
        // move them together. The den and the start lie about 3 and 10 from playCenter, inside its
        // radius of 25.
        var level = new LevelLayout
        {
            sky = new Color(0.56f, 0.80f, 0.82f),
            sunEuler = new Vector3(60, -60, 0),
            sunColor = new Color(1f, 0.98f, 0.90f),
            ambient = 0.55f,
            ground = new GroundSpec
            {
                size = 160f,
                resolution = 65,
                seed = 4004,
                hillHeight = 5f,
                hillWavelength = 50f,
                playCenter = new Vector2(-20, -25),
                playRadius = 25f,
                water = { new Lake(10, 18, 26), new River(12, new(10, 18), new(50, 40), new(85, 62)) },
                ridgeHeight = 14f,
                ridgeWidth = 18f,
                grass = new Color(0.56f, 0.64f, 0.32f),
                steep = new Color(0.40f, 0.36f, 0.26f),
                sand = new Color(0.90f, 0.85f, 0.66f),
                waterColor = new Color(0.18f, 0.62f, 0.70f, 0.72f),
            },
            den = new Vector2(-20, -28),
            denEarth = new Color(0.42f, 0.34f, 0.22f),
            props = new ScatterSpec
            {
                seed = 4104,
                trees = 35,
                rocks = 20,
                tree = TreeKind.Palm,
                trunk = new Color(0.52f, 0.40f, 0.26f),
                leaves = new Color(0.28f, 0.55f, 0.20f),
                rock = new Color(0.70f, 0.66f, 0.58f),
                edgeMargin = 10f,
            },
            playerStart = new Vector2(-15, -34),
            animal = Animals.Crocodile,
        }.Build(b);
        var rig = PlayerMovementRig.Build(b, level, PlayerAnimal.Croc);
        // Must follow the layout, because the waymark is set from the player's current position,
        // at +2.5 in x and +2 in z. The given point, about 16 from playCenter, replaces the
        // default return spot.
        CrocSideLevelObjects.Build(b, level.player.player, level.ground.OnGround(-32, -36));
        // Before the places, which pour through the sensor made here.
        CrocSideHuntObjects.Build(b, level.player.player, level.den);
        PlayerHealthUi.Build(b, rig, level);
        LevelPanels.MoreBonus(b);
        DebugOverlays.Build(b);
        TutorialGuides.CrocSide(b, level);
        LevelProps.Build(b, level, LevelProps.Swamp, new(0, -10), new(12, 8));
        PlayerStatsUi.Build(b, mainScene: false);
        Ads.AdServiceObjects.Level(b, level.player.camera, level.ground.OnGround(-18, -32), sceneStarter: true);
        // Needs the rig made above, so the rig must be built before this call and before the
        // health display.
        PlayerMovementRig.ShowTargets(b, rig, level.ground);
        FightRig.OnPlayer<Player.PlayerControllerCroc, Player.PlayerFirstSensorCroc>(b, FightLook.Crocodile);
        AbilityObjects.Crocodile(b);
    }
}
