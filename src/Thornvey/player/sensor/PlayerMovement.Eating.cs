namespace Thornvey.Player;

/// <summary>What eating does to every player animal: it stands still in its eating pose until the bite is done.</summary>
public abstract partial class PlayerMovement
{
    public const string EatingParameter = "IsEating";

    /// <summary>Eating: held still in the eating pose.</summary>
    public virtual void GrabMeat()
    {
        animator?.SetBool(EatingParameter, true);
        StopMovement();
    }

    /// <summary>The bite is done: the animal moves on.</summary>
    public virtual void MeatIsGrabbed()
    {
        animator?.SetBool(EatingParameter, false);
        stopMoving = false;
        MoveForward = true;
    }
}
