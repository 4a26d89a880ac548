namespace Thornvey.Platform.Ads;

/// <summary>Handed over with the SDK's initialised event; nothing in the game reads it.</summary>
public sealed record SdkConfiguration(bool IsSuccessfullyInitialized, string CountryCode);
