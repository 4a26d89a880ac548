using Thornvey.Creatures.Family;

namespace Thornvey.Level;

/// <summary>The meat place: its placeholder gives way to the real place and the first kind's store when the first child arrives.</summary>
public sealed class MeatPlaceManager : Component, IMeatPlace
{
    public GameObject? unlockParticle;
    public GameObject? realModel;
    public GameObject? transModel;
    [Required] public GameObject growMeatManager;

    public void MeetPlaceGetsUnlocked()
    {
        unlockParticle?.SetActive(true);
        growMeatManager.SetActive(true);
        realModel?.SetActive(true);
        transModel?.SetActive(false);
        gameObject.SetActive(false);
    }
}
