namespace Thornvey.Creatures.Misc;

/// <summary>An effect that switches itself off a while after it is shown, so the next showing plays it again.</summary>
public sealed class HideAfterTime : Component
{
    public float seconds = 1f;

    protected override void OnEnable()
    {
        // A hide still pending from an earlier showing would cut this one short.
        CancelInvoke(nameof(Hide));
        Invoke(nameof(Hide), seconds);
    }

    public void Hide() => gameObject.SetActive(false);
}
