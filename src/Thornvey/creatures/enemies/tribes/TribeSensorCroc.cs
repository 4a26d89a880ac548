/*
 * Exposes EngageSensor's owner as a TribeControllerCroc; another type reads as null.
 */
namespace Thornvey.Creatures.Enemies;

public class TribeSensorCroc : EngageSensor
{
    public TribeControllerCroc? tribeControllerCroc { get => owner as TribeControllerCroc; set => owner = value; }
}
