using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Creatures.Predators;

public class DangerFighterReviveManagerCroc : DangerFighterReviveManagerBase
{
    public const int AdRevivePower = 100;

    public PlayerSecondSensorCroc? playerSecondSensorCroc { get => sensor as PlayerSecondSensorCroc; set => sensor = value; }
    public GameManagerCroc? gameManagerCroc { get => level as GameManagerCroc; set => level = value; }
    public DangerFighterControllerCroc? dangerFighterControllerCroc { get => ally as DangerFighterControllerCroc; set => ally = value; }

    protected override string[] MeatOperations => ZebraKindMeatOperations;
    protected override int AdRevivePrice => AdRevivePower;


    public void DangerFighterRevived() => PayAndRevive();
}
