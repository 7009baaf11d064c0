/*
 * Generates the sea scenery and small fish as meshes, materials and prefabs written to an Output.
 * Write calls one method per subject, and each builds geometry in a Geo, writes it as a mesh, then
 * composes Nodes that name the mesh and material and, where they move, carry clips made by a Rig.
 * Links between outputs are strings: schools place fish prefabs by name, the coral cluster places
 * corals and Rock1, and the floor and water surface share the mesh from WriteGround. Random
 * generators have fixed seeds, so the results repeat from run to run.
 */
using static Reefbite.ArtGen.Parts;

namespace Reefbite.ArtGen;

/// <summary>Fish, schools, mines, rocks, corals, kelp and the sea's floor, surface and light shafts.</summary>
public static class SeaModels
{
    public static readonly (string Name, string Body, string Fin, float Length, float Height)[] Fish =
    [
        ("YellowTang", "#FFD23A", "#F2B01E", 0.42f, 0.36f),
        ("BlueChromis", "#3F8CFF", "#1F5FCC", 0.4f, 0.22f),
        ("Clown", "#FF7A1A", "#FFFFFF", 0.42f, 0.22f),
        ("Sardine", "#C9D6E3", "#8FA3B8", 0.5f, 0.14f),
    ];

    public static void Write(Output output)
    {
        foreach (var f in Fish) WriteFish(output, f.Name, f.Length, f.Height);
        WriteMine(output);
        WriteRocks(output);
        WriteCorals(output);
        WriteKelp(output);
        WriteSeaPlanes(output);
    }

