namespace Thornvey.Level;

/// <summary>Shows <see cref="it"/> only while the animal stands in this zone (off at the start when the animal is far).</summary>
public sealed class DisableIt : Component
{
    public const string PlayerAttackerTag = AnimalChoser.PlayerAttackerTag;

    public GameObject? it;
    public Transform? playerT;

    protected override void Start()
    {
        if (it is not null && playerT is not null && Vector3.Distance(playerT.position, transform.position) > 20f) it.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(PlayerAttackerTag)) it?.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(PlayerAttackerTag)) it?.SetActive(false);
    }
}
