namespace Thornvey.Creatures.Enemies;

/// <summary>A volume of the scene that switches off every bullet entering it.</summary>
public class BulletDestroyer : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(BulletController.BulletTag)) other.gameObject.SetActive(false);
    }
}
