/*
 * Builds the beach people, the gunman and his bullet, and hands them to an Output as materials,
 * meshes and prefabs. Write sends the materials, then the meshes, then assembles each figure with
 * Person and adds a collider and the clips from PersonClips. Parts, meshes and materials are tied
 * together by plain strings, so a name changed in one method must be changed in the others. The
 * path constants must likewise match the node tree that Person builds, because the clips reach a
 * part by its path alone.
 */
using static Reefbite.ArtGen.Parts;

namespace Reefbite.ArtGen;

/// <summary>Chunky beach people (men, women) and the gunman, with their walk, run, scream, idle and shoot clips.</summary>
public static class PeopleModels
{
    private const string Hips = "Hips", Torso = "Hips/Torso", Head = "Hips/Torso/Head", ArmL = "Hips/Torso/Arm_L",
        ArmR = "Hips/Torso/Arm_R", LegL = "Hips/Leg_L", LegR = "Hips/Leg_R";

    /// <summary>
    /// Height of the hip joint above the root, used both by the node in Person and as the rest
    /// value in PersonClips. Clips write rest plus offset, so if the two differed the figure would
    /// jump when a clip starts.
    /// </summary>
    private static readonly Vector3 HipsRest = new(0, 0.92f, 0);

    /// <summary>
    /// Skin, Swim and Hair must be material names listed in Write; Name becomes the prefab name,
    /// and Woman picks the tag and the body parts.
    /// </summary>
    public static readonly (string Name, bool Woman, string Skin, string Swim, string Hair)[] People =
    [
        ("Man1", false, "Skin_Light", "Swim_Red", "Hair_Dark"),
        ("Man2", false, "Skin_Tan", "Swim_Blue", "Hair_Blond"),
        ("Man3", false, "Skin_Dark", "Swim_Green", "Hair_Dark"),
        ("Woman1", true, "Skin_Tan", "Swim_Pink", "Hair_Dark"),
        ("Woman2", true, "Skin_Light", "Swim_Yellow", "Hair_Blond"),
        ("Woman3", true, "Skin_Dark", "Swim_Purple", "Hair_Dark"),
    ];

    public static void Write(Output output)
    {
        foreach (var (name, color) in new[]
                 {
                     ("Skin_Light", "#F5CBA7"), ("Skin_Tan", "#D9A066"), ("Skin_Dark", "#8D5A3B"), ("Hair_Dark", "#3A2618"),
                     ("Hair_Blond", "#F2D06B"), ("Swim_Red", "#E5484D"), ("Swim_Blue", "#2C9BD6"), ("Swim_Green", "#3DBE6B"),
                     ("Swim_Yellow", "#F2C94C"), ("Swim_Pink", "#FF6FA8"), ("Swim_Purple", "#9B59D0"), ("Khaki", "#8A8B52"),
                     ("Khaki_Dark", "#5E5F34"), ("Gunmetal", "#3A3F47"), ("Brass", "#D9A53A"),
                 })
            output.Material(name, Material(color + "FF"));
        foreach (var mesh in Meshes()) output.Mesh(mesh);
        foreach (var p in People)
        {
            var person = Person(p.Name, p.Woman, p.Skin, p.Swim, p.Hair, p.Swim);
            person.Tag = p.Woman ? "EnemyFeMale" : "EnemyMale";
            person.With(Capsule(0.3f, 1.8f, new Vector3(0, 0.9f, 0)));
            person.With(Clip.Player("Walking", PersonClips(gun: false)));
            output.Prefab(p.Name, person.ToJson());
        }
        var gunman = Person("Gunman", false, "Skin_Tan", "Khaki", "Hair_Dark", "Khaki_Dark");
        var arm = gunman.Find(ArmR)!;
        // The rifle hangs from the right arm near the hand, with its barrel along the arm's -Y, so
        // it aims where the arm points and needs no channel of its own.
        var rifle = arm.Add(Node.Part("Rifle", "rifle", "Gunmetal", new Vector3(0, -0.5f, 0.04f)));
        // Same end point as the barrel cylinder in Meshes, -0.95; if one changes the other has to
        // follow, or the point leaves the muzzle.
        rifle.Add(new Node("SpawnPoint").At(new Vector3(0, -0.95f, 0)));
        gunman.Find(Head)!.Add(Node.Part("Hat", "person_hat", "Khaki_Dark", Vector3.Zero));
        gunman.With(Capsule(0.3f, 1.8f, new Vector3(0, 0.9f, 0)));
        gunman.With(Clip.Player("Shoot", PersonClips(gun: true)));
        output.Prefab("Gunman", gunman.ToJson());

        var bullet = Node.Part("Bullet", "bullet", "Brass", Vector3.Zero);
        bullet.Tag = "Bullet";
        bullet.With(Body(0.05f, kinematic: true, gravity: false)).With(Sphere(0.08f));
        output.Prefab("Bullet", bullet.ToJson());
    }

