/*
 * Builds the island meshes once and writes five prefabs that share them, differing in sand colour,
 * grass colour and props. Write first stores the mound, its grass top, the shallows and the
 * padlock, then loops over the lands and asks Props what stands on each. Props and padlock are
 * instances referred to by prefab name, so those names must match what the other builders write,
 * such as Palm_Small or Pier in BeachModels.
 */
using static Reefbite.ArtGen.Parts;

namespace Reefbite.ArtGen;

/// <summary>The five islands of the land choice, each in its land's colours, and the padlock of closed lands.</summary>
public static class IslandModels
{
    /// <summary>
    /// Indexed by land - 1, like EnvTextures.LandSand; the loop in Write needs five entries in
    /// both.
    /// </summary>
    public static readonly string[] Grass = ["#5DBB4A", "#7ACC52", "#C98A3A", "#6E7F5A", "#2F4F4A"];

    public static void Write(Output output)
    {
        var island = new Geo();
        // A low sandy mound: a wide skirt under the water, a beach, a gentle top.
        (float R, float Y)[] profile = [(5.6f, -0.6f), (5.2f, -0.1f), (4.6f, 0.25f), (3.6f, 0.55f), (2.2f, 0.8f), (0.8f, 0.95f), (0.02f, 1f)];
        var rings = profile.Select(p => Enumerable.Range(0, 20).Select(k =>
        {
            // The wobble depends on the angle alone, so all rings share one outline and stay
            // nested. Whole multiples of the angle make it close after a full turn.
            float a = MathF.Tau * k / 20, wobble = 1 + 0.07f * MathF.Sin(a * 3 + 1) + 0.04f * MathF.Sin(a * 5);
            return new Vector3(MathF.Cos(a) * p.R * wobble, p.Y, MathF.Sin(a) * p.R * wobble);
        }).ToArray()).ToList();
        // Both ends stay open: the lower lies under water and the upper has shrunk to a radius of
        // about 0.02.
        island.Tube(rings, profile.Select(p => new Vector3(0, p.Y - 2, 0)).ToList(), (_, _) => Vector2.Zero, capStart: false, capEnd: false);
        output.Mesh(island.Flattened().ToMesh("island"));
        var top = new Geo();
        // Reuses the mound's rings from radius 3.6 inward, drawn in to 92% and raised 0.03. The
        // rim then lies at 0.58 where the sand is near 0.60, so the edge is tucked under and the
        // grass emerges a little farther in. The wobble must equal the one above, or the two
        // outlines drift apart.
        var inner = profile.Skip(3).Select(p => Enumerable.Range(0, 20).Select(k =>
        {
            float a = MathF.Tau * k / 20, wobble = 1 + 0.07f * MathF.Sin(a * 3 + 1) + 0.04f * MathF.Sin(a * 5);
            return new Vector3(MathF.Cos(a) * p.R * wobble * 0.92f, p.Y + 0.03f, MathF.Sin(a) * p.R * wobble * 0.92f);
        }).ToArray()).ToList();
        top.Tube(inner, profile.Skip(3).Select(p => new Vector3(0, p.Y - 2, 0)).ToList(), (_, _) => Vector2.Zero, capStart: false, capEnd: false);
        output.Mesh(top.Flattened().ToMesh("island_top"));
        var shallow = new Geo();
        // A thin disc at water level, wider than the mound's skirt, so a band of it shows all
        // round.
        shallow.Cylinder(new Vector3(0, -0.02f, 0), new Vector3(0, 0.02f, 0), 7.2f, 7.2f, 24, Vector2.Zero);
        output.Mesh(shallow.ToMesh("island_shallow"));
        output.Material("Island_Shallow", Material("#7FE3E8A0", transparent: true));

        var lockBody = new Geo();
        lockBody.Box(new Vector3(0, 0.4f, 0), new Vector3(1f, 0.8f, 0.35f), Vector2.Zero);
        lockBody.Tint = new Color(0.25f, 0.17f, 0.05f);
        // The keyhole starts at Z 0.17, just inside the front face at 0.175, so it joins the body
        // without a gap.
        lockBody.Cylinder(new Vector3(0, 0.45f, 0.17f), new Vector3(0, 0.45f, 0.2f), 0.1f, 0.1f, 8, Vector2.Zero);
        lockBody.Box(new Vector3(0, 0.3f, 0.185f), new Vector3(0.07f, 0.2f, 0.03f), Vector2.Zero);
        output.Mesh(lockBody.ToMesh("padlock_body"));
        var shackle = new Geo();
        // Ten short rods follow a half ellipse whose ends rest on the body's top at 0.8 and whose
        // crest is at 1.15.
        for (int i = 0; i < 10; i++)
        {
            float a0 = MathF.PI * i / 10, a1 = MathF.PI * (i + 1) / 10;
            shackle.Cylinder(new Vector3(MathF.Cos(a0) * 0.32f, 0.8f + MathF.Sin(a0) * 0.35f, 0), new Vector3(MathF.Cos(a1) * 0.32f, 0.8f + MathF.Sin(a1) * 0.35f, 0), 0.08f, 0.08f, 6, Vector2.Zero);
        }
        output.Mesh(shackle.ToMesh("padlock_shackle"));
        output.Material("Gold", Material("#F2C94CFF"));
        var padlock = Node.Part("Padlock", "padlock_body", "Gold", Vector3.Zero);
        // The Metal material is written by BeachModels.Write, not here.
        padlock.Add(Node.Part("Shackle", "padlock_shackle", "Metal", Vector3.Zero));
        output.Prefab("Padlock", padlock.ToJson());

        for (int land = 1; land <= 5; land++)
        {
            output.Material($"Island_Sand{land}", Material(EnvTextures.LandSand[land - 1] + "FF"));
            output.Material($"Island_Grass{land}", Material(Grass[land - 1] + "FF"));
            var node = Node.Part($"Island{land}", "island", $"Island_Sand{land}", Vector3.Zero);
            node.Add(Node.Part("Top", "island_top", $"Island_Grass{land}", Vector3.Zero));
            node.Add(Node.Part("Shallows", "island_shallow", "Island_Shallow", Vector3.Zero));
            foreach (var (prefab, name, at, turn) in Props(land))
                node.Instances.Add(Instance(prefab, name, at, new Vector3(0, turn, 0), prefab == "Pier" ? 0.45f : 1f));
            node.Instances.Add(Instance("Padlock", "Lock", new Vector3(0, 3.2f, 0)));
            output.Prefab(node.Name, node.ToJson());
        }
    }

