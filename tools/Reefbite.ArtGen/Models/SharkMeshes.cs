/*
 * Builds the meshes for each shark family from the measurements in SharkShape, with texture
 * coordinates from SkinAtlas. Family picks a shape, passes it through one builder per part and
 * yields the named results; the body and tail are skinned by Loft, while the other builders lay
 * out their own rings, outlines or ellipsoids on a Geo. Parts that move are modelled about their
 * own joint, so they fit only when SharkModels.Model puts their nodes at the matching point, such
 * as HingePoint for the jaw or BodyEnd for the tail.
 */
namespace Reefbite.ArtGen;

/// <summary>The meshes of one family of sharks, each in the space of the part that carries it.</summary>
public static class SharkMeshes
{
    private const int Sides = SharkShape.Sides;

    /// <summary>
    /// An iterator, so each mesh is built as the caller's loop reaches it. Expressions in this
    /// class write ArtGen.Family because the plain name would find this method instead of the enum.
    /// </summary>
    public static IEnumerable<Mesh> Family(Family family)
    {
        var shape = SharkShape.Of(family);
        // SharkModels.Model builds the same mesh names from look.FamilyName, so the two spellings
        // have to agree.
        string f = family.ToString().ToLowerInvariant();
        yield return Body(shape).ToMesh($"shark_{f}_body");
        yield return Tail(shape).ToMesh($"shark_{f}_tail");
        yield return Jaw(shape).ToMesh($"shark_{f}_jaw");
        yield return Mouth(shape).ToMesh($"shark_{f}_mouth");
        yield return Teeth(shape, top: true).ToMesh($"shark_{f}_teeth_top");
        yield return Teeth(shape, top: false).ToMesh($"shark_{f}_teeth_bottom");
        yield return Dorsal(family).ToMesh($"shark_{f}_dorsal");
        yield return Pectoral(family, right: true).ToMesh($"shark_{f}_fin_r");
        yield return Pectoral(family, right: false).ToMesh($"shark_{f}_fin_l");
        yield return TailFin(family).ToMesh($"shark_{f}_tailfin");
        switch (family)
        {
            case ArtGen.Family.Goblin:
                yield return Snout().ToMesh("shark_goblin_snout");
                yield return Horn().ToMesh("shark_goblin_horn");
                yield return Ridge(shape).ToMesh("shark_goblin_ridge");
                break;
            case ArtGen.Family.Octopus:
                yield return Tentacle(tip: false).ToMesh("shark_octopus_tentacle");
                yield return Tentacle(tip: true).ToMesh("shark_octopus_tentacle_tip");
                break;
            default:
                yield return Shell().ToMesh("shark_tortoise_shell");
                break;
        }
    }

    public static IEnumerable<Mesh> Shared()
    {
        yield return Eye().ToMesh("shark_eye");
    }

    /// <summary>Where the eye sits on a family's head (right side; the left mirrors it).</summary>
    public static Vector3 EyePlace(Family family)
    {
        var shape = SharkShape.Of(family);
        float z = family == ArtGen.Family.Octopus ? 1.5f : 1.42f;
        // 0.2 of a turn from the back is 72 degrees, which puts the eye on the +x side at cos 72 =
        // 0.31 of the head's height above the axis.
        var p = shape.Surface(z, 0.2f);
        return p * new Vector3(0.93f, 1f, 1f);
    }

    public static float EyeScale(Family family) => family == ArtGen.Family.Octopus ? 1.3f : 1f;

    /// <summary>
    /// A factor on the body's depth below the axis: 1 up to z 0.80, 0.45 from z 1.05, and a
    /// straight ramp between, so z 0.925 gives 1 - 0.55 * 0.5 = 0.725. SharkShape.JawLine puts the
    /// mouth line at the same 0.45 of the depth, so the head's underside stops where the lower jaw
    /// begins; the two numbers have to change together.
    /// </summary>
    private static float FrontFlattening(float z) =>
        z <= SharkShape.Hinge - 0.05f ? 1f : z >= SharkShape.Hinge + 0.2f ? 0.45f : 1f - 0.55f * (z - SharkShape.Hinge + 0.05f) / 0.25f;

