/*
 * Assembles the shark prefabs as node trees over the meshes of SharkMeshes and gives each one an
 * animation player. Write outputs the meshes, then calls Model once for every prefab with a look
 * and the clip it starts on. Model places the parts at the joints their meshes were built about,
 * registers the moving nodes on a Rig and attaches the set from Clips; those clips are built on
 * Swim, with the bite, leap or death roll laid over it. Clips find nodes by path, so node names
 * and path constants have to change together.
 */
namespace Reefbite.ArtGen;

/// <summary>The shark prefabs: underwater bodies, surface models and menu models, with their clips.</summary>
public static class SharkModels
{
    private const string Arm = "Armature", Body = "Armature/Body", Jaw = "Armature/Body/Jaw", Tail = "Armature/Tail",
        TailFin = "Armature/Tail/Fin", FinL = "Armature/Body/Fin_L", FinR = "Armature/Body/Fin_R";

    public static readonly Vector3 ArmatureRest = new(0, 0.5f, 0);

    public static void Write(Output output)
    {
        foreach (var family in Enum.GetValues<Family>())
        foreach (var mesh in SharkMeshes.Family(family))
            output.Mesh(mesh);
        foreach (var mesh in SharkMeshes.Shared()) output.Mesh(mesh);

        string[] underwater = ["Dragan_play", "Dragan_play2", "Dragan_play3"];
        // Takes looks 0, 5 and 10, so SharkLook.All needs at least eleven entries.
        for (int i = 0; i < 3; i++)
            output.Prefab(underwater[i], Model(underwater[i], SharkLook.All[i * 5], "Dragon1_Move").ToJson());
        foreach (var look in SharkLook.All)
        {
            output.Prefab($"croc{look.Number}", Model($"croc{look.Number}", look, "Dragon1_Idle").ToJson());
            var menu = Model($"MenuShark{look.Number}", look, "Slow Swim");
            // The box is centred at ArmatureRest's height, and its length of 4.2 covers the 3.75
            // from nose to tail tip.
            menu.With(new() { ["type"] = "BoxCollider", ["center"] = Json.Vec(new Vector3(0, 0.5f, 0)), ["size"] = Json.Vec(new Vector3(1.2f, 1.8f, 4.2f)) });
            output.Prefab(menu.Name, menu.ToJson());
        }
    }

