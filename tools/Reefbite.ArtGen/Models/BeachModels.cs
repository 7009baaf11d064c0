/*
 * Writes the beach's meshes, materials and prefabs to the Output it is given. Write is the entry
 * point: it registers the ground, the water and the shared plain materials itself, then runs one
 * private builder per kind of object. A builder shapes a Geo in local coordinates, stores it as a
 * named mesh and wraps it in a Node whose components refer to mesh and material by string. Nothing
 * here checks those strings, so a rename must be made at both ends. IslandModels places several of
 * these prefabs by name and also uses the Metal material.
 */
using static Reefbite.ArtGen.Parts;

namespace Reefbite.ArtGen;

/// <summary>The beach: ground and water, palms, umbrellas, towels, balls, crates, pier, lights, boats, blockades.</summary>
public static class BeachModels
{
    /// <summary>
    /// The name becomes part of material, prefab and, in lower case, texture and mesh names, for
    /// example Umbrella_Red, env/umbrella_red and ball_red. The hex value is used by Balls alone,
    /// since the umbrellas take their colour from a picture.
    /// </summary>
    public static readonly (string Name, string Color)[] Colors = [("Red", "#E5484D"), ("Blue", "#2C9BD6"), ("Yellow", "#F2C94C")];

    public static void Write(Output output)
    {
        for (int i = 1; i <= 5; i++)
        {
            // The material and the texture share the land number, and the prefab two lines on
            // finds the material by the same number.
            output.Material($"Sand_Land{i}", Material("#FFFFFFFF", $"env/sand_land{i}"));
            output.Prefab($"Beach_Sand{i}", Node.Part($"Beach_Sand{i}", "ground", $"Sand_Land{i}", Vector3.Zero).ToJson());
        }
        // The last two hex digits are alpha: C8 is 200 of 255, about 78% opaque. Repeat is set on
        // the three waters that scroll below, because their offset leaves the picture; Water_Deep
        // stands still and does without it.
        output.Material("Water_Shallow", Material("#FFFFFFC8", "env/water_shallow", transparent: true, repeat: true));
        output.Material("Water_Deep", Material("#FFFFFFFF", "env/water_deep"));
        output.Material("Water_Storm", Material("#FFFFFFFF", "env/water_storm", repeat: true));
        output.Material("Water_Night", Material("#FFFFFFFF", "env/water_night", repeat: true));
        output.Prefab("Water_Deep", Node.Part("Water_Deep", "ground", "Water_Deep", Vector3.Zero).ToJson());
        // The lands' waters drift slowly toward the beach, the storm's twice as fast, the night's slower.
        foreach (var (water, rate) in new[] { ("Water_Shallow", new Vector2(0.15f, 0.35f)), ("Water_Storm", new Vector2(0.3f, 0.7f)), ("Water_Night", new Vector2(0.1f, 0.25f)) })
        {
            // One string serves as prefab, node and material name, so the material must have been
            // registered above under exactly this name.
            output.Prefab(water, Node.Part(water, "ground", water, Vector3.Zero).With(ScrollingUVs(rate.X, rate.Y)).ToJson());
        }
        // Wood is the one entry with a picture, and its listed colour is not read. The others get
        // FF appended for full opacity. Paint is plain white because the meshes drawn with it
        // carry their own colours through Tint or Recolor.
        foreach (var (name, color) in new[]
                 {
                     ("PalmTrunk", "#9C6B3C"), ("PalmLeaf", "#3DA63D"), ("Wood", "#FFFFFF"), ("BoatWhite", "#F4F7FA"), ("BoatRed", "#D93A3A"),
                     ("Glass", "#1F4F7A"), ("Rope", "#C9A86A"), ("Metal", "#8A929C"), ("Paint", "#FFFFFF"),
                 })
            output.Material(name, name == "Wood" ? Material("#FFFFFFFF", "env/wood") : Material(color + "FF"));
        output.Material("Flame", Material("#FFB23AFF", unlit: true));
        output.Material("LanternGlow", Material("#FFE27AFF", unlit: true));
        Palm(output);
        Umbrellas(output);
        Towels(output);
        Balls(output);
        Crate(output);
        Pier(output);
        Lights(output);
        Boats(output);
        Blockade(output);
    }

