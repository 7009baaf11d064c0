namespace Reefbite.Benchmarks;

/// <summary>
/// A world shaped like a busy play level, 400 objects: a shark swimming in circles (a kinematic body); 20 schools of 10 fish, each
/// fish a trigger on a ping-pong tween that its school starts again every frame; 30 mines; 20 people whose
/// animators play clips on four parts each while they walk round on the spot; 4 gunmen finding the shark by name every frame, two of them
/// casting a ray at it; and 45 rocks. Fish and bullets can be made from prefabs for the churn runs.
/// </summary>
public sealed class BusyLevel
{
    public const string FishPrefab = """
        { "name": "Fish", "components": [ { "type": "SphereCollider", "isTrigger": true, "radius": 0.3 } ] }
        """;

    public const string BulletPrefab = """
        { "name": "Bullet", "scale": [0.1, 0.1, 0.1], "components": [
            { "type": "SphereCollider" }, { "type": "Rigidbody", "useGravity": false } ] }
        """;

    private readonly ManualClock _clock = new();

    public BusyLevel()
    {
        World = new World(new WorldOptions { Clock = _clock }).MakeCurrent();
        Fish = Prefab.FromJson(FishPrefab, "Fish");
        Bullet = Prefab.FromJson(BulletPrefab, "Bullet");
        var random = new Random(11);
        Shark();
        for (int s = 0; s < 20; s++) Schools.Add(School(s, random));
        for (int m = 0; m < 30; m++) Solid<SphereCollider>("Mine", random, 1f);
        for (int p = 0; p < 20; p++) Person(p, random);
        for (int g = 0; g < 4; g++)
            new GameObject("Gunman" + g).AddComponent<Gunman>().Casts = g < 2;
        for (int r = 0; r < 45; r++) Solid<BoxCollider>("Rock", random, 2f);
    }

    public World World { get; }
    public Prefab Fish { get; }
    public Prefab Bullet { get; }
    public List<SchoolLegs> Schools { get; } = new();

    public void Frame()
    {
        _clock.Advance(1 / 60.0);
        World.Frame();
    }

    private static void Shark()
    {
        var shark = new GameObject("Shark");
        shark.AddComponent<CapsuleCollider>().direction = 2;
        shark.AddComponent<Rigidbody>().isKinematic = true;
        shark.AddComponent<Circler>();
    }

    private SchoolLegs School(int index, Random random)
    {
        var school = new GameObject("School" + index);
        school.transform.position = Spot(random);
        var legs = school.AddComponent<SchoolLegs>();
        legs.Fish = Fish;
        legs.Fill();
        return legs;
    }

    private static void Solid<T>(string name, Random random, float size) where T : Collider, new()
    {
        var go = new GameObject(name) { tag = name };
        go.transform.position = Spot(random);
        go.transform.localScale = new Vector3(size);
        go.AddComponent<T>();
    }

    private static void Person(int index, Random random)
    {
        var person = new GameObject("Person" + index);
        person.transform.position = Spot(random);
        person.AddComponent<CapsuleCollider>();
        foreach (string part in new[] { "Head", "ArmL", "ArmR", "Legs" })
            new GameObject(part).transform.SetParent(person.transform, false);
        var animator = person.AddComponent<Animator>();
        animator.states.Add(new AnimatorStateData { name = "Walking", clip = PersonClip("Walking", 20f) });
        animator.states.Add(new AnimatorStateData { name = "Screaming", clip = PersonClip("Screaming", 60f) });
        animator.parameters.Add(new AnimatorParameter { name = "Scared" });
        animator.transitions.Add(new AnimatorTransition
        {
            from = "Walking", to = "Screaming", conditions = { new AnimatorCondition { parameter = "Scared" } },
        });
    }

    private static AnimationClip PersonClip(string name, float swing)
    {
        var clip = new AnimationClip { name = name, length = 1f, wrapMode = WrapMode.Loop, rootMotion = new Vector3(0, 0, 0.5f) };
        // Turning as they walk, so they stay on their spot however long the level runs.
        var turn = new ClipCurve { path = "", property = "rotation", interpolation = CurveInterpolation.Linear };
        turn.keys.AddRange([[0f, 0, 0, 0], [1f, 0, 360, 0]]);
        clip.curves.Add(turn);
        foreach (string part in new[] { "Head", "ArmL", "ArmR", "Legs" })
        {
            var curve = new ClipCurve { path = part, property = "rotation" };
            curve.keys.AddRange([[0f, -swing, 0, 0], [0.5f, swing, 0, 0], [1f, -swing, 0, 0]]);
            clip.curves.Add(curve);
        }
        return clip;
    }

    private static Vector3 Spot(Random random) => new(random.NextSingle() * 120f - 60f, 0f, random.NextSingle() * 120f - 60f);

    /// <summary>Swims a circle of 40 units round the middle, placed by code every step.</summary>
    private sealed class Circler : Behaviour
    {
        protected override void OnPhysicsStep()
        {
            float angle = Time.SinceStart * 0.3f;
            transform.position = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * 40f;
        }
    }

    private sealed class Gunman : Behaviour
    {
        public bool Casts;

        protected override void OnFrame()
        {
            var shark = GameObject.Find("Shark");
            if (!Casts || !shark.Exists()) return;
            var toShark = shark.transform.position - transform.position;
            Physics.Raycast(transform.position, toShark, out _, 200f);
        }
    }

    /// <summary>Ten fish swimming back and forth; each frame the school starts their legs again with the same table.</summary>
    public sealed class SchoolLegs : Behaviour
    {
        private readonly TweenArgs[] _legs = new TweenArgs[10];
        private readonly GameObject?[] _fish = new GameObject?[10];
        public Prefab Fish = null!;

        public void Fill()
        {
            for (int i = 0; i < _fish.Length; i++)
            {
                var fish = GameObject.Instantiate(Fish, transform.position + new Vector3(i * 1.5f, 0, 0), Quaternion.Identity, transform);
                _fish[i] = fish;
                _legs[i] ??= Tween.Args("position", new Vector3(i * 1.5f, 0, 4), "islocal", true, "time", 2f + i * 0.1f,
                    "looptype", LoopType.PingPong, "easetype", Ease.InOutSine);
            }
        }

        /// <summary>The shark ate them all.</summary>
        public void Eaten()
        {
            for (int i = 0; i < _fish.Length; i++) GameObject.Destroy(_fish[i]);
        }

        protected override void OnFrame()
        {
            for (int i = 0; i < _fish.Length; i++)
                if (_fish[i].Exists()) Tween.MoveTo(_fish[i], _legs[i]);
        }
    }
}
