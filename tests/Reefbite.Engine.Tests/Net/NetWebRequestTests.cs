/*
 * Sends real HTTP requests to the in-process publisher server and checks Error, StatusCode and
 * payload for good replies, faults, time-outs and aborts. Most tests set a fault if they need one,
 * start a request and block on it with Done, which fails after 10 seconds instead of hanging. The
 * last test waits the way game code does, with a routine that yields the request while the world
 * is stepped.
 */
using System.Collections;
using System.Text.RegularExpressions;
using Reefbite.PublisherServer;

namespace Reefbite.Engine.Tests;

/// <summary>Text and texture requests against the publisher server, and what each fault looks like to the game.</summary>
public sealed partial class NetWebRequestTests : IClassFixture<ServerFixture>
{
    private readonly PublisherServer.PublisherServer _server;

    public NetWebRequestTests(ServerFixture fixture)
    {
        _server = fixture.Server;
        // Faults stay set on the shared server until cleared, so each test starts by removing
        // those of the one before.
        _server.Faults.Clear();
    }

    /// <summary>
    /// Groups 1 to 6 are day, month, year, hour, minute and second; one or two digits are allowed
    /// because the server does not pad.
    /// </summary>
    [GeneratedRegex(@"^(\d{1,2})-(\d{1,2})-(\d{4})#(\d{1,2}):(\d{1,2}):(\d{1,2})$")]
    private static partial Regex TimeForm();

    [Fact]
    public void Time_reply_is_the_local_time_in_day_month_year_form()
    {
        var request = WebRequest.GetText(_server.Url("/time.php")).Done();

        Assert.Null(request.Error);
        Assert.Equal(200, request.StatusCode);
        var parts = TimeForm().Match(request.Text!);
        Assert.True(parts.Success, request.Text);
        int Part(int i) => int.Parse(parts.Groups[i].Value);
        // DateTime takes year, month, day, so the first three groups go in reversed.
        var served = new DateTime(Part(3), Part(2), Part(1), Part(4), Part(5), Part(6));
        // The reply drops fractions of a second and takes time to arrive, so the difference is
        // normally a little above zero; the wide range absorbs a slow machine.
        Assert.InRange((DateTime.Now - served).TotalSeconds, -5, 60);
    }

    [Theory]
    [InlineData(PublisherServer.PublisherServer.CommonDataFile)]
    [InlineData(PublisherServer.PublisherServer.BaseDataFile)]
    public void Configuration_documents_are_served_exactly_as_packaged(string name)
    {
        var request = WebRequest.GetText(_server.Url("/config/" + name)).Done();

        Assert.Null(request.Error);
        // Compares bytes and not text, so a change of encoding on the way would be caught.
        Assert.Equal(File.ReadAllBytes(Path.Combine(RepoFiles.PackagedConfigFolder, name)), request.Bytes);
    }

    [Theory]
    [InlineData("/images/housead_landscape.png", 600, 372)]
    [InlineData("/images/housead_portrait.png", 338, 600)]
    [InlineData("/images/exitgame.png", 512, 256)]
    [InlineData("/tiles/kelpdiver_I.png", 64, 64)]
    [InlineData("/tiles/kelpdiver_L.jpg", 600, 372)]
    [InlineData("/tiles/kelpdiver.jpg", 338, 600)]
    public void Pictures_decode_into_textures(string path, int width, int height)
    {
        var request = WebRequest.GetTexture(_server.Url(path)).Done();

        Assert.Null(request.Error);
        Assert.Equal((width, height), (request.Texture!.width, request.Texture.height));
    }

