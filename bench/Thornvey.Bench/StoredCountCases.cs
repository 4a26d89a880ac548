using Thornvey.Platform;
using Thornvey.Scenes;

namespace Thornvey.Bench;

/// <summary>
/// A level loaded from a saved game whose family and meat-store counts sit at the family's limit, or at the
/// largest int a file can hold: the load and the frames should cost what the limit costs, whatever is stored.
/// Compare with the scene's own case, which loads an empty profile.
/// </summary>
public sealed class StoredCountCases : IBenchCaseSource
{
    public IEnumerable<IBenchCase> Cases()
    {
        foreach (var (scene, name, suffix) in new[] { (SceneCatalog.Lion, "lion", ""), (SceneCatalog.CrocMain, "croc", "Croc"), (SceneCatalog.Bear, "bear", "Bear") })
        {
            yield return new CountCase(scene, $"a child and a grown child {name}", suffix, 1, 3);
            yield return new CountCase(scene, $"counts at the limit {name}", suffix, Thornvey.Level.LevelManagerBase.DefaultFamilyLimit / 2, MeatPlaceObjects.ModelsPerStore);
            yield return new CountCase(scene, $"counts at int max {name}", suffix, int.MaxValue, int.MaxValue);
        }
    }

    private sealed class CountCase(int buildIndex, string name, string suffix, int family, int meat) : IBenchCase
    {
        public string Name => name;

        public Engine Setup()
        {
            var engine = BenchEngine.Create();
            var p = engine.Prefs;
            p.SetInt("PowerAmount" + suffix, 300);
            p.SetInt("GrowManagerIsUnlockedCroc", 1);
            p.SetInt("ChildCount" + suffix, family);
            p.SetInt("ChildIndex" + suffix, family);
            p.SetInt("GrownChildCount" + suffix, family);
            foreach (var key in new[]
            {
                "GrowMeatAmount", "ostrichGrowMeatAmount", "buffaloGrowMeatAmount", "GrowMeatAmountCroc", "ostrichGrowMeatAmountCroc",
                "buffaloGrowMeatAmountCroc", "growMeatType1AmountBear", "growMeatType2AmountBear", "GrowMeatType3AmountBear",
            })
                p.SetInt(key, meat);
            SceneCatalog.RegisterAll(engine);
            if (!engine.Start(buildIndex))
                throw new InvalidOperationException(string.Join("; ", engine.SceneManager.LastLoadProblems));
            return engine;
        }
    }
}
