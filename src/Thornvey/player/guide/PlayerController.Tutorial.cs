namespace Thornvey.Player;

/// <summary>The lion's tutorial latches, which its guide sets, and the check that leads to the mate.</summary>
public partial class PlayerController : IGuidedAnimal
{
    public bool motherTutIsDone, firstChildIsBorn;
    public ArrowController? arrowController;

    bool IGuidedAnimal.motherTutIsDone { get => motherTutIsDone; set => motherTutIsDone = value; }
    bool IGuidedAnimal.firstChildIsBorn { get => firstChildIsBorn; set => firstChildIsBorn = value; }

    /// <summary>Leaving the upgrade stone (or a scene-bound restart) leads to the mate, whatever the step.</summary>
    public partial void CheckMotherTut()
    {
        if (!motherTutIsDone) arrowController?.TargetIsMother();
    }
}