    private static IEnumerable<Mesh> Meshes()
    {
        var hips = new Geo();
        hips.Box(new Vector3(0, -0.02f, 0), new Vector3(0.36f, 0.22f, 0.22f), Vector2.Zero);
        yield return hips.ToMesh("person_hips");
        foreach (bool woman in new[] { false, true })
        {
            var torso = new Geo();
            float w = woman ? 0.17f : 0.2f;
            var rings = new List<Vector3[]>();
            var centres = new List<Vector3>();
            foreach (var (y, s) in new[] { (0.02f, 0.85f), (0.3f, 0.92f), (0.5f, 1f), (0.56f, 0.8f) })
            {
                // The half step in k turns the octagon so that flat sides, not corners, face front
                // and sideways. At the widest ring a man's side lies at 0.2 * 1.15 * cos 22.5° =
                // 0.21, just inside the arm's inner edge at 0.28 - 0.06 = 0.22.
                rings.Add(Enumerable.Range(0, 8).Select(k => new Vector3(MathF.Cos(MathF.Tau * (k + 0.5f) / 8) * w * s * 1.15f, y, MathF.Sin(MathF.Tau * (k + 0.5f) / 8) * 0.12f * s)).ToArray());
                centres.Add(new Vector3(0, y, 0));
            }
            torso.Tube(rings, centres, (_, _) => Vector2.Zero);
            yield return torso.Flattened().ToMesh(woman ? "person_torso_f" : "person_torso_m");
        }
        var top = new Geo();
        top.Box(new Vector3(0, 0.38f, 0.0f), new Vector3(0.4f, 0.13f, 0.27f), Vector2.Zero);
        yield return top.ToMesh("person_top");
        var head = new Geo();
        head.Ellipsoid(new Vector3(0, 0.17f, 0), new Vector3(0.13f, 0.155f, 0.14f), 10, 7, Vector2.Zero);
        head.Cylinder(new Vector3(0, -0.02f, 0), new Vector3(0, 0.06f, 0), 0.06f, 0.06f, 6, Vector2.Zero);
        // Tint colours the shapes added after it, so the skull and neck must come before this line
        // and each feature after its own tint.
        head.Tint = new Color(0.05f, 0.05f, 0.08f);
        foreach (float x in new[] { -0.05f, 0.05f }) head.Ellipsoid(new Vector3(x, 0.2f, 0.125f), new Vector3(0.022f, 0.03f, 0.02f), 6, 4, Vector2.Zero);
        head.Tint = new Color(0.55f, 0.12f, 0.15f);
        head.Ellipsoid(new Vector3(0, 0.1f, 0.128f), new Vector3(0.04f, 0.018f, 0.015f), 6, 4, Vector2.Zero);
        yield return head.ToMesh("person_head");
        var shortHair = new Geo();
        shortHair.Ellipsoid(new Vector3(0, 0.22f, -0.01f), new Vector3(0.14f, 0.12f, 0.15f), 10, 6, Vector2.Zero);
        // Lifting low points to 0.2 turns the ellipsoid into a cap. Front points below 0.28 are
        // drawn back to z 0.1, inside the head's 0.14 depth, so the hair does not cover the eyes.
        shortHair.Displace(0, p => p with { Y = MathF.Max(p.Y, 0.2f), Z = p.Z > 0.1f && p.Y < 0.28f ? 0.1f : p.Z });
        yield return shortHair.Flattened().ToMesh("person_hair_short");
        var longHair = new Geo();
        longHair.Ellipsoid(new Vector3(0, 0.22f, -0.01f), new Vector3(0.15f, 0.13f, 0.155f), 10, 6, Vector2.Zero);
        longHair.Displace(0, p => p with { Y = MathF.Max(p.Y, 0.2f), Z = p.Z > 0.1f && p.Y < 0.3f ? 0.1f : p.Z });
        // The fall of hair comes after Displace because it reaches below 0.2, where the clamp
        // would flatten it.
        longHair.Box(new Vector3(0, 0.08f, -0.1f), new Vector3(0.28f, 0.34f, 0.08f), Vector2.Zero);
        yield return longHair.Flattened().ToMesh("person_hair_long");
        var hat = new Geo();
        hat.Cylinder(new Vector3(0, 0.27f, 0), new Vector3(0, 0.29f, 0), 0.24f, 0.24f, 12, Vector2.Zero);
        hat.Cylinder(new Vector3(0, 0.28f, 0), new Vector3(0, 0.4f, 0), 0.14f, 0.12f, 10, Vector2.Zero);
        yield return hat.ToMesh("person_hat");
        var arm = new Geo();
        // The shoulder is the mesh origin and the arm hangs along -Y, so rotating the node swings
        // it from the shoulder; the leg does the same from the hip.
        arm.Cylinder(Vector3.Zero, new Vector3(0, -0.56f, 0), 0.06f, 0.05f, 7, Vector2.Zero);
        arm.Ellipsoid(new Vector3(0, -0.6f, 0), new Vector3(0.06f, 0.07f, 0.06f), 7, 5, Vector2.Zero);
        yield return arm.ToMesh("person_arm");
        var leg = new Geo();
        leg.Cylinder(Vector3.Zero, new Vector3(0, -0.86f, 0), 0.085f, 0.065f, 7, Vector2.Zero);
        leg.Box(new Vector3(0, -0.89f, 0.05f), new Vector3(0.11f, 0.06f, 0.22f), Vector2.Zero);
        yield return leg.ToMesh("person_leg");
        var rifle = new Geo { Tint = new Color(0.55f, 0.35f, 0.18f) };
        rifle.Box(new Vector3(0, 0.12f, 0), new Vector3(0.07f, 0.34f, 0.1f), Vector2.Zero);
        rifle.Tint = Color.White;
        rifle.Box(new Vector3(0, -0.2f, 0), new Vector3(0.06f, 0.32f, 0.08f), Vector2.Zero);
        rifle.Cylinder(new Vector3(0, -0.3f, 0), new Vector3(0, -0.95f, 0), 0.022f, 0.02f, 6, Vector2.Zero);
        rifle.Box(new Vector3(0, -0.16f, 0.07f), new Vector3(0.04f, 0.08f, 0.1f), Vector2.Zero);
        yield return rifle.ToMesh("rifle");
        var bullet = new Geo();
        bullet.Cylinder(new Vector3(0, 0, -0.06f), new Vector3(0, 0, 0.03f), 0.03f, 0.03f, 8, Vector2.Zero);
        bullet.Cylinder(new Vector3(0, 0, 0.03f), new Vector3(0, 0, 0.07f), 0.03f, 0.0f, 8, Vector2.Zero);
        yield return bullet.ToMesh("bullet");
    }