    /// <summary>
    /// Skins the shape through the given z values, front to back. The origin is taken off points
    /// and centres alike, so the mesh turns about that spot; firstRingScale narrows the first ring
    /// alone.
    /// </summary>
    private static Geo Loft(SharkShape shape, float[] zs, Vector3 origin, bool capEnd = true, float firstRingScale = 1f)
    {
        var g = new Geo();
        var rings = new List<Vector3[]>();
        var centres = new List<Vector3>();
        foreach (float z in zs)
        {
            var ring = new Vector3[Sides];
            float scale = rings.Count == 0 ? firstRingScale : 1f;
            for (int s = 0; s < Sides; s++) ring[s] = shape.Surface(z, (float)s / Sides, FrontFlattening(z)) * new Vector3(scale, scale, 1) - origin;
            rings.Add(ring);
            centres.Add(new Vector3(0, 0, z) - origin);
        }
        // Texture rows follow the place along the whole shark: the body ends at 2.6 / 3.75 = 0.69
        // and the tail starts at 2.46 / 3.75 = 0.66, so the pattern carries on across the join.
        float a0 = shape.Along(zs[0]), a1 = shape.Along(zs[^1]);
        g.Tube(rings, centres, (r, s) => SkinAtlas.Body(a0 + (a1 - a0) * r, s), capStart: zs[0] < SharkShape.Nose, capEnd: capEnd);
        return g;
    }

    /// <summary>
    /// Takes the table's ring positions from the larger z down to the smaller. The 1e-4 slack keeps
    /// a ring lying on a limit, so the one at BodyEnd goes to both body and tail.
    /// </summary>
    private static float[] RingZs(SharkShape shape, float from, float to)
    {
        var zs = shape.Rings.Select(r => r.Z).Where(z => z <= from + 1e-4f && z >= to - 1e-4f).ToList();
        // Extra rings round the mouth's back so the flattening of the head reads cleanly.
        if (from > SharkShape.Hinge) zs.AddRange([SharkShape.Hinge - 0.05f, SharkShape.Hinge + 0.2f]);
        // Distinct drops an added ring that exactly equals one in the table, which would make a
        // band of no length; the sort then moves the appended rings into place.
        return zs.Distinct().OrderByDescending(z => z).ToArray();
    }

    // The body is open at its back; the tail starts a little inside it, so the join stays closed as the tail sweeps.
    private static Geo Body(SharkShape shape) => Loft(shape, RingZs(shape, SharkShape.Nose, SharkShape.BodyEnd), Vector3.Zero, capEnd: false);

    /// <summary>
    /// The origin is BodyEnd, where Model places the tail's node. The extra first ring at z -0.46
    /// is shrunk to 0.9 so that it stays under the body's skin.
    /// </summary>
    private static Geo Tail(SharkShape shape) =>
        Loft(shape, [SharkShape.BodyEnd + 0.14f, .. RingZs(shape, SharkShape.BodyEnd, SharkShape.TailEnd)], new Vector3(0, 0, SharkShape.BodyEnd),
            firstRingScale: 0.9f);

    /// <summary>
    /// The pivot of the jaw, on the mouth line. For the goblin the depth at z 0.85 is 0.42 + 0.08 *
    /// 0.9 = 0.492, so y is -0.45 * 0.492 = -0.221. Jaw and the lower teeth subtract this point and
    /// Model adds it back as the jaw node's position.
    /// </summary>
    public static Vector3 HingePoint(Family family)
    {
        var (y, _) = SharkShape.Of(family).JawLine(SharkShape.Hinge);
        return new Vector3(0, y, SharkShape.Hinge);
    }

    private static float[] JawZs => [1.93f, 1.8f, 1.6f, 1.4f, 1.2f, 1.0f, SharkShape.Hinge];

