namespace Reefbite.Engine;

/// <summary>
/// How particles meet what is behind them: Alpha lays them over it by their alpha (smoke, bubbles, blood);
/// Additive adds their light to it (sparks, glows, fire).
/// </summary>
public enum ParticleBlendMode { Alpha, Additive }

/// <summary>
/// Particles simulated in the engine and drawn by the backend from <see cref="particles"/>: while playing it
/// emits <see cref="emissionRate"/> a second (and <see cref="burstCount"/> at each start) from its object, into
/// a cone around the object's forward, each particle living <see cref="startLifetime"/> seconds. Stop ends the
/// emission and lets live particles finish; Clear removes them. Runs on scaled time after the frame's updates.
/// Its random draws are its own, so effects never change the game's random sequence. Each particle is drawn
/// as a square of its size facing the camera, showing <see cref="texture"/> tinted by its colour, blended
/// over what is behind it or added to it as <see cref="blendMode"/> says.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    public bool playOnAwake = true;
    public bool loop = true;

    /// <summary>Seconds of emission per cycle; a system that does not loop stops emitting after one cycle.</summary>
    public float duration = 5f;

    public float emissionRate = 10f;
    public int burstCount;
    public int maxParticles = 1000;
    public float startLifetime = 5f;
    public float startSpeed = 5f;
    public float startSize = 1f;
    public Color startColor = Color.White;

    /// <summary>Colour at the end of life; particles fade from the start colour toward it.</summary>
    public Color endColor = Color.White;
    public bool fadeColor;

    /// <summary>Half-angle of the emission cone in degrees (0: straight along forward; 90: a hemisphere).</summary>
    public float coneAngle = 25f;

    /// <summary>Radius of the disc particles start from.</summary>
    public float shapeRadius;

    /// <summary>Scales world gravity on the particles.</summary>
    public float gravityModifier;

    /// <summary>The picture each particle shows; unset, a soft round dot.</summary>
    public Texture? texture;

    public ParticleBlendMode blendMode = ParticleBlendMode.Alpha;

    [NonSerialized] private readonly List<Particle> _particles = new();
    [NonSerialized] private Random? _random;
    [NonSerialized] private float _emitDebt;
    [NonSerialized] private float _elapsed;
    private static int _seed = 12345;

    public bool isPlaying { get; private set; }
    public bool isEmitting => isPlaying && (loop || _elapsed < duration);
    public int particleCount => _particles.Count;
    public float time => _elapsed;

    /// <summary>The live particles, for drawing.</summary>
    public IReadOnlyList<Particle> particles => _particles;

    public void Play()
    {
        if (!isPlaying)
        {
            _elapsed = 0f;
            _emitDebt = 0f;
        }
        isPlaying = true;
        gameObject.World.GetSystem<ParticleSystems>()?.Add(this);
        if (burstCount > 0) Emit(burstCount);
    }

    public void Stop() => isPlaying = false;

    public void Clear() => _particles.Clear();

    public void Emit(int count)
    {
        _random ??= new Random(Interlocked.Increment(ref _seed));
        Vector3 origin = transform.position;
        Quaternion rotation = transform.rotation;
        for (int i = 0; i < count && _particles.Count < maxParticles; i++)
        {
            Vector3 direction = Vector3.Transform(ConeDirection(), rotation);
            Vector3 offset = Vector3.Transform(DiscPoint() * shapeRadius, rotation);
            _particles.Add(new Particle
            {
                position = origin + offset, velocity = direction * startSpeed, size = startSize, color = startColor,
                startLifetime = startLifetime, remainingLifetime = startLifetime,
            });
        }
        gameObject.World.GetSystem<ParticleSystems>()?.Add(this);
    }

    protected internal override void OnEnable()
    {
        if (playOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        isPlaying = false;
        _particles.Clear();
    }

    /// <summary>One step of the simulation; false once nothing is left to do.</summary>
    internal bool Simulate(float dt, Vector3 gravity)
    {
        Age(dt, gravity);
        if (isEmitting)
        {
            _elapsed += dt;
            _emitDebt += emissionRate * dt;
            int due = (int)_emitDebt;
            _emitDebt -= due;
            if (due > 0) Emit(due);
        }
        else if (isPlaying && !loop && _particles.Count == 0) isPlaying = false;
        return isPlaying || _particles.Count > 0;
    }

    private void Age(float dt, Vector3 gravity)
    {
        Vector3 pull = gravity * gravityModifier * dt;
        for (int i = _particles.Count - 1; i >= 0; i--)
        {
            var p = _particles[i];
            p.remainingLifetime -= dt;
            if (p.remainingLifetime <= 0f)
            {
                // Order does not matter for drawing: the last takes the hole.
                _particles[i] = _particles[^1];
                _particles.RemoveAt(_particles.Count - 1);
                continue;
            }
            p.velocity += pull;
            p.position += p.velocity * dt;
            if (fadeColor) p.color = Color.Lerp(startColor, endColor, p.Age01);
            _particles[i] = p;
        }
    }

    private Vector3 ConeDirection()
    {
        float angle = Maths.Clamp(coneAngle, 0f, 180f) * Maths.Deg2Rad;
        float cosTheta = 1f - (float)_random!.NextDouble() * (1f - MathF.Cos(angle));
        float sinTheta = MathF.Sqrt(MathF.Max(0f, 1f - cosTheta * cosTheta));
        float phi = (float)_random.NextDouble() * MathF.Tau;
        return new Vector3(sinTheta * MathF.Cos(phi), sinTheta * MathF.Sin(phi), cosTheta);
    }

    private Vector3 DiscPoint()
    {
        float r = MathF.Sqrt((float)_random!.NextDouble());
        float phi = (float)_random.NextDouble() * MathF.Tau;
        return new Vector3(r * MathF.Cos(phi), r * MathF.Sin(phi), 0f);
    }
}
