using Thornvey.Player;

namespace Thornvey.Creatures.Wild;

/// <summary>
/// A trigger of the bear's that fills a circle while what it acts on stays in it and the bear carries nothing; the
/// bear does not drink meanwhile, and leaving empties the circle.
/// </summary>
public abstract class FillingTrigger : Component
{
    public float fillingAmount;
    public float fillingSpeed = 1f;
    public GameObject? fillingCanvas;
    public Image? fillingCircle;
    [Required] public PlayerControllerBear playerControllerBear;
    [Required] public PlayerSecondSensorBear playerSecondSensorBear;

    /// <summary>The tag of what the trigger acts on.</summary>
    protected abstract string ActsOn { get; }

    protected bool Acts(Collider other) => !playerSecondSensorBear.hasMeat && other.CompareTag(ActsOn);

    /// <summary>One physics step of the circle; true when it is full (it is emptied and hidden then).</summary>
    protected bool Fill()
    {
        fillingCanvas?.SetActive(true);
        fillingAmount += fillingSpeed * Time.fixedDeltaTime;
        if (fillingCircle is not null) fillingCircle.fillAmount = fillingAmount;
        if (fillingAmount <= 0.99f) return false;
        fillingAmount = 0f;
        fillingCanvas?.SetActive(false);
        return true;
    }

    protected void Empty()
    {
        fillingAmount = 0f;
        fillingCanvas?.SetActive(false);
        playerControllerBear.isFishing = false;
    }
}
