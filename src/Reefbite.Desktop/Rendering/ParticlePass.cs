using Raylib_cs;
using Color = Reefbite.Engine.Color;
using Texture = Reefbite.Engine.Texture;

namespace Reefbite.Desktop;

/// <summary>
/// The engine's live particles as billboards: squares of each particle's size and colour turned to face the
/// camera, showing their system's texture (a soft round dot when it has none), one batch per system,
/// blended by alpha or added as the system says.
/// </summary>
internal sealed class ParticlePass(TextureCache textures)
{
    private const int DotSize = 32;
    private static readonly Vector4 WholePicture = new(0, 0, 1, 1);
    private readonly Texture _dot = SoftDot();

    public void Draw(IReadOnlyList<ParticleSystem> systems, Camera camera)
    {
        Vector3 right = camera.transform.right, up = camera.transform.up;
        for (int s = 0; s < systems.Count; s++) DrawSystem(systems[s], right, up);
    }

    private void DrawSystem(ParticleSystem system, Vector3 right, Vector3 up)
    {
        var picture = system.texture is { IsDestroyed: false } own ? own : _dot;
        bool additive = system.blendMode == ParticleBlendMode.Additive;
        if (additive) Raylib.BeginBlendMode(BlendMode.Additive);
        QuadBatch.Begin(textures.Get(picture, TextureWrapMode.Clamp).Id);
        var particles = system.particles;
        for (int i = 0; i < particles.Count; i++)
        {
            var p = particles[i];
            Vector3 r = right * (p.size / 2f), u = up * (p.size / 2f);
            QuadBatch.Quad(p.position - r + u, p.position - r - u, p.position + r - u, p.position + r + u, WholePicture,
                RaylibColors.From(p.color));
        }
        QuadBatch.End();
        if (additive) Raylib.EndBlendMode();
    }

    // White, opaque in the middle and fading to nothing at the rim.
    private static Texture SoftDot()
    {
        var pixels = new byte[DotSize * DotSize * 4];
        for (int y = 0; y < DotSize; y++)
        for (int x = 0; x < DotSize; x++)
        {
            float dx = (x + 0.5f) / DotSize * 2f - 1f, dy = (y + 0.5f) / DotSize * 2f - 1f;
            float alpha = Maths.Clamp01(1f - MathF.Sqrt(dx * dx + dy * dy));
            int i = (y * DotSize + x) * 4;
            pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
            pixels[i + 3] = Color.ToByte(MathF.Sqrt(alpha));
        }
        return new Texture(DotSize, DotSize, pixels) { name = "particle dot" };
    }
}
