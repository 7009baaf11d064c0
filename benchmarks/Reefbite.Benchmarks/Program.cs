using BenchmarkDotNet.Running;

namespace Reefbite.Benchmarks;

/// <summary>
/// dotnet run -c Release --project benchmarks/Reefbite.Benchmarks -- --filter '*'; with "churn" instead, the
/// frame-by-frame churn run (<see cref="ChurnRun"/>).
/// </summary>
public static class Program
{
    public static void Main(string[] args)
    {
        if (args is ["churn"]) ChurnRun.Run();
        else if (args is ["busy"]) ChurnRun.Run(churn: false);
        else BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
