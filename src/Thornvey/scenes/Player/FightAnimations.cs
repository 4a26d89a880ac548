using Thornvey.Player;

namespace Thornvey.Scenes;

/// <summary>
/// The attack states of a body animator: the lunge, the two alternating blows at predators, the fight stance (lion,
/// crocodile) or the two blows at tribe warriors (bear). The blows deal their damage through an event half way in.
/// </summary>
public static class FightAnimations
{
    public const float EventTime = 0.5f;

    public static void AddTo(AnimatorController c, FightLook look)
    {
        string rest = c.DefaultState?.name ?? throw new ArgumentException($"animator controller '{c.name}' has no state to return to");

        Once(c, PlayerFight.AttackTrigger, 0.8f, nameof(PlayerController.HitVultureTarget), rest);
        Once(c, PlayerFight.AttackDangerTrigger, look.blowClip, nameof(PlayerController.HitDangerTarget), rest);
        Once(c, PlayerFight.HitTrigger, look.blowClip, nameof(PlayerController.HitDangerTarget), rest);
        if (look.fightStance)
        {
            const string stance = "Fight";
            if (c.FindParameter(PlayerFight.FightingBool) is null) c.Bool(PlayerFight.FightingBool);
            c.State(stance, 0.9f).Event(stance, EventTime, nameof(PlayerController.HitEnemy));
            c.Transition(rest, stance, AnimatorCondition.If(PlayerFight.FightingBool));
            c.Transition(stance, rest, AnimatorCondition.IfNot(PlayerFight.FightingBool));
        }
        else
        {
            Once(c, PlayerFight.AttackTribe2Trigger, look.blowClip, nameof(PlayerControllerBear.HitTribeTarget), rest);
            Once(c, PlayerFight.AttackTribe1Trigger, look.blowClip, nameof(PlayerControllerBear.HitTribeTarget), rest);
        }
    }

    /// <summary>A state of the trigger's name, entered from anywhere on the trigger, back to rest at its end.</summary>
    private static void Once(AnimatorController c, string trigger, float length, string hitEvent, string rest)
    {
        if (c.FindParameter(trigger) is null) c.Trigger(trigger);
        c.State(trigger, length, loop: false).Event(trigger, EventTime, hitEvent);
        c.FromAny(trigger, AnimatorCondition.If(trigger));
        c.TransitionAt(trigger, rest, 1f);
    }
}
