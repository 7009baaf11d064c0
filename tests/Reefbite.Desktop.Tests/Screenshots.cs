using System.Diagnostics;

namespace Reefbite.Desktop.Tests;

/// <summary>Takes a scene's screenshot through the test assembly run as a program, and keeps it for people to open.</summary>
public static class Screenshots
{
    public static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "screenshots");

    public static Texture Take(XServer x, string scene) =>
        Run(x, scene, "--screenshot-scene", scene);

    /// <summary>A screen of the real game, reached by playing from the first scene (see <see cref="GameScreenProgram"/>).</summary>
    public static Texture TakeGame(XServer x, string screen, string? server, string dataFolder)
    {
        var args = new List<string> { "--game-screen", screen, "--data", dataFolder };
        if (server != null) args.AddRange(new[] { "--server", server });
        return Run(x, "game-" + screen, args.ToArray());
    }

    /// <summary>One of the older texture-button screens opened from its scene (see <see cref="LegacyScreenProgram"/>).</summary>
    public static Texture TakeLegacy(XServer x, string scene, string dataFolder) =>
        Run(x, "legacy-" + scene, "--legacy-screen", scene, "--data", dataFolder);

    /// <summary>A play scene opened directly and played a little (see <see cref="PlayScreenProgram"/>).</summary>
    public static Texture TakePlay(XServer x, string screen, string dataFolder) =>
        Run(x, screen, "--play-screen", screen, "--data", dataFolder);
    /// <summary>A menu scene at a window size, its buttons pressed by name (see <see cref="MenuScreenProgram"/>).</summary>
    public static Texture TakeMenu(XServer x, string screen, int width, int height, string dataFolder) =>
        Run(x, $"menu-{screen}-{width}x{height}", "--menu-screen", screen, "--size", $"{width}x{height}", "--data", dataFolder);
    /// <summary>A screen of the first land, opened straight away (see <see cref="SurfaceScreenProgram"/>).</summary>
    public static Texture TakeSurface(XServer x, string screen, string dataFolder) =>
        Run(x, "surface-" + screen, "--surface-screen", screen, "--data", dataFolder);

    private static Texture Run(XServer x, string scene, params string[] programArgs)
    {
        Assert.True(x.Display != null, x.Problem);
        string output = Path.Combine(Folder, scene + ".png");
        Directory.CreateDirectory(Folder);
        File.Delete(output);
        var start = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true,
        };
        start.ArgumentList.Add(typeof(ScreenshotProgram).Assembly.Location);
        foreach (string arg in programArgs.Concat(new[] { "--out", output })) start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = x.Display;
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            process.Kill(true);
            Assert.Fail($"The screenshot of '{scene}' took over 90 s.");
        }
        Assert.True(process.ExitCode == 0 && File.Exists(output),
            $"The screenshot of '{scene}' failed (exit {process.ExitCode}):\n{stdout.Result}\n{stderr.Result}");
        Assert.True(Texture.TryDecode(File.ReadAllBytes(output), scene, out var shot, out string? error), error);
        return shot!;
    }
}
