using Thornvey.Creatures.Wild;

namespace Thornvey.Scenes.Creatures;

/// <summary>
/// The wild animals' animations. Every attack or throw state is entered by its trigger from any state and calls its
/// blow and then its done event before it leaves by exit time, so a creature that waits for its done event never
/// waits for ever, whatever state its animator was in.
/// </summary>
internal static class WildAnimators
{
    private static AnimatorCondition If(string p) => AnimatorCondition.If(p);
    private static AnimatorCondition Not(string p) => AnimatorCondition.IfNot(p);

    private const string Eating = GrazingAnimalBase.IsEatingBool, Running = GrazingAnimalBase.IsRunningBool;
    private const string Casting = GrazingAnimalBase.IsCastingBool, Stunning = GrazingAnimalBase.IsStunningBool;
    private const string Attacking = GrazingAnimalBase.IsAttackingBool;

    /// <summary>Walk and eat while grazing, the run of a fight; the states each fighter shares.</summary>
    private static AnimatorController Grazer(string name) => new AnimatorController(name)
        .Bool(Eating).Bool(Running).Bool(Casting)
        .State("Walk", 1.2f).State("Eat", 2f).State("Run", 0.6f)
        .Transition("Walk", "Eat", If(Eating), Not(Running), Not(Casting))
        .Transition("Eat", "Walk", Not(Eating))
        .Transition("Walk", "Run", If(Running), Not(Casting))
        .Transition("Eat", "Run", If(Running), Not(Casting))
        .Transition("Run", "Walk", Not(Running), Not(Casting));

    /// <summary>Aim, charge, stand stunned (the aim bool stays on through the fight).</summary>
    public static AnimatorController Elephant() => Grazer("Elephant").Bool(Stunning)
        .State("Aim", 1f)
        .Transition("Walk", "Aim", If(Casting))
        .Transition("Eat", "Aim", If(Casting))
        .Transition("Aim", "Run", If(Running))
        .Transition("Run", "Aim", Not(Running), If(Casting))
        .Transition("Aim", "Walk", Not(Casting));

    /// <summary>Run to a point, kick from there, stand stunned.</summary>
    public static AnimatorController Giraffe() => Grazer("Giraffe").Bool(Stunning).Bool(Attacking)
        .State("Attack", 1.25f).State("Stun", 1f)
        .Event("Attack", 0.5f, nameof(GiraffeControllerBase.HitPlayer))
        .Transition("Run", "Attack", If(Attacking))
        .Transition("Attack", "Stun", If(Stunning))
        .Transition("Attack", "Walk", Not(Attacking), Not(Stunning))
        .Transition("Stun", "Run", Not(Stunning), If(Running))
        .Transition("Stun", "Walk", Not(Stunning), Not(Running));

    /// <summary>Run to a point, aim, strike with the spikes; the strike ends by its done event and exit time.</summary>
    public static AnimatorController Rhino() => Grazer("Rhino").Trigger(RhinoControllerLion.AttackTrigger)
        .State("Aim", 1f).State("Attack", 1.2f, loop: false)
        .Event("Attack", 0.4f, nameof(RhinoControllerLion.EnableParticle))
        .Event("Attack", 0.9f, nameof(RhinoControllerLion.AttackIsDone))
        .Transition("Run", "Aim", If(Casting))
        .Transition("Walk", "Aim", If(Casting))
        .Transition("Eat", "Aim", If(Casting))
        .FromAny("Attack", AnimatorCondition.If(RhinoControllerLion.AttackTrigger))
        .Transition("Aim", "Walk", Not(Casting), Not(Running))
        .TransitionAt("Attack", "Run", 1f, If(Running))
        .TransitionAt("Attack", "Walk", 1f, Not(Running));

    /// <summary>Run to a point, aim and throw (the throw is the cast's own end).</summary>
    public static AnimatorController Hippo() => Grazer("Hippo")
        .State("Aim", 1f)
        .Transition("Run", "Aim", If(Casting))
        .Transition("Walk", "Aim", If(Casting))
        .Transition("Eat", "Aim", If(Casting))
        .Transition("Aim", "Run", Not(Casting), If(Running))
        .Transition("Aim", "Walk", Not(Casting), Not(Running));

