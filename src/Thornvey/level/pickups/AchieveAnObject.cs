namespace Thornvey.Level;

/// <summary>
/// A crocodile achievement icon: switched on at a huge prey's first kill, it waits 2 s, flies to its special card's
/// slot at a steady speed and earns the card there.
/// </summary>
public sealed class AchieveAnObject : DelayedPickup
{
    public const float Speed = 1200f, Arrival = 10f;

    [Required] public GameManagerCroc gameManagerCroc;
    /// <summary>Which special card it earns.</summary>
    public int index;

    protected override float ArrivedWithin => Arrival;

    // Never past the slot: a long frame would otherwise hop across the small arrival ring for ever.
    protected override Vector2 Step(Vector2 from, Vector2 to, float dt) => StepToward(from, to, Speed * dt);

    protected override void Arrive() => gameManagerCroc.EnableSpecialCard(index);
}
