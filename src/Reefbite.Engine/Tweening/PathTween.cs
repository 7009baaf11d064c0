/*
 * Follows a curve through points that are read once at setup, so transforms that move afterwards
 * do not bend it. The curve itself waits for Begin, when the delay ends and the object's position
 * becomes its first node. BeginRun asks for Distance only after Begin, so a "speed" tween divides
 * a known length.
 */
namespace Reefbite.Engine;

/// <summary>
/// A move along "path": a scene path's name, or the points themselves (vectors or transforms). The curve runs
/// from where the object is when the tween starts through every point; "speed" is along the curve.
/// </summary>
internal sealed class PathTween : TableTween
{
    private Vector3[] _points = [];
    private PathCurve? _curve;

    public PathTween Setup(GameObject target, TableValues table, string operation)
    {
        Setup(target, table, operation, TweenKind.Move);
        _points = ReadPoints(target, table);
        _curve = null;
        return this;
    }

    public override void Release()
    {
        base.Release();
        // Swaps the reference rather than clearing the array, which may be the one the scene path
        // handed out.
        _points = [];
        _curve = null;
    }

    protected override float Distance => _curve?.Length ?? 0f;

    protected override void Begin()
    {
        Vector3 here = Position;
        var nodes = new List<Vector3>(_points.Length + 1) { here };
        // Compares with the last node kept: standing at (0,0,0) with points (0,0,0) and (5,0,0)
        // gives two nodes, not three.
        foreach (var point in _points)
            if (!Vectors.Approximately(point, nodes[^1])) nodes.Add(point);
        _curve = new PathCurve(nodes);
    }

    protected override void Apply(float eased, float progress)
    {
        if (_curve != null) Position = _curve.At(eased);
    }

    private static Vector3[] ReadPoints(GameObject target, TableValues table)
    {
        switch (table.Raw("path"))
        {
            case string name:
                if (TweenPath.Find(target.World, name) is { } path) return path.Points;
                target.World.Log.Error($"Tween path '{name}' is not in the scene; '{target.name}' stays put.");
                return [];
            case IEnumerable<Vector3> points:
                return points.ToArray();
            case IEnumerable<Transform> transforms:
                return transforms.Where(t => t.Exists()).Select(t => t.position).ToArray();
            case IEnumerable<GameObject> objects:
                return objects.Where(o => o.Exists()).Select(o => o.transform.position).ToArray();
            // Also catches null, which the type patterns above never match.
            case var other:
                target.World.Log.Error($"Tween key 'path' wants a path name or points, not {other}; ignored.");
                return [];
        }
    }
}
