namespace Reefbite.Desktop;

/// <summary>
/// Draws a world's frame: every enabled camera by depth, lower first, each into its viewport; then the
/// screen-space layers on top.
/// </summary>
internal sealed class WorldRenderer : IDisposable
{
    private readonly SceneContents _scene = new();
    private readonly SceneLights _lights = new();
    private readonly LitShader _shader = new();
    private readonly MeshCache _meshes = new();
    private readonly TextureCache _textures = new();
    private readonly CameraPass _cameraPass;

    public WorldRenderer()
    {
        _cameraPass = new CameraPass(_shader, new MeshPass(_shader, _meshes, _textures));
    }

    public int UploadedMeshes => _meshes.Count;
    public int UploadedTextures => _textures.Count;

    public void Draw(World world)
    {
        int width = world.Screen.Width, height = world.Screen.Height;
        _scene.Gather(world);
        _lights.Gather(_scene.Lights, _scene.Settings);
        foreach (var camera in _scene.Cameras) _cameraPass.Draw(camera, _scene, _lights, width, height);
        _meshes.EndFrame();
        _textures.EndFrame();
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _textures.Dispose();
        _shader.Dispose();
    }
}
