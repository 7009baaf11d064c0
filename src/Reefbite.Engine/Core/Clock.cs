using System.Diagnostics;

namespace Reefbite.Engine;

/// <summary>A source of real seconds.</summary>
public interface IClock
{
    double Now { get; }
}

/// <summary>The wall clock, for the desktop window.</summary>
public sealed class RealClock : IClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    public double Now => _watch.Elapsed.TotalSeconds;
}

/// <summary>A clock that moves only when told to, for tests and the headless host.</summary>
public sealed class ManualClock : IClock
{
    public double Now { get; private set; }
    public void Advance(double seconds) => Now += Math.Max(0, seconds);
}
