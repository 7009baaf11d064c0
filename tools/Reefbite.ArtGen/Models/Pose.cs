namespace Reefbite.ArtGen;

/// <summary>
/// Clips made from a pose function sampled over time: every clip of a model writes every channel (a part's
/// position or rotation), parts at rest where the motion leaves them, so a cross-fade never leaves a jaw open.
/// </summary>
public sealed class Rig
{
    private readonly List<(string Path, string Property, Vector3 Base)> _channels = new();

    public Rig Channel(string path, string property, Vector3 rest)
    {
        _channels.Add((path, property, rest));
        return this;
    }

    /// <summary>
    /// A clip of <paramref name="steps"/> + 1 keys; the motion gives, for a moment p (0..1 of the length), each
    /// channel's offset from its rest value (channels it does not name stay at rest).
    /// </summary>
    public Clip Clip(string name, float length, string wrap, int steps, Func<float, Motion> motion)
    {
        var clip = new Clip(name, length, wrap);
        var samples = Enumerable.Range(0, steps + 1).Select(i => motion((float)i / steps)).ToArray();
        foreach (var (path, property, rest) in _channels)
        {
            var keys = new (float, Vector3)[steps + 1];
            for (int i = 0; i <= steps; i++)
                keys[i] = (length * i / steps, rest + samples[i].Get(path, property));
            // A channel the motion leaves still needs only its two ends.
            bool still = keys.All(k => Vector3.DistanceSquared(k.Item2, keys[0].Item2) < 1e-8f);
            clip.Curve(path, property, still ? [keys[0], keys[^1]] : keys);
        }
        return clip;
    }
}

/// <summary>Offsets of channels at one moment of a clip.</summary>
public sealed class Motion
{
    private readonly Dictionary<(string, string), Vector3> _offsets = new();

    public Motion Rot(string path, float x, float y, float z) => Set(path, "rotation", new Vector3(x, y, z));
    public Motion Pos(string path, float x, float y, float z) => Set(path, "position", new Vector3(x, y, z));

    public Motion Set(string path, string property, Vector3 value)
    {
        _offsets[(path, property)] = _offsets.GetValueOrDefault((path, property)) + value;
        return this;
    }

    public Vector3 Get(string path, string property) => _offsets.GetValueOrDefault((path, property));

    public static float Wave(float p, float cycles = 1, float phase = 0) => MathF.Sin(MathF.Tau * (p * cycles) + phase);

    /// <summary>A smooth bump from 0 up to 1 between a and b, down again between c and d.</summary>
    public static float Bump(float p, float a, float b, float c, float d) =>
        p < a ? 0 : p < b ? Smooth((p - a) / (b - a)) : p < c ? 1 : p < d ? 1 - Smooth((p - c) / (d - c)) : 0;

    public static float Smooth(float t) => t * t * (3 - 2 * t);
}
