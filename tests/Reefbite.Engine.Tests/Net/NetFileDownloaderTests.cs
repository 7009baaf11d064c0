/*
 * Downloads files from an in-process publisher server into a temporary data folder and checks what
 * is on disk when completion is reported. The tests go through Download, which turns the
 * completion event into a blocking call and returns the result with the thread it arrived on.
 * Faults set on the shared server produce the slow and failing cases.
 */
using Reefbite.PublisherServer;

namespace Reefbite.Engine.Tests;

/// <summary>The file downloader: worker-thread completion, the file in place only when whole, earlier files kept.</summary>
public sealed class NetFileDownloaderTests : IClassFixture<ServerFixture>, IDisposable
{
    private readonly PublisherServer.PublisherServer _server;
    private readonly DataFolderWorld _world = new();

    public NetFileDownloaderTests(ServerFixture fixture)
    {
        _server = fixture.Server;
        // The server outlives a single test, so a fault left by the previous one has to be cleared
        // here.
        _server.Faults.Clear();
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Starts a download, runs whileRunning on the test thread while it is under way, then blocks
    /// until Completed fires.
    /// </summary>
    private (DownloadResult Result, int Thread, bool Pool) Download(string path, string target, Action<FileDownloader>? whileRunning = null)
    {
        using var finished = new ManualResetEventSlim();
        (DownloadResult, int, bool) seen = default;
        // 8 seconds lies above the server's 3 second slow delay and below the 10 second wait, so a
        // timed-out download can still report before the wait gives up.
        var downloader = new FileDownloader { TimeoutSeconds = 8 };
        downloader.Completed += result =>
        {
            // The tuple is stored before the event is set, so the waiting thread reads a complete
            // value.
            seen = (result, Environment.CurrentManagedThreadId, Thread.CurrentThread.IsThreadPoolThread);
            finished.Set();
        };
        downloader.DownloadFileAsync(_server.Url(path), target);
        whileRunning?.Invoke(downloader);
        Assert.True(finished.Wait(Bounded.Limit), "the download never reported completion");
        return seen;
    }

    private string[] LeftoverParts() => Directory.GetFiles(_world.Folder, "*.part");

    [Fact]
    public void Download_completes_on_a_worker_with_the_whole_file_in_place()
    {
        string target = _world.PathOf("morvane_ad.jpg");
        File.WriteAllText(target, "an older picture");

        var (result, thread, pool) = Download("/images/housead_portrait.png", target);

        Assert.Null(result.Error);
        Assert.False(result.Cancelled);
        Assert.NotEqual(Environment.CurrentManagedThreadId, thread);
        Assert.True(pool);
        Assert.Equal(_server.Images.HouseAdvert(portrait: true), File.ReadAllBytes(target));
        Assert.Empty(LeftoverParts());
    }

    [Fact]
    public void File_does_not_appear_before_the_download_is_complete()
    {
        _server.Faults.Set("/tiles/", Fault.Slow);
        string target = _world.PathOf("AD1_I.png");
        // Starts as true so that the test fails if the callback never runs.
        bool existedWhileRunning = true;

        var (result, _, _) = Download("/tiles/kelpdiver_I.png", target, downloader =>
        {
            Thread.Sleep(300);
            // Also true when the downloader is no longer busy: a missing file proves something
            // only while the transfer is running, and 300 ms is well inside the 3 second delay.
            existedWhileRunning = File.Exists(target) || !downloader.IsBusy;
        });

        Assert.False(existedWhileRunning);
        Assert.Null(result.Error);
        Assert.True(Texture.TryDecode(File.ReadAllBytes(target), "icon", out _, out _));
    }

    [Theory]
    [InlineData(Fault.Http500)]
    [InlineData(Fault.Drop)]
    public void Failed_download_reports_an_error_and_keeps_the_earlier_file(Fault fault)
    {
        _server.Faults.Set("/tiles/", fault);
        string target = _world.PathOf("AD0.jpg");
        // The recognisable old text shows afterwards that the failed download neither replaced nor
        // emptied the file.
        File.WriteAllText(target, "banner of an earlier run");

        var (result, thread, _) = Download("/tiles/coralrun.jpg", target);

        Assert.NotNull(result.Error);
        Assert.NotEqual(Environment.CurrentManagedThreadId, thread);
        Assert.Equal("banner of an earlier run", File.ReadAllText(target));
        Assert.Empty(LeftoverParts());
    }

    [Fact]
    public void Cancelled_download_still_reports_completion_as_cancelled()
    {
        _server.Faults.Set("/images/exitgame.png", Fault.Slow);
        string target = _world.PathOf("exit.png");

        // Cancels right after the start; Download still waits for Completed, so a cancel that
        // ended silently would fail the test.
        var (result, _, _) = Download("/images/exitgame.png", target, downloader => downloader.CancelAsync());

        Assert.True(result.Cancelled);
        Assert.NotNull(result.Error);
        Assert.False(File.Exists(target));
    }
}
