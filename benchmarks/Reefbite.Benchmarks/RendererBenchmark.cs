using BenchmarkDotNet.Attributes;
using Raylib_cs;
using Reefbite.Desktop;
using Camera = Reefbite.Engine.Camera;
using Color = Reefbite.Engine.Color;
using Material = Reefbite.Engine.Material;
using Mesh = Reefbite.Engine.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace Reefbite.Benchmarks;

/// <summary>
/// A frame of the desktop window: our renderer drawing a world of 300 cubes against a bare raylib loop
/// drawing the same cubes with the same transforms. Needs a display: run it under xvfb-run -a when there is
/// none. Both sides present the frame (EndDrawing), so the figures are whole frame times.
/// </summary>
[SimpleJob(warmupCount: 5, iterationCount: 15)]
public class RendererBenchmark
{
    private const int Meshes = 300;

    private World _world = null!;
    private DesktopSession _session = null!;
    private readonly ManualClock _clock = new();
    private RlMesh _cube;
    private Raylib_cs.Material _bareMaterial;
    private readonly Matrix4x4[] _transforms = new Matrix4x4[Meshes];

    [GlobalSetup]
    public void Setup()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && OperatingSystem.IsLinux())
            throw new InvalidOperationException("No DISPLAY: run the benchmark under xvfb-run -a.");
        _world = new World(new WorldOptions { Clock = _clock }).MakeCurrent();
        _session = new DesktopSession(_world, new WindowOptions { Audio = false, TargetFps = 0, Title = "benchmark" });
        _cube = Raylib.GenMeshCube(1, 1, 1);
        _bareMaterial = Raylib.LoadMaterialDefault();
        BuildWorld(EngineCopyOf(_cube));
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
        Raylib.EndDrawing();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Raylib.UnloadMesh(_cube);
        _session.Dispose();
        _world.Dispose();
    }
}
