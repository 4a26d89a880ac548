using AdRuntime = Thornvey.Ads.Publisher.AdRuntime;
using AdsManager = Thornvey.Ads.Publisher.AdsManager;
using QuorvaleSettings = Thornvey.Ads.Publisher.QuorvaleSettings;
using Thornvey.Platform.Ads;
using Thornvey.Level;
using Thornvey.Player;
using Thornvey.Tests.Level;
using Thornvey.Tests.Player.Stats;

namespace Thornvey.Tests.Player.Upgrades;

/// <summary>An authored level scene with its upgrade panel, as the upgrade buttons see it.</summary>
internal sealed class UpgradeBed
{
    public StatsBed Stats { get; }
    public Engine Engine => Stats.Engine;
    public Preferences Prefs => Engine.Prefs;
    public PlayerMovement C => Stats.C;
    public PlayerSecondSensorBase S { get; private set; } = null!;
    public LevelManagerBase M { get; private set; } = null!;

    public UpgradeBed(Animal animal, Action<Preferences>? stored = null)
    {
        // A first start writes the defaults; what the test stores then comes back as a returning player's.
        Stats = new StatsBed(animal);
        if (stored is not null)
        {
            stored(Prefs);
            Stats.Open();
        }
        Find();
    }

    public UpgradeBed Open()
    {
        Stats.Open();
        Find();
        return this;
    }

    private void Find()
    {
        S = Engine.FindObjectOfType<PlayerSecondSensorBase>(includeInactive: true)!;
        M = Engine.FindObjectOfType<LevelManagerBase>(includeInactive: true)!;
        if (M is ProfileLevelManager p) p.tutorial = false;
    }

    public int Power => LevelGame.PowerOf(M);

    public void SetMeat(int kind, int n)
    {
        S.MeatCount(kind) = n;
        SaveAllMeat();
    }

    /// <summary>Which pay buttons of a row are shown, by index.</summary>
    public int[] Shown(Upgrade u) => S.PayButtons(u).Select((b, i) => (b, i)).Where(x => x.b.activeSelf).Select(x => x.i).ToArray();

    public MissionChain? Chain => Engine.FindObjectOfType<MissionChain>(includeInactive: true);

    public float Mission(int n) => Chain!.taskAmounts[n - 1];

    private void SaveAllMeat()
    {
        switch (S)
        {
            case ZebraKindSensor z: z.SaveMeatCountZebra(); z.SaveMeatCountOstrich(); z.SaveMeatCountBuffalo(); break;
            case PlayerSecondSensorBear b: b.SaveMeatType1Count(); b.SaveMeatCountType2(); b.SaveMeatCountType3(); break;
        }
    }

    /// <summary>The ad layer bound to this engine with a rewarded ad loaded; tests that use it run in the "Ads" collection.</summary>
    public MediationSdk EnableRewardedAds()
    {
        AdRuntime.Reset();
        AdRuntime.Bind(Engine);
        var settings = new QuorvaleSettings();
        settings.adSettings.AOS_RV_AdUnitID = "RV-upgrade";
        settings.adSettings.AOS_RV_Backup_AdUnitID = "RV-upgrade-backup";
        QuorvaleSettings.Use(settings);
        settings.adSettings.Initialize();
        Assert.True(AdsManager.CreateRewarded());
        Engine.RunFrames(3);
        Assert.True(AdsManager.IsRewardedReady());
        return AdRuntime.Sdk!;
    }

    public void EndAd(MediationSdk sdk, bool watched)
    {
        Assert.True(Engine.Suspended);
        if (watched) sdk.CompleteShow(); else sdk.CloseEarly();
        Engine.RunFrames(3);
    }

    public GameObject Obj(string name) => Engine.SceneManager.ActiveScene!.AllObjects().First(o => o.name == name);
}
