namespace Thornvey.Level;

/// <summary>A trigger that switches off every fragment entering it.</summary>
public sealed class DisableObjects : Component
{
    public const string FragmentTag = "Fragment";

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(FragmentTag)) other.gameObject.SetActive(false);
    }
}