    private static void WriteFish(Output output, string species, float length, float height)
    {
        var body = new Geo();
        var rings = new List<Vector3[]>();
        var centres = new List<Vector3>();
        // The two tables run in step: t is the place from nose to tail root, r the half-size there
        // as a share of the height, and of 0.32 of the length for the width. For YellowTang, t =
        // 0.3 gives z = 0.21 - 0.3 * 0.42 * 0.8 = 0.109 and a half-height of 0.18.
        float[] t = [0f, 0.08f, 0.3f, 0.6f, 0.85f, 1f];
        float[] r = [0.02f, 0.35f, 0.5f, 0.45f, 0.2f, 0.06f];
        for (int i = 0; i < t.Length; i++)
        {
            float z = length / 2 - t[i] * length * 0.8f;
            rings.Add(Enumerable.Range(0, 10).Select(k => new Vector3(MathF.Sin(MathF.Tau * k / 10) * r[i] * length * 0.32f, MathF.Cos(MathF.Tau * k / 10) * r[i] * height, z)).ToArray());
            centres.Add(new Vector3(0, 0, z));
        }
        body.Tube(rings, centres, (_, _) => Vector2.Zero);
        // Dorsal and belly fins.
        body.Slab([new Vector3(0, height * 0.4f, length * 0.15f), new Vector3(0, height * 0.75f, -length * 0.05f), new Vector3(0, height * 0.35f, -length * 0.25f)], Vector3.UnitX, 0.015f, _ => Vector2.Zero);
        body.Slab([new Vector3(0, -height * 0.4f, 0), new Vector3(0, -height * 0.62f, -length * 0.15f), new Vector3(0, -height * 0.3f, -length * 0.25f)], Vector3.UnitX, 0.015f, _ => Vector2.Zero);
        // The picture is laid on from the side: nose at its left.
        body.RemapUv(0, p => new Vector2(0.5f - p.Z / length, 0.5f + p.Y / (height * 1.6f)));
        // Marks where the eye vertices begin, so that the second remap touches them alone and the
        // body keeps its side-on picture layout.
        int eyes = body.Count;
        body.Tint = new Color(0.03f, 0.03f, 0.05f);
        foreach (float side in new[] { -1f, 1f })
            body.Ellipsoid(new Vector3(side * length * 0.1f, height * 0.12f, length * 0.3f), new Vector3(0.018f, 0.022f, 0.022f), 6, 4, new Vector2(0.5f, 0.5f));
        // One spot to the right of the body tube, which ends at u = 0.5 + 0.3 = 0.8; the tail
        // likewise takes a single spot, at 0.95.
        body.RemapUv(eyes, _ => new Vector2(0.98f, 0.5f));
        output.Mesh(body.ToMesh($"fish_{species.ToLowerInvariant()}"));
        var tail = new Geo();
        tail.Slab([new Vector3(0, 0, 0.02f), new Vector3(0, height * 0.55f, -length * 0.28f), new Vector3(0, 0, -length * 0.18f), new Vector3(0, -height * 0.55f, -length * 0.28f)], Vector3.UnitX, 0.015f, _ => new Vector2(0.95f, 0.5f));
        output.Mesh(tail.ToMesh($"fish_{species.ToLowerInvariant()}_tail"));
        output.Material($"Fish_{species}", Material("#FFFFFFFF", $"fish/{species.ToLowerInvariant()}"));

        var fish = new Node($"Fish_{species}") { Tag = "SmallFish" };
        fish.With(Skinned($"fish_{species.ToLowerInvariant()}", $"Fish_{species}"));
        fish.With(Sphere(0.3f, trigger: true));
        // The body tube ends at length / 2 - 0.8 * length = -0.3 * length, which is where the tail
        // has to join.
        fish.Add(Node.Part("Tail", $"fish_{species.ToLowerInvariant()}_tail", $"Fish_{species}", new Vector3(0, 0, -length * 0.3f)));
        var rig = new Rig().Channel("", "rotation", Vector3.Zero).Channel("Tail", "rotation", Vector3.Zero);
        // The empty path is the fish itself. The tail swings against the body's turn and lags by
        // 0.8 rad, about an eighth of the 0.5 s cycle.
        fish.With(Clip.Player("Swim", [rig.Clip("Swim", 0.5f, "Loop", 6, p => new Motion().Rot("", 0, 6 * Motion.Wave(p), 0).Rot("Tail", 0, -30 * Motion.Wave(p, 1, -0.8f), 0))]));
        output.Prefab(fish.Name, fish.ToJson());

        var school = new Node($"School_{species}");
        // A .NET string hash differs between runs, while this seed does not: Sardine gives 7 * 31
        // + 50 = 267. Each fish draws x, y, z and then yaw, so an extra draw would move the fish
        // that come after it.
        var rng = new Random(species.Length * 31 + (int)(length * 100));
        for (int i = 0; i < 10; i++)
        {
            var at = new Vector3((float)(rng.NextDouble() - 0.5) * 3f, (float)(rng.NextDouble() - 0.5) * 1.5f, (float)(rng.NextDouble() - 0.5) * 2f);
            school.Instances.Add(Instance(fish.Name, $"Fish{i + 1}", at, new Vector3(0, (float)(rng.NextDouble() - 0.5) * 16, 0)));
        }
        output.Prefab(school.Name, school.ToJson());
    }

