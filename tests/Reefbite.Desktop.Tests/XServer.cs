using System.Diagnostics;

namespace Reefbite.Desktop.Tests;

/// <summary>
/// The X display the window tests draw on: the session's own when DISPLAY is set, otherwise an Xvfb this
/// test run starts on a free display number and stops at the end.
/// </summary>
public sealed class XServer : IDisposable
{
    private Process? _xvfb;

    public XServer()
    {
        Display = Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } existing ? existing : StartXvfb();
    }

    /// <summary>The display to use, or null when none could be started (then <see cref="Problem"/> says why).</summary>
    public string? Display { get; }
    public string? Problem { get; private set; }

    public static bool CanStart => Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } || FindXvfb() != null;

    public const string SkipReason = "No X server: DISPLAY is unset and Xvfb is not installed (apt-get install xvfb).";

    private static string? FindXvfb() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Select(folder => Path.Combine(folder, "Xvfb")).FirstOrDefault(File.Exists);

    private string? StartXvfb()
    {
        string? xvfb = FindXvfb();
        if (xvfb == null)
        {
            Problem = SkipReason;
            return null;
        }
        for (int number = 90 + Environment.ProcessId % 50; number < 400; number++)
        {
            if (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}")) continue;
            var start = new ProcessStartInfo(xvfb) { UseShellExecute = false, RedirectStandardError = true };
            foreach (string arg in new[] { ":" + number, "-screen", "0", "2048x1280x24", "-nolisten", "tcp" })
                start.ArgumentList.Add(arg);
            var process = Process.Start(start)!;
            process.ErrorDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            if (WaitForSocket(number, process))
            {
                _xvfb = process;
                return ":" + number;
            }
            if (!process.HasExited) process.Kill();
            process.Dispose();
        }
        Problem = "Xvfb is installed but would not start on any display.";
        return null;
    }

    private static bool WaitForSocket(int number, Process process)
    {
        for (int wait = 0; wait < 100; wait++)
        {
            if (File.Exists($"/tmp/.X11-unix/X{number}")) return true;
            if (process.HasExited) return false;
            Thread.Sleep(50);
        }
        return false;
    }

    public void Dispose()
    {
        if (_xvfb is { HasExited: false }) _xvfb.Kill();
        _xvfb?.Dispose();
    }
}

/// <summary>A test that needs the real window; skipped, saying why, only when no X server can be had at all.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!XServer.CanStart) Skip = XServer.SkipReason;
    }
}

public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!XServer.CanStart) Skip = XServer.SkipReason;
    }
}

[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<XServer>
{
    public const string Name = "window";
}
