namespace Reefbite.Engine;

/// <summary>
/// A spatial hash of collider bounds in cubes of <see cref="CellSize"/>. A collider is filed under every cell
/// its bounds touch and moved only when that cell range changes; very large colliders (floors, water) are kept
/// in one list that every query checks. Queries return each collider once and allocate nothing. A ray walks the
/// cells it crosses in order, nearest first, and stops once the next cell lies beyond the best hit so far.
/// </summary>
internal sealed class BroadPhase
{
    public const float CellSize = 4f;
    private const int MaxCellsPerCollider = 64;
    private const int MaxCellsPerQuery = 512;
    private const int MaxCellsPerRay = 2048;

    /// <summary>What a ray walk reports each collider to, once; the walk stops beyond <see cref="Limit"/>.</summary>
    internal interface IRayVisitor
    {
        float Limit { get; }
        void Visit(Collider collider);
    }

    internal readonly record struct CellRange(int X0, int Y0, int Z0, int X1, int Y1, int Z1, bool Large, bool Filed)
    {
        public long Count => (long)(X1 - X0 + 1) * (Y1 - Y0 + 1) * (Z1 - Z0 + 1);
    }

    private readonly Dictionary<long, List<Collider>> _cells = new();
    private readonly List<Collider> _large = new();
    private readonly List<Collider> _all;
    private int _queryStamp;
    private Vector3 _filedMin = new(float.MaxValue), _filedMax = new(float.MinValue);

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
        // The box of every filed cell only grows; a ray needs no walk outside it.
        _filedMin = Vector3.Min(_filedMin, new Vector3(range.X0, range.Y0, range.Z0) * CellSize);
        _filedMax = Vector3.Max(_filedMax, new Vector3(range.X1 + 1, range.Y1 + 1, range.Z1 + 1) * CellSize);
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

    /// <summary>Reports every collider the ray may meet within <paramref name="maxDistance"/>, nearest cells first.</summary>
    public void WalkRay<T>(Vector3 origin, Vector3 direction, float maxDistance, ref T visitor) where T : struct, IRayVisitor
    {
        int stamp = ++_queryStamp;
        foreach (var c in _large) VisitIfNew(c, stamp, ref visitor);
        if (!Clip(origin, direction, MathF.Min(maxDistance, visitor.Limit), out float t, out float exit)) return;
        if ((exit - t) / CellSize * 3f > MaxCellsPerRay)
        {
            foreach (var c in _all) VisitIfNew(c, stamp, ref visitor);
            return;
        }
        Vector3 p = origin + direction * t;
        int x = Cell(p.X), y = Cell(p.Y), z = Cell(p.Z);
        int sx = Math.Sign(direction.X), sy = Math.Sign(direction.Y), sz = Math.Sign(direction.Z);
        float nextX = Boundary(t, p.X, x, sx, direction.X), nextY = Boundary(t, p.Y, y, sy, direction.Y),
            nextZ = Boundary(t, p.Z, z, sz, direction.Z);
        float stepX = Crossing(direction.X), stepY = Crossing(direction.Y), stepZ = Crossing(direction.Z);
        for (int n = 0; n < MaxCellsPerRay; n++)
        {
            if (_cells.TryGetValue(Key(x, y, z), out var list))
                foreach (var c in list) VisitIfNew(c, stamp, ref visitor);
            float next = MathF.Min(nextX, MathF.Min(nextY, nextZ));
            if (next > exit || next > visitor.Limit) return;
            if (next == nextX) { x += sx; nextX += stepX; }
            else if (next == nextY) { y += sy; nextY += stepY; }
            else { z += sz; nextZ += stepZ; }
        }
    }

    private static float Boundary(float t, float p, int cell, int sign, float d) =>
        sign == 0 ? float.PositiveInfinity : t + ((cell + (sign > 0 ? 1 : 0)) * CellSize - p) / d;

    private static float Crossing(float d) => d == 0f ? float.PositiveInfinity : CellSize / MathF.Abs(d);

    /// <summary>Where the ray is inside the box of filed cells, within its length.</summary>
    private bool Clip(Vector3 origin, Vector3 direction, float length, out float enter, out float exit)
    {
        if (_filedMin.X > _filedMax.X)
        {
            (enter, exit) = (0f, length);
            return false;
        }
        return PhysicsWorld.ClipToBounds(origin, direction, _filedMin, _filedMax, length, out enter, out exit);
    }

    private static void VisitIfNew<T>(Collider c, int stamp, ref T visitor) where T : struct, IRayVisitor
    {
        if (c.QueryStamp == stamp || c.Index < 0) return;
        c.QueryStamp = stamp;
        visitor.Visit(c);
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
