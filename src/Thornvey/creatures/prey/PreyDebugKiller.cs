namespace Thornvey.Creatures.Prey;

/// <summary>
/// Debug key "k": kills the live prey nearest to the player, as the player's kill does (the body sensor's trigger goes
/// off until the corpse can be eaten). It stays in the level scenes until the player's interaction sensor, which makes
/// the real kills, is in.
/// </summary>
public sealed class PreyDebugKiller : Component
{
    public const string Key = "k";

    [Required] public Transform? playerT;

    protected override void Update()
    {
        if (Input.GetKeyDown(Key)) KillNearest();
    }

    /// <summary>The prey it killed, or null when there is no live prey in the scene.</summary>
    public PreySensor? KillNearest()
    {
        if (playerT is null) return null;
        var from = playerT.position;
        PreySensor? best = null;
        float bestDistance = float.PositiveInfinity;
        foreach (var s in FindObjectsOfType<PreySensor>())
        {
            if (!s.CompareTag(PreySensor.LiveTag) || s.hunterman) continue;
            float d = Vector3.DistanceSquared(s.transform.position, from);
            if (d < bestDistance) { bestDistance = d; best = s; }
        }
        if (best is null)
        {
            Log.Info("Debug kill: no live prey in the scene");
            return null;
        }
        best.MakePreyDeadd(playerT);
        var trigger = best.GetComponent<Collider>();
        if (trigger is not null) trigger.enabled = false;
        return best;
    }
}
