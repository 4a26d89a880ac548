namespace Thornvey.Platform;

/// <summary>What the playing animator state asks of the body. <see cref="None"/> leaves the shapes where they are.</summary>
public enum PoseMotion { None, Idle, Walk, Run, Attack, Eat, Sleep, Swim }
