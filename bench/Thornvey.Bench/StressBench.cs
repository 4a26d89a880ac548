using System.Numerics;
using Thornvey.Platform;

namespace Thornvey.Bench;

/// <summary>
/// 300 agents wandering over hilly ground between rocks, each with a kinematic body, a solid capsule, a trigger
/// sensor and a ground ray of its own every frame. The table gives the cost per frame; the physics step (bodies,
/// simulation, trigger bookkeeping and calls) is timed on its own and printed after the table.
/// </summary>
public sealed class StressBench : IBenchCase
{
    public const int Agents = 300;
    public string Name => $"stress {Agents} agents";

    private sealed class StressScene : SceneDefinition
    {
        public override string Name => "Stress";
        public override int BuildIndex => 90;

        public override void Build(SceneBuilder b)
        {
            var ground = b.Object("Ground", new Vector3(-100, 0, -100));
            var t = b.Add<Terrain>(ground, x => { x.resolution = 65; x.sizeX = x.sizeZ = 200; });
            t.Fill((x, z) => 2f * MathF.Sin(x * 0.05f) * MathF.Cos(z * 0.04f));
            b.Add<TerrainCollider>(ground);
            var rng = new Random(3);
            for (int i = 0; i < 40; i++)
            {
                var rock = b.Object("Rock " + i, new Vector3(rng.Next(-80, 80), 1, rng.Next(-80, 80)));
                b.Add<BoxCollider>(rock, c => c.size = new Vector3(3, 4, 3));
            }
            for (int i = 0; i < Agents; i++)
            {
                var a = b.Object("Agent " + i, new Vector3(rng.Next(-90, 90), 5, rng.Next(-90, 90)));
                a.layer = Layers.Creature;
                b.Add<Rigidbody>(a, r => r.isKinematic = true);
                b.Add<CapsuleCollider>(a, c => { c.radius = 0.4f; c.height = 1.6f; c.center = new Vector3(0, 0.8f, 0); });
                b.Add<NavAgent>(a, n => n.speed = 2f + (i % 5) * 0.5f);
                b.Add<Wanderer>(a);
                var sensor = b.Object("Sensor", new Vector3(0, 0.8f, 1f), a.transform);
                sensor.layer = Layers.Trigger;
                b.Add<SphereCollider>(sensor, c => { c.isTrigger = true; c.radius = 1.5f; });
                b.Add<SensorCounter>(sensor);
            }
        }
    }

    /// <summary>Picks a new spot when near the old one and fits itself to the ground by a ray, as the prey do.</summary>
    private sealed class Wanderer : Component
    {
        private NavAgent agent = null!;
        private Vector3 goal;
        public RaycastHit lastGround;

        protected override void Awake() => agent = GetComponent<NavAgent>()!;

        protected override void Update()
        {
            var p = transform.position;
            if (!agent.hasPath || (goal - p).Flat().Length() < 1.5f)
            {
                goal = new Vector3(Random.Range(-90f, 90f), 0, Random.Range(-90f, 90f));
                agent.SetDestination(goal);
            }
            var ray = new Ray(p + Vector3.UnitY * 0.5f, -Vector3.UnitY);
            Physics.Raycast(ray, out lastGround, 5.5f, 1 << Layers.Default, QueryTriggerInteraction.Ignore);
        }
    }

    private sealed class SensorCounter : Component
    {
        public int enters, stays, exits;
        protected override void OnTriggerEnter(Collider other) => enters++;
        protected override void OnTriggerStay(Collider other) => stays++;
        protected override void OnTriggerExit(Collider other) => exits++;
    }

    public Engine Setup()
    {
        var engine = BenchEngine.Create();
        engine.SceneManager.Register(new StressScene());
        if (!engine.Start(90)) throw new InvalidOperationException(string.Join("; ", engine.SceneManager.LastLoadProblems));
        var stats = new StepStats(engine);
        engine.AlwaysTick += _ => stats.Sample();
        AppDomain.CurrentDomain.ProcessExit += (_, _) => stats.Print(Name);
        return engine;
    }

    /// <summary>Physics step times, sampled once per frame; the steps of the warm-up frames are left out.</summary>
    private sealed class StepStats(Engine engine)
    {
        private int seen, lastStep, steps;
        private double total, worst;
        private const int Warmup = 100; // the steps of 120 frames at 60 per second

        public void Sample()
        {
            var p = engine.Physics;
            if (p.StepCount == lastStep) return;
            lastStep = p.StepCount;
            if (++seen <= Warmup) return;
            steps++;
            total += p.LastStepMilliseconds;
            worst = Math.Max(worst, p.LastStepMilliseconds);
        }

        public void Print(string name)
        {
            if (steps == 0) return;
            var p = engine.Physics;
            Console.WriteLine($"{name}: fixed step mean {total / steps * 1000:F1} us, worst {worst * 1000:F1} us over {steps} steps " +
                              $"({p.ColliderCount} colliders, {p.BodyCount} bodies, {p.TriggerPairCount} trigger pairs)");
        }
    }
}
