using Thornvey.Player;

namespace Thornvey.Scenes;

/// <summary>
/// The player animals' animator data: the states the movement drives. The walk cycle follows "Magnitude"
/// (0 standing, about 1 at full stick); the crocodile adds its swim, the bear its honey pose. Other parts of the
/// animal (fights, death, drinking) add their parameters and states to these controllers in their own builders.
/// </summary>
public static class PlayerAnimators
{
    /// <summary>"Magnitude" above this walks; above <see cref="RunsAbove"/> runs.</summary>
    public const float WalksAbove = 0.1f, RunsAbove = 0.8f;

    public static AnimatorController For(PlayerAnimal animal) => animal switch
    {
        PlayerAnimal.Croc => Crocodile(),
        PlayerAnimal.Bear => Bear(),
        _ => Lion(),
    };

    private static AnimatorController Walking(string name)
    {
        const string m = PlayerMovement.MagnitudeParameter;
        var c = new AnimatorController(name) { defaultState = "Idle" };
        c.Float(m).Bool(PlayerMovement.FightingParameter);
        c.State("Idle", 2f).State("Walk", 1f).State("Run", 0.6f);
        c.Transition("Idle", "Walk", AnimatorCondition.Greater(m, WalksAbove));
        c.Transition("Walk", "Idle", AnimatorCondition.Less(m, WalksAbove));
        c.Transition("Walk", "Run", AnimatorCondition.Greater(m, RunsAbove));
        c.Transition("Run", "Walk", AnimatorCondition.Less(m, RunsAbove));
        return c;
    }

    public static AnimatorController Lion() => Walking("Lion");

    public static AnimatorController Crocodile()
    {
        var c = Walking("Crocodile");
        c.Float(PlayerControllerCroc.VelocityXParameter).Bool(PlayerControllerCroc.SwimmingParameter);
        c.State("Swim", 1.4f);
        c.FromAny("Swim", AnimatorCondition.If(PlayerControllerCroc.SwimmingParameter));
        c.Transition("Swim", "Idle", AnimatorCondition.IfNot(PlayerControllerCroc.SwimmingParameter));
        return c;
    }

    public static AnimatorController Bear()
    {
        var c = Walking("Bear");
        c.Bool(PlayerControllerBear.StandingParameter);
        c.State("Stand", 1.5f);
        c.Transition("Idle", "Stand", AnimatorCondition.If(PlayerControllerBear.StandingParameter));
        c.Transition("Stand", "Idle", AnimatorCondition.IfNot(PlayerControllerBear.StandingParameter));
        return c;
    }
}
