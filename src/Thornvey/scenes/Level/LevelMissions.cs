using Thornvey.Level;

namespace Thornvey.Scenes;

/// <summary>
/// The task bar of the lion and crocodile scenes: one panel per mission with its words, a progress label and a
/// fill line, a reward display per mission whose button shows the next one, and the place entries the missions
/// open. The bar is authored hidden; the shrine shows it when it ends the tutorial.
/// </summary>
public static class LevelMissions
{
    public const string ContainerName = "TaskbarContainer";

    // The words of each mission say what reports it (MissionReporters has the kills, places and zones that no code reports).
    private static readonly string[] LionWords =
    {
        "Bring 3 zebra meat to your den", "Upgrade your strength", "Defeat the predator", "Extend the map",
        "Defeat the giraffe", "Build the pond", "Upgrade your health", "Bring 2 ostrich meat to your den",
        "Build the tribe house", "Defeat the big predator", "Raise a cub", "Upgrade your strength again",
        "Extend the map again", "Bring 2 buffalo meat to your den", "Upgrade your health again", "Defeat the rhino",
        "Defeat 2 tribe warriors", "Extend the map once more", "Defeat the elephant", "Defeat 2 hunters",
        "Build the guardian post", "Visit the tribe house", "Drink from the big lake", "Drink from the pond",
        "Follow the new path", "Drink from the far lake", "Reach the lookout rock", "Return to your den", "Visit the shrine",
    };

    private static readonly string[] CrocWords =
    {
        "Bring 3 deer meat to your den", "Upgrade your strength", "Defeat the predator", "Extend the map",
        "Defeat the gorilla", "Defeat the hippo", "Upgrade your health", "Bring 2 ostrich meat to your den",
        "Build the tribe house", "Defeat the big predator", "Open the snake island", "Defeat 4 snakes on the island",
        "Hatch an egg", "Open the safari", "Upgrade your strength again", "Extend the map again",
        "Bring 2 buffalo meat to your den", "Upgrade your health again", "Defeat the snake king", "Defeat 2 tribe warriors",
        "Open the dungeon", "Go into the dungeon", "Extend the map once more", "Defeat a hunter",
        "Open the village", "Defeat the village boss", "Open the monkey land", "Defeat a monkey", "Buy the lion level",
    };

    public static TaskbarManagerLion Lion(SceneBuilder b, GameObject canvas)
        => TaskBar<TaskbarManagerLion>(b, canvas, "TaskbarManagerLion", LionWords);

    public static TaskbarManagerCroc Croc(SceneBuilder b, GameObject canvas)
    {
        var chain = TaskBar<TaskbarManagerCroc>(b, canvas, "TaskbarManagerCroc", CrocWords);
        var bar = Container(b);
        chain.handTut = LevelUi.Panel(b, bar, "HandTut", new Vector2(0.5f, 0f), new Vector2(0, -60), new Vector2(60, 60), Color.White, active: false).gameObject;
        // Beside the bar, not over its words ("Buy the lion level"), on either side of the window.
        var hand = LevelUi.Panel(b, canvas, "AnimalButtonHand", new Vector2(0.5f, 0f), new Vector2(-300, 320), new Vector2(60, 60), Color.White, active: false);
        hand.uprightPosition = new Vector2(-300, 470);
        chain.animalButtonHand = hand.gameObject;
        return chain;
    }

    /// <summary>Each mission's reward also sends a gem and, in the lion and crocodile scenes, XP icons to their counters.</summary>
    public static void BindRewards(MissionChain chain, LevelManagerBase m, int xpIcons)
    {
        foreach (var reward in chain.taskRewards)
            foreach (var button in reward.GetComponentsInChildren<Button>(includeInactive: true))
            {
                button.Bind(m, nameof(LevelManagerBase.CreateGem));
                if (m is ProfileLevelManager) button.Bind(m, nameof(ProfileLevelManager.EnableXPicons), xpIcons);
            }
    }

    private static GameObject Container(SceneBuilder b) => b.Scene.AllObjects().First(o => o.name == ContainerName);

    private static readonly Vector2 BarSize = new(520, 150);

    private static GameObject Box(SceneBuilder b, Image bar, string name)
        => LevelUi.Panel(b, bar.gameObject, name, new Vector2(0.5f, 0.5f), Vector2.Zero, BarSize, LevelUi.PanelColor, active: false).gameObject;

    private static T TaskBar<T>(SceneBuilder b, GameObject canvas, string name, string[] words) where T : MissionChain, new()
    {
        // The chain lives outside the hidden bar, so reporters read its level from the first frame on.
        var chain = b.Add<T>(b.Object(name));
        // Low in the middle, under the animal and over the bottom row: the corners' columns and the band over the
        // animal stay clear whichever way the window stands.
        // The bar itself is bare: each mission and reward carries its own box, so none is left once the chain is done.
        var bar = LevelUi.Panel(b, canvas, ContainerName, new Vector2(0.5f, 0f), new Vector2(0, 270), BarSize, new Color(0, 0, 0, 0), active: false);
        // Upright, the bottom corners' buttons reach under the middle: the bar rides above them.
        bar.uprightPosition = new Vector2(0, 420);
        chain.thisAnimator = b.Add<Animator>(bar.gameObject);

        for (int n = 1; n <= words.Length; n++)
        {
            string goal = chain.GoalOf(n).ToString(System.Globalization.CultureInfo.InvariantCulture);
            var task = Box(b, bar, "Task" + n);
            LevelUi.Label(b, task, "Task" + n + "Text", words[n - 1], 30f, new Vector2(0, 40), new Vector2(500, 40));
            chain.taskAmountTexts.Add(LevelUi.Label(b, task, "TaskAmountText" + n, "0 / " + goal, 28f, new Vector2(0, -5), new Vector2(300, 34)));
            var frame = LevelUi.Panel(b, task, "TaskLineFrame" + n, new Vector2(0.5f, 0.5f), new Vector2(0, -45), new Vector2(460, 24), new Color(0.25f, 0.25f, 0.28f, 1f));
            chain.taskLines.Add(b.Add<Image>(b.Object("TaskLine" + n, default, frame.transform), i =>
            {
                i.size = new Vector2(-4, -4); i.color = LevelUi.PlayColor; i.fillMethod = FillMethod.Horizontal; i.fillAmount = 0f;
            }));
            chain.tasks.Add(task);
            chain.taskAmounts.Add(0f);

            var reward = Box(b, bar, "TaskReward" + n);
            LevelUi.Label(b, reward, "TaskReward" + n + "Text", "Mission complete!", 34f, new Vector2(0, 35), new Vector2(500, 44));
            LevelUi.Button(b, reward, "TaskReward" + n + "Button", "Next", new Vector2(0, -35), new Vector2(200, 60), LevelUi.ButtonColor, chain, nameof(MissionChain.EnableTask));
            chain.taskRewards.Add(reward);
        }

        // What stands behind each place entry, and its lock, the scene adds once its places stand (MissionEntryContent).
        var entries = b.Object("MissionPlaceEntries");
        for (int k = 0; k < MissionChain.PlaceEntryCount; k++)
        {
            chain.unlockPlaces.Add(b.Object("MissionPlaceEntry" + k, default, entries.transform, active: false));
            chain.lockPanels.Add(b.Object("MissionLockPanel" + k, default, entries.transform));
        }
        return chain;
    }
}