    private static Node Person(string name, bool woman, string skin, string swim, string hair, string bottoms)
    {
        var root = new Node(name);
        var hips = root.Add(Node.Part("Hips", "person_hips", bottoms, HipsRest));
        hips.Add(Node.Part("Leg_L", "person_leg", skin, new Vector3(-0.1f, -0.04f, 0)));
        hips.Add(Node.Part("Leg_R", "person_leg", skin, new Vector3(0.1f, -0.04f, 0)));
        // The gunman's torso takes the swim colour as a shirt. The test is on the name, so
        // renaming him would give him a bare chest.
        var torso = hips.Add(Node.Part("Torso", woman ? "person_torso_f" : "person_torso_m", name == "Gunman" ? swim : skin, new Vector3(0, 0.08f, 0)));
        if (woman) torso.Add(Node.Part("Top", "person_top", swim, Vector3.Zero));
        var head = torso.Add(Node.Part("Head", "person_head", skin, new Vector3(0, 0.58f, 0)));
        head.Add(Node.Part("Hair", woman ? "person_hair_long" : "person_hair_short", hair, Vector3.Zero));
        float shoulder = woman ? 0.245f : 0.28f;
        torso.Add(Node.Part("Arm_L", "person_arm", skin, new Vector3(-shoulder, 0.5f, 0)));
        torso.Add(Node.Part("Arm_R", "person_arm", skin, new Vector3(shoulder, 0.5f, 0)));
        return root;
    }

