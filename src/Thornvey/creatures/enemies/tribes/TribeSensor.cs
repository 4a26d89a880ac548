/*
 * Exposes EngageSensor's owner as a TribeController; another type reads as null.
 */
namespace Thornvey.Creatures.Enemies;

public class TribeSensor : EngageSensor
{
    public TribeController? tribeController { get => owner as TribeController; set => owner = value; }
}
