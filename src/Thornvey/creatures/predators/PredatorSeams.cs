namespace Thornvey.Creatures.Predators;

// Seams: what the predators ask of components that other work brings (the mate, the tutorial guides, the
// crocodile's den warning, huge prey and the enemy crocodile). Those classes implement these.

/// <summary>Seam: the mate (<c>MotherController</c>) as a dying family predator reports to her.</summary>
public interface IFamilyDangerReport
{
    void CheckFamilyDangers();
}

/// <summary>Seam: the lion's tutorial guide (<c>ArrowController</c>), which points at a piece a raider carries off.</summary>
public interface IMeatOnGroundGuide
{
    GameObject? meatOnGround { get; set; }
}

/// <summary>Seam: the crocodile's den warning (<c>BaseWarning</c>), shown when a raider nears the den.</summary>
public interface IBaseWarning
{
    void Warning();
}

/// <summary>Seam: a huge prey's behaviour (<c>HugePreyController</c>, <c>HugePreyControllerBear</c>), removed at its death.</summary>
public interface IHugePreyBehaviour
{
}

/// <summary>Seam: the lion scene's enemy crocodile (<c>EnemyCrocController</c>), told of its death.</summary>
public interface IEnemyCrocBehaviour
{
    void CrocIsDead();
}
