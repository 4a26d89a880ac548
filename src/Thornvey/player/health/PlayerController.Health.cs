namespace Thornvey.Player;

/// <summary>The lion's life: energy is spent while running, and the refill offer waits until the tutorial is over.</summary>
public partial class PlayerController
{
    protected override string HealthKey => "Health";
    protected override PlayerSecondSensorBase? LifeSensor => playerSecondSensor;

    protected override void ConsumeEnergyStep() => DrainEnergy(offerRefill: gameManager is not { tutorial: true });

    protected override void ResetLife() => ResetLifeParts();

    /// <summary>The sensor starts this at water tagged "Water" (it has switched the water off).</summary>
    public IEnumerator DrinkWater(Collider waterCollider) => DrinkAt(waterCollider);

    protected override void DrinkPose() => spine?.SetStiff();

    protected override IEnumerator AfterDrink() => TurnOnSpineAnimator();

    protected override void DeathEndsFight()
    {
        isFighting = false;
        animator?.SetBool(FightingParameter, false);
    }

    protected override void ReviveMovement()
    {
        noSpine = false;
        base.ReviveMovement();
    }

    /// <summary>A body that fell through the ground comes back at height 1.</summary>
    protected override void ReviveWhereItFell()
    {
        var p = transform.position;
        if (p.Y < 0f) transform.position = new Vector3(p.X, 1f, p.Z);
    }

    /// <summary>The revive offer's decline button.</summary>
    public void LoseDeathCost() => DeclineRevival();
}
