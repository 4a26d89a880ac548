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

    /// <summary>The revive offer's decline button.</summary>
    public void LoseDeathCost() => DeclineRevival();
}
