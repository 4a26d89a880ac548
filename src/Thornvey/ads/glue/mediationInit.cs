namespace Thornvey.Ads.Glue;

/// <summary>Kept for scenes that carry it: the layer creates its ad types by itself.</summary>
public sealed class mediationInit : Component
{
}
