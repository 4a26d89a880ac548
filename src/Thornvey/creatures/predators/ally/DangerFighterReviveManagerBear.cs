using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Creatures.Predators;

public class DangerFighterReviveManagerBear : DangerFighterReviveManagerBase
{
    public PlayerSecondSensorBear? playerSecondSensorBear { get => sensor as PlayerSecondSensorBear; set => sensor = value; }
    public GameManagerBear? gameManagerBear { get => level as GameManagerBear; set => level = value; }
    public DangerFighterControllerBear? dangerFighterControllerBear { get => ally as DangerFighterControllerBear; set => ally = value; }

    private static readonly string[] BearMeatOperations = [nameof(PlayerSecondSensorBear.ChangeMeatType1Amount),
        nameof(PlayerSecondSensorBear.ChangeMeatAmountType2), nameof(PlayerSecondSensorBear.ChangeMeatAmountType3)];
    protected override string[] MeatOperations => BearMeatOperations;
    protected override int AdRevivePrice => DangerFighterReviveManagerCroc.AdRevivePower;


    public void DangerFighterReviveIsClicked() => PayAndRevive();
}
