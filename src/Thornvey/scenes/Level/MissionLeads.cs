using Thornvey.Creatures.Enemies;
using Thornvey.Creatures.Prey;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes.Common;
using Thornvey.Scenes.Creatures;

namespace Thornvey.Scenes;

/// <summary>
/// The arrow that leads to what each mission names once the tutorial is over: the enemies of the kill table, the
/// places and zones that report a mission, and per scene the herds, the stone and the shrine the other missions
/// send the player to; the lion's arrow also leads to the predators its chain releases, which the camera keeps, and
/// to the camp its tribe warriors come out of; the crocodile's last mission, buying the lion level, leads to the
/// chooser's zone. A mission left out (the crocodile's warriors, who come for the player) gets no arrow. Call it
/// after the mission reporters.
/// </summary>
public static class MissionLeads
{
    public const string ArrowName = "MissionLeadArrow";

    // A bought place's zone goes off: the stone then leads by its upgrade panel's zone, the shrine by its offer zone,
    // the breeding place by its breeding zone. The arrow takes whichever of a mission's targets is switched on, in both
    // scenes: with the bought stone and shrine alone, the crocodile's upgrades and extensions had no arrow.
    public static readonly (Type place, int[] missions)[] LionPlaces =
    {
        (typeof(UpgradeStoneManager), [2, 7, 12, 15]), (typeof(PanelManager), [2, 7, 12, 15]),
        (typeof(ExtendShrineManager), [4, 13, 18]), (typeof(ExtensionZone), [4, 13, 18]),
        (typeof(TribeUnlockerLion), [9]), (typeof(BreedManager), [11]), (typeof(BreedPanelZone), [11]),
        // The warriors the mission calls come out of the camp at the bought tribe house.
        (typeof(TribesManager), [17]),
    };
    public static readonly (Type herd, int mission)[] LionHerds =
        { (typeof(ZebrasManager), 1), (typeof(OstrichesManager), 8), (typeof(BuffalosManager), 14) };
    /// <summary>The predator mission 2 releases for mission 3, the big one mission 9 releases for mission 10.</summary>
    public static readonly (int mission, int enemy)[] LionTaskEnemies = { (3, 1), (10, 2) };
    /// <summary>The big predator comes from the raiders' zone, far out once the map has grown: nothing else says where.</summary>
    public static readonly (int mission, int enemy)[] CrocTaskEnemies = { (10, 2) };

    public static readonly (Type place, int[] missions)[] CrocPlaces =
    {
        (typeof(UpgradeStoneManagerCroc), [2, 7, 15, 18]), (typeof(PanelManagerCroc), [2, 7, 15, 18]),
        (typeof(ExtendShrineManagerCroc), [4, 16, 23]), (typeof(ExtensionZone), [4, 16, 23]),
        (typeof(TribeUnlockerCroc), [9]), (typeof(SnakeUnlockerCroc), [11]), (typeof(BreedManagerCroc), [13]),
        (typeof(SafariUnlockerCroc), [14]), (typeof(DungeonUnlockerCroc), [21]), (typeof(VillageUnlockerCroc), [25]),
        (typeof(MonkeyUnlockerCroc), [27]),
        // The lion level is bought in the chooser's panel, which shows only while the animal stands in its zone.
        (typeof(AnimalChoser), [29]),
    };
    public static readonly (Type herd, int mission)[] CrocHerds =
        { (typeof(DeersManager), 1), (typeof(OstrichesManager), 8), (typeof(BuffalosManager), 17) };

    public static void Lion(SceneBuilder b, LevelLayout.Built level)
        => Build(b, level, MissionReporters.LionKills, LionPlaces, LionHerds, LionTaskEnemies);

    public static void Croc(SceneBuilder b, LevelLayout.Built level)
        => Build(b, level, MissionReporters.CrocKills, CrocPlaces, CrocHerds, CrocTaskEnemies);

    private static void Build(SceneBuilder b, LevelLayout.Built level, (string enemy, int mission)[] kills,
        (Type place, int[] missions)[] places, (Type herd, int mission)[] herds, (int mission, int enemy)[] taskEnemies)
    {
        var chain = PlaceKit.Find<MissionChain>(b) ?? throw new InvalidOperationException("The mission arrow needs the mission chain");
        var sensor = PlaceKit.Find<PlayerSecondSensorBase>(b) ?? throw new InvalidOperationException("The mission arrow needs the animal's sensor");
        var go = TutorialGuides.ArrowTo<MissionLeadArrow>(b, level.player.player, level.den.transform, active: true);
        go.name = ArrowName;
        var arrow = go.GetComponent<MissionLeadArrow>()!;
        arrow.chain = chain;
        arrow.sensor = sensor;
        arrow.den = level.den.transform;
        arrow.arrowModel = go.transform.Find(TutorialGuides.ArrowModelName)!.gameObject;
        arrow.arrowModel.SetActive(false);
        arrow.camCam = PlaceKit.Find<CamCam>(b);
        foreach (var (mission, enemy) in taskEnemies) arrow.taskEnemies.Add(new MissionLeadArrow.TaskEnemyLead(mission, enemy));

        var all = b.Scene.AllObjects().ToList();
        foreach (var o in all)
        {
            var foe = o.GetComponent<Thornvey.Creatures.Health.FractionHealth>();
            foreach (var (enemy, mission) in kills)
                // The lone snakes by their bodies, which carry their health, not by their sensors, which share the name.
                if (o.name == enemy || (enemy == MissionReporters.LoneSnakePrefix && foe is not null && o.name.StartsWith(MissionReporters.LoneSnakePrefix, StringComparison.Ordinal)))
                    arrow.leads.Add(new MissionLeadArrow.Lead(mission, o.transform, foe));
            if (o.GetComponent<MissionReport>() is { } report && report.chain == chain)
                arrow.leads.Add(new MissionLeadArrow.Lead(report.mission, o.transform));
            foreach (var (place, missions) in places)
                if (o.GetComponent(place) is not null)
                    foreach (var m in missions)
                    {
                        arrow.leads.Add(new MissionLeadArrow.Lead(m, o.transform));
                        if (o.GetComponent<TribesManager>() is { } camp) arrow.camps.Add(new MissionLeadArrow.CampLead(m, camp));
                    }
            foreach (var (herd, mission) in herds)
                // The main herd of a kind: the lone prey of the first hunt has the same kind.
                if (o.GetComponent(herd) is not null && o.name != PreyHerdsNames.FirstZebra && o.name != PreyHerdsNames.FirstDeer)
                {
                    arrow.leads.Add(new MissionLeadArrow.Lead(mission, o.transform.Find("Paths") ?? o.transform));
                    arrow.deliveries.Add(mission);
                }
        }
        // The crocodile's own arrow to the den in its first mission leads while it shows.
        if (PlaceKit.Find<PlayerSecondSensorCroc>(b)?.missionArrow is { } first) arrow.otherArrows.Add(first);
    }
}
