namespace Thornvey.Creatures.Enemies;

/// <summary>The walking hunters' footprints: a fixed set of the scene's marks, placed in turn at the step's foot.</summary>
public class FootprintManager : Component
{
    public static readonly Vector3 Lift = new(0.1f, 0.1f, 0.1f);

    public List<GameObject> footprints = new();
    public int index;
    public int total;

    protected override void Start() => total = footprints.Count;

    public void EnableFootprint(Transform place, Transform rot)
    {
        int n = Math.Min(total, footprints.Count);
        if (n == 0) return;
        if (index >= n) index = 0;
        var mark = footprints[index];
        mark.SetActive(true);
        mark.transform.position = place.position + Lift;
        mark.transform.rotation = rot.rotation;
        // A reused mark that was still showing starts its fade again.
        mark.GetComponentInChildren<FootprintController>()?.Restart();
        index = index + 1 >= n ? 0 : index + 1;
    }

    protected override void Validate(SceneValidator v)
    {
        if (footprints.Count == 0) v.Fail(this, nameof(footprints), "is empty; the hunters' steps need marks");
    }
}
