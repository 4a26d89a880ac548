using Thornvey.Player;

namespace Thornvey.Tests.Player.Guide;

public sealed class PointingTests
{
    public enum Aim { Ahead, None, Removed, StraightAbove }

    [Theory]
    [InlineData(Aim.Ahead, 90f)]
    [InlineData(Aim.None, 30f)]
    [InlineData(Aim.Removed, 30f)]
    [InlineData(Aim.StraightAbove, 30f)]
    public void An_arrow_turns_about_the_vertical_toward_its_target_or_keeps_its_rotation(Aim aim, float yaw)
    {
        MissionArrow? arrow = null;
        GameObject? target = null;
        var world = new TestWorld(b =>
        {
            var go = b.Object("Arrow", new Vector3(0, 2, 0), new Vector3(0, 30, 0));
            target = aim switch
            {
                Aim.StraightAbove => b.Object("Target", new Vector3(0, 9, 0)),
                Aim.None => null,
                _ => b.Object("Target", new Vector3(10, -4, 0)),
            };
            arrow = b.Add<MissionArrow>(go, a => a.target = target?.transform);
        }).Start();
        if (aim == Aim.Removed) world.Engine.Destroy(target!);

        world.Frames(2);

        var e = arrow!.transform.eulerAngles;
        Assert.Equal(yaw, e.Y, 1);
        Assert.Equal(0f, MathX.WrapAngle(e.X), 1); // level however high or low the target stands
    }

    [Fact]
    public void A_guide_arrow_rides_beside_what_it_follows()
    {
        MissionArrow? arrow = null;
        GameObject? animal = null;
        var world = new TestWorld(b =>
        {
            animal = b.Object("Animal", new Vector3(5, 0, 5));
            arrow = b.Add<MissionArrow>(b.Object("Arrow"), a => { a.followT = animal.transform; a.followOffset = new Vector3(0, 3, 0); });
        }).Start();
        animal!.transform.position = new Vector3(-2, 1, 7);
        world.Frames(1);
        Assert.Equal(new Vector3(-2, 4, 7), arrow!.transform.position);
    }
}
