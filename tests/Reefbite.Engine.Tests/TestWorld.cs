/*
 * Gives a test its own World on a clock that moves only when told. Construction makes that world
 * current, Step runs frames on it and Dispose ends it, so a test holds it in a using block.
 * Journal logs engine callbacks in the order they arrive. Its list is static and the current world
 * is ambient, so tests must not run in parallel.
 */
using Reefbite.Engine;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Reefbite.Engine.Tests;

/// <summary>A world on a manual clock with an in-memory store, current while the test runs.</summary>
internal sealed class TestWorld : IDisposable
{
    private readonly ManualClock _clock = new();

    public TestWorld(bool strict = true, string? contentFolder = null)
    {
        World = new World(new WorldOptions { Clock = _clock, Strict = strict, ContentFolder = contentFolder }).MakeCurrent();
    }

    public World World { get; }

    public void Step(int frames = 1, float delta = 1f / 60f)
    {
        for (int i = 0; i < frames; i++)
        {
            // The clock moves before the frame runs, so that frame already sees the new delta.
            _clock.Advance(delta);
            World.Frame();
        }
    }

    public void Dispose() => World.Dispose();
}

/// <summary>Writes every engine call it receives into a shared journal.</summary>
internal class Journal : Behaviour
{
    /// <summary>
    /// Static and not emptied here, so lines from an earlier test stay until a test clears them.
    /// </summary>
    public static readonly List<string> Lines = new();
    private string label => name;

    protected internal override void OnCreate() => Lines.Add(label + ".create");
    protected internal override void OnEnable() => Lines.Add(label + ".enable");
    protected internal override void OnDisable() => Lines.Add(label + ".disable");
    protected internal override void OnStart() => Lines.Add(label + ".start");
    protected internal override void OnFrame() => Lines.Add(label + ".frame");
    protected internal override void OnDestroy() => Lines.Add(label + ".destroy");
}
