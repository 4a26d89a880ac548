/*
 * Selects one of a type's two ids; Backup maps to the primary id.
 */
namespace Thornvey.Ads.Publisher;

public enum AdUnitLevel { Default = 0, Backup = 1 }
