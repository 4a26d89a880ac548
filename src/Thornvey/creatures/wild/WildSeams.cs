using Thornvey.Player;

namespace Thornvey.Creatures.Wild;

// Seams: the bear's swipe and honey pose, which the abilities work declares on the bear's controller. Its own
// members of these names take over when it comes (a type's own member wins over an extension).
public static class BearAbilitySeams
{
    extension(PlayerControllerBear c)
    {
        /// <summary>Stand-in for the swipe: the animation starts; the grab at its bite comes with the abilities.</summary>
        public void AttackFish() => c.animator?.SetTrigger("AttackFish");

        public void EatingHoneyState(bool state)
        {
            c.IsStanding = state;
            c.animator?.SetBool(PlayerControllerBear.StandingParameter, state);
        }
    }
}
