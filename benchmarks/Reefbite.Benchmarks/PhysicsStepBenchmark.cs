using BenchmarkDotNet.Attributes;

namespace Reefbite.Benchmarks;

/// <summary>
/// One frame holding exactly one physics step of a scene like a busy play level: 500 trigger boxes (people,
/// fish, zones) spread over 120 x 120 units and 50 moving bodies that wander among them, with contact calls.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    private sealed class Counter : Behaviour
    {
        public static int Calls;
        protected override void OnTriggerEnter(Collider other) => Calls++;
        protected override void OnTriggerStay(Collider other) => Calls++;
        protected override void OnTriggerExit(Collider other) => Calls++;
    }

    /// <summary>Turns its body back when it leaves the field, so the scene stays the same however long it runs.</summary>
    private sealed class Wanderer : Behaviour
    {
        private Rigidbody _body = null!;
        protected override void OnStart() => _body = GetComponent<Rigidbody>()!;

        protected override void OnPhysicsStep()
        {
            Vector3 p = transform.position, v = _body.velocity;
            if (MathF.Abs(p.X) > 60f && p.X * v.X > 0f) v.X = -v.X;
            if (MathF.Abs(p.Z) > 60f && p.Z * v.Z > 0f) v.Z = -v.Z;
            _body.velocity = v;
        }
    }

    private readonly ManualClock _clock = new();
    private World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(new WorldOptions { Clock = _clock }).MakeCurrent();
        var random = new Random(7);
        for (int i = 0; i < 500; i++)
        {
            var trigger = new GameObject("Trigger" + i);
            trigger.transform.position = new Vector3(random.NextSingle() * 120f - 60f, 0f, random.NextSingle() * 120f - 60f);
            trigger.transform.localScale = new Vector3(1f, 2f, 1f);
            trigger.AddComponent<BoxCollider>().isTrigger = true;
            trigger.AddComponent<Counter>();
        }
        for (int i = 0; i < 50; i++)
        {
            var mover = new GameObject("Mover" + i);
            mover.transform.position = new Vector3(random.NextSingle() * 120f - 60f, 0f, random.NextSingle() * 120f - 60f);
            mover.AddComponent<SphereCollider>().radius = 0.6f;
            var body = mover.AddComponent<Rigidbody>();
            body.useGravity = false;
            body.velocity = new Vector3(random.NextSingle() * 10f - 5f, 0f, random.NextSingle() * 10f - 5f);
            mover.AddComponent<Wanderer>();
        }
        for (int i = 0; i < 50; i++) Frame();
    }

    [Benchmark]
    public void Frame()
    {
        _clock.Advance(GameTime.PhysicsStep);
        _world.Frame();
    }
}
