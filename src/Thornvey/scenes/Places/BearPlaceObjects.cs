/*
 * Builds the bear level's four places to buy. For each, PlaceKit makes the model, then the local
 * Add prepares a labelled zone in front of it and puts the place's component there, wired to the
 * manager, the sensor and the model's parts. The shrine also receives a screen button that toggles
 * the upgrade panel. The level manager, the sensor and that panel must already stand, or the build
 * throws.
 */
using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Scenes;

/// <summary>
/// The bear's four places around the den; their costs are the manager's (50, 50, 50 and 150), so the first is
/// paid after two deliveries. Call it after the level objects.
/// </summary>
public static class BearPlaceObjects
{
    /// <summary>
    /// Each point is used twice: the zone stands on it and the model at PlaceKit.Behind of it, so
    /// one change moves both.
    /// </summary>
    public static readonly Vector2 StoneAt = new(28, -27), BreedAt = new(9, -22), ShrineAt = new(18, 12), DangerFighterAt = new(43, -20);

    public static void Build(SceneBuilder b, GameObject player, Func<float, float, Vector3> ground)
    {
        var m = PlaceKit.Find<GameManagerBear>(b) ?? throw new InvalidOperationException("The bear's places need its level manager: build the level objects first");
        var sensor = PlaceKit.Find<PlayerSecondSensorBear>(b)
            ?? throw new InvalidOperationException("The places need the interaction sensor: author the hunt objects first");
        m.playerSecondSensorBear = sensor;

        // Fills the fields the four places share, then runs set for those of one type, so set can
        // rely on the shared ones.
        T Add<T>(Text label, string name, Vector2 at, Color color, Action<T> set) where T : BearPlace, new()
        {
            var zone = PlaceKit.Prepare(b, label, name, at, color, ground);
            return b.Add<T>(zone.gameObject, p =>
            {
                p.gameManagerBear = m; p.playerSecondSensorBear = sensor; p.powerPlace = zone.powerPlace;
                set(p);
            });
        }

        var stone = PlaceKit.UpgradeStone(b, PlaceKit.Behind(ground, StoneAt));
        Add<UpgradeStoneManagerBear>(m.upgradeStoneAmountText, "Stone", StoneAt, new Color(0.4f, 0.7f, 1f), p =>
        {
            // The glow is needed beyond the look: UpgradePanelZones hangs its trigger under
            // zoneParticle and throws when it is null.
            p.stoneRenderer = stone.stone; p.realMaterial = stone.real; p.zoneParticle = stone.glow; p.unlockParticle = stone.burst;
        });

        var nest = PlaceKit.BreedNest(b, PlaceKit.Behind(ground, BreedAt));
        Add<BreedManagerBear>(m.breedAmountText, "Breed", BreedAt, new Color(1f, 0.55f, 0.7f), p =>
        {
            p.realModel = nest.real; p.transModel = nest.ghost; p.zoneParticle = nest.glow; p.unlockParticle = nest.burst;
        });

        var shrine = PlaceKit.ShrineGate(b, PlaceKit.Behind(ground, ShrineAt), new Color(0.6f, 0.62f, 0.66f));
        Add<ExtendShrineManagerBear>(m.shrineAmountText, "Shrine", ShrineAt, new Color(1f, 0.85f, 0.35f), p =>
        {
            p.realModel = shrine.real; p.transModel = shrine.ghost; p.zoneParticle = shrine.glow; p.unlockParticle = shrine.burst;
            p.extendMapButton = m.extendMapButton;
            p.upgradeButton = UpgradeButton(b);
        });

        var post = PlaceKit.GuardianPost(b, PlaceKit.Behind(ground, DangerFighterAt));
        Add<DangerFighterUnlockerBear>(m.dangerFighterAmountText, "DangerFighter", DangerFighterAt, new Color(0.95f, 0.35f, 0.3f), p =>
        {
            p.stoneRenderer = post.stone; p.dangerFighterCon = post.post; p.unlockParticle = post.burst;
        });
    }

    /// <summary>The screen button the shrine shows: it opens the upgrade panel anywhere, and closes it again.</summary>
    private static GameObject UpgradeButton(SceneBuilder b)
    {
        var panel = PlaceKit.Named(b, BearUpgradePanelCalls.PanelName) ?? throw new InvalidOperationException("The bear's upgrade button needs the upgrade panel: author the hunt objects first");
        // The panel must hang directly under its canvas, since its parent is taken as the canvas
        // for both the switch and the button.
        var canvas = panel.transform.Parent!.gameObject;
        // The switch sits on an object of its own beside the panel, so it stays on while the panel
        // is off and can open it again.
        var open = b.Add<PanelSwitch>(b.Object("UpgradeButtonSwitch", default, canvas.transform), s => s.panel = panel);
        // Starts hidden until the shrine shows it. With the anchor and pivot set below to the
        // middle of the left edge, the offset (50, 150) is measured from there to the button's own
        // left edge.
        var button = LevelUi.Button(b, canvas, "UpgradeButton", "Upgrades", new Vector2(50, 150), new Vector2(260, 80), LevelUi.ButtonColor,
            open, nameof(PanelSwitch.Toggle), active: false);
        // Above the map button on the left edge, clear of the energy bar.
        button.anchor = button.pivot = new Vector2(0f, 0.5f);
        return button.gameObject;
    }
}
