namespace Thornvey.Player;

/// <summary>The crocodile's tutorial latches, which its full guide sets, and the check that leads to the mate.</summary>
public partial class PlayerControllerCroc : IGuidedAnimal
{
    public bool motherTutIsDone, firstChildIsBorn;
    public ArrowControllerFullCroc? arrowControllerFullCroc;

    bool IGuidedAnimal.motherTutIsDone { get => motherTutIsDone; set => motherTutIsDone = value; }
    bool IGuidedAnimal.firstChildIsBorn { get => firstChildIsBorn; set => firstChildIsBorn = value; }

    /// <summary>Leaving the upgrade stone of a scene with the full tutorial leads to the mate, whatever the step.</summary>
    public void CheckMotherTut()
    {
        if (!motherTutIsDone) arrowControllerFullCroc?.TargetIsMother();
    }
}
