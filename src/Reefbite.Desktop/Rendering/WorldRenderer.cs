namespace Reefbite.Desktop;

/// <summary>
/// Draws a world's frame: every enabled camera by depth, lower first, each into its viewport; then the
/// screen-space GUI by z, then the canvases by sort order, then the platform's overlay panels.
/// </summary>
internal sealed class WorldRenderer : IDisposable
{
    private readonly SceneContents _scene = new();
    private readonly SceneLights _lights = new();
    private readonly LitShader _shader = new();
    private readonly MeshCache _meshes = new();
    private readonly TextureCache _textures = new();
    private readonly FontCache _fonts;
    private readonly CameraPass _cameraPass;
    private readonly ScreenPainter _painter;
    private readonly GuiPass _gui;
    private readonly CanvasPass _canvases;
    private readonly OverlayPass _overlays;
    private readonly MultisampleTarget? _multisample;

    /// <param name="multisample">Where frames with 3D in them are drawn to be smoothed; null draws every frame straight to the window.</param>
    public WorldRenderer(ContentRegistry content, MultisampleTarget? multisample = null)
    {
        _multisample = multisample;
        _fonts = new FontCache(content);
        _cameraPass = new CameraPass(_shader, new MeshPass(_shader, _meshes, _textures), new ParticlePass(_textures),
            new WorldTextPass(_fonts));
        _painter = new ScreenPainter(_textures, _fonts, new TextDrawer());
        _gui = new GuiPass(_painter);
        _canvases = new CanvasPass(_painter);
        _overlays = new OverlayPass(_painter);
    }

    public void Draw(World world)
    {
        int width = world.Screen.Width, height = world.Screen.Height;
        _scene.Gather(world);
        bool smoothed = _multisample != null && _scene.HasGeometry &&
                        _multisample.Begin(Raylib_cs.Raylib.GetRenderWidth(), Raylib_cs.Raylib.GetRenderHeight());
        foreach (var camera in _scene.Cameras) _cameraPass.Draw(camera, _scene, _lights, width, height);
        _painter.ScreenHeight = height;
        _gui.Draw(world);
        _canvases.Draw(world);
        _overlays.Draw(world);
        if (smoothed) _multisample!.End();
        _meshes.EndFrame();
        _textures.EndFrame();
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _textures.Dispose();
        _fonts.Dispose();
        _shader.Dispose();
        _multisample?.Dispose();
    }
}
