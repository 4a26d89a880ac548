using Thornvey.Level;

namespace Thornvey.Creatures.Enemies;

/// <summary>
/// A tribe camp of the lion and crocodile scenes. While a band of its tribesmen lives it waits; once all are dead its
/// ring fills and a new band comes out at the zone. The tribe mission calls a band of two, unless one is out already.
/// </summary>
public class TribesManager : Component, IMissionTribes
{
    public const int MissionBand = 2;

    public int aliveCount;
    public float speed = 0.1f;
    public float fillAmount = 0.95f;
    [Required] public GameObject? tribe;
    [Required] public Transform? zone;
    public Image? ring;
    public int howMany = 2;
    /// <summary>The tribesmen of the bands sent out, for an arrow that leads to them rather than to the camp they left.</summary>
    public readonly List<TribeControllerBase> band = new();

    protected override void Update()
    {
        if (aliveCount > 0) return;
        fillAmount += Time.deltaTime * speed;
        Show();
        if (fillAmount <= 1f) return;
        CreateTribe();
        fillAmount = 0f;
        Show();
    }

    private void Show()
    {
        if (ring is not null) ring.fillAmount = MathX.Clamp01(fillAmount);
    }

    public void CreateTribe() => aliveCount = Spawn(howMany);

    public void CreateTribesForMission()
    {
        if (aliveCount > 0) return;
        aliveCount = Spawn(MissionBand);
        fillAmount = 0f;
        Show();
    }

    /// <summary>Copies go to the scene root, each keeping the template's references to the player, managers and camp.</summary>
    private int Spawn(int n)
    {
        if (tribe is null || zone is null) return 0;
        band.RemoveAll(t => t.IsDestroyed || t.triggerDead);
        for (int i = 0; i < n; i++)
        {
            var copy = Instantiate(tribe, zone.position, Quaternion.Identity);
            copy.SetActive(true);
            if (copy.GetComponent<TribeControllerBase>() is { } t) band.Add(t);
        }
        return n;
    }

    /// <summary>The living tribesman of the bands out nearest to <paramref name="from"/>, if one is out.</summary>
    public Transform? NearestOut(Vector3 from)
    {
        Transform? best = null;
        float bestD = float.MaxValue;
        foreach (var t in band)
        {
            if (t.IsDestroyed || t.triggerDead || !t.isActiveAndEnabled) continue;
            float d = Vector3.DistanceSquared(t.transform.position, from);
            if (d < bestD) { bestD = d; best = t.transform; }
        }
        return best;
    }

    /// <summary>A tribesman of this camp has died.</summary>
    public void TribesmanDied() => aliveCount = Math.Max(0, aliveCount - 1);

    protected override void Validate(SceneValidator v)
    {
        if (tribe is not null && tribe.activeSelf) v.Fail(this, nameof(tribe), "is active; the template must stay off, only its copies fight");
        if (howMany < 1) v.Fail(this, nameof(howMany), $"is {howMany}; a band needs at least one tribesman");
    }
}
