using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Creatures.Predators;

/// <summary>The lion scene's predator; in the tutorial a raider holds its piece at the eating place and the guide points at it.</summary>
public class DangerController : ZebraKindDangerController
{
    public static readonly string[] CorpseTags = ["ZebraCorpse", "OstrichCorpse", "BuffaloCorpse"];
    /// <summary>A zebra is bitten from further off than the smaller corpses.</summary>
    public const float ZebraStopDistance = 1.5f;

    public IMeatOnGroundGuide? arrowController;
    public TaskbarManagerLion? taskbarManager;
    public GameManager? gameManager { get => level as GameManager; set => level = value; }

    protected override bool HoldsAtEatingPlace => gameManager is { tutorial: true };
    protected override bool EatsDroppedPiece => false;
    protected override string[] SceneCorpseTags => CorpseTags;
    public override float CorpseStopDistance(int kind) => kind == 0 ? ZebraStopDistance : base.CorpseStopDistance(kind);

    public void GoToZebraCorpse(GameObject corpse) => GoToCorpse(0, corpse);

    protected override void OnTheft(GameObject piece)
    {
        if (gameManager is { tutorial: true } && arrowController is not null) arrowController.meatOnGround = piece;
    }

    protected override void CountForMissions() => CountKill(taskbarManager, dangerType1, dangerType2);
}
