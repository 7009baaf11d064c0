using Raylib_cs;

namespace Reefbite.Desktop;

/// <summary>
/// Textured quads in world space through raylib's immediate mode, for billboards and world text. They are
/// seen from both sides: back faces are not culled while the batch is drawn.
/// </summary>
internal static class QuadBatch
{
    public static void Begin(uint textureId)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
    }

    /// <summary>Corners from the top left, counter-clockwise; uv (u0, v0) is the picture's top left.</summary>
    public static void Quad(Vector3 topLeft, Vector3 bottomLeft, Vector3 bottomRight, Vector3 topRight,
        Vector4 uv, Raylib_cs.Color color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Corner(topLeft, uv.X, uv.Y);
        Corner(bottomLeft, uv.X, uv.W);
        Corner(bottomRight, uv.Z, uv.W);
        Corner(topRight, uv.Z, uv.Y);
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    public static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }
}
