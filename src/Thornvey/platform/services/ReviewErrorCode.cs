/*
 * Outcomes of a review step; an unfinished operation also reads NoError, so check IsDone first.
 */
namespace Thornvey.Platform;

public enum ReviewErrorCode { NoError = 0, ErrorRequestingFlow = 1, ErrorLaunchingFlow = 2, PlayStoreNotFound = 3 }
