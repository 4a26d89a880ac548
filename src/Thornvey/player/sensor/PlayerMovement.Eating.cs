namespace Thornvey.Player;

/// <summary>What eating does to every player animal: it stands still in its eating pose until the bite is done.</summary>
public static class EatingPose
{
    public const string EatingParameter = "IsEating";

    public static void Hold(PlayerMovement animal)
    {
        animal.animator?.SetBool(EatingParameter, true);
        animal.StopMovement();
    }

    public static void Release(PlayerMovement animal)
    {
        animal.animator?.SetBool(EatingParameter, false);
        animal.stopMoving = false;
        animal.MoveForward = true;
    }
}
