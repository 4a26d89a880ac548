using Thornvey.Creatures.Predators;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes.Common;

namespace Thornvey.Scenes.Creatures;

/// <summary>The guardian ally as a designer sets it: its body, speeds, blows, health and the price of reviving it.</summary>
public sealed class GuardianSpec
{
    public Animals.PredatorLook look = new("Guardian", new Color(0.42f, 0.36f, 0.50f), new Color(0.85f, 0.75f, 0.30f), 1.35f);
    public float walkSpeed = 1.5f, runSpeed = 4f;
    public float reach = 2f;
    public float damage = 25f;
    public float maxHealth = 50f;
    /// <summary>A predator this near the ally brings it running.</summary>
    public float detectorRadius = 10f;
    public int reviveCost = 200, meatPrice = 3;
    /// <summary>Home, in front of the post, and the revive spot beside it (flat offsets from the post).</summary>
    public Vector2 homeOffset = new(0, 3.5f), reviveOffset = new(4f, 0);
}
