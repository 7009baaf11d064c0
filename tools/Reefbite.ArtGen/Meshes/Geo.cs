namespace Reefbite.ArtGen;

/// <summary>
/// A mesh under construction in the generator: vertices with normals, texture coordinates and colours, and
/// triangles oriented so that the engine sees their fronts (clockwise seen from outside: the cross product of
/// the first two edges points out). Solids are placed through <see cref="Place"/>, a transform applied to each
/// vertex as it is added.
/// </summary>
public sealed class Geo
{
    private readonly List<Vector3> _p = new(), _n = new();
    private readonly List<Vector2> _uv = new();
    private readonly List<Color> _c = new();
    private readonly List<int> _t = new();

    public Matrix4x4 Place = Matrix4x4.Identity;
    public Color Tint = Color.White;

    public int Count => _p.Count;

    public int V(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _p.Add(Vector3.Transform(position, Place));
        _n.Add(Vector3.Normalize(Vector3.TransformNormal(normal, Place)));
        _uv.Add(uv);
        _c.Add(Tint);
        return _p.Count - 1;
    }

    /// <summary>A triangle, its order turned round when its front would face away from <paramref name="outward"/> (world space).</summary>
    public void Tri(int a, int b, int c, Vector3 outward)
    {
        var face = Vector3.Cross(_p[b] - _p[a], _p[c] - _p[a]);
        if (Vector3.Dot(face, outward) < 0) (b, c) = (c, b);
        _t.Add(a); _t.Add(b); _t.Add(c);
    }

    public void Tri(int a, int b, int c) { _t.Add(a); _t.Add(b); _t.Add(c); }

    /// <summary>A flat-shaded triangle facing <paramref name="outward"/> (given in local space), all corners at one texture point.</summary>
    public void Flat(Vector3 a, Vector3 b, Vector3 c, Vector2 uv, Vector3 outward, bool twoSided = false)
    {
        var n = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        if (Vector3.Dot(n, outward) < 0) { (b, c) = (c, b); n = -n; }
        int i = V(a, n, uv); V(b, n, uv); V(c, n, uv);
        Tri(i, i + 1, i + 2);
        if (twoSided)
        {
            int j = V(a, -n, uv); V(c, -n, uv); V(b, -n, uv);
            Tri(j, j + 1, j + 2);
        }
    }