    public static Node Model(string name, SharkLook look, string defaultClip)
    {
        var family = look.Family;
        string f = look.FamilyName, skin = look.Material;
        var shape = SharkShape.Of(family);
        var root = new Node(name);
        var armature = root.Add(new Node("Armature").At(ArmatureRest));
        var body = armature.Add(Node.Part("Body", $"shark_{f}_body", skin, Vector3.Zero));
        body.Add(Node.Part("Dorsal", $"shark_{f}_dorsal", skin, Vector3.Zero));
        // 0.34 of a turn from the back is about 122 degrees, below the axis on the +x side. The
        // 0.9 draws the fin's root inside the skin so that the joint stays hidden as it beats.
        var finPlace = shape.Surface(0.78f, 0.34f) * new Vector3(0.9f, 0.9f, 1f);
        body.Add(Node.Part("Fin_L", $"shark_{f}_fin_l", skin, finPlace with { X = -finPlace.X }));
        body.Add(Node.Part("Fin_R", $"shark_{f}_fin_r", skin, finPlace));
        var eye = SharkMeshes.EyePlace(family);
        float eyeScale = SharkMeshes.EyeScale(family);
        var eyeL = body.Add(Node.Part("Eye_L", "shark_eye", "SharkEye", eye with { X = -eye.X }, new Vector3(0, 180, 0)));
        var eyeR = body.Add(Node.Part("Eye_R", "shark_eye", "SharkEye", eye));
        eyeL.Scale = eyeR.Scale = new Vector3(eyeScale);
        body.Add(Node.Part("TeethTop", $"shark_{f}_teeth_top", "SharkTeeth", Vector3.Zero));
        body.Add(Node.Part("Mouth", $"shark_{f}_mouth", "SharkMouth", Vector3.Zero));
        var hinge = SharkMeshes.HingePoint(family);
        var jaw = body.Add(Node.Part("Jaw", $"shark_{f}_jaw", skin, hinge));
        jaw.Add(Node.Part("TeethBottom", $"shark_{f}_teeth_bottom", "SharkTeeth", Vector3.Zero));
        var tentacles = new List<string>();
        switch (family)
        {
            case Family.Goblin:
                body.Add(Node.Part("Snout", "shark_goblin_snout", skin, new Vector3(0, 0.07f, 1.78f)));
                body.Add(Node.Part("Horn", "shark_goblin_horn", skin, new Vector3(0, shape.At(1.1f).Up - 0.04f, 1.1f)));
                body.Add(Node.Part("Ridge", "shark_goblin_ridge", skin, Vector3.Zero));
                break;
            case Family.Octopus:
                (float X, float Z)[] roots = [(-0.12f, 1.62f), (0.12f, 1.62f), (-0.3f, 1.38f), (0.3f, 1.38f), (-0.36f, 1.1f), (0.36f, 1.1f)];
                for (int i = 0; i < roots.Length; i++)
                {
                    var (y, _) = shape.JawLine(roots[i].Z);
                    float depth = shape.At(roots[i].Z).Down - MathF.Abs(y);
                    // Worked out in body space, 80% of the way from the mouth line down to the
                    // chin, then taken from the hinge because the tentacles are children of the
                    // jaw and swing with it.
                    var at = new Vector3(roots[i].X, y - depth * 0.8f, roots[i].Z) - hinge;
                    // The yaw fans them outwards: roots at x 0.12 turn by 7.2 degrees and those at
                    // 0.36 by 21.6, mirrored on the left.
                    var tentacle = jaw.Add(Node.Part($"Tentacle{i + 1}", "shark_octopus_tentacle", skin, at, new Vector3(0, roots[i].X * 60, 0)));
                    tentacle.Add(Node.Part("Tip", "shark_octopus_tentacle_tip", skin, new Vector3(0, -0.41f, 0.05f)));
                    tentacles.Add($"{Jaw}/Tentacle{i + 1}");
                }
                break;
            default:
                body.Add(Node.Part("Shell", "shark_tortoise_shell", look.ShellMaterial, Vector3.Zero));
                break;
        }
        var tail = armature.Add(Node.Part("Tail", $"shark_{f}_tail", skin, new Vector3(0, 0, SharkShape.BodyEnd)));
        // Relative to the tail node this is -1.75 + 0.6 + 0.05 = -1.1, so the fin's joint lies
        // 0.05 ahead of the tail's tip and overlaps it.
        tail.Add(Node.Part("Fin", $"shark_{f}_tailfin", skin, new Vector3(0, 0, SharkShape.TailEnd - SharkShape.BodyEnd + 0.05f)));

        // Every path and property the clips move is registered here with its rest value, which
        // repeats the pose set on the nodes above. A new moving part needs its channel as well as
        // its node.
        var rig = new Rig()
            .Channel(Arm, "position", ArmatureRest).Channel(Arm, "rotation", Vector3.Zero)
            .Channel(Body, "rotation", Vector3.Zero).Channel(Jaw, "rotation", Vector3.Zero)
            .Channel(Tail, "rotation", Vector3.Zero).Channel(TailFin, "rotation", Vector3.Zero)
            .Channel(FinL, "rotation", Vector3.Zero).Channel(FinR, "rotation", Vector3.Zero);
        for (int i = 0; i < tentacles.Count; i++)
        {
            // The rest keeps the outward yaw given to the tentacle's node; a zero here would not
            // match its pose. Find has a result because the loop above added the same names.
            var rest = new Vector3(0, jaw.Find($"Tentacle{i + 1}")!.Rotation.Y, 0);
            rig.Channel(tentacles[i], "rotation", rest).Channel(tentacles[i] + "/Tip", "rotation", Vector3.Zero);
        }
        root.With(Clip.Player(defaultClip, Clips(rig, tentacles)));
        return root;
    }