    private static void Palm(Output output)
    {
        var trunk = new Geo();
        var rings = new List<Vector3[]>();
        var centres = new List<Vector3>();
        // Eleven rings climb to 5.6 while the centre bends along Z with the square of t, so the
        // foot stands upright and the lean grows upward: halfway up it is 0.225, at the top 0.9.
        // The radius shrinks from 0.24 to 0.14.
        for (int i = 0; i <= 10; i++)
        {
            float t = i / 10f;
            var c = new Vector3(0, t * 5.6f, 0.9f * t * t);
            float r = 0.24f - 0.1f * t;
            // The rings stay horizontal and are not tilted along the bend.
            rings.Add(Enumerable.Range(0, 7).Select(k => c + new Vector3(MathF.Cos(MathF.Tau * k / 7) * r, 0, MathF.Sin(MathF.Tau * k / 7) * r)).ToArray());
            centres.Add(c);
        }
        trunk.Tube(rings, centres, (_, _) => Vector2.Zero);
        // The parity of the height times 3.2 gives bands 0.3125 high: 0.7 falls in band 2 and is
        // white, 1.0 in band 3 and is darker. This must run before the ellipsoids are added, or it
        // would repaint them too.
        trunk.Recolor(0, p => ((int)(p.Y * 3.2f) % 2 == 0) ? Color.White : new Color(0.8f, 0.75f, 0.7f));
        trunk.Tint = new Color(0.45f, 0.3f, 0.15f);
        foreach (var d in new[] { new Vector3(0.15f, -0.2f, 0.1f), new Vector3(-0.15f, -0.15f, 0.05f), new Vector3(0, -0.2f, -0.15f) })
            trunk.Ellipsoid(new Vector3(0, 5.5f, 0.9f) + d, new Vector3(0.14f), 7, 5, Vector2.Zero);
        output.Mesh(trunk.Flattened().ToMesh("palm_trunk"));
        var leaves = new Geo();
        for (int i = 0; i < 8; i++)
        {
            // Eight fronds stand 45 degrees apart, turned by 0.2 radians as a whole.
            float a = MathF.Tau * i / 8 + 0.2f;
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            // Both inputs are unit length and at right angles, so side is a horizontal unit vector
            // and w below is a true half width.
            var side = Vector3.Cross(Vector3.UnitY, dir);
            // Sits 0.05 above the trunk's last ring and at its Z of 0.9; the two must move
            // together if the bend changes.
            var top = new Vector3(0, 5.65f, 0.9f);
            // A frond arching out and drooping, made of leaf slabs with a notched edge.
            var prev = top;
            for (int s = 1; s <= 5; s++)
            {
                float t = s / 5f;
                // The height first rises and then falls: +0.044 at t = 0.2, -0.064 at 0.4 and -1.3
                // at the tip, 2.6 out from the crown.
                var p = top + dir * (2.6f * t) + new Vector3(0, 0.6f * t - 1.9f * t * t, 0);
                // The half width peaks at 0.47 when t is 0.4 and ends at 0.05. Without the Min,
                // the sine at the tip would turn negative and the width with it, swapping the two
                // edges.
                float w = 0.42f * MathF.Sin(MathF.PI * MathF.Min(t + 0.1f, 1f)) + 0.05f;
                leaves.Tint = s % 2 == 0 ? new Color(0.85f, 1f, 0.85f) : Color.White;
                leaves.Flat(prev, p + side * w, p - side * w, Vector2.Zero, Vector3.UnitY, twoSided: true);
                leaves.Flat(prev, p - side * w, p, Vector2.Zero, Vector3.UnitY, twoSided: true);
                leaves.Flat(prev, p + side * w, p, Vector2.Zero, Vector3.UnitY, twoSided: true);
                // The next slab starts from the centre point, not from the two wide corners, which
                // is what cuts the notches.
                prev = p;
            }
        }
        output.Mesh(leaves.ToMesh("palm_leaves"));
        // The capsule is upright while the trunk leans, so its centre is moved 0.3 in Z, between
        // the foot at 0 and the crown at 0.9.
        var palm = Node.Part("Palm", "palm_trunk", "PalmTrunk", Vector3.Zero).With(Capsule(0.3f, 6f, new Vector3(0, 3, 0.3f)));
        palm.Add(Node.Part("Leaves", "palm_leaves", "PalmLeaf", Vector3.Zero));
        // The channel name has to equal the name of the child added above, as the clip reaches the
        // part through it.
        var rig = new Rig().Channel("Leaves", "rotation", Vector3.Zero);
        // Only the Leaves child is turned; the trunk and the collider on the root stay still.
        palm.With(Clip.Player("Sway", [rig.Clip("Sway", 3f, "Loop", 6, p => new Motion().Rot("Leaves", 1.5f * Motion.Wave(p), 0, 1.5f * Motion.Wave(p, 1, 1.3f)))]));
        output.Prefab("Palm", palm.ToJson());
        var small = new Node("Palm_Small") { Scale = new Vector3(0.66f) };
        // Small palms refer to the Palm prefab under a parent scaled to 0.66, so a change to Palm
        // reaches them too; the trunk comes out about 3.7 high.
        small.Instances.Add(Instance("Palm", "Palm", Vector3.Zero));
        output.Prefab("Palm_Small", small.ToJson());
    }

