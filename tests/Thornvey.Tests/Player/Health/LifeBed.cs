using Thornvey.Ads.Publisher;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes;
using Thornvey.Tests.Ads;
using Thornvey.Tests.Level;

namespace Thornvey.Tests.Player.Health;

/// <summary>
/// An animal's authored level scene with the ad layer bound to it (tests using it run in the "Ads" collection),
/// the tutorial off and a rewarded ad loaded, so offers can be watched to the end or closed early.
/// </summary>
internal sealed class LifeBed : IDisposable
{
    public AdsBed Ads { get; }
    public Animal Animal { get; }
    public Engine Engine => Ads.Engine;
    public PlayerMovement Controller { get; }
    public LevelManagerBase Manager { get; }
    public PlayerSecondSensorBase Sensor { get; }

    public LifeBed(Animal animal, bool tutorial = false)
    {
        Animal = animal;
        SceneDefinition scene = animal switch { Animal.Lion => new LionScene(), Animal.Croc => new CrocMainScene(), _ => new BearScene() };
        Ads = new AdsBed(scene.BuildIndex, scene: scene.Build);
        Manager = Engine.FindObjectOfType<LevelManagerBase>(includeInactive: true)!;
        if (Manager is ProfileLevelManager p) p.tutorial = tutorial;
        Controller = Engine.FindObjectOfType<PlayerMovement>(includeInactive: true)!;
        Sensor = Engine.FindObjectOfType<PlayerSecondSensorBase>(includeInactive: true)!;
        Ads.CreateLoaded(AdType.Rewarded);
        Frames(2);
    }

    public string HealthKey => "Health" + LevelGame.Suffix(Animal);

    public void Frames(int n) => Engine.RunFrames(n);

    public void Seconds(float s) => Engine.RunFor(s);

    public GameObject Obj(string name)
        => Engine.SceneManager.ActiveScene!.AllObjects().FirstOrDefault(o => o.name == name)
           ?? throw new InvalidOperationException($"no object '{name}'");

    public void Click(string button) => Obj(button).GetComponent<Button>()!.Click();

    /// <summary>A dead animal's revive offer taken once it shows, and its ad watched to the end.</summary>
    public void ReviveWithTheAd()
    {
        Seconds(2.5f);
        Click("ReviveButton");
        EndAd(watched: true);
        Frames(2);
    }

    /// <summary>Ends the ad on show: watched to the end (the reward is granted) or closed early.</summary>
    public void EndAd(bool watched)
    {
        if (watched) Ads.Sdk.CompleteShow();
        else Ads.Sdk.CloseEarly();
        Ads.Settle();
    }

    public void Kill()
    {
        Controller.PlayerLoseHealth(Controller.maxHealth);
        Assert.False(Manager.gameIsRunning);
    }

    /// <summary>Holds the stick fully forward (the joystick is switched off so it keeps the value).</summary>
    public void Stick(float length)
    {
        var joystick = Controller.joystickManager;
        joystick.enabled = false;
        joystick.mainDir = new Vector3(0, 0, length);
        Engine.Input.SetPointer(true, new Vector2(640, 360));
    }

    /// <summary>Runs from just above the exhaustion line until past it; the finger stays on the stick if asked.</summary>
    public void RunToExhaustion(bool keepRunning = false)
    {
        Controller.energyAmount = 0.0502f;
        Stick(1f);
        Seconds(0.5f);
        if (!keepRunning) Lift();
    }

    public void Lift() => Engine.Input.SetPointer(false, new Vector2(640, 360));

    public void Dispose() => Ads.Dispose();
}
