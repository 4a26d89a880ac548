using Thornvey.Player;

namespace Thornvey.Scenes;

/// <summary>Where one animal's attack pieces sit on its placeholder body, how its blows sound and look.</summary>
public sealed record FightLook
{
    public required string animal;
    /// <summary>The front trigger: a sphere at the muzzle.</summary>
    public required Vector3 frontAt;
    public required float frontRadius;
    /// <summary>The interaction trigger, made here only when the rig has none yet.</summary>
    public required Vector3 reachAt;
    public required float reachRadius;
    /// <summary>The hit box the creatures' bullets and damage zones look for.</summary>
    public required Vector3 hitBoxAt;
    public required Vector3 hitBoxSize;
    /// <summary>Where the hit effect plays, just ahead of the muzzle.</summary>
    public required Vector3 hitAt;
    public required float attack1Pitch, attack2Pitch;
    /// <summary>Damage added per strength step; each window of four numbers shows the damage of one step.</summary>
    public required int damageStep;
    /// <summary>Clip length of a blow at a predator; its damage event fires half way.</summary>
    public required float blowClip;
    /// <summary>The lion and the crocodile stand and fight human enemies; the bear strikes tribe warriors instead.</summary>
    public required bool fightStance;
    public required Color numberColor;

    public static readonly FightLook Lion = new()
    {
        animal = "Lion", frontAt = new(0, 1.2f, 1.8f), frontRadius = 0.9f, reachAt = new(0, 1.0f, 0.8f), reachRadius = 1.5f,
        hitBoxAt = new(0, 1.05f, 0), hitBoxSize = new(0.9f, 1.3f, 2.3f), hitAt = new(0, 1.3f, 1.75f),
        attack1Pitch = 190f, attack2Pitch = 140f, damageStep = 25, blowClip = 0.45f, fightStance = true,
        numberColor = new Color(1f, 0.85f, 0.25f),
    };

    public static readonly FightLook Crocodile = new()
    {
        animal = "Croc", frontAt = new(0, 0.4f, 2.4f), frontRadius = 0.8f, reachAt = new(0, 0.45f, 0.9f), reachRadius = 1.6f,
        hitBoxAt = new(0, 0.42f, -0.2f), hitBoxSize = new(1.0f, 0.6f, 3.0f), hitAt = new(0, 0.4f, 2.4f),
        attack1Pitch = 120f, attack2Pitch = 95f, damageStep = 25, blowClip = 0.7f, fightStance = true,
        numberColor = new Color(0.75f, 1f, 0.35f),
    };

    public static readonly FightLook Bear = new()
    {
        animal = "Bear", frontAt = new(0, 1.4f, 1.9f), frontRadius = 1.0f, reachAt = new(0, 1.2f, 0.8f), reachRadius = 1.7f,
        hitBoxAt = new(0, 1.25f, 0), hitBoxSize = new(1.3f, 1.5f, 2.2f), hitAt = new(0, 1.45f, 1.85f),
        attack1Pitch = 150f, attack2Pitch = 110f, damageStep = 50, blowClip = 0.45f, fightStance = false,
        numberColor = new Color(1f, 0.55f, 0.3f),
    };
}
