namespace Thornvey.Player;

// Seams: what the interaction sensors ask of components that later work brings (the mission chain, the tutorial
// guides, the meat stores). Those classes implement these, or the sensors' fields take their types.

/// <summary>The lion's mission chain as the den delivery reports to it; <c>TaskbarManagerLion</c> implements it.</summary>
public interface ILionDeliveryMissions
{
    int taskLevelLion { get; }
    void ProgressInTask1();
    void ProgressInTask2();
    void ProgressInTask8();
    void ProgressInTask12();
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
    /// <summary>After a delivery's step calls: a den detour goes back to the step it left.</summary>
    void PieceDelivered();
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
    void PieceDelivered();
}

/// <summary>Seam: what every meat store takes after a payment in meat: its piece count cut down to the player's count.</summary>
public interface IMeatStore
{
    void SetGrowMeatAmount(int n);
}

/// <summary>
/// Seam: the lion's zebra meat store (<c>ZebraMeatCatcher</c>): the pieces lying in it belong to the player's count,
/// and a payment in meat cuts it down to the count.
/// </summary>
public interface IZebraMeatStore : IMeatStore
{
    int growMeatAmount { get; }
    void ReduceGrowMeat();
}

/// <summary>Seam: the lion's ostrich meat store (<c>OstrichMeatCatcher</c>).</summary>
public interface IOstrichMeatStore : IMeatStore
{
    int ostrichGrowMeatAmount { get; }
}

/// <summary>Seam: the lion's buffalo meat store (<c>BuffaloMeatCatcher</c>).</summary>
public interface IBuffaloMeatStore : IMeatStore
{
    int buffaloGrowMeatAmount { get; }
}

/// <summary>Seam: the crocodile's zebra meat store (<c>ZebraMeatCatcherCroc</c>).</summary>
public interface IZebraMeatStoreCroc : IMeatStore
{
    int growMeatAmountCroc { get; }
    void ReduceGrowMeat();
}

/// <summary>Seam: the crocodile's ostrich meat store (<c>OstrichMeatCatcherCroc</c>).</summary>
public interface IOstrichMeatStoreCroc : IMeatStore
{
    int ostrichGrowMeatAmountCroc { get; }
}

/// <summary>Seam: the crocodile's buffalo meat store (<c>BuffaloMeatCatcherCroc</c>).</summary>
public interface IBuffaloMeatStoreCroc : IMeatStore
{
    int buffaloGrowMeatAmountCroc { get; }
}

/// <summary>Seam: a prop the crocodile smashes (<c>PropController</c>): its pieces burst out and its power bonus is paid.</summary>
public interface IBreakableProp
{
    void Explode();
}

/// <summary>Seam: a fish the bear catches (<c>FishController</c>): it stops swimming and leaves the fish count.</summary>
public interface IGrabbableFish
{
    void FishIsGrabbed();
}
