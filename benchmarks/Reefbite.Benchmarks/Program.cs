using BenchmarkDotNet.Running;

namespace Reefbite.Benchmarks;

/// <summary>dotnet run -c Release --project benchmarks/Reefbite.Benchmarks -- --filter '*'</summary>
public static class Program
{
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
