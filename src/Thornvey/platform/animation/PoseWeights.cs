namespace Thornvey.Platform;

/// <summary>How much of each motion is in the pose, 0..1; eased from one state to the next.</summary>
public struct PoseWeights
{
    public float idle, walk, run, attack, eat, sleep, swim;

    public readonly float Of(PoseMotion m) => m switch
    {
        PoseMotion.Idle => idle, PoseMotion.Walk => walk, PoseMotion.Run => run, PoseMotion.Attack => attack,
        PoseMotion.Eat => eat, PoseMotion.Sleep => sleep, PoseMotion.Swim => swim, _ => 0f,
    };
}
