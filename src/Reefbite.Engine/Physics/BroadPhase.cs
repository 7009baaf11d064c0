namespace Reefbite.Engine;

/// <summary>
/// A spatial hash of collider bounds in cubes of <see cref="CellSize"/>. A collider is filed under every cell
/// its bounds touch and moved only when that cell range changes; very large colliders (floors, water) are kept
/// in one list that every query checks. Queries return each collider once and allocate nothing.
/// </summary>
internal sealed class BroadPhase
{
    public const float CellSize = 4f;
    private const int MaxCellsPerCollider = 64;
    private const int MaxCellsPerQuery = 512;

    internal readonly record struct CellRange(int X0, int Y0, int Z0, int X1, int Y1, int Z1, bool Large, bool Filed)
    {
        public long Count => (long)(X1 - X0 + 1) * (Y1 - Y0 + 1) * (Z1 - Z0 + 1);
    }

    private readonly Dictionary<long, List<Collider>> _cells = new();
    private readonly List<Collider> _large = new();
    private readonly List<Collider> _all;
    private int _queryStamp;

    public BroadPhase(List<Collider> all) => _all = all;

    /// <summary>Files the collider's current shape; a shape filed already costs nothing.</summary>
    public void Update(Collider collider)
    {
        if (collider.FiledBuild == collider.ShapeBuild) return;
        var range = RangeOf(collider.Shape.Min, collider.Shape.Max);
        range = range with { Large = range.Count > MaxCellsPerCollider, Filed = true };
        if (collider.Cells != range) File(collider, range);
        collider.FiledBuild = collider.ShapeBuild;
    }

    private void File(Collider collider, CellRange range)
    {
        Remove(collider);
        collider.Cells = range;
        if (range.Large)
        {
            _large.Add(collider);
            return;
        }
        for (int x = range.X0; x <= range.X1; x++)
        for (int y = range.Y0; y <= range.Y1; y++)
        for (int z = range.Z0; z <= range.Z1; z++)
        {
            long key = Key(x, y, z);
            if (!_cells.TryGetValue(key, out var list)) _cells[key] = list = new List<Collider>(4);
            list.Add(collider);
        }
    }

    public void Remove(Collider collider)
    {
        var range = collider.Cells;
        if (!range.Filed) return;
        collider.Cells = default;
        collider.FiledBuild = -1;
        if (range.Large)
        {
            _large.Remove(collider);
            return;
        }
        for (int x = range.X0; x <= range.X1; x++)
        for (int y = range.Y0; y <= range.Y1; y++)
        for (int z = range.Z0; z <= range.Z1; z++)
            if (_cells.TryGetValue(Key(x, y, z), out var list)) list.Remove(collider);
    }

    /// <summary>Every collider whose bounds may touch the box, each once (their exact overlap is not tested).</summary>
    public void Query(Vector3 min, Vector3 max, List<Collider> results)
    {
        results.Clear();
        int stamp = ++_queryStamp;
        var range = RangeOf(min, max);
        if (range.Count > MaxCellsPerQuery)
        {
            foreach (var c in _all) AddIfNew(c, stamp, results);
            return;
        }
        foreach (var c in _large) AddIfNew(c, stamp, results);
        for (int x = range.X0; x <= range.X1; x++)
        for (int y = range.Y0; y <= range.Y1; y++)
        for (int z = range.Z0; z <= range.Z1; z++)
            if (_cells.TryGetValue(Key(x, y, z), out var list))
                foreach (var c in list) AddIfNew(c, stamp, results);
    }

    private static void AddIfNew(Collider c, int stamp, List<Collider> results)
    {
        if (c.QueryStamp == stamp) return;
        c.QueryStamp = stamp;
        results.Add(c);
    }

    private static CellRange RangeOf(Vector3 min, Vector3 max) => new(
        Cell(min.X), Cell(min.Y), Cell(min.Z), Cell(max.X), Cell(max.Y), Cell(max.Z), false, false);

    private static int Cell(float v) => (int)MathF.Floor(Maths.Clamp(v / CellSize, -1_000_000f, 1_000_000f));

    private static long Key(int x, int y, int z) =>
        ((long)(x & 0x1FFFFF) << 42) | ((long)(y & 0x1FFFFF) << 21) | (long)(z & 0x1FFFFF);
}
