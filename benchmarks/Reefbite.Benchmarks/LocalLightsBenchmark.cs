/*
 * Compares whole window frames at three torch counts, with the rest of the scene unchanged.
 * BenchmarkDotNet calls Setup and Cleanup around each count, so each gets a new world and a new
 * window session on it. Frame moves the manual clock on by a fixed step and lets the session run
 * the frame, which keeps scene time independent of drawing speed.
 */
using BenchmarkDotNet.Attributes;
using Reefbite.Desktop;
using Camera = Reefbite.Engine.Camera;
using Color = Reefbite.Engine.Color;
using Material = Reefbite.Engine.Material;

namespace Reefbite.Benchmarks;

/// <summary>
/// What point lights cost a frame: a night beach of a lit ground filling the 1280x800 window and 300 lit
/// boxes on it, under a moon and 0, 4 or 8 torches (point lights, worked out per pixel). Needs a display: run
/// it under xvfb-run -a when there is none.
/// </summary>
[InProcess]
public class LocalLightsBenchmark
{
    private const int Boxes = 300;

    [Params(0, 4, 8)]
    public int Torches;

    private World _world = null!;
    private DesktopSession _session = null!;
    private readonly ManualClock _clock = new();

    [GlobalSetup]
    public void Setup()
    {
        // Only Linux is checked for DISPLAY, so that a missing display stops the run with a usable
        // message before any window is opened.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && OperatingSystem.IsLinux())
            throw new InvalidOperationException("No DISPLAY: run the benchmark under xvfb-run -a.");
        _world = new World(new WorldOptions { Clock = _clock, ContentFolder = ContentLocator.Find() }).MakeCurrent();
        _session = new DesktopSession(_world, new WindowOptions { Audio = false, TargetFps = 0, Title = "benchmark" });
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.transform.position = new Vector3(0, 8, -20);
        camera.transform.forward = new Vector3(0, -0.4f, 1f);
        new GameObject("RenderSettings").AddComponent<RenderSettings>().ambientLight = new Color(0.1f, 0.1f, 0.2f);
        var moon = new GameObject("Moon").AddComponent<Light>();
        moon.transform.forward = new Vector3(0.3f, -1f, 0.5f);
        moon.intensity = 0.3f;
        Place("Ground", ProceduralMeshes.Create("Cube")!, Vector3.Zero, new Vector3(80, 0.2f, 80));
        var box = ProceduralMeshes.Create("Cube")!;
        // Twenty boxes a row, two units apart, with integer division picking the row: box 299
        // lands at x = 19, z = 23. The boxes share one mesh, but Place gives each its own
        // material.
        for (int i = 0; i < Boxes; i++)
            Place("box" + i, box, new Vector3(i % 20 * 2f - 19f, 0.6f, i / 20 * 2f - 5f), Vector3.One);
        for (int i = 0; i < Torches; i++)
        {
            var torch = new GameObject("torch" + i).AddComponent<Light>();
            torch.type = LightType.Point;
            torch.range = 8;
            torch.color = new Color(1f, 0.6f, 0.25f);
            // Four torches a row, ten units apart: torch 5 stands at x = -5, z = 12. With a range
            // of 8, neighbours in a row overlap, so some ground is lit by more than one.
            torch.transform.position = new Vector3(i % 4 * 10f - 15f, 2f, i / 4 * 12f);
        }
    }

    private static void Place(string name, Mesh mesh, Vector3 position, Vector3 scale)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.transform.localScale = scale;
        go.AddComponent<MeshFilter>().mesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = new Material { color = new Color(0.9f, 0.8f, 0.6f) };
    }

    [Benchmark(Description = "night beach frame")]
    public void Frame()
    {
        _clock.Advance(1 / 60.0);
        _session.RunFrame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The session goes first because it was built on the world.
        _session.Dispose();
        _world.Dispose();
    }
}
