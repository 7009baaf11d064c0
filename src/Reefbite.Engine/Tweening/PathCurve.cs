namespace Reefbite.Engine;

/// <summary>
/// A Catmull-Rom curve through a list of points, walked by distance along it (not by segment), so an object
/// on it moves at an even pace between points that are unevenly spaced.
/// </summary>
internal sealed class PathCurve
{
    private const int SamplesPerSegment = 16;

    private readonly Vector3[] _points;
    private readonly float[] _lengths;

    public PathCurve(IReadOnlyList<Vector3> points)
    {
        if (points.Count == 0) throw new ArgumentException("A path needs a point.", nameof(points));
        _points = new Vector3[points.Count + 2];
        for (int i = 0; i < points.Count; i++) _points[i + 1] = points[i];
        // Mirrored end points give the curve a natural start and end direction.
        int last = points.Count;
        _points[0] = points.Count > 1 ? 2 * points[0] - points[1] : points[0];
        _points[last + 1] = points.Count > 1 ? 2 * points[^1] - points[^2] : points[^1];
        _lengths = MeasureLengths();
    }

    public int SegmentCount => _points.Length - 3;
    public float Length => _lengths[^1];

    /// <summary>The point at a fraction 0..1 of the curve's length (clamped).</summary>
    public Vector3 At(float fraction)
    {
        if (SegmentCount <= 0) return _points[1];
        float wanted = Maths.Clamp01(fraction) * Length;
        int index = Array.BinarySearch(_lengths, wanted);
        if (index < 0) index = ~index;
        if (index == 0) return OnCurve(0f);
        float before = _lengths[index - 1], after = _lengths[index];
        float within = after > before ? (wanted - before) / (after - before) : 0f;
        return OnCurve((index - 1 + within) / SamplesPerSegment);
    }

    private float[] MeasureLengths()
    {
        int samples = Math.Max(1, SegmentCount * SamplesPerSegment);
        var lengths = new float[samples + 1];
        Vector3 previous = OnCurve(0f);
        for (int i = 1; i <= samples; i++)
        {
            Vector3 point = OnCurve((float)i / SamplesPerSegment);
            lengths[i] = lengths[i - 1] + Vector3.Distance(previous, point);
            previous = point;
        }
        return lengths;
    }

    /// <summary>The curve at a parameter counted in segments (0 is the first point, SegmentCount the last).</summary>
    private Vector3 OnCurve(float u)
    {
        if (SegmentCount <= 0) return _points[1];
        int segment = Math.Min((int)MathF.Floor(u), SegmentCount - 1);
        float t = u - segment;
        Vector3 p0 = _points[segment], p1 = _points[segment + 1], p2 = _points[segment + 2], p3 = _points[segment + 3];
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 +
                       (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
