/*
 * Turns one hand-written table of component types and field names into a flat list of checks for
 * each scene. Each row of Table is built by N and carries a bit mask of scenes, and For takes a
 * build index, makes it into a bit, keeps the rows whose mask has that bit and splits them into
 * one SceneNeed per field. The result is stored in ByScene under a lock, so a scene's list is
 * worked out once and shared afterwards. Nothing here looks at a live object: a row's condition is
 * only passed along, for whoever goes through the list to run on each component.
 */
using Thornvey.Ads.Glue;
using Thornvey.Ads.Publisher;
using Thornvey.Creatures.Enemies;
using Thornvey.Creatures.Family;
using Thornvey.Creatures.Predators;
using Thornvey.Creatures.Prey;
using Thornvey.Creatures.Wild;
using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Scenes;

/// <summary>
/// What each scene must bind, beyond the fields marked [Required]: the references a behaviour reads in the scenes that
/// give it that part. A field listed with <see cref="In.Any"/> is needed wherever its component stands; one listed
/// with scenes is needed there only (the side scene has no shrine or family, the bear no mission chain). A field
/// that is left out is optional by design: its code checks for it and falls back (a predator that is not a huge
/// prey has no bar; the places that open without a glow have no glow). The load of a scene fails, naming object and
/// field, on any listed reference left unset.
/// </summary>
public static class SceneNeeds
{
    /// <summary>
    /// A set of scenes held as bits, where the scene with build index n owns bit n. Rows join
    /// scenes with |, and For tests membership with &amp;, so each single scene must stay an exact
    /// power of two. A new scene needs its constant in SceneCatalog and a member here before a row
    /// can name it, though rows marked Any reach it without that.
    /// </summary>
    [Flags]
    public enum In
    {
        /// <summary>
        /// The shifts give Boot 1, CrocMain 2 and Lion 4. They are taken from the catalog's
        /// constants, not written as numbers, so if the build order changes the bits move with it
        /// and the rows of the table still mean the same scenes.
        /// </summary>
        Boot = 1 << SceneCatalog.Boot, CrocMain = 1 << SceneCatalog.CrocMain, Lion = 1 << SceneCatalog.Lion,
        /// <summary>
        /// Continues the series with Bear 8, CrocSide 16 and Splash 32. Two scenes with the same
        /// build index would share a bit here, and the rows of one would then be demanded of the
        /// other as well.
        /// </summary>
        Bear = 1 << SceneCatalog.Bear, CrocSide = 1 << SceneCatalog.CrocSide, Splash = 1 << SceneCatalog.Splash,
        /// <summary>
        /// Works out to 2 | 4 | 8 = 14. The crocodile side scene (16) is left out on purpose of the
        /// mask: a field that it must bind too needs CrocSide added in the row, as in CrocMain |
        /// CrocSide, or the row must use Any.
        /// </summary>
        Levels = CrocMain | Lion | Bear,
        /// <summary>
        /// All 32 bits are set, not just the six named ones, so an &amp; with any scene's bit gives
        /// a result other than zero. A scene added later is therefore covered at once by these
        /// rows. Only a bit value of 0, which For uses for an index out of range, fails to match.
        /// </summary>
        Any = ~0,
    }

    /// <summary>
    /// One row of the table, covering several scenes and several fields at once; For later breaks
    /// it down to single fields. A null condition means that the row sets no limit on the
    /// instances. Otherwise the condition takes a plain Component, which N casts to the row's own
    /// type before calling the typed test, so it must only be given components of that type:
    /// another kind would throw an InvalidCastException. Extra spaces in the field string do no
    /// harm, since N drops empty entries.
    /// </summary>
    private readonly record struct Need(In scenes, Type type, string[] fields, Func<Component, bool>? when);

    /// <summary>Fields of <typeparamref name="T"/>, by name, separated by spaces; <paramref name="when"/> picks the instances.</summary>
    private static Need N<T>(In scenes, string fields, Func<T, bool>? when = null) where T : Component
        => new(scenes, typeof(T), fields.Split(' ', StringSplitOptions.RemoveEmptyEntries), when is null ? null : c => when((T)c));

