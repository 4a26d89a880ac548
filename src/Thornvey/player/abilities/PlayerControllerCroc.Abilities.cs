namespace Thornvey.Player;

/// <summary>
/// The crocodile's other moves: smashing a prop its interaction trigger met, biting the safari jeep for sparks and
/// power pickups, and splashing while it swims. Animation events of its body start each of them.
/// </summary>
public partial class PlayerControllerCroc
{
    public const string BreakTrigger = "break";

    /// <summary>The prop being smashed.</summary>
    public GameObject? prop;
    /// <summary>Power pickups a bite shows in turn; each flies to the counter and is worth 1 power.</summary>
    public List<GameObject> randomPowers = new();
    public int randomPowerIndex;
    public List<GameObject> metalParticles = new();
    public int metalParticleIndex;
    public Transform? waterExplosionPlace;
    /// <summary>Power pickups one bite shows.</summary>
    public int powersPerBite = 5;

    /// <summary>The interaction trigger met a "Breakable" (and has switched itself off).</summary>
    public void SetProp(GameObject theProp)
    {
        prop = theProp;
        animator?.SetTrigger(BreakTrigger);
    }

    /// <summary>Animation event of the smash.</summary>
    public void BreakProp() => prop?.GetComponent<IBreakableProp>()?.Explode();

    /// <summary>Animation event of the bite at the jeep: sparks at the bite, then the next pickups of the pool.</summary>
    public void BiteSafari()
    {
        if (metalParticles.Count > 0)
        {
            if (metalParticleIndex >= metalParticles.Count) metalParticleIndex = 0;
            var sparks = metalParticles[metalParticleIndex];
            sparks.SetActive(true);
            if (hitPlaceT is not null) sparks.transform.position = hitPlaceT.position;
            metalParticleIndex = (metalParticleIndex + 1) % metalParticles.Count;
        }
        if (randomPowers.Count == 0) return;
        for (int n = 0; n < powersPerBite; n++)
        {
            if (randomPowerIndex >= randomPowers.Count) randomPowerIndex = 0;
            randomPowers[randomPowerIndex].SetActive(true);
            randomPowerIndex = (randomPowerIndex + 1) % randomPowers.Count;
        }
    }

    /// <summary>Animation event of the swim: a splash from the level manager's pool.</summary>
    public void ExplodeWater()
    {
        if (swimming && waterExplosionPlace is not null) gameManager?.ExplodeWaterMain(waterExplosionPlace);
    }

    protected override void Validate(SceneValidator v)
    {
        base.Validate(v);
        CheckCards(v);
        for (int i = 0; i < randomPowers.Count; i++)
            if (randomPowers[i] is null) v.Fail(this, $"{nameof(randomPowers)}[{i}]", "is empty");
        for (int i = 0; i < metalParticles.Count; i++)
            if (metalParticles[i] is null) v.Fail(this, $"{nameof(metalParticles)}[{i}]", "is empty");
    }
}
