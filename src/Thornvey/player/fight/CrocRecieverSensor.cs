namespace Thornvey.Player;

/// <summary>
/// Hides the crocodile from the others under water: below <see cref="minHeight"/> the collider they perceive is
/// switched off, and back on when the sensor rises above it.
/// </summary>
public sealed class CrocRecieverSensor : Component
{
    public float minHeight = -0.6f;
    [Required] public Collider _collider;
    public bool crocIsVisible = true;

    protected override void Update()
    {
        float y = transform.position.Y;
        if (y > minHeight && !crocIsVisible)
        {
            crocIsVisible = true;
            _collider.enabled = true;
        }
        else if (y <= minHeight && crocIsVisible)
        {
            crocIsVisible = false;
            _collider.enabled = false;
        }
    }

    /// <summary>Puts the sensor at world height 1 (after the crocodile's size changed).</summary>
    public void SetMinHeight()
    {
        var p = transform.position;
        transform.position = new Vector3(p.X, 1f, p.Z);
    }
}
