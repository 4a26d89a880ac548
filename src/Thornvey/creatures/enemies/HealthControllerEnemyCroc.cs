using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Creatures.Enemies;

/// <summary>The crocodile scene's enemy health; a huge prey's first kill also opens its achievement.</summary>
public class HealthControllerEnemyCroc() : HealthControllerEnemyBase(Suffix)
{
    public const string Suffix = "BigBonusCroc";

    [Required] public PlayerSecondSensorCroc? playerSecondSensorCroc { get => sensor as PlayerSecondSensorCroc; set => sensor = value; }
    [Required] public PlayerControllerCroc? playerControllerCroc { get => player as PlayerControllerCroc; set => player = value; }
    public TaskbarManagerCroc? taskbarManagerCroc;
    public GameManagerCroc? gameManagerCroc;

    protected override MissionChain? Chain => taskbarManagerCroc;

    protected override void FirstHugeKill() => gameManagerCroc?.EnableAchievement(hugePreyNumber - 1);

    protected override void Validate(SceneValidator v)
    {
        base.Validate(v);
        if (!itsHugePrey) return;
        // The number picks the achievement card of the first kill: 1 is the first card.
        if (gameManagerCroc is null) v.Fail(this, nameof(gameManagerCroc), "is missing; a huge prey's first kill opens an achievement");
        else if (hugePreyNumber < 1 || hugePreyNumber > gameManagerCroc.achivements.Count)
            v.Fail(this, nameof(hugePreyNumber), $"is {hugePreyNumber}; it must be 1 to {gameManagerCroc.achivements.Count}, one per achievement");
    }
}