    private static void Umbrellas(Output output)
    {
        var canopy = new Geo();
        // A cone from radius 1.25 up to 0.02. V is held at 0.5, so the canopy reads one row of its
        // picture and the colours vary along U alone.
        canopy.Cylinder(new Vector3(0, 2.05f, 0), new Vector3(0, 2.55f, 0), 1.25f, 0.02f, 16, (_, s) => new Vector2(s, 0.5f));
        output.Mesh(canopy.ToMesh("umbrella_canopy"));
        var pole = new Geo();
        pole.Cylinder(new Vector3(0, 0, 0), new Vector3(0, 2.6f, 0), 0.035f, 0.035f, 6, Vector2.Zero);
        output.Mesh(pole.ToMesh("umbrella_pole"));
        foreach (var (name, _) in Colors)
        {
            output.Material($"Umbrella_{name}", Material("#FFFFFFFF", $"env/umbrella_{name.ToLowerInvariant()}"));
            var u = Node.Part($"Umbrella_{name}", "umbrella_pole", "Metal", Vector3.Zero);
            // The tilt of 4 degrees turns about the node's origin, the foot of the pole, so the
            // canopy also shifts sideways by nearly 0.18 at its top.
            u.Add(Node.Part("Canopy", "umbrella_canopy", $"Umbrella_{name}", Vector3.Zero, new Vector3(0, 0, 4)));
            output.Prefab(u.Name, u.ToJson());
        }
    }

    private static void Towels(Output output)
    {
        // A list of its own, because the towels come in green where Colors has yellow.
        foreach (var (name, color) in new[] { ("Red", "#E5484D"), ("Blue", "#2C9BD6"), ("Green", "#3DBE6B") })
        {
            var g = new Geo();
            // Five bands across the towel, coloured and white in turn.
            for (int i = 0; i < 5; i++)
            {
                g.Tint = i % 2 == 0 ? Rgb(color) : Rgb("#FFFFFF");
                // Band centres run from -0.8 to 0.8 in steps of the band depth, so the bands meet
                // without gaps and cover Z from -1 to 1. Half the thickness as height puts the
                // underside at 0.
                g.Box(new Vector3(0, 0.015f, -0.8f + i * 0.4f), new Vector3(1f, 0.03f, 0.4f), Vector2.Zero);
            }
            output.Mesh(g.ToMesh($"towel_{name.ToLowerInvariant()}"));
            output.Prefab($"Towel_{name}", Node.Part($"Towel_{name}", $"towel_{name.ToLowerInvariant()}", "Paint", Vector3.Zero).ToJson());
        }
    }

