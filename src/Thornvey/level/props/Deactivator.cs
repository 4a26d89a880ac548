namespace Thornvey.Level;

/// <summary>Switches its object off when a power catcher reaches it.</summary>
public sealed class Deactivator : Component
{
    public const string PowerCatcherTag = "PowerCatcher";

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(PowerCatcherTag)) gameObject.SetActive(false);
    }
}
