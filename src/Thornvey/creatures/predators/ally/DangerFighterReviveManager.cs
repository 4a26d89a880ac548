using Thornvey.Level;
using Thornvey.Player;

namespace Thornvey.Creatures.Predators;

public class DangerFighterReviveManager : DangerFighterReviveManagerBase
{
    public PlayerSecondSensor? playerSecondSensor { get => sensor as PlayerSecondSensor; set => sensor = value; }
    public GameManager? gameManager { get => level as GameManager; set => level = value; }
    public DangerFighterController? dangerFighterController { get => ally as DangerFighterController; set => ally = value; }

    protected override string[] MeatOperations => ZebraKindMeatOperations;


    public void DangerFighterRevived() => PayAndRevive();
}