    private static void Balls(Output output)
    {
        foreach (var (name, color) in Colors)
        {
            var g = new Geo();
            // The centre is one radius up, so the ball rests on its origin; the collider below
            // repeats this offset and must follow it.
            g.Ellipsoid(new Vector3(0, 0.3f, 0), new Vector3(0.3f), 12, 8, Vector2.Zero);
            g.Recolor(0, p =>
            {
                // Maps the angle round the ball to 0..1, cut into six wedges below. At +X it is
                // 0.5, wedge 3, white. An angle of exactly 1 gives wedge 6, which is even like
                // wedge 0, so the seam keeps its colour.
                float a = MathF.Atan2(p.Z, p.X) / MathF.Tau + 0.5f;
                return (int)(a * 6) % 2 == 0 ? Rgb(color) : Rgb("#FFFFFF");
            });
            output.Mesh(g.Flattened().ToMesh($"ball_{name.ToLowerInvariant()}"));
            var ball = Node.Part($"Ball_{name}", $"ball_{name.ToLowerInvariant()}", "Paint", Vector3.Zero);
            ball.Tag = "Objects";
            ball.With(Body(0.4f)).With(Sphere(0.3f, center: new Vector3(0, 0.3f, 0)));
            output.Prefab(ball.Name, ball.ToJson());
        }
    }

    private static void Crate(Output output)
    {
        var g = new Geo();
        g.Box(new Vector3(0, 0.4f, 0), new Vector3(0.8f, 0.8f, 0.8f), Vector2.Zero);
        // X + Z runs from -0.8 to 0.8 over the box, which fills U from 0 to 1. A single upright
        // side spans half of that, for example 0.5 to 1 at Z = 0.4. Y from 0 to 0.8 fills V.
        g.RemapUv(0, p => new Vector2((p.X + p.Z) / 1.6f + 0.5f, p.Y * 1.25f));
        // Marks where the corner posts begin, so the second remap leaves the box's coordinates
        // alone.
        int frame = g.Count;
        g.Tint = new Color(0.62f, 0.5f, 0.4f);
        // Posts centred at 0.39 and 0.08 wide reach 0.43, standing 0.03 proud of the sides; their
        // height of 0.82 also lifts them 0.01 above the top, so no faces coincide there.
        foreach (float x in new[] { -0.39f, 0.39f })
        foreach (float z in new[] { -0.39f, 0.39f })
            g.Box(new Vector3(x, 0.4f, z), new Vector3(0.08f, 0.82f, 0.08f), new Vector2(0.5f, 0.5f));
        // All post corners share one point of the picture, so the posts show a plain colour under
        // their tint instead of grain.
        g.RemapUv(frame, _ => new Vector2(0.5f, 0.1f));
        output.Mesh(g.ToMesh("crate"));
        var crate = Node.Part("Crate", "crate", "Wood", Vector3.Zero);
        crate.Tag = "Objects";
        crate.With(Body(1.2f)).With(Box(new Vector3(0.8f, 0.8f, 0.8f), new Vector3(0, 0.4f, 0)));
        output.Prefab("Crate", crate.ToJson());
    }

    private static void Pier(Output output)
    {
        var g = new Geo();
        // Each plank shows one of the four boards of the wood picture, so no coordinate leaves the picture.
        for (int i = 0; i < 32; i++)
        {
            int start = g.Count;
            // The near edge of the plank: planks are 0.44 wide at a spacing of 0.5, which leaves
            // gaps of 0.06.
            float z0 = i * 0.5f + 0.03f;
            g.Box(new Vector3(0, 1f, i * 0.5f + 0.25f), new Vector3(3f, 0.1f, 0.44f), Vector2.Zero);
            // U runs across the pier's width of 3. V picks board i % 4 and is clamped inside it to
            // keep off the neighbouring boards: plank 5 takes board 1 and spans 0.2625 to 0.4875.
            // The remap has to follow its own box at once, before another plank is added.
            g.RemapUv(start, p => new Vector2(p.X / 3 + 0.5f, (i % 4 + Math.Clamp((p.Z - z0) / 0.44f, 0.05f, 0.95f)) / 4));
        }
        int posts = g.Count;
        // Nine pairs of posts from Z 0 to 16, the full length of the deck, rising 0.45 above its
        // top at 1.05.
        for (int i = 0; i <= 8; i++)
        foreach (float x in new[] { -1.4f, 1.4f })
        {
            g.Cylinder(new Vector3(x, -1.5f, i * 2f), new Vector3(x, 1.5f, i * 2f), 0.12f, 0.12f, 6, Vector2.Zero);
        }
        // Post heights from -1.5 to 1.5 map to V 0.2 to 0.8, within the picture.
        g.RemapUv(posts, p => new Vector2(0.2f, p.Y * 0.2f + 0.5f));
        output.Mesh(g.ToMesh("pier"));
        // One flat box stands in for the deck, bridging the gaps between planks; the posts have no
        // collider.
        output.Prefab("Pier", Node.Part("Pier", "pier", "Wood", Vector3.Zero).With(Box(new Vector3(3, 0.1f, 16), new Vector3(0, 1, 8))).ToJson());
    }

