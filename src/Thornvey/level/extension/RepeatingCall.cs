namespace Thornvey.Level;

/// <summary>Calls a method of another component by name, every so often, from the first frame on.</summary>
public sealed class RepeatingCall : Component
{
    [Required] public Component target;
    [Required] public string method = "";
    public float every = 1f;

    protected override void Start()
    {
        if (every <= 0f)
        {
            Log.Warning($"{name}: a repeat of {every} s is no repeat; calling {method} every second");
            every = 1f;
        }
        target.InvokeRepeating(method, every, every);
    }

    protected override void Validate(SceneValidator v)
    {
        if (target is not null && method.Length > 0) v.RequireMethod(this, nameof(method), target, method);
    }
}
