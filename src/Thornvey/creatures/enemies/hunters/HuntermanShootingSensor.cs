/*
 * Exposes EngageSensor's owner as a Hunterman; an owner of another type reads as null.
 */
namespace Thornvey.Creatures.Enemies;

/// <summary>A walking hunter's trigger.</summary>
public class HuntermanShootingSensor : EngageSensor
{
    public Hunterman? hunterman { get => owner as Hunterman; set => owner = value; }
}
