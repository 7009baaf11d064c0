/*
 * Checks LogFile against real files: each test works in its own GUID-named temp folder, so runs
 * cannot see each other's logs, and Dispose removes it afterwards.
 */
namespace Reefbite.Desktop.Tests;

public sealed class LogFileTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "reefbite-log-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, which would hide the real failure of a test
        // that stopped before creating it.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Lines_reach_the_file_and_the_run_before_is_kept_aside()
    {
        using (var first = new LogFile(_folder)) first.Write(new LogEntry(LogLevel.Info, "first run"));
        // Opened on the same folder after the first log closed, so the first run's text must move
        // aside, not be overwritten.
        using (var second = new LogFile(_folder)) second.Write(new LogEntry(LogLevel.Error, "second run"));

        Assert.EndsWith("Error: second run", File.ReadAllText(Path.Combine(_folder, LogFile.FileName)).TrimEnd());
        Assert.EndsWith("first run", File.ReadAllText(Path.Combine(_folder, "reefbite.previous.log")).TrimEnd());
    }

    [Fact]
    public void A_line_logged_after_the_file_closed_is_dropped_without_throwing()
    {
        var file = new LogFile(_folder);
        file.Write(new LogEntry(LogLevel.Info, "before close"));
        file.Dispose();

        file.Write(new LogEntry(LogLevel.Info, "from a late download worker"));

        Assert.DoesNotContain("late download worker", File.ReadAllText(Path.Combine(_folder, LogFile.FileName)));
    }
}
