namespace Thornvey.Level;

/// <summary>
/// The lion's pond. Its unlock is a timed sequence on the level manager, so it outlives the pond's own object:
/// the water rises out of the ground, then the pond's zone goes off and the water can be drunk.
/// </summary>
public sealed class PondManager() : LionPlace("Pond")
{
    /// <summary>The slot label over the pond, hidden as soon as it is paid.</summary>
    [Required] public GameObject fillingCanvas;
    [Required] public Transform pondModel;
    [Required] public ParticleSystem fountainParticle;
    [Required] public Collider waterCollider;
    public readonly WaitForSeconds oneSecondDelay = new(1f);
    public readonly WaitForSeconds fourSecondDelay = new(4f);
    public readonly WaitForSeconds fiveSecondDelay = new(5f);

    /// <summary>Only the restore uses it; the unlock is <see cref="PondRises"/>.</summary>
    protected override void ShowOpen(bool restoring)
    {
        pondModel.localPosition = Vector3.Zero;
        waterCollider.enabled = true;
    }

    public override void PlaceGetsUnlocked() => gameManager.StartCoroutine(PondRises());

    public IEnumerator PondRises()
    {
        waterCollider.enabled = false;
        isUnlocked = true;
        missionReport?.Report();
        fountainParticle.Play();
        fillingCanvas.SetActive(false);
        Prefs.SetInt(UnlockKey, 1);
        Prefs.Save();
        gameManager.MakeAppearSound();
        yield return oneSecondDelay;
        Tween.MoveLocalY(pondModel.gameObject, 0f, 4f);
        yield return fourSecondDelay;
        yield return fiveSecondDelay;
        gameObject.SetActive(false);
        waterCollider.enabled = true;
    }
}