    /// <summary>The lower jaw: a half shell under the mouth line, its flat top dark red, built about the hinge.</summary>
    private static Geo Jaw(SharkShape shape)
    {
        var g = new Geo();
        var hinge = HingePoint(shape.Family);
        var rings = new List<Vector3[]>();
        var centres = new List<Vector3>();
        const int steps = 8;
        foreach (float z in JawZs)
        {
            var (y, x) = shape.JawLine(z);
            var (_, _, down) = shape.At(z);
            // Adding 0.04 puts the jaw's lowest point at y - depth = -(down + 0.04), just under
            // where the belly would be without the flattening.
            float depth = down - MathF.Abs(y) + 0.04f;
            var ring = new Vector3[steps + 1];
            for (int i = 0; i <= steps; i++)
            {
                // Half a turn: the left corner of the mouth at i = 0, the chin at i = 4, the right
                // corner at i = 8.
                float b = MathF.PI * i / steps;
                ring[i] = new Vector3(-MathF.Cos(b) * x * 1.04f, y - MathF.Sin(b) * depth, z) - hinge;
            }
            rings.Add(ring);
            centres.Add(new Vector3(0, y - depth * 0.5f, z) - hinge);
        }
        float a0 = shape.Along(JawZs[0]), a1 = shape.Along(JawZs[^1]);
        // Going round, the texture runs from 0.38 to 0.62, centred on the belly at 0.5, so the jaw
        // takes the underside's colours.
        g.Tube(rings, centres, (r, s) => SkinAtlas.Body(a0 + (a1 - a0) * r, 0.38f + 0.24f * s));
        // The inside of the mouth along the top.
        for (int r = 0; r < rings.Count - 1; r++)
        {
            // The first and last points of a ring are the mouth's corners, so each quad spans the
            // jaw. The small lift keeps it from flickering against surfaces at the corners' own
            // height.
            var a = rings[r][0] + new Vector3(0, 0.006f, 0);
            var b = rings[r][steps] + new Vector3(0, 0.006f, 0);
            var c = rings[r + 1][steps] + new Vector3(0, 0.006f, 0);
            var d = rings[r + 1][0] + new Vector3(0, 0.006f, 0);
            g.FlatQuad(a, b, c, d, SkinAtlas.MouthRed, Vector3.UnitY);
        }
        return g;
    }

    /// <summary>The roof of the mouth, seen when the jaw drops.</summary>
    private static Geo Mouth(SharkShape shape)
    {
        var g = new Geo();
        var zs = JawZs;
        for (int i = 0; i < zs.Length - 1; i++)
        {
            var (y0, x0) = shape.JawLine(zs[i]);
            var (y1, x1) = shape.JawLine(zs[i + 1]);
            // This stays in body space because the roof belongs to the head. From z 1.05 forward
            // the flattened head bottoms out on the mouth line, so 0.004 lower is just enough to
            // show beneath it.
            g.FlatQuad(new Vector3(-x0 * 0.98f, y0 - 0.004f, zs[i]), new Vector3(x0 * 0.98f, y0 - 0.004f, zs[i]),
                new Vector3(x1 * 0.98f, y1 - 0.004f, zs[i + 1]), new Vector3(-x1 * 0.98f, y1 - 0.004f, zs[i + 1]),
                new Vector2(0.5f, 0.5f), -Vector3.UnitY);
        }
        return g;
    }

    /// <summary>A row of white triangular teeth along the mouth line, pointing down (top) or up (bottom, about the hinge).</summary>
    private static Geo Teeth(SharkShape shape, bool top)
    {
        var g = new Geo();
        var hinge = HingePoint(shape.Family);
        var points = new List<Vector3>();
        for (float z = 1.0f; z <= 1.86f; z += 0.12f)
        {
            var (y, x) = shape.JawLine(z);
            points.Add(new Vector3(x * 0.96f, y, z));
        }
        // The row starts at the left front, runs back along that side, then comes forward along
        // the right; eight points a side give sixteen.
        var row = points.AsEnumerable().Reverse().Select(p => p with { X = -p.X }).Concat(points).ToList();
        float size = top ? 0.13f : 0.1f;
        for (int i = 0; i < row.Count; i++)
        {
            var p = row[i];
            if (i > 0 && Vector3.Distance(p, row[i - 1]) < 0.05f) continue;
            var along = i < row.Count - 1 ? Vector3.Normalize(row[i + 1] - p) : Vector3.Normalize(p - row[i - 1]);
            var outward = Vector3.Normalize(new Vector3(p.X, 0, 0.3f));
            // Half a tooth's base: 0.13 * 0.38 = 0.049 for the upper row, so a base of about 0.1
            // leaves a gap within the 0.12 step.
            var half = along * size * 0.38f;
            var tip = p + new Vector3(0, top ? -size : size, 0);
            // The upper teeth hang on the body; the lower ones are a child of the jaw node, so
            // they are measured from the hinge and swing with it.
            var offset = top ? Vector3.Zero : hinge;
            g.Flat(p - half - offset, p + half - offset, tip - offset, new Vector2(0.5f, 0.5f), outward, twoSided: true);
        }
        return g;
    }