    /// <summary>
    /// One pose of the swim cycle at p. The swing grows towards the tail, 4, 16 and 24 degrees at
    /// strength 1, with a later phase at each joint, so a wave seems to travel down the body. The
    /// fins get opposite signs to beat as mirror images. Strength leaves the jaw and tentacles
    /// alone, so they keep moving even at 0.
    /// </summary>
    private static Motion Swim(float p, float strength, List<string> tentacles)
    {
        var m = new Motion()
            .Rot(Body, 0, 4 * strength * Motion.Wave(p), 0)
            .Rot(Tail, 0, -16 * strength * Motion.Wave(p, 1, -0.7f), 0)
            .Rot(TailFin, 0, -24 * strength * Motion.Wave(p, 1, -1.5f), 0)
            .Rot(FinL, 0, 0, -9 * strength * Motion.Wave(p, 1, 0.5f))
            .Rot(FinR, 0, 0, 9 * strength * Motion.Wave(p, 1, 0.5f))
            .Rot(Jaw, 3 + 2 * Motion.Wave(p, 2), 0, 0)
            .Pos(Arm, 0, 0.03f * strength * Motion.Wave(p, 2), 0);
        // Each tentacle is shifted by 0.9 from the one before and its tip by 0.9 from its root, so
        // they ripple instead of swaying as one. Other families pass an empty list.
        for (int i = 0; i < tentacles.Count; i++)
            m.Rot(tentacles[i], 12 * Motion.Wave(p, 1, i * 0.9f), 0, 0).Rot(tentacles[i] + "/Tip", 18 * Motion.Wave(p, 1, i * 0.9f - 0.9f), 0, 0);
        return m;
    }

    /// <summary>
    /// The default clip named in Write has to be one of the names yielded here.
    /// </summary>
    private static IEnumerable<Clip> Clips(Rig rig, List<string> tentacles)
    {
        yield return rig.Clip("Dragon1_Move", 1.0f, "Loop", 8, p => Swim(p, 1f, tentacles));
        yield return rig.Clip("Dragon1_Idle", 2.0f, "Loop", 8, p => Swim(p, 0.6f, tentacles));
        yield return rig.Clip("Slow Swim", 2.0f, "Loop", 8, p => Swim(p, 0.8f, tentacles));
        yield return rig.Clip("Dragon1_Attack", 0.6f, "Once", 12, p =>
        {
            // One value opens the jaw and lifts the tentacles, so the two stay in step through the
            // bite.
            float open = Motion.Bump(p, 0.05f, 0.35f, 0.55f, 0.75f);
            var m = Swim(p, 0.5f, tentacles)
                .Rot(Jaw, 36 * open, 0, 0)
                .Rot(Arm, -10 * Motion.Bump(p, 0, 0.3f, 0.35f, 0.6f) + 6 * Motion.Bump(p, 0.55f, 0.7f, 0.75f, 1f), 0, 0)
                .Pos(Arm, 0, 0, 0.4f * Motion.Bump(p, 0.1f, 0.5f, 0.55f, 1f))
                .Rot(Tail, 0, 22 * Motion.Wave(p, 2), 0);
            foreach (var t in tentacles) m.Rot(t, -25 * open, 0, 0);
            return m;
        });
        yield return rig.Clip("Jump", 1.2f, "Once", 12, p => Leap(p, 28, tentacles));
        yield return rig.Clip("Take 001", 1.2f, "Once", 12, p => Leap(p, 40, tentacles));
        yield return rig.Clip("deathcrok", 2.0f, "ClampForever", 10, p =>
        {
            // The roll's input is p / 0.6 held at 1, so p 0.3 gives 0.5 and the turn is finished
            // by p 0.6. Swim's strength falls as the roll grows, and the last pose is the one to
            // be held.
            float roll = Motion.Smooth(Math.Clamp(p / 0.6f, 0, 1));
            var m = Swim(p, 0.4f * (1 - roll), tentacles)
                .Rot(Arm, 0, 0, 180 * roll)
                .Pos(Arm, 0, -0.3f * Motion.Smooth(p), 0)
                .Rot(Jaw, 18 * roll, 0, 0)
                .Rot(FinL, 0, 0, 20 * roll)
                .Rot(FinR, 0, 0, -20 * roll);
            return m;
        });
    }

    /// <summary>
    /// Poses a leap by pitching the armature one way on the rise and the other on the fall; the two
    /// overlap between p 0.45 and 0.6 so the turn-over is smooth. It adds no height of its own.
    /// bite is the jaw's widest angle.
    /// </summary>
    private static Motion Leap(float p, float bite, List<string> tentacles)
    {
        float up = Motion.Bump(p, 0, 0.3f, 0.3f, 0.6f), down = Motion.Bump(p, 0.45f, 0.8f, 0.8f, 1f);
        var m = Swim(p, 0.7f, tentacles)
            .Rot(Arm, -32 * up + 34 * down, 0, 0)
            .Rot(Jaw, bite * Motion.Bump(p, 0.2f, 0.4f, 0.55f, 0.7f), 0, 0)
            .Rot(Tail, 18 * up - 14 * down, 0, 0)
            .Rot(TailFin, 12 * up, 0, 0);
        return m;
    }
}
