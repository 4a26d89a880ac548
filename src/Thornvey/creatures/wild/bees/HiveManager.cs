using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Creatures.Wild;

/// <summary>
/// A honey hive, tagged "Honey" while it has honey. The bear standing at it eats it down over about 10 s; empty,
/// it pays its bonus (the first emptying of its name pays <see cref="powerBonus"/> and marks the bar's second
/// milestone, if no huge prey did; later ones <see cref="hugePreyNormalBonus"/>) and is untagged for this load.
/// </summary>
public sealed class HiveManager : Component
{
    public const string HoneyTag = "Honey";
    public const string BonusKeySuffix = "BigBonusBear";
    public const float BonusPanelSeconds = 3f;

    public Image? healthLineImage;
    public GameObject? hugePreyHealthCanvas;
    public float health = 1f;
    [Required] public PlayerControllerBear playerControllerBear;
    [Required] public Transform hiveModel;
    [Required] public string hugePreyname = "";
    public GameObject? moreBonusRewardPanel;
    public int powerBonus = 25;
    public int hugePreyNormalBonus;
    [Required] public PlayerSecondSensorBear playerSecondSensorBear;
    public bool scalingDown;
    public ParticleSystem? drippingParticle;
    public Transform? particlePlace;
    public TaskbarManagerBear? taskbarManagerBear;

    public string BonusKey => hugePreyname + BonusKeySuffix;
    public bool IsEmpty => health < 0f;

    /// <summary>The hive with honey left nearest <paramref name="at"/> on the ground, within <paramref name="within"/> metres.</summary>
    public static HiveManager? NearestWithHoney(List<HiveManager> hives, Vector3 at, float within = float.MaxValue)
    {
        at.Y = 0f;
        HiveManager? best = null;
        foreach (var h in hives)
        {
            if (h is null || h.IsEmpty || !h.gameObject.activeInHierarchy) continue;
            float d = Vector3.Distance(h.transform.position with { Y = 0f }, at);
            if (d < within) { best = h; within = d; }
        }
        return best;
    }

    protected override void Awake() => taskbarManagerBear ??= FindObjectOfType<TaskbarManagerBear>(includeInactive: true);

    /// <summary>One step of eating.</summary>
    public void ReduceHiveHealth(float damageSpeed)
    {
        if (IsEmpty) return;
        health -= damageSpeed * Time.fixedDeltaTime;
        if (healthLineImage is not null) healthLineImage.fillAmount = Math.Max(0f, health);
        float s = Math.Max(0f, health);
        hiveModel.localScale = new Vector3(s, s, s);
        if (drippingParticle is not null)
        {
            if (particlePlace is not null) drippingParticle.transform.position = particlePlace.position;
            if (!scalingDown)
            {
                scalingDown = true;
                drippingParticle.Play();
            }
        }
        if (!IsEmpty) return;
        drippingParticle?.gameObject.SetActive(false);
        hugePreyHealthCanvas?.SetActive(false);
        playerControllerBear.EatingHoneyState(false);
        // Untagged now, so the honey trigger's leaving will not clear this: the bear could never drink again.
        playerControllerBear.isFishing = false;
        CollectPowerWithDelay();
        gameObject.tag = GameObject.Untagged;
    }

    /// <summary>The bonus, paid at once.</summary>
    public void CollectPowerWithDelay()
    {
        if (Prefs.GetInt(BonusKey) <= 0)
        {
            playerSecondSensorBear.CollectPower(powerBonus, transform);
            Prefs.SetInt(BonusKey, 1);
            // A huge prey or the other hive may have marked the milestone already; its line must not grow twice.
            if (taskbarManagerBear is { secondHugePreyIsKilledBear: false } bar) bar.SecondHugePreyIsKilled();
            else Prefs.Save();
        }
        else playerSecondSensorBear.CollectPower(hugePreyNormalBonus, transform);
        if (moreBonusRewardPanel is null) return;
        moreBonusRewardPanel.SetActive(true);
        Invoke(nameof(HideBonusPanel), BonusPanelSeconds);
    }

    public void HideBonusPanel() => moreBonusRewardPanel?.SetActive(false);

    public void StopTheParticle()
    {
        scalingDown = false;
        drippingParticle?.Stop();
    }
}
