namespace Thornvey.Platform.Ads;

/// <summary>The attribution SDK's component; its host object marks the SDK as present in the running game.</summary>
public sealed class AttributionSdkComponent : Component { }
