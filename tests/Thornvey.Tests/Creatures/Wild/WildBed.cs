using Thornvey.Creatures.Wild;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Tests.Creatures.Family;
using Thornvey.Tests.Level;

namespace Thornvey.Tests.Creatures.Wild;

/// <summary>The bear scene headless, with its lake, hives and the bear at hand.</summary>
internal sealed class WildBed
{
    public FamilyGame Game { get; }
    public Engine Engine => Game.Engine;
    public PlayerControllerBear Bear => (PlayerControllerBear)Game.Player;
    public PlayerSecondSensorBear Sensor => (PlayerSecondSensorBear)Game.Sensor;
    public FishesManager Fishes => Engine.FindObjectOfType<FishesManager>()!;
    public List<FishController> LakeFish => Fishes.gameObject.GetComponentsInChildren<FishController>().ToList();
    public List<HiveManager> Hives => Engine.FindObjectsOfType<HiveManager>().ToList();
    public TaskbarManagerBear Bar => Engine.FindObjectOfType<TaskbarManagerBear>(includeInactive: true)!;

    public WildBed(Action<Preferences>? stored = null, int grown = 0)
    {
        Game = new FamilyGame(Animal.Bear, p =>
        {
            p.SetInt("PowerAmountBear", 100);
            if (grown > 0) p.SetInt("GrownChildCountBear", grown);
            stored?.Invoke(p);
        });
    }

    public void Seconds(float s) => Game.Frames((int)MathF.Round(s * 60f));

    /// <summary>Holds a fish still where it is put (as if it hung there).</summary>
    public static void Pin(FishController f, Vector3 at)
    {
        f.isGrabbed = true;
        f.transform.position = at;
    }

    /// <summary>Puts the bear at a spot on the ground, facing +z, with the stick let go.</summary>
    public void PutBear(Vector3 at)
    {
        Bear.transform.position = at;
        Bear.transform.rotation = Quaternion.Identity;
    }
}
