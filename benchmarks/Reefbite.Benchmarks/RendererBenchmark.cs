using BenchmarkDotNet.Attributes;
using Raylib_cs;
using Reefbite.Desktop;
using Camera = Reefbite.Engine.Camera;
using Color = Reefbite.Engine.Color;
using Font = Reefbite.Engine.Font;
using Image = Reefbite.Engine.Image;
using Text = Reefbite.Engine.Text;
using Texture = Reefbite.Engine.Texture;
using Material = Reefbite.Engine.Material;
using Mesh = Reefbite.Engine.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace Reefbite.Benchmarks;

/// <summary>
/// A frame of the desktop window: our renderer drawing a world of 300 cubes, 50 GUI textures and a canvas of
/// 40 elements (20 images, 20 texts) against a bare raylib loop drawing the same cubes, pictures and texts at
/// the same places. Needs a display: run it under xvfb-run -a when there is none. Both sides present the
/// frame (EndDrawing), so the figures are whole frame times.
/// </summary>
// One process and one window for both: under Xvfb, frame times of fresh windows in separate processes differ
// by more than the difference measured here.
[InProcess]
public class RendererBenchmark
{
    private const int Meshes = 300, GuiTextures = 50, CanvasImages = 20, CanvasTexts = 20;
    private const int TextSize = 24;

    private World _world = null!;
    private DesktopSession _session = null!;
    private readonly ManualClock _clock = new();
    private RlMesh _cube;
    private Raylib_cs.Material _bareMaterial;
    private readonly Matrix4x4[] _transforms = new Matrix4x4[Meshes];
    private readonly Rectangle[] _pictures = new Rectangle[GuiTextures + CanvasImages];
    private readonly (Vector2 At, string Text)[] _texts = new (Vector2, string)[CanvasTexts];
    private Texture2D _picture;
    private Raylib_cs.Font _font;