    private static void Lights(Output output)
    {
        var pole = new Geo { Tint = new Color(0.6f, 0.42f, 0.25f) };
        pole.Cylinder(Vector3.Zero, new Vector3(0, 1.5f, 0), 0.05f, 0.045f, 6, Vector2.Zero);
        pole.Tint = new Color(0.4f, 0.28f, 0.15f);
        pole.Cylinder(new Vector3(0, 1.4f, 0), new Vector3(0, 1.62f, 0), 0.09f, 0.12f, 8, Vector2.Zero);
        output.Mesh(pole.ToMesh("torch_pole"));
        var flame = new Geo();
        flame.Ellipsoid(new Vector3(0, 0.14f, 0), new Vector3(0.1f, 0.18f, 0.1f), 8, 6, Vector2.Zero);
        // Pinches the part above 0.2 to half its width and lifts it by 0.05, so the round top at
        // 0.32 becomes a point-like tip at 0.37.
        flame.Displace(0, p => p.Y > 0.2f ? new Vector3(p.X * 0.5f, p.Y + 0.05f, p.Z * 0.5f) : p);
        output.Mesh(flame.ToMesh("torch_flame"));
        var torch = Node.Part("Torch", "torch_pole", "Paint", Vector3.Zero);
        // The flame is a child placed at the top of the collar, so the flicker scales it from
        // there and leaves the pole alone. Its lowest 0.04 sinks into the collar.
        torch.Add(Node.Part("Flame", "torch_flame", "Flame", new Vector3(0, 1.62f, 0)));
        var rig = new Rig().Channel("Flame", "scale", Vector3.One);
        // X and Z use the same wave, which keeps the flame round while its height moves to a
        // different one.
        torch.With(Clip.Player("Flicker", [rig.Clip("Flicker", 0.8f, "Loop", 8, p => new Motion().Set("Flame", "scale", new Vector3(0.08f * Motion.Wave(p, 2), 0.15f * Motion.Wave(p, 3, 1), 0.08f * Motion.Wave(p, 2))))]));
        output.Prefab("Torch", torch.ToJson());
        var lanternPole = new Geo { Tint = new Color(0.35f, 0.25f, 0.18f) };
        lanternPole.Cylinder(Vector3.Zero, new Vector3(0, 2.2f, 0), 0.04f, 0.04f, 6, Vector2.Zero);
        lanternPole.Box(new Vector3(0.25f, 2.2f, 0), new Vector3(0.55f, 0.05f, 0.05f), Vector2.Zero);
        output.Mesh(lanternPole.ToMesh("lantern_pole"));
        var paper = new Geo();
        paper.Ellipsoid(Vector3.Zero, new Vector3(0.2f, 0.26f, 0.2f), 10, 7, Vector2.Zero);
        // The paper is centred on its own origin, so one test on the absolute height colours both
        // ends.
        paper.Recolor(0, p => MathF.Abs(p.Y) > 0.2f ? new Color(0.8f, 0.3f, 0.2f) : Color.White);
        output.Mesh(paper.ToMesh("lantern_paper"));
        var lantern = Node.Part("Lantern", "lantern_pole", "Paint", Vector3.Zero);
        // Hangs under the arm, which ends at X 0.525; the paper's top at 2.11 stays just below the
        // arm's underside at 2.175.
        lantern.Add(Node.Part("Paper", "lantern_paper", "LanternGlow", new Vector3(0.45f, 1.85f, 0)));
        output.Prefab("Lantern", lantern.ToJson());
    }

