namespace Thornvey.Player;

/// <summary>
/// The crocodile's life: energy is spent in every fixed step out of the water, and it drinks while it swims.
/// The refill offer comes whenever the warning does.
/// </summary>
public partial class PlayerControllerCroc
{
    protected override string HealthKey => "HealthCroc";
    protected override PlayerSecondSensorBase? LifeSensor => playerSecondSensorCroc;

    protected override void ConsumeEnergyStep()
    {
        if (HeCanRun) DrainEnergy(offerRefill: true, floorAtZero: true);
    }

    protected override void ResetLife() => ResetLifeParts();

    partial void StartDrinking() => StartCoroutine(DrinkWater());

    /// <summary>Drinks for as long as it swims, from the first frame; leaving the water ends it.</summary>
    public IEnumerator DrinkWater()
    {
        if (energyAmount >= NoThirstLine) yield break;
        while (swimming && !DrinkStep(gettingEnergySpeed)) yield return null;
    }

    /// <summary>
    /// At its wake place, where the scene gives one (the side scene has none): revived where it fell, the crocodile woke
    /// beside the snakes, the band or the king that killed it, and they killed it again. It wakes free to move, as the
    /// lion and the bear do: killed while frozen (eating, a cut-scene), it woke frozen for good.
    /// </summary>
    protected override void ReviveMovement()
    {
        stopMoving = false;
        MoveForward = true;
        if (wakeAt is not null) WakeAtWakePlace();
    }

    /// <summary>The revive offer's decline button.</summary>
    public void LoseDeathCost() => DeclineRevival();
}
