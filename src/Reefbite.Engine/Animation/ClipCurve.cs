namespace Reefbite.Engine;

public enum CurveInterpolation
{
    /// <summary>A cubic through the keys, each key's slope taken from its neighbours.</summary>
    Smooth,
    Linear,
}

/// <summary>
/// Keys of one local transform channel of a part: <see cref="path"/> is "" for the clip's own object, else a
/// child path below it ("Body/Jaw"); <see cref="property"/> is "position", "rotation" (Euler degrees),
/// "quaternion" (x, y, z, w) or "scale"; each key is [time, x, y, z] or, for a quaternion, [time, x, y, z, w].
/// Keys are read when the curve is first played.
/// </summary>
public sealed class ClipCurve : ISceneRecord
{
    public string path = "";
    public string property = "position";
    public CurveInterpolation interpolation = CurveInterpolation.Smooth;
    public List<float[]> keys = new();

    [NonSerialized] private CurveKeys? _compiled;

    internal CurveKeys Compiled => _compiled ??= CurveKeys.From(this);

    internal int ValuesPerKey => property == "quaternion" ? 4 : 3;

    internal CurveChannel Channel => property switch
    {
        "position" => CurveChannel.Position,
        "rotation" or "quaternion" => CurveChannel.Rotation,
        "scale" => CurveChannel.Scale,
        _ => throw new FormatException(
            $"the curve of '{path}' has property '{property}'; expected position, rotation, quaternion or scale"),
    };

    void ISceneRecord.Check()
    {
        _ = Channel;
        if (keys.Count == 0) throw new FormatException($"the {property} curve of '{path}' has no keys");
        float previous = float.NegativeInfinity;
        for (int i = 0; i < keys.Count; i++)
        {
            var key = keys[i];
            if (key == null || key.Length != 1 + ValuesPerKey)
                throw new FormatException($"key {i} of the {property} curve of '{path}' needs {1 + ValuesPerKey} numbers (time first)");
            foreach (float n in key)
                if (!float.IsFinite(n)) throw new FormatException($"key {i} of the {property} curve of '{path}' holds {n}");
            if (key[0] < previous)
                throw new FormatException($"key {i} of the {property} curve of '{path}' comes before the key ahead of it");
            previous = key[0];
        }
    }
}

internal enum CurveChannel { Position, Rotation, Scale }
