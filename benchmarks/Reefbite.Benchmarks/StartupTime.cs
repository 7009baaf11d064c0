using System.Diagnostics;
using Raylib_cs;

namespace Reefbite.Benchmarks;

/// <summary>
/// Process start to the menu's first frame on a second, offline start of the game, against a bare raylib
/// window program that opens and draws one frame (this program started with --bare-window), run by turns so
/// a busy machine weighs on each alike. The game is timed as built here and, when the sources are found, as
/// published (precompiled). Needs a display:
/// <c>xvfb-run -a dotnet run -c Release --project benchmarks/Reefbite.Benchmarks -- --startup</c>.
/// </summary>
public static class StartupTime
{
    private const int Runs = 7;
    private const string MenuLine = "Start-up: SharkMenuFinal on screen";
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    private sealed record Timed(string Name, string Assembly, string Data, string Line, string Arguments = "")
    {
        public List<double> Times { get; } = new();
        public double Run() => TimeToLine(Assembly, Line, Data, Arguments);
    }

    public static void Run()
    {
        string scratch = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "reefbite-startup-" + Guid.NewGuid().ToString("N"))).FullName;
        try
        {
            string Folder(string name) => Directory.CreateDirectory(Path.Combine(scratch, name)).FullName;
            var bare = new Timed("Bare raylib window to its first frame", Path.Combine(AppContext.BaseDirectory, "Reefbite.Benchmarks.dll"),
                Folder("bare"), BareWindow.FirstFrameLine, "--bare-window");
            var games = new List<Timed> { new("Game as built", Path.Combine(AppContext.BaseDirectory, "Reefbite.Desktop.dll"), Folder("built"), MenuLine) };
            if (Publish(Folder("published-game")) is { } published) games.Add(new("Game as published", published, Folder("published"), MenuLine));
            foreach (var game in games)
            {
                // The first start plays the tutorial road and writes the store; the next leaves the start-up
                // profiles a player's second start finds. The measured starts are the ones after.
                TimeToLine(game.Assembly, "Start-up: IntroScene on screen", game.Data);
                game.Run();
            }
            for (int run = 0; run < Runs; run++)
                foreach (var program in games.Append(bare)) program.Times.Add(program.Run());
            double yardstick = Median(bare.Times);
            Console.WriteLine($"{bare.Name}: median {yardstick:F0} ms over {Runs} runs");
            foreach (var game in games)
                Console.WriteLine($"{game.Name}, second offline start to the menu on screen: median {Median(game.Times):F0} ms, {Median(game.Times) / yardstick:F2}x");
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

    /// <summary>The game published into <paramref name="folder"/> as a player gets it; null when the sources are not here or it fails.</summary>
    private static string? Publish(string folder)
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root != null && !File.Exists(Path.Combine(root.FullName, "Reefbite.slnx"))) root = root.Parent;
        if (root == null) return null;
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (string argument in new[] { "publish", Path.Combine(root.FullName, "src", "Reefbite.Desktop"), "-o", folder, "--nologo" })
            start.ArgumentList.Add(argument);
        using var publish = Process.Start(start) ?? throw new InvalidOperationException("could not start dotnet publish");
        string output = publish.StandardOutput.ReadToEnd();
        publish.WaitForExit();
        if (publish.ExitCode == 0) return Path.Combine(folder, "Reefbite.Desktop.dll");
        Console.WriteLine("The game could not be published; only the build is timed.\n" + output);
        return null;
    }

    private static double Median(IReadOnlyList<double> values)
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
