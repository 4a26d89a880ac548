namespace Thornvey.Level;

/// <summary>
/// Calls bound by name in the scene to a panel's opening (its object switched on) and closing (switched off), as a
/// button's calls are bound to a tap: whatever opens the panel sets off what goes with it.
/// </summary>
public sealed class PanelCalls : Component
{
    public ClickBindings onOpen = new();
    public ClickBindings onClose = new();

    public PanelCalls WhenOpened(Component target, string method, int? arg = null)
    {
        onOpen.Add(target, method, arg);
        return this;
    }

    public PanelCalls WhenClosed(Component target, string method, int? arg = null)
    {
        onClose.Add(target, method, arg);
        return this;
    }

    protected override void OnEnable() => onOpen.Run(Log);
    protected override void OnDisable() => onClose.Run(Log);

    protected override void Validate(SceneValidator v)
    {
        foreach (var x in onOpen.bindings) v.RequireMethod(this, nameof(onOpen), x.target, x.method, x.intArgument.HasValue);
        foreach (var x in onClose.bindings) v.RequireMethod(this, nameof(onClose), x.target, x.method, x.intArgument.HasValue);
    }

    /// <summary>Whether a panel of the scene calls <paramref name="method"/> of <paramref name="target"/> when it opens.</summary>
    public static bool SomePanelOpens(Component target, string method)
        => target.gameObject.scene?.AllObjects().Any(o => o.GetComponent<PanelCalls>() is { } p
            && p.onOpen.bindings.Any(x => x.target == target && x.method == method)) ?? false;
}
