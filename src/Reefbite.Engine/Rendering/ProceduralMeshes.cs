/*
 * Builds each mesh from parts added to one MeshBuilder, which Create then turns into a mesh under
 * the requested name. Primitives are single calls in its switch, while each body has a method that
 * places its parts around a common origin. Round parts run along z, so ZToY stands the upright
 * ones on y. Box sizes are full widths; Ellipsoid takes radii.
 */
namespace Reefbite.Engine;

/// <summary>
/// The meshes the engine makes by name: the primitives (a unit cube, a sphere of diameter 1, a capsule and a
/// cylinder 2 high and 1 across standing on y, a 10 by 10 plane facing up, a 1 by 1 quad facing -z) and the
/// game's simple bodies: "Shark" and "Fish" (nose along +z), "Person" (1.8 high, feet at 0), "Boat" (bow along
/// +z, keel at 0) and "Mine" (a spiked ball of diameter 1).
/// </summary>
public static class ProceduralMeshes
{
    /// <summary>
    /// Create does not read this list, so a new name goes both here and in its switch.
    /// </summary>
    public static readonly string[] Names = ["Cube", "Sphere", "Capsule", "Cylinder", "Plane", "Quad", "Shark", "Fish", "Person", "Boat", "Mine"];

    private static readonly Quaternion ZToY = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);

    /// <summary>A new mesh of that name, or null when the name is not one of <see cref="Names"/>.</summary>
    public static Mesh? Create(string name)
    {
        MeshBuilder? built = name switch
        {
            "Cube" => new MeshBuilder().Box(Vector3.Zero, Vector3.One),
            "Sphere" => new MeshBuilder().Ellipsoid(Vector3.Zero, new Vector3(0.5f), 24, 16),
            "Capsule" => new MeshBuilder().Lathe(Vector3.Zero, ZToY, new Vector3(0.5f, 0.5f, 1f), CapsuleProfile(8), 24),
            "Cylinder" => new MeshBuilder().Frustum(Vector3.Zero, ZToY, 2f, 0.5f, 0.5f, 24),
            "Plane" => new MeshBuilder().Quad(Vector3.Zero, Vectors.Up, Vectors.Forward, 10f, 10f),
            "Quad" => new MeshBuilder().Quad(Vector3.Zero, Vectors.Back, Vectors.Up, 1f, 1f),
            "Shark" => Shark(),
            "Fish" => Fish(),
            "Person" => Person(),
            "Boat" => Boat(),
            "Mine" => Mine(),
            _ => null,
        };
        return built?.Build(name);
    }

    /// <summary>
    /// Points are (position along the axis, share of the radius). Each cap is 0.5 long, equal to
    /// the radius Create scales by, so the caps come out round: halfway through the first, t is 45
    /// degrees and the point about (-0.85, 0.71).
    /// </summary>
    private static Vector2[] CapsuleProfile(int capRings)
    {
        var profile = new List<Vector2>();
        for (int i = 0; i <= capRings; i++)
        {
            float t = MathF.PI / 2f * i / capRings;
            profile.Add(new Vector2(-1f + 0.5f * (1f - MathF.Cos(t)), MathF.Sin(t)));
        }
        // Starts at (0.5, 1) while the first cap ended at (-0.5, 1); the span between them is the
        // straight side.
        for (int i = 0; i <= capRings; i++)
        {
            float t = MathF.PI / 2f * i / capRings;
            profile.Add(new Vector2(0.5f + 0.5f * MathF.Sin(t), MathF.Cos(t)));
        }
        return profile.ToArray();
    }

    /// <summary>
    /// Runs from tail to nose, with zero radius closing both ends. The radius peaks at 0.5, so
    /// Shark's x scale of 0.45 gives a body 0.45 wide, not 0.9. Fish shares these points.
    /// </summary>
    private static readonly Vector2[] SharkProfile =
        [new(-1f, 0f), new(-0.9f, 0.1f), new(-0.6f, 0.3f), new(-0.1f, 0.5f), new(0.3f, 0.5f), new(0.7f, 0.36f), new(0.93f, 0.14f), new(1f, 0f)];

    private static MeshBuilder Shark()
    {
        var b = new MeshBuilder().Lathe(Vector3.Zero, Quaternion.Identity, new Vector3(0.45f, 0.5f, 1.1f), SharkProfile, 16);
        b.Box(new Vector3(0f, 0.42f, 0.1f), new Vector3(0.05f, 0.45f, 0.35f), Rotations.Euler(-25f, 0f, 0f));
        b.Box(new Vector3(0f, 0.12f, -1.2f), new Vector3(0.05f, 0.75f, 0.3f), Rotations.Euler(-30f, 0f, 0f));
        b.Box(new Vector3(0.35f, -0.12f, 0.2f), new Vector3(0.45f, 0.04f, 0.25f), Rotations.Euler(0f, 20f, -20f));
        b.Box(new Vector3(-0.35f, -0.12f, 0.2f), new Vector3(0.45f, 0.04f, 0.25f), Rotations.Euler(0f, -20f, 20f));
        return b;
    }

    private static MeshBuilder Fish()
    {
        var b = new MeshBuilder().Lathe(Vector3.Zero, Quaternion.Identity, new Vector3(0.08f, 0.12f, 0.22f), SharkProfile, 10);
        // The body ends at z -0.22, just where this tail, 0.1 deep around -0.27, begins.
        b.Box(new Vector3(0f, 0f, -0.27f), new Vector3(0.02f, 0.18f, 0.1f));
        return b;
    }

    private static MeshBuilder Person()
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(-0.12f, 0.42f, 0f), new Vector3(0.16f, 0.84f, 0.18f));
        b.Box(new Vector3(0.12f, 0.42f, 0f), new Vector3(0.16f, 0.84f, 0.18f));
        // Spans 0.84 to 1.4 in height, from the top of the legs to the top of the arms.
        b.Box(new Vector3(0f, 1.12f, 0f), new Vector3(0.44f, 0.56f, 0.24f));
        b.Box(new Vector3(-0.3f, 1.1f, 0f), new Vector3(0.12f, 0.6f, 0.14f));
        b.Box(new Vector3(0.3f, 1.1f, 0f), new Vector3(0.12f, 0.6f, 0.14f));
        b.Ellipsoid(new Vector3(0f, 1.6f, 0f), new Vector3(0.13f, 0.16f, 0.14f), 12, 8);
        return b;
    }

    private static MeshBuilder Boat()
    {
        var b = new MeshBuilder();
        b.Frustum(new Vector3(0f, 0.35f, 0f), Quaternion.Identity, 4f, 0.9f, 0.35f, 8);
        b.Box(new Vector3(0f, 0.9f, -0.5f), new Vector3(1.1f, 0.6f, 1.2f));
        return b;
    }

    private static MeshBuilder Mine()
    {
        var b = new MeshBuilder().Ellipsoid(Vector3.Zero, new Vector3(0.4f), 16, 12);
        Vector3[] spikes = [Vectors.Right, Vectors.Left, Vectors.Up, Vectors.Down, Vectors.Forward, Vectors.Back];
        // Each spike is 0.1 long and centred 0.45 out, so it reaches from the ball's surface at
        // 0.4 to 0.5. The vertical spikes take Forward as their up vector, because Up would be
        // parallel to their direction and leave the rotation undefined.
        foreach (var direction in spikes)
            b.Frustum(direction * 0.45f, Rotations.LookRotation(direction, MathF.Abs(direction.Y) > 0.5f ? Vectors.Forward : Vectors.Up), 0.1f, 0.06f, 0.02f, 8);
        return b;
    }
}
