namespace Thornvey.Level;

/// <summary>The level chooser zone: the chooser shows while the player stands in it.</summary>
public sealed class AnimalChoser : Component
{
    public const string PlayerAttackerTag = "PlayerAttacker";

    [Required] public GameObject animalChoserButton;
    [Required] public GameObject handTut;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(PlayerAttackerTag)) animalChoserButton.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(PlayerAttackerTag)) return;
        animalChoserButton.SetActive(false);
        handTut.SetActive(false);
    }
}
