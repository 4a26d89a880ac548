/*
 * Hands its king to the base sensor, which wakes and validates it.
 */
namespace Thornvey.Creatures.Wild;

public class SnakeKingSensor : SnakeSensorBase
{
    public SnakeKingController? snakeKingController;
    protected override SnakeBase? Snake => snakeKingController;
}
