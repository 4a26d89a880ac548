namespace Thornvey.Creatures.Enemies;

/// <summary>One footprint: fully seen when placed, it fades by <see cref="speed"/> a second and then goes off.</summary>
public class FootprintController : Component
{
    public Renderer? spriteRenderer;
    public float speed = 0.05f;
    public float delta = 1f;
    public GameObject? theParent;

    protected override void OnEnable() => Restart();

    public void Restart() => delta = 1f;

    protected override void Update()
    {
        delta -= Time.deltaTime * speed;
        if (spriteRenderer is not null) spriteRenderer.material.color = new Color(1f, 1f, 1f, MathX.Clamp01(delta));
        if (delta < 0f) theParent?.SetActive(false);
    }
}
