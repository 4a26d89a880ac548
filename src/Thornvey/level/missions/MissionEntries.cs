namespace Thornvey.Level;

/// <summary>
/// The scene's check of its mission place entries: each entry the chain opens holds what it opens, authored hidden,
/// and a lock panel shown until then; an entry the chain never opens holds nothing, since no player could reach it.
/// </summary>
public sealed class MissionEntries : Component
{
    [Required] public MissionChain chain;

    protected override void Validate(SceneValidator v)
    {
        if (chain is null) return;
        var opened = chain.OpenedEntries.Select(e => e.entry).ToHashSet();
        for (int k = 0; k < chain.unlockPlaces.Count; k++)
        {
            var entry = chain.unlockPlaces[k];
            var lockPanel = k < chain.lockPanels.Count ? chain.lockPanels[k] : null;
            if (entry is null) continue;
            bool filled = entry.transform.childCount > 0;
            if (!opened.Contains(k))
            {
                if (filled) v.Fail(this, $"unlockPlaces[{k}]", "holds content, but no mission of the chain opens this entry");
                continue;
            }
            if (!filled) v.Fail(this, $"unlockPlaces[{k}]", "is empty: its mission would open nothing");
            if (entry.activeSelf) v.Fail(this, $"unlockPlaces[{k}]", "is authored shown: it would be open before its mission");
            if (lockPanel is null || lockPanel.transform.childCount == 0) v.Fail(this, $"lockPanels[{k}]", "has no lock panel to show until its mission");
            else if (!lockPanel.activeSelf) v.Fail(this, $"lockPanels[{k}]", "is authored hidden: nothing shows the entry is locked");
        }
    }
}
