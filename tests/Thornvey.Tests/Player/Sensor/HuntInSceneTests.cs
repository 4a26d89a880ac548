using Thornvey.Creatures.Prey;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes;

namespace Thornvey.Tests.Player.Sensor;

/// <summary>The whole hunt in the authored level scenes: lunge, kill, eat, carry, deliver, and the power counter rises.</summary>
[Collection("Ads")]
public sealed class HuntInSceneTests
{
    [Theory]
    [InlineData(SceneCatalog.Lion)]
    [InlineData(SceneCatalog.CrocMain)]
    [InlineData(SceneCatalog.Bear)]
    public void The_player_hunts_eats_carries_and_delivers_and_the_power_rises(int scene)
    {
        var engine = new Engine(new EngineOptions { ProfileFolder = null, Clock = new ManualClock(), RunLoadHooks = false });
        var problems = new List<string>();
        engine.Log.AddSink(e => { if (e.Level >= LogLevel.Error) problems.Add(e.Message); });
        SceneCatalog.RegisterAll(engine);
        Assert.True(engine.Start(scene), string.Join("\n", engine.SceneManager.LastLoadProblems));
        engine.RunFrames(5);

        var sensor = engine.FindObjectOfType<PlayerSecondSensorBase>()!;
        var manager = engine.FindObjectOfType<LevelManagerBase>()!;
        if (manager is ProfileLevelManager p) p.tutorial = false;
        var player = sensor.transform.Parent!;
        // The walk home would pour power into the places it crosses; this hunt stays out of them.
        foreach (var place in engine.FindObjectsOfType<UnlockPlace>()) place.gameObject.SetActive(false);
        int power = Tests.Level.LevelGame.PowerOf(manager);

        // A grazing prey, held still, ahead of the animal.
        var prey = engine.FindObjectsOfType<PreySensor>().First(s => s.CompareTag(PreySensor.LiveTag) && !s.hunterman);
        prey.preyController!.enabled = false;
        var at = prey.transform.position;
        var ahead = player.forward;
        var step = Vector3.Normalize(new Vector3(ahead.X, 0, ahead.Z));
        // A grown body reaches farther: start as far away in body lengths.
        player.position = new Vector3(at.X, player.position.Y, at.Z) - step * (4.5f * player.localScale.X);
        // The charge: the front trigger reaches the prey first and starts the lunge, the interaction trigger a little later.
        for (int i = 0; i < 90 && prey.CompareTag(PreySensor.LiveTag); i++)
        {
            player.position += step * 0.05f;
            engine.RunFrames(1);
        }
        Assert.Equal(prey.corpseTag, prey.tag);

        // Up to the corpse, where the animal stops and eats one bite.
        for (int i = 0; i < 400 && !sensor.hasMeat; i++)
        {
            var to = prey.transform.position - player.position;
            to.Y = 0;
            if (!sensor.isEating && to.Length() > 0.5f) player.position += Vector3.Normalize(to) * 0.05f;
            engine.RunFrames(1);
        }
        Assert.True(sensor.hasMeat, $"the animal holds no meat; the prey is '{prey.tag}'");
        Assert.Equal(2, prey.numberOfRemainMeat);
        int kind = sensor.KindOf(sensor.meatIns!.name);
        int before = sensor.MeatCount(kind);

        // Carried home.
        player.position = sensor.meatHole.position;
        for (int i = 0; i < 10 && sensor.hasMeat; i++) engine.RunFrames(1);
        Assert.False(sensor.hasMeat);
        Assert.Equal(before + sensor.CapacityLevel, sensor.MeatCount(kind));
        engine.RunFor(2f);
        Assert.Equal(power + PlayerSecondSensorBase.DeliveryPower(kind), Tests.Level.LevelGame.PowerOf(manager));
        Assert.Empty(problems);
    }
}
