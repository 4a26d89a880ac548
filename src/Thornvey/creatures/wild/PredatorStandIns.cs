using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Creatures.Predators;

// STAND-INS until the predators land: the huge-prey and tutorial-guide seams, and the lion and bear predator sensors cut down to their
// huge-prey side (same names, fields and key suffixes), so the huge prey on a path can take blows and die in this
// branch's scenes. At the merge this whole file goes; the predators' own classes take its place unchanged.

/// <summary>Seam: a huge prey's behaviour (<c>HugePreyController</c>, <c>HugePreyControllerBear</c>), removed at its death.</summary>
public interface IHugePreyBehaviour
{
}

/// <summary>Seam: the lion's tutorial guide (<c>ArrowController</c>), which points at a piece a raider carries off.</summary>
public interface IMeatOnGroundGuide
{
    GameObject? meatOnGround { get; set; }
}

/// <summary>Stand-in: a huge prey's health on its sensor (tagged "DangerSensor"): bar, first-kill bonus, death in place.</summary>
public abstract class HugePreyDangerSensor : Component, IDangerTakesDamage
{
    public const float DeathHealth = 0.05f, RewardDelay = 1f;

    public int maxHealth = 150;
    public float health = 1f;
    public bool isDead;
    public int powerBonus = 25;
    public Image? healthLineImage;
    public GameObject? hugePreyHealthCanvas;
    public string hugePreyname = "";
    public bool itsHugePey;
    public NavAgent? hugePreyAgent;
    public GameObject? moreBonusRewardPanel;
    public int hugePreyNormalBonus;
    public int hugePreyNumber = 1;

    protected abstract PlayerSecondSensorBase? Sensor { get; }
    protected abstract PlayerMovement? Healer { get; }
    protected abstract LevelManagerBase? Level { get; }
    protected abstract IHugePreyBehaviour? HugePrey { get; }
    protected abstract string BonusSuffix { get; }
    protected virtual void FirstHugeKill() { }

    public string BonusKey => hugePreyname + BonusSuffix;

    public void DangerTakesDamage(Transform attackerT, float damage, bool fighter)
    {
        if (isDead) return;
        health -= damage / maxHealth;
        if (!fighter) Engine.MainCamera?.GetComponent<CameraShake>()?.AddTrauma(1f);
        if (healthLineImage is not null) healthLineImage.fillAmount = MathX.Clamp01(health);
        if (health > DeathHealth + 1e-5f) return;
        isDead = true;
        if (fighter) Level?.PlayerRecivePower(powerBonus);
        else Invoke(nameof(CollectPowerWithDelay), RewardDelay);
        gameObject.tag = GameObject.Untagged;
        name = "Dead";
        hugePreyHealthCanvas?.SetActive(false);
        if (hugePreyAgent is not null) hugePreyAgent.enabled = false;
        if (HugePrey is Component prey) Destroy(prey);
    }

    public void CollectPowerWithDelay()
    {
        if (Prefs.GetInt(BonusKey) <= 0)
        {
            Sensor?.CollectPower(powerBonus, transform);
            Prefs.SetInt(BonusKey, 1);
            FirstHugeKill();
        }
        else Sensor?.CollectPower(hugePreyNormalBonus, transform);
        moreBonusRewardPanel?.SetActive(true);
        Healer?.IncreaseHealth();
    }
}

public class DangerSensor : HugePreyDangerSensor
{
    public PlayerSecondSensor? playerSecondSensor;
    public PlayerController? playerController;
    public GameManager? gameManager;
    public IHugePreyBehaviour? hugePreyController;

    protected override PlayerSecondSensorBase? Sensor => playerSecondSensor;
    protected override PlayerMovement? Healer => playerController;
    protected override LevelManagerBase? Level => gameManager;
    protected override IHugePreyBehaviour? HugePrey => hugePreyController;
    protected override string BonusSuffix => "BigBonus";
}

public class DangerSensorBear : HugePreyDangerSensor
{
    public PlayerSecondSensorBear? playerSecondSensorBear;
    public PlayerControllerBear? playerControllerBear;
    public GameManagerBear? gameManagerBear;
    public IHugePreyBehaviour? hugePreyControllerBear;
    public TaskbarManagerBear? taskbarManagerBear;

    protected override PlayerSecondSensorBase? Sensor => playerSecondSensorBear;
    protected override PlayerMovement? Healer => playerControllerBear;
    protected override LevelManagerBase? Level => gameManagerBear;
    protected override IHugePreyBehaviour? HugePrey => hugePreyControllerBear;
    protected override string BonusSuffix => "BigBonusBear";
    protected override void FirstHugeKill() => taskbarManagerBear?.HugePreyIsKilled(hugePreyNumber);
}