    [GlobalSetup]
    public void Setup()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && OperatingSystem.IsLinux())
            throw new InvalidOperationException("No DISPLAY: run the benchmark under xvfb-run -a.");
        _world = new World(new WorldOptions { Clock = _clock, ContentFolder = ContentLocator.Find() }).MakeCurrent();
        _session = new DesktopSession(_world, new WindowOptions { Audio = false, TargetFps = 0, Title = "benchmark" });
        _cube = Raylib.GenMeshCube(1, 1, 1);
        _bareMaterial = Raylib.LoadMaterialDefault();
        BuildWorld(EngineCopyOf(_cube));
        var picture = Texture.Solid(64, 64, new Color(0.9f, 0.6f, 0.2f), "picture");
        BuildScreen(picture);
        _picture = Raylib.LoadTextureFromImage(Raylib.GenImageColor(64, 64, new Raylib_cs.Color(230, 153, 51, 255)));
        _font = Raylib.LoadFontEx(_world.Content.Load<Font>("DejaVuSans")!.FilePath, 48, null, 0);
        // Filtered like ours, so both sides shade the same pixels the same way.
        Raylib.SetTextureFilter(_picture, TextureFilter.Bilinear);
        Raylib.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
    }

    // Pictures on a grid over the screen, raylib rectangles kept for the bare loop (origin top left).
    private void BuildScreen(Texture picture)
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        for (int i = 0; i < GuiTextures + CanvasImages; i++)
        {
            var place = new Rect(20 + i % 10 * 120, 20 + i / 10 * 110, 100, 60);
            _pictures[i] = new Rectangle(place.x, 800 - place.y - place.height, place.width, place.height);
            if (i < GuiTextures)
            {
                var go = new GameObject("gui" + i);
                go.transform.localScale = Vector3.Zero;
                var gui = go.AddComponent<GuiTexture>();
                gui.texture = picture;
                gui.pixelInset = place;
                continue;
            }
            var image = Element(canvas, "image" + i, place).AddComponent<Image>();
            image.sprite = picture;
            int t = i - GuiTextures;
            var text = Element(canvas, "text" + t, place).AddComponent<Text>();
            text.text = "Label " + t;
            text.fontSize = TextSize;
            text.alignment = TextAnchor.MiddleCenter;
            _texts[t] = (new Vector2(_pictures[i].X + 20, _pictures[i].Y + 18), text.text);
        }
    }

    private static GameObject Element(Canvas canvas, string name, Rect place)
    {
        var go = new GameObject(name);
        go.transform.SetParent(canvas.transform, false);
        var rect = go.AddComponent<RectTransform>();
        rect.anchorMin = rect.anchorMax = Vector2.Zero;
        rect.pivot = Vector2.Zero;
        rect.anchoredPosition = new Vector2(place.x, place.y);
        rect.sizeDelta = new Vector2(place.width, place.height);
        return go;
    }

    private void BuildWorld(Mesh cube)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.transform.position = new Vector3(0, 0, -30);
        var light = new GameObject("Sun").AddComponent<Light>();
        light.transform.forward = new Vector3(0.3f, -0.5f, 1f);
        new GameObject("RenderSettings").AddComponent<RenderSettings>();
        for (int i = 0; i < Meshes; i++)
        {
            var go = new GameObject("cube" + i);
            go.transform.position = new Vector3(i % 20 - 9.5f, i / 20 - 7f, i % 7);
            go.transform.rotation = Rotations.Euler(i * 7f, i * 13f, 0);
            go.AddComponent<MeshFilter>().mesh = cube;
            go.AddComponent<MeshRenderer>().sharedMaterial = new Material { color = new Color(i % 3 / 2f, 0.5f, 1f - i % 5 / 4f) };
            _transforms[i] = Matrix4x4.Transpose(go.transform.LocalToWorld);
        }
    }

    // raylib's cube as an engine mesh. raylib's counter-clockwise faces in its right-handed world are the
    // engine's clockwise faces in its left-handed one, so the same arrays serve.
    private static unsafe Mesh EngineCopyOf(RlMesh source)
    {
        int n = source.VertexCount;
        var mesh = new Mesh { vertices = new Vector3[n], normals = new Vector3[n], uv = new Vector2[n], triangles = new int[source.TriangleCount * 3] };
        for (int v = 0; v < n; v++)
        {
            mesh.vertices[v] = new Vector3(source.Vertices[v * 3], source.Vertices[v * 3 + 1], source.Vertices[v * 3 + 2]);
            mesh.normals[v] = new Vector3(source.Normals[v * 3], source.Normals[v * 3 + 1], source.Normals[v * 3 + 2]);
            mesh.uv[v] = new Vector2(source.TexCoords[v * 2], 1f - source.TexCoords[v * 2 + 1]);
        }
        for (int i = 0; i < mesh.triangles.Length; i++) mesh.triangles[i] = source.Indices[i];
        mesh.MarkChanged();
        return mesh;
    }

    [Benchmark(Description = "our renderer")]
    public void OurRenderer()
    {
        _clock.Advance(1 / 60.0);
        _session.RunFrame();
    }

    [Benchmark(Baseline = true, Description = "bare raylib loop")]
    public void BareLoop()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(48, 77, 120, 255));
        Raylib.BeginMode3D(new Camera3D(new Vector3(0, 0, -30), Vector3.Zero, Vector3.UnitY, 60, CameraProjection.Perspective));
        for (int i = 0; i < Meshes; i++) Raylib.DrawMesh(_cube, _bareMaterial, _transforms[i]);
        Raylib.EndMode3D();
        var whole = new Rectangle(0, 0, 64, 64);
        foreach (var place in _pictures) Raylib.DrawTexturePro(_picture, whole, place, Vector2.Zero, 0f, Raylib_cs.Color.White);
        foreach (var (at, text) in _texts) Raylib.DrawTextEx(_font, text, at, TextSize, 0f, Raylib_cs.Color.Black);
        Raylib.EndDrawing();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Raylib.UnloadMesh(_cube);
        Raylib.UnloadTexture(_picture);
        Raylib.UnloadFont(_font);
        _session.Dispose();
        _world.Dispose();
    }
}
