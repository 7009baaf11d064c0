using System.Diagnostics;
using Xunit.Abstractions;

namespace Reefbite.Desktop.Tests;

/// <summary>
/// The game played through the window itself (keys and clicks fed to the window's input source, see
/// <see cref="WindowRoadProgram"/>): the first start, and a round of each mode from the menu. Each step's
/// picture is kept in screenshots/roads/NAME; the test fails with the step the game did not reach.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowRoadTests(XServer x, ITestOutputHelper output) : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "reefbite-roads-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    [WindowTheory, InlineData("first-start"), InlineData("rounds")]
    public void A_road_played_through_the_window_reaches_every_step(string road)
    {
        Assert.True(x.Display != null, x.Problem);
        string folder = Path.Combine(Screenshots.Folder, "roads", road);
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(typeof(ScreenshotProgram).Assembly.Location);
        foreach (string arg in new[] { "--window-road", road, "--out", folder, "--data", _data }) start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = x.Display;
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(240)))
        {
            process.Kill(true);
            Assert.Fail($"The road '{road}' took over 240 s.");
        }
        foreach (string line in stdout.Result.Split('\n').Where(l => l.StartsWith("road step ", StringComparison.Ordinal))) output.WriteLine(line);
        Assert.True(process.ExitCode == 0, $"The road '{road}' stopped (exit {process.ExitCode}):\n{stderr.Result}\n{Tail(stdout.Result)}");
        string[] steps = WindowRoadProgram.Roads[road];
        for (int i = 0; i < steps.Length; i++)
            Assert.True(File.Exists(Path.Combine(folder, $"{i + 1:00}-{steps[i]}.png")), $"no picture of step '{steps[i]}'");
    }

    private static string Tail(string text) => string.Join('\n', text.Split('\n').TakeLast(15));
}