    private static void WriteMine(Output output)
    {
        var g = new Geo { Tint = new Color(0.24f, 0.25f, 0.28f) };
        g.Ellipsoid(Vector3.Zero, new Vector3(0.45f), 14, 10, Vector2.Zero);
        var directions = new List<Vector3>();
        // Twelve spikes spread over the ball (an icosahedron's corners).
        float phi = (1 + MathF.Sqrt(5)) / 2;
        // Each sign pair of (1, phi) is placed in three axis orders, giving 4 * 3 = 12 corners.
        // None points straight up or down, which leaves room for the light and the lower stub.
        foreach (var (a, b) in new[] { (1f, phi), (-1f, phi), (1f, -phi), (-1f, -phi) })
        {
            directions.Add(Vector3.Normalize(new Vector3(0, a, b)));
            directions.Add(Vector3.Normalize(new Vector3(a, b, 0)));
            directions.Add(Vector3.Normalize(new Vector3(b, 0, a)));
        }
        foreach (var d in directions)
        {
            g.Tint = new Color(0.32f, 0.33f, 0.36f);
            g.Cylinder(d * 0.38f, d * 0.56f, 0.07f, 0.05f, 8, Vector2.Zero, caps: false);
            g.Tint = new Color(0.9f, 0.12f, 0.12f);
            g.Cylinder(d * 0.56f, d * 0.66f, 0.055f, 0.0f, 8, Vector2.Zero);
        }
        g.Tint = new Color(0.35f, 0.36f, 0.4f);
        g.Cylinder(new Vector3(0, -0.42f, 0), new Vector3(0, -0.62f, 0), 0.05f, 0.05f, 8, Vector2.Zero);
        output.Mesh(g.ToMesh("sea_mine"));
        var light = new Geo();
        light.Ellipsoid(Vector3.Zero, new Vector3(0.09f), 8, 6, Vector2.Zero);
        output.Mesh(light.ToMesh("mine_light"));
        output.Material("SeaMine", Material("#FFFFFFFF"));
        output.Material("SeaMineLight", Material("#FF3030FF", unlit: true));
        // The collider's 0.7 radius takes in the spike tips at 0.66.
        var mine = Node.Part("SeaMine", "sea_mine", "SeaMine", Vector3.Zero).With(Sphere(0.7f));
        mine.Add(Node.Part("Light", "mine_light", "SeaMineLight", new Vector3(0, 0.43f, 0)));
        var rig = new Rig().Channel("Light", "scale", Vector3.One);
        // Set adds to the rest scale of 1. Four steps put keys at quarters: the one at 0.25 falls
        // on the bump's flat top for a scale of 1.7, and the others give 1. Without a key between
        // 0.2 and 0.3 the pulse would be weaker.
        mine.With(Clip.Player("Blink", [rig.Clip("Blink", 1f, "Loop", 4, p => new Motion().Set("Light", "scale", new Vector3(0.7f * Motion.Bump(p, 0, 0.2f, 0.3f, 0.5f))))]));
        output.Prefab("SeaMine", mine.ToJson());
    }

    private static void WriteRocks(Output output)
    {
        output.Material("Rock", Material("#FFFFFFFF"));
        (string Name, Vector3 Size, int Seed)[] rocks = [("Rock1", new(1.6f, 1.0f, 1.3f), 3), ("Rock2", new(2.4f, 1.5f, 2f), 7), ("Rock3", new(3f, 1.1f, 2.2f), 11)];
        foreach (var (name, size, seed) in rocks)
        {
            var rng = new Random(seed);
            var g = new Geo();
            g.Ellipsoid(new Vector3(0, size.Y * 0.4f, 0), size / 2, 9, 6, Vector2.Zero);
            var bumps = Enumerable.Range(0, 64).Select(_ => 0.82f + (float)rng.NextDouble() * 0.3f).ToArray();
            g.Displace(0, p =>
            {
                // The bump is looked up from the position itself, so vertices that share a place
                // move together and the surface does not tear. On Rock1 the point (0.8, 0.4, 0)
                // gives 7.08 * 10, cut to 70, and 70 % 64 picks bump 6.
                int k = (int)(MathF.Abs(p.X * 7.3f + p.Y * 3.1f + p.Z * 5.7f) * 10) % bumps.Length;
                var c = new Vector3(0, size.Y * 0.4f, 0);
                var q = c + (p - c) * bumps[k];
                // The centre at 0.4 of the height puts the ellipsoid's bottom below 0; the clamp
                // turns that into a flat base at ground level.
                return q with { Y = MathF.Max(q.Y, 0) };
            });
            g.Recolor(0, p => Color.Lerp(new Color(0.42f, 0.38f, 0.34f), new Color(0.62f, 0.58f, 0.5f), Math.Clamp(p.Y / size.Y, 0, 1)));
            output.Mesh(g.Flattened().ToMesh(name.ToLowerInvariant()));
            output.Prefab(name, Node.Part(name, name.ToLowerInvariant(), "Rock", Vector3.Zero).ToJson());
        }
    }

