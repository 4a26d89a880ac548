/*
 * A two-way choice for physics queries whose zero value, and so its default, is Ignore.
 */
namespace Thornvey.Platform;

public enum QueryTriggerInteraction { Ignore, Collide }
