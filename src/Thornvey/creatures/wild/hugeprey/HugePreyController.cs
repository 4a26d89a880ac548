using Thornvey.Level;

namespace Thornvey.Creatures.Wild;

/// <summary>The lion scene's huge prey on a path; its predator sensor removes it at death.</summary>
public class HugePreyController : HugePreyStrikerBase
{
    public GameManager? gameManager { get => level as GameManager; set => level = value; }
}