    private static void WriteCorals(Output output)
    {
        output.Material("Coral_Orange", Material("#FF7A3DFF"));
        output.Material("Coral_Purple", Material("#A64DD9FF"));
        output.Material("Coral_Yellow", Material("#C8D94AFF"));
        var branch = new Geo();
        // Adds a segment and a joint ball, then calls itself for two thinner forks 0.72 times as
        // long. Depth 3 gives 1 + 2 + 4 + 8 = 15 segments, and depth 0 ends the recursion. dir
        // must have length 1, or segments come out the wrong length.
        void Branch(Vector3 from, Vector3 dir, float length, float radius, int depth)
        {
            var to = from + dir * length;
            branch.Cylinder(from, to, radius, radius * 0.75f, 6, Vector2.Zero);
            branch.Ellipsoid(to, new Vector3(radius * 0.8f), 6, 4, Vector2.Zero);
            if (depth == 0) return;
            foreach (float turn in new[] { -35f, 40f })
            {
                // Alternating the reference axis opens successive forks in different planes, so
                // the coral is not flat. dir must not be parallel to that axis, since the cross
                // product would be zero and normalising it gives NaN.
                var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(dir, depth % 2 == 0 ? Vector3.UnitX : Vector3.UnitZ)), turn * MathF.PI / 180);
                Branch(to, Vector3.Normalize(Vector3.Transform(dir, q)), length * 0.72f, radius * 0.72f, depth - 1);
            }
        }
        Branch(Vector3.Zero, Vector3.UnitY, 0.5f, 0.08f, 3);
        output.Mesh(branch.ToMesh("coral_branch"));
        var fan = new Geo();
        // Fourteen points sweep a half turn, i = 0 to 13, with the sine making the rim uneven; the
        // appended origin closes the outline at the foot.
        var outline = Enumerable.Range(0, 14).Select(i =>
        {
            float a = MathF.PI * i / 13;
            float r = 0.65f + 0.08f * MathF.Sin(i * 2.7f);
            return new Vector3(MathF.Cos(a) * r, 0.1f + MathF.Sin(a) * r * 1.1f, 0);
        }).Append(new Vector3(0, 0, 0)).ToList();
        fan.Slab(outline, Vector3.UnitZ, 0.04f, _ => Vector2.Zero);
        fan.Cylinder(Vector3.Zero, new Vector3(0, 0.3f, 0), 0.05f, 0.04f, 6, Vector2.Zero);
        output.Mesh(fan.ToMesh("coral_fan"));
        var brain = new Geo();
        brain.Ellipsoid(new Vector3(0, 0.3f, 0), new Vector3(0.55f, 0.45f, 0.5f), 16, 10, Vector2.Zero);
        brain.Displace(0, p => p with { Y = MathF.Max(p.Y, 0) });
        brain.Recolor(0, p => MathF.Sin(p.X * 22 + MathF.Sin(p.Z * 9) * 2) > 0.3f ? new Color(0.8f, 0.85f, 0.7f) : Color.White);
        output.Mesh(brain.ToMesh("coral_brain"));
        output.Prefab("Coral_Branch", Node.Part("Coral_Branch", "coral_branch", "Coral_Orange", Vector3.Zero).ToJson());
        output.Prefab("Coral_Fan", Node.Part("Coral_Fan", "coral_fan", "Coral_Purple", Vector3.Zero).ToJson());
        output.Prefab("Coral_Brain", Node.Part("Coral_Brain", "coral_brain", "Coral_Yellow", Vector3.Zero).ToJson());
        var cluster = new Node("CoralCluster");
        cluster.Instances.Add(Instance("Coral_Brain", "Brain", new Vector3(0.2f, 0, 0.3f)));
        cluster.Instances.Add(Instance("Coral_Branch", "Branch", new Vector3(-0.9f, 0, 0), new Vector3(0, 30, 0)));
        cluster.Instances.Add(Instance("Coral_Fan", "Fan", new Vector3(1.0f, 0, -0.4f), new Vector3(0, -20, 0)));
        cluster.Instances.Add(Instance("Rock1", "Rock", new Vector3(0.2f, 0, -0.9f)));
        output.Prefab("CoralCluster", cluster.ToJson());
    }

    private static void WriteKelp(Output output)
    {
        output.Material("Kelp", Material("#3E9B45FF"));
        var stem = new Geo();
        // The stem is 1.02 tall but the next joint sits at 1, so segments overlap a little and no
        // gap shows when they bend.
        stem.Slab([new Vector3(-0.04f, 0, 0), new Vector3(0.04f, 0, 0), new Vector3(0.035f, 1.02f, 0), new Vector3(-0.035f, 1.02f, 0)], Vector3.UnitZ, 0.03f, _ => Vector2.Zero);
        foreach (float side in new[] { -1f, 1f })
            stem.Slab([new Vector3(0, 0.3f, 0), new Vector3(side * 0.28f, 0.55f, 0.02f), new Vector3(side * 0.3f, 0.85f, 0.02f), new Vector3(side * 0.05f, 0.65f, 0)], Vector3.UnitZ, 0.02f, _ => Vector2.Zero);
        stem.Recolor(0, p => Color.Lerp(new Color(0.7f, 0.85f, 0.5f), Color.White, Math.Clamp(p.Y, 0, 1)));
        output.Mesh(stem.ToMesh("kelp_stem"));
        var kelp = new Node("Kelp");
        var parent = kelp;
        var rig = new Rig();
        string path = "";
        for (int i = 1; i <= 4; i++)
        {
            // Each stem is a child of the one before, so turns add up: yaws of 40, 80 and 120 put
            // Stem3 at 240 overall, and a tilt low down carries the stems above it.
            var part = parent.Add(Node.Part($"Stem{i}", "kelp_stem", "Kelp", new Vector3(0, i == 1 ? 0 : 1f, 0), new Vector3(0, i * 40, 0)));
            path = path.Length == 0 ? part.Name : $"{path}/{part.Name}";
            // The rest value is the part's own turn; with zero the clip would undo the twist.
            rig.Channel(path, "rotation", part.Rotation);
            parent = part;
        }
        kelp.With(Clip.Player("Sway", [rig.Clip("Sway", 4f, "Loop", 8, p =>
        {
            var m = new Motion();
            string q = "";
            for (int i = 1; i <= 4; i++)
            {
                // Must rebuild exactly the paths given to the rig, since an offset under an
                // undeclared path is ignored. The growing phase delay sends the bend up the plant,
                // with Stem4 trailing Stem1 by 1.8 rad about X.
                q = q.Length == 0 ? $"Stem{i}" : $"{q}/Stem{i}";
                m.Rot(q, 7 * Motion.Wave(p, 1, -i * 0.6f), 0, 5 * Motion.Wave(p, 1, -i * 0.5f + 1));
            }
            return m;
        })]));
        output.Prefab("Kelp", kelp.ToJson());
    }

    /// <summary>
    /// A 200 by 200 ground facing up, in 5 m cells: lighting and fog are worked out per vertex, so a plane of four
    /// corners would show only the fog. Each cell shows a quarter of the picture, so it repeats every 10 m without
    /// relying on the texture's wrap mode (textures clamp unless told otherwise).
    /// </summary>
    public static void WriteGround(Output output)
    {
        var g = new Geo();
        const int cells = 40;
        const float size = 200, cell = size / cells;
        for (int z = 0; z < cells; z++)
        for (int x = 0; x < cells; x++)
        {
            // u and v start at 0 or 0.5 for even or odd columns and rows. Neighbouring cells
            // cannot share vertices: column 1 ends at u = 1 on the same edge where column 2 starts
            // at 0.
            float x0 = -size / 2 + x * cell, z0 = -size / 2 + z * cell, u = x % 2 * 0.5f, v = z % 2 * 0.5f;
            int a = g.V(new Vector3(x0, 0, z0), Vector3.UnitY, new Vector2(u, v));
            g.V(new Vector3(x0 + cell, 0, z0), Vector3.UnitY, new Vector2(u + 0.5f, v));
            g.V(new Vector3(x0 + cell, 0, z0 + cell), Vector3.UnitY, new Vector2(u + 0.5f, v + 0.5f));
            g.V(new Vector3(x0, 0, z0 + cell), Vector3.UnitY, new Vector2(u, v + 0.5f));
            g.Tri(a, a + 2, a + 1, Vector3.UnitY);
            g.Tri(a, a + 3, a + 2, Vector3.UnitY);
        }
        output.Mesh(g.ToMesh("ground"));
    }

    private static void WriteSeaPlanes(Output output)
    {
        WriteGround(output);
        output.Material("SeaFloor", Material("#FFFFFFFF", "env/seafloor_sand"));
        output.Material("WaterSurfaceBelow", Material("#FFFFFFD0", "env/water_surface_below", transparent: true, unlit: true, repeat: true));
        output.Material("LightShaft", Material("#FFFFFF80", "env/light_shaft", transparent: true, unlit: true, repeat: true));
        output.Prefab("SeaFloor", Node.Part("SeaFloor", "ground", "SeaFloor", Vector3.Zero).ToJson());
        // Turned 180 about X, the same ground mesh faces down, to be seen from below. Scrolling
        // pushes its coordinates outside 0..1, hence repeat on this material, which the still sea
        // floor does not need.
        output.Prefab("WaterSurfaceBelow", Node.Part("WaterSurfaceBelow", "ground", "WaterSurfaceBelow", Vector3.Zero, new Vector3(180, 0, 0))
            .With(ScrollingUVs(0.2f, -0.3f)).ToJson());
        var shaft = new Geo();
        // Two crossed sheets, each seen from both sides, so the beam shows however it turns.
        foreach (var normal in new[] { Vector3.UnitZ, Vector3.UnitX })
        foreach (float sign in new[] { 1f, -1f })
        {
            var n = normal * sign;
            // Half-width at the foot; the top corners take 1.6 times that, so the beam widens from
            // 3 to 4.8 over its height of 20. The cross product flips with n, so one corner order
            // faces the right way for both signs.
            var side = Vector3.Cross(Vector3.UnitY, n) * 1.5f;
            int i = shaft.V(-side, n, new Vector2(0, 0)); shaft.V(side, n, new Vector2(1, 0));
            shaft.V(side * 1.6f + new Vector3(0, 20, 0), n, new Vector2(1, 1)); shaft.V(-side * 1.6f + new Vector3(0, 20, 0), n, new Vector2(0, 1));
            shaft.Tri(i, i + 1, i + 2, n); shaft.Tri(i, i + 2, i + 3, n);
        }
        output.Mesh(shaft.ToMesh("light_shaft"));
        var beam = new Node("LightShaft");
        // The beam's brightness slides slowly down it while the whole shaft turns.
        beam.Add(Node.Part("Beam", "light_shaft", "LightShaft", Vector3.Zero, new Vector3(0, 0, 18)).With(ScrollingUVs(0f, 0.25f)));
        // The clip turns the root while the 18 degree lean sits on the child, so the beam sweeps
        // round a cone. Keys fall at 0, 90, 180, 270 and 360, and the loop's step from 360 to 0 is
        // the same pose.
        var rig = new Rig().Channel("", "rotation", Vector3.Zero);
        beam.With(Clip.Player("Turn", [rig.Clip("Turn", 20f, "Loop", 4, p => new Motion().Rot("", 0, 360 * p, 0))]));
        output.Prefab("LightShaft", beam.ToJson());
    }
}
