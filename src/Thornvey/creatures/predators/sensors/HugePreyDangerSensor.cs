using Thornvey.Player;

namespace Thornvey.Creatures.Predators;

/// <summary>
/// The lion and bear sensors, which also serve as the health of a huge prey on a path and (lion) of the enemy
/// crocodile: those shake harder, show a bar, stay where they fall and pay a once-only first-kill bonus.
/// </summary>
public abstract class HugePreyDangerSensor(string bonusSuffix) : DangerSensorBase
{
    public Image? healthLineImage;
    public GameObject? hugePreyHealthCanvas;
    public string hugePreyname = "";
    public bool itsHugePey;
    public bool itsCroc;
    public NavAgent? hugePreyAgent;
    public GameObject? moreBonusRewardPanel;
    public int hugePreyNormalBonus;
    public int hugePreyNumber = 1;
    public IEnemyCrocBehaviour? enemyCrocController;

    /// <summary>The huge prey whose health this sensor is, removed at its death.</summary>
    public IHugePreyBehaviour? hugePrey;
    /// <summary>The stored first-kill key of this huge prey: its name and the scene's suffix.</summary>
    public string BonusKey => hugePreyname + bonusSuffix;
    protected override bool IsHugePrey => itsHugePey;

    protected override void ShowHealth()
    {
        if (itsHugePey) Fill(healthLineImage, health);
    }

    protected override void HugePreyDies(Transform attackerT)
    {
        hugePreyHealthCanvas?.SetActive(false);
        if (itsCroc)
        {
            enemyCrocController?.CrocIsDead();
            if (enemyCrocController is Component croc) Destroy(croc);
            return;
        }
        if (hugePreyAgent is not null) hugePreyAgent.enabled = false;
        dangerRagdoll?.ToggleHugePreyRagdoll(true, attackerT);
        if (hugePrey is Component prey) Destroy(prey);
    }

    protected override void PayPlayer()
    {
        if (itsHugePey) PayHugePrey(BonusKey, hugePreyNormalBonus, moreBonusRewardPanel);
        else base.PayPlayer();
    }

    protected override void Validate(SceneValidator v)
    {
        base.Validate(v);
        if (itsHugePey && string.IsNullOrEmpty(hugePreyname)) v.Fail(this, nameof(hugePreyname), "is empty; the first-kill key needs it");
    }
}