    /// <summary>
    /// Rows for the same type add up; none replaces another. CamCam shows it: in the crocodile main
    /// scene the rows for CrocMain (1 field), Levels (6), CrocMain | CrocSide (1) and Any (3) all
    /// match, giving 11 needs, while the side scene gets only the last two rows, 4 needs. So to
    /// relax a field in one scene, narrow the mask of each row that lists it; adding a row can only
    /// demand more. Field names are plain strings that the compiler does not compare with the
    /// classes, so renaming a field means changing it here too.
    /// </summary>
    private static readonly Need[] Table =
    {
        // The huge prey: the bar over it and the offer after its kill; the predators of the same classes have neither.
        N<HugePreyDangerSensor>(In.Any, "healthLineImage hugePreyHealthCanvas moreBonusRewardPanel", s => s.itsHugePey),
        N<HugePreyDangerSensor>(In.Any, "hugePreyAgent", s => s.itsHugePey && !s.itsCroc),
        N<DangerSensorBear>(In.Any, "taskbarManagerBear", s => s.itsHugePey),
        N<HealthControllerEnemyBase>(In.Any, "moreBonusRewardPanel", h => h.itsHugePrey),
        // The places whose opening shows their glow.
        N<UpgradeStoneManager>(In.Any, "zoneParticle"), N<UpgradeStoneManagerCroc>(In.Any, "zoneParticle"), N<UpgradeStoneManagerBear>(In.Any, "zoneParticle"),
        N<BreedManager>(In.Any, "zoneParticle"), N<BreedManagerCroc>(In.Any, "zoneParticle"), N<BreedManagerBear>(In.Any, "zoneParticle"),
        N<ExtendShrineManager>(In.Any, "zoneParticle noXPcontainer"), N<ExtendShrineManagerCroc>(In.Any, "zoneParticle noXPcontainer"),
        N<ExtendShrineManagerBear>(In.Any, "zoneParticle upgradeButton"),
        // Mission reporters: the lion cub's walk, every kill that counts for a mission, the main scene's upgrades.
        N<ChildController>(In.Lion, "taskbarManager"),
        N<HealthControllerEnemy>(In.Lion, "taskbarManager", h => h.missionIndex > 0),
        N<HealthControllerEnemyCroc>(In.CrocMain, "taskbarManagerCroc", h => h.missionIndex > 0),
        N<PlayerControllerCroc>(In.CrocMain, "taskbarManager"),
        // The guides' family steps: the breeding hand, the meat place store, the lake crocodile of the stone step.
        N<ArrowControllerFullCroc>(In.CrocMain, "meatPlaceSensor breedHandTut"),
        N<ArrowController>(In.Lion, "crocodiles breedHandTut"),
        // The melon's pieces, and the waymark's target.
        N<MelonController>(In.Any, "pieces"),
        N<ArrowForOneTarget>(In.Any, "target"),

        // Ads.Glue
        N<InitializeInSceneAdSDK>(In.Any, "GameCamera"),
        // Ads.Publisher
        N<SplashScreen>(In.Any, "_settings"),
        // Creatures.Enemies
        N<BigDetectorCrocEnemy>(In.Any, "crocController"),
        N<BulletTaker>(In.Any, "playerController"),
        N<BulletTakerBase>(In.Any, "huntermanT modelRenderer normalMaterial shinyMaterial"),
        N<BulletTakerBear>(In.Any, "playerControllerBear"),
        N<BulletTakerCroc>(In.Any, "playerControllerCroc"),
        N<EnemyCrocController>(In.Any, "agent crocContainer gameManager healthCanvas playerT"),
        N<EnemyRagdollBase>(In.Bear, "sensorRigidbody"),
        N<EnemyRagdollBase>(In.Any, "animator"),
        N<EngageSensor>(In.Any, "thisCollider"),
        N<FootprintController>(In.Any, "spriteRenderer theParent"),
        N<HealthControllerEnemyBase>(In.Lion, "agent ragdollEnemy"),
        N<HealthControllerEnemyBase>(In.Any, "normalMaterial shinyMaterial"),
        N<HealthControllerEnemyCroc>(In.Any, "gameManagerCroc"),
        N<HuntermanBear>(In.Any, "huntermanBearScript huntermanRagdoll shootingSensor"),
        N<HuntermanGun>(In.Any, "playerT shootParticle"),
        N<HuntermanShootingSensor>(In.Any, "hunterman"),
        N<HuntermanShootingSensorCroc>(In.Any, "huntermanCroc"),
        N<JeepController>(In.Any, "doorAnimator doorPoint jeepFirstPlace photographer1 photographer2 sensorCollider"),
        N<JeepDamagerCroc>(In.Any, "circle playerAnimator"),
        N<JeepSensorCroc>(In.Any, "jeepController"),
        N<Photographer>(In.Any, "animator fearParticle flashParticle"),
        N<PlayerDetectorEnemyCroc>(In.Any, "crocController"),
        N<SpearController>(In.Any, "playerControllerCroc rb"),
        N<TribeControllerBase>(In.Any, "agent animator gameManager healthControllerEnemy playerController playerT sensorCollider tribesManager"),
        N<TribeControllerBear>(In.Any, "agent playerT tribeAnimator tribeCon"),
        N<TribeSensor>(In.Any, "tribeController"),
        N<TribeSensorBear>(In.Any, "agent modelRederer normalMaterial playerControllerBear shineMaterial tribeRagdoll"),
        N<TribeSensorCroc>(In.Any, "tribeControllerCroc"),
        N<TribesManager>(In.Any, "ring"),
        N<VillageBossControllerCroc>(In.Any, "animator camCam castCircle castParticleT gameManagerCroc playerT sensorCollider spearCon"),
        N<VillageBossSensorCroc>(In.Any, "villageBossControllerCroc"),
        N<VillagerController>(In.Any, "agent animator gameManagerCroc playerT"),
        N<VillagerSensor>(In.Any, "villagerController"),
        N<WalkingHunterman>(In.Any, "agent camCam footprintManager healthControllerEnemy leftFootT rightFoot sensorCollider"),
        // Creatures.Family
        N<ChildController>(In.Any, "playerSecondSensor"),
        N<ChildControllerBase>(In.Any, "_collider animator eatingBar growParticle grownChild mainCollider oneSecondDelay"),
        N<ChildControllerCroc>(In.Any, "playerSecondSensorCroc"),
        N<CrocEggController>(In.Any, "_renderer bottomPartRb breakParticle brokenEgg mainCollider threeSecondDelay topPartRb"),
        N<GrownChildBase>(In.Any, "animator oneSecondDelay twoSecondDelay"),
        N<GrownChildControllerBear>(In.Any, "waterSplashManager"),
        N<GrownChildControllerCroc>(In.Any, "gameManagerCroc waterExplosionPlace"),
        N<MotherController>(In.Bear, "dangerManager"),
        N<MotherController>(In.Any, "animator breedManager circleCanvas mainCollider"),
        N<MotherSensor>(In.Any, "oneSecondDelay"),
        // Creatures.Predators
        N<DangerController>(In.Any, "ally gameManager sensor taskbarManager"),
        N<DangerControllerBase>(In.Any, "agent animator containerCollider dangerContainer dangerFighterT dangerFirstSensorCollider dangerMouth haven meat playerT preyFinder"),
        N<DangerControllerBear>(In.Any, "ally eatingZone level meatType2 meatType3 playerScript sensor"),
        N<DangerControllerCroc>(In.Any, "ally baseWarning camCam gameManager sensor taskbarManagerCroc"),
        N<DangerFighterControllerBase>(In.Any, "agent animator attackCollider dangerFighterPlace detectorCollider healthCanvas healthLineImage mainCollider reviveManager"),
        N<DangerFighterDetectorBase>(In.Any, "ally"),
        N<DangerFighterReviveManagerBase>(In.Any, "dfRevivePanel unlockParticle"),
        N<DangerManager>(In.Any, "playerSecondSensor"),
        N<DangerManagerBear>(In.Any, "sensor"),
        N<DangerManagerCroc>(In.Any, "sensor"),
        N<DangerPreyFinderBase>(In.Any, "controller"),
        N<DangerRagdoll>(In.Any, "mainCollider"),
        N<DangerSensor>(In.Any, "playerController playerSecondSensor"),
        N<DangerSensorBase>(In.CrocMain, "dangerFirstSensor dangerRagdoll modelRederer normalMaterial shineMaterial"),
        N<DangerSensorBear>(In.Any, "gameManagerBear playerControllerBear playerSecondSensorBear"),
        N<DangerSensorCroc>(In.Any, "controller dangerRb level player sensor"),
        N<EnemyFirstSensorBase>(In.Any, "controller"),
        N<PredatorSpawner>(In.Any, "playerT"),
        N<TaskDangerManager>(In.Any, "camCam"),
        N<ZebraKindDangerController>(In.Any, "buffaloMeat dangerZone ostrichMeat"),
        // Creatures.Prey
        N<PreyController>(In.Any, "hunterSensor"),
        N<PreySensor>(In.CrocMain | In.Lion, "modelRederer normalMaterial preyController ragdollMaker shineMaterial spine"),
        N<RagdollMaker>(In.Bear, "preysManager"),
        N<RagdollMaker>(In.Any, "animator"),
        N<VultureController>(In.Any, "animator vulturesManager"),
        N<VultureSensor>(In.Any, "playerController playerSecondSensor"),
        N<VultureSensorBase>(In.Any, "modelRederer normalMaterial shineMaterial"),
        N<VultureSensorBear>(In.Any, "playerControllerBear playerSecondSensorBear"),
        N<VultureSensorCroc>(In.Any, "playerControllerCroc playerSecondSensorCroc"),
        // Creatures.Wild
        N<BeeController>(In.Any, "animator modelRederer normalMaterial shineMaterial"),
        N<BeesManager>(In.Any, "playerArrow"),
        N<ElephantControllerBase>(In.Any, "arrow castParticleT damager dustParticle stunParticle"),
        N<ElephantDamagerBase>(In.Any, "playerRb victim"),
        N<FillingTrigger>(In.Any, "fillingCanvas fillingCircle"),
        N<FishController>(In.Any, "animator fishesManager"),
        N<GiraffeControllerBase>(In.Any, "stunParticle"),
        N<GorillaControllerCroc>(In.Any, "camCam castParticleT gameManagerCroc healthControllerEnemyCroc home impactParticle playerControllerCroc stunParticle"),
        N<GorillaSensorCroc>(In.Any, "gorillaControllerCroc"),
        N<GrazingAnimalBase>(In.Any, "camCam victim"),
        N<HealthySnakeBase>(In.Any, "castEffectParent"),
        N<HippoControllerCroc>(In.Any, "healthControllerEnemyCroc"),
        N<HippoSensorCroc>(In.Any, "hippoControllerCroc"),
        N<HiveManager>(In.Any, "drippingParticle healthLineImage hugePreyHealthCanvas moreBonusRewardPanel particlePlace"),
        N<HugePreyController>(In.Any, "gameManager"),
        N<HugePreyControllerBase>(In.Any, "animator"),
        N<HugePreyControllerBear>(In.Any, "gameManagerBear"),
        N<HugePreyControllerCroc>(In.Any, "gameManagerCroc"),
        N<MonkeyControllerCroc>(In.Any, "coconutManager gameManagerCroc healthControllerEnemyCroc"),
        N<MonkeySensorCroc>(In.Any, "monkeyControllerCroc"),
        N<PointCasterBase>(In.Any, "castCircle castParticleT"),
        N<RhinoControllerLion>(In.Any, "healthControllerEnemy rhinoDamager spikeParticle spikePlace"),
        N<RhinoDamagerLion>(In.Any, "playerController playerRb"),
        N<RhinoSensorLion>(In.Any, "rhinoController"),
        N<Snake2Sensor>(In.Any, "snakeKingController"),
        N<SnakeBase>(In.Any, "animator castParticleT"),
        N<SnakeKingController>(In.Any, "portal"),
        N<SnakeKingSensor>(In.Any, "snakeKingController"),
        N<SnakeSensor>(In.Any, "snakeController"),
        N<WildFighterBase>(In.Any, "animator health level"),
        N<WildSensorBase>(In.Any, "animal"),
        // Level
        N<BaseWarning>(In.Any, "camCam"),
        N<BushAmbush>(In.Any, "leafExplosion1 leafExplosion2"),
        N<CoconutControllerCroc>(In.Any, "coconutManager playerController rb"),
        N<CrocAreaPlace>(In.Any, "camCam cameraPlace"),
        N<CrocOutlyingPlace>(In.Any, "taskbarManagerCroc"),
        N<DangerFighterUnlocker>(In.Any, "dangerFighterCon"),
        N<DangerFighterUnlockerBear>(In.Any, "dangerFighterCon"),
        N<DangerFighterUnlockerCroc>(In.Any, "dangerFighterCon"),
        N<DelayedPickup>(In.Any, "animator twoSecondDelay"),
        N<DisableIt>(In.Any, "it playerT"),
        N<ExtendShrineManager>(In.Any, "arrowController breedSensor dangerManager noXPcontainer rageManager stepTexts taskbarContainer xpContainer"),
        N<ExtendShrineManagerBear>(In.Any, "dangerManager extendMapButton rageManager upgradeButton"),
        N<ExtendShrineManagerCroc>(In.Any, "breedSensor dangerManager noXPcontainer stepTexts taskbarContainer tutArrow xpContainer"),
        N<FirstDangerWarner>(In.Any, "camCam firstDanger"),
        N<FreeUnlocker>(In.Any, "camCam powerConAnimator taskbarManagerCroc"),
        N<GameManager>(In.Any, "arrowController child grownChild playerSecondSensor pond taskbarManager"),
        N<GameManagerBear>(In.Any, "child extendMapButton grownChild meatType2UI meatType3UI playerSecondSensorBear secondPreyGroup secondPreyGrowManager thirdPreyGroup thirdPreyGrowManager tribes"),
        N<GameManagerCroc>(In.CrocMain, "animalChoserHandTut arrowControllerFullCroc bearPayButtons bearPlayButton crocChild crocEgg dangerManager grownCrocChild lionPayButtons lionPlayButton needsLionPowerPanel playerSecondSensorCroc rateUsPanel taskbarManagerCroc tribes"),
        N<LevelManagerBase>(In.Levels, "afterBirthT animalChooser childBirthT dangerFighter extendShrineArc extendShrineMatNoEmission extendShrineMatWithEmission extensionPanel huntermans motherController preyDangers shrineT shrineWithNewMat shrineWithOldMat shrineZone treeOnShrineMat vultures waitForMeatPlace"),
        N<LevelManagerBase>(In.Bear, "shrineHandTut"),
        N<LevelManagerBase>(In.Any, "breedPanel gemIcon twoSecondDelay"),
        N<MeatPlaceManager>(In.Any, "realModel transModel unlockParticle"),
        N<MeatStoreCounter>(In.Any, "growMeatText"),
        N<MelonController>(In.Any, "damager debrisObject rb thisCollider thisRenderer"),
        N<MissionChain>(In.Any, "thisAnimator"),
        N<MoreBonusCanvas>(In.Any, "playerSecondSensor"),
        N<MoreBonusCanvasBear>(In.Any, "playerSecondSensorBear"),
        N<MoreBonusCanvasCroc>(In.Any, "playerSecondSensorCroc"),
        N<MoreBonusPanel>(In.Any, "takingPowerPlaceT"),
        N<ObjectsOnGround>(In.Any, "bomb"),
        N<PanelCalls>(In.Any, "onClose onOpen"),
        N<PlantRotator>(In.Any, "playerT"),
        N<PondManager>(In.Any, "fiveSecondDelay fourSecondDelay oneSecondDelay"),
        N<ProfileLevelManager>(In.CrocMain | In.Lion, "buffaloGrowManager buffalos ostrichGrowManager ostriches"),
        N<ProfileLevelManager>(In.Any, "buffaloMeatUI ostrichMeatUI"),
        N<PropController>(In.Any, "_collider _renderer debrisParent playerSecondSensor"),
        N<ResetPanelManager>(In.Any, "gameManager"),
        N<ResetPanelManagerBear>(In.Any, "gameManagerBear"),
        N<ResetPanelManagerCroc>(In.CrocSide, "changeScenePanel"),
        N<ResetPanelManagerCroc>(In.Any, "gameManagerCroc"),
        N<SafariManagerCroc>(In.Any, "jeepController playerT"),
        N<TaskbarManagerBear>(In.Any, "firstCirlceFilled secondCirlceFilled taskbarLineWithThreeHead taskbarLineWithTwoHead taskbarWithThreeHead taskbarWithTwoHead thirdCirlceFilled upgradeWarningPanel"),
        N<TaskbarManagerCroc>(In.Any, "animalButtonHand handTut"),
        N<TribeUnlockerLion>(In.Any, "taskbarManager"),
        N<UnlockPlace>(In.Bear, "unlockParticle"),
        // Platform
        N<Animator>(In.Splash, "controller"),
        N<Button>(In.Any, "onClick"),
        N<Renderer>(In.Any, "material"),
        N<WorldButton>(In.Any, "onClick theButton"),
        // Player
        N<ArrowController>(In.Any, "firstDanger firstZebra gameManager playerController playerSecondSensor zebras"),
        N<ArrowControllerCroc>(In.Any, "breedPlace mother"),
        N<ArrowControllerFullCroc>(In.CrocMain, "deers firstDeer gameManagerCroc playerControllerCroc playerSecondSensorCroc"),
        N<CamCam>(In.CrocMain, "arrowControllerFullCroc"),
        N<CamCam>(In.Levels, "animalChoserButton familyDangers firstPreysParent mother secoendPreysParent thirdPreysParent"),
        N<CamCam>(In.CrocMain | In.CrocSide, "playerControllerCroc"),
        N<CamCam>(In.Lion, "arrowController playerController"),
        N<CamCam>(In.Bear, "arrowControllerCroc"),
        N<CamCam>(In.Any, "haven playerAndCamera twoSecondDelay"),
        N<DamageNumber>(In.Any, "label"),
        N<PlayerController>(In.Any, "arrowController audioSource hitParticle hitPlaceT oneSecondDelay playerSecondSensor pointFiveSecondDelay taskbarManager threeSecondDelay"),
        N<PlayerControllerBear>(In.Any, "attackFishParticle audioSource fishCatcherCollider fishPlace hitParticle hitPlaceT oneSecondDelay playerSecondSensorBear pointFiveSecondDelay taskbarManagerBear threeSecondDelay"),
        N<PlayerControllerCroc>(In.CrocMain, "arrowControllerFullCroc"),
        N<PlayerControllerCroc>(In.Any, "audioSource crocRecieverSensor hitParticle hitPlaceT oneSecondDelay playerSecondSensorCroc pointEightSecondDelay spikeParticle tailDamager threeSecondDelay waterExplosionPlace"),
        N<PlayerMovement>(In.Levels, "hidePlace makingLoveParticle motherController"),
        N<PlayerMovement>(In.Lion | In.Bear, "rageButton"),
        N<PlayerMovement>(In.Levels, "wakeAt"),
        N<PlayerMovement>(In.Any, "_collider animator energyBarAnimator energyCanvas energyLevelText energyLineImage energyNumberText energyPayButtons energyRingImage fullEnergyCanvas headT healParticle healthLevelText healthLineImage healthNumberText healthPayButtons heartAnimator joystickCanvas lowEnergyParticle modelRederer normalMaterial rageParticle redLine resetPanel revivePanel reviveParticle reviveRing secondCollider shineMaterial speedLevelText speedPayButtons"),
        N<PlayerSecondSensor>(In.Any, "pointZeroTwoSecondDelay"),
        N<PlayerSecondSensorBase>(In.Any, "_collider pointOneSecondDelay pointThreeSecondDelay pointZeroFiveSecondDelay pointZeroOneSecondDelay twoSecondDelay"),
        N<PlayerSecondSensorBear>(In.Any, "familyDangers mother pointZeroTwoSecondDelay"),
        N<PlayerSecondSensorCroc>(In.CrocMain, "missionArrow taskbarManagerCroc"),
        N<PlayerSecondSensorCroc>(In.Any, "pointZeroZeroOneSecondDelay pointZeroZeroThreeSecondDelay"),
        N<TutorialGuide>(In.Lion, "followT"),
        N<TutorialGuide>(In.CrocMain | In.Lion, "breedSensor camCam extendedShrineManager firstFamilyDangers firstPrey mother upgradeStone"),
        N<TutorialGuide>(In.Any, "arrowModel stepTextParent"),
    };

