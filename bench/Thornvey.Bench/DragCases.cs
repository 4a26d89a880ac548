using System.Numerics;
using Thornvey.Platform;
using Thornvey.Scenes;

namespace Thornvey.Bench;

/// <summary>
/// Every level scene with the joystick held: the finger goes down low in the middle of the screen and circles
/// there, so the animal walks, turns and meets what lies around it, as it does under a player's hand.
/// </summary>
public sealed class DragCases : IBenchCaseSource
{
    public IEnumerable<IBenchCase> Cases()
    {
        foreach (var s in SceneCatalog.All())
            if (s.BuildIndex is not (SceneCatalog.Boot or SceneCatalog.Splash)) yield return new DragCase(s.BuildIndex, s.Name);
    }

    private sealed class DragCase(int buildIndex, string sceneName) : IBenchCase
    {
        public string Name => $"drag {buildIndex} {sceneName}";

        public Engine Setup()
        {
            // As the window plays: the publisher layer started, placeholder ads, a saved game on disk.
            Thornvey.Ads.Publisher.AdRuntime.Reset();
            Thornvey.Ads.Publisher.AdRuntime.Environment = name => name switch
            {
                "QUORVALE_AOS_IS_AdUnitID" => "bench-placeholder-interstitial",
                "QUORVALE_AOS_RV_AdUnitID" => "bench-placeholder-rewarded",
                "THORNVEY_SECOND_BANNER_AdUnitID" => "bench-placeholder-second-banner",
                _ => null,
            };
            var clock = new ManualClock();
            var profile = Directory.CreateTempSubdirectory("thornvey-bench-");
            var engine = new Engine(new EngineOptions { ProfileFolder = profile.FullName, Clock = clock });
            SceneCatalog.RegisterAll(engine);
            if (!engine.Start(buildIndex))
                throw new InvalidOperationException(string.Join("; ", engine.SceneManager.LastLoadProblems));
            var finger = new HeldDrag(engine.Input, clock);
            engine.AlwaysTick += finger.Move;
            return engine;
        }
    }

    /// <summary>
    /// The finger: pressed at the anchor on the first frame, then held at full deflection, turning once every
    /// eight seconds. It is set at the start of each frame, before the UI takes the pointer.
    /// </summary>
    public sealed class HeldDrag(GameInput input, ManualClock clock)
    {
        public static readonly Vector2 Anchor = new(640, 220);
        public const float Reach = 90f, TurnSeconds = 8f;
        private float t;

        public void Move(float dt)
        {
            clock.Advance(dt);
            t += dt;
            float a = MathF.Tau * t / TurnSeconds;
            var at = t <= dt ? Anchor : Anchor + Reach * new Vector2(MathF.Sin(a), MathF.Cos(a));
            input.SetPointer(true, at);
        }
    }
}
