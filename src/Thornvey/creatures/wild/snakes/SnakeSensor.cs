/*
 * Hands its pit snake to the base sensor, which wakes it.
 */
namespace Thornvey.Creatures.Wild;

public class SnakeSensor : SnakeSensorBase
{
    public SnakeController? snakeController;
    protected override SnakeBase? Snake => snakeController;
}
