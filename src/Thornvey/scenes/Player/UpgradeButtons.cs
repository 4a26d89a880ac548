using Thornvey.Player;

namespace Thornvey.Scenes;

/// <summary>
/// The pay buttons of the upgrade panel's rows, with their prices, and each row's ad button. A row's group holds
/// one pay button per level below its top, all authored hidden (the level at load shows its own), and the ad
/// button. Lion and crocodile: the early levels cost type-1 meat (types 2 and 3 arrive with the map extension),
/// the later ones types 2 and 3; strength costs power. The bear's meat ladders are fixed by its sensor.
/// </summary>
internal static class UpgradeButtons
{
    public static readonly Vector2 PanelSize = new(760, 480);
    private const float PayX = 150f, AdX = 300f;
    private static readonly Vector2 PaySize = new(170, 60), AdSize = new(110, 60);

    /// <summary>(meat type 1..3, amount) of each level, lion and crocodile.</summary>
    public static readonly (int type, int cost)[] SpeedPrices = { (1, 2), (1, 4), (1, 6), (2, 5), (2, 8), (2, 10), (3, 8), (3, 12), (3, 15) };
    public static readonly (int type, int cost)[] HealthPrices = { (1, 3), (1, 5), (1, 7), (2, 6), (2, 9), (2, 12), (3, 10), (3, 14), (3, 18) };
    public static readonly (int type, int cost)[] EnergyPrices = { (1, 2), (1, 4), (1, 6), (2, 5), (2, 8), (2, 10), (3, 8), (3, 12), (3, 15) };
    /// <summary>The capacity ladder is the sensor's: 3 and 6 of type 1, 10 of type 2, 10 of type 3 (the bear's speed, health and energy too).</summary>
    public static readonly (int type, int cost)[] FixedLadder = { (1, 3), (1, 6), (2, 10), (3, 10) };
    public static readonly int[] StrengthPower = { 100, 200, 300, 400, 500, 600, 700, 850, 1000 };
    public static readonly int[] StrengthPowerBear = { 50, 100, 150, 200 };

    /// <summary>The meat of each kind as the level's own prey name it.</summary>
    internal static string[] Words(PlayerSecondSensorBase s)
        => (s switch { PlayerSecondSensorBear => BearHuntObjects.Kinds, PlayerSecondSensorCroc => CrocHuntObjects.Kinds, _ => LionHuntObjects.Kinds })
            .Select(k => k.Shown).ToArray();

    private static string Num(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The capacity and strength rows, which every scene with the sensor has.</summary>
    public static void SensorRows(SceneBuilder b, PlayerSecondSensorBase s, GameObject panel)
    {
        var words = Words(s);
        s.capacityPayButtons = Ladder(b, s, s.capacityButtons, 40, "Capacity", "CheckMeatForUpgradeInCapacityLvl", words);
        Ad(b, s, s.capacityButtons, 40, "Capacity");

        int[] power = s is PlayerSecondSensorBear ? StrengthPowerBear : StrengthPower;
        s.strengthPayButtons = new List<GameObject>();
        for (int i = 0; i < power.Length; i++)
            s.strengthPayButtons.Add(Pay(b, s, s.strengthButtons, -40, "Strength", i, Num(power[i]) + " power",
                nameof(PlayerSecondSensorBase.CheckPowerForUpgradeInStrength), power[i]));
        Ad(b, s, s.strengthButtons, -40, "Strength");
    }

    /// <summary>The speed, health and energy rows, in the groups the controller's rows made.</summary>
    public static void ControllerRows(SceneBuilder b, PlayerSecondSensorBase s, PlayerMovement c)
    {
        var words = Words(s);
        (string what, GameObject? group, float y, (int, int)[] prices, Action<List<GameObject>> set)[] rows =
        {
            ("Speed", c.speedPayButtons, 120, SpeedPrices, l => s.speedPayButtons = l),
            ("Health", c.healthPayButtons, -120, HealthPrices, l => s.healthPayButtons = l),
            ("Energy", c.energyPayButtons, -200, EnergyPrices, l => s.energyPayButtons = l),
        };
        foreach (var (what, group, y, prices, set) in rows)
        {
            if (group is null) continue;
            if (s is PlayerSecondSensorBear) set(Ladder(b, s, group, y, what, "CheckMeatForUpgradeIn" + what + "Lvl", words));
            else
            {
                var list = new List<GameObject>();
                for (int i = 0; i < prices.Length; i++)
                {
                    var (type, cost) = prices[i];
                    list.Add(Pay(b, s, group, y, what, i, Num(cost) + " " + words[type - 1], "Upgrade" + what + "WithMeatType" + Num(type), cost));
                }
                set(list);
            }
            Ad(b, s, group, y, what);
        }
    }

    /// <summary>A fixed ladder: one operation per level, no argument.</summary>
    private static List<GameObject> Ladder(SceneBuilder b, PlayerSecondSensorBase s, GameObject group, float y, string what, string method, string[] words)
    {
        var list = new List<GameObject>();
        for (int i = 0; i < FixedLadder.Length; i++)
        {
            var (type, cost) = FixedLadder[i];
            list.Add(Pay(b, s, group, y, what, i, Num(cost) + " " + words[type - 1], method + Num(i + 1), null));
        }
        return list;
    }

    private static GameObject Pay(SceneBuilder b, PlayerSecondSensorBase s, GameObject group, float y, string what, int i, string caption,
        string method, int? arg)
        => LevelUi.Button(b, group, what + "PayButton" + Num(i + 1), caption, new Vector2(PayX, y), PaySize, LevelUi.ButtonColor, s, method, arg,
            active: false).gameObject;

    private static void Ad(SceneBuilder b, PlayerSecondSensorBase s, GameObject group, float y, string what)
        => LevelUi.Button(b, group, what + "AdButton", "Ad", new Vector2(AdX, y), AdSize, LevelUi.AdColor, s, "Upgrade" + what + "WithRewardIsClicked");
}
