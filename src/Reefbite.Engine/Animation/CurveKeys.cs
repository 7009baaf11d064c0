namespace Reefbite.Engine;

/// <summary>
/// A curve's keys in sampling form: times, values and slopes in flat arrays, so sampling allocates nothing.
/// Quaternion keys are turned to the same hemisphere as the key before, so blending between them takes the
/// short way round.
/// </summary>
internal sealed class CurveKeys
{
    private readonly float[] _times;
    private readonly Vector4[] _values;
    private readonly Vector4[] _slopes;
    private readonly bool _smooth;

    private CurveKeys(CurveChannel channel, bool euler, float[] times, Vector4[] values, bool smooth)
    {
        Channel = channel;
        IsEuler = euler;
        _times = times;
        _values = values;
        _smooth = smooth;
        _slopes = smooth ? Slopes(times, values) : Array.Empty<Vector4>();
    }

    public CurveChannel Channel { get; }

    /// <summary>True for rotation keys in Euler degrees (interpolated as angles, so a key may pass 180).</summary>
    public bool IsEuler { get; }

    public static CurveKeys From(ClipCurve curve)
    {
        ((ISceneRecord)curve).Check();
        int count = curve.keys.Count;
        var times = new float[count];
        var values = new Vector4[count];
        bool quaternion = curve.ValuesPerKey == 4;
        for (int i = 0; i < count; i++)
        {
            var k = curve.keys[i];
            times[i] = k[0];
            values[i] = new Vector4(k[1], k[2], k[3], quaternion ? k[4] : 0f);
            if (!quaternion) continue;
            values[i] = Vector4.Normalize(values[i]);
            if (i > 0 && Vector4.Dot(values[i], values[i - 1]) < 0f) values[i] = -values[i];
        }
        return new CurveKeys(curve.Channel, curve.property == "rotation", times, values,
            curve.interpolation == CurveInterpolation.Smooth);
    }

    public Vector4 Sample(float time)
    {
        int last = _times.Length - 1;
        if (time <= _times[0]) return _values[0];
        if (time >= _times[last]) return _values[last];
        int i = Segment(time);
        float span = _times[i + 1] - _times[i];
        if (span <= 0f) return _values[i + 1];
        float u = (time - _times[i]) / span;
        if (!_smooth) return Vector4.Lerp(_values[i], _values[i + 1], u);
        return Hermite(_values[i], _slopes[i] * span, _values[i + 1], _slopes[i + 1] * span, u);
    }

    public Quaternion SampleRotation(float time)
    {
        var v = Sample(time);
        return IsEuler
            ? Rotations.Euler(v.X, v.Y, v.Z)
            : Quaternion.Normalize(new Quaternion(v.X, v.Y, v.Z, v.W));
    }

    /// <summary>The last key index at or before <paramref name="time"/>, inside the keys' span.</summary>
    private int Segment(float time)
    {
        int low = 0, high = _times.Length - 2;
        while (low < high)
        {
            int mid = (low + high + 1) >> 1;
            if (_times[mid] <= time) low = mid;
            else high = mid - 1;
        }
        return low;
    }

    private static Vector4 Hermite(Vector4 p0, Vector4 m0, Vector4 p1, Vector4 m1, float u)
    {
        float u2 = u * u, u3 = u2 * u;
        return (2f * u3 - 3f * u2 + 1f) * p0 + (u3 - 2f * u2 + u) * m0 + (-2f * u3 + 3f * u2) * p1 + (u3 - u2) * m1;
    }

    /// <summary>Catmull-Rom slopes: from the neighbours inside, from the one neighbour at either end.</summary>
    private static Vector4[] Slopes(float[] times, Vector4[] values)
    {
        int n = times.Length;
        var slopes = new Vector4[n];
        for (int i = 0; i < n; i++)
        {
            int before = Math.Max(i - 1, 0), after = Math.Min(i + 1, n - 1);
            float span = times[after] - times[before];
            slopes[i] = span > 0f ? (values[after] - values[before]) / span : Vector4.Zero;
        }
        return slopes;
    }
}