    /// <summary>
    /// Positions are in the island's space and turns are degrees about Y. The default arm serves
    /// land 5 and would also answer any number outside 1 to 4. Heights are set by hand against the
    /// mound's profile, so a change there means revisiting them.
    /// </summary>
    private static IEnumerable<(string Prefab, string Name, Vector3 At, float Turn)> Props(int land) => land switch
    {
        1 => [("Palm", "Palm1", new(-1.2f, 0.8f, 0.4f), 0), ("Palm_Small", "Palm2", new(1.5f, 0.7f, -0.8f), 140), ("Palm_Small", "Palm3", new(0.4f, 0.85f, 1.6f), 250)],
        2 => [("Umbrella_Red", "Umbrella1", new(-1.6f, 0.6f, 1.2f), 0), ("Umbrella_Blue", "Umbrella2", new(0.8f, 0.7f, 1.6f), 0), ("Umbrella_Yellow", "Umbrella3", new(1.8f, 0.55f, -0.4f), 0),
            ("Towel_Red", "Towel1", new(-0.6f, 0.8f, 0.6f), 30), ("Palm_Small", "Palm", new(-0.8f, 0.85f, -1.2f), 90)],
        3 => [("Pier", "Pier", new(1.6f, -0.2f, 2.6f), 30), ("Palm_Small", "Palm", new(-1.2f, 0.85f, -0.6f), 60), ("Crate", "Crate", new(0.5f, 0.85f, 0.3f), 20)],
        4 => [("Rock2", "Rock1", new(-1.4f, 0.6f, 0.8f), 0), ("Rock1", "Rock2", new(1.3f, 0.7f, -0.5f), 70), ("Palm_Small", "Palm", new(0.2f, 0.9f, -1.4f), 200)],
        _ => [("Torch", "Torch1", new(-1.4f, 0.75f, 1.2f), 0), ("Torch", "Torch2", new(1.5f, 0.7f, 1.0f), 0), ("Lantern", "Lantern", new(0.2f, 0.9f, -1.2f), 0), ("Palm_Small", "Palm", new(-0.9f, 0.85f, -0.6f), 120)],
    };
}
