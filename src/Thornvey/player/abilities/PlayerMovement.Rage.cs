using Thornvey.Ads.Publisher;

namespace Thornvey.Player;

/// <summary>
/// The rage: for a while the animal is bigger, tougher and stronger. The lion and the bear rage for 25 s after a
/// rewarded ad behind the rage button; the crocodile for the active time of its rage card. The values from before
/// the rage are kept as the normal ones and come back at its end; nothing of a rage is stored. An upgrade bought
/// during a rage goes to the normal values (and is stored from them) with the rage's gains kept on top, so the
/// rage's end leaves the upgraded animal.
/// </summary>
public abstract partial class PlayerMovement
{
    /// <summary>A raged damage above this shows the last window of damage effects.</summary>
    public const int RageDamageLine = 250;
    public const int RageWindowMin = 36;

    public float normalScale;
    public float normalHealth;
    public int normalDamage;
    public int normalMinDamgeIndex, normalMaxDamageIndex;
    /// <summary>Seconds of a rage bought with an ad.</summary>
    public int ragingTime = 25;
    public GameObject? rageParticle;
    public GameObject? rageButton;
    public bool isRaging;

    protected virtual float RageScaleStep => 0.195f;
    protected virtual float RageHealthStep => 180f;
    protected virtual int RageDamageStep => 75;

    /// <summary>First damage effect of the rage's window, from the raged damage and the normal window.</summary>
    protected virtual int RagedWindowMin(int ragedDamage, int normalMin) => ragedDamage > RageDamageLine ? RageWindowMin : normalMin + DamageWindowSize;

    /// <summary>The rage button: a rewarded ad, and the rage when it is granted.</summary>
    public void RageButtonIsClicked() => AdsManager.ShowRewarded(PlayerIsInRage);

    /// <summary>A rage of <see cref="ragingTime"/> seconds; one that comes while raging starts the time again instead of stacking.</summary>
    public void PlayerIsInRage()
    {
        CancelInvoke(nameof(BackToNormalSituation));
        StartRage();
        Invoke(nameof(BackToNormalSituation), ragingTime);
    }

    /// <summary>Records the current scale, damage, window and maximum health as the normal ones.</summary>
    public void KeepNormalSituation()
    {
        normalScale = playerScale;
        normalDamage = DamageStat;
        normalMinDamgeIndex = DamageWindowMin;
        normalMaxDamageIndex = DamageWindowMax;
        normalHealth = maxHealth;
    }

    /// <summary>The rage's look and gains; a rage already on keeps its normal values.</summary>
    protected void StartRage()
    {
        rageButton?.SetActive(false);
        rageParticle?.SetActive(true);
        if (isRaging) return;
        KeepNormalSituation();
        isRaging = true;
        ApplyRageGains();
    }

    /// <summary>The end of a rage: the normal values back. Without a rage on, only the effect goes.</summary>
    public void BackToNormalSituation()
    {
        rageParticle?.SetActive(false);
        if (!isRaging) return;
        isRaging = false;
        PutNormalValues();
        ShowHealthNumber();
    }

    private void ApplyRageGains()
    {
        playerScale = normalScale + RageScaleStep;
        ApplyScale();
        maxHealth = normalHealth + RageHealthStep;
        DamageStat = normalDamage + RageDamageStep;
        SetDamageWindow(RagedWindowMin(DamageStat, normalMinDamgeIndex));
        // The share of the bar stays; the points grow with the maximum.
        ShowHealthNumber();
    }

    private void PutNormalValues()
    {
        playerScale = normalScale;
        ApplyScale();
        maxHealth = normalHealth;
        DamageStat = normalDamage;
        DamageWindowMin = normalMinDamgeIndex;
        DamageWindowMax = normalMaxDamageIndex;
        DamageWindowIndex = normalMinDamgeIndex;
    }

    /// <summary>Before an upgrade during a rage: the normal values, which the upgrade raises and stores.</summary>
    private bool LiftRage()
    {
        if (!isRaging) return false;
        PutNormalValues();
        return true;
    }

    /// <summary>After that upgrade: the upgraded values become the normal ones and the rage's gains go back on top.</summary>
    private void ResumeRage(bool wasRaging)
    {
        if (!wasRaging) return;
        KeepNormalSituation();
        ApplyRageGains();
    }
}
