/*
 * Plays the start of a new game in the authored scene by moving the player's transform by hand: it
 * charges the lone prey, eats, carries the meat home, then takes the mate step. After each stage
 * the visible step text, the guide's target or the stored step is checked. The scene is then
 * loaded again in the same engine, so the stored step is what the new guide resumes from.
 */
using Thornvey.Creatures.Prey;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Scenes;

namespace Thornvey.Tests.Player.Guide;

/// <summary>A new lion or crocodile game in its authored scene: the lone prey's meat home, then the next prey, then a restart.</summary>
[Collection("Ads")]
public sealed class GuideHuntInSceneTests
{
    [Theory]
    [InlineData(SceneCatalog.Lion, "FirstZebra", ArrowController.ArrowTargetIndexKey, 5)]
    [InlineData(SceneCatalog.CrocMain, "FirstDeer", ArrowControllerFullCroc.ArrowTargetIndexCrocKey, 3)]
    public void The_lone_prey_leads_to_the_den_then_to_the_next_prey_and_a_restart_resumes(int scene, string lone, string key, int mateStep)
    {
        var engine = new Engine(new EngineOptions { ProfileFolder = null, Clock = new ManualClock(), RunLoadHooks = false });
        var problems = new List<string>();
        // The list must still be empty at the end, so an error logged at any stage fails the test,
        // the reload included.
        engine.Log.AddSink(e => { if (e.Level >= LogLevel.Error) problems.Add(e.Message); });
        SceneCatalog.RegisterAll(engine);
        Assert.True(engine.Start(scene), string.Join("\n", engine.SceneManager.LastLoadProblems));
        engine.RunFor(8f); // the visit of the lone prey comes and goes
        var guide = engine.FindObjectOfType<TutorialGuide>()!;
        var sensor = engine.FindObjectOfType<PlayerSecondSensorBase>()!;
        var player = sensor.transform.Parent!;
        foreach (var place in engine.FindObjectsOfType<UnlockPlace>()) place.gameObject.SetActive(false);
        // The function reads the guide variable, not the object it held at first, so after the
        // reload it reports on the new guide.
        int[] Shown() => guide.stepTexts.Select((t, i) => (t, i)).Where(x => x.t.activeSelf).Select(x => x.i).ToArray();

        // The lone prey, held still, and the animal charging it.
        var prey = engine.FindByName(lone)!.GetComponentInChildren<PreySensor>()!;
        prey.preyController!.enabled = false;
        var at = prey.transform.position;
        var step = Vector3.Normalize(new Vector3(player.forward.X, 0, player.forward.Z));
        // The start lies behind the prey on the player's own heading. At scale 1 the gap is 4.5,
        // just what 90 steps of 0.05 cover; a larger animal starts farther back in proportion.
        player.position = new Vector3(at.X, player.position.Y, at.Z) - step * (4.5f * player.localScale.X);
        for (int i = 0; i < 90 && prey.CompareTag(PreySensor.LiveTag); i++)
        {
            player.position += step * 0.05f;
            engine.RunFrames(1);
        }
        for (int i = 0; i < 400 && !sensor.hasMeat; i++)
        {
            var to = prey.transform.position - player.position;
            to.Y = 0;
            // The player stands still while eating, and the 0.5 limit also keeps a near-zero
            // vector from being normalized.
            if (!sensor.isEating && to.Length() > 0.5f) player.position += Vector3.Normalize(to) * 0.05f;
            engine.RunFrames(1);
        }
        Assert.True(sensor.hasMeat);
        Assert.Equal(new[] { 1 }, Shown());
        Assert.Same(guide.targets[TutorialGuide.HavenIndex], guide.target);

        player.position = sensor.meatHole.position;
        for (int i = 0; i < 10 && sensor.hasMeat; i++) engine.RunFrames(1);
        Assert.Equal(new[] { 2 }, Shown());
        Assert.Same(guide.firstPrey, guide.target);
        Assert.Equal(0, engine.Prefs.GetInt(key));

        // Leaving the upgrade stone leads to the mate; a restart resumes there.
        ((IGuidedAnimal)engine.FindObjectOfType<PlayerMovement>()!).motherTutIsDone = false;
        switch (engine.FindObjectOfType<PlayerMovement>())
        {
            case PlayerController lion: lion.CheckMotherTut(); break;
            case PlayerControllerCroc croc: croc.CheckMotherTut(); break;
        }
        Assert.Equal(mateStep, engine.Prefs.GetInt(key));
        engine.SceneManager.LoadNow(scene);
        engine.RunFrames(1);
        guide = engine.FindObjectOfType<TutorialGuide>()!;
        Assert.True(guide.isActiveAndEnabled);
        Assert.Equal(mateStep, guide.targetIndex);
        // Step and text numbers differ: the lion's step 5 shows text 10, the crocodile's step 3
        // shows text 5.
        Assert.Equal(new[] { mateStep == 5 ? 10 : 5 }, Shown());
        Assert.Empty(problems);
    }
}
