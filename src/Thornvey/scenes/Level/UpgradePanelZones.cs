using Thornvey.Level;

namespace Thornvey.Scenes;

/// <summary>
/// The upgrade panel's zone at a level's stone: a trigger around the stone under the stone's glow, which the
/// stone's unlock and restore switch on, so the panel opens only at a bought stone. Call it after the places and
/// the hunt objects (the panel is theirs).
/// </summary>
public static class UpgradePanelZones
{
    public static readonly Vector3 ZoneSize = new(5f, 3f, 5f);

    public static void Build(SceneBuilder b, bool crocWithTutorial = false)
    {
        var stone = b.Scene.AllObjects().Select(o => o.GetComponent<UnlockPlace>())
                .FirstOrDefault(p => p is UpgradeStoneManager or UpgradeStoneManagerCroc or UpgradeStoneManagerBear)
            ?? throw new InvalidOperationException("The upgrade panel's zone needs the level's upgrade stone: build the places first");
        var glow = stone.zoneParticle ?? throw new InvalidOperationException("The upgrade stone has no glow to hang its panel zone under");
        var panel = PlaceKit.Named(b, "HuntUpgradePanel") ?? throw new InvalidOperationException("The upgrade panel zone needs the hunt's upgrade panel");

        // The glow floats a metre over the stone's foot; the trigger reaches down to the ground.
        var go = b.Object("UpgradePanelZone", new Vector3(0, -1f, 0), glow.transform);
        go.layer = Layers.Trigger;
        b.Add<BoxCollider>(go, c => { c.isTrigger = true; c.size = ZoneSize; c.center = new Vector3(0, ZoneSize.Y * 0.5f, 0); });
        UpgradePanelZone zone = stone switch
        {
            UpgradeStoneManager => b.Add<PanelManager>(go),
            UpgradeStoneManagerCroc => b.Add<PanelManagerCroc>(go, z => z.crocWithTutorial = crocWithTutorial),
            _ => b.Add<PanelManagerBear>(go),
        };
        zone.UpgradePanel = panel;
        zone.joystickCanvas = PlaceKit.Named(b, "JoystickCanvas");
    }
}