    /// <summary>
    /// Colours by distance from the root as a share of the root-to-tip length, so shades run in
    /// arcs round the root. Points beyond the tip's distance clamp to 1; root and tip must differ,
    /// since their distance is the divisor.
    /// </summary>
    private static Func<Vector3, Vector2> FinUv(Vector3 root, Vector3 tip) => p =>
    {
        float reach = Vector3.Distance(root, tip);
        float t = Math.Clamp(Vector3.Distance(p, root) / reach, 0, 1);
        return SkinAtlas.Fin(t, 0.5f);
    };

    private static Geo Dorsal(Family family)
    {
        var g = new Geo();
        // The tortoise's fin is a short crest standing on the top of its shell.
        float s = family == ArtGen.Family.Tortoise ? 0.55f : 1f;
        // Takes z before y. Heights shrink towards the base line at 0.4, so the tortoise's tip
        // drops from 1.22 to 0.4 + 0.82 * 0.55 = 0.851 while the base stays put.
        Vector3 P(float z, float y) => new(0, 0.4f + (y - 0.4f) * s, z);
        var outline = new List<Vector3> { P(0.5f, 0.4f), P(0.2f, 0.75f), P(-0.1f, 1.02f), P(-0.36f, 1.22f), P(-0.3f, 0.98f), P(-0.22f, 0.72f), P(-0.28f, 0.4f) };
        // The lift brings the base to 0.6, just below the shell's top at 0.18 + 0.46 = 0.64.
        if (family == ArtGen.Family.Tortoise) outline = outline.Select(p => p + new Vector3(0, 0.2f, -0.05f)).ToList();
        g.Slab(outline, Vector3.UnitX, 0.07f, FinUv(P(0.1f, 0.4f), P(-0.36f, 1.22f)));
        return g;
    }

    private static Geo Pectoral(Family family, bool right)
    {
        var g = new Geo();
        float reach = family == ArtGen.Family.Tortoise ? 0.5f : family == ArtGen.Family.Octopus ? 0.7f : 0.78f;
        float sx = right ? 1 : -1;
        Vector3 P(float x, float z) => new(sx * x, -0.42f * x, z);
        var outline = new List<Vector3> { P(0, 0.22f), P(reach * 0.55f, 0.08f), P(reach, -0.28f), P(reach * 0.8f, -0.3f), P(reach * 0.35f, -0.12f), P(0, -0.14f) };
        // Square to the fin's droop of 0.42 per unit outwards: (1, -0.42) and (0.42, 1) have a dot
        // product of 0. A new droop needs a new normal.
        var normal = Vector3.Normalize(new Vector3(sx * 0.42f, 1, 0));
        g.Slab(outline, normal, family == ArtGen.Family.Tortoise ? 0.1f : 0.06f, FinUv(Vector3.Zero, P(reach, -0.28f)));
        if (family == ArtGen.Family.Tortoise)
        {
            // Armour: three raised scales along the fin.
            for (int i = 0; i < 3; i++)
            {
                float x = reach * (0.2f + 0.25f * i);
                // The scales sit at 0.2, 0.45 and 0.7 of the reach and step back with the fin's
                // sweep; 0.05 is half the thickness given to Slab.
                var c = P(x, 0.0f - 0.06f * i) + normal * 0.05f;
                g.Ellipsoid(c, new Vector3(0.09f, 0.035f, 0.09f), 6, 3, SkinAtlas.Accent);
            }
        }
        return g;
    }

    private static Geo TailFin(Family family)
    {
        var g = new Geo();
        float s = family == ArtGen.Family.Tortoise ? 0.85f : 1f;
        Vector3 P(float z, float y) => new(0, y * s, z * s);
        var outline = new List<Vector3> { P(0.08f, 0.1f), P(-0.2f, 0.45f), P(-0.5f, 0.9f), P(-0.42f, 0.5f), P(-0.24f, 0.02f), P(-0.4f, -0.5f), P(-0.18f, -0.3f), P(0.08f, -0.1f) };
        // Distance from the joint, with 0.9 as full reach: at full size the upper tip is 1.03 away
        // and clamps to 1, the lower is 0.64 away and gets 0.71.
        g.Slab(outline, Vector3.UnitX, 0.07f, p => SkinAtlas.Fin(Math.Clamp(p.Length() / 0.9f, 0, 1), 0.5f));
        return g;
    }