    /// <summary>
    /// The folder route at the end shows that a fault on "/tiles/" also hits a file below it.
    /// Status 200 with Malformed is the case where HTTP succeeds and only decoding fails.
    /// </summary>
    public static TheoryData<string, Fault, bool, int> Faults => new()
    {
        // route, fault, texture?, expected status (0: no reply)
        { "/time.php", Fault.Http500, false, 500 },
        { "/config/BaseData.json", Fault.Drop, false, 0 },
        { "/images/exitgame.png", Fault.Http500, true, 500 },
        { "/images/exitgame.png", Fault.Malformed, true, 200 },
        { "/tiles/", Fault.Drop, true, 0 },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Each_fault_ends_the_request_with_an_error_or_an_error_status(string route, Fault fault, bool texture, int status)
    {
        _server.Faults.Set(route, fault);
        // A folder route is no address by itself, so a tile name is added to get one.
        string url = _server.Url(route.EndsWith('/') ? route + "tidepool_I.png" : route);

        var request = (texture ? WebRequest.GetTexture(url) : WebRequest.GetText(url)).Done();

        Assert.Equal(status, request.StatusCode);
        bool transportFailed = status == 0;
        // An HTTP error status is a reply, not a transport error; a picture that is no image is an error.
        Assert.Equal(transportFailed || texture, request.Error != null);
        Assert.Null(request.Texture);
    }

    [Fact]
    public void Malformed_text_arrives_as_text_for_the_game_to_reject()
    {
        _server.Faults.Set("/time.php", Fault.Malformed);

        var request = WebRequest.GetText(_server.Url("/time.php")).Done();

        Assert.Null(request.Error);
        Assert.DoesNotMatch(TimeForm(), request.Text!);
    }

    [Fact]
    public void Slow_reply_beyond_the_time_out_is_an_error_and_within_it_a_reply()
    {
        // The slow delay is 3 seconds: 0.3 falls short of it, and 8 leaves room while staying
        // under the 10 second limit of Done.
        _server.Faults.Set("/time.php", Fault.Slow);

        var late = WebRequest.GetText(_server.Url("/time.php"), timeoutSeconds: 0.3f).Done();
        var patient = WebRequest.GetText(_server.Url("/time.php"), timeoutSeconds: 8f).Done();

        Assert.Contains("timed out", late.Error);
        Assert.Equal(0, late.StatusCode);
        Assert.Null(patient.Error);
        Assert.Matches(TimeForm(), patient.Text!);
    }

    [Fact]
    public void Abort_finishes_a_waiting_request_at_once()
    {
        _server.Faults.Set("/time.php", Fault.Slow);
        var request = WebRequest.GetText(_server.Url("/time.php"));

        request.Abort();

        // Done is not used here on purpose: the request must already be finished when Abort
        // returns, long before the 3 second reply.
        Assert.True(request.IsDone);
        Assert.True(request.WasAborted);
        Assert.NotNull(request.Error);
        Assert.Null(request.Text);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-1f)]
    [InlineData(0f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.PositiveInfinity)]
    public void Any_time_out_value_still_gives_a_request_that_finishes(float timeoutSeconds)
    {
        // Odd values must be brought into the range of 1 second to 24 hours (86400 seconds), not
        // refused; zero, for instance, may not mean an instant time-out.
        var request = WebRequest.GetText(_server.Url("/time.php"), timeoutSeconds).Done();

        Assert.Null(request.Error);
        Assert.InRange(request.TimeoutSeconds, 1f, 24 * 3600f);
    }

    [Fact]
    public void No_server_listening_is_a_transport_error()
    {
        var request = WebRequest.GetText("http://127.0.0.1:1/time.php", timeoutSeconds: 5).Done();

        Assert.NotNull(request.Error);
        Assert.Equal(0, request.StatusCode);
    }

    [Fact]
    public void A_routine_waits_for_a_request_it_yields()
    {
        using var world = new TestWorld();
        var fetcher = new GameObject("Fetcher").AddComponent<TimeFetcher>();
        // Url is set after AddComponent but before the first Step, which is early enough because
        // OnStart reads it during that step.
        fetcher.Url = _server.Url("/time.php");
        world.Step();

        var deadline = DateTime.UtcNow + Bounded.Limit;
        // The routine advances only when the world steps, so the loop has to step and cannot
        // simply wait. The deadline ends it if no reply comes.
        while (fetcher.Reply == null && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(5);
            world.Step();
        }

        Assert.Matches(TimeForm(), fetcher.Reply);
    }

    private sealed class TimeFetcher : Behaviour
    {
        public string Url = "";
        public string? Reply;

        protected internal override void OnStart() => StartRoutine(Fetch());

        private IEnumerator Fetch()
        {
            // The request is disposed when the routine ends, so the text is copied to Reply before
            // that.
            using var request = WebRequest.GetText(Url);
            // Yielding the request suspends the routine until it is done; Reply stays null until
            // then, which is what the test loop watches.
            yield return request;
            Reply = request.Text;
        }
    }
}
