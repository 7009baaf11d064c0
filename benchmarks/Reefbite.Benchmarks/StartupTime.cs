using System.Diagnostics;
using Raylib_cs;

namespace Reefbite.Benchmarks;

/// <summary>
/// Process start to the menu's first frame on a second, offline start of the game, against a bare raylib
/// window program that opens and draws one frame (this program started with --bare-window). Needs a display:
/// <c>xvfb-run -a dotnet run -c Release --project benchmarks/Reefbite.Benchmarks -- --startup</c>.
/// </summary>
public static class StartupTime
{
    private const int Runs = 5;
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    public static void Run()
    {
        string game = Path.Combine(AppContext.BaseDirectory, "Reefbite.Desktop.dll");
        string self = Path.Combine(AppContext.BaseDirectory, "Reefbite.Benchmarks.dll");
        string data = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "reefbite-startup-" + Guid.NewGuid().ToString("N"))).FullName;
        try
        {
            // The first start plays the tutorial road and writes the store; the measured starts are the second kind.
            TimeToLine(game, "Start-up: IntroScene on screen", data);
            var gameTimes = Measure(() => TimeToLine(game, "Start-up: SharkMenuFinal on screen", data));
            var bareTimes = Measure(() => TimeToLine(self, BareWindow.FirstFrameLine, data, "--bare-window"));
            double ratio = Median(gameTimes) / Median(bareTimes);
            Console.WriteLine($"Second offline start to the menu: median {Median(gameTimes):F0} ms over {Runs} runs");
            Console.WriteLine($"Bare raylib window to its first frame: median {Median(bareTimes):F0} ms");
            Console.WriteLine($"Ratio: {ratio:F2}x");
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static double[] Measure(Func<double> run) => Enumerable.Range(0, Runs).Select(_ => run()).ToArray();

    private static double Median(double[] values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }

    /// <summary>Milliseconds from starting the program until it prints <paramref name="line"/> (then it is stopped).</summary>
    private static double TimeToLine(string assembly, string line, string dataHome, string arguments = "")
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(assembly);
        if (arguments.Length > 0) start.ArgumentList.Add(arguments);
        start.Environment["XDG_DATA_HOME"] = dataHome;
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException("could not start " + assembly);
        try
        {
            while (watch.Elapsed < Limit && process.StandardOutput.ReadLine() is { } output)
            {
                // The game says so once the first frame of its first screen is presented.
                if (output.Contains(line)) return watch.Elapsed.TotalMilliseconds;
            }
            throw new InvalidOperationException($"{Path.GetFileName(assembly)} never printed \"{line}\"");
        }
        finally
        {
            Stop(process);
        }
    }

    /// <summary>Closes the program as Ctrl+C would, so it quits as a player's window does (store and profile written).</summary>
    private static void Stop(Process process)
    {
        if (process.HasExited) return;
        using var interrupt = Process.Start("kill", ["-INT", process.Id.ToString()]);
        interrupt.WaitForExit();
        // Its last lines are read so a full pipe cannot hold up its exit.
        _ = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(10))) process.Kill(entireProcessTree: true);
    }
}

/// <summary>The yardstick: a raylib window that opens, draws one frame and closes.</summary>
public static class BareWindow
{
    public const string FirstFrameLine = "bare window: first frame";

    public static void Run()
    {
        Raylib.InitWindow(1280, 800, "bare window");
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(11, 79, 108, 255));
        Raylib.DrawText("bare", 20, 20, 40, new Raylib_cs.Color(255, 255, 255, 255));
        Raylib.EndDrawing();
        Console.WriteLine(FirstFrameLine);
        Raylib.CloseWindow();
    }
}
