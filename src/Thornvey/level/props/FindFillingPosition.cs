namespace Thornvey.Level;

/// <summary>Moves its object above the animal's spine on the first frame (the eating circle).</summary>
public sealed class FindFillingPosition : Component
{
    public Transform? spine;
    public float height = 2f;

    protected override void Start()
    {
        if (spine is not null) transform.position = spine.position + MathX.Up * height;
    }
}
