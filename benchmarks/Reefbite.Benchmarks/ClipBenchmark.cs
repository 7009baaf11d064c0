/*
 * Times animation playback by stepping one world by hand. Setup builds two clips and hands the
 * same instances to each model, then Frame advances the manual clock by a sixtieth of a second and
 * runs the world, so playback time does not depend on how fast the machine is.
 */
using BenchmarkDotNet.Attributes;

namespace Reefbite.Benchmarks;

/// <summary>
/// One frame of 200 models of 8 parts each, every model playing a looping swim clip that keys the position
/// and rotation of its seven moving parts, with root motion; half of them cross-fading into a turn.
/// </summary>
[MemoryDiagnoser]
public class ClipBenchmark
{
    private readonly ManualClock _clock = new();
    private World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(new WorldOptions { Clock = _clock }).MakeCurrent();
        var swim = new AnimationClip { name = "Swim", length = 1f, wrapMode = WrapMode.Loop, rootMotion = new Vector3(0, 0, 1) };
        var turn = new AnimationClip { name = "Turn", length = 1f, wrapMode = WrapMode.Loop };
        string path = "";
        for (int p = 1; p < 8; p++)
        {
            // Curve paths are relative to the model root and grow with the chain, so p = 3 gives
            // "Part1/Part2/Part3"; the parenting loop below must nest the parts the same way.
            path = p == 1 ? "Part1" : path + "/Part" + p;
            swim.curves.Add(Curve(path, "rotation", [0f, 0, -20, 0], [0.5f, 0, 20, 0], [1f, 0, -20, 0]));
            swim.curves.Add(Curve(path, "position", [0f, 0, 0, -1], [0.5f, 0, 0.2f, -1], [1f, 0, 0, -1]));
            turn.curves.Add(Curve(path, "quaternion", [0f, 0, 0, 0, 1], [1f, 0, 1, 0, 0]));
        }
        for (int m = 0; m < 200; m++)
        {
            var root = new GameObject("Model" + m);
            var parent = root.transform;
            for (int p = 1; p < 8; p++)
            {
                var part = new GameObject("Part" + p);
                part.transform.SetParent(parent, false);
                parent = part.transform;
            }
            var player = root.AddComponent<Animation>();
            player.clips.Add(swim);
            player.clips.Add(turn);
            player.Play("Swim");
            // Even-numbered models fade over a million seconds, so the blend stays unfinished
            // throughout the run and both clips keep contributing. Play comes first to give the
            // fade something to start from.
            if (m % 2 == 0) player.CrossFade("Turn", 1e6f);
        }
        Frame();
    }

    private static ClipCurve Curve(string path, string property, params float[][] keys)
    {
        var curve = new ClipCurve { path = path, property = property };
        curve.keys.AddRange(keys);
        return curve;
    }

    [Benchmark]
    public void Frame()
    {
        _clock.Advance(1 / 60.0);
        _world.Frame();
    }
}
