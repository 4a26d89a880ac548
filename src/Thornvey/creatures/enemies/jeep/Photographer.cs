/*
 * Switches a photographer between two looks: JeepController calls InDanger once as a flight begins
 * and NotInDanger whenever the jeep is enabled. Both set the animator's running flag and swap
 * which of the flash and fear objects is active.
 */
namespace Thornvey.Creatures.Enemies;

/// <summary>A photographer on the jeep: flashes while touring, frightened while it flees.</summary>
public class Photographer : Component
{
    public const string SecondParameter = "2", RunningParameter = "isRunning";

    public Animator? animator;
    public bool secondOne;
    public GameObject? flashParticle, fearParticle;

    protected override void Start()
    {
        if (secondOne) animator?.SetBool(SecondParameter, true);
    }

    public void InDanger()
    {
        animator?.SetBool(RunningParameter, true);
        flashParticle?.SetActive(false);
        fearParticle?.SetActive(true);
    }

    public void NotInDanger()
    {
        animator?.SetBool(RunningParameter, false);
        flashParticle?.SetActive(true);
        fearParticle?.SetActive(false);
    }
}
