using Thornvey.Ads.Publisher;
using Thornvey.Player;

namespace Thornvey.Level;

/// <summary>
/// One tour of the map after an extension step: what it lets into the map and where the camera looks. Each
/// variant writes its three tours as data; the manager plays them the same way.
/// </summary>
public sealed class ExtensionTour
{
    /// <summary>Switched on when the tour starts.</summary>
    public GameObject?[] atStart = [];
    public Transform? firstTarget;
    public Vector3 firstOffset;
    /// <summary>Switched on between the phases; a tour without a second target has no second phase.</summary>
    public GameObject? between;
    public Transform? secondTarget;
    public Vector3 secondOffset;
    /// <summary>Switched on once the camera is back.</summary>
    public GameObject?[] atEnd = [];
    /// <summary>The mission the tour counts for, reported while the chain has not gone past it.</summary>
    public MissionChain? chain;
    public int mission;
}