    /// <summary>
    /// Finished lists by build index, filled on first request and never cleared, which is sound
    /// because Table does not change after it is built. Callers receive the stored array itself,
    /// typed as a read-only list, so a caller that cast it back and wrote to it would change the
    /// needs for every later load of that scene. Read and write this dictionary only while holding
    /// its lock.
    /// </summary>
    private static readonly Dictionary<int, SceneNeed[]> ByScene = new();

    /// <summary>The needs of the scene at <paramref name="buildIndex"/>, made once.</summary>
    public static IReadOnlyList<SceneNeed> For(int buildIndex)
    {
        // A Dictionary may not be read while another thread writes to it, so the lookup and the
        // store sit under the same lock. This also keeps two threads that ask for the same new
        // scene from both building its list: the second waits, then finds the first one's array.
        // The time spent inside is short, as the work is only filtering and splitting rows in
        // memory, and no row's condition is run here.
        lock (ByScene)
        {
            // A hit depends on the key being present, not on the list having entries, so an index
            // that matched no rows is remembered as an empty array and is not worked out again.
            if (ByScene.TryGetValue(buildIndex, out var made)) return made;
            // The range check is needed because C# uses only the low five bits of an int's shift
            // count: without it, index 32 would give 1 << 0 and receive the boot scene's needs,
            // and -1 would give bit 31 and match the Any rows. Outside 0 to 30 the bit is 0, which
            // matches no row and gives an empty list. Index 2 gives 4, the lion; an index such as
            // 6, in range but without a named scene, matches the Any rows alone.
            var bit = buildIndex is >= 0 and < 31 ? (In)(1 << buildIndex) : 0;
            // Each matching row becomes one SceneNeed per field, all sharing the row's condition,
            // in the order of the table and then of the names in the row. For EnemyRagdollBase the
            // bear scene (bit 8) gets sensorRigidbody and animator, the lion scene (bit 4) only
            // animator. Fields are not merged, so a name listed in two matching rows appears
            // twice. ToArray runs the query now, inside the lock; without it the cache would hold
            // a lazy query that filters the table again at each pass. The assignment both stores
            // the array and returns it.
            return ByScene[buildIndex] = Table.Where(n => (n.scenes & bit) != 0)
                .SelectMany(n => n.fields.Select(f => new SceneNeed(n.type, f, n.when))).ToArray();
        }
    }
}
