namespace Thornvey.Level;

/// <summary>
/// The flying gem: switched on by the level manager's <c>CreateGem</c>, it waits 2 s, eases to the gem counter and
/// adds one gem there. The three scenes' copies differ only in their manager.
/// </summary>
public abstract class GemControllerBase : DelayedPickup
{
    public const float EaseRate = 2f, Arrival = 50f;

    protected abstract LevelManagerBase? Level { get; }
    protected override float ArrivedWithin => Arrival;

    protected override Vector2 Step(Vector2 from, Vector2 to, float dt) => from + (to - from) * MathX.Clamp01(EaseRate * dt);

    protected override void Arrive()
    {
        if (Level is { } level) level.ChangeGemAmount(1);
        else Log.Error($"{name}: no level manager to take the gem");
    }
}
