using Raylib_cs;

namespace Reefbite.Desktop;

/// <summary>
/// One camera's part of the frame: clears its viewport as its clear flags say (the sky is drawn as its
/// background colour), sets its view and projection, and draws the 3D scene into the viewport: renderers,
/// then text meshes, then particles.
/// </summary>
internal sealed class CameraPass(LitShader shader, MeshPass meshes, ParticlePass particles, WorldTextPass texts)
{
    public void Draw(Camera camera, SceneContents scene, SceneLights lights, int screenWidth, int screenHeight)
    {
        var (x, y, width, height) = ViewportMath.ToPixels(camera.rect, screenWidth, screenHeight);
        if (width <= 0 || height <= 0) return;
        Rlgl.DrawRenderBatchActive();
        Clear(camera, x, y, width, height);
        var matrices = CameraMatrices.For(camera, (float)width / height);
        Begin(matrices, x, y, width, height);
        lights.Gather(scene.Lights, scene.Settings, camera.transform.position);
        shader.SetScene(lights, camera.transform.position, scene.Settings);
        meshes.Draw(scene.Renderers, camera.transform.position);
        texts.Draw(scene.Texts);
        particles.Draw(scene.Particles, camera);
        End();
    }

    private static void Clear(Camera camera, int x, int y, int width, int height)
    {
        if (camera.clearFlags == CameraClearFlags.Nothing) return;
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, width, height);
        if (camera.clearFlags == CameraClearFlags.Depth)
        {
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
        }
        else
        {
            var c = RaylibColors.From(camera.backgroundColor);
            Rlgl.ClearColor(c.R, c.G, c.B, 255);
            Rlgl.ClearScreenBuffers();
        }
        Rlgl.DisableScissorTest();
    }

    private Matrix4x4 _screenProjection;

    private void Begin(CameraMatrices matrices, int x, int y, int width, int height)
    {
        _screenProjection = Rlgl.GetMatrixProjection();
        Rlgl.Viewport(x, y, width, height);
        Rlgl.SetMatrixProjection(CameraMatrices.ForRaylib(matrices.Projection));
        Rlgl.SetMatrixModelView(CameraMatrices.ForRaylib(matrices.View));
        Rlgl.EnableDepthTest();
    }

    // Back to raylib's 2D screen drawing.
    private void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(_screenProjection);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableDepthTest();
        Rlgl.Viewport(0, 0, Rlgl.GetFramebufferWidth(), Rlgl.GetFramebufferHeight());
    }
}
