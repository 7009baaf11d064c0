/*
 * Checks how LogBook folds a line repeated directly after itself into one entry, and what the
 * different readers see of it. Entries and Lines hold a run once, WrittenLines spreads it out
 * again, and the Written event passes on the first line at once but the count only when the run
 * ends. Another line, EndRepeats or disposing the host ends a run.
 */
namespace Reefbite.Engine.Tests;

public class LogBookTests
{
    /// <summary>
    /// Subscribes before anything is logged, so the heard list holds all that the event passes on.
    /// </summary>
    private static (LogBook Log, List<string> Heard) Book(int capacity = LogBook.DefaultCapacity)
    {
        var log = new LogBook(capacity);
        var heard = new List<string>();
        log.Written += entry => heard.Add(entry.ToString());
        return (log, heard);
    }

    [Fact]
    public void A_line_repeated_right_after_itself_is_counted_once_and_the_sinks_hear_the_count_when_the_run_ends()
    {
        var (log, heard) = Book();
        log.Info("hit ground");
        log.Info("hit ground");
        log.Info("hit ground");
        log.Error("hit ground");          // another level is another line
        log.Info("v: 0 h:0");
        log.Info("hit ground");

        Assert.Equal(new[] { "hit ground", "hit ground", "v: 0 h:0", "hit ground" }, log.Lines);
        Assert.Equal(new[] { "hit ground", "hit ground", "hit ground", "hit ground", "v: 0 h:0", "hit ground" }, log.WrittenLines);
        Assert.Equal("v: 0 h:0", log.WrittenLines[4]);
        // Repeats counts the extra copies only, so three equal lines give 2.
        Assert.Equal(new[] { 2, 0, 0, 0 }, log.Entries.Select(e => e.Repeats));
        Assert.Equal(new[] { "hit ground", "(repeated 2 times)", "Error: hit ground", "v: 0 h:0", "hit ground" }, heard);

        log.Info("hit ground");
        log.EndRepeats();
        Assert.Equal("(repeated 1 times)", heard[^1]);
        // With the run already closed, a second call stays silent: five lines heard above plus one
        // count make 6.
        log.EndRepeats();
        Assert.Equal(6, heard.Count);
    }

    [Fact]
    public void Memory_keeps_the_last_entries_while_the_sinks_hear_every_line()
    {
        var (log, heard) = Book(capacity: 5);
        for (int i = 0; i < 8; i++) log.Info("line " + i);

        Assert.Equal(5, log.Count);
        Assert.Equal("line 3", log[0].Text);
        Assert.Equal("line 7", log.Lines[^1]);
        Assert.Equal(new[] { "line 3", "line 4", "line 5", "line 6", "line 7" }, log.Lines);
        Assert.Equal(8, heard.Count);
        log.Info("line 7");
        log.Info("line 8");
        Assert.Equal(new[] { "line 4", "line 5", "line 6", "line 7", "line 7", "line 8" }, log.WrittenLines);
        Assert.Equal("line 7", log.WrittenLines[4]);
        Assert.Equal(6, log.WrittenLines.Count);
    }

    [Fact]
    public void The_hosts_log_is_a_live_view_of_every_line_read_every_frame_without_copying_and_the_last_run_is_told_at_the_end()
    {
        string data = Path.Combine(Path.GetTempPath(), "reefbite-log-" + Guid.NewGuid().ToString("N"));
        var heard = new List<string>();
        using (var content = new ContentFixture())
        using (var host = new HeadlessHost(new HostOptions { ContentFolder = content.Folder, DataFolder = data }))
        {
            host.World.Log.Written += entry => heard.Add(entry.ToString());
            var view = host.Log;
            // 20,000 equal lines become one entry with 19,999 repeats, while the host's view still
            // counts them all.
            for (int i = 0; i < 20_000; i++) host.World.Log.Info("Not Mobile");
            host.World.Log.Info("tick");

            // Nothing may be logged between the two readings, since only the reads through the
            // view are meant to be measured. Any allocation in a thousand frames fails the test.
            long before = GC.GetAllocatedBytesForCurrentThread();
            int seen = 0;
            for (int frame = 0; frame < 1000; frame++) seen += host.Log.Count > 0 && host.Log[^1] == "tick" ? 1 : 0;
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.Equal(1000, seen);
            Assert.Same(view, host.Log);
            Assert.Equal("Not Mobile (repeated 19999 times)", host.LastLogLines(2)[0]);
            Assert.Equal(20_000, host.Log.Count(line => line == "Not Mobile"));
            Assert.Single(host.World.Log.Entries, e => e.Text == "Not Mobile");
            for (int i = 0; i < 20_000; i++) host.World.Log.Info("line " + i);
            Assert.Contains("line 19998", host.Log);   // the first walk compiles its code; only later walks are measured
            before = GC.GetAllocatedBytesForCurrentThread();
            Assert.Contains("line 19999", host.Log);
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1000);   // walked, not copied
            // Leaves a run open on purpose, so that only disposing the host can report it.
            host.World.Log.Info("line 19999");
        }
        // Has to stand after the using block, because the count is heard while the host is being
        // disposed.
        Assert.Equal("(repeated 1 times)", heard[^1]);
        Directory.Delete(data, recursive: true);
    }
}