    /// <summary>
    /// Length lies along Z with the bow at the positive end, and the lowest keel is at Y 0 with the
    /// deck edge at depth. The result is a Geo that callers go on adding fittings to.
    /// </summary>
    private static Geo Hull(float length, float width, float depth, string deck, string stripe)
    {
        var g = new Geo();
        var rings = new List<Vector3[]>();
        var centres = new List<Vector3>();
        // Cross-sections from stern to bow: a V under the waterline, flaring sides, the deck open at the top.
        float[] zs = [-0.5f, -0.3f, 0f, 0.25f, 0.4f, 0.5f];
        // The three arrays are read by one index and must stay equally long. They hold fractions:
        // for a length of 4, width 1.6 and depth 0.7 the bow section lies at Z 2, with half width
        // 0.032 and keel height 0.42.
        float[] ws = [0.92f, 1f, 1f, 0.8f, 0.45f, 0.04f];
        float[] keels = [0.25f, 0f, 0f, 0.08f, 0.3f, 0.6f];
        foreach (var (z, i) in zs.Select((z, i) => (z * length, i)))
        {
            float w = ws[i] * width / 2, k = keels[i] * depth;
            // Eight points from one deck edge down round the keel and up to the other, then a
            // middle point 2% higher that crowns the deck. Count and order must match in all
            // sections, because the tube joins them point by point.
            rings.Add([new(-w, depth, z), new(-w * 0.95f, depth * 0.45f, z), new(-w * 0.4f, k + 0.05f, z), new(0, k, z), new(w * 0.4f, k + 0.05f, z), new(w * 0.95f, depth * 0.45f, z), new(w, depth, z), new(0, depth * 1.02f, z)]);
            centres.Add(new Vector3(0, depth * 0.5f, z));
        }
        g.Tube(rings, centres, (_, _) => Vector2.Zero);
        var hull = g.Flattened();
        // The deck test comes first and needs a face that is both high and nearly level; of the
        // rest, faces centred below half the depth get the stripe colour. This runs before any
        // fittings exist, as they would be repainted as well.
        hull.RecolorFaces((centre, normal) => normal.Y > 0.8f && centre.Y > depth * 0.9f ? Rgb(deck) : centre.Y < depth * 0.5f ? Rgb(stripe) : Rgb("#FFFFFF"));
        return hull;
    }