    public void FlatQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector2 uv, Vector3 outward)
    {
        Flat(a, b, c, uv, outward);
        Flat(a, c, d, uv, outward);
    }

    /// <summary>
    /// A smooth tube through rings of points (each ring the same count, going round); ring i's centre is given so
    /// that faces turn outward from the axis. Ends are closed by fans when asked. uv(ring, side) in 0..1.
    /// </summary>
    public void Tube(IReadOnlyList<Vector3[]> rings, IReadOnlyList<Vector3> centres, Func<float, float, Vector2> uv,
        bool capStart = true, bool capEnd = true)
    {
        int sides = rings[0].Length;
        int start = Count;
        var normals = new Vector3[rings.Count, sides];
        for (int r = 0; r < rings.Count; r++)
        for (int s = 0; s < sides; s++)
        {
            // The normal of a smooth tube: across the ring's tangent and along the length.
            var around = rings[r][(s + 1) % sides] - rings[r][(s + sides - 1) % sides];
            var along = rings[Math.Min(r + 1, rings.Count - 1)][s] - rings[Math.Max(r - 1, 0)][s];
            var n = Vector3.Cross(around, along);
            var radial = rings[r][s] - centres[r];
            if (Vector3.Dot(n, radial) < 0) n = -n;
            normals[r, s] = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : (radial.LengthSquared() > 0 ? Vector3.Normalize(radial) : Vector3.UnitY);
        }
        for (int r = 0; r < rings.Count; r++)
        for (int s = 0; s <= sides; s++)
            V(rings[r][s % sides], normals[r, s % sides], uv((float)r / (rings.Count - 1), (float)s / sides));
        for (int r = 0; r < rings.Count - 1; r++)
        for (int s = 0; s < sides; s++)
        {
            int a = start + r * (sides + 1) + s, b = a + 1, c = a + sides + 1, d = c + 1;
            var centre = Vector3.Transform((centres[r] + centres[r + 1]) / 2, Place);
            var mid = (_p[a] + _p[d]) / 2;
            Tri(a, b, d, mid - centre);
            Tri(a, d, c, mid - centre);
        }
        if (capStart) Cap(rings[0], centres[0], centres[0] - centres[1], uv(0, 0));
        if (capEnd) Cap(rings[^1], centres[^1], centres[^1] - centres[^2], uv(1, 0));
    }

    private void Cap(Vector3[] ring, Vector3 centre, Vector3 outward, Vector2 uv)
    {
        if (outward.LengthSquared() < 1e-12f) return;
        var n = Vector3.Normalize(outward);
        int c = V(centre, n, uv);
        int first = Count;
        foreach (var p in ring) V(p, n, uv);
        var worldOut = Vector3.TransformNormal(n, Place);
        for (int s = 0; s < ring.Length; s++) Tri(c, first + s, first + (s + 1) % ring.Length, worldOut);
    }

    /// <summary>An ellipsoid about <paramref name="centre"/>, its poles along <paramref name="axis"/>.</summary>
    public void Ellipsoid(Vector3 centre, Vector3 radii, int sides, int rings, Func<float, float, Vector2> uv)
    {
        var ringList = new List<Vector3[]>();
        var centres = new List<Vector3>();
        for (int r = 0; r <= rings; r++)
        {
            float phi = MathF.PI * r / rings;
            float y = -MathF.Cos(phi), rad = MathF.Max(MathF.Sin(phi), 0.001f);
            var ring = new Vector3[sides];
            for (int s = 0; s < sides; s++)
            {
                float a = MathF.Tau * s / sides;
                ring[s] = centre + new Vector3(MathF.Cos(a) * rad * radii.X, y * radii.Y, MathF.Sin(a) * rad * radii.Z);
            }
            ringList.Add(ring);
            centres.Add(centre + new Vector3(0, y * radii.Y * 0.5f, 0));
        }
        // Normals of an ellipsoid point away from its centre.
        int start = Count;
        for (int r = 0; r <= rings; r++)
        for (int s = 0; s <= sides; s++)
        {
            var p = ringList[r][s % sides];
            var d = p - centre;
            var n = Vector3.Normalize(new Vector3(d.X / (radii.X * radii.X), d.Y / (radii.Y * radii.Y), d.Z / (radii.Z * radii.Z)));
            V(p, n, uv((float)r / rings, (float)s / sides));
        }
        var worldCentre = Vector3.Transform(centre, Place);
        for (int r = 0; r < rings; r++)
        for (int s = 0; s < sides; s++)
        {
            int a = start + r * (sides + 1) + s, b = a + 1, c = a + sides + 1, d = c + 1;
            Tri(a, b, d, (_p[a] + _p[d]) / 2 - worldCentre);
            Tri(a, d, c, (_p[a] + _p[d]) / 2 - worldCentre);
        }
    }

    public void Ellipsoid(Vector3 centre, Vector3 radii, int sides, int rings, Vector2 uv) =>
        Ellipsoid(centre, radii, sides, rings, (_, _) => uv);

    /// <summary>A flat-shaded box.</summary>
    public void Box(Vector3 centre, Vector3 size, Vector2 uv, Quaternion? rotation = null)
    {
        var q = rotation ?? Quaternion.Identity;
        var h = size / 2;
        Vector3 P(float x, float y, float z) => centre + Vector3.Transform(new Vector3(x * h.X, y * h.Y, z * h.Z), q);
        Vector3 D(Vector3 v) => Vector3.Transform(v, q);
        FlatQuad(P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), P(1, -1, 1), uv, D(Vector3.UnitX));
        FlatQuad(P(-1, -1, -1), P(-1, 1, -1), P(-1, 1, 1), P(-1, -1, 1), uv, D(-Vector3.UnitX));
        FlatQuad(P(-1, 1, -1), P(1, 1, -1), P(1, 1, 1), P(-1, 1, 1), uv, D(Vector3.UnitY));
        FlatQuad(P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1), uv, D(-Vector3.UnitY));
        FlatQuad(P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), uv, D(Vector3.UnitZ));
        FlatQuad(P(-1, -1, -1), P(1, -1, -1), P(1, 1, -1), P(-1, 1, -1), uv, D(-Vector3.UnitZ));
    }

    /// <summary>A cylinder or cone from <paramref name="a"/> (radius ra) to <paramref name="b"/> (radius rb).</summary>
    public void Cylinder(Vector3 a, Vector3 b, float ra, float rb, int sides, Func<float, float, Vector2> uv, bool caps = true)
    {
        var axis = Vector3.Normalize(b - a);
        var side = Vector3.Normalize(Vector3.Cross(axis, MathF.Abs(axis.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY));
        var up = Vector3.Cross(side, axis);
        Vector3[] Ring(Vector3 c, float r) => Enumerable.Range(0, sides)
            .Select(s => c + (side * MathF.Cos(MathF.Tau * s / sides) + up * MathF.Sin(MathF.Tau * s / sides)) * MathF.Max(r, 0.0005f)).ToArray();
        Tube([Ring(a, ra), Ring(b, rb)], [a, b], uv, caps, caps && rb > 0.001f);
    }

    public void Cylinder(Vector3 a, Vector3 b, float ra, float rb, int sides, Vector2 uv, bool caps = true) =>
        Cylinder(a, b, ra, rb, sides, (_, _) => uv, caps);

    /// <summary>
    /// A flat outline (points in order round its edge, in a plane) given a thickness along the plane's normal:
    /// two flat faces and an edge band, flat-shaded. uv maps each outline point to the texture.
    /// </summary>
    public void Slab(IReadOnlyList<Vector3> outline, Vector3 normal, float thickness, Func<Vector3, Vector2> uv)
    {
        var n = Vector3.Normalize(normal);
        var half = n * (thickness / 2);
        var ears = Triangulate(outline, n);
        foreach (var (sign, offset) in new[] { (1f, half), (-1f, -half) })
        {
            int start = Count;
            foreach (var p in outline) V(p + offset, n * sign, uv(p));
            foreach (var (a, b, c) in ears) Tri(start + a, start + b, start + c, Vector3.TransformNormal(n * sign, Place));
        }
        for (int i = 0; i < outline.Count; i++)
        {
            var p = outline[i];
            var q = outline[(i + 1) % outline.Count];
            var edgeOut = Vector3.Cross(q - p, n);
            var centroid = outline.Aggregate(Vector3.Zero, (s, v) => s + v) / outline.Count;
            if (Vector3.Dot(edgeOut, (p + q) / 2 - centroid) < 0) edgeOut = -edgeOut;
            if (edgeOut.LengthSquared() < 1e-12f) continue;
            FlatQuad(p + half, q + half, q - half, p - half, uv((p + q) / 2), edgeOut);
        }
    }

    private static List<(int, int, int)> Triangulate(IReadOnlyList<Vector3> outline, Vector3 normal)
    {
        // Ear clipping in the outline's plane.
        var u = Vector3.Normalize(Vector3.Cross(normal, MathF.Abs(normal.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY));
        var w = Vector3.Cross(normal, u);
        var pts = outline.Select(p => new Vector2(Vector3.Dot(p, u), Vector3.Dot(p, w))).ToList();
        var index = Enumerable.Range(0, pts.Count).ToList();
        float area = 0;
        for (int i = 0; i < pts.Count; i++) area += Cross2(pts[i], pts[(i + 1) % pts.Count]);
        if (area < 0) index.Reverse();
        var result = new List<(int, int, int)>();
        int guard = 0;
        while (index.Count > 3 && guard++ < 10000)
        {
            bool clipped = false;
            for (int i = 0; i < index.Count; i++)
            {
                int a = index[(i + index.Count - 1) % index.Count], b = index[i], c = index[(i + 1) % index.Count];
                if (Cross2(pts[b] - pts[a], pts[c] - pts[b]) <= 1e-9f) continue;
                bool inside = index.Any(k => k != a && k != b && k != c && InTriangle(pts[k], pts[a], pts[b], pts[c]));
                if (inside) continue;
                result.Add((a, b, c));
                index.RemoveAt(i);
                clipped = true;
                break;
            }
            if (!clipped) break;
        }
        for (int i = 1; i + 1 < index.Count; i++) result.Add((index[0], index[i], index[i + 1]));
        return result;
    }

    private static float Cross2(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross2(b - a, p - a) >= 0 && Cross2(c - b, p - b) >= 0 && Cross2(a - c, p - c) >= 0;

    /// <summary>Texture coordinates of the vertices from <paramref name="from"/> on, worked out from their positions.</summary>
    public void RemapUv(int from, Func<Vector3, Vector2> uv)
    {
        for (int i = from; i < _p.Count; i++) _uv[i] = uv(_p[i]);
    }

    /// <summary>Tints the vertices from <paramref name="from"/> on by a rule on their positions.</summary>
    public void Recolor(int from, Func<Vector3, Color> color)
    {
        for (int i = from; i < _p.Count; i++) _c[i] = color(_p[i]);
    }

    /// <summary>Colours each face by a rule on its centre and normal; use on a flattened mesh, whose faces own their corners.</summary>
    public void RecolorFaces(Func<Vector3, Vector3, Color> color)
    {
        for (int i = 0; i < _t.Count; i += 3)
        {
            var centre = (_p[_t[i]] + _p[_t[i + 1]] + _p[_t[i + 2]]) / 3;
            var c = color(centre, _n[_t[i]]);
            _c[_t[i]] = _c[_t[i + 1]] = _c[_t[i + 2]] = c;
        }
    }

    /// <summary>Moves the vertices from <paramref name="from"/> on (normals are left; flatten afterwards for faceted looks).</summary>
    public void Displace(int from, Func<Vector3, Vector3> move)
    {
        for (int i = from; i < _p.Count; i++) _p[i] = move(_p[i]);
    }

    /// <summary>The same triangles with their own corners and face normals: the low-poly faceted look.</summary>
    public Geo Flattened()
    {
        var flat = new Geo();
        for (int i = 0; i < _t.Count; i += 3)
        {
            int a = _t[i], b = _t[i + 1], c = _t[i + 2];
            var n = Vector3.Cross(_p[b] - _p[a], _p[c] - _p[a]);
            n = n.LengthSquared() > 1e-14f ? Vector3.Normalize(n) : Vector3.UnitY;
            foreach (int k in new[] { a, b, c })
            {
                flat.Tint = _c[k];
                flat.V(_p[k], n, _uv[k]);
            }
            flat.Tri(flat.Count - 3, flat.Count - 2, flat.Count - 1);
        }
        return flat;
    }

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh
        {
            name = name, vertices = _p.ToArray(), normals = _n.ToArray(), uv = _uv.ToArray(), colors = _c.ToArray(),
            triangles = _t.ToArray(),
        };
        mesh.MarkChanged();
        return mesh;
    }
}
