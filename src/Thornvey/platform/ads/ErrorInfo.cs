/*
 * Pairs a code with its text for the load-failed and display-failed events.
 */
namespace Thornvey.Platform.Ads;

public sealed record ErrorInfo(AdErrorCode Code, string Message);
