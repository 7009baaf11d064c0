using BenchmarkDotNet.Attributes;
using Reefbite.Game;

namespace Reefbite.Benchmarks;

/// <summary>
/// One headless frame of the real "UnderWaterScene" (schools swimming, mines turning, light shafts, bubbles,
/// kelp, the HUD) with a finger on the joystick steering shark 1 round a circle in open water, where it meets
/// no fish and no mine: the steady state of a round. The hunger bar is kept from draining so the round goes on.
/// At 60 frames a second a frame holds 0.83 physics steps on average.
/// </summary>
[MemoryDiagnoser]
public class UnderwaterSceneBenchmark
{
    // Clear water: no mine within 34 units, no school's swim within 37.
    private static readonly Vector2 Centre = new(-105f, 92f);
    private const float Turn = 0.8f;

    private HeadlessHost _host = null!;
    private GameManagerUW _round = null!;
    private Transform _shark = null!;
    private Transform _follow = null!;
    private Vector2 _knob;
    private float _angle;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new HostOptions { Strict = false });
        StaticVariables._sharkSelected = 1;
        _host.LoadScene(SceneNames.UnderWaterScene);
        _host.Step();
        _round = GameManagerUW._gameMgrUW!;
        _shark = GameObject.Find("Shark")!.transform;
        _follow = GameObject.Find("SharkFollow")!.transform;
        _shark.position = _follow.position = new Vector3(Centre.X, Centre.Y, -25f);
        _knob = GameObject.Find("HialethBar/Joystick")!.GetComponent<GuiTexture>()!.GetScreenRect().center;
        _host.TouchDown(1, _knob.X, _knob.Y);
        _host.Step();
        // Long enough for every tween, list and cache of the scene to have reached its size.
        for (int i = 0; i < 3000; i++) Frame();
    }

    [Benchmark]
    public void Frame()
    {
        _round._hungerSpeed = 0f;
        _angle += Turn / 60f;
        var pull = new Vector2(MathF.Cos(_angle), MathF.Sin(_angle)) * 60f;
        _host.TouchMove(1, _knob.X + pull.X, _knob.Y + pull.Y);
        _host.Step();
        KeepInClearWater();
    }

    // A circle that has drifted is put back where it started, so the shark never swims into the schools.
    private void KeepInClearWater()
    {
        Vector3 at = _shark.position;
        if (Vector2.Distance(new Vector2(at.X, at.Y), Centre) < 22f && MathF.Abs(at.Z + 25f) < 4f) return;
        _shark.position = _follow.position = new Vector3(Centre.X, Centre.Y, -25f);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
