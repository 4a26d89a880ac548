/*
 * Supplies the inherited sensor with its snake, read from snakeKingController.
 */
namespace Thornvey.Creatures.Wild;

public class Snake2Sensor : SnakeSensorBase
{
    public Snake2Controller? snakeKingController;
    protected override SnakeBase? Snake => snakeKingController;
}
