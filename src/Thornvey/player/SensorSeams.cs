namespace Thornvey.Player;

// Seams: what the interaction sensors ask of components that later work brings (the mission chain, the tutorial
// guides, the meat stores). Those classes implement these, or the sensors' fields take their types.

/// <summary>The lion's mission chain as the den delivery reports to it; <c>TaskbarManagerLion</c> implements it.</summary>
public interface ILionDeliveryMissions
{
    int taskLevelLion { get; }
    void ProgressInTask1();
    void ProgressInTask8();
    void ProgressInTask14();
}

/// <summary>Seam: the lion's tutorial guide (<c>ArrowController</c>) as the hunt moves it on.</summary>
public interface ILionHuntGuide
{
    bool childTutIsDone { get; }
    bool zebrasTutsIsDone { get; set; }
    bool lastMeatTut { get; set; }
    void TargetIsMeat();
    void TargetIsHaven(int stepText);
    void TargetIsMeatPlaceAgain();
    void TargetIsMother();
    void TargetIsUpgradeStone();
    void TargetIsLake();
    void TargetIsPrey();
}

/// <summary>Seam: the crocodile's full tutorial guide (<c>ArrowControllerFullCroc</c>) as the hunt moves it on.</summary>
public interface ICrocHuntGuide
{
    bool childTutIsDone { get; }
    bool deersTutsIsDone { get; set; }
    void TargetIsHaven(int stepText);
    void TargetIsMeatPlaceAgain();
    void TargetIsUpgradeStone();
    void TargetIsPrey();
}

/// <summary>Seam: the lion's zebra meat store (<c>ZebraMeatCatcher</c>): the pieces lying in it belong to the player's count.</summary>
public interface IZebraMeatStore
{
    int growMeatAmount { get; }
    void ReduceGrowMeat();
}

/// <summary>Seam: the crocodile's zebra meat store (<c>ZebraMeatCatcherCroc</c>).</summary>
public interface IZebraMeatStoreCroc
{
    int growMeatAmountCroc { get; }
    void ReduceGrowMeat();
}

/// <summary>Seam: the bear's fishing flag, which the abilities work declares on its controller.</summary>
public sealed class FishingSeam : Component
{
    public bool isFishing;

    public static FishingSeam Of(Component c) => c.GetComponent<FishingSeam>() ?? c.gameObject.AddComponent<FishingSeam>();
}

/// <summary>
/// Seam: controller operations of later work that the sensors start: breaking a prop and the bear's fishing flag
/// (abilities). The controllers' own members of these names take over when they come.
/// </summary>
public static class SensorControllerSeams
{
    extension(PlayerControllerCroc c)
    {
        public void SetProp(GameObject theProp) { }
    }

    extension(PlayerControllerBear c)
    {
        public bool isFishing { get => FishingSeam.Of(c).isFishing; set => FishingSeam.Of(c).isFishing = value; }
    }
}

/// <summary>Seam: a fish the bear catches (<c>FishController</c>): it stops swimming and leaves the fish count.</summary>
public interface IGrabbableFish
{
    void FishIsGrabbed();
}
