namespace Reefbite.ArtGen;

/// <summary>
/// The measurements of one family's body, in the space of its "Armature" (body axis at y = 0, nose +z): rings
/// of (z, half width, height above the axis, depth below it) from the nose to the tail tip.
/// </summary>
public sealed class SharkShape
{
    public const float BodyEnd = -0.6f, Hinge = 0.85f, Nose = 2.0f, TailEnd = -1.75f;
    public const int Sides = 14;

    public required Family Family { get; init; }
    public required (float Z, float W, float Up, float Down)[] Rings { get; init; }

    public static SharkShape Of(Family family) => family switch
    {
        Family.Goblin => new SharkShape
        {
            Family = family,
            Rings = [(2.0f, 0.03f, 0.03f, 0.03f), (1.9f, 0.16f, 0.12f, 0.12f), (1.65f, 0.3f, 0.27f, 0.28f), (1.3f, 0.42f, 0.4f, 0.42f),
                (0.8f, 0.5f, 0.5f, 0.5f), (0.3f, 0.5f, 0.5f, 0.5f), (-0.2f, 0.44f, 0.45f, 0.44f), (-0.6f, 0.36f, 0.37f, 0.36f),
                (-0.95f, 0.27f, 0.28f, 0.27f), (-1.3f, 0.17f, 0.19f, 0.17f), (-1.6f, 0.09f, 0.11f, 0.09f), (-1.75f, 0.04f, 0.06f, 0.04f)],
        },
        Family.Octopus => new SharkShape
        {
            Family = family,
            Rings = [(2.0f, 0.05f, 0.05f, 0.05f), (1.92f, 0.26f, 0.24f, 0.22f), (1.7f, 0.43f, 0.44f, 0.42f), (1.35f, 0.55f, 0.56f, 0.5f),
                (0.9f, 0.55f, 0.55f, 0.5f), (0.4f, 0.48f, 0.48f, 0.47f), (-0.1f, 0.42f, 0.42f, 0.41f), (-0.6f, 0.34f, 0.35f, 0.34f),
                (-0.95f, 0.26f, 0.27f, 0.26f), (-1.3f, 0.17f, 0.18f, 0.16f), (-1.6f, 0.09f, 0.1f, 0.08f), (-1.75f, 0.04f, 0.05f, 0.04f)],
        },
        _ => new SharkShape
        {
            Family = family,
            Rings = [(2.0f, 0.05f, 0.05f, 0.05f), (1.9f, 0.22f, 0.18f, 0.18f), (1.65f, 0.38f, 0.34f, 0.36f), (1.3f, 0.5f, 0.46f, 0.48f),
                (0.8f, 0.58f, 0.5f, 0.5f), (0.3f, 0.58f, 0.5f, 0.5f), (-0.2f, 0.5f, 0.45f, 0.44f), (-0.6f, 0.4f, 0.37f, 0.36f),
                (-0.95f, 0.3f, 0.29f, 0.28f), (-1.3f, 0.19f, 0.2f, 0.18f), (-1.6f, 0.1f, 0.11f, 0.09f), (-1.75f, 0.04f, 0.06f, 0.04f)],
        },
    };

    /// <summary>The ring measurements at z, linearly between the table's rings.</summary>
    public (float W, float Up, float Down) At(float z)
    {
        for (int i = 0; i < Rings.Length - 1; i++)
        {
            var (z0, w0, u0, d0) = Rings[i];
            var (z1, w1, u1, d1) = Rings[i + 1];
            if (z <= z0 && z >= z1)
            {
                float t = (z0 - z) / (z0 - z1);
                return (w0 + (w1 - w0) * t, u0 + (u1 - u0) * t, d0 + (d1 - d0) * t);
            }
        }
        var last = z > Rings[0].Z ? Rings[0] : Rings[^1];
        return (last.W, last.Up, last.Down);
    }

    public float Along(float z) => (Nose - z) / (Nose - TailEnd);

    /// <summary>The height of the mouth line (where the lower jaw meets the head) and its half width, at z.</summary>
    public (float Y, float X) JawLine(float z)
    {
        var (w, _, down) = At(z);
        return (-0.45f * down, 0.89f * w);
    }

    /// <summary>The body's surface point at z, going round from the back (0) through the belly (0.5).</summary>
    public Vector3 Surface(float z, float around, float bottomScale = 1f)
    {
        var (w, up, down) = At(z);
        float a = around * MathF.Tau;
        float c = MathF.Cos(a);
        return new Vector3(MathF.Sin(a) * w, c >= 0 ? c * up : c * down * bottomScale, z);
    }
}
