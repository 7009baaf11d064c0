/*
 * Times one window frame of the first land, played and drawn by the game's own session, against a
 * plain raylib loop that draws a frozen copy of the same scene. Setup opens the session, plays the
 * scene for a while, then has CopyScene turn the meshes, pictures and texts present at that moment
 * into lists of raylib handles and places. OurRenderer moves the world on and draws it, while
 * BareLoop only replays those lists. Both use the session's window, so the copying must come after
 * the session is made, and Cleanup frees the copies before disposing of it.
 */
using BenchmarkDotNet.Attributes;
using Raylib_cs;
using Reefbite.Desktop;
using Reefbite.Game;
using Color = Reefbite.Engine.Color;
using Mesh = Reefbite.Engine.Mesh;
using Texture = Reefbite.Engine.Texture;
using Font = Reefbite.Engine.Font;
using Image = Reefbite.Engine.Image;
using Text = Reefbite.Engine.Text;
using RlMesh = Raylib_cs.Mesh;

namespace Reefbite.Benchmarks;

/// <summary>
/// A window frame of the first land: our renderer drawing the scene as it plays (the beach, the people, the
/// fifteen-model shark, the HUD and its canvas) against a bare raylib loop drawing the same meshes at the same
/// transforms in their colours and textures (raylib's own unlit shader), the same screen pictures and texts. Needs a display: run it under xvfb-run -a.
/// </summary>
[InProcess]
public class SurfaceRendererBenchmark
{
    private readonly ManualClock _clock = new();
    private World _world = null!;
    private DesktopSession _session = null!;
    /// <summary>
    /// One entry per renderer, so entries can share a mesh handle; _uploaded holds each mesh once
    /// and is the list to free from.
    /// </summary>
    private readonly List<(RlMesh Mesh, Matrix4x4 Transform, Raylib_cs.Color Colour, Texture2D Texture)> _draws = new();
    private readonly List<(Vector2 At, string Text, int Size)> _texts = new();
    /// <summary>
    /// Keyed by engine texture, so one used by several materials or HUD elements is uploaded once
    /// and freed once.
    /// </summary>
    private readonly Dictionary<Texture, Texture2D> _textures = new();
    private Raylib_cs.Font _font;
    private readonly List<(Texture2D Texture, Rectangle Place)> _pictures = new();
    private readonly List<RlMesh> _uploaded = new();
    private Raylib_cs.Material _material;
    private Camera3D _camera;

    [GlobalSetup]
    public void Setup()
    {
        // Tested before anything is created, so a failure here leaves nothing to dispose of.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && OperatingSystem.IsLinux())
            throw new InvalidOperationException("No DISPLAY: run the benchmark under xvfb-run -a.");
        _world = GameWorld.Create(new WorldOptions { Clock = _clock, ContentFolder = ContentLocator.Find() }, new LogBook());
        _session = new DesktopSession(_world, new WindowOptions { Audio = false, TargetFps = 0, Title = "surface benchmark" });
        Controller._helpShown = "Shown";
        _world.Scenes.LoadNow(SceneNames.Level1);
        // 120 frames of 1/60 s are two seconds of play, run through the measured method itself,
        // before the scene is copied.
        for (int i = 0; i < 120; i++) OurRenderer();
        _material = Raylib.LoadMaterialDefault();
        CopyScene();
    }

    // Every mesh the scene draws now, uploaded once per mesh, and every screen picture at its place.
    private unsafe void CopyScene()
    {
        var uploads = new Dictionary<Mesh, RlMesh>();
        foreach (var renderer in _world.FindObjectsOfType<MeshRenderer>())
        {
            // Nothing here asks whether the camera sees the mesh, so the bare loop also submits
            // meshes that are out of view.
            if (!renderer.isActiveAndEnabled || renderer.GetComponent<MeshFilter>()?.mesh is not { } mesh) continue;
            if (!uploads.TryGetValue(mesh, out var gpu)) uploads[mesh] = gpu = Upload(mesh);
            var c = renderer.sharedMaterial?.color ?? Color.White;
            var picture = renderer.sharedMaterial?.mainTexture is { } main ? TextureOf(main) : default;
            // The engine's matrix keeps its translation in the last row and raylib reads it from
            // the last column, hence the transpose. Colour parts run from 0 to 1 and the cast
            // drops the fraction: 0.5 * 255 = 127.5 becomes 127.
            _draws.Add((gpu, Matrix4x4.Transpose(renderer.transform.LocalToWorld),
                new Raylib_cs.Color((byte)(c.r * 255), (byte)(c.g * 255), (byte)(c.b * 255), (byte)(c.a * 255)), picture));
        }
        _uploaded.AddRange(uploads.Values);
        foreach (var gui in _world.FindObjectsOfType<GuiTexture>())
        {
            if (!gui.isActiveAndEnabled || gui.texture == null) continue;
            var r = gui.GetScreenRect();
            // Engine rectangles count y up from the bottom, raylib down from the top. A picture at
            // y 700 with height 50 lands at 800 - 700 - 50 = 50. The 800 must match the window's
            // height.
            _pictures.Add((TextureOf(gui.texture), new Rectangle(r.x, 800 - r.y - r.height, r.width, r.height)));
        }
        foreach (var image in _world.FindObjectsOfType<Image>())
        {
            if (!image.isActiveAndEnabled || image.sprite == null || image.GetComponent<RectTransform>() is not { } rect) continue;
            var r = rect.GetScreenRect();
            _pictures.Add((TextureOf(image.sprite), new Rectangle(r.x, 800 - r.y - r.height, r.width, r.height)));
        }
        foreach (var text in _world.FindObjectsOfType<Text>())
        {
            if (!text.isActiveAndEnabled || text.text.Length == 0 || text.GetComponent<RectTransform>() is not { } rect) continue;
            var r = rect.GetScreenRect();
            _texts.Add((new Vector2(r.x, 800 - r.y - r.height), text.text, text.fontSize));
        }
        // The glyphs are rasterised once at 48 pixels and scaled to each text's own size when
        // drawn; null and 0 ask raylib for its default character set.
        _font = Raylib.LoadFontEx(_world.Content.Load<Font>("DejaVuSans-Bold")!.FilePath, 48, null, 0);
        var cam = _world.Find("Main Camera")!.transform;
        // raylib wants a point to look at, not a direction, so the forward vector is added to the
        // position. The 55 degree field of view is fixed here, not read from the scene's camera.
        _camera = new Camera3D(cam.position, cam.position + cam.forward, cam.up, 55, CameraProjection.Perspective);
    }

