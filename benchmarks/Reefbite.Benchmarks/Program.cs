using BenchmarkDotNet.Running;

namespace Reefbite.Benchmarks;

/// <summary>
/// dotnet run -c Release --project benchmarks/Reefbite.Benchmarks -- --filter '*'; "-- --startup" measures the
/// game's start-up time against a bare raylib window; "-- --churn" times the busy level with churn frame by frame
/// (<see cref="ChurnRun"/>), "-- --busy" the same level without churn; "-- --allocs SCENE" shows where a play
/// scene's steady state allocates (<see cref="AllocationRun"/>).
/// </summary>
public static class Program
{
    public static void Main(string[] args)
    {
        switch (args.FirstOrDefault())
        {
            case "--startup": StartupTime.Run(); break;
            case "--bare-window": BareWindow.Run(); break;
            case "--churn": ChurnRun.Run(); break;
            case "--busy": ChurnRun.Run(churn: false); break;
            case "--allocs": AllocationRun.Run(args.ElementAtOrDefault(1) ?? "uw", int.Parse(args.ElementAtOrDefault(2) ?? "20000")); break;
            default: BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args); break;
        }
    }
}
