/*
 * Exposes EngageSensor's owner as a HuntermanCroc; another type reads as null.
 */
namespace Thornvey.Creatures.Enemies;

public class HuntermanShootingSensorCroc : EngageSensor
{
    public HuntermanCroc? huntermanCroc { get => owner as HuntermanCroc; set => owner = value; }
}