    /// <summary>
    /// A flattened blade grown forward from its base. Model sets it at z 1.78, so its tip reaches
    /// 2.4, ahead of the nose at 2.0.
    /// </summary>
    private static Geo Snout()
    {
        var g = new Geo();
        float[] zs = [0f, 0.2f, 0.45f, 0.62f];
        float[] ws = [0.15f, 0.13f, 0.09f, 0.02f];
        float[] hs = [0.06f, 0.05f, 0.035f, 0.015f];
        var rings = new List<Vector3[]>();
        var centres = new List<Vector3>();
        for (int i = 0; i < zs.Length; i++)
        {
            rings.Add(Enumerable.Range(0, 10).Select(k => new Vector3(MathF.Sin(MathF.Tau * k / 10) * ws[i], MathF.Cos(MathF.Tau * k / 10) * hs[i], zs[i])).ToArray());
            centres.Add(new Vector3(0, 0, zs[i]));
        }
        g.Tube(rings, centres, (r, _) => SkinAtlas.Feature(r, 0.5f));
        return g;
    }

    private static Geo Horn()
    {
        var g = new Geo();
        // Curving back from the head's top.
        var points = new[] { Vector3.Zero, new Vector3(0, 0.22f, -0.12f), new Vector3(0, 0.38f, -0.36f), new Vector3(0, 0.44f, -0.62f) };
        float[] radii = [0.1f, 0.075f, 0.045f, 0.004f];
        var rings = new List<Vector3[]>();
        // Each ring leans, rising by 0.6 of the radius as it goes back by 0.5, so it faces roughly
        // along the curve; level rings would pinch the horn where it bends backwards.
        for (int i = 0; i < points.Length; i++)
            rings.Add(Enumerable.Range(0, 8).Select(k => points[i] + new Vector3(MathF.Cos(MathF.Tau * k / 8) * radii[i], 0, MathF.Sin(MathF.Tau * k / 8) * radii[i] * 0.5f)
                + new Vector3(0, MathF.Sin(MathF.Tau * k / 8) * radii[i] * 0.6f, 0)).ToArray());
        g.Tube(rings, points, (r, _) => SkinAtlas.Ivory, capStart: true, capEnd: false);
        return g;
    }

    private static Geo Ridge(SharkShape shape)
    {
        var g = new Geo();
        // The gap between 0.64 and -0.4 leaves room for the dorsal fin's base, from 0.5 to -0.28.
        // The last plate ends at -0.52 - 0.08 = -0.6, the body's end, so none hangs over the
        // swinging tail.
        foreach (float z in new[] { 1.22f, 1.02f, 0.82f, 0.64f, -0.4f, -0.52f })
        {
            float y = shape.At(z).Up - 0.03f;
            float h = z > 0 ? 0.2f : 0.15f;
            g.Slab([new Vector3(0, y, z + 0.09f), new Vector3(0, y + h, z - 0.08f), new Vector3(0, y, z - 0.08f)], Vector3.UnitX, 0.04f, _ => SkinAtlas.Accent);
        }
        return g;
    }

    /// <summary>One segment of a curling tentacle hanging down from its root, suckers on its front.</summary>
    private static Geo Tentacle(bool tip)
    {
        var g = new Geo();
        int n = 5;
        // The upper segment ends at radius 0.055 and the tip starts there, so they meet without a
        // step.
        float length = tip ? 0.38f : 0.42f, r0 = tip ? 0.055f : 0.085f, r1 = tip ? 0.008f : 0.055f;
        var rings = new List<Vector3[]>();
        var centres = new List<Vector3>();
        for (int i = 0; i <= n; i++)
        {
            float t = (float)i / n;
            // The tip's bend grows with the square of t, so it curls mostly at its end. The upper
            // segment ends at y = -cos(0.25) * 0.42 = -0.407, which matches the -0.41 where Model
            // hangs the tip.
            float curl = tip ? 0.9f * t * t : 0.25f * t;
            var c = new Vector3(0, -MathF.Cos(curl) * length * t, MathF.Sin(curl) * length * t * 0.9f);
            float r = r0 + (r1 - r0) * t;
            rings.Add(Enumerable.Range(0, 8).Select(k => c + new Vector3(MathF.Cos(MathF.Tau * k / 8) * r, 0, MathF.Sin(MathF.Tau * k / 8) * r)).ToArray());
            centres.Add(c);
        }
        float t0 = tip ? 0.5f : 0f;
        g.Tube(rings, centres, (r, s) => SkinAtlas.Feature(t0 + r * 0.5f, s), capStart: !tip, capEnd: true);
        return g;
    }

