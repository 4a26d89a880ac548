namespace Thornvey.Level;

/// <summary>The bear's zone; the bear has no tutorial step after it.</summary>
public sealed class PanelManagerBear : UpgradePanelZone;
