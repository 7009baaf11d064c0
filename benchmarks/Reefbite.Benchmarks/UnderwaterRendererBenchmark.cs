/*
 * Compares a full game frame of the underwater scene with a bare raylib loop that redraws a
 * snapshot of it. Setup opens the session, plays 60 frames and then calls CopyScene, which reads
 * what was visible and stores it as raylib meshes, materials, pictures and texts. The two Upload
 * methods cache by engine object, so shared meshes and textures reach the GPU once, and Cleanup
 * frees them from those same caches. BareLoop draws into the session's window and leaves the world
 * untouched, so its work stays the same while OurRenderer's scene plays on.
 */
using BenchmarkDotNet.Attributes;
using Raylib_cs;
using Reefbite.Desktop;
using Reefbite.Game;
using Color = Reefbite.Engine.Color;
using Mesh = Reefbite.Engine.Mesh;
using RlMesh = Raylib_cs.Mesh;
using RlMaterial = Raylib_cs.Material;
using Text = Reefbite.Engine.Text;
using Texture = Reefbite.Engine.Texture;

namespace Reefbite.Benchmarks;

/// <summary>
/// A window frame of the real "UnderWaterScene" in play (the whole game frame, then our renderer: lit,
/// fogged meshes, particles, the screen-space HUD and the canvas) against a bare raylib loop that draws the
/// same meshes with their textures and colours where the scene put them, and the same HUD pictures and texts.
/// Needs a display: run it under xvfb-run -a when there is none.
/// </summary>
[InProcess]
public class UnderwaterRendererBenchmark
{
    private World _world = null!;
    private DesktopSession _session = null!;
    private readonly ManualClock _clock = new();
    /// <summary>
    /// Each entry has its own material, so the bare loop needs no state changes of its own between
    /// draws.
    /// </summary>
    private readonly List<(RlMesh Mesh, RlMaterial Material, Matrix4x4 Model)> _meshes = new();
    private readonly List<(Texture2D Texture, Rectangle Place, Raylib_cs.Color Tint)> _pictures = new();
    private readonly List<(Vector2 At, string Text, int Size)> _texts = new();
    /// <summary>
    /// Serves both as the cache for Upload and as the list of what Cleanup must unload.
    /// </summary>
    private readonly Dictionary<Mesh, RlMesh> _uploadedMeshes = new();
    private readonly Dictionary<Texture, Texture2D> _uploadedTextures = new();
    private Camera3D _view;
    private Raylib_cs.Font _font;

