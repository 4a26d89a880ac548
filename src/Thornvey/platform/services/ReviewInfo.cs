namespace Thornvey.Platform;

/// <summary>What the store hands back for a review request; launching the flow needs it.</summary>
public sealed record ReviewInfo(int RequestNumber);