    private static IEnumerable<Clip> PersonClips(bool gun)
    {
        // The hips are the only part with a position channel, so Pos on another part would have no
        // effect: Rig reads only declared channels.
        var rig = new Rig().Channel(Hips, "position", HipsRest);
        foreach (string part in new[] { Hips, Torso, Head, ArmL, ArmR, LegL, LegR }) rig.Channel(part, "rotation", Vector3.Zero);
        // Angles are in degrees, and a negative X turn swings a hanging limb towards +Z, the side
        // the face is on. At p = 0.25 with stride 28 the left leg is 28 forward and the right 28
        // back, with the arms swinging against them. The absolute value lifts the hips twice per
        // cycle, once for each step.
        Motion Walk(float p, float stride, float arms, float bob) => new Motion()
            .Rot(LegL, -stride * Motion.Wave(p), 0, 0).Rot(LegR, stride * Motion.Wave(p), 0, 0)
            .Rot(ArmL, arms * Motion.Wave(p), 0, -6).Rot(ArmR, -arms * Motion.Wave(p), 0, 6)
            .Pos(Hips, 0, bob * MathF.Abs(Motion.Wave(p)), 0).Rot(Hips, 0, 5 * Motion.Wave(p), 0);
        yield return rig.Clip("Walking", 1f, "Loop", 8, p => Walk(p, 28, 22, 0.04f));
        yield return rig.Clip("Idle", 2f, "Loop", 8, p => new Motion()
            .Rot(ArmL, 0, 0, -5 - 2 * Motion.Wave(p)).Rot(ArmR, 0, 0, 5 + 2 * Motion.Wave(p))
            .Rot(Torso, 2 * Motion.Wave(p), 0, 0).Rot(Head, 0, 12 * Motion.Wave(p, 1, 1), 0));
        if (gun)
        {
            yield return rig.Clip("Shoot", 1.5f, "Loop", 12, p =>
            {
                // With 12 steps over 1.5 s, key 7 (p = 0.583) is still 0 and key 8 (p = 0.667, at
                // 1.0 s) reaches about 0.99, taking the right arm from -88 to about -102. Another
                // step count could miss the short peak.
                float recoil = Motion.Bump(p, 0.62f, 0.67f, 0.68f, 0.85f);
                return new Motion()
                    .Rot(ArmR, -88 - 14 * recoil, 0, 4).Rot(ArmL, -84 - 12 * recoil, 32, 0)
                    .Rot(Torso, -6 * recoil, -8, 0).Rot(Head, 4, 6, 0)
                    .Rot(LegL, -10, 0, 0).Rot(LegR, 12, 0, 0);
            });
            yield break;
        }
        // Rot adds to what Walk has set, so the left arm's sideways angle ends at -6 + 18 = 12 and
        // the right at -12. Walk gets 0 for the arm swing because both arms are held up here.
        yield return rig.Clip("Running", 0.6f, "Loop", 8, p => Walk(p, 45, 0, 0.08f)
            .Rot(ArmL, -165 + 18 * Motion.Wave(p, 2), 0, 18).Rot(ArmR, -165 - 18 * Motion.Wave(p, 2), 0, -18).Rot(Torso, 10, 0, 0));
        // Whole numbers of cycles make the pose at p = 1 equal to that at p = 0, so the loop has
        // no jump.
        Motion Scream(float p) => new Motion()
            .Rot(ArmL, -160 + 12 * Motion.Wave(p, 2), 0, 25 + 8 * Motion.Wave(p, 3)).Rot(ArmR, -160 - 12 * Motion.Wave(p, 2), 0, -25 - 8 * Motion.Wave(p, 3))
            .Rot(Head, -18 + 4 * Motion.Wave(p, 4), 0, 0).Rot(Torso, -6, 6 * Motion.Wave(p, 2), 0)
            .Pos(Hips, 0, 0.03f * MathF.Abs(Motion.Wave(p, 2)), 0);
        yield return rig.Clip("Screaming", 0.8f, "Loop", 8, Scream);
        yield return rig.Clip("ScreamNew", 0.8f, "Loop", 8, Scream);
    }
}
