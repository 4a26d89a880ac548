namespace Thornvey.Player;

/// <summary>
/// The bear's own moves: a smaller rage than the lion's, the fish swipe (the fish catcher starts it, the swipe's
/// animation event grabs the fish at the front) and the honey pose.
/// </summary>
public partial class PlayerControllerBear
{
    public const string AttackFishTrigger = "AttackFish";
    /// <summary>Height of the catch effect: in the water (the bear below height 0) and on land.</summary>
    public const float FishEffectInWater = -1f, FishEffectOnLand = 2.3f;

    /// <summary>The mouth spot where a caught fish is held.</summary>
    public Transform? fishPlace;
    public ParticleSystem? attackFishParticle;
    public Collider? fishCatcherCollider;
    /// <summary>At a fish or honey spot; it keeps the bear from drinking.</summary>
    public bool isFishing;

    protected override float RageScaleStep => 0.075f;
    protected override float RageHealthStep => 120f;
    protected override int RageDamageStep => 50;
    protected override int RagedWindowMin(int ragedDamage, int normalMin) => ragedDamage <= RageDamageLine ? normalMin + DamageWindowSize : normalMin;

    /// <summary>The fish catcher's fill completed: the swipe.</summary>
    public void AttackFish()
    {
        isAttacking = true;
        animator?.SetTrigger(AttackFishTrigger);
        if (fishCatcherCollider is not null) fishCatcherCollider.enabled = false;
    }

    /// <summary>
    /// Animation event of the swipe: the fish in front goes into the mouth and is the carried meat. Only a fish
    /// still swimming counts (active, tagged "Fish"), and it is forgotten once grabbed, so a later swipe cannot
    /// take a delivered fish again. The catcher comes back 1 s later whatever was caught.
    /// </summary>
    public void GrabFish()
    {
        var fish = targetFish;
        targetFish = null;
        if (fish is not null && !fish.gameObject.IsDestroyed && fish.gameObject.activeInHierarchy && fish.gameObject.CompareTag(PlayerFight.FishTag)
            && fishPlace is not null)
        {
            fish.gameObject.tag = MeatTag;
            fish.GetComponent<IGrabbableFish>()?.FishIsGrabbed();
            fish.SetParent(fishPlace, Vector3.Zero, Quaternion.Identity);
            if (attackFishParticle is not null)
            {
                var at = fishPlace.position;
                float y = transform.position.Y < 0f ? FishEffectInWater : FishEffectOnLand;
                attackFishParticle.transform.position = new Vector3(at.X, y, at.Z);
                attackFishParticle.Play();
            }
            playerSecondSensorBear?.SetMeatInsForFish(fish.gameObject);
            // Carrying it, the bear fishes no more: the catcher ignores fish now, and would never clear this.
            isFishing = false;
        }
        Invoke(nameof(EnableFishCatcherCollider), 1f);
    }

    /// <summary>
    /// The catcher was off, so a fish that swam away meanwhile left no exit: fishing ends here, and a fish still in
    /// reach is met anew at the next step.
    /// </summary>
    public void EnableFishCatcherCollider()
    {
        isAttacking = false;
        isFishing = false;
        if (fishCatcherCollider is not null) fishCatcherCollider.enabled = true;
    }

    public void SetTargetFish(GameObject theFish) => targetFish = theFish.transform;

    /// <summary>The honey pose on (the honey detector) or off (the empty hive); moving the stick also ends it.</summary>
    public void EatingHoneyState(bool state)
    {
        IsStanding = state;
        animator?.SetBool(StandingParameter, state);
    }
}