    [GlobalSetup]
    public void Setup()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && OperatingSystem.IsLinux())
            throw new InvalidOperationException("No DISPLAY: run the benchmark under xvfb-run -a.");
        var log = new LogBook();
        _world = GameWorld.Create(new WorldOptions { Clock = _clock, ContentFolder = ContentLocator.Find(), ScreenWidth = 1280, ScreenHeight = 800 }, log);
        // The size matches the world's screen and the 800 used when flipping rectangles, so the
        // three must change together. A target of 0 is raylib's value for no frame cap, which
        // would otherwise be timed as waiting.
        _session = new DesktopSession(_world, new WindowOptions { Width = 1280, Height = 800, Audio = false, TargetFps = 0, Title = "benchmark" });
        // Static state, set before the load so that it is in place when the scene starts.
        StaticVariables._sharkSelected = 1;
        _world.Scenes.LoadNow(SceneNames.UnderWaterScene);
        // One second of play at 1/60 s a frame; CopyScene relies on it, since it reads visibility
        // and draw lists that belong to a frame already run.
        for (int i = 0; i < 60; i++) OurRenderer();
        _font = Raylib.LoadFontEx(_world.Content.Load<Reefbite.Engine.Font>("DejaVuSans-Bold")!.FilePath, 48, null, 0);
        Raylib.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
        CopyScene();
    }

    // What the renderer drew in the last frame, as raylib calls.
    private unsafe void CopyScene()
    {
        var camera = Camera.main!;
        _view = new Camera3D(camera.transform.position, camera.transform.position + camera.transform.forward,
            camera.transform.up, camera.fieldOfView, CameraProjection.Perspective);
        foreach (var go in _world.AllObjects)
        {
            if (!go.activeInHierarchy) continue;
            foreach (var renderer in go.GetComponents<Renderer>())
            {
                // Keeps the comparison to the meshes in view, so the bare loop is not charged for
                // ones the renderer left out.
                if (!renderer.isVisible) continue;
                // A skinned renderer carries its mesh itself, while others take it from the
                // MeshFilter beside them. The shared mesh is uploaded once, so the bare loop draws
                // it in one fixed pose.
                Mesh? mesh = renderer is SkinnedMeshRenderer skinned ? skinned.sharedMesh : go.GetComponent<MeshFilter>()?.mesh;
                if (mesh == null || mesh.triangles.Length == 0) continue;
                // Loaded per renderer because the maps sit behind a pointer: copies of one
                // material would share them, and the last colour and texture written would show on
                // every mesh.
                var material = Raylib.LoadMaterialDefault();
                var look = renderer.sharedMaterial ?? new Reefbite.Engine.Material();
                material.Maps[(int)MaterialMapIndex.Albedo].Texture = Upload(look.mainTexture);
                material.Maps[(int)MaterialMapIndex.Albedo].Color = Tint(look.color);
                // Transposed because raylib reads the translation from the last column, where the
                // engine's matrix has it in the last row.
                _meshes.Add((Upload(mesh), material, Matrix4x4.Transpose(go.transform.LocalToWorld)));
            }
        }
        // HUD textures are added before the canvas images, and BareLoop paints in list order, so
        // the canvas ends up on top.
        foreach (var item in _world.System<GuiSystem>().DrawList())
            if (item.Element is GuiTexture { texture: { } texture })
                _pictures.Add((Upload(texture), Flip(item.ScreenRect), Tint(item.Tint)));
        foreach (var item in _world.System<UiSystem>().DrawList())
        {
            if (item.Graphic is Reefbite.Engine.Image { sprite: { } sprite }) _pictures.Add((Upload(sprite), Flip(item.ScreenRect), Tint(item.Color)));
            // Empty texts are left out; the rest keep their place and size but not their colour,
            // as BareLoop draws them in white.
            if (item.Graphic is Text text && text.text.Length > 0)
                _texts.Add((new Vector2(item.ScreenRect.x, 800 - item.ScreenRect.y - item.ScreenRect.height), text.text, text.fontSize));
        }
    }

    /// <summary>
    /// Turns a rectangle measured up from the bottom into raylib's, measured down from the top: y
    /// 700 with height 50 has yMax 750 and starts at 800 - 750 = 50. Negative sizes are made
    /// positive.
    /// </summary>
    private static Rectangle Flip(Rect r) => new(r.xMin, 800 - r.yMax, MathF.Abs(r.width), MathF.Abs(r.height));

    /// <summary>
    /// Expects parts from 0 to 1; the cast cuts the fraction, so 0.5 gives 127.
    /// </summary>
    private static Raylib_cs.Color Tint(Color c) =>
        new((byte)(c.r * 255), (byte)(c.g * 255), (byte)(c.b * 255), (byte)(c.a * 255));

    private unsafe RlMesh Upload(Mesh mesh)
    {
        if (_uploadedMeshes.TryGetValue(mesh, out var known)) return known;
        // MeshData supplies flat arrays and the counts that go with them. The counts must be in
        // the struct before the Alloc calls, which size the buffers that the copies below fill.
        var data = MeshData.From(mesh);
        var gpu = new RlMesh { VertexCount = data.VertexCount, TriangleCount = data.TriangleCount };
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        data.Positions.CopyTo(gpu.VerticesAs<float>());
        data.Normals.CopyTo(gpu.NormalsAs<float>());
        data.TexCoords.CopyTo(gpu.TexCoordsAs<float>());
        // Without indices raylib draws the vertices in order, three to a triangle, so the index
        // buffer is left unallocated.
        if (data.Indices != null)
        {
            gpu.AllocIndices();
            data.Indices.CopyTo(gpu.IndicesAs<ushort>());
        }
        Raylib.UploadMesh(ref gpu, false);
        return _uploadedMeshes[mesh] = gpu;
    }

    private unsafe Texture2D Upload(Texture? texture)
    {
        // raylib's built-in white pixel leaves the material's plain colour showing. It stays out
        // of the cache because raylib owns it and Cleanup must not unload it.
        if (texture == null) return new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        if (_uploadedTextures.TryGetValue(texture, out var known)) return known;
        Texture2D gpu;
        // Pinned only for the upload: raylib reads the pixels through the raw pointer and keeps
        // its own copy on the GPU.
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Raylib_cs.Image { Data = pixels, Width = texture.width, Height = texture.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        return _uploadedTextures[texture] = gpu;
    }

    [Benchmark(Description = "our renderer, UnderWaterScene")]
    public void OurRenderer()
    {
        _clock.Advance(1 / 60.0);
        // Zeroed before every frame so hunger does not drain and end the round during a long run;
        // the pattern skips this while there is no game manager.
        if (GameManagerUW._gameMgrUW is { } round) round._hungerSpeed = 0f;
        _session.RunFrame();
    }

    [Benchmark(Baseline = true, Description = "bare raylib loop, same meshes")]
    public void BareLoop()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(11, 79, 108, 255));
        Raylib.BeginMode3D(_view);
        foreach (var (mesh, material, model) in _meshes) Raylib.DrawMesh(mesh, material, model);
        Raylib.EndMode3D();
        foreach (var (texture, place, tint) in _pictures)
            Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), place, Vector2.Zero, 0f, tint);
        // Texts come last so they lie over the pictures; the 48 pixel glyphs are scaled to each
        // size.
        foreach (var (at, text, size) in _texts) Raylib.DrawTextEx(_font, text, at, size, 0f, Raylib_cs.Color.White);
        Raylib.EndDrawing();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Unloading needs the graphics context, so it happens before the session is disposed of.
        foreach (var mesh in _uploadedMeshes.Values) Raylib.UnloadMesh(mesh);
        foreach (var texture in _uploadedTextures.Values) Raylib.UnloadTexture(texture);
        Raylib.UnloadFont(_font);
        _session.Dispose();
        _world.Dispose();
    }
}
