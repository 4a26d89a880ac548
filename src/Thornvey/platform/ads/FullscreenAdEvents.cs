/*
 * Groups the ad callbacks of one format, so game code subscribes here and the SDK side raises
 * them. C# lets only the declaring class invoke an event, so the internal Raise methods are the
 * way in for the rest of the assembly. ForwardFrom chains two instances: an event raised on the
 * source is wrapped in an action, handed to post, and raised again here when that action runs.
 */
namespace Thornvey.Platform.Ads;

/// <summary>The events of one ad format, with the SDK's argument lists (the stand-in's banners raise loaded, load-failed and revenue-paid).</summary>
public sealed class FullscreenAdEvents
{
    public event Action<string, AdInfo>? OnAdLoadedEvent;
    public event Action<string, ErrorInfo>? OnAdLoadFailedEvent;
    public event Action<string, AdInfo>? OnAdDisplayedEvent;
    /// <summary>
    /// Carries the ad's info besides the error, unlike a failed load, which has only the unit id
    /// and the error.
    /// </summary>
    public event Action<string, ErrorInfo, AdInfo>? OnAdDisplayFailedEvent;
    public event Action<string, AdInfo>? OnAdHiddenEvent;
    public event Action<string, AdInfo>? OnAdRevenuePaidEvent;
    /// <summary>Raised for rewarded ads only.</summary>
    public event Action<string, Reward, AdInfo>? OnAdReceivedRewardEvent;
    /// <summary>Raised for banners only.</summary>
    public event Action<string, AdInfo>? OnAdClickedEvent, OnAdExpandedEvent, OnAdCollapsedEvent;

    /// <summary>
    /// Without subscribers this does nothing; otherwise the handlers run in turn on the calling
    /// thread, and one that throws stops those after it.
    /// </summary>
    internal void RaiseLoaded(string id, AdInfo info) => OnAdLoadedEvent?.Invoke(id, info);
    internal void RaiseLoadFailed(string id, ErrorInfo e) => OnAdLoadFailedEvent?.Invoke(id, e);
    internal void RaiseDisplayed(string id, AdInfo info) => OnAdDisplayedEvent?.Invoke(id, info);
    internal void RaiseDisplayFailed(string id, ErrorInfo e, AdInfo info) => OnAdDisplayFailedEvent?.Invoke(id, e, info);
    internal void RaiseHidden(string id, AdInfo info) => OnAdHiddenEvent?.Invoke(id, info);
    internal void RaiseRevenuePaid(string id, AdInfo info) => OnAdRevenuePaidEvent?.Invoke(id, info);
    internal void RaiseReward(string id, Reward r, AdInfo info) => OnAdReceivedRewardEvent?.Invoke(id, r, info);
    internal void RaiseClicked(string id, AdInfo info) => OnAdClickedEvent?.Invoke(id, info);
    internal void RaiseExpanded(string id, AdInfo info) => OnAdExpandedEvent?.Invoke(id, info);
    internal void RaiseCollapsed(string id, AdInfo info) => OnAdCollapsedEvent?.Invoke(id, info);

    /// <summary>Re-raises every event of <paramref name="source"/> here, each through <paramref name="post"/>.</summary>
    internal void ForwardFrom(FullscreenAdEvents source, Action<Action> post)
    {
        // Handlers are looked up when the posted action runs, so one added after the source raised
        // the event is still called. Call this once per source, as a second call would deliver
        // each event twice. Events keep their order, such as displayed before hidden, only if post
        // runs its actions in the order received.
        source.OnAdLoadedEvent += (id, i) => post(() => RaiseLoaded(id, i));
        source.OnAdLoadFailedEvent += (id, e) => post(() => RaiseLoadFailed(id, e));
        source.OnAdDisplayedEvent += (id, i) => post(() => RaiseDisplayed(id, i));
        source.OnAdDisplayFailedEvent += (id, e, i) => post(() => RaiseDisplayFailed(id, e, i));
        source.OnAdHiddenEvent += (id, i) => post(() => RaiseHidden(id, i));
        source.OnAdRevenuePaidEvent += (id, i) => post(() => RaiseRevenuePaid(id, i));
        source.OnAdReceivedRewardEvent += (id, r, i) => post(() => RaiseReward(id, r, i));
        source.OnAdClickedEvent += (id, i) => post(() => RaiseClicked(id, i));
        source.OnAdExpandedEvent += (id, i) => post(() => RaiseExpanded(id, i));
        source.OnAdCollapsedEvent += (id, i) => post(() => RaiseCollapsed(id, i));
    }
}