    /// <summary>Aim, leap and land, stand stunned; or walk home.</summary>
    public static AnimatorController Gorilla() => new AnimatorController("Gorilla")
        .Bool(GorillaControllerCroc.IsWalkingBool).Bool(Casting).Bool(Stunning).Trigger(GorillaControllerCroc.AttackTrigger)
        .State("Idle", 2f).State("Walk", 1.2f).State("Aim", 1f).State("Attack", 2f, loop: false).State("Stun", 1f)
        .Event("Attack", 0.1f, nameof(GorillaControllerCroc.JumpStarted))
        .Event("Attack", 0.7f, nameof(GorillaControllerCroc.EnableImpact))
        .Event("Attack", 0.9f, nameof(GorillaControllerCroc.AttackIsDone))
        .Transition("Idle", "Walk", If(GorillaControllerCroc.IsWalkingBool))
        .Transition("Walk", "Idle", Not(GorillaControllerCroc.IsWalkingBool))
        .Transition("Idle", "Aim", If(Casting))
        .Transition("Walk", "Aim", If(Casting))
        .FromAny("Attack", AnimatorCondition.If(GorillaControllerCroc.AttackTrigger))
        .Transition("Aim", "Idle", Not(Casting))
        .TransitionAt("Attack", "Stun", 1f, If(Stunning))
        .TransitionAt("Attack", "Idle", 1f, Not(Stunning))
        .Transition("Stun", "Aim", Not(Stunning), If(Casting))
        .Transition("Stun", "Idle", Not(Stunning), Not(Casting));

    /// <summary>Aim and throw a coconut; the throw ends by its done event and exit time.</summary>
    public static AnimatorController Monkey() => new AnimatorController("Monkey")
        .Bool(Casting).Trigger(MonkeyControllerCroc.ShootTrigger)
        .State("Idle", 2f).State("Aim", 1f).State("Throw", 0.8f, loop: false)
        .Event("Throw", 0.5f, nameof(MonkeyControllerCroc.Shoot))
        .Event("Throw", 0.9f, nameof(MonkeyControllerCroc.ShootingIsDone))
        .Transition("Idle", "Aim", If(Casting))
        .FromAny("Throw", AnimatorCondition.If(MonkeyControllerCroc.ShootTrigger))
        .Transition("Aim", "Idle", Not(Casting))
        .TransitionAt("Throw", "Aim", 1f, If(Casting))
        .TransitionAt("Throw", "Idle", 1f, Not(Casting));

    /// <summary>A snake: rest, chase, cast, bite by <paramref name="biteTrigger"/>; the king also dies by "die".</summary>
    public static AnimatorController Snake(string name, string biteTrigger, bool dies)
    {
        var c = new AnimatorController(name)
            .Bool(SnakeBase.IsCastingBool).Bool(SnakeBase.IsRunningBool).Trigger(biteTrigger)
            .State("Idle", 2f).State("Run", 0.8f).State("Cast", 1f).State("Bite", 0.9f, loop: false)
            .Event("Bite", 0.5f, nameof(SnakeBase.HitPlayer))
            .Event("Bite", 0.9f, nameof(SnakeBase.AttackIsDone))
            .Transition("Idle", "Run", If(SnakeBase.IsRunningBool), Not(SnakeBase.IsCastingBool))
            .Transition("Run", "Idle", Not(SnakeBase.IsRunningBool))
            .Transition("Idle", "Cast", If(SnakeBase.IsCastingBool))
            .Transition("Run", "Cast", If(SnakeBase.IsCastingBool))
            .FromAny("Bite", AnimatorCondition.If(biteTrigger))
            .Transition("Cast", "Run", Not(SnakeBase.IsCastingBool), If(SnakeBase.IsRunningBool))
            .Transition("Cast", "Idle", Not(SnakeBase.IsCastingBool), Not(SnakeBase.IsRunningBool))
            .TransitionAt("Bite", "Cast", 1f, If(SnakeBase.IsCastingBool))
            .TransitionAt("Bite", "Run", 1f, Not(SnakeBase.IsCastingBool), If(SnakeBase.IsRunningBool))
            .TransitionAt("Bite", "Idle", 1f, Not(SnakeBase.IsCastingBool), Not(SnakeBase.IsRunningBool));
        if (dies) c.Trigger(SnakeKingController.DieTrigger).State("Die", 1f, loop: false).FromAny("Die", AnimatorCondition.If(SnakeKingController.DieTrigger));
        return c;
    }

    /// <summary>A huge prey on a path: walk, eat at trees, run at the player, stand in its attack with its blow.</summary>
    public static AnimatorController HugePrey(string name, params string[] blows)
    {
        var c = new AnimatorController(name)
            .Trigger(HugePreyControllerBase.RunTrigger).Trigger(HugePreyControllerBase.WalkTrigger)
            .Trigger(HugePreyControllerBase.EatTrigger).Bool(HugePreyControllerBase.IsAttackingBool)
            .State("Walk", 1.2f).State("Eat", 2f).State("Run", 0.6f).State("Attack", 1.5f)
            .FromAny("Eat", AnimatorCondition.If(HugePreyControllerBase.EatTrigger))
            .FromAny("Walk", AnimatorCondition.If(HugePreyControllerBase.WalkTrigger))
            .FromAny("Run", AnimatorCondition.If(HugePreyControllerBase.RunTrigger))
            .Transition("Run", "Attack", If(HugePreyControllerBase.IsAttackingBool))
            .Transition("Attack", "Run", Not(HugePreyControllerBase.IsAttackingBool));
        float at = 0.5f;
        foreach (var blow in blows)
        {
            c.Event("Attack", at, blow);
            at += 0.4f;
        }
        return c;
    }
}