    private Texture2D TextureOf(Texture texture)
    {
        if (!_textures.TryGetValue(texture, out var gpu)) _textures[texture] = gpu = Load(texture);
        return gpu;
    }

    private static unsafe Texture2D Load(Texture texture)
    {
        // The image only points at the managed pixels, so they stay pinned until raylib has copied
        // them to the GPU, and the image itself must not be unloaded. The buffer has to hold four
        // bytes per pixel.
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = pixels, Width = texture.width, Height = texture.height, Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var gpu = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
            return gpu;
        }
    }

    private static unsafe RlMesh Upload(Mesh mesh)
    {
        // Both counts are set first because the Alloc calls size their buffers from them: 12
        // triangle entries make 4 triangles.
        var gpu = new RlMesh { VertexCount = mesh.vertices.Length, TriangleCount = mesh.triangles.Length / 3 };
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocIndices();
        var uv = gpu.TexCoordsAs<float>();
        // Stops at the shorter of the two arrays, since a mesh may have fewer texture coordinates
        // than vertices.
        for (int v = 0; v < mesh.uv.Length && v < mesh.vertices.Length; v++) (uv[v * 2], uv[v * 2 + 1]) = (mesh.uv[v].X, mesh.uv[v].Y);
        var positions = gpu.VerticesAs<float>();
        var normals = gpu.NormalsAs<float>();
        for (int v = 0; v < mesh.vertices.Length; v++)
        {
            (positions[v * 3], positions[v * 3 + 1], positions[v * 3 + 2]) = (mesh.vertices[v].X, mesh.vertices[v].Y, mesh.vertices[v].Z);
            // A vertex without a normal gets one pointing straight up.
            var n = v < mesh.normals.Length ? mesh.normals[v] : Vector3.UnitY;
            (normals[v * 3], normals[v * 3 + 1], normals[v * 3 + 2]) = (n.X, n.Y, n.Z);
        }
        // raylib's indices are 16 bits wide, so the cast keeps an index intact only up to 65535.
        var indices = gpu.IndicesAs<ushort>();
        for (int i = 0; i < mesh.triangles.Length; i++) indices[i] = (ushort)mesh.triangles[i];
        // Passed by ref because raylib writes the GPU buffer ids into the struct; false asks for
        // static buffers, as the vertices never change afterwards.
        Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }

    [Benchmark(Description = "our renderer, first land")]
    public void OurRenderer()
    {
        // Put back to 100 before each frame so the countdown cannot run out, however many frames
        // the benchmark takes.
        TimeManager.guiTime = 100f;
        _clock.Advance(1 / 60.0);
        _session.RunFrame();
    }

    [Benchmark(Baseline = true, Description = "bare raylib loop, same meshes and pictures")]
    public unsafe void BareLoop()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(159, 216, 240, 255));
        Raylib.BeginMode3D(_camera);
        foreach (var (mesh, transform, colour, texture) in _draws)
        {
            // The one material is repainted before every draw, so nothing carries over from the
            // mesh before.
            _material.Maps[0].Color = colour;
            _material.Maps[0].Texture = texture;
            Raylib.DrawMesh(mesh, _material, transform);
        }
        Raylib.EndMode3D();
        // Drawn after the 3D pass and in list order, so pictures cover the scene and texts cover
        // the pictures.
        foreach (var (texture, place) in _pictures)
            Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), place, Vector2.Zero, 0f, Raylib_cs.Color.White);
        foreach (var (at, text, size) in _texts) Raylib.DrawTextEx(_font, text, at, size, 0f, Raylib_cs.Color.White);
        Raylib.EndDrawing();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The GPU copies go first, while the session's window and its graphics context still
        // exist.
        foreach (var mesh in _uploaded) Raylib.UnloadMesh(mesh);
        foreach (var texture in _textures.Values) Raylib.UnloadTexture(texture);
        Raylib.UnloadFont(_font);
        _session.Dispose();
        _world.Dispose();
    }
}