    private static void Boats(Output output)
    {
        var speed = Hull(4f, 1.6f, 0.7f, "#D8D2C4", "#F4F7FA");
        // A red stripe along the straight sides, a windscreen, two seats and the outboard motor.
        speed.Tint = Rgb("#D93A3A");
        foreach (float side in new[] { -1f, 1f })
            speed.Box(new Vector3(side * 0.79f, 0.5f, -0.6f), new Vector3(0.04f, 0.14f, 2.4f), Vector2.Zero);
        speed.Tint = Rgb("#7FB8E0");
        // This angle is in radians, about 29 degrees, unlike the degrees of Node rotations. The
        // negative sign leans the top toward the stern.
        speed.Box(new Vector3(0, 0.88f, 0.35f), new Vector3(1.2f, 0.34f, 0.04f), Vector2.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.5f));
        speed.Tint = Rgb("#3A3F47");
        foreach (float x in new[] { -0.35f, 0.35f })
        {
            speed.Box(new Vector3(x, 0.78f, -0.35f), new Vector3(0.5f, 0.16f, 0.5f), Vector2.Zero);
            speed.Box(new Vector3(x, 1.0f, -0.6f), new Vector3(0.5f, 0.42f, 0.1f), Vector2.Zero);
        }
        speed.Tint = Rgb("#D93A3A");
        // Spans Z -2.25 to -1.95, so it overlaps the stern at -2 and does not float behind it.
        speed.Box(new Vector3(0, 0.75f, -2.1f), new Vector3(0.34f, 0.5f, 0.3f), Vector2.Zero);
        speed.Tint = Rgb("#3A3F47");
        speed.Cylinder(new Vector3(0, 0.5f, -2.15f), new Vector3(0, 0.05f, -2.15f), 0.06f, 0.06f, 6, Vector2.Zero);
        output.Mesh(speed.ToMesh("boat_speed"));
        var fishing = Hull(5f, 2f, 0.9f, "#B07A45", "#D93A3A");
        fishing.Tint = Rgb("#F4F7FA");
        // The cabin's underside is at 0.9, the depth passed to Hull, so it stands on the deck edge
        // height; change the two together.
        fishing.Box(new Vector3(0, 1.4f, -0.8f), new Vector3(1.3f, 1f, 1.4f), Vector2.Zero);
        fishing.Tint = Rgb("#D93A3A");
        fishing.Box(new Vector3(0, 1.95f, -0.8f), new Vector3(1.5f, 0.12f, 1.6f), Vector2.Zero);
        fishing.Tint = Rgb("#1F4F7A");
        // Only 0.02 thick and laid against the cabin's front at Z -0.1, so it shows as a window.
        fishing.Box(new Vector3(0, 1.5f, -0.09f), new Vector3(1.0f, 0.4f, 0.02f), Vector2.Zero);
        fishing.Tint = Rgb("#8A929C");
        fishing.Cylinder(new Vector3(0, 0.9f, 1.0f), new Vector3(0, 3.2f, 1.0f), 0.05f, 0.04f, 6, Vector2.Zero);
        output.Mesh(fishing.ToMesh("boat_fishing"));
        output.Prefab("Boat_Speed", Node.Part("Boat_Speed", "boat_speed", "Paint", Vector3.Zero).With(Box(new Vector3(1.6f, 1, 4), new Vector3(0, 0.5f, 0))).ToJson());
        output.Prefab("Boat_Fishing", Node.Part("Boat_Fishing", "boat_fishing", "Paint", Vector3.Zero).With(Box(new Vector3(2, 1.4f, 5), new Vector3(0, 0.7f, 0))).ToJson());
    }

    private static void Blockade(Output output)
    {
        var g = new Geo();
        for (int i = 0; i < 5; i++)
        {
            var c = new Vector3(-4 + i * 2, 0.35f, 0);
            // Bands of a ball: each its own ring of faces, orange and white in turn.
            const int bands = 6;
            for (int b = 0; b < bands; b++)
            {
                // Angles run from the bottom pole upward, 30 degrees a band. Band 0 goes from
                // height -0.42 to about -0.364 while its radius grows from 0.01 to 0.175.
                float a0 = MathF.PI * b / bands, a1 = MathF.PI * (b + 1) / bands;
                g.Tint = b % 2 == 0 ? Rgb("#FF8C42") : Rgb("#FFFFFF");
                // The floor of 0.01 keeps the radius positive at the poles, where the sine is zero
                // or a rounding error below it. Caps close just the two outer bands; the others
                // meet their neighbours.
                g.Cylinder(c + new Vector3(0, -MathF.Cos(a0) * 0.42f, 0), c + new Vector3(0, -MathF.Cos(a1) * 0.42f, 0),
                    MathF.Max(MathF.Sin(a0) * 0.35f, 0.01f), MathF.Max(MathF.Sin(a1) * 0.35f, 0.01f), 12, Vector2.Zero, caps: b == 0 || b == bands - 1);
            }
        }
        g.Tint = Rgb("#C9A86A");
        // Ball centres are 2 apart and the rope runs from 0.3 to 1.7 between them, so both ends
        // are hidden inside balls of radius 0.35.
        for (int i = 0; i < 4; i++)
            g.Cylinder(new Vector3(-4 + i * 2 + 0.3f, 0.45f, 0), new Vector3(-4 + i * 2 + 1.7f, 0.45f, 0), 0.035f, 0.035f, 5, Vector2.Zero);
        output.Mesh(g.ToMesh("blockade"));
        output.Prefab("Blockade", Node.Part("Blockade", "blockade", "Paint", Vector3.Zero).With(Box(new Vector3(8.8f, 0.9f, 0.8f), new Vector3(0, 0.4f, 0))).ToJson());
    }

    /// <summary>
    /// Text that does not parse gives white without an error, so a mistyped colour shows up as a
    /// white part.
    /// </summary>
    public static Color Rgb(string hex) => Color.TryParse(hex, out var c) ? c : Color.White;
}
