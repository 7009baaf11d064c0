/*
 * Gathers solids into shared vertex and index lists, which Build copies into a Mesh. Quad and
 * Lathe do the actual appending: Box places six quads, while Ellipsoid and Frustum only prepare a
 * profile for Lathe. Each shape method returns the builder, so calls chain and several solids end
 * up in one mesh. Build does not empty the lists, so a later Build includes the earlier solids
 * too.
 */
namespace Reefbite.Engine;

/// <summary>
/// Builds meshes from simple solids placed in object space. Triangles come out clockwise seen from outside,
/// the engine's front-face order.
/// </summary>
internal sealed class MeshBuilder
{
    /// <summary>
    /// Positions, normals and texture coordinates share one index, so the three lists must stay
    /// equally long; Add appends to them together.
    /// </summary>
    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uv = new();
    private readonly List<int> _triangles = new();

    public Mesh Build(string name)
    {
        var mesh = new Mesh
        {
            name = name, vertices = _vertices.ToArray(), normals = _normals.ToArray(), uv = _uv.ToArray(),
            triangles = _triangles.ToArray(),
        };
        // Must follow the array assignments, because it computes the bounds from the vertices.
        mesh.MarkChanged();
        return mesh;
    }

    /// <summary>A flat rectangle facing along <paramref name="normal"/>, <paramref name="up"/> its upward edge direction.</summary>
    public MeshBuilder Quad(Vector3 center, Vector3 normal, Vector3 up, float width, float height)
    {
        // Both inputs must be perpendicular unit vectors, or the width comes out wrong. Normal (0,
        // 0, -1) with up (0, 1, 0) gives right (1, 0, 0).
        Vector3 right = Vector3.Cross(normal, up);
        Vector3 r = right * (width / 2f), u = up * (height / 2f);
        int start = _vertices.Count;
        Add(center - r - u, normal, new Vector2(0, 0));
        Add(center - r + u, normal, new Vector2(0, 1));
        Add(center + r + u, normal, new Vector2(1, 1));
        Add(center + r - u, normal, new Vector2(1, 0));
        _triangles.AddRange([start, start + 1, start + 2, start, start + 2, start + 3]);
        return this;
    }

    public MeshBuilder Box(Vector3 center, Vector3 size, Quaternion rotation = default)
    {
        // An omitted argument is the all-zero quaternion, which is not a rotation, so it is read
        // as none.
        if (rotation == default) rotation = Quaternion.Identity;
        // Each row's width is the extent along the cross product of its normal and up. For size
        // (2, 4, 6) the right face is 6 wide, 4 high and 1 out from the centre.
        Vector3 h = size / 2f;
        (Vector3 Normal, Vector3 Up, float W, float H, float D)[] faces =
        [
            (Vectors.Right, Vectors.Up, size.Z, size.Y, h.X), (Vectors.Left, Vectors.Up, size.Z, size.Y, h.X),
            (Vectors.Up, Vectors.Forward, size.X, size.Z, h.Y), (Vectors.Down, Vectors.Back, size.X, size.Z, h.Y),
            (Vectors.Forward, Vectors.Up, size.X, size.Y, h.Z), (Vectors.Back, Vectors.Up, size.X, size.Y, h.Z),
        ];
        foreach (var f in faces)
        {
            Vector3 n = Vector3.Transform(f.Normal, rotation), up = Vector3.Transform(f.Up, rotation);
            Quad(center + n * f.D, n, up, f.W, f.H);
        }
        return this;
    }

    /// <summary>
    /// A surface of revolution about an axis: <paramref name="profile"/> gives (position along the axis from -1 to 1,
    /// radius) pairs from one end to the other; the radius scales per axis by <paramref name="radii"/>.
    /// </summary>
    public MeshBuilder Lathe(Vector3 center, Quaternion rotation, Vector3 radii, IReadOnlyList<Vector2> profile, int sides)
    {
        int start = _vertices.Count;
        int rings = profile.Count;
        for (int ring = 0; ring < rings; ring++)
        {
            Vector2 p = profile[ring];
            // The profile's direction here, taken between both neighbours, or from the one
            // neighbour at either end.
            Vector2 slope = profile[Math.Min(ring + 1, rings - 1)] - profile[Math.Max(ring - 1, 0)];
            // The extra vertex at side == sides repeats the first position with u = 1, so the
            // texture closes without running backwards.
            for (int side = 0; side <= sides; side++)
            {
                float a = side * MathF.Tau / sides;
                var around = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
                var local = new Vector3(around.X * p.Y * radii.X, around.Y * p.Y * radii.Y, p.X * radii.Z);
                // Perpendicular to the slope, and divided by the radii because normals scale
                // inversely to positions. Positions must rise along the profile, or normals and
                // triangles turn inward.
                var normal = Vectors.Normalized(new Vector3(around.X / MathF.Max(radii.X, 1e-4f) * slope.X,
                    around.Y / MathF.Max(radii.Y, 1e-4f) * slope.X, -slope.Y / MathF.Max(radii.Z, 1e-4f)));
                // A zero slope, as at the tip of a cone, gives no direction, so the normal points
                // out along the axis.
                if (normal == Vector3.Zero) normal = new Vector3(0, 0, p.X < 0 ? -1 : 1);
                Add(center + Vector3.Transform(local, rotation), Vector3.Transform(normal, rotation), new Vector2((float)side / sides, (float)ring / (rings - 1)));
            }
        }
        for (int ring = 0; ring < rings - 1; ring++)
        for (int side = 0; side < sides; side++)
        {
            // A ring holds sides + 1 vertices, so b is the same side one ring on: 17 further for
            // 16 sides.
            int a = start + ring * (sides + 1) + side, b = a + sides + 1;
            _triangles.AddRange([a, a + 1, b, a + 1, b + 1, b]);
        }
        return this;
    }

    public MeshBuilder Ellipsoid(Vector3 center, Vector3 radii, int sides = 16, int rings = 10, Quaternion rotation = default)
    {
        var profile = new Vector2[rings + 1];
        for (int i = 0; i <= rings; i++)
        {
            float t = MathF.PI * i / rings;
            // Half a circle from pole to pole: with 10 rings, i = 0 gives (-1, 0) and i = 5 about
            // (0, 1), the equator.
            profile[i] = new Vector2(-MathF.Cos(t), MathF.Sin(t));
        }
        return Lathe(center, rotation == default ? Quaternion.Identity : rotation, radii, profile, sides);
    }

    /// <summary>A closed cylinder or cone along the rotated z axis, from radius r0 at -length/2 to r1 at +length/2.</summary>
    public MeshBuilder Frustum(Vector3 center, Quaternion rotation, float length, float r0, float r1, int sides = 16)
    {
        // The rims appear twice to keep their edges sharp: one copy gets its slope from the flat
        // cap, the other from the side, so their normals are not blended.
        Vector2[] profile =
        [
            new(-1f, 0f), new(-1f, r0), new(-1f, r0), new(1f, r1), new(1f, r1), new(1f, 0f),
        ];
        return Lathe(center, rotation, new Vector3(1f, 1f, length / 2f), profile, sides);
    }

    private void Add(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _vertices.Add(position);
        _normals.Add(normal);
        _uv.Add(uv);
    }
}