    /// <summary>The tortoise shell: a dome over the back, its texture projected from above.</summary>
    private static Geo Shell()
    {
        var g = new Geo();
        var radii = new Vector3(0.66f, 0.46f, 1.0f);
        var centre = new Vector3(0, 0.18f, 0.05f);
        int rings = 6, sides = 16;
        var ringList = new List<Vector3[]>();
        var centres = new List<Vector3>();
        for (int r = 0; r <= rings; r++)
        {
            float phi = MathF.PI / 2 * r / rings;
            // phi runs from the dome's top to its rim. The floor of 0.002 keeps the top ring from
            // collapsing into one point, which would leave edges of no length.
            float y = MathF.Cos(phi), rad = MathF.Max(MathF.Sin(phi), 0.002f);
            ringList.Add(Enumerable.Range(0, sides).Select(s => centre + new Vector3(MathF.Cos(MathF.Tau * s / sides) * rad * radii.X, y * radii.Y, MathF.Sin(MathF.Tau * s / sides) * rad * radii.Z)).ToArray());
            centres.Add(centre + new Vector3(0, y * radii.Y * 0.3f, 0));
        }
        // A skirt turned under so the rim reads as the shell's thickness.
        ringList.Add(ringList[^1].Select(p => new Vector3((p.X - centre.X) * 0.92f, centre.Y - 0.06f, (p.Z - centre.Z) * 0.92f + centre.Z)).ToArray());
        centres.Add(centre + new Vector3(0, -0.3f, 0));
        g.Tube(ringList, centres, (_, _) => Vector2.Zero, capStart: false, capEnd: false);
        // Re-map: the texture is laid over the shell from above.
        var mesh = g.ToMesh("tmp");
        var planar = new Geo();
        for (int i = 0; i < mesh.vertices.Length; i++)
        {
            var p = mesh.vertices[i];
            // Vertices are added in their old order, so the triangle indices copied below still
            // fit. The 0.95 leaves a margin: at the rim X is 0.66 and u is 0.5 + 0.5 * 0.95 =
            // 0.975.
            planar.V(p, mesh.normals[i], new Vector2(0.5f + (p.X - centre.X) / (2 * radii.X) * 0.95f, 0.5f + (p.Z - centre.Z) / (2 * radii.Z) * 0.95f));
        }
        for (int i = 0; i < mesh.triangles.Length; i += 3) planar.Tri(mesh.triangles[i], mesh.triangles[i + 1], mesh.triangles[i + 2]);
        return planar;
    }

    /// <summary>A white eyeball looking along +x with a dark pupil and a glint, coloured by vertex.</summary>
    private static Geo Eye()
    {
        var g = new Geo();
        g.Ellipsoid(Vector3.Zero, new Vector3(0.11f, 0.11f, 0.11f), 12, 8, new Vector2(0.5f, 0.5f));
        g.Tint = new Color(0.04f, 0.05f, 0.08f);
        // Each layer must stick out of the one before to be seen: the ball reaches x 0.11, the
        // pupil 0.062 + 0.058 = 0.12 and the glint 0.105 + 0.018 = 0.123.
        g.Ellipsoid(new Vector3(0.062f, 0.008f, 0.018f), new Vector3(0.058f, 0.07f, 0.07f), 10, 6, new Vector2(0.5f, 0.5f));
        g.Tint = Color.White;
        g.Ellipsoid(new Vector3(0.105f, 0.035f, 0.04f), new Vector3(0.018f, 0.018f, 0.018f), 6, 4, new Vector2(0.5f, 0.5f));
        return g;
    }
}
