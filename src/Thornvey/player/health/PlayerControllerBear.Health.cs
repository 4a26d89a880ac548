using Thornvey.Ads.Publisher;

namespace Thornvey.Player;

/// <summary>
/// The bear's life: a heal gives a tenth of the bar and applies even while dead; the revive offer cannot be
/// declined (only its ring leads to the reset offer); a full drink asks for an interstitial.
/// </summary>
public partial class PlayerControllerBear
{
    protected override string HealthKey => "HealthBear";
    protected override PlayerSecondSensorBase? LifeSensor => playerSecondSensorBear;
    protected override bool HealsWhileDead => true;
    protected override float HealShare => 0.1f;
    protected override bool PlaysHealParticle => false;

    protected override void ConsumeEnergyStep() => DrainEnergy(offerRefill: true);

    protected override void ResetLife() => ResetLifeParts();

    /// <summary>The sensor starts this at water tagged "Water", unless the bear is fishing.</summary>
    public IEnumerator DrinkWater(Collider waterCollider) => DrinkAt(waterCollider);

    protected override IEnumerator AfterDrink() => TurnOnSpineAnimator();

    /// <summary>The facade decides whether an ad shows; its answer does not matter here.</summary>
    protected override void FullDrink() => AdsManager.ShowInterstitial();

    /// <summary>Every sequence on the bear's controller stops, the ring among them.</summary>
    protected override void StopReviveRing()
    {
        StopAllCoroutines();
        // The trail and the blink may have stopped half way: later hits must start a trail, and the model not stay white.
        isUpdating = false;
        if (modelRederer is not null && normalMaterial is not null) modelRederer.material = normalMaterial;
    }

    /// <summary>With no wake place, where the level starts it (not where it fell).</summary>
    protected override void ReviveWhereItFell() => WakeAtWakePlace();
}
